/*
 * Creates the brand popup's objects, wires them into the two behaviours that run it and stores the
 * root on the hub. BrandManagementPopupBase receives the container, the row template and the row
 * step, and its Start spawns the rows from them. Each row's BrandListItemBase is given its texts,
 * icons and button here but fills them in UpdateItemUI, so a row has no price or press handler
 * until SetItem has run.
 */
using System.Numerics;
using Engine;
using static Game.UiAnchors;

namespace Game;

/// <summary>
/// Builds the brand popup under the hub's popup canvas: a window listing a row per brand ability, each with its
/// icon, description and level on the left, its value in the middle and the level-up button (or the max marker) on
/// the right.
/// </summary>
public static class BrandScreenBuilder
{
    public static readonly Vector2 WINDOW = new(1500f, 930f);
    public static readonly Vector2 ROW_SIZE = new(1400f, 118f);
    /// <summary>
    /// Row height of 118 plus a gap of 10. Build passes it to the popup in place of that class's
    /// default of 130.
    /// </summary>
    public const float ROW_STEP = 128f;
    public static readonly Vector2 BUTTON_SIZE = new(300f, 96f);

    public static void Build(UIManager hub)
    {
        var (root, window) = ScreenPopups.UnderMessages(hub, nameof(UIManager.BrandUpgradePopup), WINDOW, "Brand_Title");
        // The 6 matches the number of abilities listed in BrandManagementPopupBase: 6 x 128 = 768,
        // so the rows end at 868 of the window's 930.
        var rows = HudStyle.Place(window.Transform, "Rows", TOP, new Vector2(0f, -100f), new Vector2(ROW_SIZE.X, ROW_STEP * 6f));
        var brand = root.AddComponent<BrandManagementPopupBase>();
        // Container and template must both be set before the popup's Start, because InitPopup
        // returns without making rows when either is null.
        brand.Container = rows;
        brand.BranchListItemPrefab = BrandRow();
        brand.RowStep = ROW_STEP;
        ScreenPopups.Finish(root, window);
        hub.BrandUpgradePopup = root;
    }

    private static Template BrandRow() => new("BrandListItem", go =>
    {
        var rect = ScreenPopups.Row(go, ROW_SIZE, 30f);
        var row = go.AddComponent<BrandListItemBase>();
        row.IconImage = ScreenTemplates.IconDisc(rect.Transform, LEFT, new Vector2(14f, 0f), 96f, HudArt.BRAND);
        var desc = HudStyle.Label(rect.Transform, nameof(BrandListItemBase.BrandDescText), TOP_LEFT, new Vector2(128f, -10f), new Vector2(560f, 56f), 34f, HudStyle.INK, TextAnchor.MiddleLeft, true);
        desc.BestFit = true;
        desc.MinFontSize = 22f;
        desc.MaxFontSize = 34f;
        row.BrandDescText = desc;
        row.AbilityLevelText = HudStyle.Label(rect.Transform, nameof(BrandListItemBase.AbilityLevelText), BOTTOM_LEFT, new Vector2(128f, 10f), new Vector2(560f, 44f), 30f, HudStyle.INK_SOFT, TextAnchor.MiddleLeft, true);
        var value = HudStyle.Label(rect.Transform, nameof(BrandListItemBase.AbilityValueText), LEFT, new Vector2(700f, 0f), new Vector2(360f, 80f), 40f, HudStyle.INK, TextAnchor.MiddleCenter, true);
        value.BestFit = true;
        value.MinFontSize = 24f;
        value.MaxFontSize = 40f;
        row.AbilityValueText = value;

        var button = ScreenTemplates.GreenButton(rect.Transform, nameof(BrandListItemBase.UpgradeButton), RIGHT, new Vector2(-14f, 0f), BUTTON_SIZE);
        var (coinPrice, coin) = ScreenStyle.Price(button.Transform, "GoldPrice", false, 54f, 40f, BUTTON_SIZE - new Vector2(40f, 16f));
        // The gem shares the coin's parent and size, and one price text serves both currencies;
        // UpdateItemUI activates the icon that fits the ability.
        var gemPrice = HudStyle.Gem(coin.Transform.Parent!, "GemIcon", LEFT, Vector2.Zero, 54f);
        button.GetComponent<BuyButtonLook>()!.Price = coinPrice;
        row.UpgradeButton = button;
        row.UpgradeCostText = coinPrice;
        row.CoinIcon = coin.GameObject;
        row.GemIcon = gemPrice.GameObject;

        // Same anchor, offset and size as the button, since UpdateItemUI shows either one or the
        // other.
        var max = HudStyle.Place(rect.Transform, nameof(BrandListItemBase.MaxLevelObject), RIGHT, new Vector2(-14f, 0f), BUTTON_SIZE);
        HudStyle.Card(max, ScreenStyle.MUTED, 40f, ScreenStyle.MUTED_DEEP);
        HudStyle.LocalizedLabel(max.Transform, "Text", "MaxLevel", CENTRE, Vector2.Zero, BUTTON_SIZE - new Vector2(30f, 16f), 38f, HudStyle.WHITE);
        max.GameObject.SetActive(false);
        row.MaxLevelObject = max.GameObject;
    }, true);
}
