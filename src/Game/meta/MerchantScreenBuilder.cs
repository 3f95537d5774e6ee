/*
 * Assembles object trees in code and stores references to their parts in the components that run
 * them; texts, prices and visibility that depend on an offer are left to those components. Build
 * makes the confirmation popup first, because each slot keeps a reference to it, then the shop
 * window, its slots and side cards, and finally puts the popups in stacking order. The stats popup
 * it looks up must already be under the hub's canvas at that point. BuildMerchant is independent
 * of Build and gives its figure to the game controller instead of the hub.
 */
using System.Numerics;
using Engine;
using static Game.UiAnchors;

namespace Game;

/// <summary>
/// Builds the door-to-door merchant: in "UIScene" the merchant's shop (six offer slots, the daily ad gems and gem
/// pack) and its confirmation popup, under the hub's popup canvas with the offered item's stats above them; in
/// "GameScene" the merchant standing on the map with a pack on the back and a shop sign over the head, hidden until
/// the economy controller places it.
/// </summary>
public static class MerchantScreenBuilder
{
    /// <summary>
    /// The layout constants depend on each other. Three slot columns starting at 50 end at 50 + 2 *
    /// 380 + 360 = 1170, while the side cards start at 1700 - 50 - 360 = 1290. Two rows starting at
    /// 140 end at 140 + 370 + 350 = 860 of the 900 height.
    /// </summary>
    public static readonly Vector2 WINDOW = new(1700f, 900f);
    public static readonly Vector2 SLOT = new(360f, 350f);
    /// <summary>
    /// Distance between slot origins, not a gap: subtracting SLOT leaves 20 between neighbours in
    /// both directions.
    /// </summary>
    public static readonly Vector2 SLOT_STEP = new(380f, 370f);
    /// <summary>
    /// Same size as a slot, so the two side cards line up with the two slot rows.
    /// </summary>
    public static readonly Vector2 SIDE_CARD = new(360f, 350f);
    public static readonly Vector2 BUTTON = new(260f, 90f);
    /// <summary>
    /// Six slots in three columns fill two rows. A third row would end at 140 + 2 * 370 + 350 =
    /// 1230, below the window, and a fourth column would run from 1190 to 1550, into the side
    /// cards.
    /// </summary>
    public const int SLOT_COUNT = 6;
    public const int SLOT_COLUMNS = 3;

    /// <summary>
    /// Partly transparent, so a sold offer stays visible under the dimming.
    /// </summary>
    private static readonly Color SOLD_DIM = new(0.29f, 0.2f, 0.15f, 0.62f);

    // ---- The shop ----

    public static DoorToDoorShopBase Build(UIManager hub, ShopPopupBase shop)
    {
        // Built before the shop because the slots below take its root object; its place in the
        // stack is corrected once the shop exists.
        var ask = BuildAskPurchasePopup(hub);
        var (root, window) = ScreenPopups.UnderMessages(hub, nameof(UIManager.DoorToDoorShopPopup), WINDOW, "Dtd_Title");
        var merchant = root.AddComponent<DoorToDoorShopBase>();
        merchant.Shop = shop;
        HudStyle.LocalizedLabel(window.Transform, "Desc", "Dtd_Desc", TOP, new Vector2(-190f, -84f), new Vector2(1200f, 50f), 32f, HudStyle.INK_SOFT, false);
        var slots = new DoorToDoorItemBase[SLOT_COUNT];
        for (var i = 0; i < slots.Length; i++)
        {
            // Slots fill row by row: index 4 gives column 1 and row 1, so its position is (50 +
            // 380, -140 - 370) = (430, -510).
            var column = i % SLOT_COLUMNS;
            var row = i / SLOT_COLUMNS;
            slots[i] = Slot(window.Transform, i, new Vector2(50f + column * SLOT_STEP.X, -140f - row * SLOT_STEP.Y), ask.popup);
        }
        merchant._doorToDoorItemBases = slots;
        BuildAdGem(window.Transform, merchant);
        BuildGemPack(window.Transform, merchant);
        // Runs after the slots and side cards have been added to the window.
        ScreenPopups.Finish(root, window);
        hub.DoorToDoorShopPopup = root;
        // The confirmation was created before the shop, so it is placed again here to open over
        // it; the stats popup follows in the same way and ends up above both.
        ScreenPopups.BelowMessagePopup(hub, ask.popup);
        // The search includes inactive objects, since a closed popup would otherwise be missed. If
        // no stats popup exists under the canvas, ItemDetailPopup stays unset and the rest of the
        // shop is still built.
        if (hub.Canvas_Order_4!.GetComponentInChildren<ItemStatInfoPopupBase>(true) is { } stats)
        {
            ask.component.ItemDetailPopup = stats.GameObject;
            ScreenPopups.BelowMessagePopup(hub, stats.GameObject);
        }
        return merchant;
    }

