using Engine;

namespace Game;

/// <summary>
/// A served customer's meal at its seat, shared by the restaurants: the request bubble goes, a dish eaten with a fork
/// shows on the table (with the table's serving sound) while the customer eats holding the fork, a drink stays in the
/// customer's hand while it drinks; after the meal time the table's dish goes, the hand empties, the customer idles
/// and stops being a navigation obstacle, and the kind goes on (the empty dish, the walk on).
/// </summary>
public static class MealService
{
    /// <param name="customer">The seated customer; none ends the meal at once (logged), so its seat still gets cleared.</param>
    /// <param name="dish">The dish's picture at the table, or the drink's in the hand.</param>
    /// <param name="useFork">Eaten at the table with a fork; false for a drink.</param>
    /// <param name="onMealEnd">Runs when the meal is over.</param>
    public static void Begin(CustomerController? customer, SeatBook seats, int seat, Sprite? dish, bool useFork, float eatTime, Action onMealEnd)
    {
        if (customer == null)
        {
            Log.Error($"The customer of seat {seat} is gone before its meal; the meal ends at once.");
            onMealEnd();
            return;
        }
        customer.HideBubble();
        if (useFork)
        {
            seats.SetTableIcon(dish, seat);
            customer.SetAnimator(GameVariables.AnimationKind.Eat, GameVariables.Direction.Default);
            customer.SetForkSr(Sprites.Get(GameVariables.HasInstance ? GameVariables.Instance.ForkIcon : null));
        }
        else
        {
            customer.SetAnimator(GameVariables.AnimationKind.Drink, GameVariables.Direction.Default);
            customer.SetForkSr(dish);
        }
        customer.StartCounter(eatTime, false, () => End(customer, seats, seat, onMealEnd));
    }

    private static void End(CustomerController customer, SeatBook seats, int seat, Action onMealEnd)
    {
        seats.ResetTableIcon(seat);
        customer.SetForkSr(null);
        customer.SetAnimator(GameVariables.AnimationKind.Idle, GameVariables.Direction.Default);
        customer.ToggleObstacle(false);
        onMealEnd();
    }
}
