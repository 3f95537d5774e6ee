using Engine;
using Game;
using Xunit;
using static Game.Tests.PlayByHandKit;
using static Game.Tests.TutorialTestKit;

namespace Game.Tests;

/// <summary>
/// Chapter one's tutorial played from a fresh save on the headless host by tapping the spotlights it shows, with the
/// player's own moves only where a step waits for gold or quests; its checkpoints over restarts, its faults and the
/// clear guide to the second branch.
/// </summary>
public class ChapterOneTutorialTests
{
    private const string OPTION = "Top_OptionBtn";
    private const string BOTTOM = "Top_OptionBtn Top_QuestIndicator Bottom_Bar Bottom_UpgradeBtn Bottom_InventoryBtn_Empty Bottom_HouseBtn_Empty";

    // The HUD's shown buttons at each checkpoint (the last row: the tutorial has ended).
    private static readonly string[] HUD_AT_CHECKPOINT = ["", OPTION, OPTION, OPTION, BOTTOM, BOTTOM];

    private const float CHAPTER_SECONDS = 900f;

    [Fact]
    public void A_fresh_game_is_led_from_the_empty_map_to_the_first_tip_revealing_the_hud_checkpoint_by_checkpoint()
    {
        var host = GameTestHost.InTutorial().Boot();
        try
        {
            GameRandom.Seed(5);
            host.Step(40);
            var hud = new List<string> { ShownHud(host) };
            Assert.False(host.FindComponent<QuestHelper>(includeInactive: true)!.GameObject.ActiveSelf);
            Assert.Equal(-0.25f, GameController.Instance.BonusValue_TipProb);

            // The first spotlight lies over the lobby's build point; its tap walks the player there and opens the build tooltip.
            TapSpotlight(host);
            Until(host, () => Spotlight(host) != null, 5f, "the build button's spotlight");
            TapSpotlight(host);
            Assert.Contains(0, GameController.Instance.OpenedFacilityIndexes);

            var tipsBefore = 0;
            for (var checkpoint = 1; checkpoint <= ChapterOneTutorialHelper.LAST_CHECKPOINT; checkpoint++)
            {
                var next = checkpoint;
                PlayChapterOneUntil(host, () => ChapterOneTutorialHelper.Checkpoint == next, CHAPTER_SECONDS, $"checkpoint {next}");
                host.Step(5);
                hud.Add(ShownHud(host));
                if (checkpoint < ChapterOneTutorialHelper.LAST_CHECKPOINT) tipsBefore += StaffManager.Instance.SpawnedTipBases.Count;
            }
            Assert.Equal(0, tipsBefore);
            Assert.Single(RestaurantTestKit.Chefs);
            PlayChapterOneUntil(host, () => TutorialEnded, CHAPTER_SECONDS, "the tutorial's end");
            host.Step(5);
            hud.Add(ShownHud(host));

            Assert.Equal(HUD_AT_CHECKPOINT, hud);
            Assert.True(EngineObject.FindObjectOfType<BlessWorldObjectBase>(true)!.GameObject.ActiveSelf);
            Assert.Equal(0f, GameController.Instance.BonusValue_TipProb);
            Assert.True(SavedFile.Read(host.SavePath)[DataManager.TUTORIAL_END_KEY].GetBoolean());
        }
        finally { host.Dispose(); }
    }

    public static TheoryData<string> QuitPoints => new() { "lobby built", "restaurant built", "1", "2", "3", "4" };

