/*
 * Creates the shop's objects in code and hands the references to the components that run it. Build
 * makes the window and its ShopPopupBase first, then passes that one component to the section
 * builders, which store buttons, texts and covers in its fields as they go. The small card and
 * button helpers return what they made, or give it back through an out parameter, so the caller
 * decides which field owns it. Covers, owned marks and alternative buttons share a place on the
 * card and start hidden; switching them later depends on the stored references. Positions are
 * hand-computed from the constants at the top, so a size, its step and the content height have to
 * change together.
 */
using System.Numerics;
using Engine;
using static Game.UiAnchors;

namespace Game;

/// <summary>
/// Builds the shop of "UIScene" under the hub's popup canvas: a scrolling window with the three item boxes (the free
/// ad box beside the normal one, the magic and rare boxes for gems or keys), the free gems and the five gem packs,
/// and the premium, double-revenue and two starter packs, each pack marked once it is owned; beside it the box
/// chances popup, the premium pack's information and the box-opening popup, which opens over the shop. Store
/// purchases say plainly that they are simulated.
/// </summary>
public static class ShopScreenBuilder
{
    /// <summary>
    /// The scroll view is cut from this size: 60 narrower and 120 shorter, so 1700 by 860. Widening
    /// a row of cards beyond 1700 means widening the window too.
    /// </summary>
    public static readonly Vector2 WINDOW = new(1760f, 980f);
    /// <summary>
    /// Three cards at a step of 548 leave gaps of 28 and span 2 * 548 + 520 = 1616, which fits the
    /// 1700 wide content.
    /// </summary>
    public static readonly Vector2 BOX_CARD = new(520f, 430f);
    public const float BOX_STEP = 548f;
    /// <summary>
    /// Six cards at a step of 272 leave gaps of 16 and span 5 * 272 + 256 = 1616, the same width as
    /// the row of boxes, so the two rows share their outer edges.
    /// </summary>
    public static readonly Vector2 GEM_CARD = new(256f, 330f);
    public const float GEM_STEP = 272f;
    /// <summary>
    /// Four cards at a step of 412 leave gaps of 12 and span 3 * 412 + 400 = 1636.
    /// </summary>
    public static readonly Vector2 PACK_CARD = new(400f, 560f);
    public const float PACK_STEP = 412f;
    public static readonly Vector2 CARD_BUTTON = new(300f, 96f);
    /// <summary>
    /// The three tops are measured down from the content's top edge, hence negative. A row ends at
    /// its top minus its card height: the boxes at -500, the gems at -920, the packs at -1570. The
    /// 90 between one row's end and the next row's top is where the section title sits.
    /// </summary>
    public const float BOXES_TOP = -70f;
    public const float GEMS_TOP = -590f;
    public const float PACKS_TOP = -1010f;
    /// <summary>
    /// Fixed, not measured from the children. The last element, the note under the packs, ends at
    /// -1010 - 560 - 24 - 50 = -1644, so a taller card or a further row needs a larger value here
    /// to stay reachable by scrolling.
    /// </summary>
    public const float CONTENT_HEIGHT = 1700f;

    /// <summary>Box colours by box kind: the body, its lid and ribbon.</summary>
    public static readonly (Color Body, Color Lid, Color Ribbon)[] BOX_COLOURS =
    [
        (Color.FromHex("#C98B4E"), Color.FromHex("#A86A34"), Color.FromHex("#F7BE3A")),
        (Color.FromHex("#5FBF4A"), Color.FromHex("#3F8A33"), Color.FromHex("#FFE066")),
        (Color.FromHex("#A45BE0"), Color.FromHex("#6A2FA8"), Color.FromHex("#F7BE3A")),
    ];

    /// <summary>
    /// Partly transparent, so the pack's contents can still be made out beneath its owned mark.
    /// </summary>
    private static readonly Color PURCHASED_DIM = new(0.29f, 0.2f, 0.15f, 0.6f);

    /// <summary>
    /// Builds the shop and its three side popups, and returns the shop's component. It also sets
    /// the hub's references to the shop and, through BuildRewardChestPopup, to the box-opening
    /// popup. The component is added before any section is built because the section builders write
    /// straight into its fields.
    /// </summary>
    public static ShopPopupBase Build(UIManager hub)
    {
        var (root, window) = ScreenPopups.UnderMessages(hub, nameof(UIManager.ShopPopup), WINDOW, "Hud_Shop");
        var shop = root.AddComponent<ShopPopupBase>();
        var content = ScrollView(window, shop);
        BuildBoxes(content, shop);
        BuildGems(content, shop);
        BuildPacks(content, shop);
        ScreenPopups.Finish(root, window);
        hub.ShopPopup = root;
        // The side popups have roots of their own, apart from the shop's window, yet their texts
        // and roots are kept on the shop component, which is why it is passed along.
        BuildBoxInfoPopup(hub, shop);
        BuildPremiumInfoPopup(hub, shop);
        shop.RewardChest = BuildRewardChestPopup(hub, shop);
        return shop;
    }

