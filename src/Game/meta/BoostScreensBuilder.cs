/*
 * Lays out the HUD's boost pieces under a UIManager in code and hands them to the behaviours that
 * run them. Each step called by Build places its rectangles, labels and buttons, stores references
 * to them in a behaviour's public fields and, for the popups and the flying image, writes the
 * object back to the hub, where other code finds it. No step reads another's result. Only layout
 * and the starting visibility are decided here: pieces that take turns are stacked on one spot,
 * and the behaviours choose between them later. Build should run once per hub, because each call
 * adds its pieces anew.
 */
using System.Numerics;
using Engine;
using static Game.UiAnchors;

namespace Game;

/// <summary>
/// Builds the boosts' parts of the HUD in "UIScene": the ad revenue bonus button's behaviour with its strength,
/// stretch, countdown and marks (a pill beside the button), the staff-boost popup, the boost-token popup with its
/// pooled row, and the image that flies from the boost's world object into the staff-boost button. The popups hang
/// under the hub's popup canvas, below the message popup, which speaks over them.
/// </summary>
public static class BoostScreensBuilder
{
    public static readonly Vector2 BLESS_WINDOW = new(1240f, 780f);
    public static readonly Vector2 TOKENS_WINDOW = new(1540f, 900f);
    public static readonly Vector2 TOKEN_ROW = new(1440f, 168f);
    /// <summary>
    /// Distance from one row's top to the next. With rows 168 high it leaves a gap of 14, so a
    /// change to TOKEN_ROW's height needs a matching change here or rows will touch.
    /// </summary>
    public const float TOKEN_ROW_STEP = 182f;
    public static readonly Vector2 ROW_BUTTON = new(290f, 108f);
    public static readonly Vector2 AD_BONUS_PILL = new(268f, 116f);

    /// <summary>
    /// Partly transparent orange for the halo that shows around the boost's icon while the boost
    /// runs.
    /// </summary>
    private static readonly Color BLESS_GLOW = new(1f, 0.62f, 0.2f, 0.45f);

    public static void Build(UIManager hub)
    {
        DressAdRevenueBonusButton(hub);
        BuildBlessTransition(hub);
        BuildBlessPopup(hub);
        BuildSpecialManagementPopup(hub);
    }

    // ---- Ad revenue bonus button ----

