namespace Game;

/// <summary>
/// The restaurant's lobby: its capacity is the opened seats. A customer who reaches its seat orders, becomes an
/// obstacle to the walkers and sits facing the table, chair or not, for it will eat there.
/// </summary>
public sealed class RestaurantLobby : SeatedLobby
{
    protected override void OnSeatReached(ISeatedFacility facility, CustomerController customer, int seat)
    {
        customer._takeServiceEffect?.SetActive(false);
        facility.ChooseMenu(customer.CustomerIdx);
        customer.ToggleObstacle(true);
        customer.SetAnimator(GameVariables.AnimationKind.Sit, facility.Seats.TableCustomerDirections[seat]);
    }
}
