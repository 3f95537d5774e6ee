/*
 * Checks what the HUD shows for a given save: which buttons a chapter-two checkpoint opens, what
 * the wallet texts read, when the branch and hire alerts appear, and which tools a developer's
 * game adds. The gate tests write the checkpoint to the save and reload the HUD, because it reads
 * these values at its start. Other tests carry state over a restart, or set the developer flag
 * between creating the host and booting it. Buttons are tapped through the host, so their wiring
 * is tested along with their effect.
 */
using Engine;
using Game;
using Xunit;
using static Game.Tests.ScreenTestKit;

namespace Game.Tests;

/// <summary>The HUD's buttons follow the chapter-two checkpoint, and the top bar and alerts read the save at start.</summary>
public class HudGateTests
{
    /// <summary>
    /// Each entry pairs by index with ShownFrom, so a button added here needs its checkpoint at the
    /// same place there.
    /// </summary>
    private static readonly string[] Gated =
    {
        nameof(UIManager.LeftSide_OtherBranchRevenueBtn), nameof(UIManager.LeftSideBottom_AdRevenueBonusBtn),
        nameof(UIManager.Bottom_InventoryBtn), nameof(UIManager.LeftSide_ShopBtn), nameof(UIManager.GemAddBtn),
        nameof(UIManager.LeftSide_SpecialManagementBtn), nameof(UIManager.Bottom_BrandUpgradeBtn),
    };

    // The checkpoint from which each gated button shows, in the order of Gated.
    private static readonly int[] ShownFrom = { 1, 2, 3, 3, 3, 4, 5 };

    /// <summary>
    /// Both values must be saved before the reload, as the HUD picks them up while starting.
    /// </summary>
    private static UIManager HudAt(GameTestHost host, bool chapterTwoEnded, int checkpoint)
    {
        SaveStore.Save(DataManager.CHAPTER_TWO_TUTORIAL_END_KEY, chapterTwoEnded);
        SaveStore.Save(DataManager.CHAPTER_TWO_TUTORIAL_INDEX_KEY, checkpoint);
        return HudTestKit.ReloadHud(host);
    }

    [Fact]
    public void Until_chapter_two_ends_each_button_shows_from_its_checkpoint()
    {
        using var host = GameTestHost.Create().Boot();
        // Runs from 0, where no gated button shows, to 5, where all do. At 3, for example, the
        // first five show while special management (4) and brand upgrade (5) stay hidden.
        for (var r = 0; r <= 5; r++)
        {
            HudAt(host, false, r);
            for (var i = 0; i < Gated.Length; i++)
                Assert.True(host.IsShown(Gated[i]) == r >= ShownFrom[i], $"{Gated[i]} at checkpoint {r}");
            // The empty inventory button fills the place until checkpoint 3, where the real one
            // takes over.
            Assert.Equal(r < 3, host.IsShown(nameof(UIManager.Bottom_InventoryBtn_Empty)));
        }
    }

    [Fact]
    public void After_chapter_two_the_start_still_hides_the_boost_tokens_and_shop_below_their_checkpoints()
    {
        using var host = GameTestHost.Create().Boot();
        // With the chapter ended, brand upgrade shows at checkpoint 2 although its own is 5.
        // Special management, the shop and the gem button still wait for theirs, and at 3 only the
        // first of these is left hidden.
        HudAt(host, true, 2);
        Assert.False(host.IsShown(nameof(UIManager.LeftSide_SpecialManagementBtn)));
        Assert.False(host.IsShown(nameof(UIManager.LeftSide_ShopBtn)));
        Assert.False(host.IsShown(nameof(UIManager.GemAddBtn)));
        Assert.True(host.IsShown(nameof(UIManager.Bottom_BrandUpgradeBtn)));
        Assert.True(host.IsShown(nameof(UIManager.LeftSideBottom_AdRevenueBonusBtn)));

        HudAt(host, true, 3);
        Assert.False(host.IsShown(nameof(UIManager.LeftSide_SpecialManagementBtn)));
        Assert.True(host.IsShown(nameof(UIManager.LeftSide_ShopBtn)));
    }

