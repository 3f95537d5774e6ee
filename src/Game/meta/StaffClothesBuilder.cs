/*
 * Assembles the uniform tab's object tree in code and wires it to the components that run it,
 * leaving texts, click handlers and most visibility to them. Build makes the left half first,
 * because the grid on the right needs the finished detail panel; it then gives the panel its grid
 * and registers both with the hub. The nested helpers receive the panel or inventory and fill its
 * fields as they create each widget. Cell is a separate template that the scroll grid uses for its
 * cells, and the grid adapter later finds parts of it by object name, so those names and the child
 * order are part of the contract.
 */
using System.Numerics;
using Engine;
using static Game.UiAnchors;

namespace Game;

/// <summary>
/// Builds the inventory's uniform tab: on the left the chef, the server and the sweeper in the shown uniform over
/// its name, description, bonus and button (dress, buy with gems, or watch ads); on the right the count of owned
/// uniforms over a grid of them all. Objects are named after the fields they fill.
/// </summary>
public static class StaffClothesBuilder
{
    /// <summary>
    /// Both halves take their sizes from the inventory's own layout, so a change there resizes this
    /// tab too.
    /// </summary>
    public static readonly Vector2 STAGE = InventoryBuilder.STAGE;
    public static readonly Vector2 GRID = InventoryBuilder.BAG;
    /// <summary>
    /// One size for the four buttons and the worn note, since they all occupy the same spot; the
    /// countdown under them takes its width from it as well.
    /// </summary>
    public static readonly Vector2 BUTTON = new(250f, 120f);
    public const float STAFF_SCALE = 0.56f;
    public const int GRID_COLUMNS = 4;

    // The staff of the previews in the order the panel dresses them: their names and the hair that tells them apart.
    private static readonly (string Code, string Hair)[] STAFF = [("Staff_Chef", "#3B2A20"), ("Staff_Server", "#8A5A3A"), ("Staff_Sweeper", "#C98B4A")];

    /// <summary>The tab's two halves under the inventory's window; the panel and the grid go to the hub.</summary>
    public static void Build(Transform window, InventoryPopupBase inventory, UIManager hub)
    {
        // The 40-pixel left margin set here is repeated in the right half's position, so the two
        // must change together.
        var middle = HudStyle.Place(window, nameof(InventoryPopupBase.Middle_StaffClothes), TOP_LEFT, new Vector2(40f, -150f), STAGE);
        HudStyle.Card(middle, HudStyle.CREAM_DEEP, 40f);
        var panel = middle.GameObject.AddComponent<StaffClothesPanelBase>();
        BuildStaff(middle.Transform, inventory, panel);
        BuildDetail(middle.Transform, panel);
        inventory.Middle_StaffClothes = middle.GameObject;

        // The right half starts 30 pixels past the left one's right edge: the 40 margin, the
        // stage's width, then the gap.
        var bottom = HudStyle.Place(window, nameof(InventoryPopupBase.Bottom_StaffClothes), TOP_LEFT, new Vector2(40f + STAGE.X + 30f, -150f), GRID);
        var grid = BuildGrid(bottom.Transform, inventory, panel);
        inventory.Bottom_StaffClothes = bottom.GameObject;

        // Panel and grid refer to each other: a tap in the grid shows its uniform in the panel,
        // and the panel tells the grid when the worn or owned uniforms change. Without either link
        // that update is silently skipped, as both sides call through a null check.
        panel.inventoryPopupBase = inventory;
        panel.staffClothesGridAdapter = grid;
        hub.staffClothesPanelBase = panel;
        hub.staffClothesGridAdapter = grid;
    }

