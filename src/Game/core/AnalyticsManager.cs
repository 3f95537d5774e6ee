using System.Globalization;
using Engine;

namespace Game;

/// <summary>
/// The one way the game reaches the analytics service: named events, the start of a branch, the reward of each ad
/// feature, and once per install the moment of the first pause. Events are logged whether or not the service
/// reported itself ready. Lives in "LoadingScene" and survives scene loads.
/// </summary>
public sealed class AnalyticsManager : TwSingleton<AnalyticsManager>
{
    /// <summary>A stored preference, not part of the save: 1 once the first pause has been logged.</summary>
    public const string LOG_FIRST_QUIT_KEY = "LogFirstQuit";

    private const float SECONDS_PER_MINUTE = 60f;

    /// <summary>The branch set by the last branch change; not saved.</summary>
    public int CurrentBranchIdx;

    /// <summary>The service reported that it can run.</summary>
    public bool Initialized { get; private set; }

    protected override void Start()
    {
        if (!IsDuplication) Services.Analytics?.CheckDependencies(OnDependencies);
    }

    private void OnDependencies(bool available, string status)
    {
        if (!available)
        {
            Log.Error($"Could not resolve all analytics dependencies: {status}");
            return;
        }
        Initialized = true;
    }

    public void LogEventCustom(string name) => Services.Analytics?.LogEvent(name);

    /// <summary>A branch was bought: "Chapter_" and its index.</summary>
    public void LogEventLevelStart(int chapter) => LogEventCustom(string.Format(CultureInfo.InvariantCulture, "Chapter_{0}", chapter));

    /// <summary>An ad feature's reward was granted: "ad_reward_" and the feature's name.</summary>
    public void LogEventRewardAd(string adName) => LogEventCustom("ad_reward_" + adName);

    /// <summary>
    /// The first pause of an install logs "first_quitAt_{minutes}_{branch}" with the fractional minutes since start in
    /// the invariant format, so the name reads the same on every machine; never again afterwards.
    /// </summary>
    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || IsDuplication || Preferences.GetInt(LOG_FIRST_QUIT_KEY, 0) != 0) return;
        var minutes = Time.RealtimeSinceStartup / SECONDS_PER_MINUTE;
        var name = string.Format(CultureInfo.InvariantCulture, "first_quitAt_{0}_{1}", minutes, CurrentBranchIdx);
        Preferences.SetInt(LOG_FIRST_QUIT_KEY, 1);
        Preferences.Save();
        LogEventCustom(name);
    }
}
