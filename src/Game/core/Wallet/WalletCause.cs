namespace Game;

/// <summary>Why a balance changed.</summary>
public enum WalletCause
{
    /// <summary>A customer paid.</summary>
    Sale = 0,
    /// <summary>A tip lying in the world was collected.</summary>
    Tip = 1,
    /// <summary>A grant: a reward, a gem balloon, a star's gem, harvested branch revenue.</summary>
    Reward = 2,
    Purchase = 3,
    Refund = 4,
    /// <summary>The balances were read from the save file at start.</summary>
    Load = 5,
    /// <summary>The balances were read from a save that a cloud load put in place.</summary>
    CloudLoad = 6,
    /// <summary>A fresh game started from nothing.</summary>
    NewGame = 7,
    /// <summary>Another interval of the other branches' revenue came in, or the waiting total was harvested.</summary>
    BranchRevenue = 8,
    /// <summary>A developer's tool added it (developer games only).</summary>
    Developer = 9,
}
