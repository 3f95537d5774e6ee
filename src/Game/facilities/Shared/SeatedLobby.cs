using Engine;

namespace Game;

/// <summary>
/// The lobby of a seated kind: its capacity is the opened seats, and the head of its queue is given the lowest free
/// seat. With none it idles at the head until the queue is updated (a seat frees or a table opens); else it books the
/// seat, leaves the queue, which moves up at once, and walks to the seat. There it orders, and settles as its kind
/// has it: under the take-service glow on the way or not, an obstacle to the walkers while seated or not, and seated
/// at a table without chairs or standing there.
/// </summary>
public abstract class SeatedLobby : LobbyBase
{
    private ISeatedFacility? Seated => Facility as ISeatedFacility;

    /// <summary>Whether a customer on its way to its seat shows the take-service glow until it sits.</summary>
    protected abstract bool ShowsTakeServiceEffect { get; }

    /// <summary>Whether a seated customer blocks the walkers, as one who stays for a meal or waits for a server does.</summary>
    protected abstract bool SeatedCustomerIsObstacle { get; }

    /// <summary>Whether a customer sits even at a table without chairs (it stays to eat); otherwise it stands there idle.</summary>
    protected abstract bool SitsWithoutChairs { get; }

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
        if (ShowsTakeServiceEffect) customer._takeServiceEffect?.SetActive(true);
        customer.Move(seats.GetCustomerTablePosition(seat), () => OnSeatReached(facility, customer, seat));
        RemoveQueue(customer);
        UpdateQueue();
    }

    // The customer orders first, then settles at the seat it booked.
    private void OnSeatReached(ISeatedFacility facility, CustomerController customer, int seat)
    {
        if (ShowsTakeServiceEffect) customer._takeServiceEffect?.SetActive(false);
        facility.ChooseMenu(customer.CustomerIdx);
        if (SeatedCustomerIsObstacle) customer.ToggleObstacle(true);
        var table = facility.Seats.TablePositionDict.GetValueOrDefault(seat);
        if (!SitsWithoutChairs && table != null && table.NoChair) customer.SetAnimator(GameVariables.AnimationKind.Idle, GameVariables.Direction.Default);
        else customer.SetAnimator(GameVariables.AnimationKind.Sit, facility.Seats.TableCustomerDirections[seat]);
    }
}
