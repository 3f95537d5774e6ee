/*
 * Assembles the reward screens' objects in code, adds the behaviours that run them and fills those
 * behaviours' public fields, so the running logic finds its texts, buttons and bars by reference.
 * There are two entry points: BuildOfflineRevenuePopup looks up the timers itself, while
 * BuildGameScene is given the controller that receives the offer panel and the daily reward
 * handler. Popups, the offer panel and the balloon are left hidden, and opening them is up to
 * whoever holds them. DAILY_REWARDS sets the number of day cards, the handler's arrays and its day
 * interval together, so a change to that table reaches all of them.
 */
using System.Numerics;
using Engine;
using static Game.UiAnchors;

namespace Game;

/// <summary>
/// Builds the reward screens. In "UIScene": the offline revenue popup on a canvas of its own, handed to the timers
/// (which open it after a long absence). In "GameScene": the random gold offer's panel on the right edge, the daily
/// reward popup with its seven cards and handler, and the staff boost's balloon in the world, all handed to the
/// economy controller or placed by the map.
/// </summary>
public static class RewardScreensBuilder
{
    /// <summary>Above the HUD's buttons (10 to 30) and below its popups: the random gold offer.</summary>
    public const int OFFER_SORT_ORDER = 34;

    /// <summary>Above the HUD's popups (40): the daily reward, which greets the player over whatever is open.</summary>
    public const int DAILY_REWARD_SORT_ORDER = 48;

    /// <summary>Above the daily reward, below the toasts (60): the offline revenue popup, whose close opens the daily reward.</summary>
    public const int OFFLINE_REVENUE_SORT_ORDER = 55;

    /// <summary>
    /// The offsets in BuildOfflineRevenuePopup and TimeBar are fixed numbers chosen for this size:
    /// the 800 wide bar starts 150 from the left, which leaves 150 on the right of 1100. Resizing
    /// the window means moving them too.
    /// </summary>
    public static readonly Vector2 OFFLINE_WINDOW = new(1100f, 740f);
    public static readonly Vector2 DAILY_WINDOW = new(1760f, 620f);
    public static readonly Vector2 DAILY_CARD = new(220f, 400f);
    /// <summary>
    /// From one card's centre to the next: the 220 of a card plus a gap of 16. Seven steps take
    /// 1652 of the window's 1760; an eighth card would need 1888, so a longer reward table also
    /// needs a wider window or a smaller step.
    /// </summary>
    public const float DAILY_CARD_STEP = 236f;
    public static readonly Vector2 OFFER_SIZE = new(230f, 170f);

    /// <summary>The cards of the seven days: a small start, growing to gems on the last day.</summary>
    public static readonly (GameVariables.ItemType Kind, int Amount)[] DAILY_REWARDS =
    [
        (GameVariables.ItemType.Gold, 1000),
        (GameVariables.ItemType.Gem, 10),
        (GameVariables.ItemType.DoubleToken, 1),
        (GameVariables.ItemType.HourGoldToken, 1),
        (GameVariables.ItemType.MagicBoxKey, 1),
        (GameVariables.ItemType.QuintubleToken, 1),
        (GameVariables.ItemType.Gem, 50),
    ];

    private static readonly Color FOCUS_GLOW = Color.FromHex("#FFB347");
    /// <summary>
    /// Under half opaque, so the day and its reward stay readable through the cover of a claimed
    /// card.
    /// </summary>
    private static readonly Color CLAIMED_DIM = new(0.29f, 0.2f, 0.15f, 0.45f);
    private static readonly Color BALLOON = Color.FromHex("#FF7A45");

    // ---- Offline revenue ----

