namespace Game;

/// <summary>The balances the wallet keeps.</summary>
public enum WalletBalance
{
    Gold = 0,
    Gem = 1,
    /// <summary>The other branches' revenue waiting on the HUD's button to be harvested.</summary>
    BranchRevenue = 2,
}
