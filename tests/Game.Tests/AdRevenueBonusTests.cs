/*
 * Plays the HUD button's whole cycle on a booted game: tap, simulated ad, running bonus, end. Each
 * stage is checked in several places that must agree: the bonus value in GameController, the time
 * left in TimeManager, and the objects and texts the HUD shows. The static shortcuts look up the
 * current instances at each use, so they stay valid after a restart replaces the host.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// The HUD's ad revenue bonus button on the real game: its strength and stretch at the brand's levels, ads watched
/// through the simulated ad that start and lengthen the bonus, its end, its return after a restart, a brand level-up
/// redrawing it, and the bonus that holds for good once ads are removed.
/// </summary>
public class AdRevenueBonusTests
{
    /// <summary>
    /// The key of the bonus's timer in TimeManager, used both to read the time left and to run it
    /// out.
    /// </summary>
    private const string CODE = "AdRevenueBonus";

    private static UIManager Hub => UIManager.Instance!;
    private static AdRevenueBonusBase Button => Hub.LeftSideBottom_AdRevenueBonusBtn!.GetComponent<AdRevenueBonusBase>()!;
    private static float Bonus => GameController.Instance.BonusValue_AdRevenuePercent;
    private static float TimeLeft => TimeManager.Instance.GetRemainTime(CODE);
    /// <summary>
    /// False for a null object and also for one hidden by an inactive parent.
    /// </summary>
    private static bool Shown(GameObject? go) => go is { ActiveInHierarchy: true };

    /// <summary>
    /// The strength is 0.5 plus 0.03 for each revenue level above 1, so level 31 gives 0.5 + 30 ×
    /// 0.03 = 1.4. The stretch is 420 seconds plus 21 for each duration level above 1, so level 4
    /// gives 483 seconds, or 8M 3S. The two levels act independently.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0.5f, 420, "+50%", "+7M")]
    [InlineData(1, 2, 0.5f, 441, "+50%", "+7M 21S")]
    [InlineData(3, 1, 0.56f, 420, "+56%", "+7M")]
    [InlineData(2, 4, 0.53f, 483, "+53%", "+8M 3S")]
    [InlineData(31, 31, 1.4f, 1050, "+140%", "+17M 30S")]
    public void Each_ad_gives_the_bonus_and_the_stretch_of_the_brand_levels(int revenueLevel, int durationLevel, float bonus, int seconds, string multiplier, string duration)
    {
        using var host = GameTestHost.Create().Boot();
        var data = DataManager.Instance;
        data.AdRevenue_Level = revenueLevel;
        data.AdRevenueDuration_Level = durationLevel;
        // The levels were written straight into the data, so the button is redrawn by hand here.
        // The invariant culture keeps the texts the same on each machine.
        HudTestKit.WithInvariantCulture(() => Hud.Current!.UpdateAdRevenueBonusUI());
        Assert.Equal((multiplier, duration), (Button._multiplierText!.Value, Button._durationText!.Value));

        RewardTestKit.TapAndWatchAd(host, Button);

        Assert.Equal(bonus, Bonus, 5);
        Assert.Equal(seconds, TimeLeft);
    }

    [Fact]
    public void An_ad_starts_the_bonus_a_second_one_lengthens_it_and_its_end_shows_the_invitation_again()
    {
        using var host = GameTestHost.Create().Boot();
        var button = Button;
        Assert.True(Shown(button._adProvoker));
        Assert.False(Shown(button._adBonusRevenueRemainTimeDisplayer!.GameObject));
        // Sounds are compared with a count taken beforehand, so earlier plays of the same sound do
        // not matter.
        var starts = RewardTestKit.Sounds(UISound.AD_REVENUE_BONUS);

        RewardTestKit.TapAndWatchAd(host, button);

        Assert.Equal(0.5f, Bonus);
        Assert.Equal(starts + 1, RewardTestKit.Sounds(UISound.AD_REVENUE_BONUS));
        Assert.False(Shown(button._adProvoker));
        Assert.True(Shown(button._adBonusRevenueRemainTimeDisplayer.GameObject));
        // Accepts a full 07M 00S as well as a countdown that has already dropped to 06M and some
        // seconds.
        Assert.Matches("^0[67]M [0-5][0-9]S$", button._adBonusRevenueRemainTimeDisplayer._remainTimeText!.Value);
        Assert.Equal("+50%", host.ReadText(nameof(UIManager.Top_GoldBonusText)));
        Assert.Contains(RewardTestKit.AnalyticsEvents(host), line => line.Contains("ad_reward_AdRevenueBonus", StringComparison.Ordinal));

        RewardTestKit.TapAndWatchAd(host, button);
        // The second ad adds its 420 seconds to what is left instead of resetting the timer: 2 ×
        // 420 = 840, less up to 5 seconds that pass meanwhile.
        Assert.InRange(TimeLeft, 840f - 5f, 840f);

        var ends = RewardTestKit.Sounds(UISound.AD_REVENUE_BONUS_END);
        RewardTestKit.RunOut(host, CODE);
        Assert.Equal(0f, Bonus);
        Assert.Equal(ends + 1, RewardTestKit.Sounds(UISound.AD_REVENUE_BONUS_END));
        Assert.True(Shown(button._adProvoker));
        Assert.False(Shown(button._adBonusRevenueRemainTimeDisplayer.GameObject));
        Assert.False(host.IsShown(nameof(UIManager.Top_GoldBonusLabel)));
    }

    [Fact]
    public void A_bonus_running_at_quit_comes_back_with_its_play_time_left_and_when_extended_ends_with_the_invitation()
    {
        var host = GameTestHost.Create().Boot();
        try
        {
            RewardTestKit.TapAndWatchAd(host, Button);
            host.StepSeconds(20.5f);
            var left = TimeLeft;

            // Two minutes pass while the game is closed. Only play time counts, so the time left
            // stays within 5 seconds of its old value and does not fall by 120.
            host = host.Restart(TimeSpan.FromMinutes(2));

            Assert.Equal(0.5f, Bonus);
            Assert.InRange(TimeLeft, left - 5f, left);
            Assert.False(Shown(Button._adProvoker));
            Assert.True(Shown(Button._adBonusRevenueRemainTimeDisplayer!.GameObject));
            Assert.Equal("+50%", host.ReadText(nameof(UIManager.Top_GoldBonusText)));
            // The returning player is greeted by the daily reward first.
            host.StepSeconds(1f);
            UIManager.CloseAllPopup();
            RewardTestKit.TapAndWatchAd(host, Button);
            // An ad must also extend a restored bonus, adding 420 seconds to the remainder. The 10
            // second margin covers the restart and the time spent on the ad.
            Assert.InRange(TimeLeft, left + 420f - 10f, left + 420f);

            RewardTestKit.RunOut(host, CODE);
            Assert.Equal(0f, Bonus);
            Assert.True(Shown(Button._adProvoker));
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void A_brand_level_up_redraws_the_button_and_strengthens_a_running_bonus_at_once()
    {
        using var host = GameTestHost.Create().Boot();
        RewardTestKit.TapAndWatchAd(host, Button);
        // Gives the player enough to pay for the brand upgrade bought below.
        ScreenTestKit.SetWallet(10_000, 0);
        host.TapObject(nameof(UIManager.Bottom_BrandUpgradeBtn));
        host.StepSeconds(ScreenTestKit.SETTLE_SECONDS);
        // Single throws unless exactly one row of the popup belongs to the ad revenue ability.
        var row = Hub.BrandUpgradePopup!.GetComponent<BrandManagementPopupBase>()!.Rows.Single(r => r.BrandAbility == GameVariables.BrandAbility.AdRevenue);

        host.TapObject(row.UpgradeButton!.GameObject);

        Assert.Equal(2, DataManager.Instance.AdRevenue_Level);
        // No second ad was watched, so the step from 0.5 to 0.53 must have reached the bonus that
        // was already running.
        Assert.Equal(0.53f, Bonus, 5);
        Assert.Equal("+53%", Button._multiplierText!.Value);
        Assert.Equal("+53%", host.ReadText(nameof(UIManager.Top_GoldBonusText)));
    }

    [Fact]
    public void With_no_ad_ready_nothing_starts()
    {
        using var host = GameTestHost.Create();
        // Set before the boot, so no ad has been loaded by the time the button is tapped.
        RewardTestKit.Ads.Settings.Fills = false;
        host.Boot();

        host.TapObject(Button.GameObject);
        host.StepSeconds(3f);

        Assert.Equal((0f, 0f), (Bonus, TimeLeft));
        Assert.Equal(GameText.Get(AdManager.CANT_SHOW_AD_CODE), host.ReadText("MessageText"));
        Assert.True(Shown(Button._adProvoker));
    }

    [Fact]
    public void Once_ads_are_removed_the_bonus_holds_for_good_at_once_and_from_every_start_without_an_ad()
    {
        var host = GameTestHost.Create().Boot();
        try
        {
            RewardTestKit.TapAndWatchAd(host, Button);
            GameManager.Instance.NoAds = true;
            // The property covers the running game, and the saved value is what keeps ads removed
            // after the restart below.
            SaveStore.Save(GameManager.NO_ADS_KEY, true);

            // An ad's bonus is still running at this point. Going permanent must also drop its
            // timer, which AssertPermanent checks as a time left of 0.
            Hud.Current!.StartAdBonusInfinity();

            AssertPermanent(host);
            // Longer than the stretch the ad had bought: nothing ends.
            TimeManager.Instance.DEBUG_AccTime = true;
            host.StepSeconds(45f);
            Assert.Equal(0.5f, Bonus);

            host = host.Restart(TimeSpan.FromHours(1));
            AssertPermanent(host);
            // Invokes the click handler directly, since the button's state should not matter: even
            // then no ad may show and no timer may start.
            Button._adBonusRevenueButton!.OnClick.Invoke();
            host.Step();
            Assert.Null(RewardTestKit.Ads.Showing);
            Assert.Equal(0f, TimeLeft);
        }
        finally { host.Dispose(); }
    }

    private static void AssertPermanent(GameTestHost host)
    {
        var button = Button;
        // A permanent bonus keeps its strength but has no timer, so the time left is 0 although
        // the bonus holds.
        Assert.Equal((0.5f, 0f), (Bonus, TimeLeft));
        Assert.True(Shown(button._adBonusRevenueInfinity));
        // Fails if even one of the invitation, the duration text or the ad image is still visible.
        Assert.False(Shown(button._adProvoker) || Shown(button._durationText!.GameObject) || Shown(button.AdImage));
        Assert.False(Shown(button._adBonusRevenueRemainTimeDisplayer!.GameObject));
        Assert.Equal("+50%", host.ReadText(nameof(UIManager.Top_GoldBonusText)));
    }
}
