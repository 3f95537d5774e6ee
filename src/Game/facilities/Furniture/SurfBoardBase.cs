using Engine;

namespace Game;

/// <summary>A surf board: surfers and sweepers walk onto its own position; its models, tip and clean-button spots and sounds.</summary>
public sealed class SurfBoardBase : UsedSpotFurniture
{
    /// <summary>Bools "SurfBoard_in" and "SurfBoard_Mess".</summary>
    public Animator? BoardAnimator;

    /// <summary>The sweeper's facing.</summary>
    public GameVariables.Direction CleanDirection;
}
