/*
 * Plays the daily reward through taps, focus changes and restarts, and compares what the cards
 * show with the balances in memory and in the save file. A test boots a GameTestHost and restarts
 * it, because the popup is offered on a return and not on the first run; Restart gives back the
 * host to use and dispose from then on. AssertToday checks the state of the whole row of cards,
 * NextDay moves the clock on, and Held and SaveKey translate a reward kind into its live value and
 * its key in the file.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// The seven-day daily reward on the real game: none on a new game's first run, the first card at its first return,
/// a week of claims day after day (each card credited with what it shows, in the same write as the claim), no second
/// claim on the same day, the cycle starting over after the seventh card, and a damaged claim count repaired.
/// </summary>
public class DailyRewardTests
{
    /// <summary>
    /// These properties look the handler up again on each read, so after a restart they give the
    /// new game's objects; a reference kept in a local would still point to the old game.
    /// </summary>
    private static DailyRewardHandler Handler => GameController.Instance.DailyRewardHandler!;
    private static GameObject Popup => Handler.DailyRewardPopup!;
    /// <summary>
    /// Days count from 1 and the array from 0, so day 7 is index 6.
    /// </summary>
    private static DailyRewardItemBase Card(int day) => Handler.dailyRewardItems[day - 1];

    /// <summary>
    /// Checks all cards against the one day that can be claimed. With day 3, cards 1 and 2 carry
    /// the mask and check mark, card 3 has the button and the focus, and cards 4 to 7 have none of
    /// these.
    /// </summary>
    private static void AssertToday(int day)
    {
        for (var d = 1; d <= Handler.dailyRewardItems.Length; d++)
        {
            var card = Card(d);
            Assert.True(card.ClaimBtn!.GameObject.ActiveSelf == (d == day), $"The claim button of day {d} with day {day} to claim.");
            Assert.True(card.Focus!.ActiveSelf == (d == day), $"The focus of day {d}.");
            Assert.True(card.ClaimedMask!.ActiveSelf == (d < day) && card.ClaimedCheckMark!.ActiveSelf == (d < day), $"The claimed mark of day {d}.");
            Assert.Equal(Lang.Get().Day(d), card.DayText!.Value);
        }
    }

    /// <summary>The game goes to the background for a day and comes back; the offline revenue popup's close starts the check.</summary>
    private static void NextDay(GameTestHost host)
    {
        host.LoseFocus();
        host.RegainFocus(TimeSpan.FromDays(1));
        Assert.True(host.StepUntil(() => TimeManager.Instance.OfflineRevenuePopup!.ActiveInHierarchy, 1f));
        host.StepSeconds(1f);
        host.TapObject(TimeManager.Instance.OfflineRevenuePopup!.GetComponent<PopupCommonBase>()!.CloseBtn!.GameObject);
        // The wait gives the check started by the close time to open the reward popup, so callers
        // can assert on it as soon as this returns.
        host.StepSeconds(1.5f);
    }

    /// <summary>What a card's kind is kept as: the balance or the stored count.</summary>
    private static long Held(GameVariables.ItemType kind)
    {
        var data = DataManager.Instance;
        // An unlisted kind throws instead of counting as zero, so a card of a new kind fails the
        // test until it is added here.
        return kind switch
        {
            GameVariables.ItemType.Gold => GameManager.Instance.Gold,
            GameVariables.ItemType.Gem => GameManager.Instance.Gem,
            GameVariables.ItemType.MagicBoxKey => data.MagicBoxKeyAmount,
            GameVariables.ItemType.RareBoxKey => data.RareBoxKeyAmount,
            GameVariables.ItemType.DoubleToken => data.DoubleTokenAmount,
            GameVariables.ItemType.QuintubleToken => data.QuintubleTokenAmount,
            GameVariables.ItemType.HourGoldToken => data.HourGoldTokenAmount,
            _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "A card of a kind the player does not keep."),
        };
    }

    /// <summary>
    /// Gold and gems have key constants of their own; the other kinds are saved under their enum
    /// name plus "Amount", so MagicBoxKey becomes MagicBoxKeyAmount.
    /// </summary>
    private static string SaveKey(GameVariables.ItemType kind) => kind switch
    {
        GameVariables.ItemType.Gold => GameManager.GOLD_KEY,
        GameVariables.ItemType.Gem => GameManager.GEM_KEY,
        _ => kind + "Amount",
    };

    [Fact]
    public void A_new_games_first_run_brings_none_and_its_first_return_offers_the_first_card()
    {
        // The host is released in a finally block because a using variable cannot be reassigned,
        // and the restart replaces the host.
        var host = GameTestHost.Create().Boot();
        try
        {
            host.StepSeconds(2f);
            Assert.False(Popup.ActiveSelf);

            // Thirty seconds are enough: the first reward depends on coming back, not on a new
            // day.
            host = host.Restart(TimeSpan.FromSeconds(30));
            Assert.True(host.StepUntil(() => Popup.ActiveSelf, 2f));
            AssertToday(1);
            Assert.Equal(["1000", "10", "1", "1", "1", "1", "50"], Handler.dailyRewardItems.Select(c => c.RewardAmount!.Value));
            Assert.Equal("x1000", Card(1).RewardAmount2!.Value);
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void A_week_of_claims_credits_every_card_with_what_it_shows_saved_with_its_claim_and_then_the_cycle_starts_again()
    {
        var host = GameTestHost.Create().Boot();
        try
        {
            host = host.Restart(TimeSpan.FromSeconds(30));
            Assert.True(host.StepUntil(() => Popup.ActiveSelf, 2f));
            for (var day = 1; day <= 7; day++)
            {
                // The restart above already brought day 1, so the clock moves only from the second
                // round on.
                if (day > 1) NextDay(host);
                Assert.True(Popup.ActiveSelf, $"No daily reward on day {day}.");
                AssertToday(day);
                var (kind, amount) = RewardScreensBuilder.DAILY_REWARDS[day - 1];
                // The amount held is read just before the tap, so the difference afterwards is the
                // reward alone.
                var held = Held(kind);

                host.TapObject(Card(day).ClaimBtn!.GameObject);
                host.Step();

                Assert.Equal(held + amount, Held(kind));
                // Amount, claim day and date are read from one copy of the file a single frame
                // after the tap, so a claim saved without its reward, or the reverse, would be
                // noticed.
                var file = SavedFile.Read(host.SavePath);
                Assert.Equal(held + amount, file.Long(SaveKey(kind)));
                Assert.Equal(day, file[DailyRewardHandler.LAST_CLAIM_DAY_KEY].GetInt32());
                Assert.Equal(TimeManager.Instance.Today, file[DailyRewardHandler.LAST_CLAIMED_DATE_TIME_KEY].GetDateTime().Date);
                Assert.True(Card(day).ClaimedMask!.ActiveSelf && !Card(day).ClaimBtn!.GameObject.ActiveSelf);
                UIManager.CloseAllPopup();
            }

            // The eighth day must show the first card again with no claimed marks left on the
            // others.
            NextDay(host);
            AssertToday(1);
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void A_second_check_on_the_day_of_a_claim_offers_nothing()
    {
        var host = GameTestHost.Create().Boot();
        try
        {
            host = host.Restart(TimeSpan.FromSeconds(30));
            Assert.True(host.StepUntil(() => Popup.ActiveSelf, 2f));
            host.TapObject(Card(1).ClaimBtn!.GameObject);
            UIManager.CloseAllPopup();
            var gold = GameManager.Instance.Gold;

            // The check is called directly first, which tests the running game; the restart below
            // then tests that the claim date read back from the save holds it off too.
            Handler.RunDailyReward();
            host.StepSeconds(2f);
            Assert.False(Popup.ActiveSelf);

            host = host.Restart(TimeSpan.FromMinutes(1));
            host.StepSeconds(2f);
            Assert.False(Popup.ActiveSelf);
            Assert.Equal(gold, GameManager.Instance.Gold);
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void A_claim_count_below_zero_in_the_save_is_repaired_and_the_cycle_starts_at_day_one()
    {
        var host = GameTestHost.Create().Boot();
        try
        {
            // The bad count has to be in the save before the restart, since loading is what
            // repairs it.
            SaveStore.Save(DailyRewardHandler.LAST_CLAIM_DAY_KEY, -3);
            host = host.Restart(TimeSpan.FromSeconds(30));

            Assert.True(host.StepUntil(() => Popup.ActiveSelf, 2f));
            AssertToday(1);
            Assert.True(Log.HasCaptured("\"LastClaimDay\" -3 is below 0"));
            // The repair must also leave a file beside the save, named after it with a
            // ".repaired-" suffix.
            Assert.NotEmpty(Directory.GetFiles(host.DataDirectory, SaveStore.FILE_NAME + ".repaired-*"));
        }
        finally { host.Dispose(); }
    }
}
