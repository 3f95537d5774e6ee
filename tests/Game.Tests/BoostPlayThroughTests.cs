/*
 * Plays the running restaurant for minutes of game time and judges boosts by what reaches the
 * wallet, not by the bonus values. A test opens the Boosts popup by tapping the HUD, starts a
 * token from its row, closes the popup and lets customers buy. Sales and tips are told apart by
 * the cause in the wallet's change event, to which the tests subscribe before the part they
 * measure.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// Boosts in the first branch's running restaurant, used by taps on the HUD's Boosts popup: a double token lifts every sale
/// to 1.5 times its value until its countdown runs out, also across a restart; the auto-tip token's member collects
/// the tips the customers leave while the player taps none.
/// </summary>
public class BoostPlayThroughTests
{
    private static GameController Controller => GameController.Instance;
    private static SpecialManagementPopupBase Boosts => UIManager.Instance!.SpecialManagementPopup!.GetComponent<SpecialManagementPopupBase>()!;

    /// <summary>Opens the boost-token popup from the HUD's Boosts button, as a player does; returns its rows.</summary>
    private static IReadOnlyList<SpecialManagementListItemBase> OpenBoosts(GameTestHost host)
    {
        host.TapObject(nameof(UIManager.LeftSide_SpecialManagementBtn));
        host.StepSeconds(ScreenTestKit.SETTLE_SECONDS);
        return Boosts.Rows;
    }

    /// <summary>Every sale's amount, with whether the double token's countdown ran when it was paid.</summary>
    private sealed class SaleLog
    {
        public readonly List<(long Amount, bool Boosted)> Sales = new();

        /// <summary>
        /// Listens to the wallet of the game running at this moment, so a restart calls for a new
        /// log. The amount is the difference of the balances, for example 1090 - 1000 = 90, and the
        /// countdown is read at the moment of payment because it may have ended by the time the log
        /// is checked.
        /// </summary>
        public void Listen() => GameManager.Instance.Wallet.Changed += change =>
        {
            if (change.Cause == WalletCause.Sale) Sales.Add((change.New - change.Old, TimeManager.Instance.GetRemainTime("DoubleToken") > 0f));
        };

        /// <summary>
        /// Skipping comes before filtering, so from is a position in the whole log and not among
        /// the boosted sales.
        /// </summary>
        public IEnumerable<long> Amounts(bool boosted, int from = 0) => Sales.Skip(from).Where(s => s.Boosted == boosted).Select(s => s.Amount);
    }

    [Fact]
    public void A_double_token_lifts_the_next_sales_to_one_and_a_half_times_their_value_until_its_time_runs_out_also_across_a_restart()
    {
        // Held in a try block with a finally, since a using variable could not be reassigned to
        // the host that Restart returns.
        var host = RestaurantTestKit.BootWithRunningRestaurant(21, 5000, chefs: 2);
        try
        {
            var log = new SaleLog();
            log.Listen();
            Assert.True(host.StepUntil(() => log.Sales.Count >= 3, 120f), "The restaurant sold nothing.");
            var value = RestaurantTestKit.Station(0).CurrentSubfacilityRevenue();
            // The token adds 0.5 to the factor of 1, so a dish worth 60 sells for 90; the game's
            // own rounding is used for values that do not come out whole.
            var boosted = GoldMath.RoundFloat(1.5f * value);
            Assert.All(log.Amounts(false), amount => Assert.Equal(value, amount));

            // The stock is set before the popup opens, so that the row offers its use button for
            // the tap.
            DataManager.Instance.DoubleTokenAmount = 1;
            var row = OpenBoosts(host)[0];
            host.TapObject(row._useButton!.GameObject);
            host.TapObject(Boosts.GetComponent<PopupCommonBase>()!.CloseBtn!.GameObject);
            // Counted after the taps, so sales made while the popup was handled are left out.
            var before = log.Sales.Count;
            Assert.True(host.StepUntil(() => log.Sales.Count >= before + 3, 120f));
            // The expected list is as long as the number of new sales, so one sale without the
            // boost makes the lists differ in length and fails the test.
            Assert.Equal(Enumerable.Repeat(boosted, log.Sales.Count - before), log.Amounts(true, before));

            host = host.Restart(TimeSpan.FromMinutes(30));

            Assert.Equal(0, DataManager.Instance.DoubleTokenAmount);
            Assert.Equal("+50%", host.ReadText(nameof(UIManager.Top_GoldBonusText)));
            log = new SaleLog();
            log.Listen();
            Assert.True(host.StepUntil(() => log.Sales.Count >= 3, 120f), "The restarted restaurant sold nothing.");
            // Speeds up the countdown, so the minutes still left on the token pass within the
            // 60-second limit.
            TimeManager.Instance.DEBUG_AccTime = true;
            Assert.True(host.StepUntil(() => TimeManager.Instance.GetRemainTime("DoubleToken") <= 0f, 60f));
            var afterEnd = log.Sales.Count;
            // Assert.All passes on an empty list; these three sales make sure the check of
            // unboosted amounts has something to look at.
            Assert.True(host.StepUntil(() => log.Sales.Count >= afterEnd + 3, 120f));

            Assert.True(log.Amounts(true).Count() >= 3);
            Assert.All(log.Amounts(true), amount => Assert.Equal(boosted, amount));
            Assert.All(log.Amounts(false), amount => Assert.Equal(value, amount));
            Assert.Equal(value, RestaurantTestKit.Station(0).CurrentSubfacilityRevenue());
            Assert.False(host.IsShown(nameof(UIManager.Top_GoldBonusLabel)));
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void The_auto_tip_member_collects_the_tips_customers_leave_while_the_player_taps_none()
    {
        using var host = RestaurantTestKit.BootWithRunningRestaurant(8, 5000, chefs: 2);
        Controller.BonusValue_TipProb = 1f;
        var collected = 0L;
        GameManager.Instance.Wallet.Changed += change =>
        {
            if (change.Cause == WalletCause.Tip) collected += change.New - change.Old;
        };
        var left = 0L;
        QuestHelper.OnSellFood += () => left++;

        RewardTestKit.TapAndWatchAd(host, OpenBoosts(host)[3]._adButton!);
        host.TapObject(Boosts.GetComponent<PopupCommonBase>()!.CloseBtn!.GameObject);
        // Well within the token's 600 seconds, so the member must still be out when the time is
        // up.
        host.StepSeconds(120f);

        var member = StaffManager.Instance.AutoTipStaff!;
        Assert.True(member.GameObject.ActiveSelf);
        Assert.True(left >= 5, $"Only {left} dishes were sold.");
        Assert.True(collected > 0, "The auto-tip member collected no tip.");
        // A few tips may have been dropped just now and still lie there; a larger number would
        // mean that the member falls behind the customers.
        Assert.InRange(StaffManager.Instance.SpawnedTipBases.Count, 0, 3);
        Assert.True(Log.Captured.Count(e => e.Message.EndsWith("PlayUINum: " + UISound.GET_COIN, StringComparison.Ordinal)) > 0);
    }
}
