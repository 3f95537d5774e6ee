using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The clearing of dining seats after a meal, shared by the restaurants. A finished meal leaves an empty dish on its
/// seat and a clean order; the seat stays taken, and its customer counted inside the lobby, until a worker of the
/// cleaning staff type, or the player, has cleared it. Workers are sent oldest order first; the player sees one
/// clean button, at the oldest dirty seat nobody has begun on, made once per seat and kept.
/// </summary>
public sealed class TableClearing
{
    public const float CLEAN_BUTTON_HEIGHT = 1.3f;

    private readonly FacilityBase _facility;
    private readonly SeatBook _seats;
    private readonly GameVariables.StaffType _cleanerType;
    private readonly Action _raiseCleanOrderChange;
    private readonly Action<RestaurantCleanOrder> _onCleaned;
    private readonly Func<RestaurantCleanOrder, CleanSpot> _spotOf;
    private readonly Action<RestaurantCleanOrder> _onStarted;
    private readonly List<RestaurantCleanOrder> _cleanOrders = new();
    private readonly Dictionary<int, LeanSelectableCallback> _cleanPlayerWorkBtnLsc = new();

    /// <param name="facility">The owner, whose staff clean and whose lobby counts the customers out.</param>
    /// <param name="seats">The owner's seats.</param>
    /// <param name="cleanerType">The staff type that clears the tables.</param>
    /// <param name="raiseCleanOrderChange">The owner's change event of its clean orders.</param>
    /// <param name="onCleaned">The owner's end of a clearing, by a worker or the player: the seat frees and the order goes.</param>
    public TableClearing(FacilityBase facility, SeatBook seats, GameVariables.StaffType cleanerType, Action raiseCleanOrderChange, Action<RestaurantCleanOrder> onCleaned)
    {
        _facility = facility;
        _seats = seats;
        _cleanerType = cleanerType;
        _raiseCleanOrderChange = raiseCleanOrderChange;
        _onCleaned = onCleaned;
        _spotOf = SpotOf;
        _onStarted = _ => raiseCleanOrderChange();
    }

    /// <summary>Dirty seats, oldest first.</summary>
    public IReadOnlyList<RestaurantCleanOrder> CleanOrders => _cleanOrders;

    /// <summary>The player's clean button of each seat that has needed one.</summary>
    public IReadOnlyDictionary<int, LeanSelectableCallback> CleanPlayerWorkBtnLsc => _cleanPlayerWorkBtnLsc;

    private static float CleanTime => GameVariables.HasInstance ? GameVariables.Instance.TABLE_CLEAN_TIME : 1.5f;

    /// <summary>A meal has ended at <paramref name="seat"/>: its empty dish shows there and the seat waits to be cleared.</summary>
    public void LeaveDish(Sprite? emptyDish, int seat)
    {
        _seats.ShowOnSeat(emptyDish, seat);
        _cleanOrders.Add(new RestaurantCleanOrder { TablePositionIdx = seat });
        _raiseCleanOrderChange();
    }

    /// <summary>Removes a finished clean order.</summary>
    public void Remove(RestaurantCleanOrder order) => _cleanOrders.Remove(order);

    // ---- Workers ----

    /// <summary>Sends idle cleaners to the dirty seats, oldest first.</summary>
    public void CheckCleanOrderToWork() => CleaningJob.Dispatch(_cleanOrders, _facility.FacilityIndex, _cleanerType, _spotOf, _onStarted, _onCleaned);

    private CleanSpot SpotOf(RestaurantCleanOrder order)
    {
        var seat = order.TablePositionIdx;
        return new CleanSpot(_seats.StaffPosition(seat).Position, _seats.TableStaffDirections[seat], GameVariables.AnimationKind.CleanTable, CleanTime);
    }

    /// <summary>
    /// A cleared seat: the table's clearing sound, the dish taken away with a sparkle, the seat free and offered to the
    /// head of the queue at once; only then does the lobby count the customer who ate there out.
    /// </summary>
    public void CleanTable(int seat)
    {
        _seats.TablePositionDict.GetValueOrDefault(seat)?.CleanCompleteAudioSource?.Play();
        _seats.ClearTableIcon(seat);
        _seats.FreeSeat(seat);
        if (_seats.TableFoodSpriteRenderer(seat) is { } dish) ObjectPool.Spawn(TableClearingTemplates.TableCleanEffect, dish.Transform);
        _facility.Lobby?.UpdateQueue();
        _facility.Lobby?.NotifyCustomerLeaveFacility();
    }

    // ---- The player ----

    /// <summary>
    /// Hides every clean button, then, while the player is idle, shows the one of the oldest dirty seat that no worker
    /// has begun on and the player does not hold, armed with that order.
    /// </summary>
    public void CheckCleanOrderToPlayerWork()
    {
        TwDebug.Log("CheckOrderToPlayerWork");
        foreach (var button in _cleanPlayerWorkBtnLsc.Values)
            if (EngineObject.IsAlive(button)) button.GameObject.SetActive(false);
        if (PlayerTakeover.Player is not { IsIdle: true }) return;
        foreach (var order in _cleanOrders)
        {
            if (order.IsCleanStarted || order.StaffIdx == StaffManager.PLAYER_STAFF_IDX) continue;
            if (CleanButton(order.TablePositionIdx) is not { } target) return;
            target.SetCallback(() => OnCleanButtonTap(order));
            target.GameObject.SetActive(true);
            return;
        }
    }

    private LeanSelectableCallback? CleanButton(int seat)
    {
        if (_cleanPlayerWorkBtnLsc.TryGetValue(seat, out var known) && EngineObject.IsAlive(known)) return known;
        if (_seats.TableFoodSpriteRenderer(seat) is not { } dish)
        {
            Log.Error($"Facility {_facility.FacilityIndex}: seat {seat} has no dish sprite to hold its clean button; the player cannot clear it.");
            return null;
        }
        var go = TableClearingTemplates.CleanPlayerWorkBtn.Instantiate(dish.Transform);
        go.Transform.LocalPosition = new Vector3(0f, CLEAN_BUTTON_HEIGHT, 0f);
        var target = go.GetComponent<LeanSelectableCallback>() ?? go.AddComponent<LeanSelectableCallback>();
        if (GameController.HasInstance) GameController.Instance.PlayerWorkButtonObjects.Add(go);
        _cleanPlayerWorkBtnLsc[seat] = target;
        return target;
    }

    /// <summary>
    /// The player takes a dirty seat over. A busy player's tap does nothing; an order a worker has begun on is an
    /// error. A worker still on its way is sent back idle.
    /// </summary>
    private void OnCleanButtonTap(RestaurantCleanOrder order)
    {
        if (PlayerTakeover.Player is not { IsIdle: true } player) return;
        if (order.IsCleanStarted)
        {
            TwDebug.LogError("에러");
            return;
        }
        if (order.StaffIdx != StaffManager.NO_STAFF_IDX && order.StaffIdx != StaffManager.PLAYER_STAFF_IDX) PlayerTakeover.ReleaseStaff(order.StaffIdx);
        order.StaffIdx = StaffManager.PLAYER_STAFF_IDX;
        _raiseCleanOrderChange();
        player.ChangeIdleState(false);
        var spot = SpotOf(order);
        player.Move(spot.WorkPosition, () =>
        {
            player.SetAnimator(spot.Pose, spot.Facing);
            player.StartWorkCounter(spot.Seconds, GameVariables.ActionType.Default, () =>
            {
                player.ChangeIdleState(true);
                player.SetAnimator(GameVariables.AnimationKind.Idle, GameVariables.Direction.Default);
                _onCleaned(order);
            });
        });
    }
}
