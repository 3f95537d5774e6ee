/*
 * Checks how a cafe station's level drives its price, revenue, stars and work tables. The level
 * walk buys upgrades in a booted game, while bare stations from BareStation isolate the revenue
 * and animation arithmetic. Two tables of expected rows feed the level walk and the revenue cases;
 * prices and animation speeds come as inline data. The loader test edits a temporary copy of the
 * static data, so the real folder stays untouched. A host is created first in each test, before
 * objects are built or singletons are read.
 */
using System.Numerics;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>Sub-facility levels, stars, work steps, prices, revenue and the openings that levels bring.</summary>
public class SubFacilityTests
{
    /// <summary>
    /// The orange juice station of branch 0's cafe (revenue 14 + 2 a level, upgrade 72 + 40 a level, stars at 10, 20
    /// and 30, work steps of 3, 2.55 and 2.1 s from levels 1, 12 and 24, work tables from levels 1, 5 and 12): each
    /// row is a level, its revenue, work time, next price, opened work tables and stars.
    /// </summary>
    private static readonly (int Level, long Revenue, float Cooldown, long Price, int WorkTables, int Stars)[] ORANGE_JUICE_LEVELS =
    {
        (1, 14, 3f, 72, 1, 0),
        (4, 20, 3f, 192, 1, 0),
        (5, 22, 3f, 232, 2, 0),
        (9, 30, 3f, 392, 2, 0),
        (10, 35, 3f, 432, 2, 1),
        (11, 37, 3f, 472, 2, 1),
        (12, 40, 2.55f, 512, 3, 1),
        (19, 55, 2.55f, 792, 3, 1),
        (20, 62, 2.55f, 832, 3, 2),
        (23, 70, 2.55f, 952, 3, 2),
        (24, 72, 2.1f, 992, 3, 2),
        (29, 84, 2.1f, 1192, 3, 2),
        (30, 94, 2.1f, 1232, 3, 3),
    };

    /// <summary>
    /// Takes one station from level 1 to 30 in paid steps and compares it at each table row with a
    /// second station set straight to that level. A star raises revenue by 10% before rounding:
    /// level 12 gives 14 + 2 × 11 = 36, × 1.1 = 39.6, so 40; level 30 gives 72 × 1.3 = 93.6, so 94.
    /// </summary>
    [Fact]
    public void Upgrading_a_station_through_its_star_levels_follows_the_level_table_and_matches_a_station_reloaded_at_each_level()
    {
        using var host = CafeTestKit.BootWithRunningCafe(5, 40000);
        // The table holds revenue without a landmark bonus. The station already exists here, so
        // the change is announced for its total to be formed again.
        GameController.Instance.BonusValue_LandmarkRevenue = 0f;
        GameController.RaiseAbilityValueChange();
        var station = CafeTestKit.Station(0);
        // Shares the cafe station's data but jumps from row to row without paying, as a station
        // does when a save is loaded.
        var reloaded = BareStation(station.SubFacilityData!);
        var progress = GameController.Instance.CurrentBranchProgress;
        var gems = GameManager.Instance.Gem;
        foreach (var row in ORANGE_JUICE_LEVELS)
        {
            // The first row is level 1 and buys nothing. Later rows buy the levels in between one
            // by one, from 72 gold at level 1 to 1192 at level 29, 18,328 gold in sum.
            while (station.SubFacilityLevel < row.Level)
            {
                // Stars, gold and price are read before the purchase because the upgrade changes
                // them; afterwards CurrentUpgradeCost gives the price of the next level.
                var starsBefore = station.SubFacilityStarAmount;
                var gold = GameManager.Instance.Gold;
                var price = station.CurrentUpgradeCost();
                Assert.True(station.UpgradeSubFacility());
                Assert.Equal(gold - price, GameManager.Instance.Gold);
                if (station.SubFacilityStarAmount > starsBefore)
                {
                    // The star's gem is owed from the grant: credited and saved before its icon has flown.
                    Assert.Equal(++gems, GameManager.Instance.Gem);
                    Assert.Equal(gems, SaveStore.Load(GameManager.GEM_KEY, 0L));
                }
                // The boxes are tapped after the gem checks, so those checks see what the upgrade
                // credited by itself.
                CafeTestKit.TapBoxes(station);
            }
            Assert.Equal(row, (station.SubFacilityLevel, station.totalValue, station.CurrentCooldown(), station.CurrentUpgradeCost(), station.OpenedWorkAmount, station.SubFacilityStarAmount));
            Assert.Equal(row.Revenue, station.DefaultSubFacilityRevenue());
            reloaded.SetSubFacilityLevelAndCreate(row.Level);
            // The indexes are compared as well as the visible figures, because a jump to a level
            // has to end on the same counters as the walk through the levels before it.
            Assert.Equal((station.SubFacilityStarAmount, station.CurrentSubFacilityCooldownIndex, station.NextSubFacilityAddIndex, station.NextSubFacilityAddLevel, station.totalValue),
                (reloaded.SubFacilityStarAmount, reloaded.CurrentSubFacilityCooldownIndex, reloaded.NextSubFacilityAddIndex, reloaded.NextSubFacilityAddLevel, reloaded.totalValue));
        }
        // 29 purchases lead from level 1 to 30 and each adds one to the branch's progress; setting
        // the level of the bare station adds nothing.
        Assert.Equal(progress + 29, GameController.Instance.CurrentBranchProgress);

        var atMax = GameManager.Instance.Gold;
        Assert.False(station.UpgradeSubFacility());
        Assert.Equal((30, atMax), (station.SubFacilityLevel, GameManager.Instance.Gold));
        Assert.True(Log.HasCaptured("is at its maximum level 30"));
    }