    /// <summary>The offline revenue popup on its own canvas, both hidden, handed to the timers.</summary>
    public static void BuildOfflineRevenuePopup()
    {
        var canvas = SceneUi.Canvas(nameof(TimeManager.TimeManagerCanvas_O_6), OFFLINE_REVENUE_SORT_ORDER);
        var root = ScreenPopups.Root(canvas.Transform, nameof(TimeManager.OfflineRevenuePopup));
        var window = ScreenPopups.Window(root.Transform, OFFLINE_WINDOW);
        ScreenPopups.TitleRibbon(window.Transform, "Offline_Title", 640f);
        var handler = root.AddComponent<OfflineRevenueHandler>();
        HudStyle.LocalizedLabel(window.Transform, "Desc", "Offline_Desc", TOP, new Vector2(0f, -96f), new Vector2(960f, 56f), HudStyle.BODY_SIZE, HudStyle.INK_SOFT, false);

        var amount = HudStyle.Place(window.Transform, "Amount", TOP, new Vector2(0f, -170f), new Vector2(640f, 130f));
        HudStyle.Card(amount, HudStyle.CREAM_DEEP, 50f);
        HudStyle.Coin(amount.Transform, "Coin", LEFT, new Vector2(24f, 0f), 100f);
        var amountText = HudStyle.Label(amount.Transform, nameof(OfflineRevenueHandler._offlineRevenueAmountText), LEFT, new Vector2(140f, 0f), new Vector2(470f, 110f), 72f, HudStyle.INK, TextAnchor.MiddleCenter, true);
        // The handler writes the full amount with digit grouping, so a long number shrinks to fit,
        // down to 36, instead of running out of the card.
        amountText.BestFit = true;
        amountText.MinFontSize = 36f;
        amountText.MaxFontSize = 72f;
        handler._offlineRevenueAmountText = amountText;

        HudStyle.Icon(window.Transform, "TimerIcon", ScreenArt.TIMER, TOP_LEFT, new Vector2(150f, -338f), 56f, "⏱", HudStyle.ORANGE);
        handler._offlineRevenueTimeText = HudStyle.Label(window.Transform, nameof(OfflineRevenueHandler._offlineRevenueTimeText), TOP_LEFT, new Vector2(216f, -334f), new Vector2(300f, 64f), 44f, HudStyle.INK, TextAnchor.MiddleLeft, true);
        handler._offlineRevenueSlider = TimeBar(window.Transform);
        var max = HudStyle.LocalizedLabel(window.Transform, "MaxCaption", "Offline_Max", TOP_LEFT, new Vector2(560f, -474f), new Vector2(220f, 48f), 32f, HudStyle.INK_SOFT, false);
        // The caption ends at 560 + 220 = 780 and the value starts at 792, so aligning one right
        // and the other left makes them read as a single line whatever the caption's length in the
        // current language.
        max.Alignment = TextAnchor.MiddleRight;
        handler._offlineRevenueMaxTimeText = HudStyle.Label(window.Transform, nameof(OfflineRevenueHandler._offlineRevenueMaxTimeText), TOP_LEFT, new Vector2(792f, -474f), new Vector2(160f, 48f), 32f, HudStyle.INK, TextAnchor.MiddleLeft, true);

        // Must sit on the same object as the handler, which finds it with GetComponent on its
        // first showing and hangs its close action on it. Without it, closing would no longer lead
        // to the daily reward check. The handler looks it up late, so adding it after the handler
        // is fine.
        var popup = root.AddComponent<PopupCommonBase>();
        popup.CloseBtn = RewardScreenPieces.LabelButton(window.Transform, "OkBtn", "Offline_Ok", BOTTOM, new Vector2(-200f, 44f), new Vector2(320f, 116f));
        // No listener is added here: the handler binds the ad to this button once, on its first
        // showing. Adding another here would ask for the ad twice per tap.
        handler._offlineRevenueButton = RewardScreenPieces.AdButton(window.Transform, nameof(OfflineRevenueHandler._offlineRevenueButton), "Offline_Double", BOTTOM, new Vector2(200f, 44f), new Vector2(340f, 116f));
        ScreenPopups.Animate(popup, window);
        // The popup and its canvas are switched off separately, so both have to be active before
        // anything shows.
        root.SetActive(false);
        canvas.GameObject.SetActive(false);

        // Without timers the popup stays built and hidden, with nothing here to open it.
        if (!TimeManager.HasInstance) return;
        var timers = TimeManager.Instance;
        // The timers get the whole canvas as well as the popup, since closing the popup hides the
        // canvas too.
        timers.TimeManagerCanvas_O_6 = canvas.GameObject;
        timers.OfflineRevenuePopup = root;
        timers.OfflineRevenueHandler = handler;
    }

