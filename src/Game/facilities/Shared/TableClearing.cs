using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The meal at a dining seat and the clearing of the seat after it, shared by the restaurants. A served customer eats
/// at its seat (<see cref="MealService"/>); the meal's end leaves an empty dish on the seat and a clean order. The
/// seat stays taken, and its customer counted inside the lobby, until a worker of the cleaning staff type, or the
/// player, has cleared it. Workers are sent oldest order first; the player sees one clean button, at the oldest dirty
/// seat nobody has begun on, made once per seat and kept. The same workers may have another job list (a
/// restaurant's chefs cook, a serving-bar restaurant's servers carry dishes): after a clearing the order alternation
/// decides which list they are offered first.
/// </summary>
public sealed class TableClearing
{
    public const float CLEAN_BUTTON_HEIGHT = 1.3f;

    private readonly FacilityBase _facility;
    private readonly SeatBook _seats;
    private readonly GameVariables.StaffType _cleanerType;
    private readonly Func<int> _otherJobsWaiting;
    private readonly Action _raiseOtherChange;
    private readonly Func<RestaurantCleanOrder, CleanSpot> _spotOf;
    private readonly Action<RestaurantCleanOrder> _onStarted;
    private readonly Action<RestaurantCleanOrder> _onCleaned;
    private readonly Func<RestaurantCleanOrder, bool> _isButtonOffered;
    private readonly Func<RestaurantCleanOrder, LeanSelectableCallback?> _buttonOf;
    private readonly Action<RestaurantCleanOrder> _onButtonTap;
    private readonly List<RestaurantCleanOrder> _cleanOrders = new();
    private readonly Dictionary<int, LeanSelectableCallback> _cleanPlayerWorkBtnLsc = new();

    /// <param name="facility">The owner, whose staff clean and whose lobby counts the customers out.</param>
    /// <param name="seats">The owner's seats.</param>
    /// <param name="cleanerType">The staff type that clears the tables.</param>
    /// <param name="otherJobsWaiting">The jobs waiting in the cleaners' other list.</param>
    /// <param name="raiseOtherChange">The change event of that other list.</param>
    public TableClearing(FacilityBase facility, SeatBook seats, GameVariables.StaffType cleanerType, Func<int> otherJobsWaiting, Action raiseOtherChange)
    {
        _facility = facility;
        _seats = seats;
        _cleanerType = cleanerType;
        _otherJobsWaiting = otherJobsWaiting;
        _raiseOtherChange = raiseOtherChange;
        _spotOf = SpotOf;
        _onStarted = _ => RaiseCleanOrderChange();
        _onCleaned = OnCleaned;
        _isButtonOffered = order => !order.IsCleanStarted && order.StaffIdx != StaffManager.PLAYER_STAFF_IDX;
        _buttonOf = order => CleanButton(order.TablePositionIdx);
        _onButtonTap = OnCleanButtonTap;
    }

    /// <summary>Raised whenever a clean order is added, assigned to the player, started or completed.</summary>
    public event Action? OnCleanOrderChange;

    /// <summary>Dirty seats, oldest first.</summary>
    public IReadOnlyList<RestaurantCleanOrder> CleanOrders => _cleanOrders;

    /// <summary>The player's clean button of each seat that has needed one.</summary>
    public IReadOnlyDictionary<int, LeanSelectableCallback> CleanPlayerWorkBtnLsc => _cleanPlayerWorkBtnLsc;

    private static float CleanTime => GameVariables.HasInstance ? GameVariables.Instance.TABLE_CLEAN_TIME : 1.5f;

    private static float EatTime => GameVariables.HasInstance ? GameVariables.Instance.RESTAURANT_EAT_TIME : 4f;

    /// <summary>A station's empty dish, or the messy-table icon for a station the scene gave none.</summary>
    public static Sprite? EmptyDishOrMessyTable(Sprite? emptyDish) =>
        emptyDish ?? (GameVariables.HasInstance ? Sprites.Get(GameVariables.Instance.MessyTableIcon) : null);

