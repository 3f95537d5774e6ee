/*
 * Exercises the game's ad manager, analytics and service keys on a booted headless game with
 * simulated time. Tests change the local ad service's settings, call the manager, step the host
 * past the ad or the wait, and then read callbacks, ad state or logged analytics lines. Settings
 * that must affect the first load or the start of the service are set between creating the host
 * and booting it. The services are reached through static members, so each test works on the host
 * it has created itself.
 */
using System.Globalization;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// The ad, analytics and attribution wrappers over the local stand-ins, scripted through the local ad service's
/// settings: the rewarded ad's reward and quest count, removed ads, no ad ready, the load retries, the interstitial
/// guard and the interstitial owed after a branch change, the banner, the first pause's event and the service keys.
/// </summary>
public class AdManagerTests
{
    /// <summary>
    /// Looked up at each use, so it follows the service of the current host. The cast throws if
    /// another ad service is installed.
    /// </summary>
    private static LocalAdService Ads => (LocalAdService)Services.Ads!;
    private static AdManager Wrapper => AdManager.Instance;

    private static GameTestHost Boot(bool fills = true, float frameDelta = 1f / 60f)
    {
        var host = GameTestHost.Create(frameDelta: frameDelta);
        // Set before the boot so that the first loads of the game already fill or fail as the test
        // wants.
        Ads.Settings.Fills = fills;
        return host.Boot();
    }

    /// <summary>Plays a rewarded ad to its end; the steps the reward ran are recorded in <paramref name="steps"/>.</summary>
    private static void WatchRewardedAd(GameTestHost host, List<string> steps)
    {
        Wrapper.ShowRewardedAd(() => steps.Add("reward"));
        // The extra 0.1 s carries the host past the end of the ad, so its reward has been handled
        // when the helper returns.
        host.StepSeconds(Ads.Settings.ShowSeconds + 0.1f);
    }

    /// <summary>
    /// The pattern is also false when nothing is showing, so no separate null check is needed.
    /// </summary>
    private static bool InterstitialOnScreen => Ads.Showing is { Format: AdFormat.Interstitial };

    [Fact]
    public void A_rewarded_ad_that_pays_raises_the_watch_ad_count_before_its_reward_and_loads_the_next_one()
    {
        using var host = Boot();
        var steps = new List<string>();
        // The quest event and the reward write to the same list, which makes their order testable.
        QuestHelper.OnWatchAd += () => steps.Add("watch-ad");
        Assert.True(Ads.IsRewardedLoaded(Wrapper.adUnitId));

        WatchRewardedAd(host, steps);

        Assert.Equal(new[] { "watch-ad", "reward" }, steps);
        Assert.True(Log.HasCaptured("!!!IsRewardedAd ready"));
        host.Step(2);
        Assert.True(Ads.IsRewardedLoaded(Wrapper.adUnitId), "No next ad was loaded after the first one closed.");
    }

    [Fact]
    public void With_ads_removed_the_reward_is_granted_at_once_without_an_ad_or_a_watch_ad_count()
    {
        using var host = Boot();
        GameManager.Instance.NoAds = true;
        var steps = new List<string>();
        QuestHelper.OnWatchAd += () => steps.Add("watch-ad");

        Wrapper.ShowRewardedAd(() => steps.Add("reward"));

        // No step runs between the call and this check, so the reward must have been granted
        // inside ShowRewardedAd itself.
        Assert.Equal(new[] { "reward" }, steps);
        Assert.Null(Ads.Showing);
    }

    [Fact]
    public void With_no_ad_ready_the_player_is_told_so_and_nothing_is_kept_for_a_later_ad()
    {
        using var host = Boot(fills: false);
        var rewards = 0;

        Wrapper.ShowRewardedAd(() => rewards++);
        host.Step();

        Assert.Equal(LocalizationManager.Instance.GetStringFromCode("CantShowAdDesc"), host.ReadText("MessageText"));
        Ads.Settings.Fills = true;
        // The waits after the first and second failures are 2 and 4 seconds, so 5 seconds are
        // enough for the pending retry to run and fill.
        host.StepSeconds(5f);
        Assert.True(Ads.IsRewardedLoaded(Wrapper.adUnitId));
        var steps = new List<string>();
        WatchRewardedAd(host, steps);
        // The refused request must not be paid by the later ad, so its counter stays at 0 while
        // the new callback runs once.
        Assert.Equal(0, rewards);
        Assert.Equal(new[] { "reward" }, steps);
    }