    /// <summary>
    /// Makes the clipped view and the taller content inside it, keeps the scroll on the shop, and
    /// returns the content as the parent for the sections.
    /// </summary>
    private static Transform ScrollView(RectTransform window, ShopPopupBase shop)
    {
        // Starting 84 down keeps the window's title area free; with a height of 860 in a window of
        // 980, 36 remain below the view.
        var view = HudStyle.Place(window.Transform, "ScrollView", TOP, new Vector2(0f, -84f), new Vector2(WINDOW.X - 60f, WINDOW.Y - 120f));
        var scroll = HudStyle.VerticalScroll(view, Color.Clear);
        var content = HudStyle.Place(view.Transform, "Content", TOP, Vector2.Zero, new Vector2(WINDOW.X - 60f, CONTENT_HEIGHT));
        // The scroll moves this rectangle. At 1700 tall in a view of 860, it has 840 to travel.
        scroll.Content = content;
        shop._scrollRect = scroll;
        return content.Transform;
    }

    /// <summary>
    /// Adds a section heading above a row whose cards start at the given top. The 56 tall title
    /// begins 62 higher, which leaves 6 between it and the cards: for the boxes it runs from -8 to
    /// -64 and the cards begin at -70.
    /// </summary>
    private static void Section(Transform content, string name, string code, float top)
    {
        var title = HudStyle.LocalizedLabel(content, name, code, TOP_LEFT, new Vector2(40f, top + 62f), new Vector2(900f, 56f), 42f, HudStyle.ORANGE_DEEP);
        title.Alignment = TextAnchor.MiddleLeft;
    }

    // ---- Boxes ----

    private static void BuildBoxes(Transform content, ShopPopupBase shop)
    {
        Section(content, "BoxesTitle", "Shop_Boxes", BOXES_TOP);
        // The out argument is the shop's own field, so the card's info button is stored by the
        // call itself.
        var normal = BoxCard(content, "NormalBox", ShopPopupBase.NORMAL_BOX, -BOX_STEP, out shop.NormalAdBoxInfoBtn);
        shop.AdBoxRemainText = HudStyle.Label(normal, nameof(ShopPopupBase.AdBoxRemainText), BOTTOM, new Vector2(0f, 118f), new Vector2(420f, 48f), 34f, HudStyle.GREEN_DEEP, TextAnchor.MiddleCenter, true);
        shop.NormalBoxAdBtn = RewardScreenPieces.AdButton(normal, nameof(ShopPopupBase.NormalBoxAdBtn), "Shop_OpenForAd", BOTTOM, new Vector2(0f, 18f), CARD_BUTTON);
        // The timer cover, the daily cover and the gem button all take the ad button's exact
        // place. These three start inactive, so a state is shown by switching objects on and off,
        // not by moving them.
        shop.NormalBoxAdBtnBlock = Block(normal, nameof(ShopPopupBase.NormalBoxAdBtnBlock), true);
        shop.NormalBoxAdBtnBlockDaily = DailyBlock(normal);
        var gemButton = GemButton(normal, nameof(ShopPopupBase.NormalBoxBtn), new Vector2(0f, 18f), out shop._normalBoxCostText);
        gemButton.GameObject.SetActive(false);
        shop.NormalBoxBtn = gemButton;

        // The five values that come back with the magic and rare buttons go directly into the
        // matching shop fields: button, price text, price container, key container, key count.
        var magic = BoxCard(content, "MagicBox", ShopPopupBase.MAGIC_BOX, 0f, out shop.MagicBoxInfoBtn);
        (shop.MagicBoxBtn, shop._magicBoxCostText, shop._magicBoxPriceContainer, shop._magicBoxKeyContainer, shop._magicBoxKeyText) = KeyOrGemButton(magic, "MagicBox", HudArt.MAGIC_BOX_KEY);
        var rare = BoxCard(content, "RareBox", ShopPopupBase.RARE_BOX, BOX_STEP, out shop.RareBoxInfoBtn);
        (shop.RareBoxBtn, shop._rareBoxCostText, shop._rareBoxPriceContainer, shop._rareBoxKeyContainer, shop._rareBoxKeyText) = KeyOrGemButton(rare, "RareBox", HudArt.RARE_BOX_KEY);
        // The button below occupies 18 to 114 from the card's bottom, so the hint at 120 clears it
        // by 6.
        HudStyle.LocalizedLabel(magic, "Hint", "Shop_KeysOpenAll", BOTTOM, new Vector2(0f, 120f), new Vector2(460f, 44f), 26f, HudStyle.INK_SOFT, false);
        HudStyle.LocalizedLabel(rare, "Hint", "Shop_KeysOpenAll", BOTTOM, new Vector2(0f, 120f), new Vector2(460f, 44f), 26f, HudStyle.INK_SOFT, false);
    }

    /// <summary>A box's card: its name, its picture and the chances button at its corner.</summary>
    private static Transform BoxCard(Transform content, string name, int kind, float x, out Button? info)
    {
        // The x is the card's centre measured from the content's middle: -548, 0 and 548 for the
        // three boxes.
        var card = HudStyle.Place(content, name, TOP, new Vector2(x, BOXES_TOP), BOX_CARD);
        HudStyle.Card(card, HudStyle.CREAM_DEEP, 40f, HudStyle.RIM);
        HudStyle.LocalizedLabel(card.Transform, "Name", ShopPopupBase.BoxNameCode(kind), TOP, new Vector2(0f, -16f), new Vector2(400f, 56f), 40f, HudStyle.INK);
        BoxPicture(card.Transform, "Picture", kind, new Vector2(0f, 40f), 170f);
        info = InfoButton(card.Transform, "InfoBtn");
        return card.Transform;
    }