    /// <summary>
    /// Every slot is built with the parts for both kinds of offer, a plain icon with an amount and
    /// an item card, in the same area. The card starts hidden, and the slot's component holds both,
    /// so one layout serves either kind. All slots share the one confirmation popup passed in.
    /// </summary>
    private static DoorToDoorItemBase Slot(Transform window, int index, Vector2 position, GameObject ask)
    {
        var card = HudStyle.Place(window, $"Slot_{index}", TOP_LEFT, position, SLOT);
        HudStyle.Card(card, HudStyle.CREAM_DEEP, 36f, HudStyle.RIM);
        var slot = card.GameObject.AddComponent<DoorToDoorItemBase>();
        var t = card.Transform;
        slot.AskPurchasePopup = ask;
        slot.Icon = HudStyle.Icon(t, nameof(DoorToDoorItemBase.Icon), HudArt.MAGIC_BOX_KEY, TOP, new Vector2(0f, -34f), 130f, "?", HudStyle.ORANGE);
        slot.AmountText = HudStyle.Label(t, nameof(DoorToDoorItemBase.AmountText), TOP, new Vector2(130f, -110f), new Vector2(90f, 50f), 40f, HudStyle.INK, TextAnchor.MiddleLeft, true);
        // 200 * 0.78 makes a 156 square, small enough to leave room for the old price and the
        // button below it.
        var holder = HudStyle.Place(t, "ItemCard", TOP, new Vector2(0f, -22f), ItemWidgets.CARD_SIZE * 0.78f);
        slot.itemListBase = ItemCardIn(holder);

        var tag = RewardScreenPieces.Tag(t, "Discount", TOP_LEFT, new Vector2(-12f, 14f), new Vector2(120f, 54f), HudStyle.RED, Color.FromHex("#B8342A"));
        slot.PercentText = RewardScreenPieces.TagText(tag);

        var origin = HudStyle.Place(t, "OriginPrice", BOTTOM, new Vector2(0f, 114f), new Vector2(200f, 48f));
        HudStyle.Gem(origin.Transform, "Gem", LEFT, new Vector2(20f, 0f), 40f);
        slot.OriginPriceText = HudStyle.Label(origin.Transform, nameof(DoorToDoorItemBase.OriginPriceText), LEFT, new Vector2(68f, 0f), new Vector2(120f, 44f), 34f, HudStyle.INK_SOFT, TextAnchor.MiddleLeft, true);
        // The line through the old price starts 8 left of the text and has a fixed width of 120,
        // so it does not follow the length of the number. It ignores taps.
        var strike = HudStyle.Place(origin.Transform, "Strike", LEFT, new Vector2(60f, 0f), new Vector2(120f, 5f)).GameObject.AddComponent<Image>();
        strike.Color = HudStyle.RED;
        strike.RaycastTarget = false;

        var buy = ScreenTemplates.ColouredButton(t, nameof(DoorToDoorItemBase.PurchaseBtn), BOTTOM, new Vector2(0f, 18f), BUTTON, ScreenStyle.GEM_BUTTON, ScreenStyle.GEM_BUTTON_DEEP);
        // The price area is the button less a margin: 260 - 80 by 90 - 16, which is 180 by 74.
        var (price, _) = ScreenStyle.Price(buy.Transform, "Price", true, 54f, 44f, BUTTON - new Vector2(80f, 16f));
        slot.PriceText = price;
        slot.PurchaseBtn = buy;
        // Added last so that it lies over the whole card, the buy button included.
        slot.Purchased = SoldMark(t, nameof(DoorToDoorItemBase.Purchased));
        return slot;
    }

    /// <summary>An item card filling its holder, as the box results show one.</summary>
    private static ItemListBase ItemCardIn(RectTransform holder)
    {
        // The card takes its proportions from the width alone, so the holder should be square and
        // must have its size set before this call.
        var (card, _) = ItemWidgets.ListCard(holder, holder.SizeDelta);
        // The card component sits on the holder itself, so activating the component's object shows
        // the whole card.
        holder.GameObject.SetActive(false);
        return card;
    }

    /// <summary>
    /// Covers a card with a dimmed layer and a sold-out badge, hidden until the owning component
    /// activates it. The layer is a tap target, so while shown it keeps taps from the button
    /// beneath. The corner radius of 36 matches the cards it covers; change them together.
    /// </summary>
    private static GameObject SoldMark(Transform card, string name)
    {
        var dim = HudStyle.Fill(card, name, SOLD_DIM, 0f, 36f, true);
        var badge = HudStyle.Place(dim.Transform, "Badge", CENTRE, Vector2.Zero, new Vector2(250f, 80f));
        HudStyle.Card(badge, HudStyle.RED, 40f, Color.FromHex("#B8342A"));
        HudStyle.LocalizedLabel(badge.Transform, "Text", "Dtd_SoldOut", CENTRE, Vector2.Zero, new Vector2(230f, 70f), 38f, HudStyle.WHITE);
        dim.GameObject.SetActive(false);
        return dim.GameObject;
    }