    /// <summary>
    /// The price is divided by 1 + bonus / 100: 200 at 25 gives 200 / 1.25 = 160. Halves go to the
    /// even neighbour, so 50.5 becomes 50 and 51.5 becomes 52. A bonus of -100 or lower would make
    /// the divisor zero or negative; the price is then kept as it was.
    /// </summary>
    [Theory]
    [InlineData(200L, 0f, 200L)]
    [InlineData(200L, 25f, 160L)]
    [InlineData(101L, 100f, 50L)]
    [InlineData(103L, 100f, 52L)]
    [InlineData(30_000_000L, 0f, 30_000_000L)]
    [InlineData(30_000_000L, 25f, 24_000_000L)]
    [InlineData(200L, -100f, 200L)]
    [InlineData(200L, -150f, 200L)]
    [InlineData(-5L, 0f, 0L)]
    public void A_price_after_its_cost_bonus_is_formed_in_64_bits_rounded_half_to_even_and_never_negative(long price, float bonus, long expected)
    {
        using var host = new HeadlessHost();
        Assert.Equal(expected, SubFacilityPrice.WithCostBonus(price, bonus, "Test"));
        // Comparing the two conditions checks both directions: the error must be logged for a
        // refused bonus or a negative price, and must be absent for the other rows.
        Assert.Equal(bonus <= -100f || price < 0, Log.Captured.Any(e => e.Level == LogLevel.Error && e.Message.Contains("Sub-facility \"Test\"")));
    }

    /// <summary>Revenue records and running bonuses, and the gold per customer they make.</summary>
    private static readonly (int Revenue, int Term, int Level, int[] StarTerms, float Flat, float Progress, float Ad, float Double, float Quintuple, bool DoubleRevenue, long Expected)[] REVENUE_CASES =
    {
        (10, 2, 5, [5], 0f, 0f, 0f, 0f, 0f, false, 20),
        (10, 2, 5, [5], 0f, 0f, 0f, 0f, 0f, true, 40),
        (25, 0, 2, [2], 0f, 0f, 0f, 0f, 0f, false, 28),
        (15, 0, 2, [2], 0f, 0f, 0f, 0f, 0f, false, 16),
        (10, 2, 5, [], 2.7f, 0f, 0f, 0f, 0f, false, 20),
        (10, 2, 5, [], 0f, 10f, 0f, 0f, 0f, false, 20),
        (10, 2, 5, [5], 0f, 0f, 0.5f, 1f, 0f, true, 70),
        (10, 2, 5, [5], 0f, 0f, 0f, 0f, 4f, false, 100),
        (int.MaxValue, int.MaxValue, 3, [], 0f, 0f, 0f, 0f, 0f, false, 6_442_450_944),
    };

    /// <summary>
    /// The base is Revenue + RevenueTerm × (level - 1), here mostly 10 + 2 × 4 = 18, and a flat 2.7
    /// loses its fraction to give 20. One star, or a progress bonus of 10, makes 19.8, rounded to
    /// 20 before the multipliers. Those are summed, not compounded: 1 + 0.5 + 1 + 1 = 3.5 gives 70.
    /// Halves go to even: 27.5 to 28, 16.5 to 16.
    /// </summary>
    [Fact]
    public void Revenue_adds_the_flat_bonuses_raises_them_by_stars_and_progress_and_multiplies_once_by_every_running_multiplier()
    {
        using var host = GameTestHost.Create().Boot();
        var controller = GameController.Instance;
        foreach (var c in REVENUE_CASES)
        {
            // The bonuses are set before the station gets its level, since the total is formed
            // from them then. Each round sets the whole group, so nothing carries over from the
            // row before.
            controller.BonusValue_Revenue = c.Flat;
            controller.BonusValue_LandmarkRevenue = 0f;
            controller.BonusValue_UniformOwningEffect = 0f;
            controller.BonusValue_ProgressBonusRevenuePerecent = c.Progress;
            controller.BonusValue_AdRevenuePercent = c.Ad;
            controller.BonusValue_DoubleToken = c.Double;
            controller.BonusValue_QuintubleToken = c.Quintuple;
            GameManager.Instance.DoubleRevenue = c.DoubleRevenue;
            var data = new SubFacilityData { CodeString = "Test", FacilityMaxLevel = 10, Revenue = c.Revenue, RevenueTerm = c.Term, FacilityStarTerms = c.StarTerms, SubFacilityCooldowns = [1f] };
            var sub = BareStation(data);
            sub.SetSubFacilityLevelAndCreate(c.Level);
            // In the last row 2,147,483,647 × 3 is 6,442,450,941, beyond a 32-bit integer; the
            // expected 6,442,450,944 is the nearest single-precision value.
            Assert.Equal(c.Expected, sub.totalValue);
        }
    }

