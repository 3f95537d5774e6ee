/*
 * Assembles both popups in code and leaves them inactive, with no branch data filled in. Build
 * creates the list, then the detail, orders them among the canvas's children and stores the two
 * roots on the UIManager. The list hands its card template to a GridListView and that grid to the
 * adapter, which reaches a card's parts by object name; the detail's helpers instead write their
 * parts into the properties of one BranchDetailPopupBase. Positions are fixed offsets measured
 * against the size constants, so a changed size has to be checked against its neighbours.
 */
using System.Numerics;
using Engine;
using static Game.UiAnchors;

namespace Game;

/// <summary>
/// Builds the two branch screens under the hub's popup canvas: the branch list (a card per branch in a scrolling
/// grid, with the other branches' income per interval above it) and the branch detail popup over it (picture,
/// flag, incomes, progress, facility rows, and the buy or move button). Objects are named after the fields they fill.
/// </summary>
public static class BranchScreenBuilder
{
    public static readonly Vector2 LIST_WINDOW = new(1580f, 900f);
    public static readonly Vector2 CARD_SIZE = new(470f, 330f);
    public static readonly Vector2 CARD_SPACING = new(30f, 30f);
    public static readonly Vector2 DETAIL_WINDOW = new(1600f, 880f);
    public static readonly Vector2 ROW_SIZE = new(800f, 104f);
    /// <summary>
    /// A row's height of 104 plus a gap of 12, so it has to grow along with ROW_SIZE.Y or the rows
    /// touch.
    /// </summary>
    public const float ROW_STEP = 116f;
    /// <summary>
    /// Five rows start 100 below the window's top and take 5 x 116 = 580, ending at 680, above the
    /// buttons, whose top edge is at 880 - 44 - 120 = 716. A sixth row would end at 784 and run
    /// into them.
    /// </summary>
    public const int FACILITY_ROWS = 5;
    /// <summary>
    /// Three icons leave 28 free between the leftmost one and the facility name; a fourth, 106
    /// further left, would cover the end of the name.
    /// </summary>
    public const int SUB_FACILITY_ICONS = 3;

    /// <summary>Width over height of the branch pictures (256x160).</summary>
    public const float THUMBNAIL_ASPECT = 1.6f;

    /// <summary>
    /// At 0.55 alpha the branch picture stays visible through the shade.
    /// </summary>
    private static readonly Color LOCK_SHADE = new(0.18f, 0.12f, 0.08f, 0.55f);

    /// <summary>Both popups, hidden, below the message popup so the wallet's messages show over them.</summary>
    public static void Build(UIManager hub)
    {
        // The hub's canvas has to be set before Build is called, since both popups are parented to
        // it.
        var canvas = hub.Canvas_Order_4!.Transform;
        var list = BuildBranchListPopup(hub, canvas);
        var detail = BuildBranchDetailPopup(canvas);
        if (hub.PopupPanel != null)
        {
            // Later siblings draw on top. With the message panel at index 3, the list takes 3 and
            // pushes it to 4, then the detail takes 4 and pushes it to 5, giving the order list,
            // detail, messages. This counts on both popups having been added to the same parent
            // after the panel; moving one up from before it would shift the indices.
            var below = hub.PopupPanel.Transform.GetSiblingIndex();
            list.Transform.SetSiblingIndex(below);
            detail.Transform.SetSiblingIndex(below + 1);
        }
        hub.BranchListPopup = list;
        hub.BranchDetailPopup = detail;
    }

    // ---- Branch list ----