    /// <summary>
    /// The button's behaviour, its ad and free marks on its corner, and beside it a pill with the strength and the
    /// stretch over a second line: the invitation, the countdown or the permanent mark.
    /// </summary>
    private static void DressAdRevenueBonusButton(UIManager hub)
    {
        // A hub without this button skips only this step; Build still goes on to the transition
        // and the popups.
        if (hub.LeftSideBottom_AdRevenueBonusBtn is not { } button) return;
        var bonus = button.GameObject.AddComponent<AdRevenueBonusBase>();
        bonus._adBonusRevenueButton = button;
        var ad = RewardScreenPieces.Tag(button.Transform, nameof(AdRevenueBonusBase.AdImage), TOP_LEFT, new Vector2(-10f, 12f), new Vector2(64f, 38f), HudStyle.ORANGE, HudStyle.ORANGE_DEEP);
        RewardScreenPieces.TagText(ad).Value = "AD";
        bonus.AdImage = ad.GameObject;
        // Shares the corner and offset of the "AD" tag, so the two would cover each other if both
        // were active. This one starts hidden, which leaves "AD" as the first mark.
        var free = RewardScreenPieces.Tag(button.Transform, nameof(AdRevenueBonusBase.FreeImage), TOP_LEFT, new Vector2(-10f, 12f), new Vector2(96f, 38f), HudStyle.GREEN, HudStyle.GREEN_DEEP);
        HudStyle.LocalizedLabel(free.Transform, "Text", "AdBonus_Free", CENTRE, Vector2.Zero, new Vector2(88f, 34f), 24f, HudStyle.WHITE).MinFontSize = 16f;
        free.GameObject.SetActive(false);
        bonus.FreeImage = free.GameObject;

        // The offset is measured to the pill's right edge, which is why its pivot is set to RIGHT
        // below: 268 + 14 = 282 past the button's right edge, so the pill's left edge sits 14
        // clear of the button.
        var pill = HudStyle.Place(button.Transform, "AdBonusInfo", RIGHT, new Vector2(AD_BONUS_PILL.X + 14f, 0f), AD_BONUS_PILL);
        pill.Pivot = RIGHT;
        // Part of the button: a tap on the pill is a tap on the button.
        HudStyle.Card(pill, HudStyle.CREAM, 30f);
        bonus._multiplierText = HudStyle.Label(pill.Transform, "MultiplierText", TOP_LEFT, new Vector2(14f, -6f), new Vector2(130f, 56f), 44f, HudStyle.ORANGE_DEEP, TextAnchor.MiddleLeft, true);
        HudStyle.Icon(pill.Transform, "TimerIcon", ScreenArt.TIMER, TOP_LEFT, new Vector2(146f, -14f), 38f, "⏱", HudStyle.ORANGE);
        // Starts at 186, just past the icon's end at 146 + 38 = 184, and ends at 264 inside the
        // pill's 268. The box is narrow, so best fit shrinks longer stretches down to size 18.
        bonus._durationText = HudStyle.Label(pill.Transform, "DurationText", TOP_LEFT, new Vector2(186f, -8f), new Vector2(78f, 52f), 30f, HudStyle.INK, TextAnchor.MiddleLeft, true);
        bonus._durationText.BestFit = true;
        bonus._durationText.MinFontSize = 18f;
        bonus._durationText.MaxFontSize = 30f;

        // The invitation, the countdown and the permanent mark below all sit at the pill's bottom
        // centre, so only one of them can be readable at a time.
        var provoker = HudStyle.LocalizedLabel(pill.Transform, "AdProvoker", "AdBonus_Watch", BOTTOM, new Vector2(0f, 8f), new Vector2(240f, 44f), 30f, HudStyle.GREEN_DEEP);
        provoker.GameObject.AddComponent<ClaimButtonPulse>();
        bonus._adProvoker = provoker.GameObject;
        bonus._adBonusRevenueRemainTimeDisplayer = RewardScreenPieces.Countdown(pill.Transform, "AdBonusRemainTime", BOTTOM, new Vector2(0f, 6f), new Vector2(236f, 50f));
        var infinity = RewardScreenPieces.Tag(pill.Transform, "AdBonusInfinity", BOTTOM, new Vector2(0f, 8f), new Vector2(220f, 44f), HudStyle.GREEN, HudStyle.GREEN_DEEP);
        HudStyle.LocalizedLabel(infinity.Transform, "Text", "AdBonus_Forever", CENTRE, Vector2.Zero, new Vector2(208f, 40f), 28f, HudStyle.WHITE).MinFontSize = 18f;
        infinity.GameObject.SetActive(false);
        bonus._adBonusRevenueInfinity = infinity.GameObject;
    }

    // ---- Staff boost ----

    /// <summary>The boost's image that flies into the staff-boost button, above the HUD and hidden until it flies.</summary>
    private static void BuildBlessTransition(UIManager hub)
    {
        // Canvas_Order_7 must already be set on the hub, otherwise this throws and the popups
        // after it are not built.
        var transition = HudStyle.Icon(hub.Canvas_Order_7!.Transform, nameof(UIManager.BlessBtnTransition), HudArt.BOOST, CENTRE, Vector2.Zero, 120f, "⚡", HudStyle.RED);
        transition.GameObject.SetActive(false);
        // BlessWorldObjectBase.BlessBtnAnim switches this image on, moves it to the button and
        // hides it again. Without it, that method shows the button at once with no flight.
        hub.BlessBtnTransition = transition.GameObject;
    }

