/*
 * Checks the brand abilities at two levels: the static price, currency, value and top-level rules
 * of BrandListItemBase, and the popup rows that apply them. The popup tests prepare the wallet,
 * level or ad setting first, then use OpenRow or Open to tap the HUD button and reach the rows.
 * After a level-up they compare the row's texts with the managers' state, and where it matters
 * with the save file or a restarted game.
 */
using Engine;
using Game;
using Xunit;
using Ability = Game.GameVariables.BrandAbility;

namespace Game.Tests;

/// <summary>The brand popup: the six abilities' prices, values and top levels, and levelling them from the HUD's brand button.</summary>
public class BrandTests
{
    /// <summary>
    /// Values grow by a fixed step from a base at level 1. AdRevenue starts at 50 and adds 3 per
    /// level, so level 3 gives 50 + 2 * 3 = 56 and the next 59. TipProbability starts at 25 and
    /// adds 1, so level 20 gives 44 and its top level, 21, gives 45.
    /// </summary>
    [Theory]
    [InlineData(Ability.BrandRevenue, 1, 10, false, 0f, 1f, 31)]
    [InlineData(Ability.BrandRevenue, 2, 15, false, 1f, 2f, 31)]
    [InlineData(Ability.BrandRevenue, 3, 25, false, 2f, 3f, 31)]
    [InlineData(Ability.BrandRevenue, 30, 205, false, 29f, 30f, 31)]
    [InlineData(Ability.AdRevenue, 1, 10_000, true, 50f, 53f, 31)]
    [InlineData(Ability.AdRevenue, 3, 70_000, true, 56f, 59f, 31)]
    [InlineData(Ability.AdRevenueDuration, 1, 10, false, 0f, 5f, 31)]
    [InlineData(Ability.OfflineRevenue, 2, 30_000, true, 2.5f, 5f, 31)]
    [InlineData(Ability.OfflineRevenueDuration, 6, 45, false, 25f, 30f, 31)]
    [InlineData(Ability.TipProbability, 1, 10, false, 25f, 26f, 21)]
    [InlineData(Ability.TipProbability, 20, 135, false, 44f, 45f, 21)]
    public void Each_ability_has_its_price_currency_value_and_top_level(Ability ability, int level, int price, bool gold, float value, float next, int max)
    {
        Assert.Equal(price, BrandListItemBase.Price(ability, level));
        Assert.Equal(gold ? WalletBalance.Gold : WalletBalance.Gem, BrandListItemBase.Currency(ability));
        Assert.Equal(value, BrandListItemBase.Value(ability, level));
        Assert.Equal(next, BrandListItemBase.Value(ability, level + 1));
        Assert.Equal(max, BrandListItemBase.GetBrandAbilityMaxLevel(ability));
    }

    [Fact]
    public void Levelling_the_brand_revenue_pays_its_gems_saves_the_level_with_them_and_raises_the_other_branches_revenue_at_once()
    {
        using var host = GameTestHost.Create().Boot();
        var second = DataManager.Instance.GetBranchUserData(1);
        second.IsPurchased = true;
        second.ProgressPercent = 1f;
        // The record was edited directly, so the income is recalculated by hand to get a starting
        // figure: full progress at brand level 1 yields the whole maximum of 1510.
        GameController.Instance.CalculateOtherBranchRevenue();
        Assert.Equal(1510L, GameController.Instance.BranchRevenuePerUnit);
        // Twelve gems pay for the first level at 10 and leave 2, too few for the next one at 15.
        ScreenTestKit.SetWallet(0, 12);
        var row = OpenRow(host, Ability.BrandRevenue);
        Assert.Equal(GameText.Get("Desc_BrandRevenue") + " +0%", row.BrandDescText!.Value);
        Assert.Equal(GameText.Get("Level") + " 1", row.AbilityLevelText!.Value);
        Assert.Equal("0% > <color=#09A20D>1%</color>", row.AbilityValueText!.Value);
        var writes = SaveStore.FileWriteCount;

        host.TapObject(row.UpgradeButton!.GameObject);
        host.Step();

        Assert.Equal(2, DataManager.Instance.BranchRevenue_Level);
        Assert.Equal(2L, GameManager.Instance.Gem);
        // Level 2 adds 1%: 1510 * 1.01 = 1525.1, rounded to 1525. No recalculation is called here,
        // so the level-up must trigger it.
        Assert.Equal(1525L, GameController.Instance.BranchRevenuePerUnit);
        Assert.Equal(writes + 1, SaveStore.FileWriteCount);
        var file = SavedFile.Read(host.SavePath);
        // The pair is gems left, then the new level; both happen to be 2.
        Assert.Equal((2L, 2L), (file.Long(GameManager.GEM_KEY), file.Long(nameof(DataManager.BranchRevenue_Level))));
        Assert.Equal(GameText.Get("Level") + " 2", row.AbilityLevelText.Value);
        Assert.Equal("15", row.UpgradeCostText!.Value);

        // Two gems do not cover the next level: nothing changes and the wallet says so.
        host.TapObject(row.UpgradeButton.GameObject);
        Assert.Equal((2, 2L), (DataManager.Instance.BranchRevenue_Level, GameManager.Instance.Gem));
        Assert.Equal(GameText.Get("LackGem"), host.ReadText("MessageText"));
    }

