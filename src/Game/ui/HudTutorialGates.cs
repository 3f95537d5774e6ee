using Engine;

namespace Game;

/// <summary>
/// Which of the HUD's buttons the tutorials' checkpoints let show. Until the chapter-two tutorial has ended, each
/// gated button shows from its checkpoint on; after it, the buttons stay as the scene placed them, except that a
/// checkpoint below the boost tokens' keeps them hidden and one below the shop's the shop and gem buttons.
/// </summary>
public sealed class HudTutorialGates
{
    public const int GATE_OTHER_BRANCH_REVENUE = 1;
    public const int GATE_AD_REVENUE_BONUS = 2;
    public const int GATE_SHOP_INVENTORY_GEM = 3;
    public const int GATE_BOOST_TOKENS = 4;
    public const int GATE_BRAND = 5;

    private readonly UIManager _hub;

    public HudTutorialGates(UIManager hub) => _hub = hub;

    private static int Checkpoint => SaveStore.Load(DataManager.CHAPTER_TWO_TUTORIAL_INDEX_KEY, 0);

    /// <summary>Each gated button by the chapter-two checkpoint, while chapter two runs.</summary>
    public void Apply()
    {
        if (SaveStore.Load(DataManager.CHAPTER_TWO_TUTORIAL_END_KEY, false)) return;
        var hub = _hub;
        var r = Checkpoint;
        SetShown(hub.LeftSide_OtherBranchRevenueBtn, r >= GATE_OTHER_BRANCH_REVENUE);
        SetShown(hub.LeftSideBottom_AdRevenueBonusBtn, r >= GATE_AD_REVENUE_BONUS);
        SetShown(hub.LeftSide_SpecialManagementBtn, r >= GATE_BOOST_TOKENS);
        SetShown(hub.Bottom_InventoryBtn, r >= GATE_SHOP_INVENTORY_GEM);
        hub.Bottom_InventoryBtn_Empty?.SetActive(r < GATE_SHOP_INVENTORY_GEM);
        SetShown(hub.LeftSide_ShopBtn, r >= GATE_SHOP_INVENTORY_GEM);
        SetShown(hub.GemAddBtn, r >= GATE_SHOP_INVENTORY_GEM);
        SetShown(hub.Bottom_BrandUpgradeBtn, r >= GATE_BRAND);
    }

    /// <summary>The start-up rule that holds whether or not chapter two has ended.</summary>
    public void HideByCheckpointAtStart()
    {
        var hub = _hub;
        var r = Checkpoint;
        if (r < GATE_BOOST_TOKENS) SetShown(hub.LeftSide_SpecialManagementBtn, false);
        if (r >= GATE_SHOP_INVENTORY_GEM) return;
        SetShown(hub.LeftSide_ShopBtn, false);
        SetShown(hub.GemAddBtn, false);
    }

    private static void SetShown(Component? component, bool shown) => component?.GameObject.SetActive(shown);
}
