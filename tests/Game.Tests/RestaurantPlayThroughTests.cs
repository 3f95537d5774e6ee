/*
 * Runs the bought restaurant for minutes of game time and compares independent tallies of the same
 * service: GoldAccountingKit follows the wallet while RestaurantInvariants follows orders, seats
 * and chefs. The first test lets both watch one long run and then reconciles their counts,
 * allowing for work still under way when the run stops. The second quits in the middle of service,
 * reads the restored state and then watches the restaurant work for another minute. In both, the
 * watcher is created only once the setup is done, because it takes the state it finds as its
 * starting point.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// The first branch's restaurant end to end on its real map: bought through its real operations, it serves, feeds
/// and clears on its own while every gold change is accounted for and the pipeline's rules are checked every frame;
/// and it comes back from a restart at its levels with its chefs and clean seats.
/// </summary>
public class RestaurantPlayThroughTests
{
    private const float MINUTES = 8f;
    private const int TIP_HARVEST_SECONDS = 20;
    private const int UPGRADE_SECONDS = 45;

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(7, 2, 2)]
    [InlineData(2024, 3, 3)]
    public void Customers_eat_for_the_meal_time_pay_as_the_meal_starts_and_their_seats_free_only_once_a_chef_has_cleared_them(int seed, int chefs, int tables)
    {
        using var host = RestaurantTestKit.BootWithRunningRestaurant(seed, 2000, chefs);
        // Table 0 comes with the restaurant, so buying starts at 1: three tables mean two
        // purchases, one table means none.
        for (var t = 1; t < tables; t++) RestaurantTestKit.BuyTable(t);
        var restaurant = RestaurantTestKit.Restaurant;
        var station = RestaurantTestKit.Station(0);
        var invariants = new RestaurantInvariants(restaurant);
        // Passed as a function because the run upgrades the station, which changes what a dish is
        // worth.
        var gold = new GoldAccountingKit(() => station.totalValue);

        gold.Play(host, MINUTES, invariants.Check, station, TIP_HARVEST_SECONDS, UPGRADE_SECONDS, openBoxes: true);

        Assert.True(gold.Sales >= 30, $"Only {gold.Sales} dishes were sold.");
        // A customer pays at the moment its order leaves the list, so the two counts match exactly
        // even if meals are still being eaten.
        Assert.Equal(gold.Payments, invariants.ServedOrders);
        var seats = restaurant.TableOpenedAmount;
        // Each seat can hold at most one unfinished meal when the run stops. With 4 seats and 100
        // served orders, 96 to 100 finished meals are accepted; the clearings below lag behind the
        // meals by the same margin.
        Assert.InRange(invariants.FinishedMeals, invariants.ServedOrders - seats, invariants.ServedOrders);
        Assert.InRange(invariants.ClearedByChefs, invariants.FinishedMeals - seats, invariants.FinishedMeals);
        Assert.Equal(0, invariants.ClearedByPlayer);
        // A lower bound only, since a ring may have started for a dish or seat that is not
        // finished at the end.
        Assert.True(invariants.RingsStarted >= gold.Payments + invariants.ClearedByChefs, "Some dishes were cooked or seats cleared without a work ring.");
        Assert.True(gold.Upgrades >= 3, "The run should upgrade its station.");
        Assert.True(gold.Tips > 0, "No tip was collected.");
        gold.AssertBalanced();
        Assert.Equal(chefs, RestaurantTestKit.Chefs.Count);
    }

    [Fact]
    public void Quitting_mid_service_brings_the_restaurant_back_at_its_levels_with_its_chefs_and_every_seat_clean_and_free()
    {
        var host = RestaurantTestKit.BootWithRunningRestaurant(3, 20000);
        try
        {
            var first = RestaurantTestKit.Station(0);
            while (first.SubFacilityLevel < 6) Assert.True(first.UpgradeSubFacility());
            // The upgrades leave boxes to open, and the second work table counts in
            // OpenedWorkAmount only after they are tapped.
            CafeTestKit.TapBoxes(first);
            RestaurantTestKit.BuyStation(1);
            RestaurantTestKit.BuyTable(1);
            RestaurantTestKit.HireChef();
            var restaurant = RestaurantTestKit.Restaurant;
            // Quitting with both dirty seats and open orders gives the empty lists checked after
            // the restart something to prove.
            Assert.True(host.StepUntil(() => restaurant.CleanOrders.Count >= 2 && restaurant.RestaurantOrders.Count >= 1, 180), "The restaurant never had dirty seats and orders at once.");
            var gold = GameManager.Instance.Gold;

            // Restart returns the host to use from here on. Assigning it back lets the finally
            // block dispose the running one, which a using variable would not allow.
            host = host.Restart();

            // Fetched again because the earlier reference belongs to the game that was quit.
            restaurant = RestaurantTestKit.Restaurant;
            Assert.True(restaurant.IsFacilityActivated && restaurant.isLoadAndInitialized);
            Assert.Equal((6, 2), (RestaurantTestKit.Station(0).SubFacilityLevel, RestaurantTestKit.Station(0).OpenedWorkAmount));
            Assert.Equal((1, 1), (RestaurantTestKit.Station(1).SubFacilityLevel, RestaurantTestKit.Station(1).OpenedWorkAmount));
            Assert.All(restaurant.SubFacilityBases, sub => Assert.Empty(sub.NewBoxes));
            Assert.Equal(new[] { GameVariables.FoodMenu.Gimbap, GameVariables.FoodMenu.Tteokbokki }, restaurant.OpenedFoodTypes);
            Assert.Equal(2, RestaurantTestKit.Chefs.Count);
            Assert.All(RestaurantTestKit.Chefs, chef => Assert.True(chef.IsIdle));
            Assert.Equal(2, restaurant.Lobby!.CurrentStaffAmounts[GameVariables.StaffType.Chef]);
            // Two tables with four seats each.
            Assert.Equal(8, restaurant.TableOpenedAmount);
            Assert.All(restaurant.Seats.TableStatus, Assert.True);
            Assert.All(Enumerable.Range(0, 8), seat => Assert.False(restaurant.Seats.TableFoodSpriteRenderer(seat)!.Visible));
            Assert.Empty(restaurant.Seats.CustomerPositions);
            Assert.Empty(restaurant.RestaurantOrders);
            Assert.Empty(restaurant.CleanOrders);
            Assert.Equal((0, 8), (restaurant.Lobby.FacilityCurrentCustomerAmount, restaurant.Lobby.FacilityRemainCapacity));
            Assert.Equal(gold, GameManager.Instance.Gold);

            var invariants = new RestaurantInvariants(restaurant);
            // 3600 frames, one minute at 60 frames a second.
            for (var frame = 0; frame < 60 * 60; frame++)
            {
                host.Step();
                invariants.Check();
            }
            Assert.True(invariants.ClearedByChefs > 0, "The restored restaurant cleared no seat in a minute.");
        }
        finally
        {
            host.Dispose();
        }
    }
}