    /// <summary>The counted time over the longest time that counts, as a bar nobody drags.</summary>
    private static Slider TimeBar(Transform window)
    {
        var track = HudStyle.Place(window, nameof(OfflineRevenueHandler._offlineRevenueSlider), TOP_LEFT, new Vector2(150f, -410f), new Vector2(800f, 44f));
        var trackImage = track.GameObject.AddComponent<Image>();
        // Half the bar's height of 44, which makes the ends fully round. The fill sits 5 further
        // in and uses 22 - 5 = 17, so its corners run parallel to the track's.
        trackImage.Sprite = Sprite.RoundedRectangle(22f);
        trackImage.Color = ScreenStyle.BAR_TRACK;
        trackImage.RaycastTarget = false;
        // The slider sizes its fill relative to the fill's parent, so this inset area, not the
        // track, is what a full bar covers: 790 of the 800. With 5400 s counted out of 10800 s the
        // fill is 395 wide.
        var area = GameObject.CreateUI("FillArea", track.Transform).RectTransform!;
        area.Stretch(5f, 5f, 5f, 5f);
        var fill = HudStyle.Fill(area.Transform, "Fill", ScreenStyle.BAR_FILL, 0f, 17f);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        // A slider that is not interactable would otherwise take on its disabled look.
        slider.Transition = SelectionTransition.None;
        slider.FillRect = fill.RectTransform;
        return slider;
    }

    // ---- "GameScene" ----

    /// <summary>The random gold offer, the daily reward and the staff boost's balloon, handed to the controller.</summary>
    public static void BuildGameScene(GameController controller)
    {
        var canvas = SceneUi.Canvas("RewardCanvas", OFFER_SORT_ORDER);
        controller.RandomAdRewardPopup = BuildRandomOffer(canvas.Transform);
        controller.DailyRewardHandler = BuildDailyReward(canvas.Transform);
        // Unlike the other two, the balloon is not assigned to the controller: it stands in the
        // world, outside the canvas.
        BuildBlessWorldObject();
    }

    // ---- Random gold offer ----

