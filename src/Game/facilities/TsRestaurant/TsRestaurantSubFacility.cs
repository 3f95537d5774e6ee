using Engine;

namespace Game;

/// <summary>A food station of the serving-bar restaurant: it cooks one dish of the menu and puts it on the serving bar.</summary>
public sealed class TsRestaurantSubFacility : ServingBarStation<GameVariables.FoodMenu>
{
    /// <summary>The dish cooked here; unique within the restaurant.</summary>
    public GameVariables.FoodMenu Food;

    /// <summary>The empty dish a finished meal leaves on its seat; a station given none leaves the messy-table icon.</summary>
    public Sprite? EmptyDishIcon;

    public override GameVariables.FoodMenu StationMenu
    {
        get => Food;
        set => Food = value;
    }

    protected override void Start()
    {
        base.Start();
        EmptyDishIcon = TableClearing.EmptyDishOrMessyTable(EmptyDishIcon);
    }
}
