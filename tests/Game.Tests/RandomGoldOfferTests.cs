using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// The random gold offer's real panel on the second branch: it slides in from the right edge, a tap plays the
/// simulated ad, the panel goes at once and the gold lands with the first coin (owed from the reward on, also over a
/// quit), and the next offer comes from a fresh wait.
/// </summary>
public class RandomGoldOfferTests
{
    private static GameObject Panel => GameController.Instance.RandomAdRewardPopup!;

    private static GameTestHost BootOnSecondBranch(string? dataDirectory = null)
    {
        var host = dataDirectory == null ? GameTestHost.Create() : GameTestHost.OnDirectory(dataDirectory);
        DataManager.StartOnBranch(1);
        GameSession.Current.IsDeveloper = true;
        return host.Boot();
    }

    /// <summary>Waits for the offer and for its slide in.</summary>
    private static void WaitForOffer(GameTestHost host)
    {
        Assert.True(host.StepUntil(() => Panel.ActiveSelf, GameController.RANDOM_AD_REWARD_MAX_WAIT_SECONDS + 1f));
        Assert.Equal(RandomAdRewardPopupBase.HIDDEN_X, Panel.RectTransform!.AnchoredPosition.X, 0);
        host.StepSeconds(RandomAdRewardPopupBase.SLIDE_SECONDS + 0.05f);
        Assert.Equal(RandomAdRewardPopupBase.SHOWN_X, Panel.RectTransform.AnchoredPosition.X, 1);
    }

    [Fact]
    public void A_watched_offer_goes_at_once_pays_its_gold_with_the_first_coin_and_the_next_comes_from_a_fresh_wait()
    {
        using var host = BootOnSecondBranch();
        WaitForOffer(host);
        var amount = GameController.Instance.RandomAdRewardAmount;
        Assert.Equal(amount.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), Panel.GetComponent<RandomAdRewardPopupBase>()!._rewardAmountText!.Value);
        var gold = GameManager.Instance.Gold;
        var saved = SaveStore.Load(GameManager.GOLD_KEY, 0L);

        RewardTestKit.TapAndWatchAd(host, Panel.GetComponent<Button>()!);
        var paidAt = Time.TimeSinceStart;

        Assert.False(Panel.ActiveSelf);
        Assert.Equal(gold, GameManager.Instance.Gold);
        host.StepSeconds(UIParticleFlights.TOTAL_SECONDS + 0.1f);
        Assert.Equal(gold + amount, GameManager.Instance.Gold);
        Assert.Equal(saved, SaveStore.Load(GameManager.GOLD_KEY, 0L));
        Assert.Contains(RewardTestKit.AnalyticsEvents(host), line => line.Contains("ad_reward_RandomGold", StringComparison.Ordinal));

        Assert.True(host.StepUntil(() => Panel.ActiveSelf, GameController.RANDOM_AD_REWARD_MAX_WAIT_SECONDS + 1f));
        Assert.InRange(Time.TimeSinceStart - paidAt, GameController.RANDOM_AD_REWARD_MIN_WAIT_SECONDS - 1f, GameController.RANDOM_AD_REWARD_MAX_WAIT_SECONDS + 1f);
    }

    [Fact]
    public void The_gold_of_a_watched_offer_is_the_players_even_when_the_game_quits_before_the_coin_lands()
    {
        var host = BootOnSecondBranch();
        try
        {
            WaitForOffer(host);
            var amount = GameController.Instance.RandomAdRewardAmount;
            var gold = GameManager.Instance.Gold;

            RewardTestKit.TapAndWatchAd(host, Panel.GetComponent<Button>()!);
            host = host.Restart();

            Assert.Equal(gold + amount, GameManager.Instance.Gold);
        }
        finally { host.Dispose(); }
    }
}