    /// <summary>A wrapped box drawn from rounded shapes in the box kind's colours, centred at <paramref name="position"/>.</summary>
    public static RectTransform BoxPicture(Transform parent, string name, int kind, Vector2 position, float size)
    {
        // An out-of-range kind is pulled to the nearest valid one instead of throwing: -1 is drawn
        // as kind 0 and 7 as kind 2.
        var (body, lid, ribbon) = BOX_COLOURS[Math.Clamp(kind, 0, BOX_COLOURS.Length - 1)];
        var picture = HudStyle.Place(parent, name, CENTRE, position, new Vector2(size, size));
        // All parts are fractions of the size, so the picture scales as a whole. At 170 the body
        // is 105.4 tall from the bottom, while the lid spans 95.2 to 136, overlapping the body by
        // about 10 so that no gap shows between them.
        var bodyRect = HudStyle.Place(picture.Transform, "Body", BOTTOM, Vector2.Zero, new Vector2(size * 0.86f, size * 0.62f));
        HudStyle.Card(bodyRect, body, size * 0.08f, lid);
        var lidRect = HudStyle.Place(picture.Transform, "Lid", TOP, new Vector2(0f, -size * 0.2f), new Vector2(size, size * 0.24f));
        HudStyle.Card(lidRect, lid, size * 0.06f, lid);
        // The side insets differ because the body is narrower than the lid. Both ribbons come out
        // 0.14 of the size wide (0.86 - 2 * 0.36 and 1 - 2 * 0.43), so they line up as one band;
        // changing one width means changing its inset.
        HudStyle.Fill(bodyRect.Transform, "Ribbon", ribbon, 0f, 4f).RectTransform!.Stretch(size * 0.36f, size * 0.36f, 0f, 0f);
        HudStyle.Fill(lidRect.Transform, "Ribbon", ribbon, 0f, 4f).RectTransform!.Stretch(size * 0.43f, size * 0.43f, 0f, 0f);
        // The circle sprite is squeezed into a flat rectangle, which gives an oval bow. It is no
        // raycast target, so it takes no taps from what lies under it.
        var bow = HudStyle.Place(picture.Transform, "Bow", TOP, new Vector2(0f, -size * 0.02f), new Vector2(size * 0.34f, size * 0.2f)).GameObject.AddComponent<Image>();
        bow.Sprite = Sprites.Circle;
        bow.Color = ribbon;
        bow.RaycastTarget = false;
        return picture;
    }

    /// <summary>
    /// Makes the small round-cornered button in a card's top right corner. Its "i" is a fixed sign
    /// and does not go through the localized texts.
    /// </summary>
    private static Button InfoButton(Transform card, string name)
    {
        var button = HudStyle.CardButton(card, name, TOP_RIGHT, new Vector2(-14f, -14f), new Vector2(64f, 64f), ScreenStyle.GEM_BUTTON, 32f, ScreenStyle.GEM_BUTTON_DEEP);
        HudStyle.Label(button.Transform, "Text", CENTRE, Vector2.Zero, new Vector2(60f, 60f), 40f, HudStyle.WHITE, TextAnchor.MiddleCenter, true).Value = "i";
        return button;
    }

    /// <summary>
    /// Makes a button priced in gems and hands back the price text, which is not filled in here;
    /// the caller keeps it so that the cost can be written later.
    /// </summary>
    private static Button GemButton(Transform card, string name, Vector2 position, out Text? cost)
    {
        var button = ScreenTemplates.ColouredButton(card, name, BOTTOM, position, CARD_BUTTON, ScreenStyle.GEM_BUTTON, ScreenStyle.GEM_BUTTON_DEEP);
        var (text, _) = ScreenStyle.Price(button.Transform, "Price", true, 56f, 44f, CARD_BUTTON - new Vector2(110f, 16f));
        cost = text;
        return button;
    }

    /// <summary>The magic or rare box's button: the gem price, or the kept keys with "open" while any are kept.</summary>
    private static (Button, Text?, GameObject, GameObject, Text) KeyOrGemButton(Transform card, string name, string keyArt)
    {
        // The name is a prefix: "MagicBox" gives the button object "MagicBoxBtn".
        var button = ScreenTemplates.ColouredButton(card, name + "Btn", BOTTOM, new Vector2(0f, 18f), CARD_BUTTON, ScreenStyle.GEM_BUTTON, ScreenStyle.GEM_BUTTON_DEEP);
        // Price and keys are two containers of the same size, 276 by 84, laid over each other in
        // one button. The price is the starting face and the keys are hidden below; whoever
        // switches to the keys has to hide the price as well, or the two overlap.
        var price = HudStyle.Place(button.Transform, "PriceContainer", CENTRE, Vector2.Zero, CARD_BUTTON - new Vector2(24f, 12f));
        var (cost, _) = ScreenStyle.Price(price.Transform, "Price", true, 56f, 44f, CARD_BUTTON - new Vector2(110f, 16f));
        var keys = HudStyle.Place(button.Transform, "KeyContainer", CENTRE, Vector2.Zero, CARD_BUTTON - new Vector2(24f, 12f));
        HudStyle.Icon(keys.Transform, "KeyIcon", keyArt, LEFT, new Vector2(8f, 0f), 62f, "⚷", HudStyle.GOLD);
        // Inside the 276 wide container the icon takes 8 to 70, the count 76 to 146 and the "open"
        // label 140 to 270. The count is left-aligned, so a short number stays clear of the label.
        var count = HudStyle.Label(keys.Transform, "KeyText", LEFT, new Vector2(76f, 0f), new Vector2(70f, 64f), 40f, HudStyle.WHITE, TextAnchor.MiddleLeft, true);
        HudStyle.LocalizedLabel(keys.Transform, "Open", "Shop_Open", LEFT, new Vector2(140f, 0f), new Vector2(130f, 64f), 36f, HudStyle.WHITE);
        keys.GameObject.SetActive(false);
        // The order must match the callers' assignments. The two containers have the same type, so
        // swapping them would still compile and would show keys where the price belongs.
        return (button, cost, price.GameObject, keys.GameObject, count);
    }

