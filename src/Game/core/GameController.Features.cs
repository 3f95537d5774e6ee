namespace Game;

/// <summary>
/// The controller's calls into features that arrive with later work: the equipment sum, the random gold offer, the
/// restore of running boosts and the other-branch revenue. Each is called at its place in the start-up already.
/// </summary>
public sealed partial class GameController
{
    /// <summary>Gold credited per interval from the other owned branches; 0 until that revenue is computed.</summary>
    public long BranchRevenuePerUnit { get; private set; }

    /// <summary>Sums the equipment and uniform bonuses into the ability block, then announces the change.</summary>
    public void CalculateEquippedItemStat() => OnAbilityValueChange?.Invoke();

    /// <summary>(Re)starts the random gold offer; it never runs on the first branch.</summary>
    public void StartRandomAdRewardHandle()
    {
    }

    /// <summary>Re-applies the boost tokens and the staff boost still running from before this scene.</summary>
    public void CheckSpecialItemRemain()
    {
    }

    /// <summary>Starts the loop that credits the other branches' revenue.</summary>
    public void StartBranchRevenueHandle()
    {
    }
}
