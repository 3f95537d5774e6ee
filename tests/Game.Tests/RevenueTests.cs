/*
 * Boots the headless game through GameTestHost for each case and reads the outcome from the
 * running managers and their UI. Branch figures are planted with RewardTestKit.SetBranch, and the
 * per-interval rate has to be recalculated afterwards because it is a stored result. Game time
 * moves only when the host steps, so timing tests step frame by frame and compare
 * Time.TimeSinceStart. Several amounts lie near or above int.MaxValue to show up any 32-bit
 * arithmetic.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// Gold outside a facility's sale: payments with a floating number, the other branches' revenue and its harvest, one
/// hour of gold and the random gold offer's timing.
/// </summary>
public class RevenueTests
{
    private const long BIG = int.MaxValue;

    [Fact]
    public void A_payment_with_a_floating_number_grows_the_wallet_unsaved_and_refreshes_what_follows_the_gold()
    {
        using var host = GameTestHost.Create().Boot();
        var wallet = GameManager.Instance;
        var controller = GameController.Instance;
        // Three billion is already above int.MaxValue. The event is subscribed to only after this
        // credit, so the count of 1 below belongs to the payment alone.
        wallet.EarnGold(3_000_000_000L, false);
        var changes = 0;
        GameManager.OnGoldChange += () => changes++;
        var position = new Vector3(4f, 1f, -2f);

        // The invariant culture fixes the group separator, which the text "1,234" depends on.
        HudTestKit.WithInvariantCulture(() => controller.EarnGoldWithParticle(1234, position));

        Assert.Equal(3_000_001_234L, wallet.Gold);
        // The store still answers with the default of 0, so neither credit was written.
        Assert.Equal(0L, SaveStore.Load(GameManager.GOLD_KEY, 0L));
        Assert.Equal(1, changes);
        Assert.Equal(UIManager.DisplayFormat(wallet.Gold), UIManager.Instance!.Top_GoldText!.Value);
        var number = controller.Transform.Children.Select(c => c.GameObject.GetComponent<GoldDisplayHelper>()).Single(h => h != null && h.GameObject.ActiveSelf)!;
        Assert.Equal("1,234", number._textMeshPro!.Text);
        Assert.Equal(position, number.Transform.Position);

        host.StepSeconds(GoldDisplayHelper.RISE_SECONDS + GoldDisplayHelper.DESPAWN_DELAY + 0.1f);
        Assert.False(number.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Progress is clamped to 0..1: 1.5 over two branches of 1000 gives 2000, and -0.5 gives 0.
    /// Doubling turns 500 into 1000, and brand level 3 raises that to 1020. In the last row the
    /// float product rounds int.MaxValue up to 2,147,483,648, and five branches doubled make
    /// 21,474,836,480.
    /// </summary>
    public static TheoryData<long, float, int, bool, int, long> PerUnit => new()
    {
        // max revenue of each other branch, progress, other branches owned, double revenue, brand level, per interval
        { 1000, 0.5f, 0, true, 3, 0 },
        { 1000, 0.5f, 1, false, 1, 500 },
        { 1000, 0.5f, 1, true, 1, 1000 },
        { 1000, 0.5f, 1, true, 3, 1020 },
        { 1000, 1.5f, 2, false, 1, 2000 },
        { 1000, -0.5f, 1, false, 1, 0 },
        { BIG, 1f, 5, true, 1, 21_474_836_480L },
    };

    [Theory]
    [MemberData(nameof(PerUnit))]
    public void The_revenue_per_interval_sums_the_other_owned_branches_clamped_doubled_and_raised_by_the_brand(long maxRevenue, float progress, int owned, bool doubleRevenue, int brandLevel, long perUnit)
    {
        using var host = GameTestHost.Create().Boot();
        // The current branch gets the largest revenue at full progress, so counting it by mistake
        // would break every row.
        RewardTestKit.SetBranch(0, BIG, 1f);
        for (var b = 1; b < DataManager.Instance.BranchDatas.Length; b++) RewardTestKit.SetBranch(b, maxRevenue, progress, b <= owned);
        GameManager.Instance.DoubleRevenue = doubleRevenue;
        DataManager.Instance.BranchRevenue_Level = brandLevel;

        GameController.Instance.CalculateOtherBranchRevenue();

        Assert.Equal(perUnit, GameController.Instance.BranchRevenuePerUnit);
    }

    [Fact]
    public void Every_15_s_of_play_the_revenue_is_credited_in_64_bits_while_the_bar_fills_over_the_interval()
    {
        using var host = GameTestHost.Create().Boot();
        RewardTestKit.SetBranch(1, 1000, 0.5f);
        var controller = GameController.Instance;
        controller.CalculateOtherBranchRevenue();
        var wallet = GameManager.Instance;
        // Starting 100 below int.MaxValue makes the first credit of 500 cross the 32-bit limit;
        // three credits end at BIG + 1400.
        wallet.Wallet.Earn(WalletBalance.BranchRevenue, BIG - 100, WalletCause.BranchRevenue);
        var bar = UIManager.Instance!.LeftSide_OtherBranchRevenueSlider!;
        var credits = new List<float>();
        var last = wallet.BranchRevenueTotal;
        var fillChecked = false;
        while (credits.Count < 3)
        {
            host.Step();
            if (wallet.BranchRevenueTotal != last)
            {
                Assert.Equal(last + 500, wallet.BranchRevenueTotal);
                last = wallet.BranchRevenueTotal;
                credits.Add(Time.TimeSinceStart);
            }
            else if (credits.Count == 1 && !fillChecked && Time.TimeSinceStart - credits[0] >= 6f)
            {
                // Sampled once, about 6 s after the first credit, when the bar should stand near 6
                // / 15 = 0.4.
                Assert.Equal((Time.TimeSinceStart - credits[0]) / 15f, bar.FillAmount, 1);
                fillChecked = true;
            }
            // Ends the loop with a failure if credits stop coming; three intervals take about 45
            // s.
            Assert.True(Time.TimeSinceStart < 50f);
        }

        Assert.True(fillChecked);
        // A credit can land only on a frame, so a gap may exceed 15 s by a few frames but never
        // fall short of it.
        for (var i = 1; i < credits.Count; i++) Assert.InRange(credits[i] - credits[i - 1], 15f, 15f + 2.5f * host.FrameDelta);
        Assert.Equal(BIG + 1400, wallet.BranchRevenueTotal);
        Assert.Equal(UIManager.DisplayFormatShorter(wallet.BranchRevenueTotal), UIManager.Instance.LeftSide_OtherBranchRevenueText!.Value);
    }

    [Fact]
    public void The_revenue_button_collects_the_waiting_total_which_the_first_landing_coin_pays()
    {
        using var host = GameTestHost.Create().Boot();
        var wallet = GameManager.Instance;
        var button = UIManager.Instance!.LeftSide_OtherBranchRevenueBtn!;
        // Clearing the log first ties the sound checks to the clicks below. With nothing waiting,
        // a click must stay silent.
        Log.ClearCaptured();
        button.OnClick.Invoke();
        Assert.False(Log.HasCaptured("PlayUINum: " + UISound.GET_COIN));

        wallet.Wallet.Earn(WalletBalance.BranchRevenue, 5000, WalletCause.BranchRevenue);
        button.OnClick.Invoke();
        // The waiting total empties at the click while the wallet is still at 0; the gold arrives
        // only when a coin lands.
        Assert.Equal(0L, wallet.BranchRevenueTotal);
        Assert.Equal("0", UIManager.Instance.LeftSide_OtherBranchRevenueText!.Value);
        Assert.Equal(0L, wallet.Gold);
        Assert.True(Log.HasCaptured("PlayUINum: " + UISound.GET_COIN));

        // By now the whole flight is over, so exactly 5000 also shows that later coins do not pay
        // again.
        host.StepSeconds(UIParticleFlights.TOTAL_SECONDS + 0.1f);
        Assert.Equal(5000L, wallet.Gold);
        Assert.True(Log.HasCaptured("PlayUINum: " + UISound.GET_DELAY_COIN));
    }

    [Fact]
    public void A_harvest_still_in_the_air_when_the_game_quits_is_paid_before_the_wallet_saves()
    {
        var host = GameTestHost.Create().Boot();
        try
        {
            GameManager.Instance.Wallet.Earn(WalletBalance.BranchRevenue, 7_000_000_000L, WalletCause.BranchRevenue);
            GameController.Instance.HarvestBranchRevenue();
            host.StepSeconds(0.5f);

            host = host.Restart();

            // Full gold with an empty waiting total means the harvest was neither lost nor paid
            // twice across the restart.
            Assert.Equal(7_000_000_000L, GameManager.Instance.Gold);
            Assert.Equal(0L, GameManager.Instance.BranchRevenueTotal);
        }
        finally { host.Dispose(); }
    }

    /// <summary>
    /// Progress is not clamped here: 50 at 2 gives the same 1601 as 100 at 1. The last row is
    /// exactly six times the one before it, one share for each owned branch.
    /// </summary>
    public static TheoryData<long, float, int, long> HourGold => new()
    {
        // max revenue of each owned branch, progress, owned branches (the current one first), one hour of gold
        { 100, 1f, 1, 1601 },
        { 50, 2f, 1, 1601 },
        { BIG, 1f, 1, 34_376_916_992L },
        { BIG, 1f, 6, 206_261_501_952L },
    };

    [Theory]
    [MemberData(nameof(HourGold))]
    public void One_hour_of_gold_counts_every_owned_branch_unclamped_in_64_bits(long maxRevenue, float progress, int owned, long gold)
    {
        using var host = GameTestHost.Create().Boot();
        for (var b = 0; b < DataManager.Instance.BranchDatas.Length; b++) RewardTestKit.SetBranch(b, maxRevenue, progress, b < owned);
        Assert.Equal(gold, GameController.Instance.GetOneHourGold());
    }

    [Fact]
    public void The_gold_offer_shows_after_120_to_179_whole_seconds_for_60_s_then_waits_again()
    {
        using var host = GameTestHost.Create();
        // The developer flag and the start branch must be set before Boot, which picks the branch;
        // the flag allows a branch that was not bought.
        GameSession.Current.IsDeveloper = true;
        DataManager.StartOnBranch(1);
        host.Boot();
        RewardTestKit.SetBranch(1, 1000, 0.5f);
        var controller = GameController.Instance;
        var panel = controller.RandomAdRewardPopup!;
        var rect = panel.RectTransform!;
        // The offer leaves when its slide out starts; it hides, and the next wait starts, once the slide is over.
        bool Leaving() => !panel.ActiveSelf || rect.AnchoredPosition.X > RandomAdRewardPopupBase.SHOWN_X + 1f;

        var start = Time.TimeSinceStart;
        controller.StartRandomAdRewardHandle();
        for (var cycle = 0; cycle < 2; cycle++)
        {
            Assert.True(host.StepUntil(() => panel.ActiveSelf, 181f));
            var waited = Time.TimeSinceStart - start;
            Assert.InRange(waited, 120f, 179f + 2f * host.FrameDelta);
            // The fraction left after whole seconds must be near zero, which shows that the wait
            // is drawn in whole seconds.
            Assert.InRange(waited - MathF.Floor(waited), 0f, 2f * host.FrameDelta);
            var offerBase = controller.BranchRevenuePerUnit + 500 + 1000;
            // With no revenue from other branches the base is 1500, so the offer lies between 3000
            // and 3600.
            Assert.InRange(controller.RandomAdRewardAmount, 2 * offerBase, (long)(2.4 * offerBase));

            var shown = Time.TimeSinceStart;
            // The slide in must finish first, because Leaving is also true while the panel is
            // still to the right of its resting place.
            Assert.True(host.StepUntil(() => rect.AnchoredPosition.X <= RandomAdRewardPopupBase.SHOWN_X, 1f));
            Assert.True(host.StepUntil(Leaving, 61f));
            Assert.Equal(GameController.RANDOM_AD_REWARD_SHOW_SECONDS, Time.TimeSinceStart - shown, 1);
            Assert.True(host.StepUntil(() => !panel.ActiveSelf, RandomAdRewardPopupBase.SLIDE_SECONDS + 0.1f));
            // The next wait counts from the hiding, not from the start of the slide out.
            start = Time.TimeSinceStart;
        }
    }

    [Fact]
    public void The_gold_offer_never_runs_on_the_first_branch()
    {
        using var host = GameTestHost.Create().Boot();
        var panel = GameController.Instance.RandomAdRewardPopup!;
        GameController.Instance.StartRandomAdRewardHandle();
        // Stepping one second past the longest wait rules out a merely late offer.
        Assert.False(host.StepUntil(() => panel.ActiveSelf, GameController.RANDOM_AD_REWARD_MAX_WAIT_SECONDS + 1f));
    }
}
