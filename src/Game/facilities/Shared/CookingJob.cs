using Engine;

namespace Game;

/// <summary>
/// The cooking of the seated kinds, shared: the dispatcher that hands waiting orders to idle chefs at free work
/// positions, the job each chef then runs (walk to the work table, cook under its ring for the station's cooldown,
/// pick the dish up and free the position), and the same job done by the player. Where the dish goes next is the
/// kind's: to the customer's seat, or onto a serving bar.
/// </summary>
public static class CookingJob
{
    /// <summary>
    /// One pass over the orders in list order. An order already taken is skipped; an order whose station has no free
    /// work position waits while the pass goes on; the first order that finds no idle chef ends the pass. The pass
    /// walks the live list by position, because a chef's job can complete orders inside it (an instant completion
    /// and a synchronous arrival run their callbacks at once).
    /// </summary>
    /// <param name="orders">The facility's open orders, oldest first.</param>
    /// <param name="facilityIndex">Whose chefs are asked for.</param>
    /// <param name="stationOf">The station that makes an order; none leaves the order waiting.</param>
    /// <param name="raiseOrderChange">The facility's order change event, raised when cooking starts.</param>
    /// <param name="onCooked">Runs when the chef holds the finished dish: the kind sends it on.</param>
    /// <param name="carryBeforeTableStops">
    /// When the ring ends the chef picks the dish up and frees the position before the work table stops (the
    /// restaurant's order, the one of the player's cooking too); otherwise the table stops first.
    /// </param>
    public static void Dispatch<TOrder>(List<TOrder> orders, int facilityIndex, Func<TOrder, StationSubFacility?> stationOf, Action raiseOrderChange, Action<TOrder, StationSubFacility, StaffBase> onCooked, bool carryBeforeTableStops = false)
        where TOrder : SeatedOrder
    {
        if (!StaffManager.HasInstance) return;
        var roster = StaffManager.Instance;
        for (var i = 0; i < orders.Count; i++)
        {
            var order = orders[i];
            if (order.StaffIdx != StaffManager.NO_STAFF_IDX) continue;
            var station = stationOf(order);
            if (station == null) continue;
            var position = station.GetAvailableWorkingPositionIndex();
            if (position < 0) continue;
            var staff = roster.RequestAvailableStaff(facilityIndex, GameVariables.StaffType.Chef);
            if (staff == null) return;
            staff.WorkStart();
            station.UpdateStatus(position, staff.StaffIdx);
            order.StaffIdx = staff.StaffIdx;
            staff.Move(station.GetWorkingPosition(position), () => Cook(order, station, position, staff, raiseOrderChange, onCooked, carryBeforeTableStops));
        }
    }

    private static void Cook<TOrder>(TOrder order, StationSubFacility station, int position, StaffBase staff, Action raiseOrderChange, Action<TOrder, StationSubFacility, StaffBase> onCooked, bool carryBeforeTableStops)
        where TOrder : SeatedOrder
    {
        TwDebug.Log("스탭 음료제조 시작");
        order.IsCookStarted = true;
        raiseOrderChange();
        station.SetWorkTableAnimator(position, true);
        staff.SetAnimator(GameVariables.AnimationKind.Cook, station.WorkTableDirection(position));
        staff.StartWorkCounter(station.CurrentCooldown(), () =>
        {
            if (!carryBeforeTableStops) station.SetWorkTableAnimator(position, false);
            staff.CarryOnItem(Sprites.Get(station.SubFacilityData?.Icon), station.totalValue);
            station.UpdateStatus(position, StaffManager.NO_STAFF_IDX);
            if (carryBeforeTableStops) station.SetWorkTableAnimator(position, false);
            staff.SetAnimator(GameVariables.AnimationKind.Idle, GameVariables.Direction.Default);
            onCooked(order, station, staff);
        });
    }

    /// <summary>
    /// The player's cooking at a position it holds: it runs there, cooks under its own work ring for the station's
    /// cooldown, then picks the dish up, frees the position (so the next order may start on it), stops the work table
    /// and idles; <paramref name="onCooked"/> sends it on with the dish.
    /// </summary>
    public static void CookByPlayer(PlayerHandler player, StationSubFacility station, int position, Action onCooked)
    {
        player.Move(station.GetWorkingPosition(position), () =>
        {
            station.SetWorkTableAnimator(position, true);
            player.SetAnimator(GameVariables.AnimationKind.Cook, station.WorkTableDirection(position));
            player.StartWorkCounter(station.CurrentCooldown(), GameVariables.ActionType.Cooking, () =>
            {
                player.CarryOnItem(Sprites.Get(station.SubFacilityData?.Icon), station.totalValue);
                station.UpdateStatus(position, StaffManager.NO_STAFF_IDX);
                station.SetWorkTableAnimator(position, false);
                player.SetAnimator(GameVariables.AnimationKind.Idle, GameVariables.Direction.Default);
                TwDebug.Log("음식 조리 완료");
                onCooked();
            });
        });
    }
}
