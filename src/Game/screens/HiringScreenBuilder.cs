/*
 * Assembles the objects of the hiring screens in code and hands their labels, images and buttons
 * to HireSetBase and TotalHiringPopupBase, which do the filling and selling later.
 * BuildHiringPopup and HireSetRow each make one HireSetBase with three cards, through LargeCard
 * and RowCard. Both card layouts are put together from the same small helpers and end in the same
 * HireCard, so one HireSetBase logic drives either size. No state is kept here beyond constants.
 * Cards, buttons, markers and notes are left inactive, and HireSetBase turns on those that fit
 * once it is given a lobby.
 */
using System.Numerics;
using Engine;
using static Game.UiAnchors;

namespace Game;

/// <summary>
/// Builds the two hiring screens: the lobby's hiring popup (one facility, a large card per staff kind) and the
/// HUD's hiring popup (a row per built facility, a compact card per staff kind), in the look of the HUD's popups.
/// </summary>
public static class HiringScreenBuilder
{
    public static readonly Vector2 POPUP_WINDOW = new(1300f, 720f);
    /// <summary>
    /// HireSetBase sets the popup's width to the larger of the minimum and padding plus CARD_STEP
    /// per shown card: one card gives 540 and two give 940, both raised to 960, while three give
    /// 1340. The 1300 of POPUP_WINDOW therefore holds only until the first fill; its height stays.
    /// </summary>
    public const float POPUP_WINDOW_PADDING = 140f;
    public const float POPUP_WINDOW_MIN_WIDTH = 960f;
    public static readonly Vector2 CARD_SIZE = new(360f, 500f);
    public static readonly Vector2 TOTAL_WINDOW = new(1760f, 960f);
    public const float TOTAL_WINDOW_PADDING = 150f;
    public const float TOTAL_WINDOW_MIN_HEIGHT = 440f;
    public static readonly Vector2 ROW_SIZE = new(1680f, 176f);
    public static readonly Vector2 ROW_CARD_SIZE = new(420f, 150f);
    /// <summary>
    /// Steps run from centre to centre, so they include the card: 400 leaves a gap of 40 between
    /// cards 360 wide, and ROW_CARD_STEP leaves 20 between cards 420 wide. Widening a card means
    /// widening its step too.
    /// </summary>
    public const float CARD_STEP = 400f;
    public const float ROW_CARD_STEP = 440f;
    public const float ROW_STEP = 190f;

    /// <summary>
    /// The order is a contract: HireSetBase finds a card by casting the staff type to an int, so
    /// entry 0 must be the chef, 1 the server and 2 the sweeper. With fewer entries than
    /// HireSetBase.CARD_COUNT, building the cards would throw.
    /// </summary>
    private static readonly (string Code, string Art, string Glyph, Color Disc)[] KINDS =
    [
        ("Staff_Chef", ScreenArt.CHEF, "♨", HudStyle.ORANGE),
        ("Staff_Server", ScreenArt.SERVER, "☕", HudStyle.GREEN),
        ("Staff_Sweeper", ScreenArt.SWEEPER, "✧", HudStyle.GEM_DEEP),
    ];

    // ---- The lobby's hiring popup ----

    /// <summary>The hiring popup of a lobby under <paramref name="canvas"/>, hidden until a lobby is tapped.</summary>
    public static GameObject BuildHiringPopup(Transform canvas)
    {
        var root = ScreenPopups.Root(canvas, nameof(GameController.HiringPopup));
        var window = ScreenPopups.Window(root.Transform, POPUP_WINDOW);
        var set = root.AddComponent<HireSetBase>();
        (set.FacilityNameText, set.FacilityIconImage) = TitleRibbon(window.Transform, 720f);
        var cards = HudStyle.Place(window.Transform, "Cards", CENTRE, new Vector2(0f, -40f), new Vector2(CARD_STEP * 3f, CARD_SIZE.Y));
        for (var c = 0; c < HireSetBase.CARD_COUNT; c++)
            set.CardFrame[c] = LargeCard(cards.Transform, c);
        // Must be above 0, because HireSetBase otherwise skips both placing the cards and sizing
        // the window. The cards are all created at the centre and would lie on top of each other;
        // with 400, two shown cards go to -200 and 200.
        set.CardSpacing = CARD_STEP;
        set.WindowRect = window;
        set.WindowPadding = POPUP_WINDOW_PADDING;
        set.MinWindowWidth = POPUP_WINDOW_MIN_WIDTH;
        set.AlertEmptyText = EmptyNote(window.Transform, "Hire_NotBuilt", new Vector2(0f, -30f));
        // Has to sit on the same object as the HireSetBase, which looks there for it when enabled
        // and adds the action that deselects the world on closing.
        var popup = root.AddComponent<PopupCommonBase>();
        popup.CloseBtn = ScreenTemplates.CloseButton(window.Transform);
        ScreenPopups.Animate(popup, window);
        root.SetActive(false);
        // The root is only returned, not stored: OpenHiringPopup reads it from
        // GameController.HiringPopup, so the caller has to put it there.
        return root;
    }