    private static void BuildBlessPopup(UIManager hub)
    {
        var (root, window) = ScreenPopups.UnderMessages(hub, nameof(UIManager.BlessPopup), BLESS_WINDOW, "Hud_StaffBoost");
        // The fields filled below must be set by the time its Start runs. It skips a null field
        // silently, so a missing button, for example, would simply never get its ad listener.
        var bless = root.AddComponent<BlessPopupBase>();

        // Placed before the icon disc so that it is drawn behind it. At 280 across against the
        // disc's 220, and offset 30 less on both axes, it leaves an even rim of 30 around the
        // disc.
        var glow = HudStyle.Place(window.Transform, "BlessOnEffect", TOP_LEFT, new Vector2(60f, -120f), new Vector2(280f, 280f));
        var glowImage = glow.GameObject.AddComponent<Image>();
        glowImage.Sprite = Sprites.Circle;
        glowImage.Color = BLESS_GLOW;
        glowImage.RaycastTarget = false;
        glow.GameObject.AddComponent<ClaimButtonPulse>();
        // Hidden until BlessPopupBase.UpdateTimeDisplayer finds time left on the boost's timer.
        glow.GameObject.SetActive(false);
        bless._blessOnEffect = glow.GameObject;
        ScreenTemplates.IconDisc(window.Transform, TOP_LEFT, new Vector2(90f, -150f), 220f, HudArt.BOOST);

        // Centred under the disc: 120 + 160 / 2 = 200, the same as the disc's 90 + 220 / 2.
        var duration = HudStyle.Place(window.Transform, "Duration", TOP_LEFT, new Vector2(120f, -400f), new Vector2(160f, 64f));
        HudStyle.Card(duration, HudStyle.CREAM_DEEP, 32f);
        HudStyle.Icon(duration.Transform, "Icon", ScreenArt.TIMER, LEFT, new Vector2(10f, 0f), 48f, "⏱", HudStyle.ORANGE);
        bless._adBoostDurationText = HudStyle.Label(duration.Transform, "DurationText", LEFT, new Vector2(66f, 0f), new Vector2(84f, 56f), 38f, HudStyle.INK, TextAnchor.MiddleLeft, true);

        // The labels are created empty; UpdateDescText fills them by the same index, at start and
        // again on each language change.
        for (var i = 0; i < BlessPopupBase.DESC_COUNT; i++)
            bless._adDescTexts[i] = DescLine(window.Transform, i);

        var buttonAt = new Vector2(0f, 120f);
        bless._adStaffBoostBtn = RewardScreenPieces.AdButton(window.Transform, "AdStaffBoostBtn", "Ad_Watch", BOTTOM, buttonAt, new Vector2(440f, 116f));
        // Takes the button's place while the boost runs. The button is 116 high and this is 84, so
        // raising it by (116 - 84) / 2 = 16 centres it on the same spot.
        bless._adBoostRemainTime = RewardScreenPieces.Countdown(window.Transform, "AdBoostRemainTime", BOTTOM, buttonAt + new Vector2(0f, 16f), new Vector2(300f, 84f));
        bless._adBoostCooldownRemainTime = CooldownLine(window.Transform);
        ScreenPopups.Finish(root, window);
        // The hub gets the root, not the window, because callers switch the popup on and look up
        // its components there.
        hub.BlessPopup = root;
    }

    /// <summary>One line of what the boost gives: a round mark, then the text with the speed it gains.</summary>
    private static Text DescLine(Transform window, int index)
    {
        const float top = -120f;
        const float step = 66f;
        var y = top - index * step;
        // Must match UpdateDescText, where indexes 3 and 4 carry the player's boost value and 0 to
        // 2 the one for staff and customers. The mark's colour tells the two groups apart.
        var forPlayer = index >= 3;
        // The mark is 30 high beside a text box of 58, so it is lowered by (58 - 30) / 2 = 14 to
        // sit at the line's middle.
        var mark = HudStyle.Place(window, $"DescMark_{index}", TOP_LEFT, new Vector2(400f, y - 14f), new Vector2(30f, 30f)).GameObject.AddComponent<Image>();
        mark.Sprite = Sprites.Circle;
        mark.Color = forPlayer ? HudStyle.GEM_DEEP : HudStyle.ORANGE;
        mark.RaycastTarget = false;
        var text = HudStyle.Label(window, $"AdDescText_{index}", TOP_LEFT, new Vector2(450f, y), new Vector2(740f, 58f), 36f, HudStyle.INK, TextAnchor.MiddleLeft);
        text.BestFit = true;
        text.MinFontSize = 22f;
        text.MaxFontSize = 36f;
        return text;
    }

