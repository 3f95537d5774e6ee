/*
 * Assembles the object trees behind item fusion in code and stores their parts in the components
 * that run them; whether items can be fused is not decided here. Build is the entry point: it
 * fills the main popup's stage and grid, then makes the result, notice and guide under roots of
 * their own, stores them on the same FusionPopupBase and hands the main and result roots to the
 * inventory. The only shared state is the fixed sizes at the top, and positions are worked out
 * from them by hand, so resizing one part can push it into its neighbour. Siblings made later draw
 * over earlier ones, so the order of calls inside a builder matters.
 */
using System.Numerics;
using Engine;
using static Game.UiAnchors;

namespace Game;

/// <summary>
/// Builds the fusion screens over the inventory: the fusion popup (the chosen main item and its ingredient slots over
/// the expected result and the fuse button, beside a grid of the owned items), the result popup with its flying
/// cards, the notice of the gems paid back and the recipe guide. Objects are named after the fields they fill.
/// </summary>
public static class FusionScreensBuilder
{
    /// <summary>
    /// The window, stage and grid take the inventory's own sizes, so the fusion popup covers the
    /// inventory exactly and a change to InventoryBuilder's numbers reshapes both screens.
    /// </summary>
    public static readonly Vector2 WINDOW = InventoryBuilder.WINDOW;
    public static readonly Vector2 STAGE = InventoryBuilder.STAGE;
    public static readonly Vector2 GRID = InventoryBuilder.BAG;
    public static readonly Vector2 RESULT_WINDOW = new(1240f, 900f);
    public static readonly Vector2 NOTICE_WINDOW = new(960f, 480f);
    public static readonly Vector2 GUIDE_WINDOW = new(1460f, 960f);
    public static readonly Vector2 GUIDE_ROW = new(1340f, 180f);
    /// <summary>
    /// The distance from one guide row's top to the next: the row height of 180 plus a gap of 16.
    /// It sets both the scroll content's height and each row's RowPitch, so the two cannot drift
    /// apart.
    /// </summary>
    public const float GUIDE_ROW_PITCH = 196f;
    public const int GRID_COLUMNS = 4;

    private static readonly Vector2 TILE = ItemWidgets.TILE_SIZE;

    /// <summary>The fusion popup and its result, notice and guide, hidden; the inventory opens the first.</summary>
    public static FusionPopupBase Build(UIManager hub, InventoryPopupBase inventory)
    {
        var (root, window) = ScreenPopups.UnderMessages(hub, nameof(InventoryPopupBase.FusionPopup), WINDOW, "Fusion_Title", 560f);
        var popup = root.AddComponent<FusionPopupBase>();
        BuildStage(window.Transform, popup);
        popup.fusionItemGridAdapter = BuildGrid(window.Transform, popup);
        ScreenPopups.Finish(root, window);

        // The result, notice and guide are not children of the fusion window. Each has its own
        // root, so it can be shown or hidden without touching the main popup.
        popup.FusionResultPopup = BuildResult(hub);
        (popup._recoverGemNotiPopup, popup._recoverGemText) = BuildNotice(hub);
        (popup._fusionInfoPopup, popup._fusionResultListContainer) = BuildGuide(hub);
        // Only the template is stored here. No guide row is made by this builder, which is why the
        // list container starts without rows.
        popup._fusionListItemPrefab = GuideRow();

        // The inventory gets the same two roots the popup works with, not copies, so either side
        // sees the other's show and hide.
        inventory.FusionPopup = root;
        inventory.FusionResultPopup = popup.FusionResultPopup;
        return popup;
    }

    /// <summary>A display tile (an item card that is a button) with the tile component the fusion screens fill.</summary>
    public static EquipItemBtnBase Tile(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = HudStyle.Place(parent, name, anchor, position, size);
        var tile = ItemWidgets.EquipTile(rect, rect, size);
        return tile;
    }

    // ---- The fusion popup ----

