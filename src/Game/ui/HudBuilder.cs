/*
 * Creates the hub object first, then its canvases, then the pieces on them, and stores the
 * references in the hub's fields as it goes. The section builders take the hub and a canvas
 * transform, so the canvases must exist before they run. The class keeps no state of its own: what
 * later code needs, it reads from the hub, as HudAlerts does for the marks and HudFreeArea for the
 * rectangles the HUD covers. Positions are offsets from an anchor, with y negative going down from
 * the top edge.
 */
using System.Numerics;
using Engine;
using static Game.UiAnchors;

namespace Game;

/// <summary>
/// Builds the HUD of "UIScene" on the 1920x1080 reference canvas and hands every piece to the hub: the top bar
/// (gold, gems, revenue bonus, settings), the left column (other-branch revenue, shop, boost tokens, staff boost), the
/// ad revenue bonus button, the bottom bar (hiring, brand, inventory, branches), the alert marks, the message popup,
/// the loading indicator and the templates of toasts and fly-to icons. Objects are named after the hub's fields, so
/// tests and tutorials find them by those names. The popups of later features hang under <c>Canvas_Order_4</c>.
/// </summary>
public static class HudBuilder
{
    private const float SIDE_WIDTH = 160f;
    private const float SIDE_HEIGHT = 136f;
    /// <summary>
    /// Card height plus a gap: 136 + 20 = 156. Change it together with SIDE_HEIGHT, or the left
    /// column's cards drift apart or overlap.
    /// </summary>
    private const float SIDE_STEP = 156f;
    /// <summary>
    /// Shared left margin of the top bar, the left column and the ad button; the settings button
    /// uses it negated as its right margin.
    /// </summary>
    private const float SIDE_LEFT = 36f;
    private const float BOTTOM_BUTTON_WIDTH = 176f;
    private const float BOTTOM_BUTTON_HEIGHT = 132f;
    /// <summary>
    /// Button width plus a gap: 176 + 20 = 196. The bar's width and the slot centres are both
    /// computed from it.
    /// </summary>
    private const float BOTTOM_STEP = 196f;
    private const float ICON = 76f;

    /// <summary>
    /// Makes a new hub and a new set of canvases per call, without looking for an existing one, and
    /// returns the hub with its fields filled.
    /// </summary>
    public static UIManager Build()
    {
        var hub = new GameObject(nameof(UIManager)).AddComponent<UIManager>();
        hub.GameObject.AddComponent<HudLayout>();
        hub.Canvas_Order_1 = Canvas(nameof(UIManager.Canvas_Order_1), 10);
        hub.Canvas_Order_2 = Canvas(nameof(UIManager.Canvas_Order_2), 20);
        hub.Canvas_Order_3 = Canvas(nameof(UIManager.Canvas_Order_3), 30);
        hub.Canvas_Order_4 = Canvas(nameof(UIManager.Canvas_Order_4), 40);
        // Sort order 45 puts this canvas between the popups at 40 and the next canvas at 50, so
        // the input blocker placed on it ranks above the message popup but below canvases 5 to 7.
        hub.Canvas_Order_4_Cam = Canvas(nameof(UIManager.Canvas_Order_4_Cam), 45);
        hub.Canvas_Order_5 = Canvas(nameof(UIManager.Canvas_Order_5), 50);
        hub.Canvas_Order_6 = Canvas(nameof(UIManager.Canvas_Order_6), 60);
        hub.Canvas_Order_7 = Canvas(nameof(UIManager.Canvas_Order_7), 70);

        BuildTopBar(hub, hub.Canvas_Order_1.Transform);
        BuildLeftColumn(hub, hub.Canvas_Order_1.Transform);
        BuildBottomBar(hub, hub.Canvas_Order_1.Transform);
        BuildQuestIndicator(hub, hub.Canvas_Order_2.Transform);
        BuildAdRevenueBonusButton(hub, hub.Canvas_Order_3.Transform);
        PopupBuilder.BuildMessagePopup(hub, hub.Canvas_Order_4.Transform);
        hub.UIBlockObject = PopupBuilder.BuildInputBlocker(hub.Canvas_Order_4_Cam.Transform);
        hub.LoadingProgress = PopupBuilder.BuildLoadingIndicator(hub.Canvas_Order_6.Transform);

        // The templates are only stored on the hub here, not placed on a canvas.
        hub.GoldUIParticlePrefab = HudTemplates.GoldIcon();
        hub.GemUIParticlePrefab = HudTemplates.GemIcon();
        hub.MagicBoxKeyUIParticlePrefab = HudTemplates.KeyIcon("MagicBoxKeyUIParticle", HudArt.MAGIC_BOX_KEY, HudStyle.GEM_DEEP);
        hub.RareBoxKeyUIParticlePrefab = HudTemplates.KeyIcon("RareBoxKeyUIParticle", HudArt.RARE_BOX_KEY, HudStyle.GOLD_DEEP);
        hub.CommonUIParticlePrefab = HudTemplates.CommonIcon();
        hub.StarRewardParticlePrefab = HudTemplates.StarReward();
        hub.ToastPopupPrefab = HudTemplates.Toast();
        hub.ToastPopupPimPrefab = HudTemplates.PimToast();
        return hub;
    }

