/*
 * Checks the quest chain by putting a chosen quest and its stored progress into the save,
 * restarting the game and reading the chain and its bar. AtQuest does that restart and returns a
 * new host, so a test must go on with the returned one. Chain and Bar are looked up on each read
 * and therefore follow the restarts. Progress then comes from raised QuestHelper events or from
 * real purchases, and a claim goes through the bar's button. The last test uses no prepared save
 * and plays quests 0 to 3 in order, each claim leading to the next.
 */
using Engine;
using Game;
using Xunit;
using static Game.Tests.PlayByHandKit;
using static Game.Tests.PlayerTestKit;
using Kind = Game.QuestData.QuestType;

namespace Game.Tests;

/// <summary>
/// The quest chain of the first branch in the real game: what each kind of quest counts, what its set-up reads from
/// the game, the claim and its save, the quest bar, and the first four quests played and claimed by hand.
/// </summary>
public class QuestTests
{
    private const string PROGRESS_KEY = "QuestSavedValue_Branch0";

    // Quests of branch 0 by kind (see content/data/QuestData.json).
    private const int KITCHEN_LEVEL = 0;
    private const int SELL_FOOD = 1;
    private const int HIRE_STAFF = 2;
    private const int COLLECT_TIP = 3;
    private const int OPEN_CAFE = 5;
    private const int WATCH_AD = 9;
    private const int RARE_KEY_TIPS = 11;
    private const int UPGRADE_ALL = 13;

    /// <summary>
    /// The order matters: the raise argument of the counting test is an index into this array, for
    /// example 1 for a sale and 4 for a hire. The last entry belongs to none of the tested kinds
    /// and is only raised as a foreign event.
    /// </summary>
    private static readonly Action[] RAISES =
    [
        QuestHelper.RaiseCreateFacility, QuestHelper.RaiseSellFood, QuestHelper.RaiseCollectTip,
        QuestHelper.RaiseWatchAd, QuestHelper.RaiseHireStaff, QuestHelper.RaiseProgressBranch,
    ];

    /// <summary>
    /// Searched for on each read, because a restart or a branch change brings a new chain and a
    /// stored reference would point at the old one.
    /// </summary>
    private static QuestHelper Chain => GameObject.FindObjectOfType<QuestHelper>()!;

    private static QuestIndicatorBase Bar => UIManager.Instance!.Top_QuestIndicator!.GetComponent<QuestIndicatorBase>()!;

    /// <summary>Every counted kind moves on its own event alone, and stops counting once complete.</summary>
    [Theory]
    [InlineData(SELL_FOOD, Kind.SellFood, 9, 1)]
    [InlineData(COLLECT_TIP, Kind.CollectTip, 2, 2)]
    [InlineData(WATCH_AD, Kind.WatchAd, 0, 3)]
    [InlineData(HIRE_STAFF, Kind.HireStaff, 0, 4)]
    [InlineData(OPEN_CAFE, Kind.OpenNewFacility, 0, 0)]
    public void A_counted_quest_moves_on_its_own_event_only_and_stops_counting_once_complete(int index, Kind kind, int saved, int raise)
    {
        // The stored value is one short of the goal in every case, such as 9 of 10 dishes or 2 of
        // 3 tips, so a single event completes the quest.
        using var host = AtQuest(GameTestHost.Create().Boot(), index, saved);
        Assert.Equal(kind, Chain.CurrentQuest!.MyQuestType);
        Assert.Equal(saved, Chain.CurrentValue);
        // Raises the five other events once each; if any of them counted, the value would already
        // have moved and the quest would be complete.
        foreach (var other in RAISES.Where((_, i) => i != raise)) other();
        Assert.Equal(saved, Chain.CurrentValue);
        Assert.False(Chain.IsComplete);
        Assert.False(Bar.ClaimRewardBtn!.IsInteractable());

        RAISES[raise]();

        Assert.Equal(saved + 1, Chain.CurrentValue);
        Assert.True(Chain.IsComplete);
        Assert.True(Bar.ClaimRewardBtn.IsInteractable());
        Assert.True(Bar.FullSliderBar!.ActiveSelf);
        // A repeat of the right event after completion must leave the value alone, so 9 goes to 10
        // and stays there.
        RAISES[raise]();
        Assert.Equal(saved + 1, Chain.CurrentValue);
    }

