using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The seated-order pipeline that the seated kinds share: customers queue, take a seat at one of the facility's
/// tables and order a random item of the opened menu; a chef, or the player, makes it at a work table of the item's
/// station and carries it to the seat, where the dish is handed over in the steps the kind gives
/// (<see cref="StaffHandOver"/>, <see cref="PlayerHandOver"/>): the sale counts, the customer pays the station's
/// revenue, and the kind's customer walks on or eats (<see cref="Serve"/>). Tables are bought as the gold allows.
/// The record keeps the hired chefs, the built stations with their levels and the opened tables; customers, orders,
/// seats and work positions are never saved. A kind gives its order and record types, what a served customer does,
/// and when a seat frees; it may give the player's takeover a sound and a wider choice of positions.
/// </summary>
public abstract partial class SeatedFacility<TOrder, TMenu, TRecord> : FacilityBase, ISeatedFacility, IMenuFacility<TMenu>
    where TOrder : SeatedOrder
    where TMenu : struct, Enum
    where TRecord : SeatedSaveData, new()
{
    private readonly List<TMenu> _openedMenus = new();
    private readonly List<TOrder> _orders = new();
    private readonly Dictionary<TMenu, MenuStation<TMenu>> _subFacilityDicts = new();
    private readonly SeatBook _seats;
    private TableShop? _tableShop;
    private TRecord _record = new();

    /// <param name="dishesAreTipSpots">Whether a table without tip spots leaves its tips on its dishes as a matter of course.</param>
    protected SeatedFacility(bool dishesAreTipSpots) => _seats = new SeatBook(dishesAreTipSpots);

    /// <summary>Raised whenever an order is added, assigned to the player, started or completed.</summary>
    public event Action? OnOrderChange;

    /// <summary>The seats of the opened tables and who holds them.</summary>
    public SeatBook Seats => _seats;

    public TableBase[] TableBases => _tableShop?.TableBases ?? [];
    public int TableOpenedAmount => _seats.TableOpenedAmount;
    public IReadOnlyList<GameVariables.Direction> TableCustomerDirections => _seats.TableCustomerDirections;
    public IReadOnlyList<GameVariables.Direction> TableStaffDirections => _seats.TableStaffDirections;
    public IReadOnlyDictionary<int, TableBase> TablePositionDict => _seats.TablePositionDict;
    public long lastTableCost_Cashed => _tableShop?.lastTableCost_Cashed ?? 0;

    /// <summary>The record in use, replaced at load.</summary>
    protected TRecord Record => _record;

    /// <summary>Open orders in the order they were placed.</summary>
    protected IReadOnlyList<TOrder> Orders => _orders;

    /// <summary>The menu: one item per built station, in the order they were built.</summary>
    protected IReadOnlyList<TMenu> OpenedMenus => _openedMenus;

    /// <summary>The fixed code the kind once saved its record under; such a record is moved to the facility's own code.</summary>
    protected abstract string LegacyCode { get; }

    /// <summary>The warning logged, before the item's name, when a station's item is put on the menu twice.</summary>
    protected abstract string DuplicateMenuWarning { get; }

    /// <summary>Whether a chef's finished dish is picked up and its position freed before the work table stops, or after.</summary>
    protected abstract bool CarriesBeforeWorkTableStops { get; }

    protected abstract TMenu MenuOf(TOrder order);

    protected abstract TOrder NewOrder(int customerIdx, TMenu menu);

    /// <summary>The hand-over of a chef who has put the dish down at its seat, step by step.</summary>
    protected abstract IReadOnlyList<HandOverStep> StaffHandOver { get; }

    /// <summary>The hand-over of the player, free again and with the dish put down at its seat, step by step.</summary>
    protected abstract IReadOnlyList<HandOverStep> PlayerHandOver { get; }

    /// <summary>The kind's own step of the hand-over (<see cref="HandOverStep.Serve"/>).</summary>
    protected abstract void Serve(TOrder order);

    /// <summary>Takes the facility's tables and maps each station to its item; the kind's attach step calls it.</summary>
    protected void InitSeating(TableBase[] tables)
    {
        _tableShop = new TableShop(tables, _seats, () => _record.OpenedTableIndexes, OnTableOpened);
        foreach (var sub in SubFacilityBases)
        {
            if (sub is not MenuStation<TMenu> station) continue;
            if (!_subFacilityDicts.TryAdd(station.StationMenu, station))
                Log.Error($"\"{Data.CodeString}\": stations {_subFacilityDicts[station.StationMenu].SubFacilityIndex} and {station.SubFacilityIndex} both make {station.StationMenu}; the second never takes orders.");
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        OnOrderChange += CheckOrderToWork;
        OnOrderChange += CheckOrderToPlayerWork;
        PlayerHandler.OnPlayerIdleChange += CheckOrderToPlayerWork;
        GameManager.OnGoldChange += CheckOpenTablePlaceHolder;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        OnOrderChange -= CheckOrderToWork;
        OnOrderChange -= CheckOrderToPlayerWork;
        PlayerHandler.OnPlayerIdleChange -= CheckOrderToPlayerWork;
        GameManager.OnGoldChange -= CheckOpenTablePlaceHolder;
    }

    public override void OnCreateFacility()
    {
        base.OnCreateFacility();
        LoadDataAndSetFacility();
    }

    // ---- Saving and loading ----

    /// <summary>
    /// Reads the record (moving a legacy one first) and re-creates the facility from it: the built stations at their
    /// levels with the work tables those levels open, the free tables and the opened ones, and the hired staff.
    /// </summary>
    public override void LoadDataAndSetFacility()
    {
        _tableShop?.HideAll();
        foreach (var sub in SubFacilityBases)
            foreach (var go in sub.ActivateOnCreate)
                if (IsAlive(go)) go.SetActive(false);
        _record = CheckedRecord(LoadRecord<TRecord>(LegacyCode));
        foreach (var index in _record.OpenedSubFacilityIndexes.ToArray())
        {
            var level = FacilityRecordCheck.Level(_record.OpenedSubFacilityLevels, index, SubFacilityBases[index].SubFacilityData, RecordKey);
            SubFacilityBases[index].SetSubFacilityLevelAndCreate(level);
            GameController.Instance.InitBranchProgress(level - 1);
        }
        var tables = TableBases;
        for (var t = 0; t < tables.Length; t++)
            if (tables[t].Cost == 0 && !_record.OpenedTableIndexes.Contains(t)) _record.OpenedTableIndexes.Add(t);
        foreach (var t in _record.OpenedTableIndexes.ToArray()) OpenTable(t);
        LoadStaff(_record);
        CheckOpenTablePlaceHolder();
        isLoadAndInitialized = true;
    }

    /// <summary>The record with every index, level and staff count brought within the facility (logged where changed).</summary>
    private TRecord CheckedRecord(TRecord record)
    {
        var key = RecordKey;
        record.OpenedSubFacilityIndexes = FacilityRecordCheck.Indexes(record.OpenedSubFacilityIndexes, SubFacilityBases.Length, key, "station");
        record.OpenedSubFacilityLevels ??= new Dictionary<int, int>();
        record.OpenedTableIndexes = FacilityRecordCheck.Indexes(record.OpenedTableIndexes, TableBases.Length, key, "table");
        record.ChefAmount = FacilityRecordCheck.StaffAmount(record.ChefAmount, Data, GameVariables.StaffType.Chef, key);
        return record;
    }

    /// <summary>Enters the record's chef count in the lobby and re-creates the chefs (not as new hires).</summary>
    private void LoadStaff(TRecord record)
    {
        if (Lobby == null) return;
        Lobby.CurrentStaffAmounts[GameVariables.StaffType.Chef] = record.ChefAmount;
        if (record.ChefAmount > 0 && StaffManager.HasInstance) StaffManager.Instance.GenerateStaff(FacilityIndex, GameVariables.StaffType.Chef, record.ChefAmount, false);
    }

    /// <summary>Writes the record with every built station's current level; nothing before the load has finished.</summary>
    public override void SaveFacilityProgress()
    {
        if (!isLoadAndInitialized) return;
        foreach (var index in _record.OpenedSubFacilityIndexes)
            _record.OpenedSubFacilityLevels[index] = SubFacilityBases[index].SubFacilityLevel;
        WriteRecord(_record);
    }

    /// <summary>A chef was hired or re-created: its count goes into the record and the waiting orders are dispatched.</summary>
    public override void OnAddStaff()
    {
        if (Lobby != null && Lobby.CurrentStaffAmounts.TryGetValue(GameVariables.StaffType.Chef, out var chefs)) _record.ChefAmount = chefs;
        CheckOrderToWork();
    }

    // ---- The menu ----

    /// <summary>A station was built or re-created: its item joins the menu and the station is recorded as built.</summary>
    public void AddMenu(TMenu menu)
    {
        if (_openedMenus.Contains(menu)) TwDebug.LogWarning(DuplicateMenuWarning + menu);
        _openedMenus.Add(menu);
        var index = Array.FindIndex(SubFacilityBases, s => s is MenuStation<TMenu> station && station.StationMenu.Equals(menu));
        if (index >= 0 && !_record.OpenedSubFacilityIndexes.Contains(index)) _record.OpenedSubFacilityIndexes.Add(index);
    }

    /// <summary>The station that makes an order's item; none leaves the order waiting.</summary>
    protected MenuStation<TMenu>? StationOf(TOrder order) => _subFacilityDicts.GetValueOrDefault(MenuOf(order));

    // ---- Seating and ordering ----

    /// <summary>The seated customer orders a random item of the menu; its bubble shows the item.</summary>
    public void ChooseMenu(int customerIdx)
    {
        if (_openedMenus.Count == 0)
        {
            Log.Error($"\"{Data.CodeString}\": customer {customerIdx} is seated but no station is built; it orders nothing.");
            return;
        }
        var order = NewOrder(customerIdx, _openedMenus[GameRandom.Range(0, _openedMenus.Count)]);
        _orders.Add(order);
        ShowRequestBubble(order);
        UpdateOrder(order);
    }

    public void ShowRequestBubble(TOrder order) => CustomerOf(order.CustomerIdx)?.ShowBubble(Sprites.Get(StationOf(order)?.SubFacilityData?.Icon90), null);

    /// <summary>Raises <see cref="OnOrderChange"/>.</summary>
    public void UpdateOrder(TOrder order) => RaiseOrderChange();

    protected void RaiseOrderChange() => OnOrderChange?.Invoke();

    protected static CustomerController? CustomerOf(int customerIdx) => CustomerManager.HasInstance ? CustomerManager.Instance.GetCustomer(customerIdx) : null;

    /// <summary>Books a seat for a customer.</summary>
    public bool CustomerWillUseTable(int customerIdx, int seat) => _seats.CustomerWillUseTable(customerIdx, seat);

    public int GetAvailableTablePositionIndex() => _seats.GetAvailableTablePositionIndex();

    public Vector3 GetCustomerTablePosition(int seat) => _seats.GetCustomerTablePosition(seat);

    /// <summary>The seat a customer holds, or -1.</summary>
    public int GetCustomerTablePositionIndex(int customerIdx) => _seats.GetCustomerTablePositionIndex(customerIdx);

    /// <summary>Where an order is handed to the customer: the worker's spot of its seat; none for a customer without a seat.</summary>
    public Vector3? GetStaffTablePositionFromCustomerIdx(int customerIdx)
    {
        var seat = _seats.GetCustomerTablePositionIndex(customerIdx);
        return seat < 0 ? null : _seats.StaffPosition(seat).Position;
    }

    // A customer who lost its seat while its order was made is served where the worker stands (logged).
    private Vector3 HandOverPosition(TOrder order, Vector3 workerPosition)
    {
        if (GetStaffTablePositionFromCustomerIdx(order.CustomerIdx) is { } handOver) return handOver;
        Log.Error($"\"{Data.CodeString}\": the customer {order.CustomerIdx} of a finished order holds no seat; it is served where the worker stands.");
        return workerPosition;
    }

    // ---- Staff at work ----

    /// <summary>Hands waiting orders to idle chefs at free work positions of their items' stations.</summary>
    public void CheckOrderToWork()
    {
        TwDebug.Log("CheckOrderToWork");
        CookingJob.Dispatch(_orders, FacilityIndex, StationOf, RaiseOrderChange, CarryToSeat, CarriesBeforeWorkTableStops);
    }

    private void CarryToSeat(TOrder order, StationSubFacility station, StaffBase chef)
    {
        chef.Move(HandOverPosition(order, chef.Transform.Position), () => chef.WorkEnd(() =>
        {
            TwDebug.Log("음식 배달 완료");
            chef.CarryOffItem();
            HandOver(order, StaffHandOver);
        }));
    }

    /// <summary>Runs the hand-over's steps in the kind's order; the sale counts exactly where the kind counts it.</summary>
    protected void HandOver(TOrder order, IReadOnlyList<HandOverStep> steps)
    {
        foreach (var step in steps)
        {
            switch (step)
            {
                case HandOverStep.CountSale: SalePayment.CountSale(); break;
                case HandOverStep.Pay: CompleteOrder(order); break;
                case HandOverStep.Serve: Serve(order); break;
            }
        }
    }

    /// <summary>
    /// The customer pays the station's revenue of this moment: the gold rises over the customer, a tip may lie at the
    /// seat's tip spot; the order is done.
    /// </summary>
    public void CompleteOrder(TOrder order)
    {
        var station = StationOf(order);
        var seat = _seats.GetCustomerTablePositionIndex(order.CustomerIdx);
        if (station != null && seat >= 0)
        {
            var customer = CustomerOf(order.CustomerIdx);
            var handOver = _seats.StaffPosition(seat).Position;
            var offset = GameVariables.HasInstance ? GameVariables.Instance.CUSTOMER_TIP_OFFSET : Vector3.Zero;
            SalePayment.Pay(station.totalValue, (customer != null ? customer.Transform.Position : handOver) + offset, _seats.TipPosition(seat), handOver, customer?.TipCoe ?? 1f);
        }
        _orders.Remove(order);
        OnOrderRemoved();
    }

    /// <summary>An order was completed and removed: the kind raises its change events.</summary>
    protected abstract void OnOrderRemoved();

    // ---- Tables ----

    /// <summary>Offers the next affordable tables, once the first station exists.</summary>
    public void CheckOpenTablePlaceHolder()
    {
        if (!IsFacilityActivated || _tableShop == null || !GameManager.HasInstance) return;
        _tableShop.CheckOpenTablePlaceHolder(GameManager.Instance.Gold);
    }

    /// <summary>Opens table <paramref name="t"/> and its seats.</summary>
    public void OpenTable(int t) => _tableShop?.OpenTable(t);

    // A waiting head may take a new seat at once, then the capacity counts the new seats.
    private void OnTableOpened()
    {
        Lobby?.UpdateQueue();
        Lobby?.CalculateFacilityCapacity();
    }

    // The first station makes the tables worth buying: they are offered at once, not at the next gold change.
    protected override void OnFacilityActivated()
    {
        if (isLoadAndInitialized) CheckOpenTablePlaceHolder();
    }
}
