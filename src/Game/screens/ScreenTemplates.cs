/*
 * Builds in code the object trees of three templates and the smaller pieces they share. Each
 * template method returns a new Template made from a name and a build callback; the callback
 * receives the root object, sizes it, adds the children and stores the created images, texts and
 * buttons in the fields of the component it adds to that root. Creation order matters twice: later
 * siblings are drawn over earlier ones, and a price can be attached only once its button exists.
 * Parts that depend on the game's state, such as the maximum marker, are built hidden, and showing
 * them is left to whoever holds those fields. Some pieces serve other screens too: ScreenPopups
 * takes its close button from here.
 */
using System.Numerics;
using Engine;
using static Game.UiAnchors;

namespace Game;

/// <summary>
/// The pooled templates of the world's management screens: the build tooltip, the upgrade tooltip and the off-screen
/// arrow. They are built from the HUD's pieces (<see cref="HudStyle"/>): cream rounded cards with a warm rim and a
/// soft shadow, coin and gem icons beside their prices, green buttons to buy. Objects are named after the fields
/// they fill, so tests and tutorials find them by those names.
/// </summary>
public static class ScreenTemplates
{
    /// <summary>
    /// The offsets in the builders are laid out by hand against these sizes, so a new size means
    /// moving the children too. The upgrade tooltip, for example, is 680 wide with margins of 28,
    /// which leaves the 624 used for its button and its maximum marker.
    /// </summary>
    public static readonly Vector2 BUILD_TOOLTIP_SIZE = new(580f, 300f);
    public static readonly Vector2 UPGRADE_TOOLTIP_SIZE = new(680f, 650f);
    public static readonly Vector2 INDICATOR_SIZE = new(150f, 150f);

    /// <summary>Where the upgrade tooltip settles: near the right edge, a little above the middle.</summary>
    public static readonly Vector2 UPGRADE_TOOLTIP_ANCHOR = new(0.985f, 0.53f);

    /// <summary>Above the HUD's buttons (10 to 30), below the popups.</summary>
    public const int INDICATOR_SORT_ORDER = 32;

    /// <summary>
    /// Shared by both tooltips. Their text columns start just past the disc, at 196 and 200, and
    /// those numbers are not derived from this one, so a larger disc would run into the names.
    /// </summary>
    private const float ICON_DISC = 150f;
    private const float STAR_SIZE = 60f;
    /// <summary>
    /// Distance from one star's position to the next, not the gap between them: 68 less the star's
    /// 60 leaves 8 pixels.
    /// </summary>
    private const float STAR_STEP = 68f;
    private const float MARK_SIZE = 58f;

    // ---- Build tooltip ----

    public static Template CreateNewTooltip() => new("CreateNewTooltip", go =>
    {
        var rect = go.RectTransform!;
        rect.SizeDelta = BUILD_TOOLTIP_SIZE;
        // Made before the card so that it is an earlier sibling. The card then covers its upper
        // part, and only the corner below the edge shows.
        Tail(rect.Transform);
        HudStyle.Card(rect, HudStyle.CREAM, 40f);
        var tooltip = go.AddComponent<NewCreateTooltipBase>();
        tooltip.IconImage = IconDisc(rect.Transform, TOP_LEFT, new Vector2(26f, -26f), ICON_DISC, HudArt.HIRE);
        // Taking the object's name from nameof ties it to the field: renaming the field also
        // renames the object, which breaks any lookup that spells the old name as a string.
        tooltip.NameText = Title(rect.Transform, nameof(NewCreateTooltipBase.NameText), new Vector2(196f, -30f), new Vector2(356f, 60f), 42f);
        var description = HudStyle.Label(rect.Transform, nameof(NewCreateTooltipBase.DescriptionText), TOP_LEFT, new Vector2(196f, -92f), new Vector2(356f, 64f), 28f, HudStyle.INK_SOFT, TextAnchor.UpperLeft);
        // The box keeps its 356 by 64 size, and a longer description shrinks from 28 down to 22 to
        // fit it.
        description.BestFit = true;
        description.MinFontSize = 22f;
        description.MaxFontSize = 28f;
        tooltip.DescriptionText = description;
        var button = GreenButton(rect.Transform, nameof(NewCreateTooltipBase.UpgradeButton), new Vector2(1f, 0f), new Vector2(-26f, 26f), new Vector2(356f, 100f));
        // The price is a child of the button, so the button must come first. Passing false for the
        // gem flag gives a coin: 62 for the icon and a gap of 8 leave 190 of the 260 for the
        // number.
        var (price, coin) = ScreenStyle.Price(button.Transform, "Price", false, 62f, 46f, new Vector2(260f, 80f));
        // The component is there because GreenButton adds it through ColouredButton; the
        // null-forgiving mark rests on that, and a button made another way would fail here.
        button.GetComponent<BuyButtonLook>()!.Price = price;
        tooltip.UpgradeButton = button;
        tooltip.CreateCostText = price;
        tooltip.CostCoin = coin.GameObject;
    }, true);