    /// <summary>
    /// The y offset is measured down from the window's top, so it is negative; callers pass the
    /// offset of a slot row to keep the cards level with the slots.
    /// </summary>
    private static RectTransform SideCard(Transform window, string name, float y)
    {
        var card = HudStyle.Place(window, name, TOP_RIGHT, new Vector2(-50f, y), SIDE_CARD);
        HudStyle.Card(card, HudStyle.CREAM_DEEP, 36f, HudStyle.RIM);
        HudStyle.Gem(card.Transform, "Gem", TOP, new Vector2(0f, -30f), 120f);
        return card;
    }

    private static void BuildAdGem(Transform window, DoorToDoorShopBase merchant)
    {
        var card = SideCard(window, "AdGem", -140f);
        // The amount is a constant, so it is written once here; the gem pack's amount label is
        // stored in the component instead and gets no text in this builder.
        HudStyle.Label(card.Transform, "Amount", TOP, new Vector2(0f, -140f), new Vector2(300f, 60f), 46f, HudStyle.INK, TextAnchor.MiddleCenter, true).Value = DoorToDoorShopBase.AD_GEM_AMOUNT.ToString(System.Globalization.CultureInfo.InvariantCulture);
        HudStyle.LocalizedLabel(card.Transform, "Daily", "Dtd_OncePerDay", BOTTOM, new Vector2(0f, 112f), new Vector2(320f, 44f), 28f, HudStyle.INK_SOFT, false);
        merchant._adGemBtn = RewardScreenPieces.AdButton(card.Transform, nameof(DoorToDoorShopBase._adGemBtn), "Shop_Free", BOTTOM, new Vector2(0f, 18f), BUTTON);
        merchant._adGemAlert = HudStyle.AlertDot(merchant._adGemBtn.Transform, nameof(DoorToDoorShopBase._adGemAlert));
        merchant._adGemSoldOut = SoldMark(card.Transform, nameof(DoorToDoorShopBase._adGemSoldOut));
    }

    private static void BuildGemPack(Transform window, DoorToDoorShopBase merchant)
    {
        // One slot step below the ad card: -140 - 370 = -510, level with the second slot row.
        var card = SideCard(window, "GemPack", -140f - SLOT_STEP.Y);
        merchant._gemPackAmountText = HudStyle.Label(card.Transform, "Amount", TOP, new Vector2(0f, -140f), new Vector2(300f, 60f), 46f, HudStyle.INK, TextAnchor.MiddleCenter, true);
        HudStyle.LocalizedLabel(card.Transform, "Daily", "Dtd_OncePerDay", BOTTOM, new Vector2(0f, 112f), new Vector2(320f, 44f), 28f, HudStyle.INK_SOFT, false);
        var button = ScreenTemplates.GreenButton(card.Transform, nameof(DoorToDoorShopBase._gemPackBtn), BOTTOM, new Vector2(0f, 18f), BUTTON);
        // Two lines share the 90 high button: 49.5 for this label and 28.8 for the one below, plus
        // offsets of 4 and 6, come to 88.3, so they do not overlap.
        HudStyle.LocalizedLabel(button.Transform, "Label", "Shop_Buy", TOP, new Vector2(0f, -4f), new Vector2(BUTTON.X - 20f, BUTTON.Y * 0.55f), BUTTON.Y * 0.4f, HudStyle.WHITE);
        HudStyle.LocalizedLabel(button.Transform, "Simulated", "Store_Simulated", BOTTOM, new Vector2(0f, 6f), new Vector2(BUTTON.X - 20f, BUTTON.Y * 0.32f), BUTTON.Y * 0.24f, HudStyle.WHITE, false).MinFontSize = 14f;
        merchant._gemPackBtn = button;
        merchant._gemPackSoldOut = SoldMark(card.Transform, nameof(DoorToDoorShopBase._gemPackSoldOut));
    }

    // ---- The confirmation ----

