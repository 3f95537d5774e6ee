namespace Game;

/// <summary>
/// The serving-bar cafe: drinks in two stages. A chef makes the drink and puts it on a serving-bar spot; a server,
/// or the player, carries it to the seated customer, who pays the station's revenue there (the gold rising over the
/// seat's dish), may leave a tip and walks on under the after-service star, its seat freed at once. The player's
/// takeover of a cooking order plays no sound and offers only free work positions. Its record keeps the hired chefs
/// and servers, the built stations with their levels and the opened tables and serving bars.
/// </summary>
public sealed class TsCafeFacility : ServingBarFacility<TsCafeFacility.CafeOrder, TsCafeFacility.DishOrder, GameVariables.CafeMenu, TsCafeFacility.TsCafeSaveData>
{
    // Server or player: the sale counts, the customer pays while it still holds its seat, then leaves.
    private static readonly HandOverStep[] HAND_OVER = [HandOverStep.CountSale, HandOverStep.Pay, HandOverStep.Serve];

    /// <summary>The record in use, replaced at load.</summary>
    public TsCafeSaveData tsCafeSaveData => Record;

    /// <summary>Cooking orders, oldest first.</summary>
    public IReadOnlyList<CafeOrder> CafeOrders => Orders;

    /// <summary>The menu: one drink per built station, in the order they were built.</summary>
    public IReadOnlyList<GameVariables.CafeMenu> OpenedMenuTypes => OpenedMenus;

    protected override string DuplicateMenuWarning => "이미 추가된 메뉴를 추가하려고 합니다. menuType: ";

    protected override IReadOnlyList<HandOverStep> HandOverSteps => HAND_OVER;

    /// <summary>The serving-bar cafe's components on a facility the map has built.</summary>
    public static FacilityBase Attach(FacilityBuildContext context)
    {
        var cafe = FacilityAttach.Attach<TsCafeFacility, TsCafeLobby, TsCafeSubFacility>(context, (station, layout) => station.Configure(layout));
        cafe.InitServing(context.Layout.Tables, context.Layout.ServingBars);
        return cafe;
    }

    protected override GameVariables.CafeMenu MenuOf(CafeOrder order) => order.OrderedMenu;

    protected override CafeOrder NewOrder(int customerIdx, GameVariables.CafeMenu menu) => new() { CustomerIdx = customerIdx, OrderedMenu = menu };

    protected override GameVariables.CafeMenu MenuOfDish(DishOrder dish) => dish.OrderedMenu;

    protected override DishOrder NewDish(int customerIdx, GameVariables.CafeMenu menu, int spot) =>
        new() { CustomerIdx = customerIdx, OrderedMenu = menu, ServingBarPositionIdx = spot };

    // The drink reached its customer: the bubble goes, the customer stops blocking the walkers and leaves its seat.
    protected override void Serve(int customerIdx, GameVariables.CafeMenu menu)
    {
        var customer = CustomerOf(customerIdx);
        customer?.HideBubble();
        customer?.ToggleObstacle(false);
        LeaveSeat(customerIdx);
    }

    protected override void OnDishRemoved() => RaiseDishChange();

    /// <summary>One seated customer's drink, while it is made.</summary>
    public sealed class CafeOrder : SeatedOrder
    {
        public GameVariables.CafeMenu OrderedMenu;
    }

    /// <summary>A finished drink on the bar or on its way to the customer.</summary>
    public sealed class DishOrder : ServingDishOrder
    {
        public GameVariables.CafeMenu OrderedMenu;
    }

    /// <summary>The serving-bar cafe's saved record; the field names are the save's.</summary>
    public sealed class TsCafeSaveData : ServingBarSaveData
    {
    }
}
