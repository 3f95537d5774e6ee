using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// Watches a running cafe frame by frame and fails on the first broken rule of its pipeline: a seat, work position
/// or chef held twice, a customer neither queued, seated nor on its way out, a chef's work ring started while one
/// still runs (or running on an idle chef), a customer ordering twice, an order left waiting while a free work
/// position of its drink and an idle chef are both there, or lobby counters that drift from the seats.
/// </summary>
public sealed class CafeInvariants
{
    private readonly CafeFacility _cafe;
    private readonly Dictionary<int, float> _ringFill = new();
    private readonly HashSet<int> _orderedCustomers = new();
    private readonly HashSet<CafeFacility.CafeOrder> _liveOrders = new();

    public CafeInvariants(CafeFacility cafe) => _cafe = cafe;

    /// <summary>Orders that were placed and have since been completed.</summary>
    public int CompletedOrders { get; private set; }

    /// <summary>Work rings seen starting.</summary>
    public int RingsStarted { get; private set; }

    public void Check()
    {
        CheckSeats();
        CheckWorkPositionsAndRings();
        CheckOrders();
        SeatedChecks.Customers(_cafe.Lobby!, _cafe.Seats);
        SeatedChecks.LobbyCounters(_cafe.Lobby!, _cafe.Seats, 0);
    }

    private void CheckSeats()
    {
        var seats = _cafe.Seats;
        var held = seats.CustomerPositions.Values.ToList();
        Assert.Equal(held.Count, held.Distinct().Count());
        for (var s = 0; s < seats.TableOpenedAmount; s++)
            Assert.Equal(!held.Contains(s), seats.TableStatus[s]);
    }

    private void CheckWorkPositionsAndRings()
    {
        var chefs = StaffManager.Instance.GetStaffList(_cafe.FacilityIndex);
        var holders = _cafe.SubFacilityBases.OfType<StationSubFacility>().SelectMany(s => s.WorkingPositionStatus).Where(p => p != StaffManager.NO_STAFF_IDX).ToList();
        Assert.Equal(holders.Count, holders.Distinct().Count());
        foreach (var holder in holders)
        {
            var chef = Assert.Single(chefs, c => c.StaffIdx == holder);
            Assert.False(chef.IsIdle, $"Chef {holder} holds a work position while idle.");
        }
        foreach (var chef in chefs)
        {
            var ring = chef.WorkRing;
            var running = ring != null && ring.GameObject.ActiveSelf;
            if (!running)
            {
                _ringFill.Remove(chef.StaffIdx);
                continue;
            }
            Assert.False(chef.IsIdle, $"Chef {chef.StaffIdx} is idle while its work ring runs.");
            var fill = ring!.CounterImage!.FillAmount;
            if (_ringFill.TryGetValue(chef.StaffIdx, out var before)) Assert.True(fill >= before - 1e-4f, $"Chef {chef.StaffIdx}'s work ring restarted while it ran ({before} then {fill}).");
            else RingsStarted++;
            _ringFill[chef.StaffIdx] = fill;
        }
    }

    private void CheckOrders()
    {
        var orders = _cafe.CafeOrders;
        var workers = orders.Select(o => o.StaffIdx).Where(s => s != StaffManager.NO_STAFF_IDX).ToList();
        Assert.Equal(workers.Count, workers.Distinct().Count());
        foreach (var order in orders)
        {
            Assert.True(_cafe.Seats.CustomerPositions.ContainsKey(order.CustomerIdx), $"The order of customer {order.CustomerIdx} has no seat.");
            if (_liveOrders.Contains(order)) continue;
            Assert.True(_orderedCustomers.Add(order.CustomerIdx), $"Customer {order.CustomerIdx} ordered twice.");
            _liveOrders.Add(order);
        }
        CompletedOrders += _liveOrders.RemoveWhere(o => !orders.Contains(o));
        var idleChef = StaffManager.Instance.GetStaffList(_cafe.FacilityIndex).Any(c => c.IsIdle);
        foreach (var order in orders.Where(o => o.StaffIdx == StaffManager.NO_STAFF_IDX))
        {
            var station = _cafe.SubFacilityBases.OfType<CafeSubFacility>().First(s => s.Menu == order.OrderedJuice);
            Assert.False(idleChef && station.GetAvailableWorkingPositionIndex() >= 0, $"The order of customer {order.CustomerIdx} waits beside a free work position and an idle chef.");
        }
    }
}
