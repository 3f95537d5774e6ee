using Engine;

namespace Game;

/// <summary>The cafe's lobby: its capacity is the opened seats, and the head of its queue is given the lowest free seat.</summary>
public sealed class CafeLobby : LobbyBase
{
    private CafeFacility? Cafe => Facility as CafeFacility;

    public override void CalculateFacilityCapacity()
    {
        FacilityCurrentCapacity = Cafe?.TableOpenedAmount ?? 0;
        base.CalculateFacilityCapacity();
    }

    public override void UpgradeLobby()
    {
    }

    /// <summary>
    /// Seats the head of the queue: with no free seat it idles at the head until the queue is updated (a seat frees or
    /// a table opens); else it books the seat, leaves the queue, which moves up at once, and walks to the seat, where
    /// it orders and sits.
    /// </summary>
    public override void RequestUseFacility(CustomerController customer)
    {
        if (Cafe is not { } cafe) return;
        var seat = cafe.GetAvailableTablePositionIndex();
        if (seat < 0)
        {
            customer.SetAnimator(GameVariables.AnimationKind.Idle, GameVariables.Direction.Default);
            return;
        }
        if (!cafe.CustomerWillUseTable(customer.CustomerIdx, seat)) return;
        customer._takeServiceEffect?.SetActive(true);
        customer.Move(cafe.GetCustomerTablePosition(seat), () => OnSeatReached(cafe, customer, seat));
        RemoveQueue(customer);
        UpdateQueue();
    }

    private static void OnSeatReached(CafeFacility cafe, CustomerController customer, int seat)
    {
        customer._takeServiceEffect?.SetActive(false);
        cafe.ChooseMenu(customer.CustomerIdx);
        var table = cafe.TablePositionDict.GetValueOrDefault(seat);
        if (table != null && table.NoChair) customer.SetAnimator(GameVariables.AnimationKind.Idle, GameVariables.Direction.Default);
        else customer.SetAnimator(GameVariables.AnimationKind.Sit, cafe.TableCustomerDirections[seat]);
    }
}
