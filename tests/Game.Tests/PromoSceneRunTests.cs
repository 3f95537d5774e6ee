/*
 * Plays each scene of PromoScenes.ALL for 45 simulated seconds, then checks that it is loaded,
 * that no error was logged and that each script's sequence has ended or still runs as expected. A
 * second test installs the regular game and finds none of the same names registered. Both read
 * that one list, so a scene added to it is covered without an edit here.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>Every promotional and developer scene plays to its end headless, and a player's game holds none of them.</summary>
public class PromoSceneRunTests
{
    /// <summary>
    /// Scripts whose sequence must still be active after the run. The check is an equality, so a
    /// listed script that stops fails just as an unlisted one that keeps going does.
    /// </summary>
    private static readonly Type[] ENDLESS = { typeof(CrabAdv1), typeof(TubeMove), typeof(SimpleMove), typeof(Dolphin), typeof(Shark), typeof(Surfboard) };

    public static TheoryData<string> Scenes() => new(PromoScenes.ALL.Select(s => s.Name));

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Each_scene_plays_to_its_end_with_every_script_started_and_the_one_off_sequences_over(string scene)
    {
        using var run = new PromoSceneRun(scene);
        run.RunTo(45f);

        Assert.True(run.Host.Runtime.Scenes.IsLoaded(scene));
        Assert.DoesNotContain(Log.Captured, e => e.Level == LogLevel.Error);
        foreach (var script in run.Host.Runtime.Scenes.AllObjects().SelectMany(o => o.GetComponents<SceneScriptBase>()))
        {
            Assert.True(script.BuiltSequence != null, $"{script.GetType().Name} on {script.GameObject.Name} never started");
            Assert.Equal(ENDLESS.Contains(script.GetType()), script.BuiltSequence!.IsActive);
        }
    }

    [Fact]
    public void A_players_game_registers_none_of_the_scenes()
    {
        using var host = new HeadlessHost();
        GameBoot.Install(host.Runtime);
        Assert.All(PromoScenes.ALL, s => Assert.False(host.Runtime.Scenes.IsRegistered(s.Name)));
    }
}
