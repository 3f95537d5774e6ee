using Engine;
using Game;
using Xunit;
using Xunit.Abstractions;
using static Game.Tests.PlayByHandKit;
using static Game.Tests.TutorialTestKit;

namespace Game.Tests;

/// <summary>
/// Chapter one's tutorial played from a fresh save on the headless host by tapping the spotlights it shows, with the
/// player's own moves only where a step waits for gold or quests.
/// </summary>
public class ChapterOneTutorialTests
{
    private readonly ITestOutputHelper _output;

    public ChapterOneTutorialTests(ITestOutputHelper output) => _output = output;

    [Fact]
    public void A_fresh_game_is_led_from_the_empty_map_to_the_first_tip()
    {
        var host = GameTestHost.InTutorial().Boot();
        try
        {
            GameRandom.Seed(5);
            host.Step(40);
            _output.WriteLine("0: " + ShownHud(host));
            _output.WriteLine($"end {SaveStore.Load(DataManager.TUTORIAL_END_KEY, false)} helper {host.FindComponent<ChapterOneTutorialHelper>() != null} starts {GameSession.Current.NewGameStartsFinished}");
            TapSpotlight(host);
            TapSpotlight(host);
            _output.WriteLine("lobby " + GameController.Instance.OpenedFacilityIndexes.Count);
            TapSpotlight(host);
            TapSpotlight(host);
            var box = WaitForPointedBox(host);
            host.TapObject(box.GameObject);
            host.Step(5);
            _output.WriteLine("1: " + ShownHud(host) + " cp " + ChapterOneTutorialHelper.Checkpoint);
            TapSpotlight(host, 60f);
            TapSpotlight(host, 90f);
            host.Step(5);
            _output.WriteLine("2: " + ShownHud(host) + " cp " + ChapterOneTutorialHelper.Checkpoint);
            TapSpotlight(host, 300f, () => PlayOneMove(host));
            var tooltip = PlayerTestKit.OpenUpgradeTooltips(host);
            _output.WriteLine("tooltips " + tooltip.Count);
        }
        finally { host.Dispose(); }
    }
}
