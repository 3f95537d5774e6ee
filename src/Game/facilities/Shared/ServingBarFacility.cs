using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The seated-order pipeline with a serving bar, shared by the serving-bar kinds. Chefs cook as in every seated kind
/// but do not carry the dish to the customer: they put it on a serving-bar spot, chosen from the station's priority
/// spot on, and the cooking order is done (nothing is paid yet). Servers, or the player with the one carry button at
/// the oldest dish not yet carried, fetch it from the bar and hand it over at the seat, where the customer pays the
/// station's revenue (the gold rising over the seat's dish) and the kind serves it. Serving bars are bought like
/// tables, one after another; a bar of price 0, or one a station names, opens without payment. Tables are offered
/// from the facility's purchase on, every affordable one at once. The record keeps the hired chefs and servers, the
/// built stations with their levels and the opened tables and bars; dishes and spots are never saved. A record old
/// saves kept under the code both kinds shared ("TsCafeSaveData") is taken only while the branch has no other
/// serving-bar facility that could have written it.
/// </summary>
public abstract partial class ServingBarFacility<TOrder, TDish, TMenu, TRecord> : SeatedFacility<TOrder, TMenu, TRecord>, IServingBarFacility, IDishCarry<TDish>
    where TOrder : SeatedOrder
    where TDish : ServingDishOrder
    where TMenu : struct, Enum
    where TRecord : ServingBarSaveData, new()
{
    /// <summary>The fixed code both serving-bar kinds once saved their record under.</summary>
    public const string LEGACY_CODE = "TsCafeSaveData";

    private static readonly GameVariables.StaffType[] CHEFS_AND_SERVERS = [GameVariables.StaffType.Chef, GameVariables.StaffType.Server];

    private readonly ServingBarSpots _spots = new();
    private readonly List<TDish> _dishOrders = new();
    private readonly List<(int CustomerIdx, TMenu Menu)> _dishesWaitingForBar = new();
    private ServingBarShop? _barShop;

    protected ServingBarFacility() : base(true)
    {
        _isCarryOffered = dish => !dish.IsDishCarried && dish.StaffIdx != StaffManager.PLAYER_STAFF_IDX;
        _carryButtonOf = dish => _spots.PlayerWorkButton(dish.ServingBarPositionIdx);
        _onCarryTap = OnCarryButtonTap;
    }

    /// <summary>Raised whenever a dish is put on the bar, taken by the player, picked up or paid for.</summary>
    public event Action? OnDishChange;

    /// <summary>Finished dishes on the bar or on their way to the customer, oldest first.</summary>
    public IReadOnlyList<TDish> DishOrders => _dishOrders;

    /// <summary>The spots of the opened serving bars.</summary>
    public ServingBarSpots ServingBarSpots => _spots;

    public ServingBarTableBase[] ServingBarTableBases => _barShop?.ServingBarTableBases ?? [];

    public long lastServingTableCost_Cashed => _barShop?.lastServingTableCost_Cashed ?? 0;

    protected override string LegacyCode => LEGACY_CODE;

    protected override bool CarriesBeforeWorkTableStops => false;

    protected override IReadOnlyList<GameVariables.StaffType> HiredStaffTypes => CHEFS_AND_SERVERS;

    protected override bool TablesWaitForFirstStation => false;

    protected override TableOffer TableOffer => TableOffer.EveryAffordable;

    protected override bool ShowsAfterServiceEffect => true;

    /// <summary>The hand-over of a dish at its seat, step by step, by a server or the player alike.</summary>
    protected abstract IReadOnlyList<HandOverStep> HandOverSteps { get; }

    protected override IReadOnlyList<HandOverStep> StaffHandOver => HandOverSteps;

    protected override IReadOnlyList<HandOverStep> PlayerHandOver => HandOverSteps;

    protected abstract TMenu MenuOfDish(TDish dish);

    protected abstract TDish NewDish(int customerIdx, TMenu menu, int spot);

    /// <summary>A dish was paid for and removed: the kind raises its change events.</summary>
    protected abstract void OnDishRemoved();

    /// <summary>Takes the facility's tables and serving bars; the kind's attach step calls it.</summary>
    protected void InitServing(TableBase[] tables, ServingBarTableBase[] bars)
    {
        InitSeating(tables);
        _barShop = new ServingBarShop(bars, _spots, () => Record.OpenedServingTableIndexes, OnServingBarOpened, Data.CodeString);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        OnDishChange += CheckDishToWork;
        OnDishChange += CheckDishToPlayerWork;
        PlayerHandler.OnPlayerIdleChange += CheckDishToPlayerWork;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        OnDishChange -= CheckDishToWork;
        OnDishChange -= CheckDishToPlayerWork;
        PlayerHandler.OnPlayerIdleChange -= CheckDishToPlayerWork;
    }

    // ---- Saving and loading ----

    /// <summary>The tables first, then the bars of price 0 and the recorded ones, hidden until they open.</summary>
    protected override void OpenRecordedFurniture()
    {
        base.OpenRecordedFurniture();
        Record.OpenedServingTableIndexes = FacilityRecordCheck.Indexes(Record.OpenedServingTableIndexes, ServingBarTableBases.Length, RecordKey, "serving bar");
        _barShop?.HideAll();
        _barShop?.OpenRecorded();
    }

    protected override void CheckOpenPlaceHolders()
    {
        base.CheckOpenPlaceHolders();
        CheckOpenServingTablePlaceHolder();
    }

    /// <summary>A hire sends the servers to the dishes on the bar first, then the chefs to the orders.</summary>
    protected override void DispatchAfterHire()
    {
        CheckDishToWork();
        base.DispatchAfterHire();
    }

    /// <summary>
    /// An old record under the shared legacy code is this facility's only when no other serving-bar facility of the
    /// branch could have written it; otherwise it stays where it is, for neither facility to take, and is logged.
    /// </summary>
    protected override bool MayMoveLegacyRecord(string legacyKey)
    {
        var servingBarFacilities = DataManager.HasInstance && BranchIndex >= 0 && BranchIndex < DataManager.Instance.BranchDatas.Length
            ? DataManager.Instance.GetBranchData(BranchIndex).FacilityDatas.Count(f => MapDataValidator.HasServingBars(f.Kind))
            : 1;
        if (servingBarFacilities <= 1) return true;
        Log.Error($"\"{legacyKey}\" is an old record of a serving-bar facility, but this branch has {servingBarFacilities} of them and it cannot tell whose it is; it stays in place and \"{Data.CodeString}\" loads its own record.");
        return false;
    }

    // ---- Serving bars ----

    /// <summary>Offers the next serving bar while the gold covers it, one after another.</summary>
    public void CheckOpenServingTablePlaceHolder()
    {
        if (_barShop == null || !GameManager.HasInstance) return;
        _barShop.CheckOpenServingTablePlaceHolder(GameManager.Instance.Gold);
    }

    /// <summary>Opens serving bar <paramref name="index"/> and its spots.</summary>
    public void OpenServingTable(int index) => _barShop?.OpenServingTable(index);

    // Dishes cooked while no bar stood open go on the new spots at once, oldest first.
    private void OnServingBarOpened()
    {
        while (_dishesWaitingForBar.Count > 0)
        {
            var (customerIdx, menu) = _dishesWaitingForBar[0];
            var spot = ChooseSpot(StationOf(menu));
            if (spot == ServingBarSpots.NO_SPOT) return;
            _dishesWaitingForBar.RemoveAt(0);
            SetServingBarIcon(Sprites.Get(StationOf(menu)?.SubFacilityData?.Icon90), spot);
            AddDishOrder(customerIdx, menu, spot);
        }
    }

    /// <summary>Takes a spot for a dish of <paramref name="station"/>, from its priority spot on.</summary>
    private int ChooseSpot(MenuStation<TMenu>? station) =>
        _spots.GetAvailableServingBarPositionIndex(station is ServingBarStation<TMenu> barStation ? barStation.PriorityServingBarTableIndex : 0);

    public int GetAvailableServingBarPositionIndex(int priorityIndex) => _spots.GetAvailableServingBarPositionIndex(priorityIndex);

    public Vector3 GetChefServingBarPosition(int spot) => _spots.GetChefServingBarPosition(spot);

    public Vector3 GetServerServingBarPosition(int spot) => _spots.GetServerServingBarPosition(spot);

    /// <summary>Shows a dish on a spot, which is taken; on a shared spot the newest dish shows.</summary>
    public void SetServingBarIcon(Sprite? icon, int spot) => _spots.SetServingBarIcon(icon, spot);

    /// <summary>A dish left a spot: it hides and frees, unless another dish waits there, which then shows and keeps it taken.</summary>
    public void ResetServingBarIconAndUpdate(int spot)
    {
        TwDebug.Log($"ResetServingBarIconAndUpdate: {spot}");
        _spots.ResetServingBarIcon(spot);
        foreach (var dish in _dishOrders)
        {
            if (dish.ServingBarPositionIdx != spot) continue;
            _spots.SetServingBarIcon(Sprites.Get(StationOf(MenuOfDish(dish))?.SubFacilityData?.Icon90), spot);
            return;
        }
    }

    // ---- From the work table to the bar ----

    /// <summary>A finished dish goes on the bar: a spot is taken for it at once, and the chef walks there and puts it down.</summary>
    protected override void OnChefCooked(TOrder order, StationSubFacility station, StaffBase chef)
    {
        var spot = ChooseSpot(StationOf(order));
        if (spot == ServingBarSpots.NO_SPOT)
        {
            chef.WorkEnd(() =>
            {
                chef.CarryOffItem();
                PutAside(order);
            });
            return;
        }
        chef.Move(_spots.GetChefServingBarPosition(spot), () => chef.WorkEnd(() =>
        {
            chef.CarryOffItem();
            PutDown(order, spot);
        }));
    }

    /// <summary>The player's dish goes on the bar as a chef's does; the player is free again once it is down.</summary>
    protected override void OnPlayerCooked(TOrder order, StationSubFacility station, PlayerHandler player)
    {
        var spot = ChooseSpot(StationOf(order));
        if (spot == ServingBarSpots.NO_SPOT)
        {
            player.MoveToIdlePositionAndSetIdle();
            player.CarryOffItem();
            PutAside(order);
            return;
        }
        player.Move(_spots.GetChefServingBarPosition(spot), () =>
        {
            player.MoveToIdlePositionAndSetIdle();
            player.CarryOffItem();
            PutDown(order, spot);
        });
    }

    // The dish shows on its spot and waits for a carrier; its cooking order is done.
    private void PutDown(TOrder order, int spot)
    {
        SetServingBarIcon(Sprites.Get(StationOf(order)?.SubFacilityData?.Icon90), spot);
        AddDishOrder(order.CustomerIdx, MenuOf(order), spot);
        CompleteOrder(order);
    }

    // No bar stands open, so the cooked dish waits for the first one to open (the map gives every such facility a
    // free first bar, so this is a fault of the map); the cook is free meanwhile.
    private void PutAside(TOrder order)
    {
        Log.Error($"\"{Data.CodeString}\": a dish for customer {order.CustomerIdx} is cooked but no serving bar is open; it waits for one.");
        _dishesWaitingForBar.Add((order.CustomerIdx, MenuOf(order)));
        CompleteOrder(order);
    }

    /// <summary>A cooking order put on the bar is done: it is removed, unpaid; the customer pays when its dish reaches it.</summary>
    public override void CompleteOrder(TOrder order) => RemoveOrder(order);

    protected override void OnOrderRemoved() => RaiseOrderChange();

    /// <summary>A dish is on spot <paramref name="spot"/>: it waits for a server or the player.</summary>
    public void AddDishOrder(int customerIdx, TMenu menu, int spot)
    {
        _dishOrders.Add(NewDish(customerIdx, menu, spot));
        RaiseDishChange();
    }

    /// <summary>Raises <see cref="OnDishChange"/>.</summary>
    public void UpdateDishOrder(TDish dish) => RaiseDishChange();

    protected void RaiseDishChange() => OnDishChange?.Invoke();

    // ---- From the bar to the seat ----

    /// <summary>Sends idle servers to the dishes on the bar, oldest first.</summary>
    public void CheckDishToWork() => CarryingJob.Dispatch(_dishOrders, FacilityIndex, this);

    Vector3 IDishCarry<TDish>.PickUpPosition(TDish dish) => _spots.GetServerServingBarPosition(dish.ServingBarPositionIdx);

    // A server holds the station's picture of the dish, the player the menu's, as each does elsewhere.
    Sprite? IDishCarry<TDish>.CarriedPicture(TDish dish, bool byPlayer)
    {
        var data = StationOf(MenuOfDish(dish))?.SubFacilityData;
        return Sprites.Get(byPlayer ? data?.Icon90 : data?.Icon);
    }

    long IDishCarry<TDish>.CarriedValue(TDish dish) => StationOf(MenuOfDish(dish))?.totalValue ?? 0;

    // The dish leaves the bar: it is carried, its spot is given up, and a dish sharing the spot shows there instead.
    void IDishCarry<TDish>.OnPickedUp(TDish dish)
    {
        var spot = dish.ServingBarPositionIdx;
        dish.IsDishCarried = true;
        dish.ServingBarPositionIdx = ServingBarSpots.NO_SPOT;
        RaiseDishChange();
        ResetServingBarIconAndUpdate(spot);
    }

    Vector3 IDishCarry<TDish>.HandOverPosition(TDish dish, Vector3 workerPosition) => HandOverPosition(dish.CustomerIdx, workerPosition);

    void IDishCarry<TDish>.HandOver(TDish dish) => HandOver(dish.CustomerIdx, MenuOfDish(dish), HandOverSteps, () => CompleteDish(dish));

    /// <summary>The customer pays for its dish at its seat, the gold rising over the seat's dish, and the dish is done.</summary>
    public void CompleteDish(TDish dish)
    {
        PayAtSeat(dish.CustomerIdx, MenuOfDish(dish));
        _dishOrders.Remove(dish);
        OnDishRemoved();
    }

    protected override Vector3 SaleGoldPosition(int seat, CustomerController? customer) =>
        Seats.TableFoodSpriteRenderer(seat) is { } dish ? dish.Transform.Position : base.SaleGoldPosition(seat, customer);
}
