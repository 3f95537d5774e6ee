using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The cafe: customers queue, take a seat at one of its tables and order a random drink of the opened menu; a chef
/// makes it at a work table of the drink's station and carries it to the seat, where the customer pays the station's
/// revenue, may leave a tip, and walks on. The cafe earns nothing else: no eating time, no table to clean. Tables are
/// bought as the gold allows. Its record keeps the hired chefs, the built stations with their levels and the opened
/// tables; customers, orders, seats and work positions are never saved.
/// </summary>
public sealed class CafeFacility : FacilityBase
{
    /// <summary>The fixed code the cafe once saved its record under; such a record is moved to the facility's own code.</summary>
    public const string LEGACY_CODE = "CafeSaveData";

    /// <summary>Played when the player takes an order.</summary>
    public const int TAKE_ORDER_SOUND = 6;

    private readonly List<GameVariables.CafeMenu> _openedJuiceTypes = new();
    private readonly List<CafeOrder> _cafeOrders = new();
    private readonly Dictionary<GameVariables.CafeMenu, CafeSubFacility> _subFacilityDicts = new();
    private readonly SeatBook _seats = new();
    private readonly HashSet<GameVariables.CafeMenu> _checkedMenus = new();
    private TableShop? _tableShop;

    /// <summary>The record in use, replaced at load.</summary>
    public CafeSaveData cafeSaveData = new();

    /// <summary>Raised whenever an order is added, assigned, started or completed.</summary>
    public event Action? OnOrderChange;

    /// <summary>Open orders in the order they were placed.</summary>
    public IReadOnlyList<CafeOrder> CafeOrders => _cafeOrders;

    /// <summary>The menu: one drink per built station.</summary>
    public IReadOnlyList<GameVariables.CafeMenu> OpenedJuiceTypes => _openedJuiceTypes;

    /// <summary>The seats of the opened tables and who holds them.</summary>
    public SeatBook Seats => _seats;

    public TableBase[] TableBases => _tableShop?.TableBases ?? [];
    public int TableOpenedAmount => _seats.TableOpenedAmount;
    public IReadOnlyList<GameVariables.Direction> TableCustomerDirections => _seats.TableCustomerDirections;
    public IReadOnlyDictionary<int, TableBase> TablePositionDict => _seats.TablePositionDict;
    public long lastTableCost_Cashed => _tableShop?.lastTableCost_Cashed ?? 0;

    /// <summary>The cafe's components on a facility the map has built.</summary>
    public static FacilityBase Attach(FacilityBuildContext context)
    {
        var cafe = FacilityAttach.Attach<CafeFacility, CafeLobby, CafeSubFacility>(context, (station, layout) => station.Configure(layout));
        cafe._tableShop = new TableShop(context.Layout.Tables, cafe._seats, () => cafe.cafeSaveData.OpenedTableIndexes, cafe.OnTableOpened);
        cafe.MapStationsByMenu();
        return cafe;
    }

