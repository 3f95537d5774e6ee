using Engine;
using Game;
using Xunit;
using static Game.Tests.PlayByHandKit;
using static Game.Tests.TutorialTestKit;

namespace Game.Tests;

/// <summary>
/// Chapter two's tutorial on the second branch, reached from chapter one's end: played by tapping its spotlights and
/// closing the popups it opens, with the player's own building, upgrading and selling where a step waits for a quest;
/// its HUD at each checkpoint and its faults (one key for its box, a gold gift never given twice).
/// </summary>
public class ChapterTwoTutorialTests
{
    private const float WAIT_SECONDS = 600f;

    private static UIManager Hub => UIManager.Instance!;

    private const string BASE = "Top_OptionBtn Top_QuestIndicator Bottom_Bar Bottom_UpgradeBtn";

    // The HUD's shown buttons at each checkpoint of chapter two (checkpoint 5 ends it at once); the staff boost
    // shows from chapter one on.
    private static readonly string[] HUD_AT_CHECKPOINT =
    [
        BASE + " Bottom_InventoryBtn_Empty Bottom_HouseBtn LeftSide_BlessBtn",
        BASE + " Bottom_InventoryBtn_Empty Bottom_HouseBtn LeftSide_OtherBranchRevenueBtn LeftSide_BlessBtn",
        BASE + " Bottom_InventoryBtn_Empty Bottom_HouseBtn LeftSide_OtherBranchRevenueBtn LeftSide_BlessBtn LeftSideBottom_AdRevenueBonusBtn",
        BASE + " Bottom_InventoryBtn Bottom_HouseBtn LeftSide_OtherBranchRevenueBtn LeftSide_BlessBtn LeftSideBottom_AdRevenueBonusBtn LeftSide_ShopBtn GemAddBtn",
        BASE + " Bottom_InventoryBtn Bottom_HouseBtn LeftSide_OtherBranchRevenueBtn LeftSide_SpecialManagementBtn LeftSide_BlessBtn LeftSideBottom_AdRevenueBonusBtn LeftSide_ShopBtn GemAddBtn",
        BASE + " Bottom_InventoryBtn Bottom_HouseBtn Bottom_BrandUpgradeBtn LeftSide_OtherBranchRevenueBtn LeftSide_SpecialManagementBtn LeftSide_BlessBtn LeftSideBottom_AdRevenueBonusBtn LeftSide_ShopBtn GemAddBtn",
    ];

    /// <summary>Chapter one played to its end on the first branch, then the second branch bought and shown.</summary>
    private static GameTestHost AtSecondBranch(int seed)
    {
        var host = GameTestHost.InTutorial().Boot();
        GameRandom.Seed(seed);
        PlayChapterOneUntil(host, () => TutorialEnded, 900f, "chapter one's end");
        host.Step(5);
        ServingBarTestKit.MoveToBranch(host, TutorialBuilder.CHAPTER_TWO_BRANCH);
        return host;
    }

