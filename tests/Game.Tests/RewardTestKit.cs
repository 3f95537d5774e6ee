using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// Helpers of the boost and reward tests on the real game: the local ad service played to its end, the timer store's
/// fast tick, the sounds and analytics events written so far, and a branch's revenue set for a computation.
/// </summary>
public static class RewardTestKit
{
    public static LocalAdService Ads => (LocalAdService)Services.Ads!;

    /// <summary>Taps a watch-ad button and plays the simulated ad it starts to its end.</summary>
    public static void TapAndWatchAd(GameTestHost host, Component button)
    {
        host.TapObject(button.GameObject);
        Assert.NotNull(Ads.Showing);
        WatchAd(host);
    }

    /// <summary>Plays the simulated ad on screen to its end.</summary>
    public static void WatchAd(GameTestHost host) => host.StepSeconds(Ads.Settings.ShowSeconds + 0.2f);

    /// <summary>How often the interface sound <paramref name="num"/> has played.</summary>
    public static int Sounds(int num) => Log.Captured.Count(e => e.Message.EndsWith("PlayUINum: " + num, StringComparison.Ordinal));

    /// <summary>Steps with the timers ticking ten times as fast (each tick is still one second of play) until the countdown ends.</summary>
    public static void RunOut(GameTestHost host, string code)
    {
        var timers = TimeManager.Instance;
        timers.DEBUG_AccTime = true;
        var start = timers.GetRemainTime(code);
        Assert.True(host.StepUntil(() => timers.GetRemainTime(code) <= 0f, start / 10f + 5f), $"{code} never ran out: {start} -> {timers.GetRemainTime(code)}.");
        host.StepSeconds(1f);
    }

    /// <summary>The analytics events written so far, in order.</summary>
    public static List<string> AnalyticsEvents(GameTestHost host)
    {
        var path = Path.Combine(host.DataDirectory, Services.ANALYTICS_LOG);
        return File.Exists(path) ? File.ReadAllLines(path).ToList() : [];
    }

    /// <summary>Gives branch <paramref name="branchIdx"/> a maximum revenue, a progress and whether it is owned.</summary>
    public static void SetBranch(int branchIdx, long maxRevenue, float progress, bool purchased = true)
    {
        var data = DataManager.Instance;
        var branches = data.StaticData.BranchDatas.ToArray();
        branches[branchIdx] = branches[branchIdx] with { BranchMaxRevenue = (int)maxRevenue };
        data.StaticData = data.StaticData with { BranchDatas = branches };
        var record = data.GetBranchUserData(branchIdx);
        record.IsPurchased = purchased;
        record.ProgressPercent = progress;
    }
}
