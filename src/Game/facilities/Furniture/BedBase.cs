using Engine;

namespace Game;

/// <summary>A bed of a guest room: its models, where the guest walks to and lies, its tip and clean-button spots and its sounds.</summary>
public sealed class BedBase : UsedSpotFurniture
{
    /// <summary>Bools "Bed_in" (a guest lies in it) and "Bed_Mess" (used).</summary>
    public Animator? BedAnimator;

    public Transform? CustomerPosition;
    public Transform? CustomerSleepTransform;

    /// <summary>The sweeper's facing.</summary>
    public GameVariables.Direction Direction;

    /// <summary>The guest's sleeping side.</summary>
    public GameVariables.Direction SleepDirection;
}
