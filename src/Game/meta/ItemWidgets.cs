using System.Numerics;
using Engine;
using static Game.UiAnchors;

namespace Game;

/// <summary>
/// Builds the item widgets in one look: a rounded card whose rim, face, highlight and glow take the rareness's
/// colours, the item's icon in the middle, its slot on a badge at the top-left, the grade stars at the top-right and
/// the level on a band at the bottom. The bag's cell, the equip slot tile and the item card are this card with the
/// parts their components name.
/// </summary>
public static class ItemWidgets
{
    public static readonly Vector2 CELL_SIZE = new(172f, 172f);
    public static readonly Vector2 TILE_SIZE = new(190f, 190f);
    public static readonly Vector2 CARD_SIZE = new(200f, 200f);

    /// <summary>The parts of one item card, named as the bag's cells find them (the level on the band, the slot icon on its badge).</summary>
    public sealed record Parts(
        Image Glow, Image Border, Image Bg, Image Light, Image CornerDeco, Image ItemIcon, Text LevelText,
        Image ItemTypeFrame, Image ItemTypeIcon, GameObject StarGroup, GameObject[] Stars, Image Block, GameObject Alert);

    /// <summary>
    /// A clipped, cream, rounded scrolling grid of item cells filling <paramref name="view"/> (<paramref name="width"/>
    /// wide) in <paramref name="columns"/> columns with even gaps between and beside them.
    /// </summary>
    public static GridListView ScrollGrid(RectTransform view, float width, int columns, Template cell, float rowGap, int edgeGap)
    {
        var scroll = HudStyle.VerticalScroll(view, HudStyle.CREAM_DEEP, 34f);
        scroll.Content = HudStyle.Place(view.Transform, "Content", TOP, Vector2.Zero, Vector2.Zero);
        var grid = view.GameObject.AddComponent<GridListView>();
        grid.ScrollRect = scroll;
        grid.CellTemplate = cell;
        grid.CellSize = CELL_SIZE;
        grid.ColumnCount = columns;
        var gap = (width - columns * CELL_SIZE.X) / (columns + 1);
        grid.Spacing = new Vector2(gap, rowGap);
        grid.Padding = new RectOffset((int)gap, (int)gap, edgeGap, edgeGap);
        return grid;
    }

    /// <summary>An item card on <paramref name="face"/> whose tap is a button on <paramref name="root"/>, with the tile component the equip and fusion screens fill.</summary>
    public static EquipItemBtnBase EquipTile(RectTransform root, RectTransform face, Vector2 size)
    {
        var parts = Card(face, size, false);
        parts.Bg.RaycastTarget = true;
        parts.Alert.SetActive(false);
        var button = root.GameObject.AddComponent<Button>();
        button.TargetGraphic = parts.Bg;
        button.PressedColor = new Color(0.88f, 0.84f, 0.8f);
        var tile = root.GameObject.AddComponent<EquipItemBtnBase>();
        tile.selfBtn = button;
        tile.Image_Bg = parts.Bg;
        tile.Image_CornerDeco = parts.CornerDeco;
        tile.Image_Light = parts.Light;
        tile.Image_ItemTypeBg = parts.ItemTypeFrame;
        tile.Image_BorderFrame = parts.Border;
        tile.Image_Glow = parts.Glow;
        tile.Image_Item = parts.ItemIcon;
        tile.Image_ItemType = parts.ItemTypeIcon;
        tile.Text_Level = parts.LevelText;
        tile.Gameobject_Star = parts.Stars;
        return tile;
    }

    /// <summary>An item card filling <paramref name="holder"/> without its level band, with the list card component the shop's and box results' cards fill.</summary>
    public static (ItemListBase Card, Parts Parts) ListCard(RectTransform holder, Vector2 size)
    {
        var parts = Card(holder, size, false);
        parts.CornerDeco.GameObject.SetActive(false);
        parts.Alert.SetActive(false);
        var card = holder.GameObject.AddComponent<ItemListBase>();
        card._iconThumbnail = parts.ItemIcon;
        card._bgColorsImage = parts.Bg;
        card._cornerDecoColorsImage = parts.CornerDeco;
        card._lightColorsImage = parts.Light;
        card._borderColorsImage = parts.Border;
        card._glowColorsImage = parts.Glow;
        card._stars = parts.Stars;
        card._itemTypeFrame = parts.ItemTypeFrame.GameObject;
        card._itemTypeIcon = parts.ItemTypeIcon;
        return (card, parts);
    }

