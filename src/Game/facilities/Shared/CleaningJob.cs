using Engine;

namespace Game;

/// <summary>
/// The cleaning of used spots, shared by the kinds that clean (tables of the restaurants, beds, boards): the
/// dispatcher that hands waiting clean orders, oldest first, to idle workers of one staff type, and the job each
/// worker then runs (walk to the spot, clean under its work ring, end the job). What a cleaned spot does next (it
/// frees, the lobby counts its customer out) is the kind's.
/// </summary>
public static class CleaningJob
{
    /// <summary>
    /// One pass over the clean orders, oldest first: an order already taken is skipped, and the first order that
    /// finds no idle worker ends the pass. The pass walks the live list by position, because a job can complete
    /// inside it (an instant completion on a synchronous arrival).
    /// </summary>
    /// <param name="orders">The facility's clean orders, oldest first.</param>
    /// <param name="facilityIndex">Whose workers are asked for.</param>
    /// <param name="cleanerType">The staff type that cleans here.</param>
    /// <param name="spotOf">Where and how an order's spot is cleaned.</param>
    /// <param name="onStarted">Runs when the worker has reached the spot and the order is marked started.</param>
    /// <param name="onCleaned">Runs once the worker's job has ended with the spot clean.</param>
    /// <param name="maxJobs">The most workers one pass sends.</param>
    public static void Dispatch<TOrder>(List<TOrder> orders, int facilityIndex, GameVariables.StaffType cleanerType, Func<TOrder, CleanSpot> spotOf, Action<TOrder> onStarted, Action<TOrder> onCleaned, int maxJobs = int.MaxValue)
        where TOrder : CleanOrder
    {
        if (!StaffManager.HasInstance) return;
        var roster = StaffManager.Instance;
        var sent = 0;
        for (var i = 0; i < orders.Count && sent < maxJobs; i++)
        {
            var order = orders[i];
            if (order.StaffIdx != StaffManager.NO_STAFF_IDX) continue;
            var staff = roster.RequestAvailableStaff(facilityIndex, cleanerType);
            if (staff == null) return;
            staff.WorkStart();
            order.StaffIdx = staff.StaffIdx;
            sent++;
            var spot = spotOf(order);
            staff.Move(spot.WorkPosition, () => Clean(order, staff, spot, onStarted, onCleaned));
        }
    }

    private static void Clean<TOrder>(TOrder order, StaffBase staff, CleanSpot spot, Action<TOrder> onStarted, Action<TOrder> onCleaned)
        where TOrder : CleanOrder
    {
        order.IsCleanStarted = true;
        onStarted(order);
        staff.SetAnimator(spot.Pose, spot.Facing);
        staff.StartWorkCounter(spot.Seconds, () => staff.WorkEnd(() => onCleaned(order)));
    }
}
