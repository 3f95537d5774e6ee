using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The ad revenue bonus button of the HUD: each rewarded ad adds a stretch of play time during which every sale earns
/// a revenue bonus, and further ads lengthen a running bonus. Its strength and stretch grow with the brand's two ad
/// revenue levels. The countdown survives restarts (it is a play-time timer), the bonus itself is set again at the
/// button's first frame. With ads removed the bonus holds for good. The end of a bonus may come while no HUD is up
/// (the branch-change screen): it then only clears what still exists.
/// </summary>
public sealed class AdRevenueBonusBase : Behaviour, IAdRevenueBonusButton
{
    public const string AD_NAME = "AdRevenueBonus";
    private const float PERCENT = 100f;
    private const float PER_CENT = 0.01f;
    private const int SECONDS_PER_MINUTE = 60;

    public string CODE_AD_REVENUE = "AdRevenueBonus";

    public Text? _multiplierText;
    public Text? _durationText;
    public Button? _adBonusRevenueButton;
    public RemainTimeDisplayer? _adBonusRevenueRemainTimeDisplayer;

    /// <summary>The mark of the bonus that holds for good.</summary>
    public GameObject? _adBonusRevenueInfinity;

    /// <summary>The prompt that invites to watch the ad, shown while no bonus runs.</summary>
    public GameObject? _adProvoker;

    /// <summary>The ad mark on the button.</summary>
    public GameObject? AdImage;

    /// <summary>The free mark, which a tutorial shows while its first bonus costs no ad.</summary>
    public GameObject? FreeImage;

    /// <summary>The revenue fraction the bonus adds at an ad revenue level: 0.5 at level 1, 3 points more per level.</summary>
    public static float BonusPercent(int adRevenueLevel)
        => GameVariables.Instance.BONUS_AD_REVENUE_PERCENT + GameVariables.GetBranchAbilityTerm(GameVariables.BrandAbility.AdRevenue) * (adRevenueLevel - 1) * PER_CENT;

    /// <summary>The play time one ad adds at an ad duration level, whole seconds: 420 at level 1, 5 % more per level.</summary>
    public static int DurationSeconds(int durationLevel)
    {
        var term = GameVariables.GetBranchAbilityTerm(GameVariables.BrandAbility.AdRevenueDuration);
        return (int)GoldMath.RoundFloat((term * (durationLevel - 1) + PERCENT) * GameVariables.Instance.BONUS_AD_REVENUE_TIME_DEFAULT * PER_CENT);
    }

    /// <summary>"+7M", or "+7M 21S" when the stretch is not whole minutes.</summary>
    public static string DurationText(int seconds)
    {
        var (minutes, rest) = (seconds / SECONDS_PER_MINUTE, seconds % SECONDS_PER_MINUTE);
        return rest == 0
            ? string.Format(CultureInfo.CurrentCulture, "+{0:N0}M", minutes)
            : string.Format(CultureInfo.CurrentCulture, "+{0:N0}M {1:N0}S", minutes, rest);
    }

    /// <summary>"+50%" at level 1.</summary>
    public static string MultiplierText(int adRevenueLevel)
    {
        var percent = GameVariables.Instance.BONUS_AD_REVENUE_PERCENT * PERCENT + GameVariables.GetBranchAbilityTerm(GameVariables.BrandAbility.AdRevenue) * (adRevenueLevel - 1);
        return string.Format(CultureInfo.CurrentCulture, "+{0:N0}%", percent);
    }

    private static bool AdsRemoved => GameManager.HasInstance && GameManager.Instance.NoAds;

    protected override void Start()
    {
        UpdateUI();
        _adBonusRevenueButton?.OnClick.AddListener(OnButton);
        if (AdsRemoved)
        {
            StartAdBonusInfinity();
            return;
        }
        var timers = TimeManager.Instance;
        if (timers.GetRemainTime(CODE_AD_REVENUE) <= 0f) return;
        ApplyBonus();
        ShowCountdown();
        _adProvoker?.SetActive(false);
        timers.AddOrUpdateRemainTimeCallback(CODE_AD_REVENUE, OnAdBonusEnd);
    }

    /// <summary>Redraws the strength and the stretch from the brand levels.</summary>
    public void UpdateUI()
    {
        var data = DataManager.Instance;
        if (_durationText != null) _durationText.Value = DurationText(DurationSeconds(data.AdRevenueDuration_Level));
        if (_multiplierText != null) _multiplierText.Value = MultiplierText(data.AdRevenue_Level);
    }

    // A running bonus stays open to more ads: each adds its stretch to the time left.
    private void OnButton()
    {
        if (AdsRemoved) return;
        AdManager.Instance.ShowRewardedAd(() =>
        {
            AnalyticsManager.Instance.LogEventRewardAd(AD_NAME);
            StartAdBonus();
        });
    }

    /// <summary>Starts the bonus, or lengthens a running one, by one ad's stretch.</summary>
    public void StartAdBonus()
    {
        UISound.Play(UISound.AD_REVENUE_BONUS);
        _adProvoker?.SetActive(false);
        TimeManager.Instance.AddRemainNpTime(CODE_AD_REVENUE, DurationSeconds(DataManager.Instance.AdRevenueDuration_Level), OnAdBonusEnd);
        ShowCountdown();
        ApplyBonus();
    }

    /// <summary>The bonus holds for good: no countdown, no stretch, no ad mark, the permanent mark instead.</summary>
    public void StartAdBonusInfinity()
    {
        TimeManager.Instance.RemoveRemainTime(CODE_AD_REVENUE);
        _adProvoker?.SetActive(false);
        _adBonusRevenueRemainTimeDisplayer?.GameObject.SetActive(false);
        _durationText?.GameObject.SetActive(false);
        AdImage?.SetActive(false);
        _adBonusRevenueInfinity?.SetActive(true);
        ApplyBonus();
    }

    // The countdown is shown before it is bound, so its first reading already finds the time added.
    private void ShowCountdown()
    {
        if (_adBonusRevenueRemainTimeDisplayer is not { } countdown) return;
        countdown.GameObject.SetActive(true);
        countdown.SetRemainTimeCode(CODE_AD_REVENUE);
    }

    private static void ApplyBonus()
    {
        if (!GameController.HasInstance) return;
        GameController.Instance.BonusValue_AdRevenuePercent = BonusPercent(DataManager.Instance.AdRevenue_Level);
        GameController.RaiseAbilityValueChange();
        Hud.SetTotalRevenueBonusTopUI();
    }

    private void OnAdBonusEnd()
    {
        if (GameController.HasInstance) GameController.Instance.BonusValue_AdRevenuePercent = 0f;
        GameController.RaiseAbilityValueChange();
        if (!IsDestroyed)
        {
            _adBonusRevenueRemainTimeDisplayer?.GameObject.SetActive(false);
            _adProvoker?.SetActive(true);
        }
        UISound.Play(UISound.AD_REVENUE_BONUS_END);
        Hud.SetTotalRevenueBonusTopUI();
    }
}