    private static HireCard LargeCard(Transform parent, int kind)
    {
        var (code, art, glyph, disc) = KINDS[kind];
        var frame = HudStyle.Place(parent, $"CardFrame_{kind}", CENTRE, Vector2.Zero, CARD_SIZE);
        HudStyle.Card(frame, HudStyle.WHITE, 36f, HudStyle.CREAM_DEEP);
        // The card's 500 units of height are shared out from the top: portrait 28 to 198, name 212
        // to 264, count 272 to about 332, and the button from 368 to 472. Enlarging one piece
        // means moving those below it.
        Portrait(frame.Transform, TOP, new Vector2(0f, -28f), 170f, art, glyph, disc);
        var name = HudStyle.LocalizedLabel(frame.Transform, "Name", code, TOP, new Vector2(0f, -212f), new Vector2(320f, 52f), 38f, HudStyle.INK);
        name.MinFontSize = 24f;
        var card = new HireCard { Frame = frame.GameObject };
        (card.CountText, card.LimitText) = Count(frame.Transform, TOP, new Vector2(0f, -272f), 46f);
        (card.HireBtn, card.CostText) = HireButton(frame.Transform, false, BOTTOM, new Vector2(0f, 28f), new Vector2(310f, 104f), 58f, 44f);
        (card.HireGemBtn, card.GemCostText) = HireButton(frame.Transform, true, BOTTOM, new Vector2(0f, 28f), new Vector2(310f, 104f), 58f, 44f);
        // Shares its place and size with both hire buttons. That works because SetCost shows
        // exactly one of the three: gold hire, gem hire or full.
        card.Full = FullMarker(frame.Transform, BOTTOM, new Vector2(0f, 28f), new Vector2(310f, 104f), 40f);
        frame.GameObject.SetActive(false);
        return card;
    }

    // ---- The HUD's hiring popup ----

    /// <summary>The HUD's hiring popup under the hub's popup canvas, below the message popup (which confirms gem hires).</summary>
    public static GameObject BuildTotalHiringPopup(UIManager hub)
    {
        var (root, window) = ScreenPopups.UnderMessages(hub, nameof(UIManager.TotalHiringPopup), TOTAL_WINDOW, "Hire_Title");
        var rows = HudStyle.Place(window.Transform, "Rows", TOP, new Vector2(0f, -104f), new Vector2(ROW_SIZE.X, TOTAL_WINDOW.Y - 140f));
        var total = root.AddComponent<TotalHiringPopupBase>();
        // Handed over as a template rather than a finished row, so rows can be made from it as
        // needed.
        total.HireSetTemplate = HireSetRow();
        total.RowParent = rows;
        total.RowStep = ROW_STEP;
        total.NoComplete = EmptyNote(window.Transform, "Hire_NothingBuilt", new Vector2(0f, -20f));
        total.WindowRect = window;
        total.WindowPadding = TOTAL_WINDOW_PADDING;
        total.MinWindowHeight = TOTAL_WINDOW_MIN_HEIGHT;
        ScreenPopups.Finish(root, window);
        // Stored on the hub here, so unlike the lobby's popup this one needs no assignment by the
        // caller.
        hub.TotalHiringPopup = root;
        return root;
    }