    private static void BuildStage(Transform window, FusionPopupBase popup)
    {
        var stage = HudStyle.Place(window, "Stage", TOP_LEFT, new Vector2(40f, -150f), STAGE);
        HudStyle.Card(stage, HudStyle.CREAM_DEEP, 40f);
        var t = stage.Transform;

        // The "pick a main item" view and the view with the chosen items hang from the same point,
        // 40 below the stage's top. They are kept as two roots because they would draw over each
        // other if both were shown.
        var before = HudStyle.Place(t, nameof(FusionPopupBase._beforeInputItem), TOP, new Vector2(0f, -40f), new Vector2(STAGE.X - 80f, 420f));
        var frame = HudStyle.Place(before.Transform, "Frame", TOP, Vector2.Zero, TILE);
        HudStyle.Card(frame, ScreenStyle.MUTED, 32f, ScreenStyle.MUTED_DEEP);
        HudStyle.Label(frame.Transform, "Mark", CENTRE, Vector2.Zero, TILE, 110f, HudStyle.WHITE, TextAnchor.MiddleCenter, true).Value = "?";
        HudStyle.LocalizedLabel(before.Transform, "Note", "Fusion_PickMain", TOP, new Vector2(0f, -TILE.Y - 30f), new Vector2(STAGE.X - 120f, 150f), HudStyle.BODY_SIZE, HudStyle.INK_SOFT);
        popup._beforeInputItem = before.GameObject;

        // The extra 50 below the tiles holds the captions, which start 4 under a tile and are 44
        // high, 48 in all.
        var after = HudStyle.Place(t, nameof(FusionPopupBase._afterInputItem), TOP, new Vector2(0f, -40f), new Vector2(STAGE.X - 40f, TILE.Y + 50f));
        var a = after.Transform;
        // Distance between tile centres: main at -270, first ingredient at 0, second at 270. The
        // plus signs take half a step, so they land at -135 and 135, midway between neighbours.
        const float step = 270f;
        popup._inputItem = Tile(a, nameof(FusionPopupBase._inputItem), TOP, new Vector2(-step, 0f), TILE);
        Caption(a, "MainCaption", "Fusion_Main", -step);
        Glyph(a, "Plus1", "+", new Vector2(-step / 2f, -TILE.Y / 2f));
        // The empty slot and the ingredient tile share one position. The slot is made first, so
        // the tile covers it when shown and hiding the tile uncovers it; the second ingredient
        // works the same way.
        popup._ingredientItem1Empty = EmptySlot(a, nameof(FusionPopupBase._ingredientItem1Empty), 0f);
        popup._ingredientItem1 = Tile(a, nameof(FusionPopupBase._ingredientItem1), TOP, Vector2.Zero, TILE);
        Caption(a, "IngredientCaption1", "Fusion_Ingredient", 0f);
        // Only the second plus is stored, because it belongs to the optional second ingredient and
        // has to disappear with it. The first one is needed whenever this view is shown.
        popup._secondPlus = Glyph(a, "Plus2", "+", new Vector2(step / 2f, -TILE.Y / 2f)).GameObject;
        popup._ingredientItem2Empty = EmptySlot(a, nameof(FusionPopupBase._ingredientItem2Empty), step);
        popup._ingredientItem2 = Tile(a, nameof(FusionPopupBase._ingredientItem2), TOP, new Vector2(step, 0f), TILE);
        popup._afterInputItem = after.GameObject;

        // The panel is a child of the stage, not of the chosen-items view, so hiding that view
        // does not hide it. The view ends TILE.Y + 90 below the stage's top and the panel starts
        // at TILE.Y + 130, which leaves a gap of 40 for the arrow.
        var result = HudStyle.Place(t, nameof(FusionPopupBase._fusionResultPanel), TOP, new Vector2(0f, -TILE.Y - 130f), new Vector2(STAGE.X - 60f, 290f));
        var r = result.Transform;
        HudStyle.Card(result, HudStyle.CREAM, 32f);
        // A glyph is centred on its position, so the arrow straddles the panel's top edge and the
        // upper 40 of its 80 fill the gap under the tiles.
        var arrow = Glyph(r, "Arrow", "▼", Vector2.Zero);
        arrow.Color = HudStyle.ORANGE;
        arrow.FontSize = 48f;
        popup._resultItem = Tile(r, nameof(FusionPopupBase._resultItem), LEFT, new Vector2(40f, 0f), TILE);
        popup._resultItemName = HudStyle.Label(r, nameof(FusionPopupBase._resultItemName), TOP_LEFT, new Vector2(270f, -20f), new Vector2(500f, 60f), HudStyle.VALUE_SIZE, HudStyle.INK, TextAnchor.MiddleLeft, true);
        popup._defaultRevenueText = HudStyle.Label(r, nameof(FusionPopupBase._defaultRevenueText), TOP_LEFT, new Vector2(270f, -84f), new Vector2(510f, 64f), HudStyle.BODY_SIZE, HudStyle.INK_SOFT, TextAnchor.MiddleLeft, true);
        // The revenue line shrinks from the body size to the label size at the least, so a long
        // number or translation still fits the 510 by 64 box.
        popup._defaultRevenueText.BestFit = true;
        popup._defaultRevenueText.MinFontSize = HudStyle.LABEL_SIZE;
        popup._defaultRevenueText.MaxFontSize = HudStyle.BODY_SIZE;
        // The two arrays run in parallel: index k is the same row's object and its text. Their
        // length comes from the popup, so the builder and the code that fills the rows agree on
        // the count.
        var rows = new GameObject?[FusionPopupBase.PREVIEW_ROWS];
        var texts = new Text?[FusionPopupBase.PREVIEW_ROWS];
        for (var k = 0; k < rows.Length; k++)
        {
            // Each row takes the same place and starts hidden, so the panel has room for one at a
            // time; two shown together would overlap.
            var row = HudStyle.Place(r, $"RareAbility_{k}", TOP_LEFT, new Vector2(260f, -162f), new Vector2(530f, 100f));
            HudStyle.Card(row, k == 0 ? HudStyle.GOLD : HudStyle.GREEN, 28f, k == 0 ? HudStyle.GOLD_DEEP : HudStyle.GREEN_DEEP);
            // Row 0 always says the grade rises; the popup writes the others with the ability the new rareness unlocks.
            texts[k] = k == 0
                ? HudStyle.LocalizedLabel(row.Transform, "Text", "Fusion_GradeUp", CENTRE, Vector2.Zero, new Vector2(500f, 96f), HudStyle.BODY_SIZE, HudStyle.WHITE)
                : HudStyle.Label(row.Transform, "Text", CENTRE, Vector2.Zero, new Vector2(500f, 96f), HudStyle.BODY_SIZE, HudStyle.WHITE, TextAnchor.MiddleCenter, true);
            rows[k] = row.GameObject;
            row.GameObject.SetActive(false);
        }
        popup._rareAbilities = rows;
        popup._rareAbilityTexts = texts;
        popup._fusionResultPanel = result.GameObject;

        var fuse = ScreenTemplates.GreenButton(t, nameof(FusionPopupBase._fusionButton), BOTTOM, new Vector2(0f, 26f), new Vector2(380f, 116f));
        HudStyle.LocalizedLabel(fuse.Transform, "Label", "Fusion_Fuse", CENTRE, Vector2.Zero, new Vector2(340f, 100f), HudStyle.TITLE_SIZE, HudStyle.WHITE);
        popup._fusionButton = fuse;

        // The anchor (1, 0) is the stage's bottom right corner. The button starts at 868 - 24 -
        // 180 = 664 and the centred fuse button ends at 434 + 190 = 624, so 40 stays free between
        // them.
        var info = HudStyle.CardButton(t, nameof(FusionPopupBase._fusionInfoButton), new Vector2(1f, 0f), new Vector2(-24f, 34f), new Vector2(180f, 100f), HudStyle.CREAM, 40f);
        HudStyle.Label(info.Transform, "Mark", LEFT, new Vector2(14f, 0f), new Vector2(56f, 80f), 56f, HudStyle.ORANGE, TextAnchor.MiddleCenter, true).Value = "?";
        HudStyle.LocalizedLabel(info.Transform, "Label", "Fusion_Recipes", LEFT, new Vector2(66f, 0f), new Vector2(104f, 70f), HudStyle.LABEL_SIZE + 4f, HudStyle.INK);
        popup._fusionInfoButton = info;
    }