    /// <summary>"Next boost in" and the cooldown's time left, under the button.</summary>
    private static RemainTimeDisplayer CooldownLine(Transform window)
    {
        var line = HudStyle.Place(window, "AdBoostCooldownRemainTime", BOTTOM, new Vector2(0f, 40f), new Vector2(640f, 56f));
        var caption = HudStyle.LocalizedLabel(line.Transform, "Caption", "Bless_NextBoost", LEFT, Vector2.Zero, new Vector2(400f, 52f), 32f, HudStyle.INK_SOFT, false);
        // Right-aligned so the caption ends next to the time, which starts 12 after the caption's
        // box, whatever the length of the translation.
        caption.Alignment = TextAnchor.MiddleRight;
        var time = HudStyle.Label(line.Transform, "Time", LEFT, new Vector2(412f, 0f), new Vector2(220f, 52f), 34f, HudStyle.INK, TextAnchor.MiddleLeft, true);
        var countdown = line.GameObject.AddComponent<RemainTimeDisplayer>();
        countdown._remainTimeText = time;
        // UpdateTimeDisplayer shows the line while the cooldown has time left, and OnCooldownZero
        // hides it. The component sits on the line itself, so caption and time come and go
        // together.
        line.GameObject.SetActive(false);
        return countdown;
    }

    // ---- Boost tokens ----

    private static void BuildSpecialManagementPopup(UIManager hub)
    {
        var (root, window) = ScreenPopups.UnderMessages(hub, nameof(UIManager.SpecialManagementPopup), TOKENS_WINDOW, "Hud_Boosts");
        // Room for four rows: 4 * 182 = 728, which from 110 below the top ends at 838 of the
        // window's 900.
        var rows = HudStyle.Place(window.Transform, "Rows", TOP, new Vector2(0f, -110f), new Vector2(TOKEN_ROW.X, TOKEN_ROW_STEP * 4f));
        var tokens = root.AddComponent<SpecialManagementPopupBase>();
        tokens._container = rows;
        // Only the recipe for a row is handed over here; its body runs when a row is made from the
        // template, so it keeps its references on the row's own component and none on the hub.
        tokens.RowTemplate = TokenRow();
        tokens.RowStep = TOKEN_ROW_STEP;
        ScreenPopups.Finish(root, window);
        hub.SpecialManagementPopup = root;
    }

