/*
 * Checks the game's balance numbers and small lookup rules: brand ability prices, item upgrade
 * costs, maximum levels, box odds, hiring costs per slot, gold rounding and which branch starts
 * out bought. Rules that need no component are called directly, many of them through the static
 * import of GameVariables. Rules that live on the component get one from NewVariables, and each
 * test that does so opens a HeadlessHost first, so that the object is created inside a running
 * engine.
 */
using Engine;
using Game;
using Xunit;
using static Game.GameVariables;

namespace Game.Tests;

public class GameVariablesTests
{
    /// <summary>
    /// Builds the component on an inactive object, so that configure can replace its fields before
    /// activation. A test can thus hand in a faulty table, as a scene might, and see how start-up
    /// treats it.
    /// </summary>
    private static GameVariables NewVariables(Action<GameVariables>? configure = null)
    {
        var go = new GameObject("GameVariables");
        go.SetActive(false);
        var variables = go.AddComponent<GameVariables>();
        configure?.Invoke(variables);
        go.SetActive(true);
        return variables;
    }

    /// <summary>
    /// The last row casts a number with no name in this table and expects the same answers as None:
    /// zero term, zero costs and payment in gold.
    /// </summary>
    [Theory]
    [InlineData(BrandAbility.None, 0f, 0, 0, ItemType.Gold)]
    [InlineData(BrandAbility.BrandRevenue, 1f, 10, 5, ItemType.Gem)]
    [InlineData(BrandAbility.AdRevenue, 3f, 10000, 20000, ItemType.Gold)]
    [InlineData(BrandAbility.AdRevenueDuration, 5f, 10, 5, ItemType.Gem)]
    [InlineData(BrandAbility.OfflineRevenue, 2.5f, 10000, 20000, ItemType.Gold)]
    [InlineData(BrandAbility.OfflineRevenueDuration, 5f, 10, 5, ItemType.Gem)]
    [InlineData(BrandAbility.TipProbability, 1f, 10, 5, ItemType.Gem)]
    [InlineData((BrandAbility)7, 0f, 0, 0, ItemType.Gold)]
    public void Brand_ability_table(BrandAbility ability, float term, int cost, int costTerm, ItemType payment)
    {
        Assert.Equal(term, GetBranchAbilityTerm(ability));
        Assert.Equal(cost, GetBranchAbilityCost(ability));
        Assert.Equal(costTerm, GetBranchAbilityCostTerm(ability));
        Assert.Equal(payment, GetBranchAbilityPaymentMethod(ability));
    }

    /// <summary>
    /// Rareness counts from 0, so the factor is one higher: level 3 at rareness 4 costs (4 + 1) * 3
    /// = 15.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(3, 4, 15)]
    [InlineData(1, 5, 6)]
    [InlineData(10, 5, 60)]
    [InlineData(20, 2, 60)]
    public void Item_upgrade_cost_is_rareness_plus_one_times_level_for_every_rareness(int level, int rareness, int cost)
    {
        using var host = new HeadlessHost();
        Assert.Equal(cost, NewVariables().CalItemUpCost(level, rareness));
    }

    [Fact]
    public void A_scene_price_table_without_a_legendary_entry_is_completed_and_logged()
    {
        using var host = new HeadlessHost();
        // Five entries cover rareness 0 to 4 only, so Legendary, at index 5, has no price until
        // the component completes the table. The completed entry must be 6, which makes level 2
        // cost 12.
        var variables = NewVariables(v => v.UpItemRarenessBaseCost = [1, 2, 3, 4, 5]);
        Assert.True(Log.HasCaptured("GameVariables.UpItemRarenessBaseCost has 5 entries"));
        Assert.Equal(6 * 2, variables.CalItemUpCost(2, (int)Rareness.Legendary));
    }

    /// <summary>
    /// Only Excellent and Rare raise the limit; the grades above them go back to 10, so the limit
    /// does not grow with rareness.
    /// </summary>
    [Theory]
    [InlineData(Rareness.Normal, 10)]
    [InlineData(Rareness.Excellent, 15)]
    [InlineData(Rareness.Rare, 20)]
    [InlineData(Rareness.Elite, 10)]
    [InlineData(Rareness.Epic, 10)]
    [InlineData(Rareness.Legendary, 10)]
    public void Maximum_level_by_rareness(Rareness rareness, int level) => Assert.Equal(level, MaximumLevel((int)rareness));