    [Fact]
    public void The_finished_game_shows_every_button_and_the_wallet()
    {
        using var host = GameTestHost.Create().Boot();
        HudTestKit.WithInvariantCulture(() =>
        {
            // The text update is passed in with the earning, so the top bar can be read right away
            // without stepping a frame.
            GameManager.Instance.EarnGold(12_345_678, false, UIManager.Instance!.UpdateGoldText);
            GameManager.Instance.EarnGem(100_000, false, UIManager.Instance.UpdateGemText);
            Assert.Equal("12,345.7K", host.ReadText(nameof(UIManager.Top_GoldText)));
            Assert.Equal("99999+", host.ReadText(nameof(UIManager.Top_GemText)));
        });
        // No checkpoint is set here: the host starts a new game as a finished one, which opens
        // each gate.
        foreach (var name in Gated) Assert.True(host.IsShown(name), name);
        Assert.False(host.IsShown(nameof(UIManager.Top_QuestIndicator)));
        Assert.False(host.IsShown(nameof(UIManager.Top_GoldBonusLabel)));
        Assert.Same(UIManager.Instance, Hud.Current);

        host.TapObject(nameof(UIManager.LeftSide_ShopBtn));
        Assert.True(UIManager.Instance!.ShopPopup!.ActiveSelf);
    }

    [Fact]
    public void The_branch_alert_is_hidden_when_every_branch_is_bought_however_rich()
    {
        // Restart disposes this host and returns another, so the variable is reassigned and
        // disposed in finally; a using variable could not be.
        var host = GameTestHost.Create().Boot();
        try
        {
            GameManager.Instance.EarnGold(2_000_000_000L, false);
            HudTestKit.ReloadHud(host);
            // Shows that this much gold does raise the alert while branches are left to buy;
            // otherwise its absence later would prove nothing.
            Assert.True(host.IsShown(nameof(UIManager.CanPurchaseBranchAlert)));

            foreach (var record in DataManager.Instance.BranchUserDatas) record.IsPurchased = true;
            // The purchases reach the next game through the save that quitting makes.
            host = host.Restart();
            GameManager.Instance.EarnGold(2_000_000_000L, false);
            HudTestKit.ReloadHud(host);
            Assert.False(host.IsShown(nameof(UIManager.CanPurchaseBranchAlert)));
        }
        finally { host.Dispose(); }
    }

