using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// The one way the game reaches the ad service: rewarded ads that pay a feature's reward, the interstitial owed
/// after a branch change behind its guard, and the bottom banner. Every feature that pays with an ad calls
/// <see cref="ShowRewardedAd"/> with its reward. Failed loads retry without end after 2, 4, 8, 16, 32 and then
/// always 64 s. The guard starts closed at every launch and opens 10 s after a rewarded ad paid out, so no
/// interstitial comes before the first rewarded ad of the run. Lives in "LoadingScene" and survives scene loads.
/// </summary>
public sealed class AdManager : TwSingleton<AdManager>
{
    public const string CANT_SHOW_AD_CODE = "CantShowAdDesc";

    /// <summary>The longest wait between failed loads is 2 to this power seconds.</summary>
    public const int MAX_RETRY_EXPONENT = 6;

    /// <summary>Seconds the interstitial guard stays closed after a rewarded ad paid out.</summary>
    public const float INTER_SAFE_DURATION = 10f;

    private IAdService? _ads;
    private string _sdkKey = "";
    private Action? _rewardAdCallback;
    private bool _canShowInter;
    private RoutineHandle _interSafe;
    private bool _bannerCreated;

    public string adUnitId = "";
    public string adInterUnitId = "";
    public string bannerAdUnitId = "";

    /// <summary>Failed rewarded loads in a row.</summary>
    public int retryAttempt { get; private set; }

    /// <summary>Failed interstitial loads in a row.</summary>
    public int retryInterAttempt { get; private set; }

    /// <summary>Set by a branch change; the next start of "GameScene" shows the interstitial and clears it.</summary>
    public bool ShowAdOnBranchChange;

    /// <summary>Seconds before the next load after <paramref name="attempt"/> failed loads in a row.</summary>
    public static float RetryDelay(int attempt) => MathF.Pow(2f, Math.Min(MAX_RETRY_EXPONENT, attempt));

    protected override void Awake()
    {
        base.Awake();
        if (IsDuplication) return;
        var keys = ServiceKeys.Load();
        _sdkKey = keys.AdSdkKey;
        adUnitId = keys.RewardedAdUnitId;
        adInterUnitId = keys.InterstitialAdUnitId;
        bannerAdUnitId = keys.BannerAdUnitId;
    }

