using Engine;

namespace Game;

/// <summary>A food station of the restaurant: it cooks one dish of the menu on its row of work tables.</summary>
public sealed class RestaurantSubFacility : MenuStation<GameVariables.FoodMenu>
{
    /// <summary>The picture of the empty dish the map's stations leave on a seat.</summary>
    public const string EMPTY_DISH_ART = "Icon_MessyTable";

    /// <summary>The dish cooked here; unique within the restaurant.</summary>
    public GameVariables.FoodMenu Food;

    /// <summary>The empty dish a finished meal leaves on its seat; a station given none leaves the messy-table icon.</summary>
    public Sprite? EmptyDishIcon;

    public override GameVariables.FoodMenu StationMenu
    {
        get => Food;
        set => Food = value;
    }

    /// <summary>Takes its work tables, buttons and dish as every station does, and the map's empty dish.</summary>
    public override void Configure(SubFacilityLayout layout)
    {
        base.Configure(layout);
        EmptyDishIcon = Sprites.Get(EMPTY_DISH_ART);
    }

    protected override void Start()
    {
        base.Start();
        EmptyDishIcon = TableClearing.EmptyDishOrMessyTable(EmptyDishIcon);
    }
}