    /// <summary>The speech-bubble tail under a tooltip, pointing down at its world point.</summary>
    private static void Tail(Transform parent)
    {
        var tail = HudStyle.Place(parent, "Tail", BOTTOM, new Vector2(0f, -22f), new Vector2(48f, 48f));
        // An eighth of a turn stands the square on its corner, which makes the downward point.
        tail.LocalRotation = MathUtil.Euler(0f, 0f, 45f);
        var rim = tail.GameObject.AddComponent<Image>();
        rim.Sprite = Sprite.RoundedRectangle(8f);
        rim.Color = HudStyle.RIM;
        rim.RaycastTarget = false;
        // The face is inset by 4, leaving that much of the rim's colour visible as an outline.
        HudStyle.Fill(tail.Transform, "Face", HudStyle.CREAM, 4f, 6f);
    }

    // ---- Upgrade tooltip ----

    public static Template UpgradeTooltip() => new("UpgradeTooltip", go =>
    {
        var rect = go.RectTransform!;
        rect.SetAnchors(UPGRADE_TOOLTIP_ANCHOR);
        // With the pivot in the middle of the right edge, that edge is what sits on the anchor.
        // The tooltip therefore grows leftwards, and equally up and down, if its size changes.
        rect.Pivot = new Vector2(1f, 0.5f);
        rect.SizeDelta = UPGRADE_TOOLTIP_SIZE;
        HudStyle.Card(rect, HudStyle.CREAM, 44f);
        var tooltip = go.AddComponent<UpgradeTooltipBase>();
        var t = rect.Transform;

        tooltip.IconImage = IconDisc(t, TOP_LEFT, new Vector2(28f, -28f), ICON_DISC, HudArt.HIRE);
        tooltip.NameText = Title(t, nameof(UpgradeTooltipBase.NameText), new Vector2(200f, -34f), new Vector2(380f, 60f), 44f);
        var levelPill = HudStyle.Place(t, "LevelPill", TOP_LEFT, new Vector2(200f, -104f), new Vector2(170f, 54f));
        HudStyle.Card(levelPill, HudStyle.ORANGE, 27f, HudStyle.ORANGE_DEEP);
        tooltip.LevelText = HudStyle.Label(levelPill.Transform, nameof(UpgradeTooltipBase.LevelText), CENTRE, Vector2.Zero, new Vector2(150f, 48f), 34f, HudStyle.WHITE, TextAnchor.MiddleCenter, true);
        (tooltip.BonusRevenuePopup, tooltip.BonusRevenueText) = BonusRevenueNote(t);

        tooltip.StarImages = StarRow(t, new Vector2(40f, -196f));
        // One sprite per tint, all the same art, so tiers differ by colour alone. Building this
        // array from STAR_TIERS keeps the two arrays equal in length when a tier is added.
        tooltip.StarSprites = ScreenStyle.STAR_TIERS.Select(_ => Sprites.Get(ScreenArt.STAR)).ToArray();
        // This hands over the shared static array itself, so writing to an element through the
        // tooltip would change the tint for other readers of STAR_TIERS.
        tooltip.StarTints = ScreenStyle.STAR_TIERS;
        tooltip.StarEmptySprite = Sprites.Get(ScreenArt.STAR_EMPTY);
        tooltip.StarEmptyTint = Color.White;
        tooltip.StarMaxSprite = Sprites.Get(ScreenArt.STAR);
        (tooltip.ProgressSlider, tooltip.ProgressSliderFill) = LevelBar(t, new Vector2(40f, -282f), new Vector2(456f, 36f));
        tooltip.ProgressSliderColor = ScreenStyle.BAR_FILL;
        tooltip.ProgressMaxSliderColor = ScreenStyle.BAR_FULL;
        tooltip.StarBonusIcons =
        [
            Mark(t, "StarBonusIcon_Gem", new Vector2(516f, -270f), HudArt.GEM, HudStyle.GEM),
            Mark(t, "StarBonusIcon_Timer", new Vector2(584f, -270f), ScreenArt.TIMER, HudStyle.ORANGE),
        ];
        tooltip.SmallTimerSprite = Sprites.Get(ScreenArt.TIMER);

        // The two boxes are 300 wide: the first runs from 28 to 328, the second from 352 to 652,
        // which leaves a gap of 24 and equal margins of 28 in the 680 card.
        tooltip.IncomeText = StatBox(t, "IncomeBox", new Vector2(28f, -348f), HudArt.GOLD, "Upgrade_Revenue", nameof(UpgradeTooltipBase.IncomeText), true);
        tooltip.CooldownText = StatBox(t, "CooldownBox", new Vector2(352f, -348f), ScreenArt.TIMER, "Upgrade_WorkTime", nameof(UpgradeTooltipBase.CooldownText), false);

        var button = GreenButton(t, nameof(UpgradeTooltipBase.UpgradeButton), BOTTOM, new Vector2(0f, 30f), new Vector2(624f, 124f));
        button.GameObject.AddComponent<ContinuousUpgradeBtnHandler>();
        HudStyle.Icon(button.Transform, "Arrow", ScreenArt.UPGRADE, LEFT, new Vector2(26f, 0f), 70f, "▲", HudStyle.GREEN_DEEP);
        HudStyle.LocalizedLabel(button.Transform, "Label", "Upgrade", LEFT, new Vector2(104f, 0f), new Vector2(190f, 70f), 40f, HudStyle.WHITE);
        // Hung from the right edge, the pill's left side falls at 624 - 16 - 300 = 308. The label
        // ends at 104 + 190 = 294, so widening either one by more than 14 makes them meet.
        var pricePill = HudStyle.Place(button.Transform, "PricePill", new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(300f, 92f));
        HudStyle.Fill(pricePill.Transform, "Face", ScreenStyle.INSET, 0f, 46f);
        var (price, _) = ScreenStyle.Price(pricePill.Transform, "Price", false, 60f, 44f, new Vector2(250f, 80f));
        button.GetComponent<BuyButtonLook>()!.Price = price;
        tooltip.UpgradeCostText = price;
        tooltip.LackGoldMark = LackGoldMark(button.Transform);
        tooltip.UpgradeButton = button;
        tooltip.UpgradeMaxButton = MaxMarker(t);
        tooltip.CloseBtn = CloseButton(t);
    }, true);