    /// <summary>
    /// A token's row: the icon with its running countdown, the name and what it does, its value (a duration or an
    /// hour of gold), the count kept, and at the right the use, buy or watch-ad button.
    /// </summary>
    private static Template TokenRow() => new("SpecialManagementListItem", go =>
    {
        var rect = ScreenPopups.Row(go, TOKEN_ROW, 32f);
        var row = go.AddComponent<SpecialManagementListItemBase>();
        var t = rect.Transform;
        row._iconImage = ScreenTemplates.IconDisc(t, LEFT, new Vector2(18f, 0f), 136f, HudArt.TOKENS);
        row.RunningTime = RewardScreenPieces.Countdown(t, "RunningTime", BOTTOM_LEFT, new Vector2(0f, 2f), new Vector2(184f, 50f));

        // The columns of the 1440 wide row run icon 18 to 154, texts 180 to 700, value 730 to 960,
        // count 980 to 1100 and button 1132 to 1422. Widening one means moving its neighbours.
        var name = HudStyle.Label(t, nameof(SpecialManagementListItemBase._itemNameText), TOP_LEFT, new Vector2(180f, -16f), new Vector2(520f, 56f), 40f, HudStyle.INK, TextAnchor.MiddleLeft, true);
        name.BestFit = true;
        name.MinFontSize = 26f;
        name.MaxFontSize = 40f;
        row._itemNameText = name;
        var desc = HudStyle.Label(t, nameof(SpecialManagementListItemBase._itemDescText), TOP_LEFT, new Vector2(180f, -74f), new Vector2(520f, 80f), 28f, HudStyle.INK_SOFT, TextAnchor.UpperLeft);
        desc.BestFit = true;
        desc.MinFontSize = 20f;
        desc.MaxFontSize = 28f;
        row._itemDescText = desc;

        var value = HudStyle.Place(t, "Value", LEFT, new Vector2(730f, 0f), new Vector2(230f, 76f));
        HudStyle.Card(value, HudStyle.CREAM, 38f);
        // The timer and the coin share one place, and both are left active here, so the row has to
        // hide the one that does not fit its value.
        row._iconTimer = HudStyle.Icon(value.Transform, "IconTimer", ScreenArt.TIMER, LEFT, new Vector2(10f, 0f), 54f, "⏱", HudStyle.ORANGE).GameObject;
        row._iconGold = HudStyle.Coin(value.Transform, "IconGold", LEFT, new Vector2(10f, 0f), 54f).GameObject;
        var valueText = HudStyle.Label(value.Transform, nameof(SpecialManagementListItemBase._valueText), LEFT, new Vector2(70f, 0f), new Vector2(150f, 64f), 38f, HudStyle.INK, TextAnchor.MiddleCenter, true);
        valueText.BestFit = true;
        valueText.MinFontSize = 22f;
        valueText.MaxFontSize = 38f;
        row._valueText = valueText;
        row._itemAmountText = HudStyle.Label(t, nameof(SpecialManagementListItemBase._itemAmountText), LEFT, new Vector2(980f, 0f), new Vector2(120f, 64f), 40f, HudStyle.INK, TextAnchor.MiddleCenter, true);

        // One spot for the use, buy and ad buttons and the ad button's block, so the row must show
        // no more than one of them at a time.
        var buttonAt = new Vector2(-18f, 0f);
        row._useButton = RewardScreenPieces.LabelButton(t, nameof(SpecialManagementListItemBase._useButton), "Token_Use", RIGHT, buttonAt, ROW_BUTTON);
        var buy = ScreenTemplates.ColouredButton(t, nameof(SpecialManagementListItemBase._buyButton), RIGHT, buttonAt, ROW_BUTTON, ScreenStyle.GEM_BUTTON, ScreenStyle.GEM_BUTTON_DEEP);
        // The price area is the button less a margin: 290 - 90 = 200 wide and 108 - 16 = 92 high.
        var (cost, _) = ScreenStyle.Price(buy.Transform, "Price", true, 56f, 44f, ROW_BUTTON - new Vector2(90f, 16f));
        row._costText = cost;
        row._buyButton = buy;
        row._adButton = RewardScreenPieces.AdButton(t, nameof(SpecialManagementListItemBase._adButton), "Ad_Watch", RIGHT, buttonAt, ROW_BUTTON);
        var block = HudStyle.Place(t, nameof(SpecialManagementListItemBase._adButtonBlock), RIGHT, buttonAt, ROW_BUTTON);
        HudStyle.Card(block, ScreenStyle.MUTED, 40f, ScreenStyle.MUTED_DEEP);
        row._adButtonBlockRemainTime = RewardScreenPieces.Countdown(block.Transform, "RemainTime", CENTRE, Vector2.Zero, new Vector2(240f, 64f));
        // The countdown stays active inside its block, so showing or hiding the block is enough to
        // show or hide both.
        row._adButtonBlockRemainTime.GameObject.SetActive(true);
        block.GameObject.SetActive(false);
        row._adButtonBlock = block.GameObject;
        // A new row starts with no button showing, the block having been hidden above, so nothing
        // can be tapped before the row has picked its button.
        foreach (var button in new[] { row._useButton, buy, row._adButton }) button.GameObject.SetActive(false);
    }, true);
}