    /// <summary>
    /// The rows sit on the edges of the running sums. A draw of 0.75 already gives grade 1, because
    /// the sum has to exceed the draw, not equal it. The second edge lies just under 0.97, since
    /// 0.22 in single precision widens to 0.2199999988; so 0.9699999 still gives grade 1 and 0.97
    /// gives grade 2.
    /// </summary>
    public static TheoryData<string, double, int> Draws => new()
    {
        { nameof(GameVariables.BoxProbNormal), 0.0, 0 },
        { nameof(GameVariables.BoxProbNormal), 0.7499, 0 },
        { nameof(GameVariables.BoxProbNormal), 0.75, 1 },
        { nameof(GameVariables.BoxProbNormal), 0.9699999, 1 },
        { nameof(GameVariables.BoxProbNormal), 0.97, 2 },
        // The widened odds leave a remainder below 1: a draw in it lands past the end, on Epic.
        { nameof(GameVariables.BoxProbNormal), 0.9999999995, 4 },
        { nameof(GameVariables.BoxProbMagic), 0.995, 3 },
        { nameof(GameVariables.BoxProbRare), 0.0, 1 },
        { nameof(GameVariables.BoxProbRare), 0.96, 3 },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void Item_grade_is_the_first_index_whose_running_sum_exceeds_the_draw(string table, double draw, int grade)
    {
        using var host = new HeadlessHost();
        var variables = NewVariables();
        var odds = table switch
        {
            nameof(GameVariables.BoxProbNormal) => variables.BoxProbNormal,
            nameof(GameVariables.BoxProbMagic) => variables.BoxProbMagic,
            _ => variables.BoxProbRare,
        };
        Assert.Equal(grade, DetermineItemGrade(odds, draw));
    }

    [Fact]
    public void Box_odds_are_single_precision_values_widened_to_double()
    {
        using var host = new HeadlessHost();
        var variables = NewVariables();
        // Compared to 15 decimals, a table typed directly in double precision would fail here, as
        // it would hold 0.22 itself.
        Assert.Equal(0.2199999988079071, variables.BoxProbNormal[1], 15);
        Assert.True(variables.BoxProbNormal.Sum() < 1.0);
        // GetRareness is given no draw, so its outcome is checked over 200 calls instead of
        // against one known value.
        for (var i = 0; i < 200; i++) Assert.NotEqual((int)Rareness.Normal, variables.GetRareness(2));
    }

    /// <summary>
    /// Slots 0 to 2 have their own lists; 3 and -1 lie outside them on either side and get slot 0's
    /// price of 10 rather than an exception.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 20)]
    [InlineData(2, 30)]
    [InlineData(3, 10)]
    [InlineData(-1, 10)]
    public void Staff_hiring_costs_by_slot_fall_back_to_slot_zero(int slot, int firstPrice)
    {
        var facility = new FacilityData { StaffHiringCosts_0 = [10], StaffHiringCosts_1 = [20], StaffHiringCosts_2 = [30] };
        Assert.Equal(firstPrice, facility.StaffHiringCosts(slot)[0]);
    }

    [Fact]
    public void Lookups_that_have_no_answer_give_none()
    {
        using var host = new HeadlessHost();
        var variables = NewVariables();
        Assert.Null(variables.GetIcon(ItemType.EpicBoxKey));
        Assert.Null(variables.GetIcon(ActionType.Cooking));
        Assert.Null(variables.GetHireStatusIcon(2));
        Assert.Null(variables.GetBranchAbilityIcon(BrandAbility.None));
        Assert.False(UseFork(FoodMenu.Coffee));
        Assert.True(UseFork(FoodMenu.Cake));
        Assert.Equal("Icon_Fork", variables.ForkIcon);
    }

    /// <summary>
    /// Ties go to the even neighbour: 27.5 becomes 28, 16.5 becomes 16 and -2.5 becomes -2. A value
    /// beyond the range of long, such as 3e19, stops at long.MaxValue, and NaN counts as 0.
    /// </summary>
    [Theory]
    [InlineData(19.8f, 20L)]
    [InlineData(27.5f, 28L)]
    [InlineData(16.5f, 16L)]
    [InlineData(-2.5f, -2L)]
    [InlineData(3e19f, long.MaxValue)]
    [InlineData(float.NaN, 0L)]
    public void Gold_rounds_half_to_even_and_saturates(float value, long gold) => Assert.Equal(gold, GoldMath.RoundFloat(value));

    [Fact]
    public void New_branch_records_are_purchased_only_for_branch_zero()
    {
        Assert.True(new BranchUserData(0).IsPurchased);
        Assert.False(new BranchUserData(3).IsPurchased);
    }
}