    /// <summary>Starts the ad service once, with the signed-in player's id as its user id.</summary>
    protected override void Start()
    {
        if (IsDuplication) return;
        _ads = Services.Ads;
        if (_ads == null)
        {
            Log.Warning("There is no ad service; ads are off for this run.");
            return;
        }
        var gameServices = Services.GameServices;
        var playerId = gameServices is { IsSignedIn: true } ? gameServices.LocalPlayerId : "";
        _ads.Initialize(_sdkKey, playerId, success => OnSdkInitialized(success, playerId));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_ads == null) return;
        _ads.OnRewardedLoaded -= OnRewardedAdLoaded;
        _ads.OnRewardedLoadFailed -= OnRewardedAdLoadFailed;
        _ads.OnInterstitialLoaded -= OnInterstitialLoaded;
        _ads.OnInterstitialLoadFailed -= OnInterstitialLoadFailed;
    }

    // A service that did not start leaves ads and attribution off for the run.
    private void OnSdkInitialized(bool success, string playerId)
    {
        if (!success || IsDestroyed) return;
        AttributionManager.Instance.StartAttribution(playerId);
        SetUpRewardedAds();
        SetUpInterstitialAds();
        CreateBanner();
    }

    private static bool AdsRemoved => GameManager.HasInstance && GameManager.Instance.NoAds;

    // ---- Rewarded ads ----

    /// <summary>
    /// Plays a rewarded ad that pays <paramref name="callback"/>. With ads removed the reward is granted at once and
    /// nothing shows; with no ad ready the player is told so and nothing is kept. A later call replaces the reward of
    /// an ad that was closed before it paid.
    /// </summary>
    public void ShowRewardedAd(Action callback)
    {
        if (AdsRemoved)
        {
            callback();
            return;
        }
        if (_ads == null || !_ads.IsRewardedLoaded(adUnitId))
        {
            Hud.ShowToastPopup(GameText.Get(CANT_SHOW_AD_CODE));
            return;
        }
        Log.Warning("!!!IsRewardedAd ready");
        _rewardAdCallback = callback;
        _ads.ShowRewarded(adUnitId, OnRewardedAdReceivedReward, LoadRewardedAd, _ => LoadRewardedAd());
    }

    private void SetUpRewardedAds()
    {
        _ads!.OnRewardedLoaded += OnRewardedAdLoaded;
        _ads.OnRewardedLoadFailed += OnRewardedAdLoadFailed;
        LoadRewardedAd();
    }

    private void LoadRewardedAd() => _ads?.LoadRewarded(adUnitId);

    private void OnRewardedAdLoaded(string unitId)
    {
        if (unitId == adUnitId) retryAttempt = 0;
    }

    private void OnRewardedAdLoadFailed(string unitId, string error)
    {
        if (unitId != adUnitId) return;
        Log.Warning(error);
        retryAttempt++;
        Invoke(nameof(LoadRewardedAd), LoadRewardedAd, RetryDelay(retryAttempt));
    }

    /// <summary>The ad paid out: the quest count first, then the reward; the ad has closed, so the next one loads.</summary>
    private void OnRewardedAdReceivedReward()
    {
        QuestHelper.RaiseWatchAd();
        var reward = _rewardAdCallback;
        _rewardAdCallback = null;
        reward?.Invoke();
        _interSafe = StartRoutineSingleton(InterSafe(), _interSafe, SingletonMode.Replace);
        LoadRewardedAd();
    }

    // ---- Interstitial ads ----

    /// <summary>Shows an interstitial when ads are not removed, the guard is open and one is ready; else nothing.</summary>
    public void ShowInterstitialAd()
    {
        if (AdsRemoved || !_canShowInter || _ads == null || !_ads.IsInterstitialLoaded(adInterUnitId)) return;
        _ads.ShowInterstitial(adInterUnitId, LoadInterstitialAd, _ => LoadInterstitialAd());
    }

    /// <summary>Closes the guard for <see cref="INTER_SAFE_DURATION"/> seconds after a reward.</summary>
    private IEnumerator InterSafe()
    {
        _canShowInter = false;
        yield return Wait.Seconds(INTER_SAFE_DURATION);
        _canShowInter = true;
    }

    private void SetUpInterstitialAds()
    {
        _ads!.OnInterstitialLoaded += OnInterstitialLoaded;
        _ads.OnInterstitialLoadFailed += OnInterstitialLoadFailed;
        LoadInterstitialAd();
    }

    private void LoadInterstitialAd() => _ads?.LoadInterstitial(adInterUnitId);

    private void OnInterstitialLoaded(string unitId)
    {
        if (unitId == adInterUnitId) retryInterAttempt = 0;
    }

    private void OnInterstitialLoadFailed(string unitId, string error)
    {
        if (unitId != adInterUnitId) return;
        retryInterAttempt++;
        Invoke(nameof(LoadInterstitialAd), LoadInterstitialAd, RetryDelay(retryInterAttempt));
    }

    // ---- Banner ----

    /// <summary>Shows the bottom banner unless ads are removed; a banner destroyed earlier is made again.</summary>
    public void LoadBannerAd()
    {
        if (AdsRemoved || _ads is not { IsInitialized: true }) return;
        if (!_bannerCreated) CreateBanner();
        _ads.ShowBanner(bannerAdUnitId);
    }

    public void DestroyBannerView()
    {
        if (_ads == null) return;
        _ads.DestroyBanner(bannerAdUnitId);
        _bannerCreated = false;
    }

    private void CreateBanner()
    {
        _ads!.CreateBanner(bannerAdUnitId);
        _bannerCreated = true;
    }
}
