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

    private enum GoldCause { None, Payment, Tip, Upgrade }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(7, 2, 2)]
    [InlineData(2024, 3, 3)]
    public void Customers_eat_for_the_meal_time_pay_as_the_meal_starts_and_their_seats_free_only_once_a_chef_has_cleared_them(int seed, int chefs, int tables)
    {
        using var host = RestaurantTestKit.BootWithRunningRestaurant(seed, 2000, chefs);
        for (var t = 1; t < tables; t++) RestaurantTestKit.BuyTable(t);
        var restaurant = RestaurantTestKit.Restaurant;
        var station = RestaurantTestKit.Station(0);
        var invariants = new RestaurantInvariants(restaurant);
        var cause = GoldCause.None;
        var gold = GameManager.Instance.Gold;
        var startGold = gold;
        long paid = 0, tips = 0, spent = 0;
        int payments = 0, sales = 0, upgrades = 0;
        QuestHelper.OnSellFood += () =>
        {
            sales++;
            cause = GoldCause.Payment;
        };
        GameManager.OnGoldChange += () =>
        {
            var delta = GameManager.Instance.Gold - gold;
            gold = GameManager.Instance.Gold;
            switch (cause)
            {
                case GoldCause.Payment:
                    Assert.Equal(station.totalValue, delta);
                    paid += delta;
                    payments++;
                    break;
                case GoldCause.Tip:
                    tips += delta;
                    break;
                case GoldCause.Upgrade:
                    spent -= delta;
                    break;
                default:
                    Assert.Fail($"A gold change of {delta} came from nothing the test knows.");
                    break;
            }
            cause = GoldCause.None;
        };

        var framesPerSecond = (int)MathF.Round(1f / host.FrameDelta);
        var frames = (int)(MINUTES * 60f) * framesPerSecond;
        for (var frame = 1; frame <= frames; frame++)
        {
            host.Step();
            invariants.Check();
            if (frame % (TIP_HARVEST_SECONDS * framesPerSecond) == 0)
                foreach (var tip in StaffManager.Instance.SpawnedTipBases.ToArray())
                {
                    cause = GoldCause.Tip;
                    tip.HarvestTip();
                }
            if (frame % (UPGRADE_SECONDS * framesPerSecond) == 0 && GameManager.Instance.Gold >= station.CurrentUpgradeCost())
            {
                cause = GoldCause.Upgrade;
                Assert.True(station.UpgradeSubFacility());
                CafeTestKit.TapBoxes(station);
                upgrades++;
            }
        }

        Assert.True(sales >= 30, $"Only {sales} dishes were sold.");
        Assert.Equal(sales, payments);
        Assert.Equal(payments, invariants.ServedOrders);
        var seats = restaurant.TableOpenedAmount;
        Assert.InRange(invariants.FinishedMeals, invariants.ServedOrders - seats, invariants.ServedOrders);
        Assert.InRange(invariants.ClearedByChefs, invariants.FinishedMeals - seats, invariants.FinishedMeals);
        Assert.Equal(0, invariants.ClearedByPlayer);
        Assert.True(invariants.RingsStarted >= payments + invariants.ClearedByChefs, "Some dishes were cooked or seats cleared without a work ring.");
        Assert.True(upgrades >= 3, "The run should upgrade its station.");
        Assert.True(tips > 0, "No tip was collected.");
        Assert.Equal(startGold + paid + tips - spent, GameManager.Instance.Gold);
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
            CafeTestKit.TapBoxes(first);
            RestaurantTestKit.BuyStation(1);
            RestaurantTestKit.BuyTable(1);
            RestaurantTestKit.HireChef();
            var restaurant = RestaurantTestKit.Restaurant;
            Assert.True(host.StepUntil(() => restaurant.CleanOrders.Count >= 2 && restaurant.RestaurantOrders.Count >= 1, 180), "The restaurant never had dirty seats and orders at once.");
            var gold = GameManager.Instance.Gold;

            host = host.Restart();

            restaurant = RestaurantTestKit.Restaurant;
            Assert.True(restaurant.IsFacilityActivated && restaurant.isLoadAndInitialized);
            Assert.Equal((6, 2), (RestaurantTestKit.Station(0).SubFacilityLevel, RestaurantTestKit.Station(0).OpenedWorkAmount));
            Assert.Equal((1, 1), (RestaurantTestKit.Station(1).SubFacilityLevel, RestaurantTestKit.Station(1).OpenedWorkAmount));
            Assert.All(restaurant.SubFacilityBases, sub => Assert.Empty(sub.NewBoxes));
            Assert.Equal(new[] { GameVariables.FoodMenu.Gimbap, GameVariables.FoodMenu.Tteokbokki }, restaurant.OpenedFoodTypes);
            Assert.Equal(2, RestaurantTestKit.Chefs.Count);
            Assert.All(RestaurantTestKit.Chefs, chef => Assert.True(chef.IsIdle));
            Assert.Equal(2, restaurant.Lobby!.CurrentStaffAmounts[GameVariables.StaffType.Chef]);
            Assert.Equal(8, restaurant.TableOpenedAmount);
            Assert.All(restaurant.Seats.TableStatus, Assert.True);
            Assert.All(Enumerable.Range(0, 8), seat => Assert.False(restaurant.Seats.TableFoodSpriteRenderer(seat)!.Visible));
            Assert.Empty(restaurant.Seats.CustomerPositions);
            Assert.Empty(restaurant.RestaurantOrders);
            Assert.Empty(restaurant.CleanOrders);
            Assert.Equal((0, 8), (restaurant.Lobby.FacilityCurrentCustomerAmount, restaurant.Lobby.FacilityRemainCapacity));
            Assert.Equal(gold, GameManager.Instance.Gold);

            var invariants = new RestaurantInvariants(restaurant);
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
