namespace Game;

/// <summary>
/// The cafe: the seated-order pipeline with a drink and no meal. A served customer pays the station's revenue, may
/// leave a tip, and walks on at once: its seat frees as it leaves, with no eating time and no table to clean. The
/// player's takeover of an order plays its sound, and the player may also take the work position the order's own
/// chef is walking to. Its record keeps the hired chefs, the built stations with their levels and the opened
/// tables; customers, orders, seats and work positions are never saved.
/// </summary>
public sealed class CafeFacility : SeatedFacility<CafeFacility.CafeOrder, GameVariables.CafeMenu, CafeFacility.CafeSaveData>
{
    /// <summary>The fixed code the cafe once saved its record under; such a record is moved to the facility's own code.</summary>
    public const string LEGACY_CODE = "CafeSaveData";

    public CafeFacility() : base(false)
    {
    }

    /// <summary>The record in use, replaced at load.</summary>
    public CafeSaveData cafeSaveData => Record;

    /// <summary>Open orders in the order they were placed.</summary>
    public IReadOnlyList<CafeOrder> CafeOrders => Orders;

    /// <summary>The menu: one drink per built station, in the order they were built.</summary>
    public IReadOnlyList<GameVariables.CafeMenu> OpenedJuiceTypes => OpenedMenus;

    protected override string LegacyCode => LEGACY_CODE;

    protected override string DuplicateMenuWarning => "이미 추가된 메뉴를 추가하려고 합니다. juiceType: ";

    protected override bool CarriesBeforeWorkTableStops => false;

    protected override int? TakeOrderSound => UISound.DO_WORK;

    protected override bool OffersOwnChefPosition => true;

    /// <summary>The cafe's components on a facility the map has built.</summary>
    public static FacilityBase Attach(FacilityBuildContext context)
    {
        var cafe = FacilityAttach.Attach<CafeFacility, CafeLobby, CafeSubFacility>(context, (station, layout) => station.Configure(layout));
        cafe.InitSeating(context.Layout.Tables);
        return cafe;
    }

    protected override GameVariables.CafeMenu MenuOf(CafeOrder order) => order.OrderedJuice;

    protected override CafeOrder NewOrder(int customerIdx, GameVariables.CafeMenu juice) => new() { CustomerIdx = customerIdx, OrderedJuice = juice };

    // ---- Service ----

    // Chef or player: the sale counts, the customer pays, then leaves its seat.
    private static readonly HandOverStep[] HAND_OVER = [HandOverStep.CountSale, HandOverStep.Pay, HandOverStep.Serve];

    protected override IReadOnlyList<HandOverStep> StaffHandOver => HAND_OVER;

    protected override IReadOnlyList<HandOverStep> PlayerHandOver => HAND_OVER;

    protected override void Serve(int customerIdx, GameVariables.CafeMenu juice) => LeaveSeat(customerIdx);

    protected override void OnOrderRemoved() => RaiseOrderChange();

    /// <summary>A served customer leaves its seat: the seat frees and the waiting head of the queue is offered it at once.</summary>
    public void SetCustomerUseTableEnd(int customerIdx) => FreeSeatOf(customerIdx);

    /// <summary>One seated customer's drink.</summary>
    public sealed class CafeOrder : SeatedOrder
    {
        public GameVariables.CafeMenu OrderedJuice;
    }

    /// <summary>The cafe's saved record; the field names are the save's.</summary>
    public sealed class CafeSaveData : SeatedSaveData
    {
    }
}