    /// <summary>One facility's row: its icon and name on the left, a compact card per staff kind on the right.</summary>
    public static Template HireSetRow() => new("HireSet", go =>
    {
        var rect = ScreenPopups.Row(go, ROW_SIZE, 32f);
        var set = go.AddComponent<HireSetBase>();
        // The hire art is only a starting picture; SetHireSet replaces it with the facility's own
        // icon.
        set.FacilityIconImage = ScreenTemplates.IconDisc(rect.Transform, LEFT, new Vector2(20f, 0f), 120f, HudArt.HIRE);
        var name = HudStyle.Label(rect.Transform, nameof(HireSetBase.FacilityNameText), LEFT, new Vector2(152f, 0f), new Vector2(200f, 120f), 38f, HudStyle.INK, TextAnchor.MiddleLeft, true);
        // Lets a long facility name shrink from 38 down to 24 to stay within its 200 by 120 box.
        name.BestFit = true;
        name.MinFontSize = 24f;
        name.MaxFontSize = 38f;
        set.FacilityNameText = name;
        // Three steps of 440 make 1320, so the first card's place, one step left of the centre,
        // falls in the leftmost third.
        var cards = HudStyle.Place(rect.Transform, "Cards", RIGHT, new Vector2(-20f, 0f), new Vector2(ROW_CARD_STEP * 3f, ROW_CARD_SIZE.Y));
        for (var c = 0; c < HireSetBase.CARD_COUNT; c++)
            set.CardFrame[c] = RowCard(cards.Transform, c);
        // No WindowRect is set beside this, so arranging the cards moves them but leaves the row's
        // own size alone.
        set.CardSpacing = ROW_CARD_STEP;
        // Cards fill the places from the left at -440, 0 and 440 whatever their number, which
        // keeps the columns of different rows aligned. A facility with only a chef and a sweeper
        // shows the sweeper in the second place.
        set.CardsFromLeft = true;
        // A row has no note of its own; HireSetBase accepts null here, and the popup carries a
        // single note for all rows.
        set.AlertEmptyText = null;
    }, true);

    private static HireCard RowCard(Transform parent, int kind)
    {
        var (code, art, glyph, disc) = KINDS[kind];
        var frame = HudStyle.Place(parent, $"CardFrame_{kind}", CENTRE, Vector2.Zero, ROW_CARD_SIZE);
        HudStyle.Card(frame, HudStyle.WHITE, 30f, HudStyle.CREAM_DEEP);
        Portrait(frame.Transform, LEFT, new Vector2(14f, 0f), 100f, art, glyph, disc);
        // The text column starts at 124, which is the portrait's margin of 14, its 100 and a gap
        // of 10. Being 130 wide it ends at 254, just short of the button, which starts at 420 - 14
        // - 150 = 256.
        var name = HudStyle.LocalizedLabel(frame.Transform, "Name", code, TOP_LEFT, new Vector2(124f, -18f), new Vector2(130f, 44f), 30f, HudStyle.INK);
        name.Alignment = TextAnchor.MiddleLeft;
        name.MinFontSize = 20f;
        var card = new HireCard { Frame = frame.GameObject };
        (card.CountText, card.LimitText) = Count(frame.Transform, TOP_LEFT, new Vector2(124f, -70f), 38f, 130f);
        (card.HireBtn, card.CostText) = HireButton(frame.Transform, false, RIGHT, new Vector2(-14f, 0f), new Vector2(150f, 96f), 40f, 34f);
        (card.HireGemBtn, card.GemCostText) = HireButton(frame.Transform, true, RIGHT, new Vector2(-14f, 0f), new Vector2(150f, 96f), 40f, 34f);
        card.Full = FullMarker(frame.Transform, RIGHT, new Vector2(-14f, 0f), new Vector2(150f, 96f), 30f);
        frame.GameObject.SetActive(false);
        return card;
    }

    // ---- Pieces ----

    /// <summary>The orange title ribbon over a window, with the facility's icon overhanging its left end.</summary>
    private static (Text, Image) TitleRibbon(Transform window, float width)
    {
        var ribbon = ScreenPopups.Ribbon(window, width);
        var icon = ScreenTemplates.IconDisc(ribbon.Transform, LEFT, new Vector2(-30f, 0f), 140f, HudArt.HIRE);
        // Shifted 40 to the right and 220 narrower than the ribbon to clear the icon: on a ribbon
        // of 720 the title covers 150 to 650, while the icon ends at 110.
        var title = HudStyle.Label(ribbon.Transform, nameof(HireSetBase.FacilityNameText), CENTRE, new Vector2(40f, 0f), new Vector2(width - 220f, 90f), HudStyle.TITLE_SIZE, HudStyle.WHITE, TextAnchor.MiddleCenter, true);
        title.BestFit = true;
        title.MinFontSize = HudStyle.LABEL_SIZE;
        title.MaxFontSize = HudStyle.TITLE_SIZE;
        return (title, icon);
    }

