using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The seated-order pipeline that the seated kinds share: customers queue, take a seat at one of the facility's
/// tables and order a random item of the opened menu; a chef, or the player, makes it at a work table of the item's
/// station. By default the cook carries the dish to the seat, where it is handed over in the steps the kind gives
/// (<see cref="StaffHandOver"/>, <see cref="PlayerHandOver"/>): the sale counts, the customer pays the station's
/// revenue, and the kind's customer walks on or eats (<see cref="Serve"/>). Tables are bought as the gold allows.
/// The record keeps the hired staff, the built stations with their levels and the opened tables; customers, orders,
/// seats and work positions are never saved.
/// A kind gives its order and record types, what a served customer does and when a seat frees; it may give the
/// player's takeover a sound and a wider choice of positions. The seams a kind may open: where a cooked dish goes
/// (<see cref="OnChefCooked"/>, <see cref="OnPlayerCooked"/>), where the sale's gold shows
/// (<see cref="SaleGoldPosition"/>), the staff it hires (<see cref="HiredStaffTypes"/>) and what a hire sets to
/// work (<see cref="DispatchAfterHire"/>), how its tables are offered (<see cref="TablesWaitForFirstStation"/>,
/// <see cref="TableOffer"/>), the furniture it opens at load (<see cref="OpenRecordedFurniture"/>,
/// <see cref="CheckOpenPlaceHolders"/>), whether a served customer walks on under the after-service star, and the
/// clearing of its tables after a meal (<see cref="ClearsTablesWith"/>).
/// </summary>
public abstract partial class SeatedFacility<TOrder, TMenu, TRecord> : FacilityBase, ISeatedFacility, IMenuFacility<TMenu>
    where TOrder : SeatedOrder
    where TMenu : struct, Enum
    where TRecord : SeatedSaveData, new()
{
    private static readonly GameVariables.StaffType[] CHEFS = [GameVariables.StaffType.Chef];

    private readonly List<TMenu> _openedMenus = new();
    private readonly List<TOrder> _orders = new();
    private readonly Dictionary<TMenu, MenuStation<TMenu>> _subFacilityDicts = new();
    private readonly SeatBook _seats;
    private readonly Func<TOrder, StationSubFacility?> _stationOfOrder;
    private readonly Action _raiseOrderChange;
    private readonly Action<TOrder, StationSubFacility, StaffBase> _onChefCooked;
    private TableShop? _tableShop;
    private TableClearing? _tableClearing;
    private TRecord _record = new();

    /// <param name="dishesAreTipSpots">Whether a table without tip spots leaves its tips on its dishes as a matter of course.</param>
    protected SeatedFacility(bool dishesAreTipSpots)
    {
        _seats = new SeatBook(dishesAreTipSpots);
        _stationOfOrder = StationOf;
        _raiseOrderChange = RaiseOrderChange;
        _onChefCooked = OnChefCooked;
    }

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

    /// <summary>The staff types the kind hires and keeps in its record, in the order its load re-creates them.</summary>
    protected virtual IReadOnlyList<GameVariables.StaffType> HiredStaffTypes => CHEFS;

    /// <summary>Whether the tables are offered only once the first station exists; otherwise from the facility's purchase on.</summary>
    protected virtual bool TablesWaitForFirstStation => true;

    /// <summary>How far one check offers tables.</summary>
    protected virtual TableOffer TableOffer => TableOffer.UpToFirstUnaffordable;

    /// <summary>Whether a served customer idles under the after-service star as it walks on.</summary>
    protected virtual bool ShowsAfterServiceEffect => false;

    protected abstract TMenu MenuOf(TOrder order);

    protected abstract TOrder NewOrder(int customerIdx, TMenu menu);

    /// <summary>The hand-over of a worker who has put the dish down at its seat, step by step.</summary>
    protected abstract IReadOnlyList<HandOverStep> StaffHandOver { get; }

    /// <summary>The hand-over of the player, free again and with the dish put down at its seat, step by step.</summary>
    protected abstract IReadOnlyList<HandOverStep> PlayerHandOver { get; }

    /// <summary>The kind's own step of the hand-over (<see cref="HandOverStep.Serve"/>): the customer walks on, or eats.</summary>
    protected abstract void Serve(int customerIdx, TMenu menu);

    /// <summary>An order was completed and removed: the kind raises its change events.</summary>
    protected abstract void OnOrderRemoved();

    /// <summary>
    /// A kind whose tables are cleared after a meal gives its clearing here: it follows the clean orders while the
    /// facility is enabled, and a hire sets the cleaners to the dirty seats too.
    /// </summary>
    protected TableClearing ClearsTablesWith(TableClearing clearing) => _tableClearing = clearing;

    /// <summary>Takes the facility's tables and maps each station to its item; the kind's attach step calls it.</summary>
    protected void InitSeating(TableBase[] tables)
    {
        _tableShop = new TableShop(tables, _seats, () => _record.OpenedTableIndexes, OnTableOpened, TableOffer);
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
        GameManager.OnGoldChange += OnGoldChanged;
        _tableClearing?.Listen(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        OnOrderChange -= CheckOrderToWork;
        OnOrderChange -= CheckOrderToPlayerWork;
        PlayerHandler.OnPlayerIdleChange -= CheckOrderToPlayerWork;
        GameManager.OnGoldChange -= OnGoldChanged;
        _tableClearing?.Listen(false);
    }

    public override void OnCreateFacility()
    {
        base.OnCreateFacility();
        LoadDataAndSetFacility();
    }

    // ---- Saving and loading ----

    /// <summary>
    /// Reads the record (moving a legacy one first) and re-creates the facility from it: the built stations at their
    /// levels with the work tables those levels open, the free furniture and the opened one, and the hired staff.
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
        OpenRecordedFurniture();
        LoadStaff(_record);
        CheckOpenPlaceHolders();
        isLoadAndInitialized = true;
    }

    /// <summary>Opens the tables of cost 0 and the recorded ones, in the record's order; a kind opens its other furniture after them.</summary>
    protected virtual void OpenRecordedFurniture()
    {
        var tables = TableBases;
        for (var t = 0; t < tables.Length; t++)
            if (tables[t].Cost == 0 && !_record.OpenedTableIndexes.Contains(t)) _record.OpenedTableIndexes.Add(t);
        foreach (var t in _record.OpenedTableIndexes.ToArray()) OpenTable(t);
    }

    /// <summary>The record with every index, level and staff count brought within the facility (logged where changed).</summary>
    private TRecord CheckedRecord(TRecord record)
    {
        var key = RecordKey;
        record.OpenedSubFacilityIndexes = FacilityRecordCheck.Indexes(record.OpenedSubFacilityIndexes, SubFacilityBases.Length, key, "station");
        record.OpenedSubFacilityLevels ??= new Dictionary<int, int>();
        record.OpenedTableIndexes = FacilityRecordCheck.Indexes(record.OpenedTableIndexes, TableBases.Length, key, "table");
        foreach (var staffType in HiredStaffTypes)
            record.SetStaffAmount(staffType, FacilityRecordCheck.StaffAmount(record.StaffAmount(staffType), Data, staffType, key));
        return record;
    }

    /// <summary>Enters the record's count of each hired type in the lobby and re-creates the staff (not as new hires).</summary>
    private void LoadStaff(TRecord record)
    {
        if (Lobby == null) return;
        foreach (var staffType in HiredStaffTypes)
        {
            var amount = record.StaffAmount(staffType);
            Lobby.CurrentStaffAmounts[staffType] = amount;
            if (amount > 0 && StaffManager.HasInstance) StaffManager.Instance.GenerateStaff(FacilityIndex, staffType, amount, false);
        }
    }

    /// <summary>Writes the record with every built station's current level; nothing before the load has finished.</summary>
    public override void SaveFacilityProgress()
    {
        if (!isLoadAndInitialized) return;
        foreach (var index in _record.OpenedSubFacilityIndexes)
            _record.OpenedSubFacilityLevels[index] = SubFacilityBases[index].SubFacilityLevel;
        WriteRecord(_record);
    }

    /// <summary>
    /// A staff member was hired or re-created: the lobby's counts go into the record and the waiting work is handed
    /// out, the dirty seats too, so a cleaner hired while every table is dirty starts clearing at once.
    /// </summary>
    public override void OnAddStaff()
    {
        if (Lobby != null)
            foreach (var staffType in HiredStaffTypes)
                if (Lobby.CurrentStaffAmounts.TryGetValue(staffType, out var hired)) _record.SetStaffAmount(staffType, hired);
        DispatchAfterHire();
        _tableClearing?.CheckCleanOrderToWork();
    }

    /// <summary>What a hire sets to work at once besides the dirty seats: the waiting orders by default.</summary>
    protected virtual void DispatchAfterHire() => CheckOrderToWork();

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
    protected MenuStation<TMenu>? StationOf(TOrder order) => StationOf(MenuOf(order));

    /// <summary>The station that makes an item of the menu.</summary>
    protected MenuStation<TMenu>? StationOf(TMenu menu) => _subFacilityDicts.GetValueOrDefault(menu);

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

    /// <summary>Where a dish is handed to the customer: the worker's spot of its seat; none for a customer without a seat.</summary>
    public Vector3? GetStaffTablePositionFromCustomerIdx(int customerIdx)
    {
        var seat = _seats.GetCustomerTablePositionIndex(customerIdx);
        return seat < 0 ? null : _seats.StaffPosition(seat).Position;
    }

    /// <summary>Where a worker hands a customer its dish; a customer who lost its seat meanwhile is served where the worker stands (logged).</summary>
    protected Vector3 HandOverPosition(int customerIdx, Vector3 workerPosition)
    {
        if (GetStaffTablePositionFromCustomerIdx(customerIdx) is { } handOver) return handOver;
        Log.Error($"\"{Data.CodeString}\": the customer {customerIdx} of a finished dish holds no seat; it is served where the worker stands.");
        return workerPosition;
    }

    /// <summary>
    /// A served customer leaves its seat: the seat frees first so the queue moves up, then the customer walks on and
    /// the lobby counts it out.
    /// </summary>
    protected void LeaveSeat(int customerIdx)
    {
        FreeSeatOf(customerIdx);
        WalkOn(CustomerOf(customerIdx));
        Lobby?.NotifyCustomerLeaveFacility();
    }

    /// <summary>The customer's seat frees and the waiting head of the queue is offered it at once; a customer holding none is logged.</summary>
    protected void FreeSeatOf(int customerIdx)
    {
        var seat = _seats.ForgetCustomer(customerIdx);
        if (seat < 0) return;
        _seats.FreeSeat(seat);
        Lobby?.UpdateQueue();
    }

    /// <summary>A served customer goes on to its next lobby, idle under the after-service star where the kind shows it.</summary>
    protected void WalkOn(CustomerController? customer)
    {
        if (customer == null) return;
        if (ShowsAfterServiceEffect)
        {
            customer.SetAnimator(GameVariables.AnimationKind.Idle, GameVariables.Direction.Default);
            customer._afterServiceEffect1?.SetActive(true);
        }
        customer.FindNextLobby();
    }

    // ---- Staff at work ----

    /// <summary>Hands waiting orders to idle chefs at free work positions of their items' stations.</summary>
    public void CheckOrderToWork()
    {
        TwDebug.Log("CheckOrderToWork");
        CookingJob.Dispatch(_orders, FacilityIndex, _stationOfOrder, _raiseOrderChange, _onChefCooked, CarriesBeforeWorkTableStops);
    }

    /// <summary>
    /// A chef holds the dish it has just cooked, at its work table: by default it carries it to the customer's seat,
    /// where its job ends and it hands the dish over.
    /// </summary>
    protected virtual void OnChefCooked(TOrder order, StationSubFacility station, StaffBase chef) =>
        chef.Move(HandOverPosition(order.CustomerIdx, chef.Transform.Position), () => chef.WorkEnd(() =>
        {
            TwDebug.Log("음식 배달 완료");
            chef.CarryOffItem();
            HandOver(order.CustomerIdx, MenuOf(order), StaffHandOver, () => CompleteOrder(order));
        }));

    /// <summary>
    /// Runs the hand-over's steps in the kind's order: the sale counts exactly where the kind counts it, and
    /// <paramref name="pay"/> is the payment with the end of the job it completes.
    /// </summary>
    protected void HandOver(int customerIdx, TMenu menu, IReadOnlyList<HandOverStep> steps, Action pay)
    {
        foreach (var step in steps)
        {
            switch (step)
            {
                case HandOverStep.CountSale: SalePayment.CountSale(); break;
                case HandOverStep.Pay: pay(); break;
                case HandOverStep.Serve: Serve(customerIdx, menu); break;
            }
        }
    }

    /// <summary>The customer pays for its order at its seat and the order is done.</summary>
    public virtual void CompleteOrder(TOrder order)
    {
        PayAtSeat(order.CustomerIdx, MenuOf(order));
        RemoveOrder(order);
    }

    /// <summary>Removes a finished order; the kind raises its change events.</summary>
    protected void RemoveOrder(TOrder order)
    {
        _orders.Remove(order);
        OnOrderRemoved();
    }

    /// <summary>
    /// The seated customer pays the revenue of its item's station at this moment: the gold rises at
    /// <see cref="SaleGoldPosition"/>, and a tip may lie at the seat's tip spot, collected from the seat's worker spot.
    /// A customer without a seat, or an item without a station, pays nothing.
    /// </summary>
    protected void PayAtSeat(int customerIdx, TMenu menu)
    {
        var station = StationOf(menu);
        var seat = _seats.GetCustomerTablePositionIndex(customerIdx);
        if (station == null || seat < 0) return;
        var customer = CustomerOf(customerIdx);
        var offset = GameVariables.HasInstance ? GameVariables.Instance.CUSTOMER_TIP_OFFSET : Vector3.Zero;
        SalePayment.Pay(station.totalValue, SaleGoldPosition(seat, customer) + offset, _seats.TipPosition(seat), _seats.StaffPosition(seat).Position, customer?.TipCoe ?? 1f);
    }

    /// <summary>Where a sale's gold number rises (before the tip offset): over the customer by default.</summary>
    protected virtual Vector3 SaleGoldPosition(int seat, CustomerController? customer) =>
        customer != null ? customer.Transform.Position : _seats.StaffPosition(seat).Position;

    // ---- Tables ----

    // The facility listens from the map's start, while only its build spot shows: its furniture is offered once it
    // has been bought and loaded.
    private void OnGoldChanged()
    {
        if (isLoadAndInitialized) CheckOpenPlaceHolders();
    }

    /// <summary>The purchase checks of a gold change, and of the end of the load: the tables, by default.</summary>
    protected virtual void CheckOpenPlaceHolders() => CheckOpenTablePlaceHolder();

    /// <summary>Offers the affordable tables, once the first station exists where the kind waits for it.</summary>
    public void CheckOpenTablePlaceHolder()
    {
        if ((TablesWaitForFirstStation && !IsFacilityActivated) || _tableShop == null || !GameManager.HasInstance) return;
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