    /// <summary>
    /// Shares its name with the component type; C# tells them apart because a call needs the method
    /// and a type argument needs the type.
    /// </summary>
    private static Canvas Canvas(string name, int sortOrder)
    {
        var canvas = GameObject.CreateUI(name).AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    // ---- Top bar ----

    private static void BuildTopBar(UIManager hub, Transform canvas)
    {
        var gold = Pill(canvas, "Top_Gold", TOP_LEFT, new Vector2(SIDE_LEFT, -26f), new Vector2(400f, 92f));
        // HudFreeArea finds the pill through this icon's parent, so the icon must stay a direct
        // child of the pill. An extra wrapper would make it measure the wrapper instead. The gem
        // icon below follows the same rule.
        hub.Top_GoldIcon = HudStyle.Coin(gold, "Top_GoldIcon", LEFT, new Vector2(-14f, 0f), 96f).Transform;
        hub.Top_GoldText = HudStyle.Label(gold, "Top_GoldText", LEFT, new Vector2(92f, 0f), new Vector2(290f, 80f), HudStyle.VALUE_SIZE, HudStyle.INK, TextAnchor.MiddleLeft, true);

        // Starts 440 to the right of the gold pill, which is 400 wide, so 40 stays free between
        // them.
        var gem = Pill(canvas, "Top_Gem", TOP_LEFT, new Vector2(SIDE_LEFT + 440f, -26f), new Vector2(340f, 92f));
        hub.Top_GemIcon = HudStyle.Gem(gem, "Top_GemIcon", LEFT, new Vector2(-14f, 0f), 96f).Transform;
        // Narrower than the gold's label because the plus button takes the right end of this pill.
        hub.Top_GemText = HudStyle.Label(gem, "Top_GemText", LEFT, new Vector2(92f, 0f), new Vector2(170f, 80f), HudStyle.VALUE_SIZE, HudStyle.INK, TextAnchor.MiddleLeft, true);
        var add = HudStyle.CardButton(gem, nameof(UIManager.GemAddBtn), RIGHT, new Vector2(-8f, 0f), new Vector2(76f, 76f), HudStyle.GREEN, 38f, HudStyle.GREEN_DEEP);
        HudStyle.Icon(add.Transform, "Icon", HudArt.PLUS, CENTRE, Vector2.Zero, 48f, "+", HudStyle.GREEN);
        hub.GemAddBtn = add;

        // Fits between the gold pill, which ends at -26 - 92 = -118, and the left column, which
        // starts at -206: this label runs from -128 to -184.
        var bonus = HudStyle.Place(canvas, nameof(UIManager.Top_GoldBonusLabel), TOP_LEFT, new Vector2(SIDE_LEFT + 70f, -128f), new Vector2(220f, 56f));
        HudStyle.Card(bonus, HudStyle.ORANGE, 28f, HudStyle.ORANGE_DEEP);
        HudStyle.Icon(bonus.Transform, "Icon", HudArt.REVENUE, LEFT, new Vector2(8f, 0f), 44f, "▲", HudStyle.ORANGE_DEEP);
        hub.Top_GoldBonusText = HudStyle.Label(bonus.Transform, nameof(UIManager.Top_GoldBonusText), LEFT, new Vector2(58f, 0f), new Vector2(150f, 52f), 34f, HudStyle.WHITE, TextAnchor.MiddleCenter, true);
        hub.Top_GoldBonusLabel = bonus.GameObject;
        // Starts hidden. HudFreeArea skips hidden pieces here, so the label lowers the top of the
        // free area only while it shows.
        bonus.GameObject.SetActive(false);

        var option = HudStyle.CardButton(canvas, nameof(UIManager.Top_OptionBtn), TOP_RIGHT, new Vector2(-SIDE_LEFT, -26f), new Vector2(100f, 100f), HudStyle.CREAM, 50f);
        HudStyle.Icon(option.Transform, "Icon", HudArt.SETTINGS, CENTRE, Vector2.Zero, 68f, "⚙", HudStyle.INK_SOFT);
        hub.Top_OptionBtn = option;
    }

    /// <summary>A rounded cream pill that holds an icon overhanging its left end and a value.</summary>
    private static Transform Pill(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = HudStyle.Place(parent, name, anchor, position, size);
        // A corner radius of half the height makes the ends half circles: 46 for the 92-high
        // pills.
        HudStyle.Card(rect, HudStyle.CREAM, size.Y / 2f);
        return rect.Transform;
    }

    private static void BuildQuestIndicator(UIManager hub, Transform canvas) => hub.Top_QuestIndicator = QuestBarBuilder.Build(canvas);

    // ---- Left column ----

    private static void BuildLeftColumn(UIManager hub, Transform canvas)
    {
        // Running top edge of the column, lowered after a card by that card's height and a gap.
        // The cards start at -206, -394, -550 and -706, and the last one ends at -842.
        var top = -206f;
        var revenue = HudStyle.CardButton(canvas, nameof(UIManager.LeftSide_OtherBranchRevenueBtn), TOP_LEFT, new Vector2(SIDE_LEFT, top), new Vector2(SIDE_WIDTH + 16f, 168f), HudStyle.CREAM);
        HudStyle.Icon(revenue.Transform, "Icon", HudArt.REVENUE, new Vector2(0.5f, 1f), new Vector2(0f, -12f), 70f, "⌂", HudStyle.GREEN);
        hub.LeftSide_OtherBranchRevenueText = HudStyle.Label(revenue.Transform, nameof(UIManager.LeftSide_OtherBranchRevenueText), BOTTOM, new Vector2(0f, 38f), new Vector2(160f, 44f), 32f, HudStyle.INK, TextAnchor.MiddleCenter, true);
        var track = HudStyle.Place(revenue.Transform, "RevenueBar", BOTTOM, new Vector2(0f, 16f), new Vector2(140f, 20f));
        var trackImage = track.GameObject.AddComponent<Image>();
        trackImage.Sprite = Sprite.RoundedRectangle(10f);
        trackImage.Color = HudStyle.CREAM_DEEP;
        // The track is decoration on a button, so it takes no raycasts and leaves pointer hits to
        // the card.
        trackImage.RaycastTarget = false;
        var fill = HudStyle.Fill(track.Transform, nameof(UIManager.LeftSide_OtherBranchRevenueSlider), HudStyle.GREEN, 3f, 7f);
        // Despite its name, the hub's slider is a filled Image: progress is shown through
        // FillAmount, from 0 for empty to 1 for full width, so 0.5 covers the left or right half
        // of the bar.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        hub.LeftSide_OtherBranchRevenueSlider = fill;
        hub.LeftSide_OtherBranchRevenueBtn = revenue;

        // The revenue card is 168 high, not SIDE_HEIGHT, so the first step is written out; the
        // later ones use SIDE_STEP.
        top -= 168f + 20f;
        hub.LeftSide_ShopBtn = SideButton(canvas, nameof(UIManager.LeftSide_ShopBtn), top, HudArt.SHOP, "$", HudStyle.ORANGE, "Hud_Shop");
        // The dot is a child of the button, so it disappears with it; HudAlerts only switches the
        // dot itself.
        hub.ShopAlert = HudStyle.AlertDot(hub.LeftSide_ShopBtn.Transform, nameof(UIManager.ShopAlert));
        top -= SIDE_STEP;
        hub.LeftSide_SpecialManagementBtn = SideButton(canvas, nameof(UIManager.LeftSide_SpecialManagementBtn), top, HudArt.TOKENS, "⌛", HudStyle.GEM_DEEP, "Hud_Boosts");
        top -= SIDE_STEP;
        hub.LeftSide_BlessBtn = SideButton(canvas, nameof(UIManager.LeftSide_BlessBtn), top, HudArt.BOOST, "⚡", HudStyle.RED, "Hud_StaffBoost");
        hub.BlessAlert = HudStyle.AlertDot(hub.LeftSide_BlessBtn.Transform, nameof(UIManager.BlessAlert));
    }

    /// <summary>
    /// Stacks icon over label within the 136 height: the icon covers 10 to 86 from the top and the
    /// label 90 to 130, so a larger ICON or a taller label would make them collide.
    /// </summary>
    private static Button SideButton(Transform canvas, string name, float top, string art, string glyph, Color disc, string labelCode)
    {
        var button = HudStyle.CardButton(canvas, name, TOP_LEFT, new Vector2(SIDE_LEFT, top), new Vector2(SIDE_WIDTH, SIDE_HEIGHT), HudStyle.CREAM);
        HudStyle.Icon(button.Transform, "Icon", art, new Vector2(0.5f, 1f), new Vector2(0f, -10f), ICON, glyph, disc);
        HudStyle.LocalizedLabel(button.Transform, "Label", labelCode, BOTTOM, new Vector2(0f, 6f), new Vector2(SIDE_WIDTH - 8f, 40f), HudStyle.LABEL_SIZE, HudStyle.INK);
        return button;
    }

    private static void BuildAdRevenueBonusButton(UIManager hub, Transform canvas)
    {
        // Matches the left column's cards in size and margin but hangs from the bottom edge. On
        // the 1080-high reference its top lies 904 down, 62 below the column's end at 842.
        // HudFreeArea counts it toward the bottom limit, not the left one.
        var button = HudStyle.CardButton(canvas, nameof(UIManager.LeftSideBottom_AdRevenueBonusBtn), BOTTOM_LEFT, new Vector2(SIDE_LEFT, 40f), new Vector2(SIDE_WIDTH, SIDE_HEIGHT), HudStyle.CREAM);
        HudStyle.Icon(button.Transform, "Icon", HudArt.AD, new Vector2(0.5f, 1f), new Vector2(0f, -10f), ICON, "▶", HudStyle.ORANGE);
        HudStyle.LocalizedLabel(button.Transform, "Label", "Hud_AdBonus", BOTTOM, new Vector2(0f, 6f), new Vector2(SIDE_WIDTH - 8f, 40f), HudStyle.LABEL_SIZE, HudStyle.INK);
        hub.LeftSideBottom_AdRevenueBonusBtn = button;
    }

    // ---- Bottom bar ----

    private static void BuildBottomBar(UIManager hub, Transform canvas)
    {
        // Four steps plus 28 give a width of 812. The outer buttons reach 294 + 88 = 382 from the
        // centre, which leaves 24 at either end of the bar; the extra 32 in height leaves 16 above
        // and below.
        var bar = HudStyle.Place(canvas, nameof(UIManager.Bottom_Bar), BOTTOM, new Vector2(0f, 24f), new Vector2(BOTTOM_STEP * 4f + 28f, BOTTOM_BUTTON_HEIGHT + 32f));
        HudStyle.Card(bar, HudStyle.CREAM_DEEP, 40f);
        hub.Bottom_Bar = bar.Transform;
        // Centres four slots, 0 to 3, around the bar's middle: -294, -98, 98 and 294. A fifth
        // button needs both a new 1.5 and a wider bar.
        float Slot(int i) => (i - 1.5f) * BOTTOM_STEP;

        hub.Bottom_UpgradeBtn = BottomButton(bar.Transform, nameof(UIManager.Bottom_UpgradeBtn), Slot(0), HudArt.HIRE, "☺", HudStyle.ORANGE, "Hud_Hire");
        hub.CanHireAlert = HudStyle.AlertDot(hub.Bottom_UpgradeBtn.Transform, nameof(UIManager.CanHireAlert));
        hub.Bottom_BrandUpgradeBtn = BottomButton(bar.Transform, nameof(UIManager.Bottom_BrandUpgradeBtn), Slot(1), HudArt.BRAND, "♛", HudStyle.GOLD_DEEP, "Hud_Brand");

        // The locked slot and the inventory button occupy the same place, so only one should show
        // at a time. The HUD starts with the button shown and the slot hidden; code that swaps
        // them has to switch both objects.
        hub.Bottom_InventoryBtn_Empty = LockedSlot(bar.Transform, nameof(UIManager.Bottom_InventoryBtn_Empty), Slot(2));
        hub.Bottom_InventoryBtn = BottomButton(bar.Transform, nameof(UIManager.Bottom_InventoryBtn), Slot(2), HudArt.INVENTORY, "⚔", HudStyle.GEM_DEEP, "Hud_Inventory");
        hub.InventoryAlert = HudStyle.AlertDot(hub.Bottom_InventoryBtn.Transform, nameof(UIManager.InventoryAlert));
        hub.CanFusionAlert = HudStyle.AlertDot(hub.Bottom_InventoryBtn.Transform, nameof(UIManager.CanFusionAlert));
        // Both inventory dots come from the same call on the same button, so this one gets its own
        // position; otherwise a new item and a possible fusion would show as one mark.
        hub.CanFusionAlert.RectTransform!.AnchoredPosition = new Vector2(8f, -30f);
        hub.Bottom_InventoryBtn_Empty.SetActive(false);

        hub.Bottom_HouseBtn_Empty = LockedSlot(bar.Transform, nameof(UIManager.Bottom_HouseBtn_Empty), Slot(3));
        hub.Bottom_HouseBtn_Empty.SetActive(false);
        hub.Bottom_HouseBtn = BottomButton(bar.Transform, nameof(UIManager.Bottom_HouseBtn), Slot(3), HudArt.BRANCH, "⌂", HudStyle.GREEN, "Hud_Branches");
        hub.CanPurchaseBranchAlert = HudStyle.AlertDot(hub.Bottom_HouseBtn.Transform, nameof(UIManager.CanPurchaseBranchAlert));
    }

    /// <summary>
    /// Like SideButton, but centred on x in the bar and 132 high. The icon ends 84 from the top and
    /// the label starts at 86, so only 2 separate them.
    /// </summary>
    private static Button BottomButton(Transform bar, string name, float x, string art, string glyph, Color disc, string labelCode)
    {
        var size = new Vector2(BOTTOM_BUTTON_WIDTH, BOTTOM_BUTTON_HEIGHT);
        var button = HudStyle.CardButton(bar, name, CENTRE, new Vector2(x, 0f), size, HudStyle.CREAM, 26f);
        HudStyle.Icon(button.Transform, "Icon", art, new Vector2(0.5f, 1f), new Vector2(0f, -8f), ICON, glyph, disc);
        HudStyle.LocalizedLabel(button.Transform, "Label", labelCode, BOTTOM, new Vector2(0f, 6f), new Vector2(BOTTOM_BUTTON_WIDTH - 10f, 40f), HudStyle.LABEL_SIZE, HudStyle.INK);
        return button;
    }

    /// <summary>The greyed slot a locked button leaves in the bar.</summary>
    private static GameObject LockedSlot(Transform bar, string name, float x)
    {
        // Uses the same size as BottomButton, so swapping the two leaves the bar's layout
        // unchanged. It is a plain card without a Button, which is why the hub holds it as a
        // GameObject to show or hide.
        var slot = HudStyle.Place(bar, name, CENTRE, new Vector2(x, 0f), new Vector2(BOTTOM_BUTTON_WIDTH, BOTTOM_BUTTON_HEIGHT));
        HudStyle.Card(slot, Color.FromHex("#E6D6BC"), 26f, Color.FromHex("#CDB99A"));
        HudStyle.Icon(slot.Transform, "Icon", HudArt.LOCK, CENTRE, Vector2.Zero, 64f, "✖", HudStyle.INK_SOFT);
        return slot.GameObject;
    }
}
