using System.Numerics;
using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// Watches a running serving-bar kind frame by frame and fails on the first broken rule: a seat, work position or
/// worker held twice (a worker holds one job at a time, of its own type: chefs cook, servers carry and clear); a
/// dish waiting on a spot that is free or hides it, or a free spot still showing a dish; a carried dish without its
/// carrier carrying; a customer ordering twice, or neither queued, seated nor on its way out; lobby counters that
/// drift from the seats. At each payment the dish's carrier stands at its customer's seat: the serving-bar cafe's
/// customer has left its seat by the end of that frame, the serving-bar restaurant's eats there for the meal time,
/// then leaves an empty dish, and its seat frees only once a server has cleared it for the clearing time (or the
/// player has).
/// </summary>
public sealed class ServingBarInvariants
{
    private const float AT_SEAT = 0.5f;

    private readonly FacilityBase _facility;
    private readonly IReadOnlyList<SeatedOrder> _orders;
    private readonly IReadOnlyList<ServingDishOrder> _dishes;
    private readonly IReadOnlyList<RestaurantCleanOrder>? _cleanOrders;
    private readonly SeatBook _seats;
    private readonly ServingBarSpots _spots;
    private readonly HashSet<int> _orderedCustomers = new();
    private readonly HashSet<SeatedOrder> _liveOrders = new();
    private readonly Dictionary<ServingDishOrder, (int Seat, Vector3 HandOver)> _liveDishes = new();
    private readonly MealAndClearingWatch? _meals;
    private readonly Dictionary<int, float> _ringFill = new();

    private ServingBarInvariants(FacilityBase facility, IReadOnlyList<SeatedOrder> orders, IReadOnlyList<ServingDishOrder> dishes, IReadOnlyList<RestaurantCleanOrder>? cleanOrders, SeatBook seats, ServingBarSpots spots)
    {
        _facility = facility;
        _orders = orders;
        _dishes = dishes;
        _cleanOrders = cleanOrders;
        _seats = seats;
        _spots = spots;
        foreach (var order in orders)
        {
            _orderedCustomers.Add(order.CustomerIdx);
            _liveOrders.Add(order);
        }
        // A customer seated with neither an order nor a dish is already eating.
        var eating = seats.CustomerPositions.Where(c => !orders.Any(o => o.CustomerIdx == c.Key) && !dishes.Any(d => d.CustomerIdx == c.Key)).Select(c => c.Value);
        if (cleanOrders != null) _meals = new MealAndClearingWatch(cleanOrders, eating);
    }

    public static ServingBarInvariants Of(TsCafeFacility cafe) => new(cafe, cafe.CafeOrders, cafe.DishOrders, null, cafe.Seats, cafe.ServingBarSpots);

    public static ServingBarInvariants Of(TsRestaurantFacility restaurant) =>
        new(restaurant, restaurant.RestaurantOrders, restaurant.DishOrders, restaurant.CleanOrders, restaurant.Seats, restaurant.ServingBarSpots);

    /// <summary>Dishes that reached their customer and were paid for since the watch began.</summary>
    public int PaidDishes { get; private set; }

    /// <summary>Paid dishes that a server carried.</summary>
    public int CarriedByServers { get; private set; }

    /// <summary>Meals that ended in an empty dish on their seat.</summary>
    public int FinishedMeals => _meals?.FinishedMeals ?? 0;

    /// <summary>Seats a server cleared.</summary>
    public int ClearedByServers => _meals?.ClearedByWorkers ?? 0;

    /// <summary>Work rings seen starting.</summary>
    public int RingsStarted { get; private set; }


    private List<StaffBase> Staff => StaffManager.Instance.GetStaffList(_facility.FacilityIndex);

    public void Check()
    {
        CheckSeats();
        CheckWorkers();
        CheckSpots();
        CheckOrders();
        CheckPayments();
        _meals?.Check(_cleanOrders!);
        SeatedChecks.Customers(_facility.Lobby!, _seats);
        SeatedChecks.LobbyCounters(_facility.Lobby!, _seats, _cleanOrders?.Count ?? 0);
    }

    private void CheckSeats()
    {
        var held = _seats.CustomerPositions.Values.ToList();
        var dirty = _cleanOrders?.Select(o => o.TablePositionIdx).ToList() ?? [];
        Assert.Equal(held.Count, held.Distinct().Count());
        Assert.Equal(dirty.Count, dirty.Distinct().Count());
        Assert.Empty(held.Intersect(dirty));
        for (var s = 0; s < _seats.TableOpenedAmount; s++)
        {
            Assert.Equal(!held.Contains(s) && !dirty.Contains(s), _seats.TableStatus[s]);
            if (!dirty.Contains(s)) continue;
            var dish = _seats.TableFoodSpriteRenderer(s)!;
            Assert.True(dish.Visible && dish.Art == RestaurantSubFacility.EMPTY_DISH_ART, $"Dirty seat {s} shows no empty dish.");
        }
    }