    /// <summary>
    /// Fills three lists in step, so index i means the same staff member in the previews, the
    /// clothes and the animators. The panel relies on the order of STAFF: it gives figure 0 the
    /// chef's hat and figures 1 and 2 the server's and sweeper's, so reordering STAFF would swap
    /// hats.
    /// </summary>
    private static void BuildStaff(Transform stage, InventoryPopupBase inventory, StaffClothesPanelBase panel)
    {
        var staff = new List<GameObject>();
        var clothes = new List<PlayerClothesBase?>();
        var animators = new List<Animator?>();
        for (var i = 0; i < STAFF.Length; i++)
        {
            // Centres the row on the middle member: i = 0, 1, 2 gives x = -270, 0, 270.
            var x = (i - 1) * 270f;
            // The pale disc the figure stands on, made before the preview so that it lies behind
            // the feet.
            var floor = HudStyle.Place(stage, $"Floor_{i}", BOTTOM, new Vector2(x, 384f), new Vector2(220f, 50f)).GameObject.AddComponent<Image>();
            floor.Sprite = Sprites.Circle;
            floor.Color = new Color(1f, 1f, 1f, 0.5f);
            floor.RaycastTarget = false;
            var (preview, animator, figure) = InventoryBuilder.Preview(stage, $"StaffPim_{i}", new Vector2(x, 400f), STAFF_SCALE);
            // Hair is set once here; changing uniforms later touches only armour and hats.
            preview.GetComponent<CharacterPreview>()!.DressHair(Color.FromHex(STAFF[i].Hair));
            HudStyle.LocalizedLabel(stage, $"StaffName_{i}", STAFF[i].Code, BOTTOM, new Vector2(x, 340f), new Vector2(240f, 44f), 34f, HudStyle.INK);
            staff.Add(preview);
            clothes.Add(figure);
            animators.Add(animator);
        }
        inventory.StaffPreviews = staff.ToArray();
        panel._staffPlayerClothesBases = clothes.ToArray();
        panel.staffAnimator = animators.ToArray();
    }

