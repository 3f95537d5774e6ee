using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// Watches a running restaurant frame by frame and fails on the first broken rule of its pipeline: a seat that is
/// free while held or dirty, held twice, or dirty without its empty dish; a work position, chef or job held twice; a
/// chef's work ring started while one still runs (or running on an idle chef); a customer ordering twice, or neither
/// queued, seated nor on its way out; lobby counters that drift from the seats (a customer is counted inside until
/// its seat is cleared); a meal that does not last the meal time; and a seat cleared without a chef's full clearing.
/// </summary>
public sealed class RestaurantInvariants
{
    private readonly RestaurantFacility _restaurant;
    private readonly Dictionary<int, float> _ringFill = new();
    private readonly HashSet<int> _orderedCustomers = new();
    private readonly Dictionary<RestaurantFacility.RestaurantOrder, int> _liveOrders = new();
    private readonly MealAndClearingWatch _meals;

    /// <summary>Starts watching now: the orders and dirty seats already there are taken as they stand.</summary>
    public RestaurantInvariants(RestaurantFacility restaurant)
    {
        _restaurant = restaurant;
        foreach (var order in restaurant.RestaurantOrders)
        {
            _orderedCustomers.Add(order.CustomerIdx);
            _liveOrders[order] = restaurant.GetCustomerTablePositionIndex(order.CustomerIdx);
        }
        var eating = restaurant.Seats.CustomerPositions.Where(c => !restaurant.RestaurantOrders.Any(o => o.CustomerIdx == c.Key)).Select(c => c.Value);
        _meals = new MealAndClearingWatch(restaurant.CleanOrders, eating);
    }

    /// <summary>Orders that were placed and have since been served.</summary>
    public int ServedOrders { get; private set; }

    /// <summary>Meals that ended in an empty dish on their seat.</summary>
    public int FinishedMeals => _meals.FinishedMeals;

    /// <summary>Seats a chef cleared.</summary>
    public int ClearedByChefs => _meals.ClearedByWorkers;

    /// <summary>Seats the player cleared.</summary>
    public int ClearedByPlayer => _meals.ClearedByPlayer;

    /// <summary>Work rings seen starting.</summary>
    public int RingsStarted { get; private set; }

    public void Check()
    {
        CheckSeats();
        CheckWorkers();
        CheckOrders();
        _meals.Check(_restaurant.CleanOrders);
        SeatedChecks.Customers(_restaurant.Lobby!, _restaurant.Seats);
        SeatedChecks.LobbyCounters(_restaurant.Lobby!, _restaurant.Seats, _restaurant.CleanOrders.Count);
    }

    private void CheckSeats()
    {
        var seats = _restaurant.Seats;
        var held = seats.CustomerPositions.Values.ToList();
        var dirty = _restaurant.CleanOrders.Select(o => o.TablePositionIdx).ToList();
        Assert.Equal(held.Count, held.Distinct().Count());
        Assert.Equal(dirty.Count, dirty.Distinct().Count());
        Assert.Empty(held.Intersect(dirty));
        for (var s = 0; s < seats.TableOpenedAmount; s++)
        {
            Assert.Equal(!held.Contains(s) && !dirty.Contains(s), seats.TableStatus[s]);
            if (!dirty.Contains(s)) continue;
            var dish = seats.TableFoodSpriteRenderer(s)!;
            Assert.True(dish.Visible && dish.Art == RestaurantSubFacility.EMPTY_DISH_ART, $"Dirty seat {s} shows no empty dish.");
        }
    }

    private void CheckWorkers()
    {
        var chefs = StaffManager.Instance.GetStaffList(_restaurant.FacilityIndex);
        var positionHolders = _restaurant.SubFacilityBases.OfType<StationSubFacility>().SelectMany(s => s.WorkingPositionStatus).Where(p => p != StaffManager.NO_STAFF_IDX).ToList();
        Assert.Equal(positionHolders.Count, positionHolders.Distinct().Count());
        var jobHolders = _restaurant.RestaurantOrders.Select(o => o.StaffIdx).Concat(_restaurant.CleanOrders.Select(o => o.StaffIdx)).Where(s => s != StaffManager.NO_STAFF_IDX).ToList();
        Assert.Equal(jobHolders.Count, jobHolders.Distinct().Count());
        foreach (var holder in positionHolders.Concat(jobHolders).Distinct())
        {
            if (holder == StaffManager.PLAYER_STAFF_IDX)
            {
                Assert.False(RestaurantTestKit.Player.IsIdle, "The player holds a job while idle.");
                continue;
            }
            var chef = Assert.Single(chefs, c => c.StaffIdx == holder);
            Assert.False(chef.IsIdle, $"Chef {holder} holds a job while idle.");
        }
        foreach (var chef in chefs)
        {
            var ring = chef.WorkRing;
            if (ring == null || !ring.GameObject.ActiveSelf)
            {
                _ringFill.Remove(chef.StaffIdx);
                continue;
            }
            Assert.False(chef.IsIdle, $"Chef {chef.StaffIdx} is idle while its work ring runs.");
            var fill = ring.CounterImage!.FillAmount;
            if (_ringFill.TryGetValue(chef.StaffIdx, out var before)) Assert.True(fill >= before - 1e-4f, $"Chef {chef.StaffIdx}'s work ring restarted while it ran ({before} then {fill}).");
            else RingsStarted++;
            _ringFill[chef.StaffIdx] = fill;
        }
    }

    private void CheckOrders()
    {
        var orders = _restaurant.RestaurantOrders;
        foreach (var order in orders)
        {
            Assert.True(_restaurant.Seats.CustomerPositions.ContainsKey(order.CustomerIdx), $"The order of customer {order.CustomerIdx} has no seat.");
            Assert.Equal(GameVariables.UseFork(order.OrderedFood), order.UseFork);
            if (_liveOrders.ContainsKey(order)) continue;
            Assert.True(_orderedCustomers.Add(order.CustomerIdx), $"Customer {order.CustomerIdx} ordered twice.");
            _liveOrders[order] = _restaurant.GetCustomerTablePositionIndex(order.CustomerIdx);
        }
        foreach (var (order, seat) in _liveOrders.Where(o => !orders.Contains(o.Key)).ToList())
        {
            _liveOrders.Remove(order);
            ServedOrders++;
            // Served: the customer still sits at its seat, now eating with its dish on the table.
            Assert.Equal(seat, _restaurant.GetCustomerTablePositionIndex(order.CustomerIdx));
            if (order.UseFork) Assert.True(_restaurant.Seats.TableFoodSpriteRenderer(seat)!.Visible, $"Customer {order.CustomerIdx} eats at seat {seat} with no dish on the table.");
            _meals.Served(seat);
        }
    }

}
