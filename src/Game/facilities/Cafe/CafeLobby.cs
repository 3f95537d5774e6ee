namespace Game;

/// <summary>
/// The cafe's lobby: its capacity is the opened seats. A customer who reaches its seat orders and sits facing the
/// table, or stands there idle at a table without chairs.
/// </summary>
public sealed class CafeLobby : SeatedLobby
{
    protected override void OnSeatReached(ISeatedFacility facility, CustomerController customer, int seat)
    {
        customer._takeServiceEffect?.SetActive(false);
        facility.ChooseMenu(customer.CustomerIdx);
        var table = facility.Seats.TablePositionDict.GetValueOrDefault(seat);
        if (table != null && table.NoChair) customer.SetAnimator(GameVariables.AnimationKind.Idle, GameVariables.Direction.Default);
        else customer.SetAnimator(GameVariables.AnimationKind.Sit, facility.Seats.TableCustomerDirections[seat]);
    }
}