    /// <summary>
    /// One move of a newcomer in chapter two: the spotlight tapped once grown, a popup the tutorial opened closed by
    /// its button, a claimable quest claimed; otherwise the first station built, staffed and upgraded as the quests ask.
    /// </summary>
    private void PlayChapterTwoMove(GameTestHost host)
    {
        if (!host.IsInGame()) return;
        if (Spotlight(host) != null)
        {
            // The magic box's item is counted from just before its spotlight's tap.
            if (ChapterTwoTutorialHelper.Checkpoint == 2 && Hub.ShopPopup!.ActiveInHierarchy) _itemsBeforeBox = DataManager.Instance.ItemUserDatas.Count;
            TapSpotlight(host);
            return;
        }
        if (Hub.PopupOkBtn is { } ok && ok.GameObject.ActiveInHierarchy)
        {
            host.TapObject(ok.GameObject);
            return;
        }
        if (Hub.PopupConfirmBtn is { } confirm && confirm.GameObject.ActiveInHierarchy)
        {
            host.TapObject(confirm.GameObject);
            return;
        }
        foreach (var popup in new[] { Hub.PremiumPackPopup, Hub.StarterPackPopup, Hub.BrandUpgradePopup })
            if (popup is { ActiveInHierarchy: true } && popup.GetComponent<PopupCommonBase>()?.CloseBtn is { } close)
            {
                host.StepSeconds(1.1f);
                host.TapObject(close.GameObject);
                host.Step(2);
                return;
            }
        // The shop, with its box opened, and the uniforms the last spotlight chose are closed by the player.
        if (ChapterTwoTutorialHelper.Checkpoint >= 2 && DataManager.Instance.ItemUserDatas.Count > _itemsBeforeBox && Hub.ShopPopup!.ActiveInHierarchy
            || ChapterTwoTutorialHelper.Checkpoint >= 3 && Hub.InventoryPopup!.ActiveInHierarchy)
        {
            // The next spotlight comes half a second after a tap; one that does not come means the steps there are over.
            host.StepSeconds(1.2f);
            if (Spotlight(host) == null) UIManager.CloseAllPopup();
            return;
        }
        if (Hub.Top_QuestIndicator!.GetComponent<QuestIndicatorBase>()?.ClaimRewardBtn is { } claim && claim.GameObject.ActiveInHierarchy && claim.IsInteractable())
        {
            host.TapObject(claim.GameObject);
            return;
        }
        var facility = MapHandler.Instance.mapInfo!.Facilities[0];
        if (!GameController.Instance.OpenedFacilityIndexes.Contains(0))
        {
            CafeTestKit.GiveGold(facility.Data.CreateFacilityCost);
            BuyKit.Facility(facility);
            return;
        }
        var station = facility.SubFacilityBases[0];
        if (!station.IsActivated)
        {
            CafeTestKit.GiveGold(station.CreateCost());
            ServingBarTestKit.BuyStation(facility, 0);
            CafeTestKit.GiveGold(2000);
            foreach (var type in facility.Lobby!.StaffTypes) BuyKit.Hire(facility.Lobby, type);
            return;
        }
        if (EngineObject.FindObjectOfType<QuestHelper>() is { QuestIndex: 0, IsComplete: false } && UIManager.PopupStackCount == 0)
        {
            CafeTestKit.GiveGold(station.CurrentUpgradeCost());
            station.UpgradeSubFacility();
        }
    }

    // The item count before the magic box step: once its item came, the player closes the shop.
    private int _itemsBeforeBox = int.MaxValue;

    private void PlayChapterTwoUntil(GameTestHost host, Func<bool> condition, float seconds, string what)
        => Until(host, () =>
        {
            if (condition()) return true;
            PlayChapterTwoMove(host);
            return condition();
        }, seconds, what);

    private static bool ChapterTwoEnded => SaveStore.Load(DataManager.CHAPTER_TWO_TUTORIAL_END_KEY, false);

    [Fact]
    public void The_second_branch_brings_in_the_hidden_features_one_spotlight_at_a_time_to_the_end()
    {
        var host = AtSecondBranch(5);
        try
        {
            host.Step(3);
            var hud = new List<string> { ShownHud(host) };
            // The HUD has no premium pack popup: the notice comes first, and the gold with its Ok.
            Until(host, () => Hub.PopupOkBtn!.GameObject.ActiveInHierarchy, 2f, "the notice");
            var gold = GameManager.Instance.Gold;
            host.TapObject(Hub.PopupOkBtn!.GameObject);
            host.StepSeconds(0.6f);
            Assert.True(SaveStore.Load(ChapterTwoTutorialHelper.CHAPTER_TWO_GOLD_GIVEN_KEY, false));
            Assert.Equal(gold + ChapterTwoTutorialHelper.GIFT_GOLD, GameManager.Instance.Gold);

            for (var checkpoint = 1; checkpoint <= 5; checkpoint++)
            {
                var next = checkpoint;
                if (checkpoint == 2) DataManager.Instance.MagicBoxKeyAmount = 2;
                PlayChapterTwoUntil(host, () => ChapterTwoTutorialHelper.Checkpoint == next, WAIT_SECONDS, $"checkpoint {next}");
                if (checkpoint == 3)
                {
                    // The box took one key of those kept (two given, one maybe claimed from the quest), and its item is one of the first three records.
                    var claimedKey = EngineObject.FindObjectOfType<QuestHelper>()!.QuestIndex >= 2 ? 1 : 0;
                    Assert.Equal(2 + claimedKey - 1, DataManager.Instance.MagicBoxKeyAmount);
                    var item = DataManager.Instance.ItemUserDatas[^1];
                    Assert.Contains((item.ItemType, item.ItemKind), DataManager.Instance.ItemDatas.Take(3).Select(d => (d.MyItemType, d.MyItemKind)));
                    Assert.True(Log.HasCaptured("Rate-the-app dialog (not shown on the desktop)"));
                    TapSpotlight(host, 5f);
                    TapSpotlight(host, 5f);
                    Assert.True(Hub.InventoryPopup!.ActiveSelf);
                }
                host.Step(3);
                hud.Add(ShownHud(host));
            }
            PlayChapterTwoUntil(host, () => ChapterTwoEnded, WAIT_SECONDS, "chapter two's end");
            host.Step(3);
            Assert.Equal(0, DataManager.Instance.DoubleTokenAmount);
            Assert.Equal(string.Join("\n", HUD_AT_CHECKPOINT), string.Join("\n", hud));
        }
        finally { host.Dispose(); }
    }