    private static GameObject BuildBranchListPopup(UIManager hub, Transform canvas)
    {
        var root = ScreenPopups.Root(canvas, nameof(UIManager.BranchListPopup));
        var window = ScreenPopups.Window(root.Transform, LIST_WINDOW);
        ScreenPopups.TitleRibbon(window.Transform, "Branch_Title", 640f);
        var income = HudStyle.Place(window.Transform, "OtherBranchIncome", TOP, new Vector2(0f, -84f), new Vector2(900f, 56f));
        // The line is laid out by hand from the left: the label ends at 560, the coin covers 576
        // to 628 and the value 638 to 898 of the 900 available. Aligning the label right keeps a
        // short translation next to the coin.
        var label = HudStyle.LocalizedLabel(income.Transform, "Label", "Branch_OtherIncome", LEFT, Vector2.Zero, new Vector2(560f, 56f), 32f, HudStyle.INK_SOFT);
        label.Alignment = TextAnchor.MiddleRight;
        HudStyle.Coin(income.Transform, "Coin", LEFT, new Vector2(576f, 0f), 52f);
        hub.OwnBranchRevenuePerUnitText = HudStyle.Label(income.Transform, nameof(UIManager.OwnBranchRevenuePerUnitText), LEFT, new Vector2(638f, 0f), new Vector2(260f, 56f), 36f, HudStyle.INK, TextAnchor.MiddleLeft, true);

        // Wide enough for exactly three cards: 3 x 470, 2 gaps of 30 and 20 for the grid's left
        // and right padding make 1490. The height of 704 leaves 40 free at the window's bottom. A
        // change to the column count or padding below has to be carried into this sum.
        var view = HudStyle.Place(window.Transform, "Scroll View", TOP, new Vector2(0f, -156f), new Vector2(CARD_SIZE.X * 3f + CARD_SPACING.X * 2f + 20f, LIST_WINDOW.Y - 196f));
        view.GameObject.AddComponent<RectMask>();
        // An invisible image still receives pointer events, so a drag that starts in a gap between
        // cards scrolls the list too.
        var hit = view.GameObject.AddComponent<Image>();
        hit.Color = Color.Clear;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = ScrollMovementType.Clamped;
        var content = GameObject.CreateUI("Content", view.Transform).RectTransform!;
        // The grid sets the content's height; its width is the view's.
        content.SizeDelta = Vector2.Zero;
        scroll.Content = content;
        var grid = view.GameObject.AddComponent<GridListView>();
        grid.CellTemplate = BranchCard();
        grid.CellSize = CARD_SIZE;
        grid.Spacing = CARD_SPACING;
        grid.Padding = new RectOffset(10, 10, 10, 10);
        grid.ColumnCount = 3;
        var adapter = root.AddComponent<BranchListGridAdapter>();
        adapter.Grid = grid;

        var popup = root.AddComponent<PopupCommonBase>();
        popup.CloseBtn = ScreenTemplates.CloseButton(window.Transform);
        ScreenPopups.Animate(popup, window);
        root.SetActive(false);
        return root;
    }

    /// <summary>A branch's card; its parts are found by <see cref="BranchListGridAdapter.MyGridItemViewsHolder"/> by these names.</summary>
    private static Template BranchCard() => new("BranchCard", go =>
    {
        var rect = go.RectTransform!;
        rect.SizeDelta = CARD_SIZE;
        // Created first so that it draws behind the card, with a negative inset that lets it stand
        // out past the edges as an orange rim. It starts hidden, as does Focus2, while Locked and
        // Group_Price start visible, so code that binds a card has to set each of them.
        var focus = HudStyle.Fill(rect.Transform, "Focus", HudStyle.ORANGE, -8f, 40f);
        focus.GameObject.SetActive(false);
        HudStyle.CardButton(rect.Transform, "FrameButton", CENTRE, Vector2.Zero, CARD_SIZE, HudStyle.WHITE, 34f, HudStyle.CREAM_DEEP);
        // Icon takes one size for both sides, so the square is widened afterwards to 430 x 190. A
        // picture of aspect 1.6 at that height is 304 wide, which is the width the lock shade
        // gets.
        var picture = HudStyle.Icon(rect.Transform, "Thumbnail", HudArt.BRANCH, TOP, new Vector2(0f, -16f), 190f, "⌂", HudStyle.GREEN);
        picture.RectTransform!.SizeDelta = new Vector2(CARD_SIZE.X - 40f, 190f);
        var name = HudStyle.Label(rect.Transform, "Name", BOTTOM, new Vector2(0f, 72f), new Vector2(CARD_SIZE.X - 40f, 48f), 36f, HudStyle.INK, TextAnchor.MiddleCenter, true);
        name.BestFit = true;
        name.MinFontSize = 22f;
        name.MaxFontSize = 36f;
        // The bar spans 26 to 56 above the card's bottom and Group_Price spans 12 to 72, so the
        // two share one place and the price plate covers the bar while both are active.
        ScreenTemplates.Bar(rect.Transform, "ProgressSlider", "Fill", BOTTOM, new Vector2(0f, 26f), new Vector2(CARD_SIZE.X - 80f, 30f));

        // The shade covers the picture only, so the name stays readable under it.
        var locked = HudStyle.Place(rect.Transform, "Locked", TOP, new Vector2(0f, -16f), new Vector2(190f * THUMBNAIL_ASPECT, 190f));
        var shade = locked.GameObject.AddComponent<Image>();
        shade.Sprite = Sprite.RoundedRectangle(24f);
        shade.Color = LOCK_SHADE;
        // Lets a press on the shaded picture go through to FrameButton, which lies under it.
        shade.RaycastTarget = false;
        HudStyle.Icon(locked.Transform, "LockIcon", HudArt.LOCK, CENTRE, Vector2.Zero, 96f, "✖", HudStyle.INK_SOFT);
        var alert = HudStyle.AlertDot(locked.Transform, "Alert");
        alert.RectTransform!.AnchoredPosition = new Vector2(6f, 6f);
        var price = HudStyle.Place(rect.Transform, "Group_Price", BOTTOM, new Vector2(0f, 12f), new Vector2(300f, 60f));
        HudStyle.Card(price, HudStyle.GREEN, 30f, HudStyle.GREEN_DEEP);
        ScreenStyle.Price(price.Transform, "Price", false, 48f, 36f, new Vector2(260f, 54f));

        // The offsets point outwards, so the badge overhangs the card's corner by 10 and 14, less
        // than the 30 between cards.
        var here = HudStyle.Place(rect.Transform, "Focus2", TOP_RIGHT, new Vector2(10f, 14f), new Vector2(170f, 54f));
        var badge = here.GameObject.AddComponent<Image>();
        badge.Sprite = Sprite.RoundedRectangle(27f);
        badge.Color = HudStyle.ORANGE;
        badge.RaycastTarget = false;
        HudStyle.LocalizedLabel(here.Transform, "Text", "Branch_Playing", CENTRE, Vector2.Zero, new Vector2(160f, 48f), 28f, HudStyle.WHITE).MinFontSize = 18f;
        here.GameObject.SetActive(false);
    }, true);

