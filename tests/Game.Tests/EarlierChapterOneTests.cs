using Engine;
using Game;
using Xunit;
using static Game.Tests.PlayByHandKit;
using static Game.Tests.PlayerTestKit;
using static Game.Tests.TutorialTestKit;

namespace Game.Tests;

/// <summary>
/// The earlier chapter-one flow in its developer scene, played from a fresh save by tapping its spotlights: to its
/// end, again after a quit half-way (passing over what stands), and its boost-token button by the chapter-two
/// checkpoint.
/// </summary>
public class EarlierChapterOneTests
{
    private const float FLOW_SECONDS = 900f;

    private static FacilityBase Restaurant => MapHandler.Instance.mapInfo!.Facilities[0];

    [Fact]
    public void The_flow_leads_a_fresh_game_to_its_end_and_a_quit_half_way_resumes_past_what_stands()
    {
        var directory = GameTestHost.NewDataDirectory();
        var host = OpenScene(directory);
        try
        {
            GameRandom.Seed(5);
            Assert.Null(host.FindComponent<ChapterOneTutorialHelper>());
            Assert.NotNull(host.FindComponent<ChapterOneTutorialHelperBackup>());
            host.Step(40);
            Assert.False(UIManager.Instance!.Bottom_Bar!.GameObject.ActiveSelf);
            Assert.False(UIManager.Instance.LeftSide_ShopBtn!.GameObject.ActiveSelf);

            PlayFlowUntil(host, () => StaffManager.Instance.GetStaffList(0).Count == 1 && UIManager.PopupStackCount == 0, "the first chef");
            host.Step(3);
            Assert.False(TutorialEnded);

            // A quit with the lobby, the restaurant, an upgraded station and a chef standing: the flow starts again
            // at its first step and passes over all of them, straight to cooking.
            host = Reopen(host, directory);
            Until(host, () => Spotlight(host) != null, 20f, "the first spotlight after the quit");
            var work = host.FindComponent<ChapterOneTutorialHelperBackup>()!._playerWorkButtonObject!;
            Assert.Equal(host.ScreenPointOf(work), host.ScreenPointOf(Spotlight(host)!.Transform.Find("Hole")!.GameObject), new PointComparer());

            try { PlayFlowUntil(host, () => TutorialEnded, "the flow's end"); }
            catch (InvalidOperationException e)
            {
                var s1 = Restaurant.SubFacilityBases[1];
                throw new InvalidOperationException($"{e.Message}; S1 {s1.IsActivated} cost {s1.CreateCost()} gold {GameManager.Instance.Gold} s0 level {Restaurant.SubFacilityBases[0].SubFacilityLevel} idle {GameController.Instance.Player?.IsIdle} popups {UIManager.PopupStackCount} place {s1.CreatePlaceHolder?.ActiveInHierarchy} clean {RestaurantTestKit.ShownCleanButton() != null} boxes {GameController.Instance.NewBoxContainer!.GetComponentsInChildren<LeanSelectableNewBox>().Length}");
            }
            host.Step(5);
            Assert.True(Restaurant.SubFacilityBases[1].IsActivated);
            Assert.Single(StaffManager.Instance.GetStaffList(0));
            Assert.Empty(Spotlights(host));
            Assert.False(UIManager.Instance!.LeftSide_SpecialManagementBtn!.GameObject.ActiveSelf);
            Assert.True(UIManager.Instance.Bottom_Bar!.GameObject.ActiveSelf);
        }
        finally
        {
            host.Dispose();
            Directory.Delete(directory, true);
        }
    }

    /// <summary>The boost-token button shows from its chapter-two checkpoint on, in this scene as on the HUD.</summary>
    [Theory]
    [InlineData(HudTutorialGates.GATE_BOOST_TOKENS - 1, false)]
    [InlineData(HudTutorialGates.GATE_BOOST_TOKENS, true)]
    public void The_boost_token_button_follows_the_chapter_two_checkpoint(int checkpoint, bool shown)
    {
        var directory = GameTestHost.NewDataDirectory();
        var host = OpenScene(directory);
        try
        {
            GameManager.Instance.EarnGold(500, true);
            SaveStore.Save(DataManager.TUTORIAL_END_KEY, true);
            SaveStore.Save(ChapterOneTutorialHelper.CHAPTER_ONE_CLEAR_KEY, true);
            SaveStore.Save(DataManager.CHAPTER_TWO_TUTORIAL_INDEX_KEY, checkpoint);
            host = Reopen(host, directory);
            host.Step(10);

            Assert.Equal(shown, UIManager.Instance!.LeftSide_SpecialManagementBtn!.GameObject.ActiveSelf);
            Assert.Empty(Spotlights(host));
        }
        finally
        {
            host.Dispose();
            Directory.Delete(directory, true);
        }
    }

    private static GameTestHost OpenScene(string directory)
    {
        var host = GameTestHost.InTutorialOnDirectory(directory);
        PromoScenes.Install(host.Runtime);
        host.LoadScene(PromoScenes.EARLIER_CHAPTER_ONE);
        Until(host, host.IsInGame, 10f, "the developer scene");
        host.Step();
        return host;
    }

    private static GameTestHost Reopen(GameTestHost host, string directory)
    {
        host.Quit();
        host.Dispose();
        return OpenScene(directory);
    }

    /// <summary>
    /// A newcomer in this flow: the spotlight tapped once grown, the pointed box opened, the upgrade tooltip the sign
    /// board's spotlight opened pressed; otherwise cooking and cleaning by hand.
    /// </summary>
    private static void PlayFlowUntil(GameTestHost host, Func<bool> condition, string what)
        => Until(host, () =>
        {
            if (condition()) return true;
            if (Spotlight(host) != null) TapSpotlight(host);
            else if (GameController.Instance.NewBoxContainer!.GetComponentsInChildren<LeanSelectableNewBox>()
                         .FirstOrDefault(b => b.ArrowIndicator is { ActiveSelf: true }) is { } box)
            {
                host.TapObject(box.GameObject);
                host.Step(2);
            }
            else if (Restaurant.SubFacilityBases[0].SubFacilityLevel == 1 && OpenUpgradeTooltips(host) is [{ UpgradeButton: { } upgrade }, ..])
            {
                host.StepSeconds(UpgradeTooltipBase.SHOW_SECONDS + 0.05f);
                host.TapObject(upgrade.GameObject);
                host.Step(2);
            }
            else if (!WaitsForTheGuide()) PlayOneMove(host);
            return condition();
        }, FLOW_SECONDS, what);

    // With a chef hired the player waits, idle, for the spotlights of the second station and of the cleaning.
    private static bool WaitsForTheGuide() => StaffManager.Instance.GetStaffList(0).Count > 0
        && (Restaurant.SubFacilityBases[1].IsActivated || GameManager.Instance.Gold >= Restaurant.SubFacilityBases[1].CreateCost());

    private sealed class PointComparer : IEqualityComparer<System.Numerics.Vector2>
    {
        public bool Equals(System.Numerics.Vector2 a, System.Numerics.Vector2 b) => System.Numerics.Vector2.Distance(a, b) < 2f;

        public int GetHashCode(System.Numerics.Vector2 v) => 0;
    }
}