    private void CheckWorkers()
    {
        var positions = _facility.SubFacilityBases.OfType<StationSubFacility>().SelectMany(s => s.WorkingPositionStatus).Where(p => p != StaffManager.NO_STAFF_IDX).ToList();
        Assert.Equal(positions.Count, positions.Distinct().Count());
        var jobs = _orders.Select(o => (o.StaffIdx, Type: GameVariables.StaffType.Chef))
            .Concat(_dishes.Select(d => (d.StaffIdx, Type: GameVariables.StaffType.Server)))
            .Concat((_cleanOrders ?? []).Select(c => (c.StaffIdx, Type: GameVariables.StaffType.Server)))
            .Where(j => j.StaffIdx != StaffManager.NO_STAFF_IDX).ToList();
        Assert.Equal(jobs.Count, jobs.Select(j => j.StaffIdx).Distinct().Count());
        foreach (var (holder, type) in jobs.Concat(positions.Select(p => (StaffIdx: p, Type: GameVariables.StaffType.Chef))))
        {
            if (holder == StaffManager.PLAYER_STAFF_IDX)
            {
                Assert.False(ServingBarTestKit.Player.IsIdle, "The player holds a job while idle.");
                continue;
            }
            var member = Assert.Single(Staff, s => s.StaffIdx == holder);
            Assert.Equal(type, member.StaffType);
            Assert.False(member.IsIdle, $"{type} {holder} holds a job while idle.");
        }
        foreach (var member in Staff)
        {
            if (!member.IsWorkRingRunning)
            {
                _ringFill.Remove(member.StaffIdx);
                continue;
            }
            Assert.False(member.IsIdle, $"{member.StaffType} {member.StaffIdx} is idle while its work ring runs.");
            var fill = member.WorkRing!.CounterImage!.FillAmount;
            if (_ringFill.TryGetValue(member.StaffIdx, out var before)) Assert.True(fill >= before - 1e-4f, $"{member.StaffType} {member.StaffIdx}'s work ring restarted while it ran.");
            else RingsStarted++;
            _ringFill[member.StaffIdx] = fill;
        }
    }

    private void CheckSpots()
    {
        foreach (var dish in _dishes)
        {
            if (dish.IsDishCarried)
            {
                Assert.Equal(ServingBarSpots.NO_SPOT, dish.ServingBarPositionIdx);
                Assert.True(CarrierCarries(dish), $"The dish of customer {dish.CustomerIdx} is carried by nobody carrying it.");
                continue;
            }
            var spot = dish.ServingBarPositionIdx;
            Assert.True(_spots.IsSpot(spot), $"The dish of customer {dish.CustomerIdx} waits on no spot.");
            Assert.False(_spots.ServingBarStatus[spot], $"Spot {spot} is free while a dish waits on it.");
            Assert.True(_spots.ServingBarFoodSpriteRenderer(spot)!.Visible, $"Spot {spot} hides the dish waiting on it.");
        }
        for (var k = 0; k < _spots.ServingBarOpenedAmount; k++)
            if (_spots.ServingBarStatus[k]) Assert.False(_spots.ServingBarFoodSpriteRenderer(k)!.Visible, $"Free spot {k} shows a dish.");
    }

    private bool CarrierCarries(ServingDishOrder dish) => dish.StaffIdx == StaffManager.PLAYER_STAFF_IDX
        ? ServingBarTestKit.Player.IsCarry
        : Staff.FirstOrDefault(s => s.StaffIdx == dish.StaffIdx) is { IsCarry: true };

    private void CheckOrders()
    {
        foreach (var order in _orders)
        {
            Assert.True(_seats.CustomerPositions.ContainsKey(order.CustomerIdx), $"The order of customer {order.CustomerIdx} has no seat.");
            if (!_liveOrders.Add(order)) continue;
            Assert.True(_orderedCustomers.Add(order.CustomerIdx), $"Customer {order.CustomerIdx} ordered twice.");
        }
        _liveOrders.RemoveWhere(o => !_orders.Contains(o));
        foreach (var dish in _dishes)
        {
            var seat = _seats.GetCustomerTablePositionIndex(dish.CustomerIdx);
            Assert.True(seat >= 0, $"The dish of customer {dish.CustomerIdx} is for nobody seated.");
            Assert.DoesNotContain(_orders, o => o.CustomerIdx == dish.CustomerIdx);
            _liveDishes[dish] = (seat, _seats.StaffPosition(seat).Position);
        }
    }

    // A dish gone from the list was paid for this frame, handed over where its carrier stands at the seat.
    private void CheckPayments()
    {
        foreach (var (dish, (seat, handOver)) in _liveDishes.Where(d => !_dishes.Contains(d.Key)).ToList())
        {
            _liveDishes.Remove(dish);
            PaidDishes++;
            var byPlayer = dish.StaffIdx == StaffManager.PLAYER_STAFF_IDX;
            if (!byPlayer) CarriedByServers++;
            var at = byPlayer ? ServingBarTestKit.Player.Transform.Position : Assert.Single(Staff, s => s.StaffIdx == dish.StaffIdx).Transform.Position;
            Assert.True(Vector3.Distance(at, handOver) < AT_SEAT, $"The dish of customer {dish.CustomerIdx} was paid for away from its seat.");
            Assert.True(dish.IsDishCarried);
            if (_meals == null)
            {
                Assert.False(_seats.CustomerPositions.ContainsKey(dish.CustomerIdx), $"Customer {dish.CustomerIdx} kept its seat after paying.");
                continue;
            }
            Assert.Equal(seat, _seats.GetCustomerTablePositionIndex(dish.CustomerIdx));
            var useFork = ((TsRestaurantFacility.DishOrder)dish).UseFork;
            Assert.Equal(useFork, _seats.TableFoodSpriteRenderer(seat)!.Visible);
            _meals.Served(seat);
        }
    }
}
