/*
 * Plays the serving-bar cafe and restaurant for minutes of game time. Two tests boot a running
 * facility, buy more tables and let GoldAccountingKit drive the host with
 * ServingBarInvariants.Check as its callback; afterwards the kit's count of payments must match
 * the watcher's own count of dishes handed over. The third quits while a dish is in service,
 * restarts, compares the loaded facility with what was bought and watches it for another minute. A
 * watcher must be created before the first frame it checks, because it takes in the orders already
 * open and counts from there.
 */
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// The serving-bar kinds end to end on their real maps: bought through the buy screens, they cook, carry over the bar,
/// serve (and feed and clear) on their own while every gold change is accounted for and the pipeline's rules are
/// checked every frame; and they come back from a restart at their levels with their staff and bars.
/// </summary>
public class ServingBarPlayThroughTests
{
    private const float MINUTES = 6f;
    private const int TIP_HARVEST_SECONDS = 20;
    private const int UPGRADE_SECONDS = 45;

    /// <summary>
    /// The numbers are seed, chefs, servers and tables, so that the same rules are tried with
    /// different staffing and seating.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(7, 2, 1, 2)]
    [InlineData(2024, 2, 3, 4)]
    public void Serving_bar_cafe_customers_pay_for_their_drink_at_the_hand_over_and_leave_their_seat_at_once(int seed, int chefs, int servers, int tables)
    {
        using var host = ServingBarTestKit.BootWithRunningTsCafe(seed, 30000, chefs, servers);
        var cafe = ServingBarTestKit.TsCafe;
        // Table 0 is already open in a running cafe, so buying starts at 1 and a case with one
        // table buys nothing.
        for (var t = 1; t < tables; t++) ServingBarTestKit.BuyFurniture(cafe.TableBases[t]);
        var station = (StationSubFacility)cafe.SubFacilityBases[0];
        var invariants = ServingBarInvariants.Of(cafe);
        // The station's value is passed as a delegate so that the kit can read it anew after an
        // upgrade instead of keeping the starting value.
        var gold = new GoldAccountingKit(() => station.totalValue);

        // The check has to run frame by frame: it recognises a payment by a dish missing from the
        // list and then compares where the carrier stands at that moment.
        gold.Play(host, MINUTES, invariants.Check, station, TIP_HARVEST_SECONDS, UPGRADE_SECONDS, openBoxes: true);

        Assert.True(gold.Sales >= 25, $"Only {gold.Sales} drinks were sold.");
        Assert.Equal(gold.Payments, invariants.PaidDishes);
        // Equality means the player carried none of the paid drinks.
        Assert.Equal(invariants.PaidDishes, invariants.CarriedByServers);
        // More rings than payments are allowed, since a drink may still be unsold when the run
        // ends.
        Assert.True(invariants.RingsStarted >= gold.Payments, "Some drinks were made without a work ring.");
        Assert.True(gold.Upgrades >= 3, "The run should upgrade its station.");
        Assert.True(gold.Tips > 0, "No tip was collected.");
        gold.AssertBalanced();
    }

