using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// A returning player's rewards played through the screens: the day's reward at start closed unclaimed, an hour
/// minimised, the offline revenue paid once on return, the day's reward again after it, and the staff boost watched
/// with its rest running on through another absence.
/// </summary>
public class RewardPlayThroughTests
{
    [Fact]
    public void Back_from_an_hour_away_the_offline_revenue_pays_once_and_its_close_brings_back_the_days_reward_then_the_staff_boost_rests_through_an_absence()
    {
        var host = GameTestHost.Create().Boot();
        try
        {
            // A save whose last claim, the second day's, was yesterday.
            SaveStore.Save(DailyRewardHandler.LAST_CLAIMED_DATE_TIME_KEY, Clock.LocalNow.Date.AddDays(-1));
            SaveStore.Save(DailyRewardHandler.LAST_CLAIM_DAY_KEY, 2);
            host = host.Restart(TimeSpan.FromSeconds(40));
            var hub = UIManager.Instance!;
            var daily = GameController.Instance.DailyRewardHandler!;
            var offline = TimeManager.Instance.OfflineRevenuePopup!;
            Assert.False(offline.ActiveSelf);
            Assert.True(host.StepUntil(() => daily.DailyRewardPopup!.ActiveSelf, 2f));
            Assert.True(daily.dailyRewardItems[2].ClaimBtn!.GameObject.ActiveSelf);
            host.StepSeconds(1f);
            host.TapObject(daily.DailyRewardPopup!.GetComponent<PopupCommonBase>()!.CloseBtn!.GameObject);
            Assert.False(daily.DailyRewardPopup.ActiveSelf);

            RewardTestKit.SetBranch(0, 2000, 0.5f);
            var gold = GameManager.Instance.Gold;
            host.LoseFocus();
            host.RegainFocus(TimeSpan.FromHours(1));
            Assert.True(host.StepUntil(() => offline.ActiveInHierarchy, 1f));
            host.StepSeconds(1f);
            var paid = offline.GetComponent<OfflineRevenueHandler>()!.FinalOfflineRevenue;
            Assert.Equal(2400L, paid);
            Assert.Equal(gold + paid, GameManager.Instance.Gold);
            Assert.False(daily.DailyRewardPopup.ActiveSelf);

            host.TapObject(offline.GetComponent<PopupCommonBase>()!.CloseBtn!.GameObject);
            Assert.True(host.StepUntil(() => daily.DailyRewardPopup.ActiveSelf, 2f));
            Assert.Equal(gold + paid, GameManager.Instance.Gold);
            Assert.True(daily.dailyRewardItems[2].ClaimBtn!.GameObject.ActiveSelf);
            host.StepSeconds(1f);
            host.TapObject(daily.dailyRewardItems[2].ClaimBtn!.GameObject);
            Assert.Equal(1, DataManager.Instance.DoubleTokenAmount);
            UIManager.CloseAllPopup();

            host.TapObject(nameof(UIManager.LeftSide_BlessBtn));
            host.StepSeconds(ScreenTestKit.SETTLE_SECONDS);
            var bless = hub.BlessPopup!.GetComponent<BlessPopupBase>()!;
            RewardTestKit.TapAndWatchAd(host, bless._adStaffBoostBtn!);
            Assert.Equal(50f, GameController.Instance.BonusValue_AdBoostProduce);
            RewardTestKit.RunOut(host, "AdStaffBoost");
            Assert.False(bless._adStaffBoostBtn!.IsInteractable());
            UIManager.CloseAllPopup();

            // Twenty minutes away: the rest ran out meanwhile; the day is claimed, so the offline popup's close offers nothing.
            host.LoseFocus();
            host.RegainFocus(TimeSpan.FromMinutes(20));
            host.Step(3);
            Assert.True(host.IsShown(nameof(UIManager.BlessAlert)));
            UIManager.CloseAllPopup();
            host.StepSeconds(1f);
            Assert.False(daily.DailyRewardPopup.ActiveSelf);
            host.TapObject(nameof(UIManager.LeftSide_BlessBtn));
            host.StepSeconds(ScreenTestKit.SETTLE_SECONDS);
            Assert.True(bless._adStaffBoostBtn.IsInteractable());
        }
        finally { host.Dispose(); }
    }
}
