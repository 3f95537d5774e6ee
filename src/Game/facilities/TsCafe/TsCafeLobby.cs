namespace Game;

/// <summary>
/// The serving-bar cafe's lobby: its capacity is the opened seats. A customer walks to its seat without a glow,
/// orders, becomes an obstacle to the walkers while it waits for its drink, and sits facing the table, or stands
/// there idle at a table without chairs.
/// </summary>
public sealed class TsCafeLobby : SeatedLobby
{
    protected override bool ShowsTakeServiceEffect => false;

    protected override bool SeatedCustomerIsObstacle => true;

    protected override bool SitsWithoutChairs => false;
}