    /// <summary>
    /// Returns the note's object and its text separately, so the whole note can be switched on
    /// while only the words are written. Its positive offset from the top lifts it over the card's
    /// edge, and it starts hidden.
    /// </summary>
    private static (GameObject, Text) BonusRevenueNote(Transform parent)
    {
        var note = HudStyle.Place(parent, nameof(UpgradeTooltipBase.BonusRevenuePopup), new Vector2(0.5f, 1f), new Vector2(-40f, 40f), new Vector2(380f, 72f));
        HudStyle.Card(note, HudStyle.GOLD, 36f, HudStyle.GOLD_DEEP);
        HudStyle.Icon(note.Transform, "Star", ScreenArt.STAR, LEFT, new Vector2(12f, 0f), 56f, "★", HudStyle.ORANGE);
        var text = HudStyle.Label(note.Transform, "Text", LEFT, new Vector2(76f, 0f), new Vector2(290f, 60f), 32f, HudStyle.INK, TextAnchor.MiddleCenter, true);
        text.BestFit = true;
        text.MinFontSize = 22f;
        text.MaxFontSize = 32f;
        note.GameObject.SetActive(false);
        return (note.GameObject, text);
    }

    /// <summary>
    /// The array's length comes from STARS_PER_TIER, so index and position stay in step: from x =
    /// 40, star 2 stands at 40 + 2 * 68 = 176. Stars begin with the empty art until the tooltip
    /// fills them.
    /// </summary>
    private static Image[] StarRow(Transform parent, Vector2 position)
    {
        var stars = new Image[UpgradeTooltipBase.STARS_PER_TIER];
        for (var i = 0; i < stars.Length; i++)
        {
            var star = HudStyle.Place(parent, $"Star_{i}", TOP_LEFT, position + new Vector2(i * STAR_STEP, 0f), new Vector2(STAR_SIZE, STAR_SIZE)).GameObject.AddComponent<Image>();
            star.Sprite = Sprites.Get(ScreenArt.STAR_EMPTY);
            star.PreserveAspect = true;
            star.RaycastTarget = false;
            stars[i] = star;
        }
        return stars;
    }

