using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>The HUD's buttons follow the chapter-two checkpoint, and the top bar and alerts read the save at start.</summary>
public class HudGateTests
{
    private static readonly string[] Gated =
    {
        nameof(UIManager.LeftSide_OtherBranchRevenueBtn), nameof(UIManager.LeftSideBottom_AdRevenueBonusBtn),
        nameof(UIManager.Bottom_InventoryBtn), nameof(UIManager.LeftSide_ShopBtn), nameof(UIManager.GemAddBtn),
        nameof(UIManager.LeftSide_SpecialManagementBtn), nameof(UIManager.Bottom_BrandUpgradeBtn),
    };

    // The checkpoint from which each gated button shows, in the order of Gated.
    private static readonly int[] ShownFrom = { 1, 2, 3, 3, 3, 4, 5 };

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
        for (var r = 0; r <= 5; r++)
        {
            HudAt(host, false, r);
            for (var i = 0; i < Gated.Length; i++)
                Assert.True(host.IsShown(Gated[i]) == r >= ShownFrom[i], $"{Gated[i]} at checkpoint {r}");
            Assert.Equal(r < 3, host.IsShown(nameof(UIManager.Bottom_InventoryBtn_Empty)));
        }
    }

    [Fact]
    public void After_chapter_two_the_start_still_hides_the_boost_tokens_and_shop_below_their_checkpoints()
    {
        using var host = GameTestHost.Create().Boot();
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
            GameManager.Instance.EarnGold(12_345_678, false, UIManager.Instance!.UpdateGoldText);
            GameManager.Instance.EarnGem(100_000, false, UIManager.Instance.UpdateGemText);
            Assert.Equal("12,345.7K", host.ReadText(nameof(UIManager.Top_GoldText)));
            Assert.Equal("99999+", host.ReadText(nameof(UIManager.Top_GemText)));
        });
        foreach (var name in Gated) Assert.True(host.IsShown(name), name);
        Assert.False(host.IsShown(nameof(UIManager.Top_QuestIndicator)));
        Assert.False(host.IsShown(nameof(UIManager.Top_GoldBonusLabel)));
        Assert.Same(UIManager.Instance, Hud.Current);

        // A feature whose popup is not in the game yet says so instead of doing nothing.
        host.TapObject(nameof(UIManager.LeftSide_ShopBtn));
        Assert.Equal(LocalizationManager.Instance.GetStringFromCode("ComingSoon"), host.ReadText("MessageText"));
    }

    [Fact]
    public void The_branch_alert_is_hidden_when_every_branch_is_bought_however_rich()
    {
        var host = GameTestHost.Create().Boot();
        try
        {
            GameManager.Instance.EarnGold(2_000_000_000L, false);
            HudTestKit.ReloadHud(host);
            Assert.True(host.IsShown(nameof(UIManager.CanPurchaseBranchAlert)));

            foreach (var record in DataManager.Instance.BranchUserDatas) record.IsPurchased = true;
            host = host.Restart();
            GameManager.Instance.EarnGold(2_000_000_000L, false);
            HudTestKit.ReloadHud(host);
            Assert.False(host.IsShown(nameof(UIManager.CanPurchaseBranchAlert)));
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
        Assert.DoesNotContain(host.Runtime.Scenes.AllObjects(), o => o.Name.Contains("Debug", StringComparison.Ordinal) && o.Scene.Name == SceneNames.UI_SCENE);
    }
}
