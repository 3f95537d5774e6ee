using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The upgrade tooltip of a built sub-facility: its name, icon, level, star row, progress towards the next star,
/// revenue per customer, work time and upgrade price, with an upgrade button that can be pressed exactly while the
/// gold covers the price (held, it repeats). Each press runs the sub-facility's own upgrade, after which the tooltip
/// redraws; a new star shows the bonus note for 3 s. At the maximum level the button gives way to the max marker.
/// </summary>
public sealed class UpgradeTooltipBase : LeanSelectableTooltipBase1
{
    public const string SUB_FACILITY_NAME_PREFIX = "SFN";
    public const string LEVEL_CODE = "Level";
    public const string SECONDS_CODE = "Sec";
    public const string MAX_LEVEL_TEXT = "MAX";
    public const int STARS_PER_TIER = 5;
    public const float BONUS_POPUP_SECONDS = 3f;
    public const float BONUS_POPUP_POP_SECONDS = 0.25f;
    public const string BONUS_REVENUE_CODE = "Upgrade_StarBonus";

    private long _upgradeCost;
    private int _prevStarAmount;
    private RoutineHandle _disableBonusRevenuePopupHandle;
    private SubFacilityBase? _subFacility;
    private Action? _upgradeAction;

    public Image? IconImage { get; set; }
    public Button? UpgradeButton { get; set; }
    public GameObject? UpgradeMaxButton { get; set; }
    public Text? LevelText { get; set; }
    public Text? NameText { get; set; }
    public Text? IncomeText { get; set; }
    public Text? UpgradeCostText { get; set; }
    public Text? CooldownText { get; set; }

    /// <summary>Shown on the upgrade button while the gold is short of the price.</summary>
    public GameObject? LackGoldMark { get; set; }

    /// <summary>The star slots; up to five are used.</summary>
    public Image[] StarImages { get; set; } = [];

    /// <summary>The filled star of each tier of five stars, and its tint.</summary>
    public Sprite?[] StarSprites { get; set; } = [];
    public Color[] StarTints { get; set; } = [];

    public Sprite? StarEmptySprite { get; set; }
    public Color StarEmptyTint { get; set; } = Color.White;
    public Sprite? StarMaxSprite { get; set; }

    public Slider? ProgressSlider { get; set; }
    public Image? ProgressSliderFill { get; set; }
    public Color ProgressSliderColor { get; set; } = Color.White;
    public Color ProgressMaxSliderColor { get; set; } = Color.White;

    /// <summary>The note shown for a while when a star is gained.</summary>
    public GameObject? BonusRevenuePopup { get; set; }

    /// <summary>The note's text: the revenue share one star adds.</summary>
    public Text? BonusRevenueText { get; set; }

    /// <summary>The reward marks of the next star: 0 its gem, 1 the shorter work time it brings.</summary>
    public Image[] StarBonusIcons { get; set; } = [];
    public Sprite? SmallTimerSprite { get; set; }

    /// <summary>The sub-facility the tooltip shows; none while hidden.</summary>
    public SubFacilityBase? SubFacility => _subFacility;

    /// <summary>The price of the next level, as last drawn.</summary>
    public long UpgradeCost => _upgradeCost;

    /// <summary>An upgrade tooltip from the pool under the controller's tooltip canvas; none (logged) without the scene's template.</summary>
    public static UpgradeTooltipBase? Spawn()
    {
        var controller = GameController.HasInstance ? GameController.Instance : null;
        return TooltipPlacement.Spawn<UpgradeTooltipBase>(controller?.UpgradeTooltipPrefab, controller?.GameCanvas_Order_1, "upgrade tooltip");
    }

    protected override void OnDisable()
    {
        _subFacility = null;
        base.OnDisable();
    }