    /// <summary>
    /// A quit at any checkpoint, or inside the first one with the lobby or the restaurant already built, resumes there
    /// with the HUD of that checkpoint and plays on to the end.
    /// </summary>
    [Theory]
    [MemberData(nameof(QuitPoints))]
    public void A_quit_at_any_checkpoint_resumes_there_and_the_tutorial_finishes(string quitPoint)
    {
        var host = GameTestHost.InTutorial().Boot();
        try
        {
            GameRandom.Seed(11);
            Func<bool> reached = quitPoint switch
            {
                "lobby built" => () => GameController.Instance.OpenedFacilityIndexes.Contains(0),
                "restaurant built" => () => Restaurant.SubFacilityBases[0].IsActivated,
                _ => () => ChapterOneTutorialHelper.Checkpoint == int.Parse(quitPoint),
            };
            PlayChapterOneUntil(host, reached, CHAPTER_SECONDS, quitPoint);
            host.Step(3);
            var checkpoint = ChapterOneTutorialHelper.Checkpoint;
            Assert.Equal(int.TryParse(quitPoint, out var n) ? n : 0, checkpoint);

            host = host.Restart();
            host.Step(10);
            Assert.Equal(checkpoint, ChapterOneTutorialHelper.Checkpoint);
            Assert.False(TutorialEnded);
            Assert.Equal(HUD_AT_CHECKPOINT[checkpoint], ShownHud(host));

            PlayChapterOneUntil(host, () => TutorialEnded, CHAPTER_SECONDS, "the tutorial's end");
            host.Step(5);
            Assert.Equal(HUD_AT_CHECKPOINT[^1], ShownHud(host));
            Assert.True(Restaurant.SubFacilityBases[0].IsActivated);
            Assert.Empty(Spotlights(host));
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void A_step_whose_target_is_missing_stops_the_tutorial_with_a_logged_line_and_the_next_start_resumes_there()
    {
        var host = GameTestHost.InTutorial().Boot();
        try
        {
            GameRandom.Seed(3);
            var helper = host.FindComponent<ChapterOneTutorialHelper>()!;
            PlayChapterOneUntil(host, () => GameController.Instance.NewBoxContainer!.GetComponentsInChildren<LeanSelectableNewBox>()
                .Any(b => b.ArrowIndicator is { ActiveSelf: true }), CHAPTER_SECONDS, "the first box");
            helper._playerWorkButtonObject = null;
            host.TapObject(WaitForPointedBox(host).GameObject);
            host.StepSeconds(3f);

            Assert.True(Log.HasCaptured("The chapter-one tutorial stops at step 1.1: the player's work button is not in the scene."));
            Assert.Empty(Spotlights(host));
            Assert.False(UIManager.Instance!.UIBlockObject!.ActiveSelf);
            Assert.Equal(1, ChapterOneTutorialHelper.Checkpoint);

            host = host.Restart();
            Until(host, () => Spotlight(host) != null, 10f, "the work button's spotlight after the restart");
            Assert.Equal(1, ChapterOneTutorialHelper.Checkpoint);
        }
        finally { host.Dispose(); }
    }

    /// <summary>
    /// Resumed at checkpoint 4 with the saved quest chain already past its tip quest, the tutorial takes no tip step
    /// (the index comes from the branch record before the chain has started) and ends five seconds later.
    /// </summary>
    [Fact]
    public void Resumed_at_the_last_checkpoint_past_the_tip_quest_the_tutorial_ends_without_a_tip_step()
    {
        var host = GameTestHost.InTutorial().Boot();
        try
        {
            GameRandom.Seed(7);
            PlayChapterOneUntil(host, () => ChapterOneTutorialHelper.Checkpoint == 4, CHAPTER_SECONDS, "checkpoint 4");
            host.FindComponent<QuestHelper>()!.GameObject.SetActive(false);
            DataManager.Instance.GetBranchUserData(0).QuestIndex = 5;
            host = host.Restart();

            host.StepSeconds(ChapterOneTutorialHelper.AFTER_TIP_SECONDS - 1f);
            Assert.False(TutorialEnded);
            Assert.Equal(0f, GameController.Instance.BonusValue_TipProb);
            host.StepSeconds(2f);
            Assert.True(TutorialEnded);
            Assert.Empty(Spotlights(host));
            Assert.Equal(5, host.FindComponent<QuestHelper>()!.QuestIndex);
        }
        finally { host.Dispose(); }
    }

    /// <summary>A tip collected by another hand while its spotlight shows is not paid a second time by the spotlight's tap.</summary>
    [Fact]
    public void The_tip_spotlight_collects_only_a_tip_still_lying_in_the_world()
    {
        var host = GameTestHost.InTutorial().Boot();
        try
        {
            GameRandom.Seed(5);
            PlayChapterOneUntil(host, () => ChapterOneTutorialHelper.Checkpoint == 4, CHAPTER_SECONDS, "checkpoint 4");
            PlayChapterOneUntil(host, () => Spotlight(host) != null, CHAPTER_SECONDS, "the tip's spotlight");
            var tip = StaffManager.Instance.SpawnedTipBases.Single();
            tip.HarvestTip();
            host.Step();
            var gold = GameManager.Instance.Gold;

            TapSpotlight(host);
            host.Step(2);
            Assert.Equal(gold, GameManager.Instance.Gold);
            Until(host, () => TutorialEnded, 10f, "the tutorial's end");
        }
        finally { host.Dispose(); }
    }

    /// <summary>
    /// Once the tutorial has ended and the first station reaches level 10, the clear guide points at the branch list,
    /// the second branch and its purchase; with the gold for it the tap buys the branch, and the guide never runs again.
    /// </summary>
    [Fact]
    public void The_clear_guide_leads_to_the_second_branch_purchase_once_the_kitchen_reaches_level_ten()
    {
        var host = GameTestHost.InTutorial().Boot();
        try
        {
            GameRandom.Seed(5);
            PlayChapterOneUntil(host, () => TutorialEnded, CHAPTER_SECONDS, "the tutorial's end");
            host.Step(5);
            var kitchen = Restaurant.SubFacilityBases[0];
            var hub = UIManager.Instance!;
            Assert.False(hub.Bottom_HouseBtn!.GameObject.ActiveSelf);
            Assert.True(hub.Bottom_HouseBtn_Empty!.ActiveSelf);
            while (kitchen.SubFacilityLevel < ChapterOneTutorialHelper.CLEAR_GUIDE_LEVEL - 1)
            {
                CafeTestKit.GiveGold(kitchen.CurrentUpgradeCost());
                Assert.True(kitchen.UpgradeSubFacility());
            }
            host.StepSeconds(ChapterOneTutorialHelper.CLEAR_GUIDE_DELAY + 2f);
            Assert.Empty(Spotlights(host));
            CafeTestKit.GiveGold(kitchen.CurrentUpgradeCost());
            Assert.True(kitchen.UpgradeSubFacility());

            TapSpotlight(host, 10f);
            Assert.True(SaveStore.Load(ChapterOneTutorialHelper.CHAPTER_ONE_CLEAR_KEY, false));
            Assert.True(hub.BranchListPopup!.ActiveSelf);
            TapSpotlight(host);
            Assert.True(hub.BranchDetailPopup!.ActiveSelf);
            CafeTestKit.GiveGold(DataManager.Instance.GetBranchData(1).BranchCost);
            TapSpotlight(host);
            Assert.True(host.StepUntil(() => host.IsInGame() && MapHandler.Instance.mapInfo?.BranchIdx == 1, 5f));

            host = host.Restart();
            host.StepSeconds(ChapterOneTutorialHelper.CLEAR_GUIDE_DELAY + 2f);
            Assert.Empty(Spotlights(host));
        }
        finally { host.Dispose(); }
    }

    public static TheoryData<string, bool> SavesOfEarlierGames => new()
    {
        { "only the end flags of a game started finished", true },
        { "the end flags and a played game", false },
        { "a played game without its end flag", false },
    };

    /// <summary>
    /// A player's start on a save of an earlier version: a save that holds nothing but the end flags written into
    /// every new game then is a fresh game and starts chapter one; a save that holds a game keeps its flags as they
    /// are, with nothing repaired.
    /// </summary>
    [Theory]
    [MemberData(nameof(SavesOfEarlierGames))]
    public void A_players_start_treats_a_save_holding_no_game_as_fresh_and_keeps_the_flags_of_a_save_holding_one(string save, bool fresh)
    {
        var directory = GameTestHost.NewDataDirectory();
        try
        {
            var earlier = GameTestHost.OnDirectory(directory).Boot();
            if (save != "only the end flags of a game started finished") GameManager.Instance.EarnGold(500, true);
            if (save == "a played game without its end flag") SaveStore.DeleteKey(DataManager.TUTORIAL_END_KEY);
            earlier.Quit();
            earlier.Dispose();

            using var host = GameTestHost.InTutorialOnDirectory(directory).Boot();
            host.Step(40);

            Assert.Equal(fresh ? 0L : 500L, GameManager.Instance.Gold);
            Assert.Equal(!fresh && save != "a played game without its end flag", TutorialEnded);
            Assert.Equal(!fresh, SaveStore.Load(DataManager.CHAPTER_TWO_TUTORIAL_END_KEY, false));
            Assert.Empty(Directory.GetFiles(directory, SaveStore.FILE_NAME + ".repaired-*"));
            Assert.Equal(fresh ? 0 : DataManager.LAST_CHAPTER_TWO_TUTORIAL_INDEX, SaveStore.Load(DataManager.CHAPTER_TWO_TUTORIAL_INDEX_KEY, 0));
            if (fresh) Until(host, () => Spotlight(host) != null, 20f, "chapter one's first spotlight");
        }
        finally { Directory.Delete(directory, true); }
    }
}