    /// <summary>
    /// The slot is a bare card with a plus and no button, so it reacts to nothing itself. It
    /// returns the object because the popup only needs to show or hide it.
    /// </summary>
    private static GameObject EmptySlot(Transform parent, string name, float x)
    {
        var empty = HudStyle.Place(parent, name, TOP, new Vector2(x, 0f), TILE);
        HudStyle.Card(empty, ScreenStyle.MUTED, 32f, ScreenStyle.MUTED_DEEP);
        HudStyle.Label(empty.Transform, "Mark", CENTRE, Vector2.Zero, TILE, 90f, HudStyle.WHITE, TextAnchor.MiddleCenter, true).Value = "+";
        return empty.GameObject;
    }

    /// <summary>
    /// The caption hangs under a tile of the same x: both are centred on the parent's top edge, so
    /// passing the tile's offset is enough to line them up.
    /// </summary>
    private static void Caption(Transform parent, string name, string code, float x)
        => HudStyle.LocalizedLabel(parent, name, code, TOP, new Vector2(x, -TILE.Y - 4f), new Vector2(250f, 44f), HudStyle.LABEL_SIZE, HudStyle.INK_SOFT);

    /// <summary>
    /// Moving the pivot to the centre makes the position mean the middle of the glyph. With the
    /// pivot on the top edge, a plus placed at -TILE.Y / 2 would hang below the middle of the
    /// tiles.
    /// </summary>
    private static Text Glyph(Transform parent, string name, string glyph, Vector2 position)
    {
        var text = HudStyle.Label(parent, name, TOP, position, new Vector2(80f, 80f), 72f, HudStyle.INK_SOFT, TextAnchor.MiddleCenter, true);
        text.RectTransform!.Pivot = CENTRE;
        text.Value = glyph;
        return text;
    }

