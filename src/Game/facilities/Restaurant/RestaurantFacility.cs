using Engine;

namespace Game;

/// <summary>
/// The restaurant: the seated-order pipeline with a meal. A served customer eats its dish at the table (or drinks its
/// coffee) for the meal time, paying the station's revenue as the meal starts; then it walks on and leaves an empty
/// dish on its seat, which stays taken until a chef, or the player, clears it. Chefs are its only staff and do both
/// jobs: after each finished job the idle chefs are offered cooking or clearing first by the order alternation.
/// Its record keeps the hired chefs, the built stations with their levels and the opened tables; after a restart
/// every seat is clean and free.
/// </summary>
public sealed class RestaurantFacility : SeatedFacility<RestaurantFacility.RestaurantOrder, GameVariables.FoodMenu, RestaurantFacility.RestaurantSaveData>
{
    /// <summary>The fixed code the restaurant once saved its record under; such a record is moved to the facility's own code.</summary>
    public const string LEGACY_CODE = "RestaurantSaveData";

    private readonly TableClearing _tableClearing;

    public RestaurantFacility() : base(true) =>
        _tableClearing = ClearsTablesWith(new TableClearing(this, Seats, GameVariables.StaffType.Chef, () => Orders.Count, RaiseOrderChange));

    /// <summary>Raised whenever a clean order is added, assigned to the player, started or completed.</summary>
    public event Action? OnCleanOrderChange
    {
        add => _tableClearing.OnCleanOrderChange += value;
        remove => _tableClearing.OnCleanOrderChange -= value;
    }

    /// <summary>The record in use, replaced at load.</summary>
    public RestaurantSaveData restaurantSaveData => Record;

    /// <summary>Food orders, oldest first.</summary>
    public IReadOnlyList<RestaurantOrder> RestaurantOrders => Orders;

    /// <summary>Dirty seats, oldest first.</summary>
    public IReadOnlyList<RestaurantCleanOrder> CleanOrders => _tableClearing.CleanOrders;

    /// <summary>The menu: one dish per built station, in the order they were built.</summary>
    public IReadOnlyList<GameVariables.FoodMenu> OpenedFoodTypes => OpenedMenus;

    /// <summary>The player's clean button of each seat that has needed one.</summary>
    public IReadOnlyDictionary<int, LeanSelectableCallback> CleanPlayerWorkBtnLsc => _tableClearing.CleanPlayerWorkBtnLsc;

    protected override string LegacyCode => LEGACY_CODE;

    protected override string DuplicateMenuWarning => "이미 추가된 메뉴를 추가하려고 합니다. foodType: ";

    protected override bool CarriesBeforeWorkTableStops => true;

    /// <summary>The restaurant's components on a facility the map has built.</summary>
    public static FacilityBase Attach(FacilityBuildContext context)
    {
        var restaurant = FacilityAttach.Attach<RestaurantFacility, RestaurantLobby, RestaurantSubFacility>(context, (station, layout) => station.Configure(layout));
        restaurant.InitSeating(context.Layout.Tables);
        return restaurant;
    }

    protected override GameVariables.FoodMenu MenuOf(RestaurantOrder order) => order.OrderedFood;

    protected override RestaurantOrder NewOrder(int customerIdx, GameVariables.FoodMenu food) =>
        new() { CustomerIdx = customerIdx, OrderedFood = food, UseFork = GameVariables.UseFork(food) };

    // ---- Service and the meal ----

    // A chef's sale counts, the meal starts, then the customer pays; the player is paid first, then the sale counts and the meal starts.
    private static readonly HandOverStep[] STAFF_HAND_OVER = [HandOverStep.CountSale, HandOverStep.Serve, HandOverStep.Pay];
    private static readonly HandOverStep[] PLAYER_HAND_OVER = [HandOverStep.Pay, HandOverStep.CountSale, HandOverStep.Serve];

    protected override IReadOnlyList<HandOverStep> StaffHandOver => STAFF_HAND_OVER;

    protected override IReadOnlyList<HandOverStep> PlayerHandOver => PLAYER_HAND_OVER;

    // The customer eats (or drinks) where it sits; the meal's end leaves the station's empty dish and sends it on.
    protected override void Serve(int customerIdx, GameVariables.FoodMenu food)
    {
        var station = StationOf(food) as RestaurantSubFacility;
        _tableClearing.ServeMeal(customerIdx, Sprites.Get(station?.SubFacilityData?.Icon90), GameVariables.UseFork(food), station?.EmptyDishIcon, WalkOn);
    }

    /// <summary>
    /// A meal has ended: the customer no longer holds the seat, but the seat stays taken under its empty dish, with a
    /// clean order. A customer who held no seat is logged, and the dish and the order are made all the same.
    /// </summary>
    public void CustomerUseTableEnd(int customerIdx, Sprite? emptyDishIcon, int seat) => _tableClearing.EndMeal(customerIdx, emptyDishIcon, seat);

    /// <summary>Shows a sprite as the seat's dish, with the table's serving sound.</summary>
    public void SetTableIcon(Sprite? icon, int seat) => Seats.SetTableIcon(icon, seat);

    public void ResetTableIcon(int seat) => Seats.ResetTableIcon(seat);

    // After a dish: clearing goes first when no food order is left, else on an even chance while seats are dirty.
    protected override void OnOrderRemoved() => OrderAlternation.AfterRemoval(RestaurantOrders.Count, CleanOrders.Count, _tableClearing.RaiseCleanOrderChange, RaiseOrderChange);

    // ---- Clearing tables ----

    /// <summary>Sends idle chefs to the dirty seats, oldest first.</summary>
    public void CheckCleanOrderToWork() => _tableClearing.CheckCleanOrderToWork();

    /// <summary>Shows the player's one clean button, at the oldest dirty seat nobody has begun on.</summary>
    public void CheckCleanOrderToPlayerWork() => _tableClearing.CheckCleanOrderToPlayerWork();

    /// <summary>Frees a cleared seat and offers it to the queue; the lobby counts its customer out.</summary>
    public void CleanTable(int seat) => _tableClearing.CleanTable(seat);

    /// <summary>Removes a cleared seat's order; cooking goes first when no seat is left dirty, else on an even chance while orders wait.</summary>
    public void CompleteCleanOrder(RestaurantCleanOrder order) => _tableClearing.CompleteCleanOrder(order);

    /// <summary>Raises <see cref="OnCleanOrderChange"/>.</summary>
    public void UpdateCleanOrder(RestaurantCleanOrder order) => _tableClearing.RaiseCleanOrderChange();

    /// <summary>One seated customer's dish.</summary>
    public sealed class RestaurantOrder : SeatedOrder
    {
        public GameVariables.FoodMenu OrderedFood;

        /// <summary>Eaten at the table with a fork; false only for coffee, which is drunk.</summary>
        public bool UseFork;
    }

    /// <summary>The restaurant's saved record; the field names are the save's.</summary>
    public sealed class RestaurantSaveData : SeatedSaveData
    {
    }
}