    [Fact]
    public void The_tip_chance_rises_a_point_per_level_at_once_and_again_at_the_next_start()
    {
        // Restart hands back a new host, which a using variable could not be reassigned to, so the
        // finally block disposes whichever host is current.
        var host = GameTestHost.Create().Boot();
        try
        {
            ScreenTestKit.SetWallet(0, 1000);
            var row = OpenRow(host, Ability.TipProbability);
            for (var i = 0; i < 3; i++) host.TapObject(row.UpgradeButton!.GameObject);
            Assert.Equal(4, DataManager.Instance.TipProbability_Level);
            // The bonus is a fraction that counts only the points above level 1: level 4 gives 28
            // against a base of 25, so 3 points or 0.03. Five decimals absorb float error.
            Assert.Equal(0.03f, GameController.Instance.BrandBonusValue_TipProb, 5);
            Assert.Equal(1000L - 10 - 15 - 25, GameManager.Instance.Gem);

            host = host.Restart();
            // The level and the bonus must now come from the save, since nothing sets them after
            // the restart.
            host.Step(2);
            Assert.Equal(4, DataManager.Instance.TipProbability_Level);
            Assert.Equal(0.03f, GameController.Instance.BrandBonusValue_TipProb, 5);
        }
        finally { host.Dispose(); }
    }

    [Fact]
    public void At_its_top_level_an_ability_shows_the_max_marker_and_a_level_up_is_refused_without_payment()
    {
        using var host = GameTestHost.Create().Boot();
        // Set before the popup opens, so that the row is filled at its top level.
        DataManager.Instance.TipProbability_Level = 21;
        ScreenTestKit.SetWallet(0, 1000);
        var row = OpenRow(host, Ability.TipProbability);
        Assert.False(row.UpgradeButton!.GameObject.ActiveSelf);
        Assert.True(row.MaxLevelObject!.ActiveSelf);
        Assert.Equal(GameText.Get("MaxLevel"), row.AbilityLevelText!.Value);
        Assert.Equal("45%", row.AbilityValueText!.Value);

        // The hidden button cannot be tapped, so its handler and the static level-up are both
        // called directly. Each must refuse by itself, not rely on the button being hidden.
        row.UpgradeButton.OnClick.Invoke();
        BrandListItemBase.BrandAbilityLevelUp(Ability.TipProbability);

        Assert.Equal(21, DataManager.Instance.TipProbability_Level);
        Assert.Equal(1000L, GameManager.Instance.Gem);
    }

    [Fact]
    public void Without_ads_the_popup_lists_five_rows_and_the_ad_duration_row_goes_back_to_the_pool()
    {
        using var host = GameTestHost.Create().Boot();
        // Must be set before the popup opens, because the rows are chosen while it is being
        // filled.
        GameManager.Instance.NoAds = true;
        var popup = Open(host);

        // The order counts too. Only the ad duration row drops out; the ad revenue row stays.
        Assert.Equal([Ability.BrandRevenue, Ability.AdRevenue, Ability.OfflineRevenue, Ability.OfflineRevenueDuration, Ability.TipProbability], popup.Rows.Select(r => r.BrandAbility));
        Assert.Equal(5, popup.Container!.Transform.Children.Count(c => c.GameObject.ActiveSelf));
        // The row that had no place went back to the pool, which gave it out again for the next ability.
        Assert.Equal(5, host.Runtime.Scenes.AllObjects().Count(o => o.GetComponent<BrandListItemBase>() != null));
        Assert.All(popup.Rows, r => Assert.True(ObjectPool.IsSpawned(r.GameObject)));
    }

    /// <summary>
    /// Returns the popup once it has settled; its rows can then be read and tapped.
    /// </summary>
    private static BrandManagementPopupBase Open(GameTestHost host)
    {
        host.TapObject(nameof(UIManager.Bottom_BrandUpgradeBtn));
        host.StepSeconds(ScreenTestKit.SETTLE_SECONDS);
        return UIManager.Instance!.BrandUpgradePopup!.GetComponent<BrandManagementPopupBase>()!;
    }

    /// <summary>
    /// Opens the popup on every call, so a test keeps the returned row instead of asking again.
    /// Single also fails if an ability has no row or two.
    /// </summary>
    private static BrandListItemBase OpenRow(GameTestHost host, Ability ability) => Open(host).Rows.Single(r => r.BrandAbility == ability);
}
