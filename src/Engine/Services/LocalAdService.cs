namespace Engine;

/// <summary>
/// The desktop's ads: no network, no real ad. A show raises <see cref="OnAdShowing"/> (a UI layer draws a simulated
/// ad over the game), lasts <see cref="LocalAdSettings.ShowSeconds"/> of real time, then raises
/// <see cref="OnAdHidden"/> and pays out. Like a phone's full-screen ad it takes the input while it shows, so no
/// tap reaches the game underneath. <see cref="Settings"/> decides whether loads fill and ads pay.
/// </summary>
public sealed class LocalAdService : IAdService
{
    private const string NO_FILL = "No fill (simulated ads)";
    private const string NOT_INITIALIZED = "The ad service is not initialised";

    private readonly HashSet<string> _loadedRewarded = new();
    private readonly HashSet<string> _loadedInterstitials = new();
    private string? _banner;

    public LocalAdSettings Settings { get; } = new();

    public bool IsInitialized { get; private set; }

    /// <summary>The ad on screen, if any.</summary>
    public AdShowing? Showing { get; private set; }

    public bool IsBannerVisible { get; private set; }

    public event Action<string>? OnRewardedLoaded;
    public event Action<string, string>? OnRewardedLoadFailed;
    public event Action<string>? OnInterstitialLoaded;
    public event Action<string, string>? OnInterstitialLoadFailed;

    /// <summary>Raised when a simulated ad goes on screen.</summary>
    public event Action<AdShowing>? OnAdShowing;

    /// <summary>Raised when a simulated ad leaves the screen, before its outcome is reported.</summary>
    public event Action<AdShowing>? OnAdHidden;

    public void Initialize(string sdkKey, string userId, Action<bool> onComplete)
        => ServiceScheduler.Current.Post(() =>
        {
            IsInitialized = Settings.InitSucceeds;
            onComplete(IsInitialized);
        });

    public void LoadRewarded(string adUnitId)
        => Load(adUnitId, _loadedRewarded, id => OnRewardedLoaded?.Invoke(id), (id, error) => OnRewardedLoadFailed?.Invoke(id, error));

    public bool IsRewardedLoaded(string adUnitId) => _loadedRewarded.Contains(adUnitId);

    public void ShowRewarded(string adUnitId, Action onPaid, Action onClosedWithoutReward, Action<string> onFailedToShow)
    {
        var pays = Settings.Pays;
        Show(AdFormat.Rewarded, adUnitId, _loadedRewarded, () => (pays ? onPaid : onClosedWithoutReward)(), onFailedToShow);
    }

    public void LoadInterstitial(string adUnitId)
        => Load(adUnitId, _loadedInterstitials, id => OnInterstitialLoaded?.Invoke(id), (id, error) => OnInterstitialLoadFailed?.Invoke(id, error));

    public bool IsInterstitialLoaded(string adUnitId) => _loadedInterstitials.Contains(adUnitId);

    public void ShowInterstitial(string adUnitId, Action? onClosed = null, Action<string>? onFailedToShow = null)
        => Show(AdFormat.Interstitial, adUnitId, _loadedInterstitials, () => onClosed?.Invoke(), error => onFailedToShow?.Invoke(error));

    public void CreateBanner(string adUnitId)
    {
        _banner = adUnitId;
        IsBannerVisible = false;
    }

    public void ShowBanner(string adUnitId)
    {
        if (_banner == adUnitId) IsBannerVisible = true;
    }

    public void DestroyBanner(string adUnitId)
    {
        if (_banner != adUnitId) return;
        _banner = null;
        IsBannerVisible = false;
    }

    private void Load(string adUnitId, HashSet<string> loaded, Action<string> onLoaded, Action<string, string> onFailed)
        => ServiceScheduler.Current.Post(() =>
        {
            if (!IsInitialized) onFailed(adUnitId, NOT_INITIALIZED);
            else if (!Settings.Fills) onFailed(adUnitId, NO_FILL);
            else
            {
                loaded.Add(adUnitId);
                onLoaded(adUnitId);
            }
        }, Settings.LoadSeconds);

    private void Show(AdFormat format, string adUnitId, HashSet<string> loaded, Action onEnded, Action<string> onFailedToShow)
    {
        var scheduler = ServiceScheduler.Current;
        if (Showing != null || !loaded.Remove(adUnitId))
        {
            var reason = Showing != null ? "Another ad is on screen" : $"No {format} ad is loaded for \"{adUnitId}\"";
            scheduler.Post(() => onFailedToShow(reason));
            return;
        }
        var showing = new AdShowing(format, adUnitId, Settings.ShowSeconds);
        var input = InputSystem.Of(Runtime.Current);
        Showing = showing;
        input.BlockGameInput();
        OnAdShowing?.Invoke(showing);
        scheduler.Post(() =>
        {
            Showing = null;
            input.UnblockGameInput();
            OnAdHidden?.Invoke(showing);
            onEnded();
        }, showing.Seconds);
    }
}