    /// <summary>A muted cover over a card's button, with a countdown when it waits for a timer.</summary>
    private static GameObject Block(Transform card, string name, bool countdown)
    {
        // Offset and size repeat those of the buttons on the box cards; if one moves, the other
        // has to follow or part of the button is left uncovered.
        var block = HudStyle.Place(card, name, BOTTOM, new Vector2(0f, 18f), CARD_BUTTON);
        HudStyle.Card(block, ScreenStyle.MUTED, 40f, ScreenStyle.MUTED_DEEP);
        // An invisible fill that takes the taps, so the button beneath cannot be pressed while the
        // cover is active.
        HudStyle.Fill(block.Transform, "Catch", Color.Clear, 0f, 0f, true);
        if (countdown)
        {
            var time = HudStyle.Label(block.Transform, "Time", CENTRE, Vector2.Zero, CARD_BUTTON - new Vector2(20f, 16f), 40f, HudStyle.INK, TextAnchor.MiddleCenter, true);
            // The displayer gets the label it writes to, but no timer is chosen here.
            block.GameObject.AddComponent<RemainTimeDisplayer>()._remainTimeText = time;
        }
        block.GameObject.SetActive(false);
        return block.GameObject;
    }

    /// <summary>
    /// The cover for a used-up day. It is built without a countdown and carries a fixed localized
    /// text instead, which may shrink to size 20 to fit a longer translation.
    /// </summary>
    private static GameObject DailyBlock(Transform card)
    {
        var block = Block(card, nameof(ShopPopupBase.NormalBoxAdBtnBlockDaily), false);
        var label = HudStyle.LocalizedLabel(block.Transform, "Text", "Shop_Tomorrow", CENTRE, Vector2.Zero, CARD_BUTTON - new Vector2(24f, 12f), 32f, HudStyle.INK);
        label.MinFontSize = 20f;
        return block;
    }

    // ---- Gems ----

    private static void BuildGems(Transform content, ShopPopupBase shop)
    {
        Section(content, "GemsTitle", "Shop_Gems", GEMS_TOP);
        // Centres six cards on the content: index 0 lies at -680 and index 5 at 680. The 2.5 is
        // half of 6 - 1 and has to change with the number of cards.
        float X(int i) => (i - 2.5f) * GEM_STEP;
        // The free gem amount is a constant, written once here, so the text reference is
        // discarded; the packs' texts are kept.
        var free = GemCard(content, "FreeGem", X(0), ShopOffers.FREE_GEM_AMOUNT.ToString(System.Globalization.CultureInfo.InvariantCulture), out _);
        var freeButton = RewardScreenPieces.AdButton(free, nameof(ShopPopupBase.GemFree5Btn), "Shop_Free", BOTTOM, new Vector2(0f, 16f), new Vector2(224f, 88f));
        shop.GemFree5Btn = freeButton;
        // Block is not used here because it has the larger box-card button's size and offset built
        // in. This cover repeats the free button's own 224 by 88 at 16.
        var block = HudStyle.Place(free, nameof(ShopPopupBase.GemFreeBtnBlock), BOTTOM, new Vector2(0f, 16f), new Vector2(224f, 88f));
        HudStyle.Card(block, ScreenStyle.MUTED, 40f, ScreenStyle.MUTED_DEEP);
        HudStyle.Fill(block.Transform, "Catch", Color.Clear, 0f, 0f, true);
        var time = HudStyle.Label(block.Transform, "Time", CENTRE, Vector2.Zero, new Vector2(210f, 76f), 34f, HudStyle.INK, TextAnchor.MiddleCenter, true);
        // Best fit lets a long countdown shrink from 34 down to 18 instead of running out of the
        // narrow button.
        time.BestFit = true;
        time.MinFontSize = 18f;
        time.MaxFontSize = 34f;
        block.GameObject.AddComponent<RemainTimeDisplayer>()._remainTimeText = time;
        block.GameObject.SetActive(false);
        shop.GemFreeBtnBlock = block.GameObject;

        // The shop's amounts set the number of cards, and one index links a pack's amount, text
        // and button. The layout has room for five: a sixth would be centred at X(6) = 952, beyond
        // the content's half width of 850.
        var amounts = new Text?[shop.GemPackAmounts.Length];
        var buttons = new Button?[shop.GemPackAmounts.Length];
        for (var i = 0; i < amounts.Length; i++)
        {
            // The free card holds slot 0 of the row, so pack i goes to slot i + 1. The amount is
            // left empty here and its text is collected for filling later.
            var card = GemCard(content, $"GemPack_{i}", X(i + 1), "", out amounts[i]);
            buttons[i] = StoreButton(card, $"GemPackBtn_{i}", new Vector2(0f, 16f), new Vector2(224f, 88f));
        }
        shop._gemAmountTexts = amounts;
        shop.GemPackBtns = buttons;
    }

