/*
 * Assembles three popups in code and returns the component that drives each one. Every build
 * starts with Popup, which makes a hidden root and its window, then adds the contents and wires
 * the close button and the animation. The detail popup and the stat preview share BuildHeader and
 * BuildBody, whose parts Fill hands to an ItemInfoPanel; that panel writes the item's texts and
 * tints later, so the colours set here on tinted parts are only starting values. The stats popup
 * instead gets a grid of hidden rows, each with its own component. The hub must already have its
 * canvas, and for the detail popup its item grid adapter, before these methods run.
 */
using System.Numerics;
using Engine;
using static Game.UiAnchors;

namespace Game;

/// <summary>
/// Builds the item popups over the inventory: the detail popup of an owned item (its card on a panel tinted by its
/// rareness, its name, value and listed abilities, its level and the buttons to upgrade, refund, equip or release),
/// the stat preview of an offered item (the same without buttons) and the player's total stats.
/// </summary>
public static class ItemPopupsBuilder
{
    /// <summary>
    /// Heights differ with what stands under the ability rows, which end 586 below the window's
    /// top. At 820 the detail window leaves room for buttons reaching 150 up from the bottom; the
    /// preview has none and manages with 700. The header and the stats grid derive their size from
    /// these values, while the body uses fixed offsets made for a width of 1320.
    /// </summary>
    public static readonly Vector2 DETAIL_WINDOW = new(1320f, 820f);
    public static readonly Vector2 STAT_INFO_WINDOW = new(1320f, 700f);
    public static readonly Vector2 STATS_WINDOW = new(1320f, 860f);
    /// <summary>
    /// With ItemInfoPanel.FIRST_LISTED_ABILITY at 2, four rows list abilities 2 to 5 of a record.
    /// Another row would end at 660, only 10 above the detail popup's buttons.
    /// </summary>
    public const int ABILITY_ROWS = 4;

    private static readonly Color LOCKED_ROW = Color.FromHex("#EFE4D0");

    // The rows of the stats popup by rareness colour index: face, glow, rim and text.
    private static readonly Color[] STAT_FACES = Colors("#FFFFFF", "#E8F6E2", "#E3EEFC", "#F0E6FB", "#FDEFD9", "#FCE1DF");
    /// <summary>
    /// The four palettes are parallel: one index has to mean the same rareness in each, so a new
    /// rareness needs an entry in all of them.
    /// </summary>
    private static readonly Color[] STAT_GLOWS = Colors("#FFFFFF00", "#7CDB5E33", "#5AA8FF40", "#C07CFF40", "#FFB23C4D", "#FF5A5A4D");
    private static readonly Color[] STAT_RIMS = Colors("#D9C7A8", "#6DBE5A", "#3F8EE8", "#A45BE0", "#F2A23A", "#E8484F");
    private static readonly Color[] STAT_TEXTS = Colors("#4A3426", "#2F6B22", "#1F5AA6", "#6A2FA8", "#A8561B", "#A8262E");

    private static Color[] Colors(params string[] hex) => hex.Select(Color.FromHex).ToArray();

    /// <summary>The item's panel: its card with the rareness's glow, stars, rareness tag and slot badge.</summary>
    private sealed record Header(
        Transform Panel, Image TopBg, Image BgGlow, ItemWidgets.Parts Card, GameObject[] Stars, Image RarenessFrame, Text Rareness, Image ItemType);

    /// <summary>
    /// Abilities and Locks are matched by index: entry i of both belongs to the same row.
    /// </summary>
    private sealed record Body(Text Name, Text DefaultAbility, Text?[] Abilities, GameObject?[] Locks);

    // ---- The detail popup ----

