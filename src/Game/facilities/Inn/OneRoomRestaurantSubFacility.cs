namespace Game;

/// <summary>A kitchen of the inn: it cooks one dish of the menu on its row of work tables.</summary>
public sealed class OneRoomRestaurantSubFacility : MenuStation<GameVariables.FoodMenu>
{
    /// <summary>The dish cooked here; unique among the inn's kitchens.</summary>
    public GameVariables.FoodMenu Food;

    public override GameVariables.FoodMenu StationMenu
    {
        get => Food;
        set => Food = value;
    }
}