    /// <summary>The level bar between two star thresholds.</summary>
    private static (Slider, Image) LevelBar(Transform parent, Vector2 position, Vector2 size)
        => Bar(parent, nameof(UpgradeTooltipBase.ProgressSlider), nameof(UpgradeTooltipBase.ProgressSliderFill), TOP_LEFT, position, size);

    /// <summary>A progress bar: a rounded track and its fill, shown by a slider nobody drags.</summary>
    public static (Slider, Image) Bar(Transform parent, string name, string fillName, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var track = HudStyle.Place(parent, name, anchor, position, size);
        var trackImage = track.GameObject.AddComponent<Image>();
        trackImage.Sprite = Sprite.RoundedRectangle(size.Y / 2f);
        trackImage.Color = ScreenStyle.BAR_TRACK;
        trackImage.RaycastTarget = false;
        // The margin of 4 belongs to this separate area, not to the fill, because the fill's
        // rectangle is handed to the slider below.
        var area = GameObject.CreateUI("FillArea", track.Transform).RectTransform!;
        area.Stretch(4f, 4f, 4f, 4f);
        // The radius is half the height left after the margins, so the fill's ends stay round
        // inside the track's: a bar 36 high has a track radius of 18 and a fill radius of (36 - 8)
        // / 2 = 14.
        var fill = HudStyle.Fill(area.Transform, fillName, ScreenStyle.BAR_FILL, 0f, (size.Y - 8f) / 2f);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.Interactable = false;
        slider.Transition = SelectionTransition.None;
        slider.FillRect = fill.RectTransform;
        return (slider, fill);
    }