    [Fact]
    public void An_ad_closed_before_it_pays_grants_nothing_and_the_next_ad_pays_only_its_own_reward()
    {
        using var host = Boot();
        var rewards = new List<string>();
        // The ad now runs to its close without paying. Its callback has to be dropped, or the
        // second ad would add "first" to the list as well.
        Ads.Settings.Pays = false;
        Wrapper.ShowRewardedAd(() => rewards.Add("first"));
        host.StepSeconds(2.2f);
        Assert.Empty(rewards);

        Ads.Settings.Pays = true;
        Wrapper.ShowRewardedAd(() => rewards.Add("second"));
        host.StepSeconds(2.2f);

        Assert.Equal(new[] { "second" }, rewards);
    }

    [Fact]
    public void Failed_rewarded_loads_retry_after_2_4_8_16_32_and_then_64_seconds_and_a_load_that_fills_starts_over()
    {
        // Boot is not used here because the failure handler must be attached before the game's
        // first load. Frames of 0.05 s need a third of the steps that 1/60 s would take for these
        // long waits.
        using var host = GameTestHost.Create(frameDelta: 0.05f);
        Ads.Settings.Fills = false;
        var failedAt = new List<float>();
        Ads.OnRewardedLoadFailed += (unit, _) =>
        {
            if (unit == Wrapper.adUnitId) failedAt.Add(Time.RealtimeSinceStartup);
        };
        host.Boot();
        // Eight failures span 2 + 4 + 8 + 16 + 32 + 64 + 64 = 190 seconds of waiting, well inside
        // the 300 second limit.
        Assert.True(host.StepUntil(() => failedAt.Count == 8, 300f));
        // Pairs each failure with the one after it, so eight times give seven gaps. Rounding
        // absorbs the frame or so by which a retry can be late.
        var gaps = failedAt.Zip(failedAt.Skip(1), (a, b) => MathF.Round(b - a)).ToArray();
        Assert.Equal(new[] { 2f, 4f, 8f, 16f, 32f, 64f, 64f }, gaps);
        Assert.True(Log.Captured.Count(e => e.Message == "No fill (simulated ads)") >= 8, "Each failed load writes its error to the log.");

        Ads.Settings.Fills = true;
        // The wait pending after the eighth failure is 64 seconds, so 70 seconds are enough to
        // reach the load that fills.
        Assert.True(host.StepUntil(() => Ads.IsRewardedLoaded(Wrapper.adUnitId), 70f));
        Assert.Equal(0, Wrapper.retryAttempt);
        // Fills are switched off again while one ad is still loaded. That ad can be shown and
        // paid, and the load that follows it fails.
        Ads.Settings.Fills = false;
        failedAt.Clear();
        var paidAt = 0f;
        Wrapper.ShowRewardedAd(() => paidAt = Time.RealtimeSinceStartup);
        Assert.True(host.StepUntil(() => failedAt.Count == 2, 10f));
        // The first failure comes right after the payment, so the next load is not delayed. The 2
        // second gap after it shows that the doubling has started over.
        Assert.InRange(failedAt[0] - paidAt, 0f, 0.2f);
        Assert.Equal(2f, MathF.Round(failedAt[1] - failedAt[0]));
    }

    /// <summary>
    /// The delay is 2 to the power of the failure count, with the exponent held at 6: 1 gives 2, 5
    /// gives 32, 6 gives 64, and 40 still gives 64.
    /// </summary>
    [Theory]
    [InlineData(1, 2f)]
    [InlineData(5, 32f)]
    [InlineData(6, 64f)]
    [InlineData(40, 64f)]
    public void The_wait_before_the_next_load_doubles_up_to_64_seconds(int failures, float seconds)
        => Assert.Equal(seconds, AdManager.RetryDelay(failures));

    [Fact]
    public void No_interstitial_shows_before_a_rewarded_ad_has_paid_nor_within_10_s_after_each_reward()
    {
        using var host = Boot(frameDelta: 0.05f);
        Assert.True(Ads.IsInterstitialLoaded(Wrapper.adInterUnitId));
        // An interstitial is loaded and a minute passes, yet none may show: time alone does not
        // open the guard while no reward has been paid.
        host.StepSeconds(60f);
        Wrapper.ShowInterstitialAd();
        Assert.False(InterstitialOnScreen);

        WatchRewardedAd(host, []);
        // The helper has already run about 0.1 s past the ad, so this makes about 9.8 s since the
        // reward, just short of the 10 s guard. The further 0.3 s below brings it to about 10.1 s.
        host.StepSeconds(9.7f);
        Wrapper.ShowInterstitialAd();
        Assert.False(InterstitialOnScreen);
        host.StepSeconds(0.3f);
        Wrapper.ShowInterstitialAd();
        Assert.True(InterstitialOnScreen);

        // Gives the interstitial time to close before the next rewarded ad. That ad's reward
        // starts the guard again, so 5 seconds later it is still shut.
        host.StepSeconds(3f);
        WatchRewardedAd(host, []);
        host.StepSeconds(5f);
        Wrapper.ShowInterstitialAd();
        Assert.False(InterstitialOnScreen);
    }

