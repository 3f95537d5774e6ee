/*
 * Simulates time away, by losing and regaining focus or by restarting with a later clock, and
 * checks the popup's texts, its slider and the gold paid. The gold follows one formula: branch
 * revenue per 15 seconds, times 1 percent, times the counted seconds, times the revenue level's
 * percentage. The popup opens first and counts some frames later, so tests step the host between
 * the two, except the one that closes it in that gap. Expected amounts are compared with the gold
 * read before the absence, and further time is run to show that nothing is paid twice.
 */
using System.Globalization;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// The offline revenue popup of the real game, opened by the time away: the counted time up to the longest time the
/// brand's duration level allows, the gold for it at the brand's revenue level, paid once; the ad that pays it again
/// and closes the popup through its close action; a popup closed before it counted; and a restart hours later.
/// </summary>
public class OfflineRevenueTests
{
    /// <summary>
    /// Looked up again on each use, so after a restart it follows the new game's TimeManager and
    /// not the old popup.
    /// </summary>
    private static OfflineRevenueHandler Handler => TimeManager.Instance.OfflineRevenuePopup!.GetComponent<OfflineRevenueHandler>()!;
    private static GameObject Popup => TimeManager.Instance.OfflineRevenuePopup!;

    /// <summary>Only the first branch owned, whose progress times its top revenue is 1000 gold per 15 s.</summary>
    private static GameTestHost BootWithBranchSum1000(int revenueLevel = 1, int durationLevel = 1)
    {
        var host = GameTestHost.Create().Boot();
        // Top revenue 2000 times progress 0.5 gives the sum of 1000 that the expected amounts are
        // built on.
        RewardTestKit.SetBranch(0, 2000, 0.5f);
        DataManager.Instance.OfflineRevenue_Level = revenueLevel;
        DataManager.Instance.OfflineRevenueDuration_Level = durationLevel;
        return host;
    }

    private static void AwayFor(GameTestHost host, TimeSpan away)
    {
        // The time away lies between losing and regaining focus; the four frames after it let the
        // popup open, count and pay.
        host.LoseFocus();
        host.RegainFocus(away);
        host.Step(4);
    }

    /// <summary>
    /// At level 1, 1000 / 15 * 0.01 is about 0.667 gold a second, so 3700 s give 2466.7, rounded to
    /// 2467. Revenue level 3 pays 105 percent (2590) and level 5 pays 110 percent. The longest time
    /// starts at 10800 s and grows by 540 s a level, so level 31 allows 27000 s. The time text
    /// drops leftover seconds: 3700 s reads as 1H 01M.
    /// </summary>
    public static TheoryData<int, int, int, string, string, long, float> Absences => new()
    {
        // seconds away, revenue level, duration level, time text, longest time text, gold, counted seconds
        { 3700, 1, 1, "1H 01M", "3H 00M", 2467, 3700f },
        { 20000, 1, 1, "3H 00M", "3H 00M", 7200, 10800f },
        { 20000, 1, 2, "3H 09M", "3H 09M", 7560, 11340f },
        { 3700, 3, 1, "1H 01M", "3H 00M", 2590, 3700f },
        { 40000, 5, 31, "7H 30M", "7H 30M", 19800, 27000f },
        { 200, 1, 1, "03M", "3H 00M", 133, 200f },
        { 181, 1, 1, "03M", "3H 00M", 121, 181f },
    };

    [Theory]
    [MemberData(nameof(Absences))]
    public void The_popup_counts_the_time_away_up_to_the_longest_time_and_pays_the_branches_share_for_it_once(int seconds, int revenueLevel, int durationLevel, string time, string longest, long gold, float counted)
    {
        using var host = BootWithBranchSum1000(revenueLevel, durationLevel);
        // Read after the setup and before the absence, so the difference is the offline payment
        // alone.
        var before = GameManager.Instance.Gold;

        HudTestKit.WithInvariantCulture(() => AwayFor(host, TimeSpan.FromSeconds(seconds)));

        Assert.True(Popup.ActiveInHierarchy);
        var handler = Handler;
        Assert.Equal((time, longest), (handler._offlineRevenueTimeText!.Value, handler._offlineRevenueMaxTimeText!.Value));
        Assert.Equal(gold.ToString("N0", CultureInfo.CurrentCulture), handler._offlineRevenueAmountText!.Value);
        // The slider holds the counted seconds, not the raw absence: 20000 s away at duration
        // level 1 stops at 10800.
        Assert.Equal((counted, OfflineRevenueHandler.MaxTime(durationLevel)), (handler._offlineRevenueSlider!.Value, handler._offlineRevenueSlider.MaxValue));
        Assert.Equal(before + gold, GameManager.Instance.Gold);
        // Three more seconds with the popup still open must not pay again.
        host.StepSeconds(3f);
        Assert.Equal(before + gold, GameManager.Instance.Gold);
    }