    /// <summary>
    /// Binds the tooltip to a sub-facility, which keeps it as its <see cref="SubFacilityBase.UpgradeTooltip"/> to
    /// redraw after each upgrade: placed at its sign board's screen point, gliding to its place, and drawn.
    /// </summary>
    public void InitUpgradeTooltip(SubFacilityBase subFacilityBase)
    {
        _subFacility = subFacilityBase;
        subFacilityBase.UpgradeTooltip = this;
        PlaceAtWorldPoint(subFacilityBase.UpgradeTooltipSpawnPosition());
        var data = subFacilityBase.SubFacilityData;
        if (IconImage != null) ScreenStyle.SetIcon(IconImage, data?.Icon);
        UpgradeMaxButton?.SetActive(false);
        if (UpgradeButton != null)
        {
            UpgradeButton.GameObject.SetActive(true);
            if (_upgradeAction != null) UpgradeButton.OnClick.RemoveListener(_upgradeAction);
            _upgradeAction = () => subFacilityBase.UpgradeSubFacility();
            UpgradeButton.OnClick.AddListener(_upgradeAction);
        }
        if (NameText != null && data != null) NameText.Value = LocalizationManager.Instance.GetStringFromCodePrefix(SUB_FACILITY_NAME_PREFIX, data.CodeString);
        if (ProgressSliderFill != null) ProgressSliderFill.Color = ProgressSliderColor;
        BonusRevenuePopup?.SetActive(false);
        _prevStarAmount = subFacilityBase.SubFacilityStarAmount;
        UpdateTooltip(subFacilityBase);
    }

    /// <summary>Redraws everything from the sub-facility's current level, stars and work step.</summary>
    public void UpdateTooltip(SubFacilityBase subFacilityBase)
    {
        if (subFacilityBase.SubFacilityData is not { } data) return;
        var level = subFacilityBase.SubFacilityLevel;
        var stars = subFacilityBase.SubFacilityStarAmount;
        if (stars > _prevStarAmount) ShowBonusRevenuePopup();
        _prevStarAmount = stars;
        var segment = StarProgress.Of(data.FacilityStarTerms, stars, level);
        DrawTexts(subFacilityBase, level);
        _upgradeCost = subFacilityBase.CurrentUpgradeCost();
        CheckCostValid();
        if (UpgradeCostText != null) UpgradeCostText.Value = GoldFormat.PlainDigits(_upgradeCost);
        if (level >= data.FacilityMaxLevel)
        {
            DrawMaxLevel();
            return;
        }
        DrawProgress(segment.Value, segment.Maximum);
        DrawStarRow(stars, data.FacilityStarTerms.Length);
        DrawRewardMarks(subFacilityBase, data, segment);
    }

    /// <summary>Below the price the upgrade button cannot be pressed and shows its marker; at the maximum level nothing changes.</summary>
    public override void CheckCostValid()
    {
        if (UpgradeButton == null || IsAtMaxLevel()) return;
        var affordable = GameManager.HasInstance && GameManager.Instance.Gold >= _upgradeCost;
        BuyButtonLook.Apply(UpgradeButton, affordable);
        LackGoldMark?.SetActive(!affordable);
    }

    private bool IsAtMaxLevel() => _subFacility?.SubFacilityData is { } data && _subFacility.SubFacilityLevel >= data.FacilityMaxLevel;

    private void DrawTexts(SubFacilityBase sub, int level)
    {
        if (IncomeText != null) IncomeText.Value = GoldFormat.PlainDigits(sub.DefaultSubFacilityRevenue());
        if (CooldownText != null) CooldownText.Value = string.Format(CultureInfo.CurrentCulture, "{0:F1}{1}", sub.CurrentCooldown(), GameText.Get(SECONDS_CODE));
        if (LevelText != null) LevelText.Value = string.Format(CultureInfo.CurrentCulture, "{0} {1}", GameText.Get(LEVEL_CODE), level);
    }