    public static TheoryData<int> Checkpoints => new() { 1, 2, 3, 4, 5 };

    /// <summary>A quit at any checkpoint resumes there with that checkpoint's HUD and plays on to the end.</summary>
    [Theory]
    [MemberData(nameof(Checkpoints))]
    public void A_quit_at_any_checkpoint_of_chapter_two_resumes_there_and_it_finishes(int checkpoint)
    {
        var host = AtSecondBranch(7);
        try
        {
            PlayChapterTwoUntil(host, () => ChapterTwoTutorialHelper.Checkpoint == checkpoint, WAIT_SECONDS, $"checkpoint {checkpoint}");
            host = host.Restart();
            host.Step(5);
            Assert.Equal(checkpoint, ChapterTwoTutorialHelper.Checkpoint);
            if (checkpoint < 5) Assert.False(ChapterTwoEnded);
            Assert.False(Hub.PopupOkBtn!.GameObject.ActiveInHierarchy, "The notice and its gift come once.");
            // Resumed at checkpoint 1 with the first quest done, the ad revenue bonus comes in at once.
            var shown = ShownHud(host);
            if (checkpoint == 1 && Spotlight(host) != null) shown = shown.Replace(" LeftSideBottom_AdRevenueBonusBtn", "");
            Assert.Equal(HUD_AT_CHECKPOINT[checkpoint], shown);
            PlayChapterTwoUntil(host, () => ChapterTwoEnded, WAIT_SECONDS, "chapter two's end");
            host.Step(3);
            Assert.Equal(HUD_AT_CHECKPOINT[^1], ShownHud(host));
        }
        finally { host.Dispose(); }
    }

    /// <summary>A quit after the notice's Ok but before the first spotlight does not give the 1,500 gold twice.</summary>
    [Fact]
    public void The_gold_gift_survives_a_quit_before_the_first_spotlight_without_repeating()
    {
        var host = AtSecondBranch(3);
        try
        {
            Until(host, () => Hub.PopupOkBtn!.GameObject.ActiveInHierarchy, 3f, "the notice");
            var gold = GameManager.Instance.Gold;
            host.TapObject(Hub.PopupOkBtn!.GameObject);
            host.StepSeconds(0.6f);
            Assert.Equal(0, ChapterTwoTutorialHelper.Checkpoint);
            host = host.Crash();
            Assert.Equal(gold + ChapterTwoTutorialHelper.GIFT_GOLD, GameManager.Instance.Gold);

            Until(host, () => Hub.PopupOkBtn!.GameObject.ActiveInHierarchy, 3f, "the notice again");
            host.TapObject(Hub.PopupOkBtn!.GameObject);
            host.StepSeconds(0.6f);
            Assert.Equal(gold + ChapterTwoTutorialHelper.GIFT_GOLD, GameManager.Instance.Gold);
        }
        finally { host.Dispose(); }
    }
}