    /// <summary>An item card filling <paramref name="parent"/> (sized <paramref name="size"/>); its face is a button when asked.</summary>
    public static Parts Card(RectTransform parent, Vector2 size, bool button)
    {
        var t = parent.Transform;
        var s = size.X;
        var glow = HudStyle.Fill(t, "Glow", Color.Clear, -s * 0.06f, s * 0.24f);
        var border = HudStyle.Fill(t, "Border", HudStyle.RIM, 0f, s * 0.17f);
        var bg = HudStyle.Fill(t, "Bg", HudStyle.CREAM, s * 0.03f, s * 0.15f, button);
        if (button)
        {
            var press = bg.GameObject.AddComponent<Button>();
            press.TargetGraphic = bg;
            press.PressedColor = new Color(0.88f, 0.84f, 0.8f);
        }
        var light = HudStyle.Fill(t, "Light", Color.Clear, s * 0.06f, s * 0.12f);
        light.RectTransform!.AnchorMin = new Vector2(0f, 0.55f);
        var icon = HudStyle.Icon(t, "ItemIcon", HudArt.INVENTORY, CENTRE, new Vector2(0f, s * 0.04f), s * 0.6f, "?", HudStyle.INK_SOFT);
        var band = HudStyle.Place(t, "CornerDeco", BOTTOM, new Vector2(0f, s * 0.05f), new Vector2(s * 0.62f, s * 0.2f)).GameObject.AddComponent<Image>();
        band.Sprite = Sprite.RoundedRectangle(s * 0.1f);
        band.RaycastTarget = false;
        var level = HudStyle.Label(band.Transform, "LevelText", CENTRE, Vector2.Zero, new Vector2(s * 0.6f, s * 0.2f), s * 0.15f, HudStyle.WHITE, TextAnchor.MiddleCenter, true);
        var typeFrame = HudStyle.Place(t, "ItemTypeFrame", TOP_LEFT, new Vector2(-s * 0.06f, s * 0.06f), new Vector2(s * 0.34f, s * 0.34f)).GameObject.AddComponent<Image>();
        typeFrame.Sprite = Sprites.Circle;
        typeFrame.RaycastTarget = false;
        var typeIcon = HudStyle.Icon(typeFrame.Transform, "ItemTypeIcon", HudArt.INVENTORY, CENTRE, Vector2.Zero, s * 0.24f, "", HudStyle.INK_SOFT);
        var (starGroup, stars) = StarRow(t, "Group_GradeStars", TOP_RIGHT, new Vector2(-s * 0.06f, -s * 0.07f), s * 0.15f);
        var block = HudStyle.Fill(t, "Block", new Color(0.2f, 0.15f, 0.1f, 0.45f), 0f, s * 0.17f);
        block.GameObject.SetActive(false);
        var alert = HudStyle.AlertDot(t, "Alert");
        return new Parts(glow, border, bg, light, band, icon, level, typeFrame, typeIcon, starGroup, stars, block, alert);
    }

    /// <summary>A row of as many grade stars as an item can have, placed at <paramref name="position"/>, all hidden.</summary>
    public static (GameObject Row, GameObject[] Stars) StarRow(Transform parent, string name, Vector2 anchor, Vector2 position, float size)
    {
        var row = HudStyle.Place(parent, name, anchor, position, new Vector2(size * ItemUserData.HIGHEST_GRADE, size));
        var stars = new GameObject[ItemUserData.HIGHEST_GRADE];
        for (var i = 0; i < stars.Length; i++)
        {
            var star = HudStyle.Icon(row.Transform, $"Star_{i}", ScreenArt.STAR, new Vector2(0f, 0.5f), new Vector2(i * size, 0f), size, "★", HudStyle.GOLD);
            star.GameObject.SetActive(false);
            stars[i] = star.GameObject;
        }
        return (row.GameObject, stars);
    }

    // ---- The bag's cell ----

    public static Template InventoryCell() => new("ItemCell", go =>
    {
        var rect = go.RectTransform!;
        rect.SizeDelta = CELL_SIZE;
        Card(rect, CELL_SIZE, true);
    }, true);

    // ---- The item card of results and offers ----

    public static Template ItemCard() => new("ItemCard", go =>
    {
        var rect = go.RectTransform!;
        rect.SizeDelta = CARD_SIZE;
        var (card, _) = ListCard(rect, CARD_SIZE);
        card._canFusionNoti = FusionMark(rect.Transform);
    }, true);