    /// <summary>
    /// Makes a gem card shared by the free gems and the packs. The amount text is both filled with
    /// the given string and handed back, so a caller may pass "" and write it afterwards.
    /// </summary>
    private static Transform GemCard(Transform content, string name, float x, string amount, out Text? amountText)
    {
        var card = HudStyle.Place(content, name, TOP, new Vector2(x, GEMS_TOP), GEM_CARD);
        HudStyle.Card(card, HudStyle.CREAM_DEEP, 36f, HudStyle.RIM);
        HudStyle.Gem(card.Transform, "Gem", TOP, new Vector2(0f, -24f), 120f);
        var text = HudStyle.Label(card.Transform, "Amount", TOP, new Vector2(0f, -150f), new Vector2(230f, 60f), 46f, HudStyle.INK, TextAnchor.MiddleCenter, true);
        text.Value = amount;
        amountText = text;
        return card.Transform;
    }

    /// <summary>A button of the store: green "Buy" with the store's simulated mark under its label.</summary>
    private static Button StoreButton(Transform card, string name, Vector2 position, Vector2 size)
    {
        var button = ScreenTemplates.GreenButton(card, name, BOTTOM, position, size);
        // Label and note are sized from the button's height so that both fit one above the other.
        // At 96 the label ends 56.8 from the top and the note 36.7 from the bottom, 93.5 in all;
        // at 88 they need about 86.6.
        HudStyle.LocalizedLabel(button.Transform, "Label", "Shop_Buy", TOP, new Vector2(0f, -4f), new Vector2(size.X - 20f, size.Y * 0.55f), size.Y * 0.4f, HudStyle.WHITE);
        var note = HudStyle.LocalizedLabel(button.Transform, "Simulated", "Store_Simulated", BOTTOM, new Vector2(0f, 6f), new Vector2(size.X - 20f, size.Y * 0.32f), size.Y * 0.24f, HudStyle.WHITE, false);
        note.MinFontSize = 14f;
        return button;
    }

    // ---- Packs ----

    private static void BuildPacks(Transform content, ShopPopupBase shop)
    {
        Section(content, "PacksTitle", "Shop_Packs", PACKS_TOP);
        // Centres four cards: -618, -206, 206 and 618. A fifth pack would need 2 in place of 1.5,
        // and more width than the content has.
        float X(int i) => (i - 1.5f) * PACK_STEP;

        var premium = PackCard(content, "PremiumPack", "Shop_Premium", X(0));
        Line(premium, 0, "Shop_PremiumGems", HudArt.GEM);
        Line(premium, 1, "Shop_PremiumKeys", HudArt.RARE_BOX_KEY);
        Line(premium, 2, "Shop_PremiumNoAds", HudArt.AD);
        Line(premium, 3, "Shop_PremiumAdBonus", HudArt.REVENUE);
        shop.PremiumPackBtn = StoreButton(premium, nameof(ShopPopupBase.PremiumPackBtn), new Vector2(0f, 20f), CARD_BUTTON);
        shop.PremiumInfoBtn = InfoButton(premium, nameof(ShopPopupBase.PremiumInfoBtn));
        // Added after the card's buttons so that the mark lies over them and takes their taps once
        // it is shown.
        shop.PremiumPurchased = PurchasedMark(premium, nameof(ShopPopupBase.PremiumPurchased));

        var doubled = PackCard(content, "DoubleRevenuePack", "Shop_DoubleRevenue", X(1));
        HudStyle.Coin(doubled, "Coin", CENTRE, new Vector2(0f, 60f), 150f);
        HudStyle.Label(doubled, "Times", CENTRE, new Vector2(70f, 10f), new Vector2(120f, 80f), 64f, HudStyle.ORANGE_DEEP, TextAnchor.MiddleCenter, true).Value = "x2";
        var desc = HudStyle.LocalizedLabel(doubled, "Desc", "Shop_DoubleRevenueDesc", CENTRE, new Vector2(0f, -90f), new Vector2(360f, 110f), 30f, HudStyle.INK_SOFT, false);
        desc.MinFontSize = 18f;
        shop.DoubleRevenueBtn = StoreButton(doubled, nameof(ShopPopupBase.DoubleRevenueBtn), new Vector2(0f, 20f), CARD_BUTTON);
        shop.DoubleRevenuePurchased = PurchasedMark(doubled, nameof(ShopPopupBase.DoubleRevenuePurchased));

        var starters = new Button?[2];
        var first = PackCard(content, "StarterPack_0", "Shop_StarterPack", X(2));
        // The panel sits on the card itself and gets the shop as a back reference. It is created
        // before PreviewCard is called because that method adds the preview's parts to it.
        var firstPanel = first.GameObject.AddComponent<StarterPackPanel>();
        firstPanel.Shop = shop;
        // The preview fills the upper part of the card, so the text lines below begin at index 2;
        // indices 0 and 1 would run through the picture.
        shop._starterPackItemListBase = PreviewCard(first, new Vector2(0f, 90f), firstPanel, 0, GameVariables.Rareness.Excellent);
        // An empty code gives a plain label, kept on the panel so that the gem amount can be
        // written into it. The first pack uses the field ending in 0, the second the one ending in
        // 1.
        firstPanel._gemAmountText_0 = Line(first, 2, "", HudArt.GEM);
        Line(first, 3, "Shop_MagicKeys", HudArt.MAGIC_BOX_KEY);
        starters[0] = StoreButton(first, "StarterPackBtn_0", new Vector2(0f, 20f), CARD_BUTTON);
        shop.StarterPackPurchased_0 = PurchasedMark(first, nameof(ShopPopupBase.StarterPackPurchased_0));

        var second = PackCard(content, "StarterPack_1", "Shop_StarterPackPlus", X(3));
        var secondPanel = second.GameObject.AddComponent<StarterPackPanel>();
        secondPanel.Shop = shop;
        // The two previews stand 172 apart around the card's middle. Their order of creation
        // matters: the first call fills index 0 of the panel's arrays (Excellent), the second
        // index 1 (Rare).
        shop._starterPackItemListBase2 = PreviewCard(second, new Vector2(-86f, 90f), secondPanel, 0, GameVariables.Rareness.Excellent);
        shop._starterPackItemListBase3 = PreviewCard(second, new Vector2(86f, 90f), secondPanel, 1, GameVariables.Rareness.Rare);
        secondPanel._gemAmountText_1 = Line(second, 2, "", HudArt.GEM);
        Line(second, 3, "Shop_RareKeys", HudArt.RARE_BOX_KEY);
        starters[1] = StoreButton(second, "StarterPackBtn_1", new Vector2(0f, 20f), CARD_BUTTON);
        shop.StarterPackPurchased_1 = PurchasedMark(second, nameof(ShopPopupBase.StarterPackPurchased_1));
        shop.StarterPackBtns = starters;

        // Placed 24 below the packs' lower edge: -1010 - 560 - 24 = -1594.
        var note = HudStyle.LocalizedLabel(content, "SimulatedNote", "Store_SimulatedNote", TOP, new Vector2(0f, PACKS_TOP - PACK_CARD.Y - 24f), new Vector2(1500f, 50f), 30f, HudStyle.INK_SOFT, false);
        note.MinFontSize = 18f;
    }