    [Theory]
    [InlineData(1, 1, 1, 1)]
    [InlineData(7, 2, 2, 2)]
    [InlineData(2024, 3, 1, 3)]
    public void Serving_bar_restaurant_customers_pay_as_their_meal_starts_and_their_seats_free_only_once_a_server_has_cleared_them(int seed, int chefs, int servers, int tables)
    {
        using var host = ServingBarTestKit.BootWithRunningTsRestaurant(seed, 60000, chefs, servers);
        var restaurant = ServingBarTestKit.TsRestaurant;
        for (var t = 1; t < tables; t++) ServingBarTestKit.BuyFurniture(restaurant.TableBases[t]);
        var station = (StationSubFacility)restaurant.SubFacilityBases[0];
        var invariants = ServingBarInvariants.Of(restaurant);
        var gold = new GoldAccountingKit(() => station.totalValue);

        gold.Play(host, MINUTES, invariants.Check, station, TIP_HARVEST_SECONDS, UPGRADE_SECONDS, openBoxes: true);

        Assert.True(gold.Sales >= 25, $"Only {gold.Sales} dishes were sold.");
        Assert.Equal(gold.Payments, invariants.PaidDishes);
        var seats = restaurant.TableOpenedAmount;
        // Each seat can hold at most one paid meal that is still being eaten. With 30 paid dishes
        // and 2 seats, 28 to 30 meals must have finished.
        Assert.InRange(invariants.FinishedMeals, invariants.PaidDishes - seats, invariants.PaidDishes);
        // Clearing lags behind in the same way, by at most one dirty seat each: 28 finished meals
        // on 2 seats allow 26 to 28 clearings.
        Assert.InRange(invariants.ClearedByServers, invariants.FinishedMeals - seats, invariants.FinishedMeals);
        // A served seat needs two rings, one for cooking and one for clearing, hence the sum.
        Assert.True(invariants.RingsStarted >= gold.Payments + invariants.ClearedByServers, "Some dishes were cooked or seats cleared without a work ring.");
        Assert.True(gold.Upgrades >= 3, "The run should upgrade its station.");
        Assert.True(gold.Tips > 0, "No tip was collected.");
        gold.AssertBalanced();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Quitting_mid_service_brings_a_serving_bar_kind_back_at_its_levels_with_its_staff_and_bars_and_nothing_on_them(bool cafe)
    {
        // The variable is reassigned by the restart, which a using declaration would not allow, so
        // the finally block disposes whichever host is current.
        var host = cafe ? ServingBarTestKit.BootWithRunningTsCafe(3, 80000, 2, 2) : ServingBarTestKit.BootWithRunningTsRestaurant(3, 120000, 2, 2);
        try
        {
            var kind = ServingBarView.Of(cafe);
            var first = kind.Station(0);
            while (first.SubFacilityLevel < 6) Assert.True(first.UpgradeSubFacility());
            CafeTestKit.TapBoxes(first);
            ServingBarTestKit.BuyStation(kind.Facility, 1);
            ServingBarTestKit.BuyFurniture(kind.Bars[1]);
            ServingBarTestKit.BuyFurniture(kind.Tables[1]);
            // Quitting has to interrupt a dish in service; otherwise finding no dishes after the
            // restart would prove nothing.
            Assert.True(host.StepUntil(() => kind.Dishes.Count >= 1, 120), "No dish ever waited on the bar.");
            // No frame is stepped between this reading and the restart, so the loaded gold must
            // match it exactly, with nothing paid or refunded for the lost dish.
            var gold = GameManager.Instance.Gold;

            host = host.Restart();

            // The view is taken again so that the checks below read the facility of the restarted
            // host.
            kind = ServingBarView.Of(cafe);
            var facility = kind.Facility;
            Assert.True(facility.IsFacilityActivated && facility.isLoadAndInitialized);
            Assert.Equal((6, 2), (kind.Station(0).SubFacilityLevel, kind.Station(0).OpenedWorkAmount));
            Assert.Equal((1, 1), (kind.Station(1).SubFacilityLevel, kind.Station(1).OpenedWorkAmount));
            Assert.All(facility.SubFacilityBases, sub => Assert.Empty(sub.NewBoxes));
            Assert.Equal((2, 2), (ServingBarTestKit.Staff(facility, GameVariables.StaffType.Chef).Count, ServingBarTestKit.Staff(facility, GameVariables.StaffType.Server).Count));
            Assert.Equal((2, 2), (facility.Lobby!.CurrentStaffAmounts[GameVariables.StaffType.Chef], facility.Lobby.CurrentStaffAmounts[GameVariables.StaffType.Server]));
            Assert.All(StaffManager.Instance.GetStaffList(facility.FacilityIndex), member => Assert.True(member.IsIdle));
            Assert.Equal(new[] { 0, 1 }, kind.Record.OpenedServingTableIndexes);
            // Two bars with 2 spots each give 4. Dishes do not survive the restart, so all four
            // must be free and show nothing.
            Assert.Equal(4, kind.Spots.ServingBarOpenedAmount);
            Assert.All(kind.Spots.ServingBarStatus, Assert.True);
            Assert.All(Enumerable.Range(0, 4), k => Assert.False(kind.Spots.ServingBarFoodSpriteRenderer(k)!.Visible));
            Assert.All(kind.Bars, bar => Assert.True(bar.Model!.ActiveInHierarchy && !bar.PlaceHolder!.ActiveSelf));
            Assert.Equal(new[] { 0, 1 }, kind.Record.OpenedTableIndexes);
            Assert.All(kind.Seats.TableStatus, Assert.True);
            Assert.Empty(kind.Dishes);
            Assert.Empty(kind.Orders);
            Assert.Equal(gold, GameManager.Instance.Gold);

            var invariants = kind.Invariants();
            // At 60 frames a second this is one minute, long enough for the restored staff to take
            // an order from the queue to payment.
            for (var frame = 0; frame < 60 * 60; frame++)
            {
                host.Step();
                invariants.Check();
            }
            Assert.True(invariants.PaidDishes > 0, "The restored facility sold nothing in a minute.");
        }
        finally
        {
            host.Dispose();
        }
    }
}