    /// <summary>
    /// While the owner is enabled, its workers and the player's button follow the clean orders, and the button
    /// follows the player's idle state too.
    /// </summary>
    public void Listen(bool on)
    {
        if (on)
        {
            OnCleanOrderChange += CheckCleanOrderToWork;
            OnCleanOrderChange += CheckCleanOrderToPlayerWork;
            PlayerHandler.OnPlayerIdleChange += CheckCleanOrderToPlayerWork;
            return;
        }
        OnCleanOrderChange -= CheckCleanOrderToWork;
        OnCleanOrderChange -= CheckCleanOrderToPlayerWork;
        PlayerHandler.OnPlayerIdleChange -= CheckCleanOrderToPlayerWork;
    }

    public void RaiseCleanOrderChange() => OnCleanOrderChange?.Invoke();

    // ---- The meal ----

    /// <summary>
    /// A served customer eats (or drinks) at its seat for the meal time; the meal's end leaves the empty dish and a
    /// clean order on the seat, and <paramref name="walkOn"/> sends the customer on.
    /// </summary>
    public void ServeMeal(int customerIdx, Sprite? dish, bool useFork, Sprite? emptyDish, Action<CustomerController?> walkOn)
    {
        var seat = _seats.GetCustomerTablePositionIndex(customerIdx);
        if (seat < 0)
        {
            Log.Error($"Facility {_facility.FacilityIndex}: customer {customerIdx} was served but holds no seat; it has no meal.");
            return;
        }
        var customer = CustomerManager.HasInstance ? CustomerManager.Instance.GetCustomer(customerIdx) : null;
        MealService.Begin(customer, _seats, seat, dish, useFork, EatTime, () =>
        {
            EndMeal(customerIdx, emptyDish, seat);
            walkOn(customer);
        });
    }

    /// <summary>
    /// A meal has ended: the customer no longer holds the seat, but the seat stays taken under its empty dish, with a
    /// clean order. A customer who held no seat is logged, and the dish and the order are made all the same.
    /// </summary>
    public void EndMeal(int customerIdx, Sprite? emptyDish, int seat)
    {
        _seats.ForgetCustomer(customerIdx);
        _seats.ShowOnSeat(emptyDish, seat);
        _cleanOrders.Add(new RestaurantCleanOrder { TablePositionIdx = seat });
        RaiseCleanOrderChange();
    }

    // ---- Workers ----

    /// <summary>Sends idle cleaners to the dirty seats, oldest first.</summary>
    public void CheckCleanOrderToWork() => CleaningJob.Dispatch(_cleanOrders, _facility.FacilityIndex, _cleanerType, _spotOf, _onStarted, _onCleaned);

    private CleanSpot SpotOf(RestaurantCleanOrder order)
    {
        var seat = order.TablePositionIdx;
        return new CleanSpot(_seats.StaffPosition(seat).Position, _seats.TableStaffDirections[seat], GameVariables.AnimationKind.CleanTable, CleanTime);
    }

    // A clearing by a worker or the player is done: the seat frees, then the order goes.
    private void OnCleaned(RestaurantCleanOrder order)
    {
        CleanTable(order.TablePositionIdx);
        CompleteCleanOrder(order);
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

    /// <summary>
    /// Removes a finished clean order. The other list's event comes first when no seat is left dirty, else on an even
    /// chance while it has jobs waiting.
    /// </summary>
    public void CompleteCleanOrder(RestaurantCleanOrder order)
    {
        _cleanOrders.Remove(order);
        OrderAlternation.AfterRemoval(_cleanOrders.Count, _otherJobsWaiting(), _raiseOtherChange, RaiseCleanOrderChange);
    }

    // ---- The player ----

    /// <summary>Shows the player's one clean button, at the oldest dirty seat that no worker has begun on and the player does not hold.</summary>
    public void CheckCleanOrderToPlayerWork() => OldestJobButton.Refresh(_cleanPlayerWorkBtnLsc.Values, _cleanOrders, _isButtonOffered, _buttonOf, _onButtonTap);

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
        WorldButton.Ensure(go, WorldButtonKind.Clean).HideModel();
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
        if (PlayerTakeover.TakeOver(ref order.StaffIdx, order.IsCleanStarted, "에러") is not { } player) return;
        RaiseCleanOrderChange();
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