    private void ShowBonusRevenuePopup()
    {
        if (BonusRevenuePopup == null) return;
        BonusRevenuePopup.SetActive(true);
        if (BonusRevenueText != null)
        {
            var percent = (GameVariables.HasInstance ? GameVariables.Instance.STAR_BONUS_REVENUE_PERCENT : 0.1f) * 100f;
            BonusRevenueText.Value = string.Format(CultureInfo.CurrentCulture, GameText.Get(BONUS_REVENUE_CODE), percent);
        }
        var popup = BonusRevenuePopup.Transform;
        popup.KillTweens();
        popup.LocalScale = Vector3.Zero;
        popup.TweenScale(1f, BONUS_POPUP_POP_SECONDS);
        _disableBonusRevenuePopupHandle = StartRoutineSingleton(HideBonusRevenuePopupLater(), _disableBonusRevenuePopupHandle, SingletonMode.Replace);
    }

    private IEnumerator HideBonusRevenuePopupLater()
    {
        yield return Wait.Seconds(BONUS_POPUP_SECONDS);
        BonusRevenuePopup?.SetActive(false);
    }

    private void DrawProgress(float value, float maximum)
    {
        if (ProgressSlider == null) return;
        ProgressSlider.MinValue = 0f;
        ProgressSlider.MaxValue = maximum;
        ProgressSlider.SetValueWithoutNotify(value);
    }

    private void DrawMaxLevel()
    {
        if (LevelText != null) LevelText.Value = MAX_LEVEL_TEXT;
        if (ProgressSlider != null)
        {
            ProgressSlider.MinValue = 0f;
            ProgressSlider.MaxValue = 1f;
            ProgressSlider.SetValueWithoutNotify(1f);
        }
        if (ProgressSliderFill != null) ProgressSliderFill.Color = ProgressMaxSliderColor;
        UpgradeButton?.GameObject.SetActive(false);
        UpgradeMaxButton?.SetActive(true);
        StopListeningToGold();
        for (var c = 0; c < StarImages.Length; c++)
        {
            StarImages[c].GameObject.SetActive(c == 0);
            if (c == 0) SetStar(StarImages[c], StarMaxSprite, Color.White);
        }
        for (var m = 0; m < StarBonusIcons.Length; m++) StarBonusIcons[m].GameObject.SetActive(false);
    }

    /// <summary>The current tier of five: its earned stars filled with the tier's star, the rest of the tier empty.</summary>
    private void DrawStarRow(int stars, int starTerms)
    {
        var tier = stars / STARS_PER_TIER;
        var shown = Math.Clamp(starTerms - tier * STARS_PER_TIER, 0, STARS_PER_TIER);
        var filled = stars % STARS_PER_TIER;
        var sprite = StarSprites.Length == 0 ? null : StarSprites[Math.Min(tier, StarSprites.Length - 1)];
        for (var c = 0; c < StarImages.Length; c++)
        {
            var image = StarImages[c];
            image.GameObject.SetActive(c < shown);
            if (c >= shown) continue;
            if (c < filled) SetStar(image, sprite, Tint(tier));
            else SetStar(image, StarEmptySprite, StarEmptyTint);
        }
    }

    private Color Tint(int tier) => StarTints.Length == 0 ? Color.White : StarTints[Math.Clamp(tier, 0, StarTints.Length - 1)];

    private static void SetStar(Image image, Sprite? sprite, Color tint)
    {
        if (sprite != null) image.Sprite = sprite;
        image.Color = tint;
    }

    /// <summary>
    /// The gem mark always; the timer mark when the star being worked towards also brings the next shorter work time
    /// (never past the last threshold, where no star is being worked towards).
    /// </summary>
    private void DrawRewardMarks(SubFacilityBase sub, SubFacilityData data, StarProgress segment)
    {
        var cooldownLevels = data.SubFacilityCooldownLevels;
        var next = sub.CurrentSubFacilityCooldownIndex + 1;
        var timer = segment.TargetLevel >= sub.SubFacilityLevel && next < cooldownLevels.Length && cooldownLevels[next] == segment.TargetLevel;
        for (var m = 0; m < StarBonusIcons.Length; m++)
        {
            var shown = m == 0 || (m == 1 && timer);
            StarBonusIcons[m].GameObject.SetActive(shown);
            if (m == 1 && shown && SmallTimerSprite != null) StarBonusIcons[m].Sprite = SmallTimerSprite;
        }
    }
}
