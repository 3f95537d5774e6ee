using Engine;

namespace Game;

/// <summary>One work position of a station: the counter model, the spot where its worker stands and faces, and its animator.</summary>
public sealed class WorkTableBase : Behaviour
{
    public GameObject? Model;

    /// <summary>Exactly one spot: work position i of a station is the spot of its work table i.</summary>
    public Transform[] StaffWorkingPositions = [];

    /// <summary>The bool "On" while work runs and the float "OnMultiplier" for its speed.</summary>
    public Animator? WorkTableAnimator;

    /// <summary>Where the new-object box is placed when the work table opens.</summary>
    public Transform? NewBoxPosition;

    /// <summary>The worker's facing while working here.</summary>
    public GameVariables.Direction Direction;
}