    /// <summary>
    /// Real art is drawn in white so that its own colours show; without art, a plain circle takes
    /// the disc colour instead, with no glyph on it.
    /// </summary>
    private static Image Mark(Transform parent, string name, Vector2 position, string art, Color disc)
    {
        var holder = HudStyle.Place(parent, name, TOP_LEFT, position, new Vector2(MARK_SIZE, MARK_SIZE));
        var image = holder.GameObject.AddComponent<Image>();
        image.Sprite = Sprites.Exists(art) ? Sprites.Get(art) : Sprites.Circle;
        image.Color = Sprites.Exists(art) ? Color.White : disc;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// With coin set, the icon comes from HudStyle.Coin and the art name is not read; otherwise art
    /// goes to HudStyle.Icon with a clock glyph. Only the value's text is returned, since the
    /// caption gets its words from captionCode.
    /// </summary>
    private static Text StatBox(Transform parent, string name, Vector2 position, string art, string captionCode, string valueName, bool coin)
    {
        var box = HudStyle.Place(parent, name, TOP_LEFT, position, new Vector2(300f, 104f));
        HudStyle.Fill(box.Transform, "Face", HudStyle.CREAM_DEEP, 0f, 26f);
        if (coin) HudStyle.Coin(box.Transform, "Icon", LEFT, new Vector2(16f, 0f), 64f);
        else HudStyle.Icon(box.Transform, "Icon", art, LEFT, new Vector2(16f, 0f), 64f, "⏱", HudStyle.ORANGE);
        var caption = HudStyle.LocalizedLabel(box.Transform, "Caption", captionCode, TOP_LEFT, new Vector2(92f, -8f), new Vector2(196f, 36f), 26f, HudStyle.INK_SOFT, false);
        caption.Alignment = TextAnchor.MiddleLeft;
        caption.MinFontSize = 18f;
        return HudStyle.Label(box.Transform, valueName, TOP_LEFT, new Vector2(92f, -42f), new Vector2(196f, 54f), 42f, HudStyle.INK, TextAnchor.MiddleLeft, true);
    }

    /// <summary>
    /// Being a child of the button, the badge moves and hides with it. The offset pushes it past
    /// the top-right corner, and it starts hidden.
    /// </summary>
    private static GameObject LackGoldMark(Transform button)
    {
        var mark = HudStyle.Place(button, "LackGoldMark", TOP_RIGHT, new Vector2(14f, 14f), new Vector2(50f, 50f));
        var ring = mark.GameObject.AddComponent<Image>();
        ring.Sprite = Sprites.Circle;
        ring.Color = HudStyle.WHITE;
        ring.RaycastTarget = false;
        HudStyle.Fill(mark.Transform, "Dot", HudStyle.RED, 4f, 0f).Sprite = Sprites.Circle;
        HudStyle.Label(mark.Transform, "Glyph", CENTRE, Vector2.Zero, new Vector2(50f, 50f), 34f, HudStyle.WHITE, TextAnchor.MiddleCenter, true).Value = "!";
        mark.GameObject.SetActive(false);
        return mark.GameObject;
    }

    /// <summary>
    /// Has the same anchor, offset and size as the upgrade button, so one can take the other's
    /// place without a shift; keep the two in step. Despite the field's name, no Button is added
    /// here: it is a card with a star and a text.
    /// </summary>
    private static GameObject MaxMarker(Transform parent)
    {
        var max = HudStyle.Place(parent, nameof(UpgradeTooltipBase.UpgradeMaxButton), BOTTOM, new Vector2(0f, 30f), new Vector2(624f, 124f));
        HudStyle.Card(max, HudStyle.GOLD, 40f, HudStyle.GOLD_DEEP);
        HudStyle.Icon(max.Transform, "Star", ScreenArt.STAR, LEFT, new Vector2(40f, 0f), 76f, "★", HudStyle.ORANGE);
        HudStyle.Label(max.Transform, "Text", CENTRE, new Vector2(20f, 0f), new Vector2(400f, 90f), 56f, HudStyle.WHITE, TextAnchor.MiddleCenter, true).Value = UpgradeTooltipBase.MAX_LEVEL_TEXT;
        max.GameObject.SetActive(false);
        return max.GameObject;
    }

    // ---- Off-screen arrow ----

    public static Template NewIndicator() => new("NewIndicator", go =>
    {
        var rect = go.RectTransform!;
        rect.SizeDelta = INDICATOR_SIZE;
        // Drawn over the HUD's buttons (taking no taps), so an arrow at an edge is never hidden behind them.
        var layer = go.AddComponent<Canvas>();
        layer.OverrideSorting = true;
        layer.SortOrder = INDICATOR_SORT_ORDER;
        var indicator = go.AddComponent<NewIndicatorBase>();
        var arrow = HudStyle.Place(rect.Transform, nameof(NewIndicatorBase.ArrowRect), CENTRE, Vector2.Zero, INDICATOR_SIZE);
        // The tip hangs from the arrow's rectangle, away from its centre, so turning that
        // rectangle swings the tip around the badge. The badge is a sibling, not a child, so its
        // icon stays upright.
        var tip = HudStyle.Place(arrow.Transform, "Tip", CENTRE, new Vector2(88f, 0f), new Vector2(58f, 48f));
        tip.LocalRotation = MathUtil.Euler(0f, 0f, -90f);
        var tipImage = tip.GameObject.AddComponent<Image>();
        tipImage.Sprite = Sprites.Triangle;
        tipImage.Color = HudStyle.ORANGE_DEEP;
        tipImage.RaycastTarget = false;
        // Created after the arrow, so it is drawn over the tip's inner end.
        var badge = HudStyle.Place(rect.Transform, "Badge", CENTRE, Vector2.Zero, new Vector2(136f, 136f));
        var ring = badge.GameObject.AddComponent<Image>();
        ring.Sprite = Sprites.Circle;
        ring.Color = HudStyle.ORANGE_DEEP;
        ring.RaycastTarget = false;
        HudStyle.Fill(badge.Transform, "Face", HudStyle.CREAM, 8f, 0f).Sprite = Sprites.Circle;
        indicator.ArrowRect = arrow;
        indicator.IconImage = HudStyle.Icon(badge.Transform, nameof(NewIndicatorBase.IconImage), ScreenArt.NEW_INDICATOR, CENTRE, Vector2.Zero, 92f, "!", HudStyle.ORANGE);
        // At zero scale the indicator is active but invisible, and appears only once something
        // sets its scale.
        go.Transform.LocalScale = Vector3.Zero;
    }, true);

    // ---- Shared pieces ----

    /// <summary>A round cream-deep disc holding an icon image (a drawn stand-in until its art is given).</summary>
    public static Image IconDisc(Transform parent, Vector2 anchor, Vector2 position, float size, string art)
    {
        var disc = HudStyle.Place(parent, "IconDisc", anchor, position, new Vector2(size, size));
        var ring = disc.GameObject.AddComponent<Image>();
        ring.Sprite = Sprites.Circle;
        ring.Color = HudStyle.RIM;
        ring.RaycastTarget = false;
        HudStyle.Fill(disc.Transform, "Face", HudStyle.CREAM_DEEP, 5f, 0f).Sprite = Sprites.Circle;
        // The icon takes 74% of the disc, so a disc of 150 holds an icon of 111 and the rim stays
        // clear at other sizes.
        return HudStyle.Icon(disc.Transform, "IconImage", art, CENTRE, Vector2.Zero, size * 0.74f, "?", HudStyle.ORANGE);
    }

    /// <summary>
    /// Long names shrink from fontSize down to LABEL_SIZE, so fontSize should not be smaller than
    /// that.
    /// </summary>
    public static Text Title(Transform parent, string name, Vector2 position, Vector2 size, float fontSize)
    {
        var text = HudStyle.Label(parent, name, TOP_LEFT, position, size, fontSize, HudStyle.INK, TextAnchor.MiddleLeft, true);
        text.BestFit = true;
        text.MinFontSize = HudStyle.LABEL_SIZE;
        text.MaxFontSize = fontSize;
        return text;
    }

    /// <summary>A green buy button; its <see cref="BuyButtonLook"/> mutes it while the price is not covered.</summary>
    public static Button GreenButton(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
        => ColouredButton(parent, name, anchor, position, size, HudStyle.GREEN, HudStyle.GREEN_DEEP);

    /// <summary>
    /// The corner radius is capped at half the height: a button 100 high gets 40, one 60 high gets
    /// 30.
    /// </summary>
    public static Button ColouredButton(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color face, Color rim)
    {
        var button = HudStyle.CardButton(parent, name, anchor, position, size, face, MathF.Min(40f, size.Y / 2f), rim);
        // White adds no tint of its own when the button is disabled, leaving the colours to
        // BuyButtonLook.
        button.DisabledColor = Color.White;
        var look = button.GameObject.AddComponent<BuyButtonLook>();
        look.Face = button.TargetGraphic as Image;
        // Found by name, so this depends on CardButton calling that child "Rim"; if there is none,
        // the look's Rim is left null.
        look.Rim = button.Transform.Find("Rim")?.GameObject.GetComponent<Image>();
        look.FaceColor = face;
        look.RimColor = rim;
        return button;
    }

    /// <summary>The round red close button overhanging a panel's top-right corner.</summary>
    public static Button CloseButton(Transform parent)
    {
        // The radius of 44 is half of 88, which makes the card a circle; change both together.
        var close = HudStyle.CardButton(parent, "CloseBtn", TOP_RIGHT, new Vector2(24f, 24f), new Vector2(88f, 88f), HudStyle.RED, 44f, Color.FromHex("#B8342A"));
        HudStyle.Icon(close.Transform, "Icon", HudArt.CLOSE, CENTRE, Vector2.Zero, 50f, "✕", HudStyle.RED);
        return close;
    }
}
