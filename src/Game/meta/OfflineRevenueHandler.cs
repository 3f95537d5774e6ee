using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The offline revenue popup's logic. The timers open the popup when the player comes back after more than 180 s
/// away; two frames later it counts the time away up to the longest time that counts, pays a share of the owned
/// branches' revenue for it at once and offers a rewarded ad that pays the same again. However it closes (its close
/// button, its backdrop, the back key or the ad), it closes through its close action, which starts the daily reward
/// check and hides the timers' canvas, so every showing ends in that check.
/// </summary>
public sealed class OfflineRevenueHandler : Behaviour, IOfflineRevenueHandler
{
    public const string AD_NAME = "Offline";

    // The branch revenue counts per 15 s here, whatever interval the other-branch revenue uses.
    private const float REVENUE_SECONDS = 15f;
    private const float PERCENT = 100f;
    private const float PER_CENT = 0.01f;

    public Text? _offlineRevenueAmountText;
    public Text? _offlineRevenueTimeText;
    public Text? _offlineRevenueMaxTimeText;
    public Slider? _offlineRevenueSlider;
    public Button? _offlineRevenueButton;

    /// <summary>The share of the 15-second branch revenue paid per second away.</summary>
    public float offlineRevenueCoe = 0.01f;

    private long _finalOfflineRevenue;
    private PopupCommonBase? _popup;
    private bool _isStarted;

    /// <summary>The amount the last showing paid.</summary>
    public long FinalOfflineRevenue => _finalOfflineRevenue;

    /// <summary>The longest time away that counts, whole seconds: 3 hours, 5 % more per duration level above the first.</summary>
    public static float MaxTime(int durationLevel)
    {
        var term = GameVariables.GetBranchAbilityTerm(GameVariables.BrandAbility.OfflineRevenueDuration);
        return GoldMath.RoundFloat(GameVariables.Instance.OFFLINE_REVENUE_MAX_TIME * (PERCENT + term * (durationLevel - 1)) * PER_CENT);
    }

    /// <summary>
    /// The gold for <paramref name="seconds"/> away: <paramref name="branchSum"/> (the 15-second revenue of the owned
    /// branches) times the share per second, plus 2.5 % per revenue level above the first, in single precision.
    /// </summary>
    public static long Amount(float branchSum, float coefficient, float seconds, int revenueLevel)
    {
        var term = GameVariables.GetBranchAbilityTerm(GameVariables.BrandAbility.OfflineRevenue);
        return GoldMath.RoundFloat(branchSum / REVENUE_SECONDS * coefficient * seconds * (PERCENT + term * (revenueLevel - 1)) * PER_CENT);
    }

    /// <summary>The progress revenue of every owned branch, the current one included, unrounded.</summary>
    public static float BranchSum(DataManager data)
    {
        var sum = 0f;
        foreach (var record in data.BranchUserDatas)
            if (record.IsPurchased) sum += record.ProgressPercent * data.GetBranchData(record.BranchIdx).BranchMaxRevenue;
        return sum;
    }

    /// <summary>"1H 01M", or "03M" under an hour.</summary>
    public static string TimeText(float seconds)
    {
        var span = TimeSpan.FromSeconds(seconds);
        return span.Hours != 0 ? HoursText(span) : string.Format(CultureInfo.CurrentCulture, "{0:D2}M", span.Minutes);
    }

    /// <summary>"3H 00M": whole hours and minutes.</summary>
    public static string HoursText(TimeSpan span) => string.Format(CultureInfo.CurrentCulture, "{0:N0}H {1:D2}M", span.Hours, span.Minutes);

    public void InitOfflineRevenueHandler(float timeInSecond)
    {
        StartOnce();
        // The popup drops its close actions whenever it hides, so each showing gives it its own.
        if (_popup != null)
        {
            _popup.OnCloseAction -= OnClosed;
            _popup.AddOnCloseAction(OnClosed);
        }
        StartRoutine(PayForTimeAway(timeInSecond));
    }

    private void StartOnce()
    {
        if (_isStarted) return;
        _isStarted = true;
        _popup = GetComponent<PopupCommonBase>();
        _offlineRevenueButton?.OnClick.AddListener(WatchAd);
    }

    /// <summary>Two frames after the popup opened; a popup hidden before then pays nothing.</summary>
    private IEnumerator PayForTimeAway(float timeInSecond)
    {
        yield return null;
        yield return null;
        var data = DataManager.Instance;
        var maxTime = MaxTime(data.OfflineRevenueDuration_Level);
        var time = Math.Clamp(timeInSecond, 0f, maxTime);
        if (_offlineRevenueSlider != null)
        {
            _offlineRevenueSlider.MaxValue = maxTime;
            _offlineRevenueSlider.Value = time;
        }
        if (_offlineRevenueTimeText != null) _offlineRevenueTimeText.Value = TimeText(time);
        if (_offlineRevenueMaxTimeText != null) _offlineRevenueMaxTimeText.Value = HoursText(TimeSpan.FromSeconds(maxTime));
        _finalOfflineRevenue = Amount(BranchSum(data), offlineRevenueCoe, time, data.OfflineRevenue_Level);
        if (_offlineRevenueAmountText != null) _offlineRevenueAmountText.Value = _finalOfflineRevenue.ToString("N0", CultureInfo.CurrentCulture);
        // The time away is gone from the save already; the gold it paid for goes there too.
        GameManager.Instance.EarnGold(_finalOfflineRevenue, true, Hud.UpdateGoldText);
        UISound.Play(UISound.GET_DELAY_COIN);
    }

    private void WatchAd() => AdManager.Instance.ShowRewardedAd(PayAgain);

    /// <summary>The same amount once more, owed from the reward on and credited as the first coin lands.</summary>
    private void PayAgain()
    {
        AnalyticsManager.Instance.LogEventRewardAd(AD_NAME);
        var amount = _finalOfflineRevenue;
        var from = _offlineRevenueButton?.RectTransform is { } rect ? rect.TransformPoint(new Vector3(rect.Rect.Center, 0f)) : Vector3.Zero;
        Hud.ShowUIParticle(GameVariables.ItemType.Gold, from, () =>
        {
            if (GameManager.HasInstance) GameManager.Instance.EarnGold(amount, false, Hud.UpdateGoldText);
        });
        if (_popup != null) _popup.ClosePopupAction();
        else OnClosed();
    }

    private static void OnClosed()
    {
        if (GameController.HasInstance) GameController.Instance.DailyRewardHandler?.RunDailyReward();
        if (TimeManager.HasInstance) TimeManager.Instance.CloseOfflineRevenuePopup();
    }
}
