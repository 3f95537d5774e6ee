namespace Game;

/// <summary>
/// The controller's calls into features that arrive with later work: the restore of running boosts. It is called at
/// its place in the start-up already.
/// </summary>
public sealed partial class GameController
{
    /// <summary>Re-applies the boost tokens and the staff boost still running from before this scene.</summary>
    public void CheckSpecialItemRemain()
    {
    }
}
