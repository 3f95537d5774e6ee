namespace Game;

/// <summary>
/// A used spot that waits to be cleaned (a dining seat with an empty dish, a used bed or board), oldest first in its
/// facility's list: who works on it (-1 nobody, a staff member's <c>StaffIdx</c>, or 9999 the player) and whether a
/// staff member has reached it and begun. Each kind adds which spot it is.
/// </summary>
public abstract class CleanOrder
{
    /// <summary>Who works on the order.</summary>
    public int StaffIdx = StaffManager.NO_STAFF_IDX;

    /// <summary>A staff member has reached the spot and is cleaning; the player can no longer take it.</summary>
    public bool IsCleanStarted;
}