    /// <summary>
    /// The speed is clip length / cooldown, held between 1 and 10: 2 / 0.5 = 4, 2 / 0.1 = 20 is cut
    /// to 10, and 2 / 3 is lifted to 1. A clip length of 0 also gives 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 2f, 4f)]
    [InlineData(0.1f, 2f, 10f)]
    [InlineData(3f, 2f, 1f)]
    [InlineData(0.5f, 0f, 1f)]
    public void A_work_table_plays_its_animation_faster_when_the_work_is_shorter_than_it_at_most_ten_times(float cooldown, float clipLength, float multiplier)
    {
        using var host = new HeadlessHost();
        var station = BareStation(new SubFacilityData { CodeString = "Test", FacilityMaxLevel = 1, SubFacilityCooldowns = [cooldown] });
        station._workTableAnimatorClipLength = clipLength;
        var table = new GameObject("WorkTable").AddComponent<WorkTableBase>();
        table.StaffWorkingPositions = [table.Transform];
        table.WorkTableAnimator = table.GameObject.AddComponent<Animator>();
        table.WorkTableAnimator.SetFloat("OnMultiplier", 1f);
        station.SetWorkTables([table], [new GameObject("Button")]);
        station.OpenWorkTable(1);

        station.SetWorkTableAnimator(0, true);

        Assert.Equal(multiplier, table.WorkTableAnimator.GetFloat("OnMultiplier"), 3);
        Assert.True(table.WorkTableAnimator.GetBool("On"));
        station.SetWorkTableAnimator(0, false);
        Assert.False(table.WorkTableAnimator.GetBool("On"));
    }

    [Fact]
    public void A_star_at_level_1_is_refused_at_load_because_a_bought_unit_could_never_have_earned_it()
    {
        using var host = new HeadlessHost();
        var dir = Path.Combine(Path.GetTempPath(), "cozy-inn-data-" + Guid.NewGuid().ToString("N"));
        try
        {
            CopyDirectory(ContentPaths.Combine(StaticDataLoader.DATA_FOLDER), dir);
            var file = Path.Combine(dir, StaticDataLoader.SUB_FACILITY_FOLDER, "Branch0.json");
            var text = File.ReadAllText(file);
            // IndexOf takes the first match, which has to be the record of facility 0, sub 0 that
            // is asserted missing below. Without a match the index is -1 and the slice throws, so
            // the test can't go on with unchanged data.
            var at = text.IndexOf("\"FacilityStarTerms\": [10, 20, 30]", StringComparison.Ordinal);
            File.WriteAllText(file, text[..at] + "\"FacilityStarTerms\": [1, 20, 30]" + text[(at + "\"FacilityStarTerms\": [10, 20, 30]".Length)..]);

            var loaded = StaticDataLoader.Load(dir);

            Assert.True(Log.HasCaptured("SubFacilityData \"Gimbap\" (branch 0, facility 0, sub 0): FacilityStarTerms must start above level 1; the record is skipped."));
            Assert.Null(loaded.GetSubFacilityData(0, 0, 0));
            // The neighbouring record still loads, so a refused record doesn't take the rest of
            // its file with it.
            Assert.NotNull(loaded.GetSubFacilityData(0, 0, 1));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>A station that belongs to no facility, for the rules a unit keeps by itself.</summary>
    private static CafeSubFacility BareStation(SubFacilityData data)
    {
        // The station has data but no level yet; a test that reads its total has to call
        // SetSubFacilityLevelAndCreate first.
        var station = new GameObject("Station_" + data.CodeString).AddComponent<CafeSubFacility>();
        station.SubFacilityData = data;
        return station;
    }

    /// <summary>
    /// Copies files, then descends into the subfolders. The target must lie outside the source,
    /// because it is created before the source's folders are listed and would otherwise be copied
    /// into itself without end. File.Copy doesn't overwrite, so the target has to start empty.
    /// </summary>
    private static void CopyDirectory(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        foreach (var sub in Directory.GetDirectories(from)) CopyDirectory(sub, Path.Combine(to, Path.GetFileName(sub)));
    }
}