    private static void BuildDetail(Transform stage, StaffClothesPanelBase panel)
    {
        // Being 48 narrower than the stage leaves 24 on each side. Its top, at 24 + 310 = 334,
        // stays just under the staff names at 340.
        var card = HudStyle.Place(stage, "Detail", BOTTOM, new Vector2(0f, 24f), new Vector2(STAGE.X - 48f, 310f));
        HudStyle.Card(card, HudStyle.CREAM, 32f);
        var t = card.Transform;
        panel.T_ClothesName = HudStyle.Label(t, nameof(StaffClothesPanelBase.T_ClothesName), TOP_LEFT, new Vector2(30f, -18f), new Vector2(520f, 64f), HudStyle.VALUE_SIZE, HudStyle.INK, TextAnchor.MiddleLeft, true);
        panel.T_ClothesDesc = HudStyle.Label(t, nameof(StaffClothesPanelBase.T_ClothesDesc), TOP_LEFT, new Vector2(30f, -86f), new Vector2(520f, 120f), 30f, HudStyle.INK_SOFT, TextAnchor.UpperLeft);
        // Descriptions vary in length by uniform and language, so the text may shrink from 30 down
        // to 22 to stay within its 520 by 120 box.
        panel.T_ClothesDesc.BestFit = true;
        panel.T_ClothesDesc.MinFontSize = 22f;
        panel.T_ClothesDesc.MaxFontSize = 30f;

        var ability = HudStyle.Place(t, "Ability", BOTTOM_LEFT, new Vector2(30f, 24f), new Vector2(500f, 64f));
        HudStyle.Card(ability, HudStyle.CREAM_DEEP, 32f);
        HudStyle.Coin(ability.Transform, "Coin", LEFT, new Vector2(14f, 0f), 44f);
        // Name and value share the 500-wide pill without overlapping: the name runs from 70 to
        // 330, the value from 330 to 480.
        panel.T_AbilityName = HudStyle.Label(ability.Transform, nameof(StaffClothesPanelBase.T_AbilityName), LEFT, new Vector2(70f, 0f), new Vector2(260f, 56f), 32f, HudStyle.INK, TextAnchor.MiddleLeft, true);
        panel.T_AbilityValue = HudStyle.Label(ability.Transform, nameof(StaffClothesPanelBase.T_AbilityValue), RIGHT, new Vector2(-20f, 0f), new Vector2(150f, 56f), 38f, HudStyle.GREEN_DEEP, TextAnchor.MiddleRight, true);

        // The four buttons and the worn note are stacked on this one position. That works because
        // SetClothesDetail shows just one of the five for a given uniform; a new state has to be
        // added to that choice too, or it will overlap another.
        var place = new Vector2(-28f, 20f);
        panel.B_Dress = ScreenTemplates.ColouredButton(t, nameof(StaffClothesPanelBase.B_Dress), RIGHT, place, BUTTON, HudStyle.ORANGE, HudStyle.ORANGE_DEEP);
        HudStyle.LocalizedLabel(panel.B_Dress.Transform, "Label", "Uniform_Dress", CENTRE, Vector2.Zero, BUTTON - new Vector2(30f, 20f), HudStyle.TITLE_SIZE, HudStyle.WHITE);

        // For an unowned uniform priced in gems; the panel writes the price into Text_Cost each
        // time it shows one.
        panel.B_Buy = ScreenTemplates.ColouredButton(t, nameof(StaffClothesPanelBase.B_Buy), RIGHT, place, BUTTON, ScreenStyle.GEM_BUTTON, ScreenStyle.GEM_BUTTON_DEEP);
        (panel.Text_Cost, _) = ScreenStyle.Price(panel.B_Buy.Transform, "Price", true, 56f, HudStyle.TITLE_SIZE, new Vector2(190f, 90f));

        // For an unowned uniform whose cost is zero: a single ad earns it, so the label is fixed
        // and needs no counter.
        panel.B_Ad = ScreenTemplates.GreenButton(t, nameof(StaffClothesPanelBase.B_Ad), RIGHT, place, BUTTON);
        HudStyle.Icon(panel.B_Ad.Transform, "AdIcon", HudArt.AD, LEFT, new Vector2(16f, 0f), 64f, "▶", HudStyle.GREEN_DEEP);
        HudStyle.LocalizedLabel(panel.B_Ad.Transform, "Label", "Uniform_Free", LEFT, new Vector2(88f, 0f), new Vector2(146f, 90f), HudStyle.VALUE_SIZE, HudStyle.WHITE);

        // For an unowned uniform paid in several ads. Its text is the progress, such as 2/5, and
        // it turns grey through DisabledColor while the shared cooldown makes it non-interactable.
        panel.B_Ad2 = ScreenTemplates.GreenButton(t, nameof(StaffClothesPanelBase.B_Ad2), RIGHT, place, BUTTON);
        panel.B_Ad2.DisabledColor = new Color(0.7f, 0.7f, 0.7f);
        HudStyle.Icon(panel.B_Ad2.Transform, "AdIcon", HudArt.AD, LEFT, new Vector2(16f, 0f), 64f, "▶", HudStyle.GREEN_DEEP);
        panel.Text_Ad_Cost = HudStyle.Label(panel.B_Ad2.Transform, nameof(StaffClothesPanelBase.Text_Ad_Cost), LEFT, new Vector2(88f, 0f), new Vector2(146f, 90f), HudStyle.TITLE_SIZE, HudStyle.WHITE, TextAnchor.MiddleCenter, true);

        // Sits below the button rather than over it: the button spans -40 to 80 around the card's
        // middle, the countdown -106 to -54, so both can be seen during a cooldown.
        var countdown = HudStyle.Place(t, nameof(StaffClothesPanelBase._staffClotheAdTimeDisplayer), RIGHT, new Vector2(-28f, -80f), new Vector2(BUTTON.X, 52f));
        HudStyle.Card(countdown, ScreenStyle.MUTED, 26f, ScreenStyle.MUTED_DEEP);
        HudStyle.Icon(countdown.Transform, "Icon", ScreenArt.TIMER, LEFT, new Vector2(10f, 0f), 40f, "◷", HudStyle.INK_SOFT);
        // The timer component goes on the pill's own object because the panel toggles that object,
        // which hides the card, icon and time together.
        var timer = countdown.GameObject.AddComponent<RemainTimeDisplayer>();
        timer._remainTimeText = HudStyle.Label(countdown.Transform, "Time", LEFT, new Vector2(56f, 0f), new Vector2(BUTTON.X - 66f, 48f), 30f, HudStyle.WHITE, TextAnchor.MiddleCenter, true);
        // Hidden until the panel finds a cooldown running or starts one.
        countdown.GameObject.SetActive(false);
        panel._staffClotheAdTimeDisplayer = timer;

        var worn = HudStyle.Place(t, nameof(StaffClothesPanelBase.WornNote), RIGHT, place, BUTTON);
        // A status, not a button: a pale pill with a green rim.
        HudStyle.Card(worn, HudStyle.CREAM_DEEP, 40f, HudStyle.GREEN);
        HudStyle.Icon(worn.Transform, "Check", ScreenArt.CHECK, LEFT, new Vector2(16f, 0f), 56f, "✓", HudStyle.GREEN_DEEP);
        HudStyle.LocalizedLabel(worn.Transform, "Label", "Uniform_Worn", LEFT, new Vector2(80f, 0f), new Vector2(156f, 90f), HudStyle.VALUE_SIZE, HudStyle.GREEN_DEEP);
        // Starts hidden; the panel shows it when the displayed uniform is the worn one, and right
        // after dressing.
        worn.GameObject.SetActive(false);
        panel.WornNote = worn.GameObject;
    }