    public static ItemDetailPopupBase BuildDetail(UIManager hub, InventoryPopupBase inventory)
    {
        // The root comes back inactive, so the popup stays out of sight while it is put together
        // and until something activates it.
        var (root, window) = Popup(hub, nameof(UIManager.ItemDetailPopup), DETAIL_WINDOW);
        var header = BuildHeader(window.Transform, DETAIL_WINDOW.Y - 80f);
        var body = BuildBody(window.Transform);
        // Closing and animation belong to this separate component on the same root, since
        // ItemDetailPopupBase is not the one given to Animate. The stat preview and the stats
        // popup use their own component for both.
        var popup = root.AddComponent<PopupCommonBase>();
        popup.CloseBtn = ScreenTemplates.CloseButton(window.Transform);
        ScreenPopups.Animate(popup, window);
        var detail = root.AddComponent<ItemDetailPopupBase>();
        Fill(detail.Info, header, body);
        detail.Text_Level = LevelPill(header.Panel);
        (detail.Btn_Upgrade, detail.Text_UpgradeValue) = UpgradeButton(window.Transform);
        // The buttons line up from the right edge: equip or release covers 40 to 270, upgrade 290
        // to 520 and refund 540 to 740, with gaps of 20. A change to one width shifts the offsets
        // of those to its left.
        detail.Btn_Refund = ActionButton(window.Transform, nameof(ItemDetailPopupBase.Btn_Refund), "Item_Refund", new Vector2(-540f, 40f), new Vector2(200f, 110f), HudStyle.CREAM_DEEP, HudStyle.RIM, HudStyle.INK);
        // Equip and release take the same place and size, so only one of them can be shown at a
        // time. Both are left as created here; the choice depends on the item and is not made by
        // the builder.
        detail.Btn_Equip = ActionButton(window.Transform, nameof(ItemDetailPopupBase.Btn_Equip), "Item_Equip", new Vector2(-40f, 40f), new Vector2(230f, 110f), HudStyle.ORANGE, HudStyle.ORANGE_DEEP, HudStyle.WHITE);
        detail.Btn_Release = ActionButton(window.Transform, nameof(ItemDetailPopupBase.Btn_Release), "Item_Release", new Vector2(-40f, 40f), new Vector2(230f, 110f), ScreenStyle.GEM_BUTTON, ScreenStyle.GEM_BUTTON_DEEP, HudStyle.WHITE);
        detail.inventoryPopupBase = inventory;
        // Read once, so the hub's adapter has to be assigned before this call. An adapter of
        // another type becomes null here instead of throwing.
        detail.inventoryItemGridAdapter = hub.inventoryItemGridAdapter as InventoryItemGridAdapter;
        // Only this popup is registered on the hub by its builder; the other two are just
        // returned, and keeping them is up to the caller.
        hub.ItemDetailPopup = root;
        return detail;
    }

    /// <summary>The shared panel's parts, from the header and the body the builder made.</summary>
    private static void Fill(ItemInfoPanel info, Header header, Body body)
    {
        // A part added to ItemInfoPanel has to be assigned here as well. Its Show skips a text
        // that is null and loops over empty arrays, so a forgotten one gives no error, just a
        // blank or unchanged spot.
        info.Image_Item = header.Card.ItemIcon;
        info.Text_ItemName = body.Name;
        info.Text_ItemRareness = header.Rareness;
        info.Image_ItemType = header.ItemType;
        info.Image_RarenessFrame = header.RarenessFrame;
        info.Gameobject_Star = header.Stars;
        info.Text_DefaultAbility = body.DefaultAbility;
        info.Text_AbilityDescription = body.Abilities;
        info.Image_Lock = body.Locks;
        info._topBgColorsImage = header.TopBg;
        info._bgGlowColorsImage = header.BgGlow;
        info._bgColorsImage = header.Card.Bg;
        info._cornerDecoColorsImage = header.Card.CornerDeco;
        info._lightColorsImage = header.Card.Light;
        info._borderColorsImage = header.Card.Border;
        info._glowColorsImage = header.Card.Glow;
    }

    private static Text LevelPill(Transform header)
    {
        // Placed on the header panel and only for the detail popup. It covers 40 to 110 above the
        // panel's bottom; in the 740 high panel that begins 630 from the top, clear of the
        // rareness tag that ends at 552.
        var pill = HudStyle.Place(header, "LevelPill", BOTTOM, new Vector2(0f, 40f), new Vector2(240f, 70f));
        HudStyle.Card(pill, HudStyle.ORANGE, 32f, HudStyle.ORANGE_DEEP);
        return HudStyle.Label(pill.Transform, nameof(ItemDetailPopupBase.Text_Level), CENTRE, Vector2.Zero, new Vector2(224f, 62f), 40f, HudStyle.WHITE, TextAnchor.MiddleCenter, true);
    }

