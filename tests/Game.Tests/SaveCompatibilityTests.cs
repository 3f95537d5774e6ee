/*
 * Copies a stored save into a fresh data directory under the game's own save name, boots the game
 * on it at the moment that save was quit, and compares wallet, user data, timers and facilities
 * with known values. Working on a copy leaves the fixture untouched by whatever the running game
 * writes.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>A save written by the game as it shipped with the first branch loads into today's game unchanged.</summary>
public class SaveCompatibilityTests
{
    // When the fixture's game quit; starting then means no time away.
    private static readonly DateTime QUIT_AT = new(2026, 1, 1, 12, 0, 34, DateTimeKind.Utc);

    [Fact]
    public void The_first_branch_save_loads_with_its_wallet_user_data_timers_and_every_facility()
    {
        var directory = GameTestHost.NewDataDirectory();
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Fixtures", "save-first-branch.json"), Path.Combine(directory, SaveStore.FILE_NAME));
        try
        {
            // Booting at the quit time keeps offline progress out of the expected values. The host
            // is declared inside the try, so it is disposed before the finally deletes its
            // directory.
            using var host = GameTestHost.OnDirectory(directory, QUIT_AT).Boot();
            host.Step(2);

            var data = DataManager.Instance;
            Assert.Equal((197_835L, 38L), (GameManager.Instance.Gold, GameManager.Instance.Gem));
            Assert.Equal((2, 3, 0), (data.MagicBoxKeyAmount, data.TipProbability_Level, data.CurrentBranchIdx));
            var item = Assert.Single(data.ItemUserDatas);
            Assert.Equal((5, ItemData.ItemKind.H_Cap, 2, GameVariables.Rareness.Rare), (item.ItemIdx, item.ItemKind, item.ItemLevel, item.ItemRareness));
            Assert.True(data.GetBranchUserData(1).IsPurchased);
            // The timers already run during boot and the two frames, hence a range instead of an
            // exact value.
            Assert.InRange(TimeManager.Instance.GetRemainTime("FreeAdBox"), 560f, 570f);
            Assert.InRange(TimeManager.Instance.GetRemainTime("DoubleToken"), 260f, 270f);

            Assert.Equal([0, 1], GameController.Instance.OpenedFacilityIndexes);
            var restaurant = RestaurantTestKit.Restaurant;
            Assert.Equal((13, 1), (restaurant.SubFacilityBases[0].SubFacilityLevel, restaurant.SubFacilityBases[1].SubFacilityLevel));
            Assert.Equal([0, 1, 2], restaurant.restaurantSaveData.OpenedTableIndexes);
            Assert.Equal(2, RestaurantTestKit.Chefs.Count);
            var cafe = CafeTestKit.Cafe;
            Assert.Equal(6, cafe.SubFacilityBases[0].SubFacilityLevel);
            Assert.Equal([0, 1], cafe.cafeSaveData.OpenedTableIndexes);
            Assert.Single(StaffManager.Instance.GetStaffList(CafeTestKit.CAFE_INDEX));
            // Correct values are not enough: a load that logs an error fails too.
            Assert.DoesNotContain(Log.Captured, e => e.Level == LogLevel.Error);
        }
        finally
        {
            Directory.Delete(directory, true);
        }
    }
}