    /// <summary>
    /// Returns the adapter so that Build can hand it to the panel and the hub. The counter's number
    /// is left to the inventory, which the panel asks to recount after a uniform becomes owned.
    /// </summary>
    private static StaffClothesGridAdapter BuildGrid(Transform half, InventoryPopupBase inventory, StaffClothesPanelBase panel)
    {
        var counter = HudStyle.Place(half, "Counter", TOP_LEFT, Vector2.Zero, new Vector2(GRID.X, 100f));
        HudStyle.Card(counter, HudStyle.ORANGE, 40f, HudStyle.ORANGE_DEEP);
        HudStyle.Icon(counter.Transform, "Icon", HudArt.STAFF, LEFT, new Vector2(14f, 0f), 76f, "☺", HudStyle.ORANGE_DEEP);
        HudStyle.LocalizedLabel(counter.Transform, "Label", "Uniform_Owned", LEFT, new Vector2(104f, 0f), new Vector2(440f, 80f), HudStyle.VALUE_SIZE, HudStyle.WHITE);
        inventory.TextStaffClothes = HudStyle.Label(counter.Transform, nameof(InventoryPopupBase.TextStaffClothes), RIGHT, new Vector2(-28f, 0f), new Vector2(200f, 90f), 56f, HudStyle.WHITE, TextAnchor.MiddleRight, true);

        // The counter's 100 plus a gap of 20 gives the 120 offset, taken off the height as well so
        // the grid ends at the half's bottom edge.
        var view = HudStyle.Place(half, "Grid", TOP, new Vector2(0f, -120f), new Vector2(GRID.X, GRID.Y - 120f));
        var grid = ItemWidgets.ScrollGrid(view, GRID.X, GRID_COLUMNS, Cell(), 26f, 28);
        var adapter = view.GameObject.AddComponent<StaffClothesGridAdapter>();
        adapter.Grid = grid;
        adapter.staffClothesPanelBase = panel;
        return adapter;
    }

