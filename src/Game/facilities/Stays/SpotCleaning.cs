using Engine;

namespace Game;

/// <summary>
/// The cleaning of used beds and boards, shared by the guest rooms, the surf boards and the inn's rooms: the clean
/// orders oldest first, the sweepers sent to them, the player's clean button on every messy spot nobody has begun
/// on, and the end of a cleaning, which frees the spot. What else a cleaned spot does (the lobby counts its guest
/// out) is the kind's.
/// </summary>
public sealed class SpotCleaning
{
    private readonly FacilityBase _facility;
    private readonly Func<IReadOnlyList<SpotSubFacility>> _openedSubFacilities;
    private readonly Action<SpotCleanOrder> _afterCleaned;
    private readonly int _jobsPerChange;
    private readonly GameVariables.AnimationKind _changePose;
    private readonly GameVariables.AnimationKind _hirePose;
    private readonly List<SpotCleanOrder> _cleanOrders = new();
    private readonly Func<SpotCleanOrder, CleanSpot> _changeSpotOf;
    private readonly Func<SpotCleanOrder, CleanSpot> _hireSpotOf;
    private readonly Action<SpotCleanOrder> _onStarted;
    private readonly Action<SpotCleanOrder> _onCleaned;

    /// <param name="facility">The owner, whose sweepers clean.</param>
    /// <param name="openedSubFacilities">The owner's opened spot sub-facilities.</param>
    /// <param name="afterCleaned">The kind's step after a spot is clean and its order removed.</param>
    /// <param name="jobsPerChange">The most sweepers one order change sends.</param>
    /// <param name="changePose">The pose of a sweeper sent on an order change.</param>
    /// <param name="hirePose">The pose of a sweeper sent right after its hire.</param>
    public SpotCleaning(FacilityBase facility, Func<IReadOnlyList<SpotSubFacility>> openedSubFacilities, Action<SpotCleanOrder> afterCleaned, int jobsPerChange, GameVariables.AnimationKind changePose, GameVariables.AnimationKind hirePose)
    {
        _facility = facility;
        _openedSubFacilities = openedSubFacilities;
        _afterCleaned = afterCleaned;
        _jobsPerChange = jobsPerChange;
        _changePose = changePose;
        _hirePose = hirePose;
        _changeSpotOf = order => SpotOf(order, _changePose);
        _hireSpotOf = order => SpotOf(order, _hirePose);
        _onStarted = OnSweepStarted;
        _onCleaned = OnCleanComplete;
    }

    /// <summary>Raised whenever a clean order is added, taken by the player, started or removed.</summary>
    public event Action? OnOrderChange;

    /// <summary>Messy spots, oldest first.</summary>
    public IReadOnlyList<SpotCleanOrder> CleanOrders => _cleanOrders;

    /// <summary>While the owner is enabled the sweepers and the player's buttons follow the orders, and the buttons the player's idle state too.</summary>
    public void Listen(bool on)
    {
        if (on)
        {
            OnOrderChange += CheckOrderToWork;
            OnOrderChange += CheckOrderToPlayerWork;
            PlayerHandler.OnPlayerIdleChange += CheckOrderToPlayerWork;
            return;
        }
        OnOrderChange -= CheckOrderToWork;
        OnOrderChange -= CheckOrderToPlayerWork;
        PlayerHandler.OnPlayerIdleChange -= CheckOrderToPlayerWork;
    }

    public void UpdateOrder() => OnOrderChange?.Invoke();

    /// <summary>A stay has left spot <paramref name="spot"/> of <paramref name="sub"/> messy.</summary>
    public void AddCleanOrder(SpotSubFacility sub, int spot)
    {
        _cleanOrders.Add(new SpotCleanOrder { TargetSubFacility = sub, PositionIndex = spot });
        UpdateOrder();
    }

    public void RemoveOrder(SpotCleanOrder order)
    {
        _cleanOrders.Remove(order);
        UpdateOrder();
    }

