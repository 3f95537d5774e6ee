/*
 * Works the Boosts popup through taps and compares what its rows show with the wallet, the
 * countdowns and the save file. Open taps the HUD button, waits for the popup to settle and
 * returns the rows, which the tests pick by index. Wallet and stock are set before the popup
 * opens, so the rows come up with the right buttons. The game is then read through its singletons,
 * and a crash or the saved file shows what was really written.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// The boost-token popup opened from the HUD's Boosts button: its four rows, tokens used from stock and bought for
/// gems (used at once, the gems and the spent token in one write), a short wallet, the hour of gold that follows the
/// branches, and the auto-tip token watched for an ad with its ad button blocked while it runs.
/// </summary>
public class BoostTokenPopupTests
{
    private static UIManager Hub => UIManager.Instance!;
    private static GameController Controller => GameController.Instance;
    private static TimeManager Timers => TimeManager.Instance;
    /// <summary>
    /// A missing component counts as not shown, and an active object under a hidden parent does
    /// too.
    /// </summary>
    private static bool Shown(Component? c) => c != null && c.GameObject.ActiveInHierarchy;

    private static IReadOnlyList<SpecialManagementListItemBase> Open(GameTestHost host)
    {
        host.TapObject(nameof(UIManager.LeftSide_SpecialManagementBtn));
        host.StepSeconds(ScreenTestKit.SETTLE_SECONDS);
        return Hub.SpecialManagementPopup!.GetComponent<SpecialManagementPopupBase>()!.Rows;
    }

    [Fact]
    public void The_rows_are_the_double_quintuple_and_hour_gold_tokens_for_gems_and_the_auto_tip_token_for_an_ad()
    {
        using var host = GameTestHost.Create().Boot();
        var hour = Controller.GetOneHourGold();
        var rows = Open(host);

        // The order matters beyond this test: the others take the double token from row 0, the
        // quintuple from 1, the hour of gold from 2 and the auto-tip token from 3.
        Assert.Equal(
            [GameVariables.ItemType.DoubleToken, GameVariables.ItemType.QuintubleToken, GameVariables.ItemType.HourGoldToken, GameVariables.ItemType.AutoTipToken],
            rows.Select(r => r.ItemType));
        // The durations appear in minutes: 420 seconds as 7M, 300 as 5M and 600 as 10M. The hour
        // of gold shows its amount, formatted with the current culture so that the test holds on
        // machines with other digit grouping.
        Assert.Equal(["7M", "5M", hour.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), "10M"], rows.Select(r => r._valueText!.Value));
        Assert.Equal(["30", "50", "40"], rows.Take(3).Select(r => r._costText!.Value));
        Assert.All(rows.Take(3), r => Assert.Equal("0/1", r._itemAmountText!.Value));
        // With nothing in stock the three gem rows offer buying; the fourth row is left out here
        // because it is paid for with an ad.
        Assert.All(rows.Take(3), r => Assert.True(Shown(r._buyButton) && !Shown(r._useButton) && !Shown(r._adButton)));
        Assert.True(Shown(rows[3]._adButton) && !Shown(rows[3]._buyButton) && !Shown(rows[3]._useButton));
        Assert.Equal(GameText.Get("Name_HourGoldToken"), rows[2]._itemNameText!.Value);
        Assert.Equal(GameText.Get("Desc_AutoTipToken"), rows[3]._itemDescText!.Value);
        Assert.True(rows[2]._iconGold!.ActiveInHierarchy && !rows[0]._iconGold!.ActiveInHierarchy);
    }

    [Fact]
    public void A_token_bought_for_gems_is_used_at_once_and_one_bought_while_its_kind_runs_lengthens_it_the_gems_and_the_token_in_one_write()
    {
        var host = GameTestHost.Create().Boot();
        try
        {
            // No gold and 100 gems, enough for three tokens at 30.
            ScreenTestKit.SetWallet(0, 100);
            var row = Open(host)[0];

            host.TapObject(row._buyButton!.GameObject);
            host.Step();

            // 100 - 30 = 70 gems, and a stock of 0 although a token was bought: it went straight
            // into use and set the full 420 seconds.
            Assert.Equal((0.5f, 420f, 70L, 0), (Controller.BonusValue_DoubleToken, Timers.GetRemainTime("DoubleToken"), GameManager.Instance.Gem, DataManager.Instance.DoubleTokenAmount));
            var file = SavedFile.Read(host.SavePath);
            // Gems, stock and countdown are read from one file, so a purchase saved without its
            // boost, or the reverse, would show.
            Assert.Equal((70L, 0), (file.Long(GameManager.GEM_KEY), file["DoubleTokenAmount"].GetInt32()));
            Assert.True(file[TimeManager.REMAIN_TIMES_KEY].GetProperty("DoubleToken").GetSingle() > 0f);
            Assert.True(Shown(row.RunningTime));
            Assert.Equal("0/1", row._itemAmountText!.Value);

            host.StepSeconds(10.5f);
            host.TapObject(row._buyButton.GameObject);
            // The second token adds 420 to the roughly 409.5 seconds left, which gives about
            // 829.5; the range of 828 to 831 leaves room for the frames of the tap.
            Assert.InRange(Timers.GetRemainTime("DoubleToken"), 840f - 12f, 840f - 9f);
            Assert.Equal((40L, 0), (GameManager.Instance.Gem, DataManager.Instance.DoubleTokenAmount));

            // After a crash the game has to rely on what is on the disk, so 70 - 30 = 40 gems and
            // a running bonus prove that the second purchase was written too.
            host = host.Crash();
            Assert.Equal((40L, 0.5f), (GameManager.Instance.Gem, Controller.BonusValue_DoubleToken));
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void A_short_wallet_buys_nothing_and_says_so()
    {
        using var host = GameTestHost.Create().Boot();
        // One gem short of the price of 50, the closest case that must be refused.
        ScreenTestKit.SetWallet(0, 49);
        var row = Open(host)[1];
        // The sounds are counted from the log, so the number before the tap is needed to see that
        // exactly one was added.
        var lacks = RewardTestKit.Sounds(UISound.LACK_RESOURCE);

        host.TapObject(row._buyButton!.GameObject);

        Assert.Equal((49L, 0f, 0), (GameManager.Instance.Gem, Controller.BonusValue_QuintubleToken, DataManager.Instance.QuintubleTokenAmount));
        Assert.Equal(GameText.Get("LackGem"), host.ReadText("MessageText"));
        Assert.Equal(lacks + 1, RewardTestKit.Sounds(UISound.LACK_RESOURCE));
    }

    [Fact]
    public void A_stored_token_shows_its_use_button_and_using_it_spends_it()
    {
        using var host = GameTestHost.Create().Boot();
        DataManager.Instance.QuintubleTokenAmount = 1;
        var row = Open(host)[1];
        Assert.Equal("1/1", row._itemAmountText!.Value);
        Assert.True(Shown(row._useButton) && !Shown(row._buyButton));

        host.TapObject(row._useButton!.GameObject);

        Assert.Equal((2f, 0), (Controller.BonusValue_QuintubleToken, DataManager.Instance.QuintubleTokenAmount));
        // Spending the last token turns the row back to buying while the popup stays open.
        Assert.True(Shown(row._buyButton) && !Shown(row._useButton));
        Assert.Equal("0/1", row._itemAmountText.Value);
        Assert.True(Shown(row.RunningTime));
        RewardTestKit.RunOut(host, "QuintubleToken");
        Assert.False(Shown(row.RunningTime));
    }

    [Fact]
    public void The_hour_of_gold_follows_the_branches_and_using_it_flies_coins_from_its_use_button()
    {
        using var host = GameTestHost.Create().Boot();
        // The row is kept from this first opening. Reading it again after the second one shows
        // that reopening refreshes the same row with the new hourly amount.
        var row = Open(host)[2];
        UIManager.CloseAllPopup();
        // Progress in the branch raises the hourly gold above zero; without it the payment could
        // not be told from no payment.
        DataManager.Instance.GetBranchUserData(0).ProgressPercent = 0.5f;
        DataManager.Instance.HourGoldTokenAmount = 1;
        var hour = Controller.GetOneHourGold();
        Assert.True(hour > 0);

        Open(host);
        Assert.Equal(hour.ToString("N0", System.Globalization.CultureInfo.CurrentCulture), row._valueText!.Value);
        var gold = GameManager.Instance.Gold;
        host.TapObject(row._useButton!.GameObject);

        Assert.Equal(gold + hour, GameManager.Instance.Gold);
        var from = row._useButton.RectTransform!;
        var coins = Hub.Canvas_Order_7!.Transform.Children.Where(c => c.GameObject.ActiveSelf && c.GameObject.Name.StartsWith("GoldUIParticle", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(coins);
        // Turns the centre of the button's rectangle into world space, where the coins' positions
        // are measured. The 300 units of tolerance allow for coins that have already spread out.
        var start = from.TransformPoint(new System.Numerics.Vector3(from.Rect.Center, 0f));
        Assert.All(coins, c => Assert.True(System.Numerics.Vector3.Distance(c.Position, start) < 300f, "A coin did not start from the use button."));
    }

    [Fact]
    public void The_auto_tip_token_comes_with_an_ad_and_blocks_its_ad_button_with_a_countdown_while_it_runs()
    {
        using var host = GameTestHost.Create().Boot();
        var row = Open(host)[3];

        RewardTestKit.TapAndWatchAd(host, row._adButton!);

        Assert.True(StaffManager.Instance.AutoTipStaff is { GameObject.ActiveSelf: true });
        // Up to two seconds may have gone by after the ad before the countdown is read.
        Assert.InRange(Timers.GetRemainTime("AutoTipToken"), 598f, 600f);
        Assert.True(row._adButtonBlock!.ActiveInHierarchy);
        Assert.False(row._adButton!.IsInteractable());
        Assert.Contains(RewardTestKit.AnalyticsEvents(host), line => line.Contains("ad_reward_SpecialItem", StringComparison.Ordinal));
        // The tap goes to a button that is not interactable, and no ad may open; otherwise a
        // second ad could be watched while the token still runs.
        host.TapObject(row._adButton.GameObject);
        Assert.Null(RewardTestKit.Ads.Showing);

        RewardTestKit.RunOut(host, "AutoTipToken");
        host.StepSeconds(1.5f);
        Assert.False(row._adButtonBlock.ActiveInHierarchy);
        Assert.True(row._adButton.IsInteractable());
    }
}