    /// <summary>
    /// Makes an empty pack card with its title. The contents, the store button and the owned mark
    /// are added by the caller, in that order. The title may shrink to size 22, since translations
    /// differ in length.
    /// </summary>
    private static Transform PackCard(Transform content, string name, string titleCode, float x)
    {
        var card = HudStyle.Place(content, name, TOP, new Vector2(x, PACKS_TOP), PACK_CARD);
        HudStyle.Card(card, HudStyle.CREAM_DEEP, 40f, HudStyle.RIM);
        var title = HudStyle.LocalizedLabel(card.Transform, "Title", titleCode, TOP, new Vector2(0f, -16f), new Vector2(300f, 56f), 38f, HudStyle.INK);
        title.MinFontSize = 22f;
        return card.Transform;
    }

    /// <summary>One line of what a pack holds, its icon then its text, counted from the card's middle down.</summary>
    private static Text Line(Transform card, int index, string code, string art)
    {
        // Lines are 62 apart: index 0 lies at 110, index 3 at -76. Index 4 would end at -164, just
        // where the store button begins, so it is the last that fits.
        var y = 110f - index * 62f;
        HudStyle.Icon(card, $"LineIcon_{index}", art, CENTRE, new Vector2(-150f, y), 50f, "•", HudStyle.ORANGE);
        // A non-empty code makes a localized line; an empty one makes a larger plain label for a
        // value written at run time.
        var text = code.Length > 0
            ? HudStyle.LocalizedLabel(card, $"Line_{index}", code, CENTRE, new Vector2(30f, y), new Vector2(300f, 52f), 30f, HudStyle.INK, false)
            : HudStyle.Label(card, $"Line_{index}", CENTRE, new Vector2(30f, y), new Vector2(300f, 52f), 34f, HudStyle.INK, TextAnchor.MiddleCenter, true);
        // Both kinds are created centred, so the alignment is set here to make the texts start
        // right after their icons.
        text.Alignment = TextAnchor.MiddleLeft;
        text.MinFontSize = 18f;
        return text;
    }

    /// <summary>
    /// Adds a preview item card at 0.8 of the normal size and returns its list component. The slot
    /// just names the holder object; the position in the panel's arrays comes from the order of the
    /// calls, so slots should be built in ascending order.
    /// </summary>
    private static ItemListBase PreviewCard(Transform card, Vector2 position, StarterPackPanel panel, int slot, GameVariables.Rareness rareness)
    {
        var holder = HudStyle.Place(card, $"Preview_{slot}", CENTRE, position, ItemWidgets.CARD_SIZE * 0.8f);
        var (preview, parts) = ItemWidgets.ListCard(holder, ItemWidgets.CARD_SIZE * 0.8f);
        // The panel's seven arrays grow together by one entry per call, so one index gives the
        // rareness and all the graphics of the same preview. A part left out here would shift that
        // array against the others.
        panel.itemRareness = [.. panel.itemRareness, (int)rareness];
        panel.Bg = [.. panel.Bg, parts.Bg];
        panel.CornerDeco = [.. panel.CornerDeco, parts.CornerDeco];
        panel.Light = [.. panel.Light, parts.Light];
        panel.Border = [.. panel.Border, parts.Border];
        panel.Glow = [.. panel.Glow, parts.Glow];
        panel.ItemTypeFrame = [.. panel.ItemTypeFrame, parts.ItemTypeFrame];
        return preview;
    }