    private static (Button, Text) UpgradeButton(Transform window)
    {
        // The caption keeps to the top of the button and the price to the bottom. Only the price
        // text is returned with the button, because the amount changes with the item while the
        // caption is fixed by its text code.
        var button = ScreenTemplates.GreenButton(window, nameof(ItemDetailPopupBase.Btn_Upgrade), BOTTOM_RIGHT, new Vector2(-290f, 40f), new Vector2(230f, 110f));
        HudStyle.LocalizedLabel(button.Transform, "Label", "Upgrade", TOP, new Vector2(0f, -8f), new Vector2(210f, 44f), 32f, HudStyle.WHITE);
        var priceHolder = HudStyle.Place(button.Transform, "PriceHolder", BOTTOM, new Vector2(0f, 8f), new Vector2(190f, 56f));
        var (price, _) = ScreenStyle.Price(priceHolder.Transform, "Price", true, 44f, 38f, new Vector2(150f, 54f));
        return (button, price);
    }

    private static Button ActionButton(Transform window, string name, string code, Vector2 position, Vector2 size, Color face, Color rim, Color ink)
    {
        var button = HudStyle.CardButton(window, name, BOTTOM_RIGHT, position, size, face, 36f, rim);
        // The label is 24 narrower and 16 lower than the button, so a 200 by 110 button leaves 176
        // by 94 for text. The size is fixed at 40 and not fitted, so a long translation needs a
        // wider button.
        HudStyle.LocalizedLabel(button.Transform, "Label", code, CENTRE, Vector2.Zero, size - new Vector2(24f, 16f), 40f, ink);
        return button;
    }

    // ---- The stat preview of an offered item ----

    public static ItemStatInfoPopupBase BuildStatInfo(UIManager hub)
    {
        var (root, window) = Popup(hub, "ItemStatInfoPopup", STAT_INFO_WINDOW);
        // 700 - 80 gives a panel of 620, enough for the tag that ends at 552 because no level pill
        // is added here.
        var header = BuildHeader(window.Transform, STAT_INFO_WINDOW.Y - 80f);
        var body = BuildBody(window.Transform);
        // This component is the popup itself: it holds the close button and is the one animated,
        // so no PopupCommonBase is added.
        var info = root.AddComponent<ItemStatInfoPopupBase>();
        info.CloseBtn = ScreenTemplates.CloseButton(window.Transform);
        ScreenPopups.Animate(info, window);
        Fill(info.Info, header, body);
        return info;
    }

    // ---- Shared panels ----

    private static (GameObject Root, RectTransform Window) Popup(UIManager hub, string name, Vector2 size)
    {
        // The canvas must exist by now: the null-forgiving mark adds no check, and a missing
        // canvas throws on this line. The root is switched off before anything is put in it, then
        // ordered relative to the message popup.
        var root = ScreenPopups.Root(hub.Canvas_Order_4!.Transform, name);
        root.SetActive(false);
        ScreenPopups.BelowMessagePopup(hub, root);
        return (root, ScreenPopups.Window(root.Transform, size));
    }