    /// <summary>
    /// The first row has no reward, so the guard is shut. The second has one older than 10 seconds
    /// and shows the ad. The third differs from it only in having ads removed.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void A_branch_change_owes_an_interstitial_at_the_next_start_which_shows_only_once_the_guard_is_open_and_ads_are_on(bool rewardWatched, bool noAds, bool shown)
    {
        using var host = Boot(frameDelta: 0.05f);
        if (rewardWatched) WatchRewardedAd(host, []);
        // Longer than the 10 second guard, so the outcome depends only on the row's values and not
        // on how recent the reward is.
        host.StepSeconds(11f);
        GameManager.Instance.NoAds = noAds;
        var interstitials = 0;
        // Counts each interstitial as it starts, so one that has already closed by the time of the
        // check is still seen.
        Ads.OnAdShowing += showing => interstitials += showing.Format == AdFormat.Interstitial ? 1 : 0;

        GameManager.Instance.ChangeBranch(0);
        Assert.True(Wrapper.ShowAdOnBranchChange);
        host.Step();
        Assert.True(host.StepUntil(host.IsInGame, 10f));
        host.Step(3);

        // The debt is cleared in each row, even when no interstitial was shown, so it is not
        // carried over to a later start.
        Assert.False(Wrapper.ShowAdOnBranchChange);
        Assert.Equal(shown ? 1 : 0, interstitials);
    }

    [Fact]
    public void The_banner_shows_only_while_asked_for_comes_back_after_it_was_destroyed_and_never_with_ads_removed()
    {
        using var host = Boot();
        Assert.False(Ads.IsBannerVisible);
        Wrapper.LoadBannerAd();
        Assert.True(Ads.IsBannerVisible);
        Wrapper.DestroyBannerView();
        Assert.False(Ads.IsBannerVisible);
        Wrapper.LoadBannerAd();
        Assert.True(Ads.IsBannerVisible);
        // The banner is taken down before ads are removed, so the last check sees only what
        // LoadBannerAd does with NoAds set.
        Wrapper.DestroyBannerView();

        GameManager.Instance.NoAds = true;
        Wrapper.LoadBannerAd();
        Assert.False(Ads.IsBannerVisible);
    }

