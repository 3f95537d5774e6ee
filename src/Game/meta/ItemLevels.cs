using Engine;

namespace Game;

/// <summary>
/// Buying an item's levels with gems and refunding them, the same from the detail popup and from a slot tile. Each
/// is a purchase or grant saved at once with the item list, so the file never holds the gems without the level or
/// the level without the gems; an equipped item's bonuses are summed again at once.
/// </summary>
public static class ItemLevels
{
    public const string MAX_LEVEL_CODE = "MaxLevel";

    /// <summary>
    /// One level for the price of the current one: at the cap a toast says so, without gems the wallet says so, and
    /// nothing changes either way. True when the item gained the level.
    /// </summary>
    public static bool Upgrade(ItemUserData item)
    {
        if (!CanUpgrade(item))
        {
            Hud.ShowToastPopup(GameText.Get(MAX_LEVEL_CODE));
            return false;
        }
        if (!GameVariables.HasInstance || !DataManager.HasInstance) return false;
        var price = GameVariables.Instance.CalItemUpCost(item.ItemLevel, (int)item.ItemRareness);
        if (!Purchase.Make(WalletBalance.Gem, price, () => item.ItemLevel++, DataManager.Instance.SaveItems, UISound.UPGRADE)) return false;
        SumIfEquipped(item);
        return true;
    }

    /// <summary>Whether the item is below its rareness's level cap.</summary>
    public static bool CanUpgrade(ItemUserData item) => item.ItemLevel < GameVariables.MaximumLevel((int)item.ItemRareness);

    /// <summary>The gems spent on the item's levels back to the wallet and the item to level 1; returns the gems (0 at level 1, nothing changed).</summary>
    public static long Refund(ItemUserData item)
    {
        if (item.ItemLevel <= 1 || !GameVariables.HasInstance || !DataManager.HasInstance) return 0;
        var gems = GameVariables.Instance.CalItemSpentCost(item.ItemLevel, (int)item.ItemRareness);
        item.ItemLevel = 1;
        Purchase.Grant(WalletBalance.Gem, gems, DataManager.Instance.SaveItems, true, WalletCause.Refund);
        SumIfEquipped(item);
        return gems;
    }

    /// <summary>The price of the next level, as the screens show it.</summary>
    public static long NextPrice(ItemUserData item) => GameVariables.HasInstance ? GameVariables.Instance.CalItemUpCost(item.ItemLevel, (int)item.ItemRareness) : 0;

    private static void SumIfEquipped(ItemUserData item)
    {
        if (DataManager.Instance.IsEquipped(item) && GameController.HasInstance) GameController.Instance.CalculateEquippedItemStat();
    }
}