    private static Header BuildHeader(Transform window, float height)
    {
        // The panel keeps 40 from the window's left, top and bottom, hence the callers' height of
        // window minus 80. It ends at x = 480, and the body begins at 520.
        var panel = HudStyle.Place(window, "Header", TOP_LEFT, new Vector2(40f, -40f), new Vector2(440f, height));
        var topBg = HudStyle.Card(panel, Color.White, 40f, HudStyle.CREAM_DEEP);
        var t = panel.Transform;
        // Made before the card so that it is drawn behind it. Both are centred 220 below the
        // panel's top (30 + 190 and 70 + 150), which makes the glow an even ring; move or resize
        // them together.
        var glow = HudStyle.Place(t, "BgGlow", TOP, new Vector2(0f, -30f), new Vector2(380f, 380f)).GameObject.AddComponent<Image>();
        glow.Sprite = Sprites.Circle;
        // Decoration only, so it must not take pointer input meant for what lies around it.
        glow.RaycastTarget = false;
        var cardRoot = HudStyle.Place(t, "ItemCard", TOP, new Vector2(0f, -70f), new Vector2(300f, 300f));
        var card = ItemWidgets.Card(cardRoot, new Vector2(300f, 300f), false);
        // The card widget brings parts this panel does not show on the card. Stars and slot badge
        // are made again below at a larger scale, and those are the ones Fill passes on. The
        // corner decoration is hidden too, although Fill still hands its image to the panel for
        // tinting.
        card.Alert.SetActive(false);
        card.ItemTypeFrame.GameObject.SetActive(false);
        card.StarGroup.SetActive(false);
        card.CornerDeco.GameObject.SetActive(false);
        // The vertical stack is card to 370, stars from 392 to 456 and tag from 476 to 552, so a
        // change of height in one moves those under it.
        var (_, stars) = ItemWidgets.StarRow(t, "Stars", TOP, new Vector2(0f, -392f), 64f);
        var tag = HudStyle.Place(t, "RarenessTag", TOP, new Vector2(0f, -476f), new Vector2(300f, 76f)).GameObject.AddComponent<Image>();
        // A radius of 38 is half the tag's height of 76, which rounds its ends fully.
        tag.Sprite = Sprite.RoundedRectangle(38f);
        tag.RaycastTarget = false;
        var rareness = HudStyle.Label(tag.Transform, "Text_ItemRareness", CENTRE, Vector2.Zero, new Vector2(280f, 68f), 44f, HudStyle.WHITE, TextAnchor.MiddleCenter, true);
        // The helmet is only the first icon; ItemInfoPanel.Show sets the one for the item's slot
        // through SetTypeIcon.
        var badge = ScreenTemplates.IconDisc(t, TOP_LEFT, new Vector2(20f, -20f), 96f, "Icon_Helmet");
        return new Header(t, topBg, glow, card, stars, tag, rareness, badge);
    }

    private static Body BuildBody(Transform window)
    {
        var name = HudStyle.Label(window, nameof(ItemInfoPanel.Text_ItemName), TOP_LEFT, new Vector2(520f, -50f), new Vector2(740f, 80f), 60f, HudStyle.INK, TextAnchor.MiddleLeft, true);
        var value = HudStyle.Place(window, "ValuePill", TOP_LEFT, new Vector2(520f, -146f), new Vector2(520f, 76f));
        HudStyle.Card(value, HudStyle.WHITE, 38f, HudStyle.GOLD);
        HudStyle.Coin(value.Transform, "Coin", LEFT, new Vector2(10f, 0f), 58f);
        // Starts at 80 to clear the coin, which ends at 68, and its 430 width stops at 510, inside
        // the 520 wide pill.
        var defaultAbility = HudStyle.Label(value.Transform, nameof(ItemInfoPanel.Text_DefaultAbility), LEFT, new Vector2(80f, 0f), new Vector2(430f, 64f), 40f, HudStyle.INK, TextAnchor.MiddleLeft, true);
        // The alignment is set afterwards because this call to LocalizedLabel passes none; it
        // lines the title up with the left edge of the rows.
        HudStyle.LocalizedLabel(window, "AbilitiesTitle", "Item_Abilities", TOP_LEFT, new Vector2(520f, -242f), new Vector2(300f, 50f), 34f, HudStyle.INK_SOFT).Alignment = TextAnchor.MiddleLeft;
        var rows = new Text?[ABILITY_ROWS];
        var locks = new GameObject?[ABILITY_ROWS];
        // Text and lock are stored under the same index because ItemInfoPanel works out the
        // ability as i + 2 separately for each array. Shifting one array would put locks over the
        // wrong abilities.
        for (var i = 0; i < ABILITY_ROWS; i++) (rows[i], locks[i]) = AbilityRow(window, i);
        return new Body(name, defaultAbility, rows, locks);
    }