    /// <summary>The owned mark over a pack: a dim cover with a green check; it also catches taps.</summary>
    private static GameObject PurchasedMark(Transform card, string name)
    {
        var dim = HudStyle.Fill(card, name, PURCHASED_DIM, 0f, 40f, true);
        var badge = HudStyle.Place(dim.Transform, "Badge", CENTRE, Vector2.Zero, new Vector2(300f, 90f));
        HudStyle.Card(badge, HudStyle.GREEN, 45f, HudStyle.GREEN_DEEP);
        HudStyle.LocalizedLabel(badge.Transform, "Text", "Shop_Owned", CENTRE, Vector2.Zero, new Vector2(280f, 80f), 40f, HudStyle.WHITE);
        dim.GameObject.SetActive(false);
        return dim.GameObject;
    }

    // ---- Box chances and premium information ----

    private static void BuildBoxInfoPopup(UIManager hub, ShopPopupBase shop)
    {
        var (root, window) = ScreenPopups.UnderMessages(hub, nameof(ShopPopupBase.BoxInfoPopup), new Vector2(820f, 600f));
        // The title is a text kept on the shop because this one popup serves all box kinds; the
        // premium popup has a fixed title instead.
        shop.BoxInfoTitle = ScreenPopups.TextRibbon(window.Transform, "Title", 560f);
        HudStyle.LocalizedLabel(window.Transform, "Caption", "Shop_Chances", TOP, new Vector2(0f, -90f), new Vector2(700f, 50f), 34f, HudStyle.INK_SOFT, false);
        var chances = new Text?[4];
        for (var j = 0; j < chances.Length; j++)
        {
            // The row number is cast to the rareness, so rows follow the enum's numeric order and
            // chances[j] belongs to the rareness with value j. Reordering the enum would move the
            // rows with it.
            var rareness = (GameVariables.Rareness)j;
            // The rows are 80 tall with gaps of 12. They start at -150, -242, -334 and -426, and
            // the last ends at -506 in the 600 tall window.
            var row = HudStyle.Place(window.Transform, $"ChanceRow_{j}", TOP, new Vector2(0f, -150f - j * 92f), new Vector2(680f, 80f));
            HudStyle.Card(row, HudStyle.CREAM_DEEP, 30f);
            var tag = HudStyle.Place(row.Transform, "Tag", LEFT, new Vector2(14f, 0f), new Vector2(250f, 58f)).GameObject.AddComponent<Image>();
            tag.Sprite = Sprite.RoundedRectangle(29f);
            tag.RaycastTarget = false;
            ItemTint.SetRarenessFrame(tag, rareness);
            // The enum member's name doubles as the text code, so renaming a member also requires
            // renaming its localized entry.
            HudStyle.LocalizedLabel(tag.Transform, "Name", rareness.ToString(), CENTRE, Vector2.Zero, new Vector2(236f, 52f), 32f, HudStyle.WHITE);
            chances[j] = HudStyle.Label(row.Transform, "Chance", LEFT, new Vector2(300f, 0f), new Vector2(360f, 70f), 44f, HudStyle.INK, TextAnchor.MiddleRight, true);
        }
        shop.BoxChances = chances;
        ScreenPopups.Finish(root, window);
        shop.BoxInfoPopup = root;
    }

    /// <summary>
    /// Builds the premium pack's description popup. The text box ends at -470 of 520, and long
    /// translations shrink down to size 20 to stay inside it.
    /// </summary>
    private static void BuildPremiumInfoPopup(UIManager hub, ShopPopupBase shop)
    {
        var (root, window) = ScreenPopups.UnderMessages(hub, nameof(ShopPopupBase.PremiumInfoPopup), new Vector2(980f, 520f));
        ScreenPopups.TitleRibbon(window.Transform, "Shop_Premium", 560f);
        var text = HudStyle.LocalizedLabel(window.Transform, "Desc", "Shop_PremiumDesc", TOP, new Vector2(0f, -110f), new Vector2(860f, 360f), 36f, HudStyle.INK, false);
        text.Alignment = TextAnchor.UpperLeft;
        text.MinFontSize = 20f;
        ScreenPopups.Finish(root, window);
        shop.PremiumInfoPopup = root;
    }

    // ---- Box opening ----