    // ---- Branch detail ----

    private static GameObject BuildBranchDetailPopup(Transform canvas)
    {
        var root = ScreenPopups.Root(canvas, nameof(UIManager.BranchDetailPopup));
        var window = ScreenPopups.Window(root.Transform, DETAIL_WINDOW);
        var popup = root.AddComponent<BranchDetailPopupBase>();
        popup.BranchNameText = ScreenPopups.TextRibbon(window.Transform, nameof(BranchDetailPopupBase.BranchNameText), 760f);
        // The flag hangs on the ribbon that holds the name, not on the window, so it follows the
        // ribbon if that moves; -36 pushes it out over the left end.
        var ribbon = popup.BranchNameText.Transform.Parent!;
        popup.Flag = HudStyle.Icon(ribbon, nameof(BranchDetailPopupBase.Flag), "Icon_Flag_Korea", LEFT, new Vector2(-36f, 0f), 130f, "⚑", HudStyle.RED);
        BuildPicture(popup, window.Transform);
        BuildIncome(popup, window.Transform);
        BuildFacilityRows(popup, window.Transform);
        BuildButtons(popup, window.Transform);
        popup.CloseBtn = ScreenTemplates.CloseButton(window.Transform);
        ScreenPopups.Animate(popup, window);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// The 600 x 370 picture leaves 20 of the white frame at the sides and 15 above and below. As
    /// on the card, the square icon is resized after it is made.
    /// </summary>
    private static void BuildPicture(BranchDetailPopupBase popup, Transform window)
    {
        var frame = HudStyle.Place(window, "Picture", TOP_LEFT, new Vector2(60f, -100f), new Vector2(640f, 400f));
        HudStyle.Card(frame, HudStyle.WHITE, 30f, HudStyle.CREAM_DEEP);
        var picture = HudStyle.Icon(frame.Transform, nameof(BranchDetailPopupBase.Thumbnail), HudArt.BRANCH, CENTRE, Vector2.Zero, 370f, "⌂", HudStyle.GREEN);
        picture.RectTransform!.SizeDelta = new Vector2(600f, 370f);
        popup.Thumbnail = picture;
    }

    /// <summary>
    /// Fills the left column under the picture. The income lines are 560 wide, which leaves the
    /// block's last 80 for the info button of 60. The bar at -178 is 44 high and the percentage at
    /// -172 is 56 high, so both centre on -200; move them together.
    /// </summary>
    private static void BuildIncome(BranchDetailPopupBase popup, Transform window)
    {
        var block = HudStyle.Place(window, "Income", TOP_LEFT, new Vector2(60f, -524f), new Vector2(640f, 300f));
        popup.MaxRevenueText = IncomeLine(block.Transform, "MaxRevenue", "Branch_MaxIncome", nameof(BranchDetailPopupBase.MaxRevenueText), 0f);
        popup.IncomText = IncomeLine(block.Transform, "CurrentIncome", "Branch_Income", nameof(BranchDetailPopupBase.IncomText), -76f);
        var info = HudStyle.CardButton(block.Transform, nameof(BranchDetailPopupBase.CurrentBranchRevenueInfoBtn), TOP_RIGHT, new Vector2(0f, -80f), new Vector2(60f, 60f), HudStyle.GEM, 30f, HudStyle.GEM_DEEP);
        HudStyle.Label(info.Transform, "Glyph", CENTRE, Vector2.Zero, new Vector2(60f, 60f), 36f, HudStyle.WHITE, TextAnchor.MiddleCenter, true).Value = "i";
        popup.CurrentBranchRevenueInfoBtn = info;

        var (slider, fill) = ScreenTemplates.Bar(block.Transform, nameof(BranchDetailPopupBase.ProgressSlider), "Fill", TOP_LEFT, new Vector2(0f, -178f), new Vector2(500f, 44f));
        // The slider moves the handle within the handle's parent, so the handle gets an area of
        // its own, inset by 4 from the bar's edges.
        var handleArea = GameObject.CreateUI("HandleArea", slider.Transform).RectTransform!;
        handleArea.Stretch(4f, 4f, 4f, 4f);
        var handle = HudStyle.Place(handleArea.Transform, "Handle", CENTRE, Vector2.Zero, new Vector2(56f, 56f));
        var knob = handle.GameObject.AddComponent<Image>();
        knob.Sprite = Sprites.Circle;
        knob.Color = HudStyle.GREEN_DEEP;
        knob.RaycastTarget = false;
        HudStyle.Fill(handle.Transform, "Face", HudStyle.WHITE, 8f, 0f).Sprite = Sprites.Circle;
        slider.HandleRect = handle;
        popup.ProgressSlider = slider;
        popup.SliderHandle = handle.GameObject;
        // Parented to the fill, so it covers just the filled part and spans the whole bar only
        // when the fill does.
        var full = HudStyle.Fill(fill.Transform, nameof(BranchDetailPopupBase.SliderFull), ScreenStyle.BAR_FULL, 0f, 18f);
        full.GameObject.SetActive(false);
        popup.SliderFull = full.GameObject;
        popup.PercentageText = HudStyle.Label(block.Transform, nameof(BranchDetailPopupBase.PercentageText), TOP_RIGHT, new Vector2(0f, -172f), new Vector2(120f, 56f), 40f, HudStyle.INK, TextAnchor.MiddleRight, true);

        // Added to the window after the picture and the income block so that it draws over them.
        // It covers 300 to 520 from the top, hiding the lower half of the picture frame, and stops
        // 4 short of the income lines at 524.
        var desc = HudStyle.Place(window, nameof(BranchDetailPopupBase.CurrentBranchRevenueDescPopup), TOP_LEFT, new Vector2(60f, -300f), new Vector2(640f, 220f));
        HudStyle.Card(desc, HudStyle.INK, 30f, HudStyle.INK_SOFT);
        var text = HudStyle.LocalizedLabel(desc.Transform, "Text", "Branch_IncomeDesc", CENTRE, Vector2.Zero, new Vector2(590f, 190f), 30f, HudStyle.WHITE, false);
        text.MinFontSize = 20f;
        desc.GameObject.SetActive(false);
        popup.CurrentBranchRevenueDescPopup = desc.GameObject;
    }

    /// <summary>A label on the left and its value with a coin on the right.</summary>
    private static Text IncomeLine(Transform parent, string name, string code, string valueName, float y)
    {
        // Within the 560 the label takes 0 to 250, the coin 262 to 314 and the value 324 to 560.
        // The value's text alone is returned, for the caller to store on the popup; label and coin
        // need no later access.
        var line = HudStyle.Place(parent, name, TOP_LEFT, new Vector2(0f, y), new Vector2(560f, 64f));
        var label = HudStyle.LocalizedLabel(line.Transform, "Label", code, LEFT, Vector2.Zero, new Vector2(250f, 64f), 32f, HudStyle.INK_SOFT);
        label.Alignment = TextAnchor.MiddleLeft;
        HudStyle.Coin(line.Transform, "Coin", LEFT, new Vector2(262f, 0f), 52f);
        return HudStyle.Label(line.Transform, valueName, LEFT, new Vector2(324f, 0f), new Vector2(236f, 64f), 40f, HudStyle.INK, TextAnchor.MiddleLeft, true);
    }

    /// <summary>
    /// The array keeps the rows in their order on screen, so index 0 of FacilityListBases is the
    /// top row and index 4, starting 464 lower, the last.
    /// </summary>
    private static void BuildFacilityRows(BranchDetailPopupBase popup, Transform window)
    {
        var rows = HudStyle.Place(window, "FacilityRows", TOP_RIGHT, new Vector2(-60f, -100f), new Vector2(ROW_SIZE.X, ROW_STEP * FACILITY_ROWS));
        var bases = new FacilityListBase[FACILITY_ROWS];
        for (var i = 0; i < FACILITY_ROWS; i++) bases[i] = FacilityRow(rows.Transform, i);
        popup.FacilityListBases = bases;
    }

    private static FacilityListBase FacilityRow(Transform parent, int index)
    {
        var row = HudStyle.Place(parent, $"FacilityList_{index}", TOP, new Vector2(0f, -index * ROW_STEP), ROW_SIZE);
        HudStyle.Card(row, HudStyle.CREAM_DEEP, 30f);
        var facility = row.GameObject.AddComponent<FacilityListBase>();
        facility.FacilityIcon = ScreenTemplates.IconDisc(row.Transform, LEFT, new Vector2(14f, 0f), 90f, HudArt.HIRE);
        var name = HudStyle.Label(row.Transform, nameof(FacilityListBase.FacilityName), LEFT, new Vector2(120f, 0f), new Vector2(330f, 90f), 36f, HudStyle.INK, TextAnchor.MiddleLeft, true);
        name.BestFit = true;
        name.MinFontSize = 22f;
        name.MaxFontSize = 36f;
        facility.FacilityName = name;
        var icons = new Image[SUB_FACILITY_ICONS];
        // Offsets count from the row's right edge, so the index is reversed to keep icon 0
        // leftmost: the three land at -232, -126 and -20. The step of 106 is an icon of 90 plus a
        // gap of 16.
        for (var i = 0; i < SUB_FACILITY_ICONS; i++)
            icons[i] = HudStyle.Icon(row.Transform, $"SubFacilityIcon_{i}", HudArt.HIRE, RIGHT, new Vector2(-20f - (SUB_FACILITY_ICONS - 1 - i) * 106f, 0f), 90f, "•", HudStyle.ORANGE);
        facility.SubFacilityIcons = icons;
        return facility;
    }

    /// <summary>
    /// Both buttons take the same place and size and both are left active here, with the move
    /// button on top because it is created later, so the popup has to show one at a time. Their
    /// centre is 240 + 220 = 460 from the window's right edge, the same as the centre of the
    /// facility rows, 60 + 400.
    /// </summary>
    private static void BuildButtons(BranchDetailPopupBase popup, Transform window)
    {
        var size = new Vector2(440f, 120f);
        var buy = ScreenTemplates.GreenButton(window, nameof(BranchDetailPopupBase.PurchaseButton), BOTTOM_RIGHT, new Vector2(-240f, 44f), size);
        var (price, _) = ScreenStyle.Price(buy.Transform, "Price", false, 70f, 50f, new Vector2(360f, 96f));
        // One text serves both the button's look and the popup's cost field. GreenButton has to
        // put a BuyButtonLook on the button, or this line throws.
        buy.GetComponent<BuyButtonLook>()!.Price = price;
        popup.PurchaseButton = buy;
        popup.PurchaseCostText = price;

        var move = ScreenTemplates.ColouredButton(window, nameof(BranchDetailPopupBase.MoveButton), BOTTOM_RIGHT, new Vector2(-240f, 44f), size, HudStyle.ORANGE, HudStyle.ORANGE_DEEP);
        HudStyle.LocalizedLabel(move.Transform, "Label", "Branch_Move", CENTRE, Vector2.Zero, size - new Vector2(40f, 20f), 48f, HudStyle.WHITE);
        popup.MoveButton = move;
    }
}