    /// <summary>One listed ability: its text on a soft row, and the lock that covers it until the rareness opens it.</summary>
    private static (Text, GameObject) AbilityRow(Transform window, int index)
    {
        // Rows are 64 high at a step of 74, leaving 10 between them: row 0 starts at 300 and row 3
        // at 522, ending at 586.
        var row = HudStyle.Place(window, $"AbilityRow_{index}", TOP_LEFT, new Vector2(520f, -300f - index * 74f), new Vector2(740f, 64f));
        HudStyle.Fill(row.Transform, "Face", Color.White, 0f, 20f);
        var text = HudStyle.Label(row.Transform, $"Text_AbilityDescription_{index}", LEFT, new Vector2(24f, 0f), new Vector2(640f, 56f), 32f, HudStyle.INK, TextAnchor.MiddleLeft);
        // Ability wording varies in length, so the text may shrink from 32 down to 24 to stay in
        // its row.
        text.BestFit = true;
        text.MinFontSize = 24f;
        text.MaxFontSize = 32f;
        // Added after the text so that it lies over it, and at 0.8 alpha so that a locked ability
        // can still be made out. The padlock is its child, so switching this one object shows or
        // hides both.
        var locked = HudStyle.Fill(row.Transform, $"Image_Lock_{index}", LOCKED_ROW.WithAlpha(0.8f), 0f, 20f);
        HudStyle.Icon(locked.Transform, "Lock", HudArt.LOCK, new Vector2(1f, 0.5f), new Vector2(-16f, 0f), 48f, "✖", HudStyle.INK_SOFT);
        // Hidden only until an item is shown: OpenAbility then sets every lock. At rareness 3, for
        // example, rows 0 and 1 (abilities 2 and 3) are open and rows 2 and 3 stay locked.
        locked.GameObject.SetActive(false);
        return (text, locked.GameObject);
    }

    // ---- The player's total stats ----