    private static FusionItemGridAdapter BuildGrid(Transform window, FusionPopupBase popup)
    {
        // The grid starts where the stage ends plus a gap of 30: 40 + 868 + 30 = 938. With its
        // width of 782 it ends at 1720, which leaves the same margin of 40 as on the left of the
        // 1760 wide window.
        var holder = HudStyle.Place(window, "Grid", TOP_LEFT, new Vector2(40f + STAGE.X + 30f, -150f), GRID);
        var grid = ItemWidgets.ScrollGrid(holder, GRID.X, GRID_COLUMNS, Cell(), 26f, 28);
        var adapter = holder.GameObject.AddComponent<FusionItemGridAdapter>();
        adapter.Grid = grid;
        // The adapter needs the way back to the popup because a tap on a cell concerns the popup's
        // chosen items, not just the grid.
        adapter._fusionPopupBase = popup;
        adapter.EmptyNote = HudStyle.LocalizedLabel(holder.Transform, "EmptyNote", "Inventory_Empty", CENTRE, Vector2.Zero, new Vector2(620f, 200f), HudStyle.BODY_SIZE, HudStyle.INK_SOFT).GameObject;
        // The note starts hidden so that it does not flash before the adapter has been given its
        // items.
        adapter.EmptyNote.SetActive(false);
        return adapter;
    }

