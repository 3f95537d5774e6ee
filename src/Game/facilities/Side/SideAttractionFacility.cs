using Engine;

namespace Game;

/// <summary>
/// A side attraction on the map (the spa, the tea tables): bought like a facility, but with no lobby, queue, staff,
/// levels or record. Guests reach it only from a guest room that names it. Its seats register when it is built; an
/// attraction not yet built has none and sends every guest away.
/// </summary>
public abstract class SideAttractionFacility : FacilityBase, IOtherFacility
{
    private readonly SideSeats _seats = new();
    private readonly Action<int> _onSeated;
    private readonly Action<CustomerController> _onLeft;
    private FacilityLayout? _layout;

    protected SideAttractionFacility()
    {
        _onSeated = OnSeated;
        _onLeft = OnLeft;
    }

    public SideSeats Seats => _seats;

    /// <summary>Seconds a guest stays on its seat.</summary>
    protected abstract float StaySeconds { get; }

    /// <summary>An attraction's component on a facility the map has built.</summary>
    protected static TFacility AttachAttraction<TFacility>(FacilityBuildContext context) where TFacility : SideAttractionFacility, new()
    {
        var facility = FacilityAttach.AttachFacility<TFacility>(context);
        facility._layout = context.Layout;
        return facility;
    }

    public override void OnCreateFacility()
    {
        base.OnCreateFacility();
        LoadDataAndSetFacility();
    }

    /// <summary>Nothing is saved: the built attraction only registers its seats.</summary>
    public override void LoadDataAndSetFacility()
    {
        if (_seats.Count == 0 && _layout != null) _seats.RegisterAll(_layout);
        isLoadAndInitialized = true;
    }

    public override void SaveFacilityProgress()
    {
    }

    public override void OnAddStaff()
    {
    }

    /// <summary>The guest's link is cleared at once, so it visits one attraction; it sits on the first free seat, or leaves.</summary>
    public void RequestUseOtherFacility(CustomerController customer)
    {
        customer.OtherFacility = null;
        var seat = _seats.TakeFirstFree();
        if (seat < 0)
        {
            customer.ExitGuestHouse();
            return;
        }
        _seats.Visit(customer, seat, StaySeconds, _onSeated, _onLeft);
    }

    /// <summary>The guest has reached its seat.</summary>
    protected virtual void OnSeated(int seat)
    {
    }

    /// <summary>The guest has got up and set off for the exit.</summary>
    protected virtual void OnLeft(CustomerController customer)
    {
    }
}