    /// <summary>The can-fuse mark: a small green pill with an arrow at the card's bottom.</summary>
    private static GameObject FusionMark(Transform card)
    {
        var mark = HudStyle.Place(card, "CanFusionNoti", BOTTOM, new Vector2(0f, -14f), new Vector2(120f, 44f));
        HudStyle.Card(mark, HudStyle.GREEN, 22f, HudStyle.GREEN_DEEP);
        HudStyle.Icon(mark.Transform, "Icon", ScreenArt.UPGRADE, CENTRE, Vector2.Zero, 34f, "▲", HudStyle.GREEN_DEEP);
        mark.GameObject.SetActive(false);
        return mark.GameObject;
    }

    /// <summary>
    /// Turns an alert dot into the fusion mark: green with the up arrow, as on the item cards, so it is never taken
    /// for the red mark of a new item beside it.
    /// </summary>
    public static void StyleFusionMark(GameObject? mark)
    {
        if (mark?.Transform.Find("Dot")?.GameObject.GetComponent<Image>() is not { } dot) return;
        dot.Color = HudStyle.GREEN;
        const float size = 46f;
        mark.RectTransform!.SizeDelta = new Vector2(size, size);
        HudStyle.Label(mark.Transform, "Arrow", CENTRE, Vector2.Zero, new Vector2(size, size), size * 0.75f, HudStyle.WHITE, TextAnchor.MiddleCenter, true).Value = "↑";
    }

    // ---- The equip slot tile ----

    /// <summary>
    /// An equip slot: the empty frame showing the slot's icon, the tile (a button with the item's card, its value
    /// under it and the green upgrade button with the gem price), the tile hidden until an item is equipped.
    /// </summary>
    public static (Button Button, GameObject Empty, Image Picture) EquipSlot(Transform parent, string buttonName, string emptyName, string slotCode, string typeIcon, Vector2 anchor, Vector2 position)
    {
        var column = HudStyle.Place(parent, buttonName + "Column", anchor, position, new Vector2(TILE_SIZE.X, TILE_SIZE.Y + 150f));
        var empty = HudStyle.Place(column.Transform, emptyName, TOP, Vector2.Zero, TILE_SIZE);
        HudStyle.Card(empty, ScreenStyle.MUTED, 32f, ScreenStyle.MUTED_DEEP);
        var emptyIcon = HudStyle.Icon(empty.Transform, "Icon", typeIcon, CENTRE, new Vector2(0f, 14f), 96f, "?", HudStyle.INK_SOFT);
        emptyIcon.Color = new Color(1f, 1f, 1f, 0.55f);
        HudStyle.LocalizedLabel(empty.Transform, "Label", slotCode, BOTTOM, new Vector2(0f, 10f), new Vector2(170f, 40f), 30f, HudStyle.INK_SOFT);

        var tileRoot = HudStyle.Place(column.Transform, buttonName, TOP, Vector2.Zero, new Vector2(TILE_SIZE.X, TILE_SIZE.Y + 150f));
        var tileFace = HudStyle.Place(tileRoot.Transform, "Card", TOP, Vector2.Zero, TILE_SIZE);
        var tile = EquipTile(tileRoot, tileFace, TILE_SIZE);

        var revenue = HudStyle.Place(tileRoot.Transform, "Revenue", TOP, new Vector2(0f, -TILE_SIZE.Y - 6f), new Vector2(TILE_SIZE.X, 48f));
        HudStyle.Coin(revenue.Transform, "Coin", new Vector2(0f, 0.5f), new Vector2(18f, 0f), 40f);
        tile.AfterRevenue = HudStyle.Label(revenue.Transform, nameof(EquipItemBtnBase.AfterRevenue), new Vector2(0f, 0.5f), new Vector2(64f, 0f), new Vector2(120f, 44f), 34f, HudStyle.INK, TextAnchor.MiddleLeft, true);

        var upgrade = ScreenTemplates.GreenButton(tileRoot.Transform, nameof(EquipItemBtnBase.Btn_Upgrade), BOTTOM, Vector2.Zero, new Vector2(TILE_SIZE.X, 86f));
        HudStyle.Icon(upgrade.Transform, "Arrow", ScreenArt.UPGRADE, new Vector2(0f, 0.5f), new Vector2(10f, 0f), 44f, "▲", HudStyle.GREEN_DEEP);
        var priceHolder = HudStyle.Place(upgrade.Transform, "PriceHolder", new Vector2(1f, 0.5f), new Vector2(-12f, 0f), new Vector2(120f, 70f));
        var (price, _) = ScreenStyle.Price(priceHolder.Transform, "Price", true, 40f, 36f, new Vector2(120f, 64f));
        tile.Btn_Upgrade = upgrade;
        tile.Text_UpCost = price;
        tileRoot.GameObject.SetActive(false);
        return (tile.selfBtn!, empty.GameObject, tile.Image_Item!);
    }
}
