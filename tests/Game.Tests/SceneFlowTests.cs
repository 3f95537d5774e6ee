/*
 * Drives the scene changes of a running game frame by frame: the loading screen, the branch change
 * with its in-between screen, and the reload of the game scene. Most tests boot a host, trigger a
 * change through GameManager or the developer key, then step until the game scene is back and
 * compare the managers, the scenes and the save file. Times are counted in simulated frames, so
 * the results don't depend on the speed of the machine.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

public class SceneFlowTests
{
    /// <summary>
    /// Steps the host until the condition holds and returns the simulated time, frames times
    /// FrameDelta. The condition is tested before the first step, so one that already holds gives
    /// 0. Reaching maxSeconds fails the test, which keeps a condition that never comes true from
    /// looping forever.
    /// </summary>
    private static float SecondsUntil(GameTestHost host, Func<bool> condition, float maxSeconds = 10f)
    {
        var frames = 0;
        while (!condition())
        {
            host.Step();
            frames++;
            Assert.True(frames * host.FrameDelta < maxSeconds, "timed out");
        }
        return frames * host.FrameDelta;
    }

    [Theory]
    [InlineData(1f / 60f, RuntimePlatform.Desktop)]
    [InlineData(1f / 30f, RuntimePlatform.Desktop)]
    [InlineData(1f / 60f, RuntimePlatform.Android)]
    public void The_loading_screen_takes_its_ten_paced_steps_however_fast_the_scene_loads(float frameDelta, RuntimePlatform platform)
    {
        using var host = GameTestHost.Create(frameDelta: frameDelta);
        // Platform is static and outlives the host, so the finally block sets it back to Desktop
        // even when an assertion fails. Otherwise the Android row would leak into later tests.
        Application.Platform = platform;
        try
        {
            host.LoadScene(SceneNames.LOADING_SCENE);
            var version = host.Find("VersionText")!.GetComponent<Text>()!;
            // The waits add up to 0.8 + 0.1 + 0.5 + 0.1 = 1.5 s. The allowance of 14 frames scales
            // with the frame length: up to about 1.73 s at 60 frames a second and 1.97 s at 30.
            var seconds = SecondsUntil(host, () => host.Runtime.Scenes.IsLoaded(SceneNames.GAME_SCENE));
            // Eight steps of at least 0.1 s, step nine's 0.1 s and 0.5 s more, the last step's 0.1 s, and a few frames.
            Assert.InRange(seconds, 1.5f, 1.5f + 14 * frameDelta);
            Assert.Equal(Application.Version, version.Value);
        }
        finally
        {
            Application.Platform = RuntimePlatform.Desktop;
        }
        host.Step();
        Assert.True(host.IsInGame());
        Assert.Null(host.Find("LoadingCanvas"));
        Assert.NotNull(Camera.Main);
    }

    [Fact]
    public void A_branch_change_saves_the_user_data_not_the_wallet_and_shows_both_branches_for_two_seconds()
    {
        using var host = GameTestHost.Create().Boot();
        GameManager.Instance.EarnGold(1000, false);
        DataManager.Instance.MagicBoxKeyAmount = 3;
        var before = 0;
        GameManager.BeforeBranchChange += () => before++;

        GameManager.Instance.ChangeBranch(2);
        host.Step();

        // Read one frame after the change, while the branch screen is still up, so the save must
        // happen on leaving the old branch and not on arrival in the new one.
        var file = File.ReadAllText(host.SavePath);
        Assert.Contains("\"CurrentBranchIdx\": 2", file);
        Assert.Contains("\"MagicBoxKeyAmount\": 3", file);
        // The wallet holds 1000 gold in memory but the file must not show it yet. The two checks
        // above rely on the same spacing after the colon, so a change of file format fails there
        // instead of letting this one pass unnoticed.
        Assert.DoesNotContain("\"Gold\": 1000", file);
        Assert.Equal((1, 0, 2), (before, DataManager.Instance.PrevBranchIdx, AnalyticsManager.Instance.CurrentBranchIdx));
        Assert.True(AdManager.Instance.ShowAdOnBranchChange);
        Assert.True(host.Runtime.Scenes.IsLoaded(SceneNames.BUMPER_SCENE));
        host.Step();
        Assert.Equal(GameText.Get("Branch0"), host.Find("PrevBranchName")!.GetComponent<Text>()!.Value);
        Assert.Equal(GameText.Get("Branch2"), host.Find("NextBranchName")!.GetComponent<Text>()!.Value);
        Assert.NotNull(host.Find("NextBranchThumbnail")!.GetComponent<Image>()!.Sprite);

        var seconds = SecondsUntil(host, host.IsInGame);
        Assert.InRange(seconds, 2f, 2.2f);
        Assert.Equal(1000L, GameManager.Instance.Gold);
        Assert.Equal(2, DataManager.Instance.CurrentBranchIdx);
    }

    [Fact]
    public void The_developer_key_cycles_through_every_branch_by_the_real_branch_change()
    {
        using var host = GameTestHost.Create();
        // Set before Boot, because the key has to be there once the game is up.
        GameSession.Current.IsDeveloper = true;
        host.Boot();
        var count = DataManager.Instance.BranchDatas.Length;
        for (var i = 1; i <= count; i++)
        {
            host.PressKey(KeyCode.B);
            Assert.True(host.Runtime.Scenes.IsLoaded(SceneNames.BUMPER_SCENE));
            SecondsUntil(host, host.IsInGame);
            // The remainder covers the wrap: with three branches the presses lead to 1, 2 and then
            // 0 again.
            Assert.Equal(i % count, DataManager.Instance.CurrentBranchIdx);
        }
    }

    [Fact]
    public void A_players_game_has_no_developer_key_and_a_developers_jump_to_a_branch_not_bought_is_for_that_run_only()
    {
        // The block disposes the player's host before the developer's game is created.
        using (var player = GameTestHost.Create().Boot())
        {
            player.PressKey(KeyCode.B);
            player.Step(3);
            Assert.False(player.Runtime.Scenes.IsLoaded(SceneNames.BUMPER_SCENE));
            Assert.Equal(0, DataManager.Instance.CurrentBranchIdx);
            Assert.Null(player.FindComponent<DebugBranchKey>(true));
        }

        // Declared without using because the variable is reassigned by Restart, which a using
        // variable doesn't allow. The finally block disposes whichever host is current.
        var host = GameTestHost.Create();
        try
        {
            GameSession.Current.IsDeveloper = true;
            host.Boot();
            host.PressKey(KeyCode.B);
            SecondsUntil(host, host.IsInGame);
            Assert.Equal(1, DataManager.Instance.CurrentBranchIdx);
            Assert.False(DataManager.Instance.GetBranchUserData(1).IsPurchased);
            // Memory says branch 1 while the file on disk still says 0. That difference is what
            // makes the restart below return to branch 0.
            Assert.Equal(0, SavedFile.Read(host.SavePath)[DataManager.CURRENT_BRANCH_IDX_KEY].GetInt32());

            host = host.Restart();
            Assert.Equal(0, DataManager.Instance.CurrentBranchIdx);
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void A_timer_that_ends_during_the_branch_change_screen_creates_no_manager()
    {
        using var host = GameTestHost.Create().Boot();
        // The timer lasts 1 s and the branch screen about 2 s, so after 1.5 s the callback has run
        // while the game scene was away. A callback that reached for a scene's manager at that
        // moment could make the singleton code create one.
        TimeManager.Instance.AddRemainNpTime("EndsOnTheBumper", 1f, () => GameManager.Instance.EarnGold(7, false, Hud.UpdateGoldText));
        GameManager.Instance.ChangeBranch(1);
        host.StepSeconds(1.5f);
        Assert.True(host.Runtime.Scenes.IsLoaded(SceneNames.BUMPER_SCENE));
        Assert.Equal(7L, GameManager.Instance.Gold);
        SecondsUntil(host, host.IsInGame);
        // An automatically created manager would show up by its name suffix, and the log check
        // also catches one that was created and has since gone.
        Assert.DoesNotContain(host.Runtime.Scenes.AllObjects(), o => o.Name.EndsWith("_AutoCreated", StringComparison.Ordinal));
        Assert.False(Log.HasCaptured("Singleton instance has been created"));
    }

    [Fact]
    public void The_top_bar_follows_the_balances_through_the_wallet_callbacks()
    {
        using var host = GameTestHost.Create().Boot();
        var hud = UIManager.Instance!;
        // The balance reaches the bar through the callback passed in, and the gold text has to
        // come out with a thousands separator.
        GameManager.Instance.EarnGold(12_500, false, hud.UpdateGoldText);
        GameManager.Instance.EarnGem(8, false, hud.UpdateGemText);
        Assert.Equal(("12,500", "8"), (hud.Top_GoldText!.Value, hud.Top_GemText!.Value));
    }

    [Fact]
    public void Reloading_the_scene_loads_the_game_scene_alone_and_keeps_the_unsaved_upgrades()
    {
        using var host = GameTestHost.Create().Boot();
        var station = ScreenTestKit.BuildWithFirstStation(host, ScreenTestKit.RESTAURANT).SubFacilityBases[0];
        // Exactly the price of one upgrade, which takes the station from level 1 to the level 2
        // expected at the end.
        ScreenTestKit.SetWallet(station.CurrentUpgradeCost(), 0);
        Assert.True(station.UpgradeSubFacility());
        // Taken before the reload, since Instance will point to the new scene's objects afterwards
        // and the old ones could no longer be checked.
        var (oldScene, oldController, oldHud, wallet) = (host.Runtime.Scenes.GetSceneByName(SceneNames.GAME_SCENE), GameController.Instance, UIManager.Instance, GameManager.Instance);

        wallet.ReloadScene();
        host.Step();

        // In place of every loaded scene: the old game and HUD are gone, and only the persistent managers stay.
        var persistent = wallet.GameObject.Scene;
        // Scenes without root objects are left out, so an emptied scene that is still listed
        // doesn't count as loaded content.
        var holding = host.Runtime.Scenes.LoadedScenes.Where(s => s != persistent && s.RootObjects.Count > 0);
        Assert.Equal([SceneNames.GAME_SCENE], holding.Select(s => s.Name));
        Assert.NotSame(oldScene, host.Runtime.Scenes.GetSceneByName(SceneNames.GAME_SCENE));
        Assert.True(oldController.IsDestroyed && oldHud!.IsDestroyed);
        Assert.True(host.StepUntil(host.IsInGame, 2f));
        host.Step(2);
        Assert.Same(wallet, GameManager.Instance);
        // The facility is looked up again because the old station went with its scene. Its level
        // can only come from data the persistent managers kept.
        Assert.Equal(2, ScreenTestKit.Facility(ScreenTestKit.RESTAURANT).SubFacilityBases[0].SubFacilityLevel);
    }

    [Fact]
    public void A_branch_that_does_not_exist_is_not_entered()
    {
        using var host = GameTestHost.Create().Boot();
        // The length is the first index past the last branch, the smallest value that must be
        // refused.
        GameManager.Instance.ChangeBranch(DataManager.Instance.BranchDatas.Length);
        host.Step();
        Assert.True(host.IsInGame());
        Assert.Equal(0, DataManager.Instance.CurrentBranchIdx);
    }
}