    [Fact]
    public void A_quest_whose_goal_the_game_meets_already_is_complete_at_its_set_up()
    {
        // AtQuest replaces the host several times, which a using variable does not allow, so the
        // finally block disposes whichever is current.
        var host = GameTestHost.Create().Boot();
        try
        {
            // Progress beyond the goal is shown as it is, "12 / 10", while the slider stops at its
            // maximum.
            host = AtQuest(host, SELL_FOOD, 12);
            Assert.True(Chain.IsComplete);
            Assert.Equal("12 / 10", Bar.QuestSliderValueText!.Value);
            Assert.Equal(Bar.QuestSlider!.MaxValue, Bar.QuestSlider.Value);

            GameManager.Instance.NoAds = true;
            // The flag is also saved, because AtQuest restarts the game and the quest's set-up
            // reads the state that was loaded. With it set, an ad quest stored at 0 comes up as "1
            // / 1".
            SaveStore.Save(GameManager.NO_ADS_KEY, true);
            host = AtQuest(host, WATCH_AD, 0);
            Assert.True(Chain.IsComplete);
            Assert.Equal("1 / 1", Bar.QuestSliderValueText.Value);

            RestaurantTestKit.BuyRestaurant();
            RestaurantTestKit.BuyStation(0);
            GiveGoldAndHireChef();
            // The stored progress is 0, yet the chef hired before the restart counts, so the
            // set-up takes the number from the staff and not from the saved value.
            host = AtQuest(host, HIRE_STAFF, 0);
            Assert.True(Chain.IsComplete);
            Assert.Equal("1 / 1", Bar.QuestSliderValueText.Value);

            var kitchen = RestaurantTestKit.Station(0);
            // Goes one level past the quest's goal of 3, so the level is shown uncapped as "4 /
            // 3". Each pass first hands over the cost of the level it is about to buy.
            while (kitchen.SubFacilityLevel < 4)
            {
                CafeTestKit.GiveGold(kitchen.CurrentUpgradeCost());
                Assert.True(kitchen.UpgradeSubFacility());
            }
            host = AtQuest(host, KITCHEN_LEVEL, 0);
            Assert.True(Chain.IsComplete);
            Assert.Equal("4 / 3", Bar.QuestSliderValueText.Value);

            // This kind measures the whole branch: the slider's maximum is the branch's total
            // progress and the value text stays empty.
            host = AtQuest(host, UPGRADE_ALL, 0);
            Assert.False(Chain.IsComplete);
            Assert.Equal("", Bar.QuestSliderValueText.Value);
            Assert.Equal(GameController.Instance.BranchProgressTotal, Bar.QuestSlider.MaxValue);
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void The_upgrade_all_quest_bar_follows_every_upgrade_of_the_branch()
    {
        using var host = AtQuest(GameTestHost.Create().Boot(), UPGRADE_ALL, 0);
        var controller = GameController.Instance;
        var start = controller.CurrentBranchProgress;
        Assert.Equal(start, Bar.QuestSlider!.Value);

        RestaurantTestKit.BuyRestaurant();
        RestaurantTestKit.BuyStation(0);
        var kitchen = RestaurantTestKit.Station(0);
        for (var i = 0; i < 3; i++)
        {
            CafeTestKit.GiveGold(kitchen.CurrentUpgradeCost());
            Assert.True(kitchen.UpgradeSubFacility());
        }

        // Progress must really have grown; otherwise a bar that never moved would still match in
        // the next check.
        Assert.True(controller.CurrentBranchProgress > start);
        Assert.Equal(controller.CurrentBranchProgress, Bar.QuestSlider.Value);
        Assert.Equal(controller.BranchProgressTotal, Bar.QuestSlider.MaxValue);
        Assert.Equal("", Bar.QuestSliderValueText!.Value);
        Assert.False(Chain.IsComplete);
    }

    [Fact]
    public void A_build_quest_whose_facility_stands_already_is_claimable_and_pays_its_reward()
    {
        // The café is bought in the game before the restart, so the chain sees no build event and
        // can only learn of it from the loaded state.
        using var host = AtQuest(GameTestHost.Create().Boot(), OPEN_CAFE, 0, () =>
        {
            CafeTestKit.GiveGold(CafeTestKit.Cafe.Data.CreateFacilityCost);
            CafeTestKit.BuyCafe();
        });
        Assert.Equal(OPEN_CAFE, Chain.QuestIndex);
        Assert.True(Chain.IsComplete);
        Assert.Equal("1 / 1", Bar.QuestSliderValueText!.Value);

        host.TapObject(Bar.ClaimRewardBtn!.GameObject);

        Assert.Equal(1, DataManager.Instance.DoubleTokenAmount);
        Assert.Equal(OPEN_CAFE + 1, Chain.QuestIndex);
    }

    [Fact]
    public void A_claim_credits_gold_or_gems_at_once_and_lands_in_one_write_with_the_next_quest_and_its_progress_from_zero()
    {
        // Stored at exactly the goal of 10, the quest can be claimed as soon as the game is up.
        var host = AtQuest(GameTestHost.Create().Boot(), SELL_FOOD, 10);
        try
        {
            var writes = SaveStore.FileWriteCount;
            host.TapObject(Bar.ClaimRewardBtn!.GameObject);
            // The gems fly to the top bar, but they are the player's from the claim on.
            Assert.Equal(5L, GameManager.Instance.Gem);
            // The write happens during the step, which is why the gems are checked before it and
            // the file after it.
            host.Step();
            Assert.Equal(writes + 1, SaveStore.FileWriteCount);
            var file = SavedFile.Read(host.SavePath);
            Assert.Equal(5L, file.Long(GameManager.GEM_KEY));
            // The progress key held 10 before the claim. It must be 0 in the same write that moves
            // the quest index, or a reload would start the hiring quest with the dishes already
            // counted.
            Assert.Equal(0L, file.Long(PROGRESS_KEY));
            Assert.Equal(HIRE_STAFF, file[DataManager.BRANCH_USER_DATAS_KEY].EnumerateArray().First(b => b.GetProperty("BranchIdx").GetInt32() == 0).GetProperty("QuestIndex").GetInt32());
            Assert.Equal((HIRE_STAFF, 0, false), (Chain.QuestIndex, Chain.CurrentValue, Chain.IsComplete));
            Assert.Equal(GameText.Get("QT_HireStaff"), Bar.QuestGoalText!.Value);

            // A claim before the goal does nothing.
            Bar.ClaimRewardBtn.OnClick.Invoke();
            // Invoking OnClick runs the handler although the button is not interactable, so this
            // pins the check in the claim itself.
            Assert.Equal(HIRE_STAFF, Chain.QuestIndex);

            // This reward is a key and not a wallet balance, so it is checked through DataManager
            // and its own entry in the file.
            host = AtQuest(host, RARE_KEY_TIPS, 25);
            host.TapObject(Bar.ClaimRewardBtn.GameObject);
            host.Step();
            Assert.Equal(1, DataManager.Instance.RareBoxKeyAmount);
            Assert.Equal(1L, SavedFile.Read(host.SavePath).Long(nameof(DataManager.RareBoxKeyAmount)));
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void Hiding_the_chain_stops_its_counting_and_showing_it_again_counts_the_running_quest_on()
    {
        using var host = AtQuest(GameTestHost.Create().Boot(), SELL_FOOD, 3);
        // Kept in a local so the hidden chain itself is read, without another search while it is
        // inactive.
        var chain = Chain;
        chain.GameObject.SetActive(false);
        QuestHelper.RaiseSellFood();
        Assert.Equal(3, chain.CurrentValue);

        chain.GameObject.SetActive(true);
        QuestHelper.RaiseSellFood();

        // 3 stored plus 1 after showing. The sale raised while the chain was hidden is lost and
        // not made up later, which would give 5.
        Assert.Equal(4, chain.CurrentValue);
        Assert.Equal("4 / 10", Bar.QuestSliderValueText!.Value);
    }

    [Fact]
    public void The_help_button_of_a_hire_quest_opens_the_hiring_overview_and_a_chain_past_its_end_hides_the_bar()
    {
        var host = AtQuest(GameTestHost.Create().Boot(), HIRE_STAFF, 0);
        try
        {
            host.TapObject(Bar.QuestHelpButton!.GameObject);
            Assert.True(UIManager.Instance!.TotalHiringPopup!.ActiveSelf);

            // The number of quests is the first index past the last quest, so no quest is current.
            host = AtQuest(host, DataManager.Instance.QuestDatas[0].Quests.Length, 0);
            Assert.False(UIManager.Instance!.Top_QuestIndicator!.ActiveSelf);
            // Switching the language refreshes texts, and that must not bring the hidden bar back.
            LocalizationManager.Instance.SwitchCurrentLocalizationData(1);
            Assert.False(UIManager.Instance.Top_QuestIndicator.ActiveSelf);
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void Each_branch_keeps_the_progress_of_its_own_quest_across_branch_changes()
    {
        using var host = AtQuest(GameTestHost.Create().Boot(), SELL_FOOD, 0);
        // The branch is marked as owned directly, so changing to it needs no purchase.
        DataManager.Instance.GetBranchUserData(1).IsPurchased = true;
        for (var i = 0; i < 4; i++) QuestHelper.RaiseSellFood();

        ChangeBranchAndWait(host, 1);
        // Leaving has to store the 4 sales under branch 0's own key. Branch 1 then starts at quest
        // 0 with 0, and coming back finds quest 1 at 4 again.
        Assert.Equal(4L, SaveStore.Load(PROGRESS_KEY, 0L));
        Assert.Equal((0, 0), (Chain.QuestIndex, Chain.CurrentValue));

        ChangeBranchAndWait(host, 0);
        Assert.Equal((SELL_FOOD, 4), (Chain.QuestIndex, Chain.CurrentValue));
    }

    [Fact]
    public void The_first_four_quests_of_the_first_branch_are_played_and_claimed_by_hand()
    {
        using var host = GameTestHost.Create().Boot();
        // Seeded so that the random choices in this long playthrough repeat from run to run.
        GameRandom.Seed(5);
        host.Step(3);
        Assert.Equal((KITCHEN_LEVEL, Kind.SubFacilityLevel), (Chain.QuestIndex, Chain.CurrentQuest!.MyQuestType));

        // Quest 0: the kitchen to level 3.
        Build(host, Restaurant.CreatePlaceHolder!);
        var kitchen = Restaurant.SubFacilityBases[0];
        Until(host, () => kitchen.CreatePlaceHolder!.ActiveInHierarchy, 1f, "the kitchen's build spot");
        Build(host, kitchen.CreatePlaceHolder!);
        OpenBoxes(host, kitchen);
        var tooltip = OpenUpgradeTooltip(host, kitchen);
        // The gold covers both taps that follow: the current upgrade cost, plus UpgradeCost +
        // UpgradeCostTerm for the level after it. That takes the kitchen from level 1 to the goal
        // of 3.
        CafeTestKit.GiveGold(kitchen.CurrentUpgradeCost() + kitchen.SubFacilityData!.UpgradeCost + kitchen.SubFacilityData.UpgradeCostTerm);
        host.TapObject(tooltip.UpgradeButton!.GameObject);
        host.TapObject(tooltip.UpgradeButton.GameObject);
        Assert.Equal(3, kitchen.SubFacilityLevel);
        ClaimAndExpect(host, SELL_FOOD, () => GameManager.Instance.Gold, 100L);

        // Quest 1: ten dishes sold, cooked and served by the player.
        CloseTooltips(host);
        // Each round does one job, and cleaning takes rounds as well, so ten dishes need more than
        // ten. The cap of 40 ends a stalled game, and the "10 / 10" check then fails.
        for (var round = 0; round < 40 && !Chain.IsComplete; round++)
        {
            var cook = CookButton(kitchen, 0);
            Until(host, () => cook.ActiveInHierarchy || RestaurantTestKit.ShownCleanButton() != null, 40f, "a cook or clean button");
            // Cleaning goes first when both buttons are shown; cooking is chosen only when no
            // clean button is there.
            host.TapObject(RestaurantTestKit.ShownCleanButton() is { } clean ? clean.Button.GameObject : cook);
            Until(host, () => Player.IsIdle, 20f, "the player's job to end");
        }
        Assert.Equal("10 / 10", Bar.QuestSliderValueText!.Value);
        ClaimAndExpect(host, HIRE_STAFF, () => GameManager.Instance.Gem, 5L);

        // Quest 2: a chef hired at the lobby.
        var hiring = OpenHiring(host, Restaurant);
        CafeTestKit.GiveGold(StaffHirePrice.Cost(Restaurant.Data, 0, 0));
        host.TapObject(hiring.HireChefBtn!.GameObject);
        host.TapObject(GameController.Instance.HiringPopup!.GetComponent<PopupCommonBase>()!.CloseBtn!.GameObject);
        host.Step();
        ClaimAndExpect(host, COLLECT_TIP, () => GameManager.Instance.Gold, 200L);

        // Quest 3: three tips collected from the tables the chef serves.
        Until(host, () =>
        {
            // The wait's condition does the work: each time it is polled it collects the tips on
            // show, then reports whether the quest is complete.
            CollectTips(host);
            return Chain.IsComplete;
        }, 600f, "three tips collected");
        ClaimAndExpect(host, COLLECT_TIP + 1, () => GameManager.Instance.Gem, 10L);
    }

    private static void ChangeBranchAndWait(GameTestHost host, int branchIdx)
    {
        GameManager.Instance.ChangeBranch(branchIdx);
        // Waiting for the bumper scene first proves that the old branch is being left. Without it,
        // the next wait could be checked while the old scene is still up.
        Assert.True(host.StepUntil(() => host.Runtime.Scenes.IsLoaded(SceneNames.BUMPER_SCENE), 5f));
        // All three parts are needed: being in the game, the map of the wanted branch, and a
        // started chain, since the callers read the chain right after this.
        Assert.True(host.StepUntil(() => host.IsInGame() && MapHandler.Instance.mapInfo?.BranchIdx == branchIdx && Chain.IsStarted, 20f));
    }

    /// <summary>Taps the claim button and checks the reward credited and the next quest started.</summary>
    private static void ClaimAndExpect(GameTestHost host, int next, Func<long> balance, long reward)
    {
        Assert.True(Chain.IsComplete);
        // The balance is read just before the tap and again right after it, with no step of the
        // test's own between, so the reward must be credited by the claim itself.
        var before = balance();
        host.TapObject(Bar.ClaimRewardBtn!.GameObject);
        Assert.Equal(before + reward, balance());
        Assert.Equal(next, Chain.QuestIndex);
        host.Step();
    }

    private static void CloseTooltips(GameTestHost host)
    {
        foreach (var open in OpenUpgradeTooltips(host)) host.TapObject(open.CloseBtn!.GameObject);
        host.StepSeconds(0.6f);
    }

    /// <summary>
    /// The cost is looked up for 0 chefs, so the gold is right only for the first hire.
    /// </summary>
    private static void GiveGoldAndHireChef()
    {
        CafeTestKit.GiveGold(StaffHirePrice.Cost(RestaurantTestKit.Restaurant.Data, 0, 0));
        RestaurantTestKit.HireChef();
    }

    /// <summary>
    /// The game started again with quest <paramref name="index"/> of branch 0 current and <paramref name="saved"/> as
    /// its stored progress, after <paramref name="prepare"/> ran in the game before. The chain is hidden before the
    /// keys are written, so its own save does not write over them.
    /// </summary>
    private static GameTestHost AtQuest(GameTestHost host, int index, int saved, Action? prepare = null)
    {
        // Runs while the chain is still active and before the keys are set, so anything it does to
        // the quest state is overwritten below.
        prepare?.Invoke();
        Chain.GameObject.SetActive(false);
        DataManager.Instance.GetBranchUserData(0).QuestIndex = index;
        SaveStore.Save(PROGRESS_KEY, saved);
        // The step lets the pending saves reach the file; the crash that follows starts the next
        // game from what was written.
        host.Step();
        var next = host.Crash();
        // A chain that never starts is a failed set-up and not a failed check, so it throws here
        // and the caller's assertions are never reached.
        if (!next.StepUntil(() => Chain.IsStarted, 5f)) throw new InvalidOperationException("The quest chain did not start.");
        next.Step();
        return next;
    }
}
