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

    public override GameVariables.FoodMenu StationMenu => Food;

    /// <summary>Takes its work tables and buttons from the map, its dish from its record's code, and its empty dish.</summary>
    public void Configure(SubFacilityLayout layout)
    {
        SetWorkTables(layout.WorkTables, layout.PlayerWorkButtons);
        if (Enum.TryParse<GameVariables.FoodMenu>(layout.Data.CodeString, false, out var food)) Food = food;
        else Log.Error($"Restaurant station {layout.SubFacilityIndex}: its record \"{layout.Data.CodeString}\" names no dish of the food menu; it cooks {Food}.");
        EmptyDishIcon = Sprites.Get(EMPTY_DISH_ART);
    }

    protected override void Start()
    {
        base.Start();
        if (EmptyDishIcon == null && GameVariables.HasInstance) EmptyDishIcon = Sprites.Get(GameVariables.Instance.MessyTableIcon);
    }
}
