using Engine;

namespace Game;

/// <summary>
/// The lobby of a seated kind: its capacity is the opened seats, and the head of its queue is given the lowest free
/// seat. With none it idles at the head until the queue is updated (a seat frees or a table opens); else it books the
/// seat, leaves the queue, which moves up at once, and walks to the seat, where the kind settles it.
/// </summary>
public abstract class SeatedLobby : LobbyBase
{
    private ISeatedFacility? Seated => Facility as ISeatedFacility;

    public override void CalculateFacilityCapacity()
    {
        FacilityCurrentCapacity = Seated?.Seats.TableOpenedAmount ?? 0;
        base.CalculateFacilityCapacity();
    }

    public override void UpgradeLobby()
    {
    }

    public override void RequestUseFacility(CustomerController customer)
    {
        if (Seated is not { } facility) return;
        var seats = facility.Seats;
        var seat = seats.GetAvailableTablePositionIndex();
        if (seat < 0)
        {
            customer.SetAnimator(GameVariables.AnimationKind.Idle, GameVariables.Direction.Default);
            return;
        }
        if (!seats.CustomerWillUseTable(customer.CustomerIdx, seat)) return;
        customer._takeServiceEffect?.SetActive(true);
        customer.Move(seats.GetCustomerTablePosition(seat), () => OnSeatReached(facility, customer, seat));
        RemoveQueue(customer);
        UpdateQueue();
    }

    /// <summary>The customer has reached its booked seat: the kind has it order and settle.</summary>
    protected abstract void OnSeatReached(ISeatedFacility facility, CustomerController customer, int seat);
}