    private static (GameObject popup, AskPurchasePopup component) BuildAskPurchasePopup(UIManager hub)
    {
        // Returns both the root object, which the slots and the stacking calls need, and the
        // component, which Build needs to attach the stats popup.
        var (root, window) = ScreenPopups.UnderMessages(hub, nameof(DoorToDoorItemBase.AskPurchasePopup), new Vector2(900f, 660f), "Dtd_Confirm", 520f);
        var ask = root.AddComponent<AskPurchasePopup>();
        var t = window.Transform;
        ask.ItemImage = HudStyle.Icon(t, nameof(AskPurchasePopup.ItemImage), HudArt.MAGIC_BOX_KEY, TOP, new Vector2(0f, -96f), 180f, "?", HudStyle.ORANGE);
        // Takes the same place as the plain picture above; it starts hidden, so the two do not
        // show together at first.
        var holder = HudStyle.Place(t, "ItemCard", TOP, new Vector2(0f, -96f), ItemWidgets.CARD_SIZE);
        ask.ItemListBase = ItemCardIn(holder);
        var detail = HudStyle.CardButton(t, nameof(AskPurchasePopup.ShowItemDetailBtn), TOP, new Vector2(170f, -110f), new Vector2(72f, 72f), ScreenStyle.GEM_BUTTON, 36f, ScreenStyle.GEM_BUTTON_DEEP);
        HudStyle.Label(detail.Transform, "Text", CENTRE, Vector2.Zero, new Vector2(64f, 64f), 44f, HudStyle.WHITE, TextAnchor.MiddleCenter, true).Value = "i";
        // Hidden at first, like the item card it stands beside, since a plain offer has no item
        // stats to open.
        detail.GameObject.SetActive(false);
        ask.ShowItemDetailBtn = detail;
        ask.AmountText = HudStyle.Label(t, nameof(AskPurchasePopup.AmountText), TOP, new Vector2(150f, -230f), new Vector2(140f, 56f), 44f, HudStyle.INK, TextAnchor.MiddleLeft, true);
        var name = HudStyle.Label(t, nameof(AskPurchasePopup.ItemName), TOP, new Vector2(0f, -320f), new Vector2(760f, 64f), 44f, HudStyle.INK, TextAnchor.MiddleCenter, true);
        // Item names vary in length, so the text may shrink from 44 down to 24 to stay within the
        // 760 wide box.
        name.BestFit = true;
        name.MinFontSize = 24f;
        name.MaxFontSize = 44f;
        ask.ItemName = name;
        HudStyle.LocalizedLabel(t, "Question", "Dtd_Question", TOP, new Vector2(0f, -392f), new Vector2(760f, 50f), 32f, HudStyle.INK_SOFT, false);
        var buy = ScreenTemplates.ColouredButton(t, nameof(AskPurchasePopup.PurchaseButton), BOTTOM, new Vector2(0f, 44f), new Vector2(340f, 108f), ScreenStyle.GEM_BUTTON, ScreenStyle.GEM_BUTTON_DEEP);
        var (cost, _) = ScreenStyle.Price(buy.Transform, "Price", true, 64f, 50f, new Vector2(240f, 90f));
        ask.CostText = cost;
        ask.PurchaseButton = buy;
        ScreenPopups.Finish(root, window);
        return (root, ask);
    }

    // ---- The merchant on the map ----

    /// <summary>The merchant's figure with its tap target, handed to the economy controller, which shows it.</summary>
    public static void BuildMerchant(GameController controller)
    {
        var go = new GameObject(nameof(GameController.DoorToDoorNPC));
        var figure = go.AddComponent<FigureRenderer>();
        figure.Top = Color.FromHex("#7A4FB0");
        figure.Bottom = Color.FromHex("#3E3358");
        figure.Accent = Color.FromHex("#F7BE3A");
        figure.Hair = Color.FromHex("#8A6A50");
        figure.HatKind = HatKind.Straw;
        figure.Facing = FigureFacing.Bottom;
        var pack = new GameObject("Pack");
        // Passing false keeps the pack's local position, so its offset below is measured from the
        // merchant and it moves along with the figure.
        pack.Transform.SetParent(go.Transform, false);
        var shape = pack.AddComponent<ShapeRenderer>();
        shape.Shape = ShapeType.RoundedBox;
        shape.Size = new Vector3(0.7f, 0.8f, 0.45f);
        // The negative z puts the pack behind the body, and the height of 1.1 puts it at the back
        // rather than on the ground.
        shape.Offset = new Vector3(0f, 1.1f, -0.35f);
        shape.Color = Color.FromHex("#C98B4E");
        var sign = go.AddComponent<SpriteBillboard>();
        sign.Art = "Icon_Merchant";
        sign.Size = 56f;
        // Level with the top of the tap box below, so the sign floats just over the head.
        sign.Offset = new Vector3(0f, 2.6f, 0f);
        var collider = go.AddComponent<BoxCollider>();
        collider.Size = new Vector3(1.2f, 2.6f, 1.2f);
        // Half the height of 2.6, so the box reaches from the ground at 0 up to 2.6; change the
        // centre along with the size.
        collider.Center = new Vector3(0f, 1.3f, 0f);
        go.AddComponent<DoorToDoorNpcBase>();
        // Deactivated before the controller receives it, so the merchant is not on the map until
        // the controller activates it.
        go.SetActive(false);
        controller.DoorToDoorNPC = go;
    }
}
