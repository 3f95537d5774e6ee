namespace Game;

/// <summary>
/// The serving-bar restaurant's lobby: its capacity is the opened seats. A customer walks to its seat without a
/// glow, orders, becomes an obstacle to the walkers and sits facing the table, chair or not, for it will eat there.
/// </summary>
public sealed class TsRestaurantLobby : SeatedLobby
{
    protected override bool ShowsTakeServiceEffect => false;

    protected override bool SeatedCustomerIsObstacle => true;

    protected override bool SitsWithoutChairs => true;
}
