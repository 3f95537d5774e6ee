namespace Game;

/// <summary>
/// A claimed reward of a kind the player keeps (gold, gems, box keys, stock tokens), credited at the claim and
/// saved in the same write as the claim itself: gold and gems through <see cref="Purchase.Grant"/> with the wallet,
/// keys and tokens as user data, which every write gathers. The icons that fly to the HUD afterwards only show it.
/// </summary>
public static class RewardGrant
{
    /// <summary>
    /// Credits <paramref name="amount"/> of <paramref name="kind"/> and saves the claim with it. A kind nothing keeps
    /// pays nothing and answers false; its claim is saved all the same, so the caller's record moves on.
    /// </summary>
    public static bool Pay(GameVariables.ItemType kind, int amount, Action saveClaim)
    {
        var data = DataManager.Instance;
        switch (kind)
        {
            case GameVariables.ItemType.Gold:
                Purchase.Grant(WalletBalance.Gold, amount, saveClaim, true);
                return true;
            case GameVariables.ItemType.Gem:
                Purchase.Grant(WalletBalance.Gem, amount, saveClaim, true);
                return true;
            case GameVariables.ItemType.MagicBoxKey:
                data.MagicBoxKeyAmount += amount;
                break;
            case GameVariables.ItemType.RareBoxKey:
                data.RareBoxKeyAmount += amount;
                break;
            case GameVariables.ItemType.DoubleToken:
                data.DoubleTokenAmount += amount;
                break;
            case GameVariables.ItemType.QuintubleToken:
                data.QuintubleTokenAmount += amount;
                break;
            case GameVariables.ItemType.HourGoldToken:
                data.HourGoldTokenAmount += amount;
                break;
            default:
                saveClaim();
                return false;
        }
        // The counters are user data, which every write of the save file gathers with the claim.
        saveClaim();
        return true;
    }
}
