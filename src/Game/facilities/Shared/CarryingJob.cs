namespace Game;

/// <summary>
/// The carrying of a serving-bar kind's dishes, shaped like the cooking and the cleaning: the dispatcher that hands
/// the dishes waiting on the bar, oldest first, to idle servers, and the job each server then runs (walk to the bar,
/// pick the dish up, walk to the customer's seat, end the job and hand the dish over), and the same job done by the
/// player. What the pick-up and the hand-over change is the facility's (<see cref="IDishCarry{TDish}"/>).
/// </summary>
public static class CarryingJob
{
    /// <summary>
    /// One pass over the dishes in list order: a dish already taken is skipped, and the first dish that finds no idle
    /// server ends the pass. The pass walks the live list by position, because a job can complete inside it (a
    /// synchronous arrival runs its callbacks at once).
    /// </summary>
    public static void Dispatch<TDish>(List<TDish> dishes, int facilityIndex, IDishCarry<TDish> carry) where TDish : ServingDishOrder
    {
        if (!StaffManager.HasInstance) return;
        var roster = StaffManager.Instance;
        for (var i = 0; i < dishes.Count; i++)
        {
            var dish = dishes[i];
            if (dish.StaffIdx != StaffManager.NO_STAFF_IDX) continue;
            var server = roster.RequestAvailableStaff(facilityIndex, GameVariables.StaffType.Server);
            if (server == null) return;
            server.WorkStart();
            dish.StaffIdx = server.StaffIdx;
            server.Move(carry.PickUpPosition(dish), () => Carry(dish, server, carry));
        }
    }

    private static void Carry<TDish>(TDish dish, StaffBase server, IDishCarry<TDish> carry) where TDish : ServingDishOrder
    {
        server.CarryOnItem(carry.CarriedPicture(dish, false), carry.CarriedValue(dish));
        carry.OnPickedUp(dish);
        server.Move(carry.HandOverPosition(dish, server.Transform.Position), () => server.WorkEnd(() =>
        {
            server.CarryOffItem();
            carry.HandOver(dish);
        }));
    }

    /// <summary>
    /// The player's carrying of a dish it holds: it runs to the bar, picks the dish up, runs to the customer's seat,
    /// where it is free again, puts the dish down and hands it over.
    /// </summary>
    public static void CarryByPlayer<TDish>(PlayerHandler player, TDish dish, IDishCarry<TDish> carry) where TDish : ServingDishOrder
    {
        player.Move(carry.PickUpPosition(dish), () =>
        {
            player.CarryOnItem(carry.CarriedPicture(dish, true), carry.CarriedValue(dish));
            carry.OnPickedUp(dish);
            player.Move(carry.HandOverPosition(dish, player.Transform.Position), () =>
            {
                player.MoveToIdlePositionAndSetIdle();
                player.CarryOffItem();
                carry.HandOver(dish);
            });
        });
    }
}
