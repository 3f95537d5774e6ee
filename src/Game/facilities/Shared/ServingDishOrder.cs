namespace Game;

/// <summary>
/// A finished dish of a serving-bar kind, from the moment a cook puts it on a serving-bar spot until its customer
/// pays for it: the customer it is for, the spot it waits on (-1 once picked up), who carries it (-1 nobody, a
/// server's <c>StaffIdx</c>, or 9999 the player) and whether it has left the bar. Each kind adds what the dish is.
/// </summary>
public abstract class ServingDishOrder
{
    public int CustomerIdx;

    /// <summary>The serving-bar spot the dish waits on; -1 once it has been picked up.</summary>
    public int ServingBarPositionIdx;

    /// <summary>Who carries the dish.</summary>
    public int StaffIdx = StaffManager.NO_STAFF_IDX;

    /// <summary>The dish has been picked up from the bar.</summary>
    public bool IsDishCarried;
}
