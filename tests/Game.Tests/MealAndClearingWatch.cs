using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// Watches the meals and the clearing of a restaurant kind's seats frame by frame: a seat turns dirty only after a
/// meal served there has lasted the meal time, and a dirty seat is cleared only by a worker who cleared it for the
/// clearing time, or by the player. Dirty seats and eating customers found when the watch begins are taken as they
/// stand (a meal whose start was not seen is not timed).
/// </summary>
public sealed class MealAndClearingWatch
{
    private readonly Dictionary<int, float> _servedAt = new();
    private readonly Dictionary<RestaurantCleanOrder, float?> _liveCleanOrders = new();

    public MealAndClearingWatch(IEnumerable<RestaurantCleanOrder> cleanOrders, IEnumerable<int> eatingSeats)
    {
        foreach (var order in cleanOrders) _liveCleanOrders[order] = order.IsCleanStarted ? Now : null;
        foreach (var seat in eatingSeats) _servedAt[seat] = float.NaN;
    }

    /// <summary>Meals that ended in an empty dish on their seat.</summary>
    public int FinishedMeals { get; private set; }

    /// <summary>Seats a worker cleared.</summary>
    public int ClearedByWorkers { get; private set; }

    /// <summary>Seats the player cleared.</summary>
    public int ClearedByPlayer { get; private set; }

    private static float Now => Time.TimeSinceStart;

    private static float FrameSeconds => Time.DeltaTime;

    /// <summary>A meal starts at <paramref name="seat"/> now.</summary>
    public void Served(int seat) => _servedAt[seat] = Now;

    public void Check(IReadOnlyList<RestaurantCleanOrder> cleanOrders)
    {
        foreach (var order in cleanOrders)
        {
            if (!_liveCleanOrders.TryGetValue(order, out var startedAt))
            {
                var seat = order.TablePositionIdx;
                Assert.True(_servedAt.Remove(seat, out var served), $"Seat {seat} turned dirty with no meal served there.");
                var meal = Now - served;
                if (!float.IsNaN(served)) Assert.True(Math.Abs(meal - GameVariables.Instance.RESTAURANT_EAT_TIME) <= 1.5f * FrameSeconds, $"The meal at seat {seat} lasted {meal} s.");
                FinishedMeals++;
                _liveCleanOrders[order] = null;
                continue;
            }
            if (startedAt == null && order.IsCleanStarted) _liveCleanOrders[order] = Now;
        }
        foreach (var (order, startedAt) in _liveCleanOrders.Where(o => !cleanOrders.Contains(o.Key)).ToList())
        {
            _liveCleanOrders.Remove(order);
            if (order.StaffIdx == StaffManager.PLAYER_STAFF_IDX)
            {
                ClearedByPlayer++;
                continue;
            }
            Assert.True(startedAt != null, $"Seat {order.TablePositionIdx} was cleared with nobody clearing it.");
            Assert.True(Now - startedAt!.Value >= GameVariables.Instance.TABLE_CLEAN_TIME - 1.5f * FrameSeconds, $"Seat {order.TablePositionIdx} was cleared in {Now - startedAt} s.");
            ClearedByWorkers++;
        }
    }
}
