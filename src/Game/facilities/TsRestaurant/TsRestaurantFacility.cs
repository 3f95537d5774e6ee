using Engine;

namespace Game;

/// <summary>
/// The serving-bar restaurant: food through a serving bar, as the serving-bar cafe sells drinks, with a meal. A
/// chef puts the cooked dish on a serving-bar spot; a server, or the player, carries it to the seated customer, who
/// pays the station's revenue as the meal starts, eats (or drinks its coffee) for the meal time and walks on under
/// the after-service star, leaving an empty dish. The seat stays taken until a server, or the player, clears it.
/// Servers do both jobs, carrying and clearing, and after each the order alternation decides which they are offered
/// first. Its record keeps the hired chefs and servers, the built stations with their levels and the opened tables
/// and serving bars; after a restart every seat is clean and free.
/// </summary>
public sealed class TsRestaurantFacility : ServingBarFacility<TsRestaurantFacility.RestaurantOrder, TsRestaurantFacility.DishOrder, GameVariables.FoodMenu, TsRestaurantFacility.TsRestaurantSaveData>
{
    // Server or player: the sale counts, the meal starts, and the customer pays as it does.
    private static readonly HandOverStep[] HAND_OVER = [HandOverStep.CountSale, HandOverStep.Serve, HandOverStep.Pay];

    private readonly TableClearing _tableClearing;

    public TsRestaurantFacility() =>
        _tableClearing = ClearsTablesWith(new TableClearing(this, Seats, GameVariables.StaffType.Server, () => DishOrders.Count, RaiseDishChange));

    /// <summary>Raised whenever a clean order is added, assigned to the player, started or completed.</summary>
    public event Action? OnCleanOrderChange
    {
        add => _tableClearing.OnCleanOrderChange += value;
        remove => _tableClearing.OnCleanOrderChange -= value;
    }

    /// <summary>The record in use, replaced at load.</summary>
    public TsRestaurantSaveData tsRestaurantSaveData => Record;

    /// <summary>Cooking orders, oldest first.</summary>
    public IReadOnlyList<RestaurantOrder> RestaurantOrders => Orders;

    /// <summary>Dirty seats, oldest first.</summary>
    public IReadOnlyList<RestaurantCleanOrder> CleanOrders => _tableClearing.CleanOrders;

    /// <summary>The menu: one dish per built station, in the order they were built.</summary>
    public IReadOnlyList<GameVariables.FoodMenu> OpenedFoodTypes => OpenedMenus;

    /// <summary>The player's clean button of each seat that has needed one.</summary>
    public IReadOnlyDictionary<int, LeanSelectableCallback> CleanPlayerWorkBtnLsc => _tableClearing.CleanPlayerWorkBtnLsc;

    protected override string DuplicateMenuWarning => "이미 추가된 메뉴를 추가하려고 합니다. foodType: ";

    protected override IReadOnlyList<HandOverStep> HandOverSteps => HAND_OVER;

    /// <summary>The serving-bar restaurant's components on a facility the map has built.</summary>
    public static FacilityBase Attach(FacilityBuildContext context)
    {
        var restaurant = FacilityAttach.Attach<TsRestaurantFacility, TsRestaurantLobby, TsRestaurantSubFacility>(context, (station, layout) => station.Configure(layout));
        restaurant.InitServing(context.Layout.Tables, context.Layout.ServingBars);
        return restaurant;
    }

    protected override GameVariables.FoodMenu MenuOf(RestaurantOrder order) => order.OrderedFood;

    protected override RestaurantOrder NewOrder(int customerIdx, GameVariables.FoodMenu food) => new() { CustomerIdx = customerIdx, OrderedFood = food };

    protected override GameVariables.FoodMenu MenuOfDish(DishOrder dish) => dish.OrderedFood;

    protected override DishOrder NewDish(int customerIdx, GameVariables.FoodMenu food, int spot) =>
        new() { CustomerIdx = customerIdx, OrderedFood = food, ServingBarPositionIdx = spot, UseFork = GameVariables.UseFork(food) };

    // The customer eats (or drinks) where it sits; the meal's end leaves the station's empty dish and sends it on.
    protected override void Serve(int customerIdx, GameVariables.FoodMenu food)
    {
        var station = StationOf(food) as TsRestaurantSubFacility;
        _tableClearing.ServeMeal(customerIdx, Sprites.Get(station?.SubFacilityData?.Icon90), GameVariables.UseFork(food), station?.EmptyDishIcon, WalkOn);
    }

    // After a dish: clearing goes first when no dish is left, else on an even chance while seats are dirty.
    protected override void OnDishRemoved() => OrderAlternation.AfterRemoval(DishOrders.Count, CleanOrders.Count, _tableClearing.RaiseCleanOrderChange, RaiseDishChange);

    // ---- Clearing tables ----

    /// <summary>Sends idle servers to the dirty seats, oldest first.</summary>
    public void CheckCleanOrderToWork() => _tableClearing.CheckCleanOrderToWork();

    /// <summary>Shows the player's one clean button, at the oldest dirty seat nobody has begun on.</summary>
    public void CheckCleanOrderToPlayerWork() => _tableClearing.CheckCleanOrderToPlayerWork();

    /// <summary>One seated customer's dish, while it is cooked.</summary>
    public sealed class RestaurantOrder : SeatedOrder
    {
        public GameVariables.FoodMenu OrderedFood;
    }

    /// <summary>A finished dish on the bar or on its way to the customer.</summary>
    public sealed class DishOrder : ServingDishOrder
    {
        public GameVariables.FoodMenu OrderedFood;

        /// <summary>Eaten at the table with a fork; false only for coffee, which is drunk.</summary>
        public bool UseFork;
    }

    /// <summary>The serving-bar restaurant's saved record; the field names are the save's.</summary>
    public sealed class TsRestaurantSaveData : ServingBarSaveData
    {
    }
}