    private static RewardChestPopupBase BuildRewardChestPopup(UIManager hub, ShopPopupBase shop)
    {
        var (root, window) = ScreenPopups.UnderMessages(hub, nameof(UIManager.RewardChestPopup), new Vector2(1500f, 900f));
        var chest = root.AddComponent<RewardChestPopupBase>();
        // Found by the child's name in the window that UnderMessages made. If no child is called
        // "Face", the background reference stays null and no error is raised here.
        chest.PopupBg = window.Transform.Find("Face")?.GameObject.GetComponent<Image>();
        chest.Pattern = HudStyle.Fill(window.Transform, "Pattern", HudStyle.CREAM_DEEP, 24f, 36f);
        chest.Glow = Disc(window.Transform, "Glow", new Vector2(0f, 260f), 400f);
        // A beam passes through its centre and points both ways, so angles of 0, 60 and 120 give
        // six evenly spaced arms. The different speeds and the one negative sign make the beams
        // drift against each other instead of turning as a rigid star.
        chest.Image_Rotate1 = Ray(window.Transform, "Image_Rotate1", 0f, 40f);
        chest.Image_Rotate2 = Ray(window.Transform, "Image_Rotate2", 60f, -30f);
        chest.Image_Rotate3 = Ray(window.Transform, "Image_Rotate3", 120f, 20f);

        // One hidden picture per box kind, all at the same place, so at most one should be active
        // at a time. The array index is the box kind, and the pictures are kept on the shop
        // although they live in this popup's window.
        var boxes = new GameObject?[BOX_COLOURS.Length];
        for (var kind = 0; kind < boxes.Length; kind++)
        {
            var picture = BoxPicture(window.Transform, $"RewardBox_{kind}", kind, new Vector2(0f, 300f), 200f);
            picture.GameObject.SetActive(false);
            boxes[kind] = picture.GameObject;
        }
        shop.RewardBox = boxes;

        var container = HudStyle.Place(window.Transform, "ResultContainer", CENTRE, new Vector2(0f, -40f), new Vector2(1360f, 440f));
        // The grid places the result cards, so cards added to the container need no positions of
        // their own. Its cells have the full item card size.
        var grid = container.GameObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = ItemWidgets.CARD_SIZE;
        grid.Spacing = new Vector2(28f, 28f);
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        chest._resultContainer = container;
        chest.CardTemplate = ItemWidgets.ItemCard();
        // A marker of zero size: it draws nothing and just supplies a position.
        var centre = HudStyle.Place(window.Transform, "ItemCenterPosition", CENTRE, new Vector2(0f, 200f), Vector2.Zero);
        chest._itemCenterPosition = centre.Transform;

        // The strip is 1000 wide: the rareness frame takes 60 to 320, the type icon 350 to 426 and
        // the name 450 to 970. The name has the least slack, hence the best fit down to size 24
        // below.
        var info = HudStyle.Place(window.Transform, "ItemInfoContainer", BOTTOM, new Vector2(0f, 160f), new Vector2(1000f, 90f));
        var frame = HudStyle.Place(info.Transform, nameof(RewardChestPopupBase.Image_RarenessFrame), LEFT, new Vector2(60f, 0f), new Vector2(260f, 70f)).GameObject.AddComponent<Image>();
        frame.Sprite = Sprite.RoundedRectangle(35f);
        frame.RaycastTarget = false;
        chest.Image_RarenessFrame = frame;
        chest.Text_ItemRareness = HudStyle.Label(frame.Transform, nameof(RewardChestPopupBase.Text_ItemRareness), CENTRE, Vector2.Zero, new Vector2(240f, 62f), 38f, HudStyle.WHITE, TextAnchor.MiddleCenter, true);
        chest.Image_ItemType = HudStyle.Icon(info.Transform, nameof(RewardChestPopupBase.Image_ItemType), HudArt.INVENTORY, LEFT, new Vector2(350f, 0f), 76f, "", HudStyle.INK_SOFT);
        var name = HudStyle.Label(info.Transform, nameof(RewardChestPopupBase.Text_ItemName), LEFT, new Vector2(450f, 0f), new Vector2(520f, 80f), 48f, HudStyle.INK, TextAnchor.MiddleLeft, true);
        name.BestFit = true;
        name.MinFontSize = 24f;
        name.MaxFontSize = 48f;
        chest.Text_ItemName = name;
        chest._itemInfoContainer = info.GameObject;

        // This popup gets its PopupCommonBase here, with the OK button as its close button. The
        // chest keeps the same button's object, so it can show or hide the way out separately.
        var popup = root.AddComponent<PopupCommonBase>();
        popup.CloseBtn = RewardScreenPieces.LabelButton(window.Transform, "OkBtn", "Shop_Ok", BOTTOM, new Vector2(0f, 36f), new Vector2(360f, 108f));
        chest._closeBtn = popup.CloseBtn.GameObject;
        ScreenPopups.Animate(popup, window);
        // Deactivated once everything is wired, so the popup starts closed.
        root.SetActive(false);
        hub.RewardChestPopup = root;
        // The hub keeps both the root and the component, and Build stores the returned component
        // on the shop as well. Replacing this popup means updating all three references.
        hub.rewardChestPopupBase = chest;
        return chest;
    }

    /// <summary>
    /// Makes a round image that ignores taps. No colour is set here, so the caller or the component
    /// that holds it has to choose one.
    /// </summary>
    private static Image Disc(Transform window, string name, Vector2 position, float size)
    {
        var image = HudStyle.Place(window, name, CENTRE, position, new Vector2(size, size)).GameObject.AddComponent<Image>();
        image.Sprite = Sprites.Circle;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A slow-turning beam behind the box.</summary>
    private static Image Ray(Transform window, string name, float angle, float speed)
    {
        var rect = HudStyle.Place(window, name, CENTRE, new Vector2(0f, 300f), new Vector2(520f, 60f));
        // Sets the beam's starting angle; the spinner added below turns it from there, and the
        // sign of the speed decides the direction.
        rect.LocalRotation = MathUtil.Euler(0f, 0f, angle);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = Sprite.RoundedRectangle(35f);
        image.RaycastTarget = false;
        rect.GameObject.AddComponent<SpinnerRotation>().DegreesPerSecond = speed;
        return image;
    }
}
