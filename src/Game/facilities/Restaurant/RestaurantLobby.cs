namespace Game;

/// <summary>
/// The restaurant's lobby: its capacity is the opened seats. A customer walks to its seat under the take-service
/// glow, orders, becomes an obstacle to the walkers and sits facing the table, chair or not, for it will eat there.
/// </summary>
public sealed class RestaurantLobby : SeatedLobby
{
    protected override bool ShowsTakeServiceEffect => true;

    protected override bool SeatedCustomerIsObstacle => true;

    protected override bool SitsWithoutChairs => true;
}