    // ---- Sweepers ----

    /// <summary>Sends idle sweepers to the waiting orders, oldest first.</summary>
    public void CheckOrderToWork()
    {
        TwDebug.Log("CheckOrderToWork");
        CleaningJob.Dispatch(_cleanOrders, _facility.FacilityIndex, GameVariables.StaffType.Sweeper, _changeSpotOf, _onStarted, _onCleaned, _jobsPerChange);
    }

    /// <summary>After a hire: one idle sweeper goes to the oldest waiting order.</summary>
    public void RequestClean()
    {
        if (_cleanOrders.Count == 0) return;
        CleaningJob.Dispatch(_cleanOrders, _facility.FacilityIndex, GameVariables.StaffType.Sweeper, _hireSpotOf, _onStarted, _onCleaned, 1);
    }

    private static CleanSpot SpotOf(SpotCleanOrder order, GameVariables.AnimationKind pose)
    {
        var sub = order.TargetSubFacility;
        var spot = order.PositionIndex;
        return new CleanSpot(sub.GuestSpot(spot).Position, sub.CleanFacing(spot), pose, sub.CurrentCooldown());
    }

    private void OnSweepStarted(SpotCleanOrder order)
    {
        order.TargetSubFacility.HideCleanButton(order.PositionIndex);
        UpdateOrder();
    }

    /// <summary>The spot is clean: it frees, its used look goes with a sound and a sparkle, the order is removed, and the kind goes on.</summary>
    public void OnCleanComplete(SpotCleanOrder order)
    {
        var sub = order.TargetSubFacility;
        sub.UpdateSpotStatus(order.PositionIndex, true);
        sub.SetMessyState(order.PositionIndex, false);
        RemoveOrder(order);
        _afterCleaned(order);
    }

    // ---- The player ----

    /// <summary>
    /// While the player is idle, every messy spot that no sweeper has begun on shows its clean button (also one a
    /// sweeper is walking to); every other button of the opened sub-facilities hides, all of them while the player is busy.
    /// </summary>
    public void CheckOrderToPlayerWork()
    {
        foreach (var sub in _openedSubFacilities()) sub.HideCleanButtonsAll();
        if (PlayerTakeover.Player is not { IsIdle: true }) return;
        foreach (var order in _cleanOrders)
        {
            if (order.IsCleanStarted || order.StaffIdx == StaffManager.PLAYER_STAFF_IDX) continue;
            var tapped = order;
            order.TargetSubFacility.ShowCleanButton(order.PositionIndex, () => OnCleanButtonTap(tapped));
        }
    }

    /// <summary>
    /// The player takes a messy spot over: a busy player gets the busy toast; otherwise a sweeper on its way is sent
    /// back idle, and the player runs there and sweeps for the sub-facility's cleaning time.
    /// </summary>
    private void OnCleanButtonTap(SpotCleanOrder order)
    {
        if (PlayerTakeover.Player is not { } player) return;
        if (!player.IsIdle)
        {
            PlayerTakeover.ShowBusyToast();
            return;
        }
        if (!_cleanOrders.Contains(order) || PlayerTakeover.TakeOver(ref order.StaffIdx, order.IsCleanStarted, "이미 청소가 시작된 자리입니다.") is null) return;
        UpdateOrder();
        UISound.Play(UISound.DO_WORK);
        player.ChangeIdleState(false);
        var spot = SpotOf(order, GameVariables.AnimationKind.Sweep);
        player.Move(spot.WorkPosition, () =>
        {
            player.SetAnimator(spot.Pose, spot.Facing);
            player.StartWorkCounter(spot.Seconds, GameVariables.ActionType.CleanRoom, () =>
            {
                OnCleanComplete(order);
                player.SetAnimator(GameVariables.AnimationKind.Idle, GameVariables.Direction.Default);
                player.MoveToIdlePositionAndSetIdle();
            });
        });
    }
}