    [Fact]
    public void An_ad_service_that_fails_to_start_leaves_ads_and_attribution_off_and_every_ad_says_none_is_ready()
    {
        var host = GameTestHost.Create();
        try
        {
            // Must be set before the boot, since the game starts the ad service while booting.
            Ads.Settings.InitSucceeds = false;
            host.Boot();
            var rewards = 0;
            Wrapper.ShowRewardedAd(() => rewards++);
            host.Step();
            Assert.Equal(0, rewards);
            Assert.Equal(LocalizationManager.Instance.GetStringFromCode("CantShowAdDesc"), host.ReadText("MessageText"));
            // Attribution waits for the ad service, so its "start" event must be absent when that
            // service fails.
            Assert.DoesNotContain(RewardTestKit.AnalyticsEvents(host), line => line.Contains("\"name\":\"start\""));
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void Attribution_is_initialised_with_the_store_id_and_started_with_the_local_player_once_the_ads_are_ready()
    {
        using var host = Boot();
        var lines = RewardTestKit.AnalyticsEvents(host);
        var initialize = lines.FindIndex(l => l.Contains("\"service\":\"attribution\"") && l.Contains("\"name\":\"initialize\""));
        var start = lines.FindIndex(l => l.Contains("\"service\":\"attribution\"") && l.Contains("\"name\":\"start\""));
        // FindIndex gives -1 for a missing line. A missing "initialize" falls below 0 and a
        // missing "start" makes the upper bound -2, so the check fails in both cases as well as
        // when the order is wrong.
        Assert.InRange(initialize, 0, start - 1);
        Assert.Contains(ServiceKeys.Local.AppStoreId, lines[initialize]);
        // The store id belongs in the logged line, but the developer key must not be written to
        // it.
        Assert.DoesNotContain(ServiceKeys.Local.AttributionDevKey, lines[initialize]);
        Assert.Contains(Services.GameServices!.LocalPlayerId, lines[start]);
    }

    [Fact]
    public void The_first_pause_of_an_install_logs_its_minutes_in_the_invariant_format_once_and_never_again()
    {
        var before = CultureInfo.CurrentCulture;
        // German writes 1.5 as "1,5", so an event name formatted with the current culture would be
        // caught below.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        var host = Boot();
        try
        {
            // 90 seconds are 1.5 minutes, the lower bound of the range checked below.
            host.StepSeconds(90f);
            host.LoseFocus();
            host.RegainFocus(TimeSpan.FromSeconds(10));
            host.LoseFocus();
            host.RegainFocus();
            // Restart returns a new host, and the variable must follow it so that the finally
            // block disposes the live one. The pauses before and after it must add no second
            // event.
            host = host.Restart();
            host.LoseFocus();
            host.RegainFocus();

            var firstQuits = RewardTestKit.AnalyticsEvents(host).Where(l => l.Contains("first_quitAt_")).ToList();
            var line = Assert.Single(firstQuits);
            // Cuts the event name out of the line, from its prefix up to the next quote. A name
            // such as first_quitAt_1.5_0 splits at the underscores into four parts, with the
            // minutes third.
            var name = line[(line.IndexOf("first_quitAt_", StringComparison.Ordinal))..line.IndexOf("\"", line.IndexOf("first_quitAt_", StringComparison.Ordinal), StringComparison.Ordinal)];
            var parts = name.Split('_');
            Assert.Equal(4, parts.Length);
            var minutes = float.Parse(parts[2], CultureInfo.InvariantCulture);
            Assert.InRange(minutes, 1.5f, 2f);
            // Parsed in the invariant culture, "1,5" would read as 15, because the comma is a
            // group separator there. The dot is therefore checked as well as the range.
            Assert.Contains('.', parts[2]);
            Assert.Equal("0", parts[3]);
            Assert.Equal(1, Preferences.GetInt(AnalyticsManager.LOG_FIRST_QUIT_KEY));
        }
        finally
        {
            host.Dispose();
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Each_ad_feature_logs_its_reward_under_its_own_name_and_a_branch_purchase_its_chapter()
    {
        using var host = Boot();
        AnalyticsManager.Instance.LogEventRewardAd("SpecialItem");
        AnalyticsManager.Instance.LogEventLevelStart(3);
        host.Step();
        var lines = RewardTestKit.AnalyticsEvents(host);
        Assert.Contains(lines, l => l.Contains("\"name\":\"ad_reward_SpecialItem\""));
        Assert.Contains(lines, l => l.Contains("\"name\":\"Chapter_3\""));
        Assert.True(AnalyticsManager.Instance.Initialized);
    }

    [Fact]
    public void The_service_keys_are_the_local_placeholders_unless_a_deployment_gives_a_readable_file()
    {
        // The content root is static and shared, so it is saved here and put back in the finally
        // block even when a check fails.
        var root = ContentPaths.Root;
        var folder = Path.Combine(Path.GetTempPath(), "cozy-inn-keys-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        using var host = new HeadlessHost();
        try
        {
            ContentPaths.Root = folder;
            Assert.Equal(ServiceKeys.Local, ServiceKeys.Load());

            // Fallback works field by field: the given ad unit is used, while the empty store id
            // and the absent SDK key both take their local values.
            File.WriteAllText(Path.Combine(folder, ServiceKeys.FILE_NAME), "{\"RewardedAdUnitId\":\"rw-123\",\"AppStoreId\":\"\"}");
            var keys = ServiceKeys.Load();
            Assert.Equal(("rw-123", ServiceKeys.Local.AppStoreId, ServiceKeys.Local.AdSdkKey), (keys.RewardedAdUnitId, keys.AppStoreId, keys.AdSdkKey));

            // The JSON is cut off after the colon. Load must not throw, but return the complete
            // local set and log that it did so.
            File.WriteAllText(Path.Combine(folder, ServiceKeys.FILE_NAME), "{\"RewardedAdUnitId\":");
            Assert.Equal(ServiceKeys.Local, ServiceKeys.Load());
            Assert.True(Log.HasCaptured("the local placeholders are used"));
        }
        finally
        {
            ContentPaths.Root = root;
            Directory.Delete(folder, true);
        }
        Assert.False(File.Exists(Path.Combine(root, ServiceKeys.FILE_NAME)), "Real service keys must never be part of the content folder.");
    }
}