    [Fact]
    public void Three_minutes_away_or_less_open_no_popup_and_pay_nothing()
    {
        using var host = BootWithBranchSum1000();
        var before = GameManager.Instance.Gold;

        // 180 s is the last absence that pays nothing; the 181 s row in the table above is the
        // first that does.
        AwayFor(host, TimeSpan.FromSeconds(180));

        Assert.False(Popup.ActiveInHierarchy);
        Assert.Equal(before, GameManager.Instance.Gold);
    }

    [Fact]
    public void The_ad_pays_the_amount_again_with_its_first_coin_and_closes_the_popup_through_its_close_action()
    {
        using var host = BootWithBranchSum1000();
        AwayFor(host, TimeSpan.FromSeconds(3700));
        // Already includes the first payment of 2467, so the ad has to add the same amount on top.
        var paid = GameManager.Instance.Gold;

        RewardTestKit.TapAndWatchAd(host, Handler._offlineRevenueButton!);

        Assert.False(Popup.ActiveInHierarchy);
        Assert.False(TimeManager.Instance.TimeManagerCanvas_O_6!.ActiveSelf);
        // An empty stack means that the popup was also taken off the popup list, not merely
        // hidden.
        Assert.Equal(0, UIManager.PopupStackCount);
        Assert.Contains(RewardTestKit.AnalyticsEvents(host), line => line.Contains("ad_reward_Offline", StringComparison.Ordinal));
        // The gold arrives with the flying coins, so the test waits out the whole flight and a
        // little more before reading it.
        host.StepSeconds(UIParticleFlights.TOTAL_SECONDS + 0.1f);
        Assert.Equal(paid + 2467, GameManager.Instance.Gold);
        // The close action ran: the daily reward check follows.
        Assert.True(GameController.Instance.DailyRewardHandler!.DailyRewardPopup!.ActiveSelf);
    }

    [Fact]
    public void A_popup_closed_before_it_counted_pays_nothing()
    {
        using var host = BootWithBranchSum1000();
        var before = GameManager.Instance.Gold;
        // AwayFor is not used because its four extra frames would let the popup count and pay.
        host.LoseFocus();
        host.RegainFocus(TimeSpan.FromHours(1));
        // Stops at the first frame in which the popup is active, before it has counted; closing it
        // there must cancel the payment.
        Assert.True(host.StepUntil(() => Popup.ActiveSelf, 0.2f));

        UIManager.CloseAllPopup();
        host.StepSeconds(1f);

        Assert.Equal(before, GameManager.Instance.Gold);
    }

    [Fact]
    public void Restarted_hours_later_the_popup_shows_the_capped_earnings_and_pays_them_once()
    {
        var host = GameTestHost.Create().Boot();
        try
        {
            // A kitchen raised a few levels gives the branch progress, and so revenue; nobody works, so nothing sells.
            var restaurant = ScreenTestKit.BuildWithFirstStation(host, ScreenTestKit.RESTAURANT);
            // Plenty of gold, so none of the five upgrade taps below is refused for its price.
            ScreenTestKit.SetWallet(1_000_000, 0);
            var tooltip = ScreenTestKit.OpenUpgradeTooltip(host, restaurant.SubFacilityBases[0]);
            for (var i = 0; i < 5; i++) ScreenTestKit.Tap(host, tooltip.UpgradeButton!);
            host.StepSeconds(1f);
            // The gold left after the upgrades, the base for the checks after both restarts.
            var quitGold = GameManager.Instance.Gold;

            host = host.Restart(TimeSpan.FromHours(5));

            Assert.True(host.StepUntil(() => Popup.ActiveInHierarchy, 1f));
            // The popup is visible before it has counted, so a few frames are needed before its
            // amount can be read.
            host.Step(3);
            var data = DataManager.Instance;
            var record = data.GetBranchUserData(0);
            // Without progress the revenue would be zero, and the payment checks below would hold
            // even if nothing were paid.
            Assert.True(record.ProgressPercent > 0f);
            var sum = record.ProgressPercent * data.GetBranchData(0).BranchMaxRevenue;
            // Five hours are capped at 10800 s, and 100 * 0.01 is the full share of revenue level
            // 1. A sum of 1000 would give 7200.
            var expected = GoldMath.RoundFloat(sum / 15f * 0.01f * 10800f * 100f * 0.01f);
            Assert.True(expected > 0);
            Assert.Equal("3H 00M", Handler._offlineRevenueTimeText!.Value);
            Assert.Equal(expected, Handler.FinalOfflineRevenue);
            Assert.Equal(quitGold + expected, GameManager.Instance.Gold);
            host.StepSeconds(5f);
            Assert.Equal(quitGold + expected, GameManager.Instance.Gold);

            // Restarting with no long absence must neither reopen the popup nor pay the same hours
            // again.
            host = host.Restart();
            host.StepSeconds(1f);
            Assert.False(Popup.ActiveInHierarchy);
            Assert.Equal(quitGold + expected, GameManager.Instance.Gold);
        }
        finally { host.Dispose(); }
    }
}
