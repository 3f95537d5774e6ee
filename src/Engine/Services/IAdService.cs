namespace Engine;

/// <summary>
/// The ad mediation service: rewarded and interstitial ads loaded and shown by ad unit id, and a bottom banner.
/// Every report arrives later, on the main thread.
/// </summary>
public interface IAdService
{
    bool IsInitialized { get; }

    /// <summary>Initialises the service once; the callback reports whether it succeeded.</summary>
    void Initialize(string sdkKey, string userId, Action<bool> onComplete);

    void LoadRewarded(string adUnitId);

    bool IsRewardedLoaded(string adUnitId);

    /// <summary>Shows a loaded rewarded ad; exactly one of the three callbacks runs.</summary>
    void ShowRewarded(string adUnitId, Action onPaid, Action onClosedWithoutReward, Action<string> onFailedToShow);

    void LoadInterstitial(string adUnitId);

    bool IsInterstitialLoaded(string adUnitId);

    /// <summary>Shows a loaded interstitial; one of the callbacks runs when it closes or cannot be shown.</summary>
    void ShowInterstitial(string adUnitId, Action? onClosed = null, Action<string>? onFailedToShow = null);

    /// <summary>Creates the banner (hidden) at the bottom centre of the screen.</summary>
    void CreateBanner(string adUnitId);

    /// <summary>Shows the banner, if it was created and not destroyed since.</summary>
    void ShowBanner(string adUnitId);

    void DestroyBanner(string adUnitId);

    bool IsBannerVisible { get; }

    event Action<string>? OnRewardedLoaded;

    /// <summary>Raised with the ad unit id and the error when a rewarded ad failed to load.</summary>
    event Action<string, string>? OnRewardedLoadFailed;

    event Action<string>? OnInterstitialLoaded;

    /// <summary>Raised with the ad unit id and the error when an interstitial failed to load.</summary>
    event Action<string, string>? OnInterstitialLoadFailed;
}