    private static void Portrait(Transform parent, Vector2 anchor, Vector2 position, float size, string art, string glyph, Color disc)
    {
        var holder = HudStyle.Place(parent, "Portrait", anchor, position, new Vector2(size, size));
        var ring = holder.GameObject.AddComponent<Image>();
        ring.Sprite = Sprites.Circle;
        ring.Color = disc;
        ring.RaycastTarget = false;
        // The face covers all but a twentieth of the size at the edge, so the disc behind it shows
        // as a coloured ring: 8.5 wide on a portrait of 170, 5 on one of 100.
        HudStyle.Fill(holder.Transform, "Face", HudStyle.CREAM, size * 0.05f, 0f).Sprite = Sprites.Circle;
        HudStyle.Icon(holder.Transform, "Icon", art, CENTRE, Vector2.Zero, size * 0.7f, glyph, disc);
    }

    /// <summary>The hired count ("x 2") with the slot's limit ("/ 4") beside it, centred on the anchor.</summary>
    private static (Text, Text) Count(Transform parent, Vector2 anchor, Vector2 position, float fontSize, float width = 300f)
    {
        var row = HudStyle.Place(parent, "Count", anchor, position, new Vector2(width, fontSize * 1.3f));
        var count = HudStyle.Label(row.Transform, "CountText", new Vector2(0.5f, 0.5f), new Vector2(-4f, 0f), new Vector2(width / 2f, fontSize * 1.3f), fontSize, HudStyle.INK, TextAnchor.MiddleRight, true);
        // Pivoting on the right edge pins the count's end 4 left of the middle, and the limit's
        // left pivot pins its start 4 right of it. At a width of 300 they cover -154 to -4 and 4
        // to 154, so the pair stays together however many digits either has.
        count.RectTransform!.Pivot = new Vector2(1f, 0.5f);
        var limit = HudStyle.Label(row.Transform, "LimitText", new Vector2(0.5f, 0.5f), new Vector2(4f, 0f), new Vector2(width / 2f, fontSize * 1.3f), fontSize * 0.7f, HudStyle.INK_SOFT, TextAnchor.MiddleLeft, true);
        limit.RectTransform!.Pivot = new Vector2(0f, 0.5f);
        return (count, limit);
    }

    private static (Button, Text) HireButton(Transform parent, bool gem, Vector2 anchor, Vector2 position, Vector2 size, float iconSize, float fontSize)
    {
        var button = gem
            ? ScreenTemplates.ColouredButton(parent, "HireGemBtn", anchor, position, size, ScreenStyle.GEM_BUTTON, ScreenStyle.GEM_BUTTON_DEEP)
            : ScreenTemplates.GreenButton(parent, "HireBtn", anchor, position, size);
        var (text, _) = ScreenStyle.Price(button.Transform, "Price", gem, iconSize, fontSize, size - new Vector2(40f, 16f));
        // Relies on both button templates attaching a BuyButtonLook; without one this throws while
        // the screen is being built. The look needs the label to recolour the price when the
        // wallet falls short.
        button.GetComponent<BuyButtonLook>()!.Price = text;
        // Click handlers are not added here, because SetCost clears the button's listeners and
        // adds its own each time it offers a hire on it.
        button.GameObject.SetActive(false);
        return (button, text);
    }

    private static GameObject FullMarker(Transform parent, Vector2 anchor, Vector2 position, Vector2 size, float fontSize)
    {
        var full = HudStyle.Place(parent, "Full", anchor, position, size);
        // The cap at half the height acts only on markers lower than 80; the present heights of
        // 104 and 96 both give 40.
        HudStyle.Card(full, ScreenStyle.MUTED, MathF.Min(40f, size.Y / 2f), ScreenStyle.MUTED_DEEP);
        HudStyle.LocalizedLabel(full.Transform, "Text", "Hire_Full", CENTRE, Vector2.Zero, size - new Vector2(24f, 12f), fontSize, HudStyle.WHITE);
        full.GameObject.SetActive(false);
        return full.GameObject;
    }

    private static GameObject EmptyNote(Transform window, string code, Vector2 position)
    {
        var note = HudStyle.LocalizedLabel(window, "AlertEmptyText", code, CENTRE, position, new Vector2(900f, 160f), HudStyle.BODY_SIZE + 4f, HudStyle.INK_SOFT);
        // Hidden only until the popup is filled: for the lobby's popup, SetHiringPopUp then shows
        // or hides the note according to whether the facility is built.
        note.GameObject.SetActive(false);
        return note.GameObject;
    }
}
