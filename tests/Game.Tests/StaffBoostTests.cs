/*
 * Drives the booted game by taps and simulated time, and reads results from the popup's fields,
 * the HUD objects and two named timers. AdStaffBoost measures the boost and AdStaffBoostCooldown
 * the longer rest, and the button becomes usable again only when the rest is over. Most tests
 * start with Open, then let RewardTestKit play the ad or run a timer out. Waits matter, since the
 * screen is checked after it has had time to follow the timers.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// The staff-boost popup and its balloon on the real game: the boost watched through the simulated ad from the HUD's
/// button, its running countdown and rest, the alert mark and the button when the rest ends in play or while the
/// game is away, the balloon that opens the popup and flies into the button, input held off the game while the ad
/// plays, and the popup leaving the language event when it goes.
/// </summary>
public class StaffBoostTests
{
    /// <summary>
    /// These properties look the instance up at each use, so they follow a restart or a HUD reload,
    /// whereas a popup kept in a local variable stays the old one.
    /// </summary>
    private static UIManager Hub => UIManager.Instance!;
    private static BlessPopupBase Popup => Hub.BlessPopup!.GetComponent<BlessPopupBase>()!;
    private static TimeManager Timers => TimeManager.Instance;
    /// <summary>
    /// A component under a hidden parent counts as not shown, and so does a missing one.
    /// </summary>
    private static bool Shown(Component? c) => c != null && c.GameObject.ActiveInHierarchy;

    /// <summary>
    /// The HUD button is found by the name of its UIManager member, so the scene object must carry
    /// the same name. The wait lets the popup settle before a test taps inside it.
    /// </summary>
    private static BlessPopupBase Open(GameTestHost host)
    {
        host.TapObject(nameof(UIManager.LeftSide_BlessBtn));
        host.StepSeconds(ScreenTestKit.SETTLE_SECONDS);
        Assert.True(Hub.BlessPopup!.ActiveSelf);
        return Popup;
    }

    [Fact]
    public void The_popup_tells_what_the_boost_gives_and_for_how_long()
    {
        using var host = GameTestHost.Create().Boot();
        var popup = Open(host);

        Assert.Equal("5M", popup._adBoostDurationText!.Value);
        Assert.Equal(
            [
                GameText.Get("Desc_AdStaffBoost1") + " <color=#7B4B3D>+50%</color>",
                GameText.Get("Desc_AdStaffBoost2") + " <color=#7B4B3D>+50%</color>",
                GameText.Get("Desc_AdStaffBoost3") + " <color=#7B4B3D>+50%</color>",
                GameText.Get("Desc_AdStaffBoost4") + " <color=#7B4B3D>+20%</color>",
                GameText.Get("Desc_AdStaffBoost5") + " <color=#7B4B3D>+20%</color>",
            ],
            popup._adDescTexts.Select(t => t!.Value));
        // The expected lines come from the same text table, so two keys with the same text would
        // go unnoticed above. Counting distinct lines catches that.
        Assert.Equal(5, popup._adDescTexts.Select(t => t!.Value).Distinct().Count());
        Assert.True(Shown(popup._adStaffBoostBtn) && popup._adStaffBoostBtn!.IsInteractable());
    }

    [Fact]
    public void The_ad_boosts_for_its_play_time_then_the_boost_rests_until_its_cooldown_ends_and_the_alert_shows_again()
    {
        using var host = RestaurantTestKit.BootWithRunningRestaurant(11);
        var controller = GameController.Instance;
        Assert.True(host.IsShown(nameof(UIManager.BlessAlert)));
        var popup = Open(host);

        RewardTestKit.TapAndWatchAd(host, popup._adStaffBoostBtn!);

        Assert.Equal((50f, 20f), (controller.BonusValue_AdBoostMove, controller.BonusValue_AdBoostMove_Player));
        // Zero decimals means the remaining time is compared as rounded to whole seconds. The 300
        // seconds match the 5M shown in the popup.
        Assert.Equal(300f, Timers.GetRemainTime("AdStaffBoost"), 0);
        // While the boost runs, the ad button and the alert are hidden and both countdowns are
        // visible.
        Assert.False(host.IsShown(nameof(UIManager.BlessAlert)));
        Assert.False(Shown(popup._adStaffBoostBtn));
        Assert.True(popup._blessOnEffect!.ActiveInHierarchy && Shown(popup._adBoostRemainTime) && Shown(popup._adBoostCooldownRemainTime));

        RewardTestKit.RunOut(host, "AdStaffBoost");
        Assert.Equal(0f, controller.BonusValue_AdBoostMove);
        // After the boost the button is back in view but cannot be pressed, because the rest is
        // still running.
        Assert.True(Shown(popup._adStaffBoostBtn));
        Assert.False(popup._adStaffBoostBtn!.IsInteractable());
        Assert.False(popup._blessOnEffect.ActiveInHierarchy || Shown(popup._adBoostRemainTime));
        Assert.True(Shown(popup._adBoostCooldownRemainTime));
        Assert.False(host.IsShown(nameof(UIManager.BlessAlert)));

        // The rest is real time: about ten minutes after the ad.
        var rest = Timers.GetRemainTime("AdStaffBoostCooldown");
        // The window is 565 to 570 seconds. Running out the 300-second boost must therefore not
        // take the same 300 seconds off the rest.
        Assert.InRange(rest, 600f - 30f - 5f, 600f - 30f);
        Assert.True(host.StepUntil(() => Timers.GetRemainTime("AdStaffBoostCooldown") <= 0f, rest + 2f));
        // The button and the alert are checked a little after the timer reaches zero, so they may
        // trail it by up to this wait.
        host.StepSeconds(1.5f);
        Assert.True(popup._adStaffBoostBtn.IsInteractable());
        Assert.False(Shown(popup._adBoostCooldownRemainTime));
        Assert.True(host.IsShown(nameof(UIManager.BlessAlert)));
    }

    [Fact]
    public void A_rest_that_ends_while_the_game_is_away_shows_the_alert_on_return_and_frees_the_button()
    {
        using var host = GameTestHost.Create().Boot();
        var popup = Open(host);
        RewardTestKit.TapAndWatchAd(host, popup._adStaffBoostBtn!);
        RewardTestKit.RunOut(host, "AdStaffBoost");
        // The popup is closed before the game loses focus, so the alert on return is judged on the
        // plain HUD.
        UIManager.CloseAllPopup();
        Assert.False(host.IsShown(nameof(UIManager.BlessAlert)));

        host.LoseFocus();
        // Fifteen minutes is longer than the rest of about ten, so it ends entirely while the game
        // is away. The remaining time must then read exactly zero, not a negative number.
        host.RegainFocus(TimeSpan.FromMinutes(15));
        host.Step(2);

        Assert.Equal(0f, Timers.GetRemainTime("AdStaffBoostCooldown"));
        Assert.True(host.IsShown(nameof(UIManager.BlessAlert)));
        UIManager.CloseAllPopup();
        Open(host);
        Assert.True(popup._adStaffBoostBtn!.IsInteractable());
        Assert.False(Shown(popup._adBoostCooldownRemainTime));
    }

    [Fact]
    public void While_the_simulated_ad_plays_no_tap_or_key_reaches_the_game()
    {
        using var host = GameTestHost.Create().Boot();
        var popup = Open(host);

        host.TapObject(popup._adStaffBoostBtn!.GameObject);
        Assert.NotNull(RewardTestKit.Ads.Showing);
        // With the ad showing, neither the tap on another button nor the back key may act: the
        // other popup stays shut and this one stays open.
        host.TapObject(nameof(UIManager.LeftSide_SpecialManagementBtn));
        host.PressBack();

        Assert.False(Hub.SpecialManagementPopup!.ActiveSelf);
        Assert.True(Hub.BlessPopup!.ActiveSelf);
        RewardTestKit.WatchAd(host);
        host.TapObject(popup.GetComponent<PopupCommonBase>()!.CloseBtn!.GameObject);
        // The same tap works once the ad is over and the popup closed, which shows that the button
        // itself was able to respond.
        host.TapObject(nameof(UIManager.LeftSide_SpecialManagementBtn));
        Assert.True(Hub.SpecialManagementPopup.ActiveSelf);
    }

    [Fact]
    public void The_balloon_opens_the_popup_and_when_it_closes_flies_into_the_button_and_stays_away_while_the_boost_rests()
    {
        // The host is replaced by Restart further down, so it is disposed of in the finally block
        // instead of by a using declaration.
        var host = GameTestHost.Create().Boot();
        try
        {
            var balloon = host.FindComponent<BlessWorldObjectBase>()!;
            Assert.True(balloon.Balloon!.ActiveInHierarchy);
            var transition = Hub.BlessBtnTransition!;

            host.TapObject(balloon.Balloon);
            host.StepSeconds(ScreenTestKit.SETTLE_SECONDS);
            Assert.True(Hub.BlessPopup!.ActiveSelf);
            Assert.False(balloon.IsSelected);
            // Opening the popup only deselects the balloon; its object stays active until the
            // popup is closed.
            Assert.True(balloon.GameObject.ActiveSelf);

            host.TapObject(Popup.GetComponent<PopupCommonBase>()!.CloseBtn!.GameObject);
            Assert.False(balloon.GameObject.ActiveSelf);
            Assert.True(transition.ActiveSelf);
            var button = Hub.LeftSide_BlessBtn!.RectTransform!;
            // The transition object stands in for the balloon during the flight and must switch
            // itself off within the flight time plus a tenth of a second.
            Assert.True(host.StepUntil(() => !transition.ActiveSelf, BlessWorldObjectBase.FLIGHT_SECONDS + 0.1f));
            host.StepSeconds(0.1f);
            // Shortly after the landing the button is larger than normal. After two bounce times
            // its scale must be back at 1, to three decimals.
            Assert.True(button.LocalScale.X > 1f, "The button does not bounce when the balloon lands.");
            host.StepSeconds(2f * BlessWorldObjectBase.BOUNCE_SECONDS);
            Assert.Equal(1f, button.LocalScale.X, 3);

            // Opened from the HUD's button, the popup's close flies nothing.
            Open(host);
            RewardTestKit.TapAndWatchAd(host, Popup._adStaffBoostBtn!);
            host.TapObject(Popup.GetComponent<PopupCommonBase>()!.CloseBtn!.GameObject);
            Assert.False(transition.ActiveSelf);

            // One minute away is far less than the rest, so the new session must start with the
            // balloon hidden. The search includes inactive objects in order to find it.
            host = host.Restart(TimeSpan.FromMinutes(1));
            Assert.False(host.FindComponent<BlessWorldObjectBase>(true)!.GameObject.ActiveSelf);
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void A_popup_that_went_hears_no_more_language_changes()
    {
        using var host = GameTestHost.Create().Boot();
        var gone = Open(host)._adDescTexts[0]!;
        var english = gone.Value;

        // The old text is kept by reference across the reload. If its popup were still subscribed,
        // the language change would rewrite it along with the new one.
        HudTestKit.ReloadHud(host);
        var fresh = Open(host)._adDescTexts[0]!;
        LocalizationManager.ChooseLanguage(1);

        Assert.Equal(english, gone.Value);
        Assert.NotEqual(english, fresh.Value);
        Assert.StartsWith(GameText.Get("Desc_AdStaffBoost1"), fresh.Value, StringComparison.Ordinal);
    }
}