    private static GameObject BuildRandomOffer(Transform canvas)
    {
        // The anchor's x of 1 measures the position from the screen's right edge, which is what
        // HIDDEN_X and SHOWN_X assume. The panel starts at the same hidden position that each new
        // offer slides in from.
        var panel = HudStyle.CardButton(canvas, nameof(GameController.RandomAdRewardPopup), new Vector2(1f, 0.62f), new Vector2(RandomAdRewardPopupBase.HIDDEN_X, 0f), OFFER_SIZE, HudStyle.CREAM, 36f, HudStyle.GOLD_DEEP);
        // The slide positions are meant for the panel's centre. Half the width is 115, so at 200
        // the left edge is 85 beyond the screen, and at -128 the right edge is 13 inside it.
        // Another pivot would leave part of the panel visible or cut off.
        panel.RectTransform!.Pivot = CENTRE;
        HudStyle.Coin(panel.Transform, "Coin", TOP, new Vector2(0f, -14f), 78f);
        var ad = RewardScreenPieces.Tag(panel.Transform, "AdMark", TOP_LEFT, new Vector2(-12f, 14f), new Vector2(64f, 38f), HudStyle.ORANGE, HudStyle.ORANGE_DEEP);
        RewardScreenPieces.TagText(ad).Value = "AD";
        var amount = HudStyle.Label(panel.Transform, nameof(RandomAdRewardPopupBase._rewardAmountText), BOTTOM, new Vector2(0f, 14f), new Vector2(210f, 60f), 44f, HudStyle.INK, TextAnchor.MiddleCenter, true);
        amount.BestFit = true;
        amount.MinFontSize = 24f;
        amount.MaxFontSize = 44f;
        // Goes on the card button's own object because it looks for its Button there; the whole
        // panel is the tap target, and each new offer replaces the listener with one for its own
        // amount.
        var offer = panel.GameObject.AddComponent<RandomAdRewardPopupBase>();
        offer._rewardAmountText = amount;
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    // ---- Daily reward ----

    private static DailyRewardHandler BuildDailyReward(Transform rewardCanvas)
    {
        var layer = GameObject.CreateUI("DailyRewardLayer", rewardCanvas);
        layer.RectTransform!.Stretch();
        var layerCanvas = layer.AddComponent<Canvas>();
        // A nested canvas otherwise sorts with its parent, here at 34, which would put the daily
        // reward under the HUD's popups at 40.
        layerCanvas.OverrideSorting = true;
        layerCanvas.SortOrder = DAILY_REWARD_SORT_ORDER;

        var root = ScreenPopups.Root(layer.Transform, nameof(DailyRewardHandler.DailyRewardPopup));
        var window = ScreenPopups.Window(root.Transform, DAILY_WINDOW);
        ScreenPopups.TitleRibbon(window.Transform, "Daily_Title", 640f);
        // The handler lives on an object of its own, so hiding the popup does not deactivate the
        // code that has to open it again.
        var handler = new GameObject(nameof(DailyRewardHandler)).AddComponent<DailyRewardHandler>();
        handler.DailyRewardPopup = root;
        // Two parallel arrays cut from one table: index i in both, and in the cards below, is day
        // i + 1. Keep all three in the same order and of the same length.
        handler.rewardKinds = DAILY_REWARDS.Select(r => r.Kind).ToArray();
        handler.rewardAmount = DAILY_REWARDS.Select(r => r.Amount).ToArray();
        var cards = HudStyle.Place(window.Transform, "Cards", CENTRE, new Vector2(0f, -24f), new Vector2(DAILY_CARD_STEP * DAILY_REWARDS.Length, DAILY_CARD.Y));
        // ToArray builds the cards here, once and in day order; a lazy sequence would create new
        // cards each time it was walked.
        handler.dailyRewardItems = Enumerable.Range(0, DAILY_REWARDS.Length).Select(i => DayCard(cards.Transform, i, handler)).ToArray();
        handler.DAY_INTERVAL = DAILY_REWARDS.Length;
        ScreenPopups.Finish(root, window);
        return handler;
    }

    /// <summary>
    /// One day's card: today's glow behind it, the day, the reward's icon, the amount (on other days) or the claim
    /// button with the amount over it (today), and the claimed cover with its check mark.
    /// </summary>
    private static DailyRewardItemBase DayCard(Transform cards, int index, DailyRewardHandler handler)
    {
        // Centres the row on its parent: with seven cards the first is at (0 - 3) * 236 = -708,
        // the fourth at 0 and the last at 708. Dividing by 2f keeps the half step that an even
        // number of cards needs.
        var x = (index - (DAILY_REWARDS.Length - 1) / 2f) * DAILY_CARD_STEP;
        var card = HudStyle.Place(cards, $"DailyRewardItem_{index + 1}", CENTRE, new Vector2(x, 0f), DAILY_CARD);
        var item = card.GameObject.AddComponent<DailyRewardItemBase>();
        item.Handler = handler;
        // The negative inset makes the glow reach 10 beyond the card on each side, so a rim of it
        // shows around the card's face.
        var focus = HudStyle.Fill(card.Transform, nameof(DailyRewardItemBase.Focus), FOCUS_GLOW, -10f, 40f);
        item.Focus = focus.GameObject;
        HudStyle.Card(card, HudStyle.WHITE, 32f, HudStyle.CREAM_DEEP);
        var day = HudStyle.Place(card.Transform, "DayRibbon", TOP, new Vector2(0f, -12f), new Vector2(188f, 56f));
        HudStyle.Card(day, HudStyle.CREAM_DEEP, 28f, HudStyle.RIM);
        item.DayText = HudStyle.Label(day.Transform, nameof(DailyRewardItemBase.DayText), CENTRE, Vector2.Zero, new Vector2(176f, 50f), 32f, HudStyle.INK, TextAnchor.MiddleCenter, true);
        item.Icon = HudStyle.Icon(card.Transform, nameof(DailyRewardItemBase.Icon), HudArt.GOLD, CENTRE, new Vector2(0f, 40f), 130f, "?", HudStyle.ORANGE);

        var normal = HudStyle.Place(card.Transform, nameof(DailyRewardItemBase.DefaultContainer), BOTTOM, new Vector2(0f, 30f), new Vector2(196f, 70f));
        item.RewardAmount = HudStyle.Label(normal.Transform, nameof(DailyRewardItemBase.RewardAmount), CENTRE, Vector2.Zero, new Vector2(196f, 64f), 44f, HudStyle.INK, TextAnchor.MiddleCenter, true);
        item.DefaultContainer = normal.GameObject;

        // Takes the same place at the bottom as the plain amount, so only one of the two should
        // show at a time; a new card starts with the plain amount.
        var claim = RewardScreenPieces.LabelButton(card.Transform, nameof(DailyRewardItemBase.ClaimBtn), "Daily_Claim", BOTTOM, new Vector2(0f, 18f), new Vector2(190f, 80f));
        // A child of the button, placed above its top edge, so it appears and disappears with the
        // button.
        item.RewardAmount2 = HudStyle.Label(claim.Transform, nameof(DailyRewardItemBase.RewardAmount2), TOP, new Vector2(0f, 58f), new Vector2(196f, 52f), 40f, HudStyle.ORANGE_DEEP, TextAnchor.MiddleCenter, true);
        claim.GameObject.AddComponent<ClaimButtonPulse>();
        claim.GameObject.SetActive(false);
        item.ClaimBtn = claim;

        // Later siblings draw over earlier ones, so the cover has to come after the icon, amounts
        // and button to dim them, and the check mark after the cover to stay bright.
        var dim = HudStyle.Fill(card.Transform, nameof(DailyRewardItemBase.ClaimedMask), CLAIMED_DIM, 0f, 32f);
        dim.GameObject.SetActive(false);
        item.ClaimedMask = dim.GameObject;
        var check = HudStyle.Place(card.Transform, nameof(DailyRewardItemBase.ClaimedCheckMark), CENTRE, new Vector2(0f, 30f), new Vector2(110f, 110f));
        var ring = check.GameObject.AddComponent<Image>();
        ring.Sprite = Sprites.Circle;
        ring.Color = HudStyle.GREEN_DEEP;
        ring.RaycastTarget = false;
        HudStyle.Icon(check.Transform, "Check", "Icon_Check", CENTRE, Vector2.Zero, 80f, "✔", HudStyle.GREEN);
        check.GameObject.SetActive(false);
        item.ClaimedCheckMark = check.GameObject;
        return item;
    }

    // ---- Staff boost balloon ----

    /// <summary>A balloon with the boost's mark, tapped to open the staff-boost popup; the map's start point places it.</summary>
    private static void BuildBlessWorldObject()
    {
        // The outer object stays active and carries the behaviour, while the balloon below it is
        // the part that is shown and hidden; a behaviour on the balloon itself would be switched
        // off with it.
        var go = new GameObject(nameof(BlessWorldObjectBase));
        var balloon = new GameObject("Balloon");
        balloon.Transform.SetParent(go.Transform, false);
        var skin = balloon.AddComponent<ShapeRenderer>();
        skin.Shape = ShapeType.Sphere;
        skin.Size = new Vector3(1.5f, 1.75f, 1.5f);
        skin.Color = BALLOON;
        var mark = balloon.AddComponent<SpriteBillboard>();
        mark.Art = HudArt.BOOST;
        mark.Size = 46f;
        var knot = new GameObject("String");
        knot.Transform.SetParent(balloon.Transform, false);
        var line = knot.AddComponent<ShapeRenderer>();
        line.Shape = ShapeType.Box;
        line.Size = new Vector3(0.05f, 1f, 0.05f);
        // Hangs the string below the balloon: it spans -1.7 to -0.7, and the balloon's underside
        // is at -0.875, so the top end sits inside the balloon and no gap shows.
        line.Offset = new Vector3(0f, -1.2f, 0f);
        line.Color = Color.FromHex("#8A6A50");
        // A little larger than the balloon's half sizes of 0.75 and 0.875, so a tap at its very
        // edge still counts. Being on the balloon, it takes no taps while the balloon is hidden.
        balloon.AddComponent<SphereCollider>().Radius = 0.9f;
        balloon.AddComponent<ClaimButtonPulse>();
        balloon.SetActive(false);
        go.AddComponent<BlessWorldObjectBase>().Balloon = balloon;
    }
}