    /// <summary>The grid's cell: the item card with the orange halo of a chosen item, the block over a refused one and the equipped badge.</summary>
    public static Template Cell() => new("FusionCell", go =>
    {
        var rect = go.RectTransform!;
        var size = ItemWidgets.CELL_SIZE;
        rect.SizeDelta = size;
        // The negative inset makes the halo 10 larger than the cell on each side. It is made
        // before the card, so the card covers its middle and only the orange rim shows.
        var selected = HudStyle.Fill(rect.Transform, "Selected", HudStyle.ORANGE, -10f, size.X * 0.2f);
        selected.GameObject.SetActive(false);
        var parts = ItemWidgets.Card(rect, size, true);
        // The block has to catch the pointer itself; otherwise a tap on a refused item would pass
        // through to the card's button below.
        parts.Block.RaycastTarget = true;
        ItemWidgets.StyleFusionMark(parts.Alert);
        var equipped = HudStyle.Place(rect.Transform, "Equipped", BOTTOM, new Vector2(0f, size.Y * 0.28f), new Vector2(size.X * 0.86f, 40f)).GameObject.AddComponent<Image>();
        equipped.Sprite = Sprite.RoundedRectangle(20f);
        equipped.Color = ScreenStyle.GEM_BUTTON;
        // The badge lies over the card, so it must let taps through or the strip it covers would
        // stop choosing the item.
        equipped.RaycastTarget = false;
        HudStyle.LocalizedLabel(equipped.Transform, "Label", "Fusion_Equipped", CENTRE, Vector2.Zero, new Vector2(size.X * 0.82f, 38f), HudStyle.LABEL_SIZE, HudStyle.WHITE);
        equipped.GameObject.SetActive(false);
        // The block stays over everything, so a refused item takes no taps.
        parts.Block.Transform.SetAsLastSibling();
    }, true);

    // ---- The result popup ----