    // Two stations of one drink would share its orders; the second is left out of the menu.
    private void MapStationsByMenu()
    {
        foreach (var sub in SubFacilityBases)
        {
            if (sub is not CafeSubFacility station) continue;
            if (!_subFacilityDicts.TryAdd(station.Menu, station))
                Log.Error($"Cafe \"{Data.CodeString}\": stations {_subFacilityDicts[station.Menu].SubFacilityIndex} and {station.SubFacilityIndex} both make {station.Menu}; the second never takes orders.");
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
    /// Reads the record (moving a legacy one first) and re-creates the cafe from it: the built stations at their
    /// levels with the work tables those levels open, the free tables and the opened ones, and the hired chefs.
    /// </summary>
    public override void LoadDataAndSetFacility()
    {
        _tableShop?.HideAll();
        foreach (var sub in SubFacilityBases)
            foreach (var go in sub.ActivateOnCreate)
                if (IsAlive(go)) go.SetActive(false);
        cafeSaveData = CheckedRecord(LoadRecord<CafeSaveData>(LEGACY_CODE));
        foreach (var index in cafeSaveData.OpenedSubFacilityIndexes.ToArray())
        {
            var level = FacilityRecordCheck.Level(cafeSaveData.OpenedSubFacilityLevels, index, SubFacilityBases[index].SubFacilityData, RecordKey);
            SubFacilityBases[index].SetSubFacilityLevelAndCreate(level);
            GameController.Instance.InitBranchProgress(level - 1);
        }
        var tables = TableBases;
        for (var t = 0; t < tables.Length; t++)
            if (tables[t].Cost == 0 && !cafeSaveData.OpenedTableIndexes.Contains(t)) cafeSaveData.OpenedTableIndexes.Add(t);
        foreach (var t in cafeSaveData.OpenedTableIndexes.ToArray()) OpenTable(t);
        if (Lobby != null)
        {
            Lobby.CurrentStaffAmounts[GameVariables.StaffType.Chef] = cafeSaveData.ChefAmount;
            if (cafeSaveData.ChefAmount > 0 && StaffManager.HasInstance)
                StaffManager.Instance.GenerateStaff(FacilityIndex, GameVariables.StaffType.Chef, cafeSaveData.ChefAmount, false);
        }
        isLoadAndInitialized = true;
        CheckOpenTablePlaceHolder();
    }

    private CafeSaveData CheckedRecord(CafeSaveData record)
    {
        var key = RecordKey;
        record.OpenedSubFacilityIndexes = FacilityRecordCheck.Indexes(record.OpenedSubFacilityIndexes, SubFacilityBases.Length, key, "station");
        record.OpenedSubFacilityLevels ??= new Dictionary<int, int>();
        record.OpenedTableIndexes = FacilityRecordCheck.Indexes(record.OpenedTableIndexes, TableBases.Length, key, "table");
        record.ChefAmount = FacilityRecordCheck.StaffAmount(record.ChefAmount, Data, GameVariables.StaffType.Chef, key);
        return record;
    }

    /// <summary>Writes the record with every built station's current level; nothing before the load has finished.</summary>
    public override void SaveFacilityProgress()
    {
        if (!isLoadAndInitialized) return;
        foreach (var index in cafeSaveData.OpenedSubFacilityIndexes)
            cafeSaveData.OpenedSubFacilityLevels[index] = SubFacilityBases[index].SubFacilityLevel;
        WriteRecord(cafeSaveData);
    }

    /// <summary>A chef was hired or re-created: its count goes into the record and the waiting orders are dispatched.</summary>
    public override void OnAddStaff()
    {
        if (Lobby != null && Lobby.CurrentStaffAmounts.TryGetValue(GameVariables.StaffType.Chef, out var chefs)) cafeSaveData.ChefAmount = chefs;
        CheckOrderToWork();
    }

    // ---- The menu ----

    /// <summary>A station was built or re-created: its drink joins the menu and the station is recorded as built.</summary>
    public void AddMenu(GameVariables.CafeMenu menu)
    {
        if (_openedJuiceTypes.Contains(menu)) TwDebug.LogWarning("이미 추가된 메뉴를 추가하려고 합니다. juiceType: " + menu);
        _openedJuiceTypes.Add(menu);
        var index = Array.FindIndex(SubFacilityBases, s => s is CafeSubFacility station && station.Menu == menu);
        if (index >= 0 && !cafeSaveData.OpenedSubFacilityIndexes.Contains(index)) cafeSaveData.OpenedSubFacilityIndexes.Add(index);
    }

    private CafeSubFacility? StationOf(CafeOrder order) => _subFacilityDicts.GetValueOrDefault(order.OrderedJuice);

    // ---- Seating and ordering ----

    /// <summary>The seated customer orders a random drink of the menu; its bubble shows the drink.</summary>
    public void ChooseMenu(int customerIdx)
    {
        if (_openedJuiceTypes.Count == 0)
        {
            Log.Error($"Cafe \"{Data.CodeString}\": customer {customerIdx} is seated but no station is built; it orders nothing.");
            return;
        }
        var order = new CafeOrder
        {
            CustomerIdx = customerIdx,
            OrderedJuice = _openedJuiceTypes[GameRandom.Range(0, _openedJuiceTypes.Count)],
        };
        _cafeOrders.Add(order);
        ShowRequestBubble(order);
        UpdateOrder(order);
    }

    public void ShowRequestBubble(CafeOrder order)
    {
        var customer = CustomerManager.HasInstance ? CustomerManager.Instance.GetCustomer(order.CustomerIdx) : null;
        customer?.ShowBubble(Sprites.Get(StationOf(order)?.SubFacilityData?.Icon90), null);
    }

    /// <summary>Raises <see cref="OnOrderChange"/>.</summary>
    public void UpdateOrder(CafeOrder order) => OnOrderChange?.Invoke();

    /// <summary>Books a seat for a customer.</summary>
    public bool CustomerWillUseTable(int customerIdx, int seat) => _seats.CustomerWillUseTable(customerIdx, seat);

    /// <summary>A served customer leaves its seat: the seat frees and the waiting head of the queue is offered it at once.</summary>
    public void SetCustomerUseTableEnd(int customerIdx)
    {
        var seat = _seats.ForgetCustomer(customerIdx);
        if (seat < 0) return;
        _seats.FreeSeat(seat);
        Lobby?.UpdateQueue();
    }

    public int GetAvailableTablePositionIndex() => _seats.GetAvailableTablePositionIndex();

    public Vector3 GetCustomerTablePosition(int seat) => _seats.GetCustomerTablePosition(seat);

    /// <summary>Where a drink is handed to the customer: the worker's spot of its seat; none for a customer without a seat.</summary>
    public Vector3? GetTableStaffPositionFromCustomerIdx(int customerIdx)
    {
        var seat = _seats.GetCustomerTablePositionIndex(customerIdx);
        return seat < 0 ? null : _seats.StaffPosition(seat).Position;
    }

    // ---- Staff at work ----

    /// <summary>Hands waiting orders to idle chefs at free work positions of their drinks' stations.</summary>
    public void CheckOrderToWork() => CookingJob.Dispatch(_cafeOrders, FacilityIndex, StationOf, RaiseOrderChange, CarryToSeat);

    private void RaiseOrderChange() => OnOrderChange?.Invoke();

    /// <summary>
    /// The player's work buttons. While the player is idle, the first order of each drink that no chef has started
    /// shows the buttons of its station (or hides them when the station has no free position); stations whose drink
    /// has no such order hide theirs. A busy player sees none.
    /// </summary>
    public void CheckOrderToPlayerWork()
    {
        TwDebug.Log("CheckOrderToPlayerWork");
        _checkedMenus.Clear();
        if (PlayerTakeover.Player is { IsIdle: true })
        {
            foreach (var order in _cafeOrders)
            {
                if (order.IsCookStarted || !_checkedMenus.Add(order.OrderedJuice)) continue;
                if (StationOf(order) is not { } station) continue;
                if (station.GetAvailableWorkingPositionIndex() < 0) station.HideWorkBubble();
                else station.ShowWorkBubble(order, PlayerTakeOrder);
            }
        }
        foreach (var (menu, station) in _subFacilityDicts)
            if (!_checkedMenus.Contains(menu)) station.HideWorkBubble();
    }

    /// <summary>
    /// The player's tap on the button of work position <paramref name="position"/> for <paramref name="order"/>: a
    /// busy player is told so; a position someone else holds hides its button. Otherwise the player takes the order
    /// and the position, the chef who was walking to the order turns back, and the player cooks the drink there and
    /// serves it like a chef.
    /// </summary>
    public void PlayerTakeOrder(CafeOrder order, int position)
    {
        var player = PlayerTakeover.Player;
        if (player == null || StationOf(order) is not { } station) return;
        if (!player.IsIdle)
        {
            PlayerTakeover.ShowBusyToast();
            return;
        }
        var status = station.WorkingPositionStatus[position];
        if (status != StationSubFacility.FREE && status != order.StaffIdx)
        {
            TwDebug.LogError($"일하고 있는 워킹테이블에서 조리 하도록 명령함. workingPositionIndex: {position}");
            station.HideWorkButton(position);
            return;
        }
        if (order.StaffIdx != StaffManager.NO_STAFF_IDX && order.StaffIdx != StaffManager.PLAYER_STAFF_IDX) ReleaseChef(station, order.StaffIdx);
        else TwDebug.Log("일하고 있는 직원 없음");
        if (SoundManager.HasInstance) SoundManager.Instance.PlayUINum(TAKE_ORDER_SOUND);
        order.StaffIdx = StaffManager.PLAYER_STAFF_IDX;
        station.UpdateStatus(position, StaffManager.PLAYER_STAFF_IDX);
        UpdateOrder(order);
        player.ChangeIdleState(false);
        player.Move(station.GetWorkingPosition(position), () => PlayerCook(player, order, station, position));
    }

    private static void ReleaseChef(CafeSubFacility station, int chef)
    {
        var held = station.GetWorkingPositionIndex(chef);
        if (held >= 0) station.UpdateStatus(held, StationSubFacility.FREE);
        PlayerTakeover.ReleaseStaff(chef);
    }

    private void PlayerCook(PlayerHandler player, CafeOrder order, CafeSubFacility station, int position)
    {
        station.SetWorkTableAnimator(position, true);
        player.SetAnimator(GameVariables.AnimationKind.Cook, station.WorkTableDirection(position));
        player.StartWorkCounter(station.CurrentCooldown(), GameVariables.ActionType.Cooking, () =>
        {
            TwDebug.Log("음식 조리 완료");
            player.CarryOnItem(Sprites.Get(station.SubFacilityData?.Icon), station.totalValue);
            station.UpdateStatus(position, StationSubFacility.FREE);
            station.SetWorkTableAnimator(position, false);
            player.SetAnimator(GameVariables.AnimationKind.Idle, GameVariables.Direction.Default);
            var handOver = GetTableStaffPositionFromCustomerIdx(order.CustomerIdx);
            if (handOver == null) Log.Error($"Cafe \"{Data.CodeString}\": the customer {order.CustomerIdx} of the player's drink holds no seat; the drink is served where the player stands.");
            player.Move(handOver ?? player.Transform.Position, () => PlayerServe(player, order));
        });
    }

    private void PlayerServe(PlayerHandler player, CafeOrder order)
    {
        TwDebug.Log("음식 배달 완료");
        player.MoveToIdlePositionAndSetIdle();
        player.CarryOffItem();
        QuestHelper.RaiseSellFood();
        CompleteOrder(order);
        LeaveSeat(order.CustomerIdx);
    }

    private void CarryToSeat(CafeOrder order, StationSubFacility station, StaffBase chef)
    {
        var handOver = GetTableStaffPositionFromCustomerIdx(order.CustomerIdx);
        if (handOver == null)
        {
            Log.Error($"Cafe \"{Data.CodeString}\": the customer {order.CustomerIdx} of a finished drink holds no seat; the drink is served where the chef stands.");
            handOver = chef.Transform.Position;
        }
        chef.Move(handOver.Value, () => chef.WorkEnd(() =>
        {
            TwDebug.Log("음식 배달 완료");
            chef.CarryOffItem();
            QuestHelper.RaiseSellFood();
            CompleteOrder(order);
            LeaveSeat(order.CustomerIdx);
        }));
    }

    /// <summary>
    /// The customer pays the station's revenue of this moment: the gold rises over the customer, a tip may lie at the
    /// seat's tip spot; the order is done.
    /// </summary>
    public void CompleteOrder(CafeOrder order)
    {
        var station = StationOf(order);
        var seat = _seats.GetCustomerTablePositionIndex(order.CustomerIdx);
        if (station != null && seat >= 0)
        {
            var customer = CustomerManager.HasInstance ? CustomerManager.Instance.GetCustomer(order.CustomerIdx) : null;
            var handOver = _seats.StaffPosition(seat).Position;
            var offset = GameVariables.HasInstance ? GameVariables.Instance.CUSTOMER_TIP_OFFSET : Vector3.Zero;
            SalePayment.Pay(station.totalValue, (customer != null ? customer.Transform.Position : handOver) + offset, _seats.TipPosition(seat), handOver, customer?.TipCoe ?? 1f);
        }
        _cafeOrders.Remove(order);
        UpdateOrder(order);
    }

    // The seat frees first so the queue moves up, then the customer walks on and the lobby counts it out.
    private void LeaveSeat(int customerIdx)
    {
        SetCustomerUseTableEnd(customerIdx);
        var customer = CustomerManager.HasInstance ? CustomerManager.Instance.GetCustomer(customerIdx) : null;
        customer?.FindNextLobby();
        Lobby?.NotifyCustomerLeaveFacility();
    }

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

    /// <summary>One seated customer's drink.</summary>
    public sealed class CafeOrder : SeatedOrder
    {
        public GameVariables.CafeMenu OrderedJuice;
    }

    /// <summary>The cafe's saved record; the field names are the save's.</summary>
    public sealed class CafeSaveData
    {
        public int ChefAmount;

        /// <summary>Built stations, in the order they were built.</summary>
        public List<int> OpenedSubFacilityIndexes = new();

        /// <summary>Station index to level.</summary>
        public Dictionary<int, int> OpenedSubFacilityLevels = new();

        /// <summary>Opened tables, in the order they were opened.</summary>
        public List<int> OpenedTableIndexes = new();
    }
}
