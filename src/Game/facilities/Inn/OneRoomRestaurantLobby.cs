namespace Game;

/// <summary>
/// The inn's lobby: its capacity is the opened dining seats only (beds and tea seats do not count). A guest walks to
/// its seat under the take-service glow, orders, and sits at the table, chair or not, for it eats there.
/// </summary>
public sealed class OneRoomRestaurantLobby : SeatedLobby
{
    protected override bool ShowsTakeServiceEffect => true;

    protected override bool SeatedCustomerIsObstacle => false;

    protected override bool SitsWithoutChairs => true;
}