    private static GameObject BuildResult(UIManager hub)
    {
        var (root, window) = ScreenPopups.UnderMessages(hub, "FusionResultPopup", RESULT_WINDOW);
        var result = root.AddComponent<FusionResultPopupBase>();
        var w = window.Transform;

        var ribbon = ScreenPopups.Ribbon(w, 620f);
        HudStyle.LocalizedLabel(ribbon.Transform, "Title", "Fusion_Complete", CENTRE, Vector2.Zero, new Vector2(580f, 90f), HudStyle.TITLE_SIZE, HudStyle.WHITE);
        result._completeRibbonTitle = ribbon.GameObject;

        // The turning light shares the result card's centre (0, 150) and is made before the cards,
        // so it shines from behind them.
        var effect = HudStyle.Place(w, nameof(FusionResultPopupBase._resultRotateEffect), CENTRE, new Vector2(0f, 150f), new Vector2(380f, 380f)).GameObject.AddComponent<Image>();
        effect.Sprite = Sprites.Circle;
        effect.Color = new Color(1f, 0.86f, 0.4f, 0.55f);
        effect.RaycastTarget = false;
        effect.GameObject.AddComponent<SpinnerRotation>();
        result._resultRotateEffect = effect.GameObject;

        var template = ItemWidgets.ItemCard();
        result._resultItemListBase = Card(template, w, "ResultCard", new Vector2(0f, 150f), 1.2f);
        // The order is part of the contract: index 0 is the main item and the ingredients follow.
        // Card 3 stands at height 180, midway between card 1 at 300 and card 2 at 60, so it
        // overlaps both if they are shown together.
        result._ingredientItemListBases =
        [
            Card(template, w, "MainCard", new Vector2(-420f, 210f), 1f),
            Card(template, w, "IngredientCard1", new Vector2(420f, 300f), 1f),
            Card(template, w, "IngredientCard2", new Vector2(420f, 60f), 1f),
            Card(template, w, "IngredientCard3", new Vector2(420f, 180f), 1f),
        ];

        // No colour is set on the frame and no words in its label; both are stored for the result
        // popup to fill with the new rareness.
        var rareness = HudStyle.Place(w, nameof(FusionResultPopupBase._rarenessFrame), CENTRE, new Vector2(0f, -50f), new Vector2(260f, 64f)).GameObject.AddComponent<Image>();
        rareness.Sprite = Sprite.RoundedRectangle(32f);
        rareness.RaycastTarget = false;
        result._rarenessFrame = rareness;
        result._rarenessText = HudStyle.Label(rareness.Transform, nameof(FusionResultPopupBase._rarenessText), CENTRE, Vector2.Zero, new Vector2(250f, 60f), HudStyle.VALUE_SIZE * 0.8f, HudStyle.WHITE, TextAnchor.MiddleCenter, true);

        // The icon and name take the top 64 of the 170 high container and an ability row the
        // bottom 84, which leaves 22 between them.
        var container = HudStyle.Place(w, nameof(FusionResultPopupBase._abilityContainer), CENTRE, new Vector2(0f, -170f), new Vector2(900f, 170f));
        var c = container.Transform;
        result._typeIcon = HudStyle.Icon(c, nameof(FusionResultPopupBase._typeIcon), HudArt.INVENTORY, TOP, new Vector2(-130f, 0f), 64f, "", HudStyle.INK_SOFT);
        result._resultItemName = HudStyle.Label(c, nameof(FusionResultPopupBase._resultItemName), TOP, new Vector2(80f, 0f), new Vector2(340f, 64f), HudStyle.VALUE_SIZE, HudStyle.INK, TextAnchor.MiddleLeft, true);
        // As in the preview, both arrays share their index and the hidden rows share one place at
        // the container's bottom.
        var rows = new GameObject?[4];
        var texts = new Text?[4];
        for (var k = 0; k < rows.Length; k++)
        {
            var row = HudStyle.Place(c, $"NewAbility_{k}", BOTTOM, Vector2.Zero, new Vector2(800f, 84f));
            HudStyle.Card(row, HudStyle.GREEN, 30f, HudStyle.GREEN_DEEP);
            texts[k] = HudStyle.Label(row.Transform, "Text", CENTRE, Vector2.Zero, new Vector2(760f, 74f), HudStyle.BODY_SIZE, HudStyle.WHITE, TextAnchor.MiddleCenter, true);
            rows[k] = row.GameObject;
            row.GameObject.SetActive(false);
        }
        result._newAbilityObjects = rows;
        result._newAbilityTexts = texts;
        result._abilityContainer = container.GameObject;

        var confirm = ScreenTemplates.ColouredButton(w, nameof(FusionResultPopupBase._confirmButton), BOTTOM, new Vector2(0f, 36f), new Vector2(340f, 110f), HudStyle.ORANGE, HudStyle.ORANGE_DEEP);
        HudStyle.LocalizedLabel(confirm.Transform, "Label", "Fusion_Confirm", CENTRE, Vector2.Zero, new Vector2(300f, 90f), HudStyle.TITLE_SIZE, HudStyle.WHITE);
        result._confirmButton = confirm.GameObject;

        // This popup has no separate close button: confirming is what closes it. That is why the
        // popup component is wired by hand here instead of through ScreenPopups.Finish.
        var popup = root.AddComponent<PopupCommonBase>();
        popup.CloseBtn = confirm;
        ScreenPopups.Animate(popup, window);
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Makes one card from the shared template and centres it, so positions count from the middle
    /// of the window. The template's root must carry an ItemListBase, since the result is used
    /// without a null check.
    /// </summary>
    private static ItemListBase Card(Template template, Transform parent, string name, Vector2 position, float scale)
    {
        var go = template.Instantiate(parent);
        go.Name = name;
        var rect = go.RectTransform!;
        rect.SetAnchors(CENTRE);
        rect.Pivot = CENTRE;
        rect.AnchoredPosition = position;
        go.Transform.LocalScale = new Vector3(scale, scale, 1f);
        return go.GetComponent<ItemListBase>()!;
    }

    // ---- The notice of the gems paid back ----

    private static (GameObject, Text) BuildNotice(UIManager hub)
    {
        var (root, window) = ScreenPopups.UnderMessages(hub, "RecoverGemNotiPopup", NOTICE_WINDOW, "Fusion_RecoverTitle");
        var w = window.Transform;
        HudStyle.LocalizedLabel(w, "Note", "Fusion_RecoverGem", TOP, new Vector2(0f, -110f), new Vector2(NOTICE_WINDOW.X - 100f, 140f), HudStyle.BODY_SIZE, HudStyle.INK);
        // The gem takes 80, the value starts at 100 and is 220 wide, so the pair fills the 320 box
        // exactly and stays centred. The value is empty until the popup writes the amount.
        var amount = HudStyle.Place(w, "Amount", CENTRE, new Vector2(0f, -50f), new Vector2(320f, 90f));
        HudStyle.Gem(amount.Transform, "Gem", LEFT, Vector2.Zero, 80f);
        var text = HudStyle.Label(amount.Transform, "Value", LEFT, new Vector2(100f, 0f), new Vector2(220f, 90f), 64f, HudStyle.INK, TextAnchor.MiddleLeft, true);
        ScreenPopups.Finish(root, window);
        return (root, text);
    }

    // ---- The recipe guide ----

    private static (GameObject, Transform) BuildGuide(UIManager hub)
    {
        var (root, window) = ScreenPopups.UnderMessages(hub, "FusionInfoPopup", GUIDE_WINDOW, "Fusion_GuideTitle");
        var view = HudStyle.Place(window.Transform, "List", TOP, new Vector2(0f, -110f), new Vector2(GUIDE_ROW.X + 40f, GUIDE_WINDOW.Y - 150f));
        var scroll = HudStyle.VerticalScroll(view, HudStyle.CREAM, 34f);
        // The height comes from the recipe table, not from the children, so the container must be
        // filled with one row per recipe. Ten recipes would give 10 * 196 + 16 = 1976; too few
        // rows would leave blank space to scroll through.
        var content = HudStyle.Place(view.Transform, "Content", TOP, new Vector2(0f, -16f), new Vector2(GUIDE_ROW.X, FusionRecipeGuide.ROWS.Length * GUIDE_ROW_PITCH + 16f));
        scroll.Content = content;
        ScreenPopups.Finish(root, window);
        return (root, content.Transform);
    }

    /// <summary>A row of the guide: main + ingredient (+ ingredient) = result, and the recipe's text.</summary>
    public static Template GuideRow() => new("FusionListItem", go =>
    {
        var rect = ScreenPopups.Row(go, GUIDE_ROW, 30f);
        var t = rect.Transform;
        var row = go.AddComponent<FusionItemListBase>();
        row.RowPitch = GUIDE_ROW_PITCH;
        var size = new Vector2(150f, 150f);
        var frames = new EquipItemBtnBase?[4];
        // Left edges of the 150 wide tiles, which therefore end at 180, 380, 580 and 800. The
        // signs sit in the middle of the gaps: 205, 405 and 615. The last gap is wider, 70 instead
        // of 50, to set the result apart.
        float[] xs = [30f, 230f, 430f, 650f];
        for (var i = 0; i < frames.Length; i++)
        {
            var tile = Tile(t, $"Frame_{i}", LEFT, new Vector2(xs[i], 0f), size);
            tile.Image_CornerDeco?.GameObject.SetActive(false);
            frames[i] = tile;
        }
        row._itemFrames = frames;
        GuideGlyph(t, "Plus1", "+", 205f);
        row._secondPlus = GuideGlyph(t, "Plus2", "+", 405f).GameObject;
        GuideGlyph(t, "Equals", "=", 615f);
        // The text is 500 wide and ends 24 before the right edge, so it starts at 1340 - 24 - 500
        // = 816, just past the result tile's end at 800. Moving or widening the tiles means
        // changing the 840 too.
        row._descText = HudStyle.Label(t, nameof(FusionItemListBase._descText), RIGHT, new Vector2(-24f, 0f), new Vector2(GUIDE_ROW.X - 840f, 160f), HudStyle.LABEL_SIZE + 2f, HudStyle.INK, TextAnchor.MiddleLeft, false);
        row._descText.BestFit = true;
        row._descText.MinFontSize = 22f;
        row._descText.MaxFontSize = HudStyle.LABEL_SIZE + 2f;
    }, true);

    /// <summary>
    /// Like Glyph, but measured from the row's left edge: x is the middle of the sign, so a gap's
    /// midpoint can be passed as it is.
    /// </summary>
    private static Text GuideGlyph(Transform parent, string name, string glyph, float x)
    {
        var text = HudStyle.Label(parent, name, LEFT, new Vector2(x, 0f), new Vector2(50f, 80f), 60f, HudStyle.INK_SOFT, TextAnchor.MiddleCenter, true);
        text.RectTransform!.Pivot = CENTRE;
        text.Value = glyph;
        return text;
    }
}
