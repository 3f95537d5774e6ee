using Engine;

namespace Game;

/// <summary>
/// The seats of a side attraction (a spa's bath seats, tea seats of the tea tables or of the inn), numbered in the
/// order they register, and the visit a guest makes to one: it walks there, sits facing the seat's way with a cup,
/// stays for the attraction's time, and leaves the map. A seat is taken from the moment a guest is sent to it until
/// its guest gets up.
/// </summary>
public sealed class SideSeats
{
    private readonly List<bool> _status = new();
    private readonly List<Transform> _positions = new();
    private readonly List<GameVariables.Direction> _directions = new();
    private readonly List<Transform?> _tipPositions = new();
    private readonly Dictionary<int, Animator> _animators = new();

    public int Count => _status.Count;

    /// <summary>Per seat: true while free.</summary>
    public IReadOnlyList<bool> Status => _status;

    public IReadOnlyList<Transform> Positions => _positions;

    /// <summary>Registers a seat under the next index, with the tea set it pours from when it has one.</summary>
    public void Register(Transform sitPosition, GameVariables.Direction direction, Transform? tipPosition = null, Animator? teaSet = null)
    {
        if (teaSet != null) _animators[_status.Count] = teaSet;
        _positions.Add(sitPosition);
        _status.Add(true);
        _directions.Add(direction);
        _tipPositions.Add(tipPosition);
    }

    /// <summary>Registers the side seats a map built for a facility; a seat without a direction faces the default way.</summary>
    public void RegisterAll(FacilityLayout layout)
    {
        for (var k = 0; k < layout.SideSeatPositions.Length; k++)
        {
            var direction = k < layout.SideSeatDirections.Length ? layout.SideSeatDirections[k] : GameVariables.Direction.Default;
            var tip = k < layout.SideSeatTipPositions.Length ? layout.SideSeatTipPositions[k] : null;
            var teaSet = k < layout.SideSeatAnimators.Length ? layout.SideSeatAnimators[k] : null;
            Register(layout.SideSeatPositions[k], direction, tip, teaSet);
        }
    }

    /// <summary>The seat's own tea set, if it has one.</summary>
    public Animator? TeaSet(int seat) => _animators.GetValueOrDefault(seat);

    /// <summary>Takes the first free seat; -1 when every seat is taken.</summary>
    public int TakeFirstFree()
    {
        var seat = _status.IndexOf(true);
        if (seat >= 0) _status[seat] = false;
        return seat;
    }

    /// <summary>
    /// The guest walks to <paramref name="seat"/>, which it already holds; there <paramref name="onSeated"/> runs,
    /// it sits facing the seat's way and sips from a cup for <paramref name="seconds"/>; then the seat frees, it idles
    /// and leaves for the nearest exit, and <paramref name="onLeft"/> runs.
    /// </summary>
    public void Visit(CustomerController customer, int seat, float seconds, Action<int>? onSeated, Action<CustomerController>? onLeft)
    {
        customer.Move(_positions[seat].Position, () =>
        {
            onSeated?.Invoke(seat);
            customer.SetAnimator(GameVariables.AnimationKind.Sit, _directions[seat]);
            customer.SetAnimator(GameVariables.AnimationKind.Eat, GameVariables.Direction.Default);
            customer.SetForkSr(Sprites.Get(GameVariables.HasInstance ? GameVariables.Instance.CupIcon : null));
            customer.StartCounter(seconds, false, () =>
            {
                _status[seat] = true;
                customer.SetForkSr(null);
                customer.SetAnimator(GameVariables.AnimationKind.Idle, GameVariables.Direction.Default);
                customer.ExitGuestHouse();
                onLeft?.Invoke(customer);
            });
        });
    }
}
