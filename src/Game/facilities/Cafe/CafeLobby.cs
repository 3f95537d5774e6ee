namespace Game;

/// <summary>
/// The cafe's lobby: its capacity is the opened seats. A customer walks to its seat under the take-service glow,
/// orders, and sits facing the table, or stands there idle at a table without chairs; it leaves as soon as it is served.
/// </summary>
public sealed class CafeLobby : SeatedLobby
{
    protected override bool ShowsTakeServiceEffect => true;

    protected override bool SeatedCustomerIsObstacle => false;

    protected override bool SitsWithoutChairs => false;
}
