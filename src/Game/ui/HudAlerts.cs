using Engine;

namespace Game;

/// <summary>
/// The HUD's alert marks that the game switches: the shop's, lit while the shop gives something away; the hire mark, which the lobbies
/// show when a hire is affordable (asked at start and at every gold change); the branch mark, which follows the
/// gold against the cheapest unbought branch; the staff-boost mark, shown while the boost can be watched again; the
/// inventory mark of a new item and the fusion marks, which follow the owned items.
/// </summary>
public sealed class HudAlerts
{
    public const string FREE_GEM_TIMER = ShopOffers.FREE_GEM_TIMER;

    private readonly UIManager _hub;

    public HudAlerts(UIManager hub) => _hub = hub;

    /// <summary>The marks once, a frame after start; afterwards their owners switch them.</summary>
    public void CheckOnStart()
    {
        WatchShopWaits();
        ShowShop();
        if (DataManager.HasInstance && DataManager.Instance.GetCanFusionItems().Count > 0) ShowCanFusion(true);
        if (!GameController.HasInstance)
        {
            ShowCanHire(false);
            return;
        }
        // The lobbies are asked now, not only at the first gold change, so a restart shows an affordable hire at once.
        GameController.Instance.CheckCanHireStaff();
        ShowCanPurchaseBranch(GameController.Instance.CanPurchaseBranch);
    }

    /// <summary>The shop's mark: lit only while a free box or free gems are ready.</summary>
    public void ShowShop() => SetShown(_hub.ShopAlert, ShopOffers.AnyReady);

    // A wait that ends before the shop was ever opened still lights the mark; the shop's own end actions replace these.
    private void WatchShopWaits()
    {
        if (!TimeManager.HasInstance) return;
        foreach (var code in new[] { ShopOffers.FREE_AD_BOX_TIMER, ShopOffers.FREE_GEM_TIMER })
            if (ShopOffers.Running(code)) TimeManager.Instance.AddOrUpdateRemainTimeCallback(code, ShowShop);
    }

    public void ShowCanHire(bool shown) => SetShown(_hub.CanHireAlert, shown);

    public void ShowCanPurchaseBranch(bool shown) => SetShown(_hub.CanPurchaseBranchAlert, shown);

    public void ShowInventory() => SetShown(_hub.InventoryAlert, true);

    /// <summary>Both fusion marks, the inventory button's and the one inside the inventory, always together.</summary>
    public void ShowCanFusion(bool shown)
    {
        SetShown(_hub.CanFusionAlert, shown);
        SetShown(_hub.CanFusionAlertInventory, shown);
    }

    public void ShowBless(bool shown) => SetShown(_hub.BlessAlert, shown);

    private static void SetShown(GameObject? mark, bool shown)
    {
        if (EngineObject.IsAlive(mark)) mark!.SetActive(shown);
    }
}
