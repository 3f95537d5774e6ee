namespace Game;

/// <summary>
/// An order of a seated customer that a cook makes at a work station: who ordered it and who works on it (-1
/// nobody, a staff member's <c>StaffIdx</c>, or 9999 the player). Each seated kind adds what was ordered.
/// </summary>
public abstract class SeatedOrder
{
    /// <summary>The ordering customer's index.</summary>
    public int CustomerIdx;

    /// <summary>Who works on the order.</summary>
    public int StaffIdx = StaffManager.NO_STAFF_IDX;

    /// <summary>A staff member has reached the work table and started cooking; the player can no longer take it.</summary>
    public bool IsCookStarted;
}