    public static StatDetailPopupBase BuildStats(UIManager hub)
    {
        var (root, window) = Popup(hub, "StatDetailPopup", STATS_WINDOW);
        ScreenPopups.TitleRibbon(window.Transform, "Stat_Title", 560f);
        var stats = root.AddComponent<StatDetailPopupBase>();
        stats.CloseBtn = ScreenTemplates.CloseButton(window.Transform);
        ScreenPopups.Animate(stats, window);
        var revenue = HudStyle.Place(window.Transform, "RevenuePill", TOP, new Vector2(0f, -90f), new Vector2(760f, 96f));
        HudStyle.Card(revenue, HudStyle.WHITE, 48f, HudStyle.GOLD);
        HudStyle.Coin(revenue.Transform, "Coin", LEFT, new Vector2(14f, 0f), 72f);
        // Shifted 30 right of centre to make room for the coin: the text runs from 100 to 720 in
        // the 760 wide pill, and the coin ends at 86.
        stats.Text_DefaultRevenue = HudStyle.Label(revenue.Transform, nameof(StatDetailPopupBase.Text_DefaultRevenue), CENTRE, new Vector2(30f, 0f), new Vector2(620f, 80f), 48f, HudStyle.INK, TextAnchor.MiddleCenter, true);

        // The width of 1240 is exactly two cells of 600 and one gap of 40, so cell size, spacing
        // and window width have to change together. The 254 taken from the height is the 214 above
        // the grid and a margin of 40 below.
        var container = HudStyle.Place(window.Transform, nameof(StatDetailPopupBase.StatContainer), TOP, new Vector2(0f, -214f), new Vector2(STATS_WINDOW.X - 80f, STATS_WINDOW.Y - 254f));
        var layout = container.GameObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(600f, 68f);
        layout.Spacing = new Vector2(40f, 12f);
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = 2;
        stats.StatContainer = container.Transform;
        // Creation order is the order of the children in the grid, so moving one of these lines
        // moves the stat on screen. A new stat needs a field on StatDetailPopupBase as well as a
        // row here.
        stats.RevenuePercentStat = StatRow(container.Transform, nameof(StatDetailPopupBase.RevenuePercentStat));
        stats.HeroMovementStat = StatRow(container.Transform, nameof(StatDetailPopupBase.HeroMovementStat));
        stats.ServerMovementStat = StatRow(container.Transform, nameof(StatDetailPopupBase.ServerMovementStat));
        stats.ChefMovementStat = StatRow(container.Transform, nameof(StatDetailPopupBase.ChefMovementStat));
        stats.SweeperMovementStat = StatRow(container.Transform, nameof(StatDetailPopupBase.SweeperMovementStat));
        stats.HeroProduceAllStat = StatRow(container.Transform, nameof(StatDetailPopupBase.HeroProduceAllStat));
        stats.HeroCookingStat = StatRow(container.Transform, nameof(StatDetailPopupBase.HeroCookingStat));
        stats.ChefCookingStat = StatRow(container.Transform, nameof(StatDetailPopupBase.ChefCookingStat));
        stats.HeroSweepStat = StatRow(container.Transform, nameof(StatDetailPopupBase.HeroSweepStat));
        stats.StaffSweepStat = StatRow(container.Transform, nameof(StatDetailPopupBase.StaffSweepStat));
        stats.AllStaffProduceStat = StatRow(container.Transform, nameof(StatDetailPopupBase.AllStaffProduceStat));
        stats.AllStaffMovementStat = StatRow(container.Transform, nameof(StatDetailPopupBase.AllStaffMovementStat));
        stats.UpgradeCostStat = StatRow(container.Transform, nameof(StatDetailPopupBase.UpgradeCostStat));
        stats.BuildCostStat = StatRow(container.Transform, nameof(StatDetailPopupBase.BuildCostStat));
        stats.PerfectFoodStat = StatRow(container.Transform, nameof(StatDetailPopupBase.PerfectFoodStat));
        stats.PerfectTipStat = StatRow(container.Transform, nameof(StatDetailPopupBase.PerfectTipStat));
        stats.ImmediateStat = StatRow(container.Transform, nameof(StatDetailPopupBase.ImmediateStat));
        // A child of the window and not of the grid, which would otherwise lay it out as one more
        // cell. It starts hidden like the rows.
        var empty = HudStyle.LocalizedLabel(window.Transform, nameof(StatDetailPopupBase.EmptyStat), "Stat_Empty", CENTRE, new Vector2(0f, -60f), new Vector2(900f, 200f), HudStyle.BODY_SIZE, HudStyle.INK_SOFT);
        empty.GameObject.SetActive(false);
        stats.EmptyStat = empty.GameObject;
        return stats;
    }

    private static GameObject StatRow(Transform container, string name)
    {
        // No size or position is given, because the container's grid assigns each row its 600 by
        // 68 cell.
        var row = GameObject.CreateUI(name, container);
        var t = row.Transform;
        var item = row.AddComponent<AbilityStatItemBase>();
        // Three layers are made from back to front: the glow reaches 6 beyond the row, the border
        // fills it and the face is inset by 4, which leaves a rim 4 wide. The face's radius is 4
        // less than the border's (22 against 26), so the rim keeps its width around the corners.
        item.FrameGlow = HudStyle.Fill(t, "FrameGlow", Color.Clear, -6f, 30f);
        item.FrameBorder = HudStyle.Fill(t, "FrameBorder", HudStyle.RIM, 0f, 26f);
        item.FrameBack = HudStyle.Fill(t, "FrameBack", Color.White, 4f, 22f);
        var text = HudStyle.Label(t, "Text_Description", LEFT, new Vector2(24f, 0f), new Vector2(560f, 60f), 32f, HudStyle.INK, TextAnchor.MiddleLeft, true);
        text.BestFit = true;
        text.MinFontSize = 24f;
        text.MaxFontSize = 32f;
        item.Text_Description = text;
        // The row receives whole palettes and not single colours, because the rareness to show is
        // not known while building. AbilityStatItemBase gets them in the order face, glow, rim and
        // text.
        item.FrameBackColors = STAT_FACES;
        item.FrameGlowColors = STAT_GLOWS;
        item.FrameBorderColors = STAT_RIMS;
        item.TextColors = STAT_TEXTS;
        // Rows and the empty notice all start hidden, so the popup shows no stat until its
        // component turns on the ones it needs.
        row.SetActive(false);
        return row;
    }
}