    /// <summary>
    /// A uniform's cell: the halo of the shown one behind a cream frame, the uniform's picture (or the plain shirt),
    /// the check of the worn one and, over a uniform not owned, a lock whose second child is the ad mark.
    /// </summary>
    public static Template Cell() => new("ClothesCell", go =>
    {
        var rect = go.RectTransform!;
        var size = ItemWidgets.CELL_SIZE;
        // Nearly all measures below are fractions of the cell's width, so the cell scales as a
        // whole: at a width of 200, Border gets 200 * 0.17 = 34 for its corners.
        var s = size.X;
        rect.SizeDelta = size;
        var t = rect.Transform;
        // Created first so it lies behind the frame, and reaches 10 pixels beyond the cell so that
        // its rim shows as the halo.
        HudStyle.Fill(t, "Selected", HudStyle.ORANGE, -10f, s * 0.2f).GameObject.SetActive(false);
        HudStyle.Fill(t, "Glow", Color.Clear, -s * 0.06f, s * 0.24f);
        HudStyle.Fill(t, "Border", HudStyle.RIM, 0f, s * 0.17f);
        var bg = HudStyle.Fill(t, "Bg", HudStyle.WHITE, s * 0.03f, s * 0.15f, true);
        var press = bg.GameObject.AddComponent<Button>();
        press.TargetGraphic = bg;
        press.PressedColor = new Color(0.88f, 0.84f, 0.8f);
        var light = HudStyle.Fill(t, "Light", new Color(1f, 0.95f, 0.85f, 1f), s * 0.06f, s * 0.12f);
        // Raising the lower anchor to 0.55 limits the highlight to the upper part of the cell.
        light.RectTransform!.AnchorMin = new Vector2(0f, 0.55f);
        var deco = HudStyle.Place(t, "CornerDeco", BOTTOM, new Vector2(0f, s * 0.06f), new Vector2(s * 0.5f, s * 0.06f)).GameObject.AddComponent<Image>();
        // A radius of half the bar's height, 0.03 against 0.06, rounds its ends fully.
        deco.Sprite = Sprite.RoundedRectangle(s * 0.03f);
        deco.Color = HudStyle.RIM;
        deco.RaycastTarget = false;
        // Shares its place and size with ItemIcon; the adapter turns on one or the other, this one
        // for the plain uniform.
        HudStyle.Icon(t, "Empty", "Clothes_None", CENTRE, Vector2.Zero, s * 0.66f, "—", HudStyle.INK_SOFT).Color = new Color(1f, 1f, 1f, 0.7f);
        // The staff picture only fills the slot until the adapter sets the uniform's own icon.
        HudStyle.Icon(t, "ItemIcon", HudArt.STAFF, CENTRE, Vector2.Zero, s * 0.66f, "☺", HudStyle.ORANGE);
        var status = HudStyle.Icon(t, "Status", ScreenArt.CHECK, new Vector2(0f, 1f), new Vector2(-s * 0.05f, s * 0.05f), s * 0.3f, "✓", HudStyle.GREEN);
        status.GameObject.SetActive(false);
        // Made last so that it shades everything beneath it. The adapter reaches the ad mark as
        // child 1, so LockIcon must stay first and nothing may be inserted between them; hiding
        // the cover hides both marks.
        var lockCover = HudStyle.Fill(t, "Lock", new Color(0.2f, 0.15f, 0.1f, 0.4f), 0f, s * 0.17f);
        HudStyle.Icon(lockCover.Transform, "LockIcon", HudArt.LOCK, new Vector2(1f, 1f), new Vector2(-s * 0.04f, -s * 0.04f), s * 0.3f, "×", HudStyle.INK_SOFT);
        var ad = HudStyle.Icon(lockCover.Transform, "AdMark", HudArt.AD, new Vector2(0f, 0f), new Vector2(s * 0.04f, s * 0.04f), s * 0.3f, "▶", HudStyle.GREEN);
        ad.GameObject.SetActive(false);
    }, true);
}
