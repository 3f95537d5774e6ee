namespace Game;

/// <summary>The player's record of one branch, saved with the user data under "_branchUserDatas".</summary>
public sealed class BranchUserData
{
    /// <summary>A new record; only branch 0 starts purchased.</summary>
    public BranchUserData(int branchIdx)
    {
        BranchIdx = branchIdx;
        IsPurchased = branchIdx == 0;
    }

    public int BranchIdx;
    public bool IsPurchased;

    /// <summary>Progress fraction, 0 to 1.</summary>
    public float ProgressPercent;

    /// <summary>Always 0; kept because it is part of the saved record.</summary>
    public float BranchBonusRevenuePercent;

    /// <summary>Index of the branch's current quest in its chain.</summary>
    public int QuestIndex;
}