    // The restaurant's first chef costs 60 gold.
    [Theory]
    [InlineData(60, true)]
    [InlineData(59, false)]
    public void After_a_restart_the_hire_alert_is_right_before_any_gold_changes(long gold, bool affordable)
    {
        var host = GameTestHost.Create().Boot();
        try
        {
            var restaurant = Facility(RESTAURANT);
            BuyKit.Facility(restaurant);
            BuyKit.SubFacility(restaurant.SubFacilityBases[0]);
            // Earning the difference to the present gold leaves exactly the wanted amount,
            // whatever the two purchases left over.
            GameManager.Instance.EarnGold(gold - GameManager.Instance.Gold, true);
            var changes = 0;

            host = host.Restart();
            // Added once the next game has booted, so it counts the changes in the three frames
            // below. With none of them, the alerts must owe their state to the loaded save.
            GameManager.OnGoldChange += () => changes++;
            host.Step(3);

            Assert.Equal((gold, 0), (GameManager.Instance.Gold, changes));
            Assert.Equal(affordable, UIManager.Instance!.CanHireAlert!.ActiveSelf);
            Assert.Equal(affordable, Facility(RESTAURANT).Lobby!.CanHireAlertScene!.ActiveSelf);
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void The_shipped_hud_wires_no_developer_button()
    {
        using var host = GameTestHost.Create().Boot();
        var hub = UIManager.Instance!;
        Assert.Null(hub.ReloadSceneDebug);
        Assert.Null(hub.ToggleFPSButtonDebug);
        // Looks through all objects of the UI scene, so a debug button that no UIManager field
        // refers to would be found as well.
        Assert.DoesNotContain(host.Runtime.Scenes.AllObjects(), o => o.Name.Contains("Debug", StringComparison.Ordinal) && o.Scene.Name == SceneNames.UI_SCENE);
    }

    [Fact]
    public void A_players_game_has_no_developer_button_and_ignores_the_wallet_tools()
    {
        using var host = GameTestHost.Create().Boot();
        var hub = UIManager.Instance!;
        Assert.Null(hub.ShowAdDebug);
        Assert.Null(hub.GenerateCustomerDebug);
        Assert.Null(hub.GenerateRandomItemDebug);
        // A known wallet, so that the two calls below can be seen to add nothing.
        SetWallet(10, 2);
        hub.DEBUG_EarnGold(1000);
        hub.DEBUG_EarnGem(50);
        Assert.Equal((10L, 2L), (GameManager.Instance.Gold, GameManager.Instance.Gem));
        Assert.True(Log.HasCaptured("DEBUG_EarnGold is a developer tool; a player's game ignores it.", editorChannel: false));
    }

    [Fact]
    public void A_developers_game_has_every_developer_button_wired_and_the_wallet_tools()
    {
        using var host = GameTestHost.Create();
        // The flag has to be set before Boot loads the HUD; by default the developer buttons stay
        // null.
        GameSession.Current.IsDeveloper = true;
        host.Boot();
        var hub = UIManager.Instance!;
        HudTestKit.WithInvariantCulture(() =>
        {
            // 9,000,000 plus 3,000,000 crosses the bound of 10,000,000, so the text changes to
            // thousands; the gems pass their cap of 99,999. InitTexts then writes both amounts in
            // full.
            SetWallet(9_000_000, 0);
            hub.DEBUG_EarnGold(3_000_000);
            hub.DEBUG_EarnGem(123_456);
            Assert.Equal((12_000_000L, 123_456L), (GameManager.Instance.Gold, GameManager.Instance.Gem));
            Assert.Equal(("12,000.0K", "99999+"), (hub.Top_GoldText!.Value, hub.Top_GemText!.Value));
            hub.InitTexts();
            Assert.Equal(("12,000,000", "123,456"), (hub.Top_GoldText.Value, hub.Top_GemText.Value));
        });
        // Flushing first brings pending values to the file, so the gold made by the tool would
        // appear there if it had been saved.
        SaveStore.Flush();
        Assert.DoesNotContain("\"Gold\": 12000000", File.ReadAllText(host.SavePath));

        // The developer buttons wait in the settings panel until its developer toggle shows them.
        var settings = SettingsTestKit.OpenSettings(host);
        SettingsTestKit.Press(host, settings.ToggleDebugBtns!);
        foreach (var button in new[] { hub.ShowAdDebug, hub.GenerateCustomerDebug, hub.GenerateRandomItemDebug, hub.ReloadSceneDebug, hub.ToggleFPSButtonDebug })
        {
            Assert.NotNull(button);
            Assert.True(button!.GameObject.ActiveInHierarchy, button.GameObject.Name);
            // No listener would leave the button dead; a second one would run its action twice for
            // each tap.
            Assert.Equal(1, button.OnClick.ListenerCount);
        }

        var items = DataManager.Instance.ItemUserDatas.Count;
        host.TapObject(hub.GenerateRandomItemDebug!.GameObject);
        host.Step();
        Assert.Equal(items + 1, DataManager.Instance.ItemUserDatas.Count);

        // The ad's reward is one gem, saved at once.
        var ads = (LocalAdService)Services.Ads!;
        host.TapObject(hub.ShowAdDebug!.GameObject);
        // Waits slightly longer than the ad runs, so that its reward has been paid: 123,456 + 1
        // gems.
        host.StepSeconds(ads.Settings.ShowSeconds + 0.2f);
        Assert.Equal(123_457L, GameManager.Instance.Gem);
        SaveStore.Flush();
        Assert.Equal(123_457L, SavedFile.Read(host.SavePath).Long(GameManager.GEM_KEY));
        var rate = hub.ToggleFPSButtonDebug!.GetComponentInChildren<Text>()!;
        Assert.Equal(Application.TargetFrameRate.ToString(System.Globalization.CultureInfo.InvariantCulture), rate.Value);
        // The frame rate is static and outlives this host, so it is put back in finally for the
        // tests that follow.
        var before = Application.TargetFrameRate;
        try
        {
            // A fixed start makes the steps known: a tap goes from 60 to 120, the next from 120 to
            // 30, and the label follows.
            Application.TargetFrameRate = 60;
            host.TapObject(hub.ToggleFPSButtonDebug.GameObject);
            host.Step();
            Assert.Equal(("120", 120), (rate.Value, Application.TargetFrameRate));
            host.TapObject(hub.ToggleFPSButtonDebug.GameObject);
            host.Step();
            Assert.Equal(30, Application.TargetFrameRate);
        }
        finally { Application.TargetFrameRate = before; }

        // A previous branch other than 0 shows that the reload goes to branch 0 by itself, passing
        // through the bumper scene.
        DataManager.Instance.PrevBranchIdx = 3;
        host.TapObject(hub.ReloadSceneDebug!.GameObject);
        host.Step();
        Assert.True(host.Runtime.Scenes.IsLoaded(SceneNames.BUMPER_SCENE));
        Assert.Equal(0, DataManager.Instance.CurrentBranchIdx);
    }
}
