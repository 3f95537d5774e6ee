/*
 * Uses tokens and the staff boost directly on the controller, without the popup, and checks the
 * bonus, the countdown and the end together. Tests that restart or crash the game hold their host
 * in a try block, because those calls return a new host to go on with. Play-time countdowns stand
 * still while the game is closed, but the staff boost's cooldown runs on in real time, so the
 * expected ranges differ. RunOut or the accelerated clock brings a countdown to its end, and the
 * end sounds in the log tell how often an end action ran.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// The boost tokens and the watch-ad staff boost on the real game: what each token sets and for how long, what
/// survives a restart (the countdown with its remaining play time, and again the bonus and the end action), what a
/// spent token writes, the hour of gold, and end actions that come while no "GameScene" is loaded.
/// </summary>
public class BoostTokenTests
{
    private static TimeManager Timers => TimeManager.Instance;
    private static GameController Controller => GameController.Instance;

    public static TheoryData<GameVariables.ItemType, string, float, float> Tokens => new()
    {
        // token, countdown code, duration, bonus while it runs
        { GameVariables.ItemType.DoubleToken, "DoubleToken", 420f, 0.5f },
        { GameVariables.ItemType.QuintubleToken, "QuintubleToken", 300f, 2f },
        { GameVariables.ItemType.ProduceToken, "ProduceToken", 300f, 20f },
        { GameVariables.ItemType.AutoTipToken, "AutoTipToken", 600f, 1f },
    };

    /// <summary>The bonus a token sets; for the auto-tip token, 1 while its staff member is out.</summary>
    private static float Bonus(GameVariables.ItemType token) => token switch
    {
        GameVariables.ItemType.DoubleToken => Controller.BonusValue_DoubleToken,
        GameVariables.ItemType.QuintubleToken => Controller.BonusValue_QuintubleToken,
        GameVariables.ItemType.ProduceToken => Controller.BonusValue_ProduceToken,
        _ => StaffManager.Instance.AutoTipStaff is { GameObject.ActiveSelf: true } ? 1f : 0f,
    };

    /// <summary>
    /// Kinds without a stored count fall through without effect, so a theory can pass any token
    /// from Tokens.
    /// </summary>
    private static void Stock(GameVariables.ItemType token, int count)
    {
        var data = DataManager.Instance;
        switch (token)
        {
            case GameVariables.ItemType.DoubleToken: data.DoubleTokenAmount = count; break;
            case GameVariables.ItemType.QuintubleToken: data.QuintubleTokenAmount = count; break;
            case GameVariables.ItemType.HourGoldToken: data.HourGoldTokenAmount = count; break;
        }
    }


    [Theory]
    [MemberData(nameof(Tokens))]
    public void A_token_sets_its_bonus_for_its_duration_and_a_restart_gives_back_the_bonus_the_time_left_and_the_end(GameVariables.ItemType token, string code, float duration, float bonus)
    {
        var host = GameTestHost.Create().Boot();
        try
        {
            Stock(token, 1);
            Controller.UseSpecialItem(token);
            // No frame passes between use and check, so the countdown must still have its full
            // length.
            Assert.Equal((bonus, duration), (Bonus(token), Timers.GetRemainTime(code)));
            // The extra half second puts the reading between two whole seconds of the countdown,
            // so that rounding of frames cannot move it across one; a token of 420 is expected
            // between 399 and 400.
            host.StepSeconds(20.5f);
            var left = Timers.GetRemainTime(code);
            Assert.InRange(left, duration - 21f, duration - 20f);

            // Two hours are longer than the longest token, so a countdown that counted time away
            // would have ended.
            host = host.Restart(TimeSpan.FromHours(2));

            // The hours away cost no play time; only the loading screen's few ticks count.
            Assert.Equal(bonus, Bonus(token));
            Assert.InRange(Timers.GetRemainTime(code), left - 5f, left);
            // The count is taken after the restart. One more sound at the end shows that the
            // restored countdown got its end action back, and got it once.
            var endSounds = RewardTestKit.Sounds(UISound.AD_REVENUE_BONUS_END);
            RewardTestKit.RunOut(host, code);
            Assert.Equal(0f, Bonus(token));
            Assert.Equal(endSounds + 1, RewardTestKit.Sounds(UISound.AD_REVENUE_BONUS_END));
        }
        finally { host.Dispose(); }
    }

    [Theory]
    [InlineData(GameVariables.ItemType.DoubleToken, "DoubleToken", 420f)]
    [InlineData(GameVariables.ItemType.QuintubleToken, "QuintubleToken", 300f)]
    public void Another_token_of_a_running_kind_lengthens_the_countdown_by_its_duration_and_ends_once(GameVariables.ItemType token, string code, float duration)
    {
        using var host = GameTestHost.Create().Boot();
        Stock(token, 2);
        Controller.UseSpecialItem(token);
        Timers.DEBUG_AccTime = true;
        host.StepUntil(() => Timers.GetRemainTime(code) <= 100f, duration);
        // Back to normal speed before the second token is used, so the countdown stays at exactly
        // 100 for the sum below.
        Timers.DEBUG_AccTime = false;

        Controller.UseSpecialItem(token);

        // The new duration is added to what was left: 420 + 100 = 520 for the double token and 300
        // + 100 = 400 for the quintuple.
        Assert.Equal(duration + 100f, Timers.GetRemainTime(code));
        var endSounds = RewardTestKit.Sounds(UISound.AD_REVENUE_BONUS_END);
        RewardTestKit.RunOut(host, code);
        // Two tokens but a single end sound: lengthening must not register a second end action.
        Assert.Equal((0f, endSounds + 1), (Bonus(token), RewardTestKit.Sounds(UISound.AD_REVENUE_BONUS_END)));
    }

    [Fact]
    public void A_double_and_a_quintuple_token_add_up_to_two_and_a_half_and_each_ends_on_its_own()
    {
        using var host = GameTestHost.Create().Boot();
        Stock(GameVariables.ItemType.DoubleToken, 1);
        Stock(GameVariables.ItemType.QuintubleToken, 1);
        Controller.UseSpecialItem(GameVariables.ItemType.DoubleToken);
        Controller.UseSpecialItem(GameVariables.ItemType.QuintubleToken);
        // The bonuses add up, 0.5 + 2 = 2.5, and the HUD shows the sum as a percentage. When one
        // ends, the label falls back to the other's share; it disappears when both are gone.
        Assert.Equal(2.5f, Controller.BonusValue_DoubleToken + Controller.BonusValue_QuintubleToken);
        Assert.Equal("+250%", UIManager.Instance!.Top_GoldBonusText!.Value);

        RewardTestKit.RunOut(host, "QuintubleToken");

        Assert.Equal((0.5f, 0f), (Controller.BonusValue_DoubleToken, Controller.BonusValue_QuintubleToken));
        Assert.Equal("+50%", UIManager.Instance!.Top_GoldBonusText!.Value);
        RewardTestKit.RunOut(host, "DoubleToken");
        Assert.False(UIManager.Instance!.Top_GoldBonusLabel!.ActiveSelf);
    }

    [Theory]
    [InlineData(GameVariables.ItemType.DoubleToken, "DoubleTokenAmount", "DoubleToken")]
    [InlineData(GameVariables.ItemType.QuintubleToken, "QuintubleTokenAmount", "QuintubleToken")]
    public void A_spent_token_and_its_countdown_reach_the_disk_in_the_same_write_and_survive_a_crash(GameVariables.ItemType token, string countKey, string code)
    {
        var host = GameTestHost.Create().Boot();
        try
        {
            Stock(token, 3);
            // Puts the stock of 3 on the disk first, so the 2 read later can only come from the
            // write made after the token was used.
            DataManager.Instance.SaveToLocal();
            host.Step();

            Controller.UseSpecialItem(token);
            host.Step();

            var saved = SavedFile.Read(host.SavePath);
            Assert.Equal(2, saved[countKey].GetInt32());
            // The countdown is looked for in the same file as the reduced count. Written
            // separately, a crash between the two could cost the player a token without its boost.
            Assert.True(saved[TimeManager.REMAIN_TIMES_KEY].GetProperty(code).GetSingle() > 0f);
            // Five minutes away would use up the whole quintuple token if they counted, so its
            // bonus below also shows that they do not.
            host = host.Crash(TimeSpan.FromMinutes(5));
            Assert.Equal(2, token == GameVariables.ItemType.DoubleToken ? DataManager.Instance.DoubleTokenAmount : DataManager.Instance.QuintubleTokenAmount);
            Assert.True(Bonus(token) > 0f, "The token was spent but its boost did not come back after the crash.");
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void A_token_kind_without_a_stored_token_does_nothing_and_saves_nothing()
    {
        using var host = GameTestHost.Create().Boot();
        var gold = GameManager.Instance.Gold;
        var writes = 0;
        // Counts writes to the save file; together with the step after the loop, which gives a
        // requested save its chance, it shows that nothing was even asked to be saved.
        SaveStore.BeforeWrite += () => writes++;

        // Gem stands for an item kind that is no token and must be ignored in the same way as an
        // empty stock.
        foreach (var token in new[] { GameVariables.ItemType.DoubleToken, GameVariables.ItemType.QuintubleToken, GameVariables.ItemType.HourGoldToken, GameVariables.ItemType.Gem })
            Controller.UseSpecialItem(token);
        host.Step();

        Assert.Equal((0f, 0f, gold, 0), (Controller.BonusValue_DoubleToken, Controller.BonusValue_QuintubleToken, GameManager.Instance.Gold, writes));
        Assert.Equal(0f, Timers.GetRemainTime("DoubleToken") + Timers.GetRemainTime("QuintubleToken"));
    }

    [Fact]
    public void The_hour_gold_token_pays_one_hour_of_gold_saved_in_the_same_write_as_the_spent_token()
    {
        var host = RestaurantTestKit.BootWithRunningRestaurant(5);
        try
        {
            host.StepSeconds(5f);
            var data = DataManager.Instance;
            // Some progress is needed for an hourly amount above zero. The amount is read before
            // the token is used, so it matches the state in which the token pays.
            data.GetBranchUserData(0).ProgressPercent = 0.25f;
            data.HourGoldTokenAmount = 1;
            var hour = Controller.GetOneHourGold();
            Assert.True(hour > 0);
            var gold = GameManager.Instance.Gold;

            Controller.UseSpecialItem(GameVariables.ItemType.HourGoldToken);
            host.Step();

            Assert.Equal(gold + hour, GameManager.Instance.Gold);
            var saved = SavedFile.Read(host.SavePath);
            // An empty stock and the raised gold in one file mean that a crash can neither lose
            // the payment nor allow it twice; the crash below confirms it in the game.
            Assert.Equal((0, gold + hour), (saved["HourGoldTokenAmount"].GetInt32(), saved.Long(GameManager.GOLD_KEY)));
            host = host.Crash();
            Assert.Equal((0, gold + hour), (DataManager.Instance.HourGoldTokenAmount, GameManager.Instance.Gold));
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void The_staff_boost_speeds_everyone_and_after_a_restart_is_restored_with_its_effects_and_its_end()
    {
        var host = RestaurantTestKit.BootWithRunningRestaurant(11);
        try
        {
            Controller.StartAdStaffBoost();
            // Starting the boost starts its cooldown too, and the alert stays hidden for as long
            // as the cooldown runs.
            Assert.False(UIManager.Instance!.BlessAlert!.ActiveSelf);
            host.StepSeconds(10.5f);
            var left = Timers.GetRemainTime("AdStaffBoost");

            host = host.Restart(TimeSpan.FromMinutes(3));

            // Fetched again after the restart, since the controller of the earlier game is gone.
            var c = Controller;
            // Staff and customers get 50, the player 20. The chef's speed further down shows that
            // 50 is a percentage: 4 * 1.5 = 6.
            Assert.Equal((50f, 50f, 50f, 20f, 20f), (c.BonusValue_AdBoostProduce, c.BonusValue_AdBoostMove, c.BonusValue_AdBoostCustomerMove, c.BonusValue_AdBoostProduce_Player, c.BonusValue_AdBoostMove_Player));
            Assert.InRange(Timers.GetRemainTime("AdStaffBoost"), left - 5f, left);
            Assert.All(RestaurantTestKit.Chefs, chef => Assert.True(chef.BoosterEff!.ActiveSelf));
            Assert.True(RestaurantTestKit.Player.BoosterEff!.ActiveSelf);
            Assert.Equal(4f * 1.5f, RestaurantTestKit.Chefs[0].GetComponent<AgentWalker>()!.MoveSpeed);
            // The cooldown is real time: three minutes away count, and it still runs, so the alert stays off.
            Assert.InRange(Timers.GetRemainTime("AdStaffBoostCooldown"), 600f - 10.5f - 180f - 5f, 600f - 10.5f - 180f);
            Assert.False(UIManager.Instance!.BlessAlert!.ActiveSelf);

            RewardTestKit.RunOut(host, "AdStaffBoost");

            Assert.Equal((0f, 0f, 0f, 0f, 0f), (c.BonusValue_AdBoostProduce, c.BonusValue_AdBoostMove, c.BonusValue_AdBoostCustomerMove, c.BonusValue_AdBoostProduce_Player, c.BonusValue_AdBoostMove_Player));
            Assert.All(RestaurantTestKit.Chefs, chef => Assert.False(chef.BoosterEff!.ActiveSelf));
            Assert.False(RestaurantTestKit.Player.BoosterEff!.ActiveSelf);
            // The boost is over but its cooldown is not, so the end must not bring the alert back.
            Assert.False(UIManager.Instance!.BlessAlert!.ActiveSelf);
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void The_staff_boost_alert_shows_at_a_start_without_its_cooldown_and_when_a_cooldown_restored_at_start_ends()
    {
        // Coarse frames of a quarter second keep the long wait cheap: about 480 seconds take some
        // 1920 steps.
        var host = GameTestHost.Create(frameDelta: 0.25f).Boot();
        try
        {
            Assert.True(UIManager.Instance!.BlessAlert!.ActiveSelf);
            Controller.StartAdStaffBoost();
            Assert.False(UIManager.Instance!.BlessAlert!.ActiveSelf);

            host = host.Restart(TimeSpan.FromMinutes(2));

            Assert.False(UIManager.Instance!.BlessAlert!.ActiveSelf);
            var left = Timers.GetRemainTime("AdStaffBoostCooldown");
            // Two real minutes are taken off the 600 seconds, which leaves 480 less the few
            // seconds of loading.
            Assert.InRange(left, 470f, 480f);
            Assert.True(host.StepUntil(() => Timers.GetRemainTime("AdStaffBoostCooldown") <= 0f, left + 2f));
            host.Step();
            // The alert depends on the end action of a cooldown that was restored and not started
            // in this session, so it shows that the restored one is wired up again.
            Assert.True(UIManager.Instance!.BlessAlert!.ActiveSelf);
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void End_actions_that_come_during_the_branch_change_screen_make_no_manager_and_the_next_branch_starts_without_the_boosts()
    {
        using var host = GameTestHost.Create().Boot();
        var vars = GameVariables.Instance;
        // The three durations are made equal, so the countdowns end close together during the
        // short branch change. They have to be set before the tokens are used.
        vars.DOUBLE_TOKEN_DURATION = vars.AD_BOOST_DURATION = vars.AUTOTIP_TOKEN_DURATION = 30f;
        Stock(GameVariables.ItemType.DoubleToken, 1);
        Controller.UseSpecialItem(GameVariables.ItemType.DoubleToken);
        Controller.UseSpecialItem(GameVariables.ItemType.AutoTipToken);
        Controller.StartAdStaffBoost();
        Timers.DEBUG_AccTime = true;
        // Stops with up to three seconds left, so the countdowns are still running when the scene
        // is unloaded.
        host.StepUntil(() => Timers.GetRemainTime("AdStaffBoost") <= 3f, 10f);

        GameManager.Instance.LoadBumperScene();
        host.Step();
        Assert.False(GameController.HasInstance);
        // Reading Instance can create a missing manager and logs that, so the number of such
        // messages is compared before and after the ends. HasInstance is used for the checks
        // because it asks without creating.
        var created = Log.Captured.Count(e => e.Message.Contains("Singleton instance has been created"));
        var endSounds = RewardTestKit.Sounds(UISound.AD_REVENUE_BONUS_END);
        Assert.True(host.StepUntil(() => Timers.GetRemainTime("AdStaffBoost") <= 0f, 1f));

        Assert.False(GameController.HasInstance || StaffManager.HasInstance || GameVariables.HasInstance);
        Assert.Equal(created, Log.Captured.Count(e => e.Message.Contains("Singleton instance has been created")));
        // One end for the double token, one for the auto-tip token and one for the staff boost:
        // they do run without the scene's managers.
        Assert.Equal(endSounds + 3, RewardTestKit.Sounds(UISound.AD_REVENUE_BONUS_END));
        Assert.True(host.StepUntil(host.IsInGame, 10f));
        host.Step(3);
        var c = Controller;
        // The new controller starts from zero, as the countdowns ended before it existed and there
        // is nothing left to restore.
        Assert.Equal((0f, 0f, 0f), (c.BonusValue_DoubleToken, c.BonusValue_AdBoostProduce, c.BonusValue_AdBoostMove_Player));
        Assert.Null(StaffManager.Instance.AutoTipStaff);
    }
}
