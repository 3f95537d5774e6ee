using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The inn: a guest queues, takes a dining seat and orders a dish of the kitchens' menu; a chef (or the player) cooks
/// and serves it, and the guest pays the kitchen's revenue when it has eaten. Then it sleeps in a free bed of a
/// random room and pays the room's revenue as it gets up, then takes tea at a free tea seat and pays for the cup as
/// it leaves; with no free bed or no free tea seat it leaves at once, paying only for what it took, and it never
/// moves on to another lobby. Used beds wait for a sweeper or the player. Only kitchens open the lobby, so no guest
/// ever finds an empty menu. The record keeps the chefs, the sweepers, the built kitchens and rooms with their levels
/// and the opened tables.
/// </summary>
public sealed class OneRoomRestaurantFacility : SeatedFacility<OneRoomRestaurantFacility.RestaurantOrder, GameVariables.FoodMenu, OneRoomRestaurantFacility.OneRoomRestaurantSaveData>, ISpotOwner
{
    /// <summary>The fixed code the inn once saved its record under; such a record is moved to the facility's own code.</summary>
    public const string LEGACY_CODE = "OneRoomRestaurantSaveData";

    public const string TEA_POUR_TRIGGER = "TeaPour";

    private static readonly GameVariables.StaffType[] STAFF = [GameVariables.StaffType.Chef, GameVariables.StaffType.Sweeper];

    // Chef or player: the sale counts and the order is done as the dish is put down; the guest pays once it has eaten.
    private static readonly HandOverStep[] STAFF_HAND_OVER = [HandOverStep.CountSale, HandOverStep.Serve, HandOverStep.Pay];
    private static readonly HandOverStep[] PLAYER_HAND_OVER = [HandOverStep.CountSale, HandOverStep.Pay, HandOverStep.Serve];

    private readonly List<SpotSubFacility> _openedRooms = new();
    private readonly List<SpotSubFacility> _roomChoice = new();
    private readonly SideSeats _teaSeats = new();
    private readonly SpotCleaning _cleaning;
    private readonly Action<int> _pourTea;
    private readonly Action<CustomerController> _payTea;

    /// <summary>The inn's tea service animation, trigger "TeaPour".</summary>
    public Animator? _teaTableAnimator;

    public int _teaIncome = 50;
    public float TEA_DRINK_TIME = 3.5f;

    public OneRoomRestaurantFacility() : base(false)
    {
        _cleaning = new SpotCleaning(this, () => _openedRooms, _ => { }, 1, GameVariables.AnimationKind.Sweep, GameVariables.AnimationKind.Sweep);
        _pourTea = seat =>
        {
            _teaTableAnimator?.SetTrigger(TEA_POUR_TRIGGER);
            _teaSeats.TeaSet(seat)?.SetTrigger(TEA_POUR_TRIGGER);
        };
        _payTea = guest => TeaPayment.Pay(guest, _teaIncome);
    }

    /// <summary>Raised whenever a clean order is added, taken by the player, started or removed.</summary>
    public event Action? OnCleanOrderChange
    {
        add => _cleaning.OnOrderChange += value;
        remove => _cleaning.OnOrderChange -= value;
    }

    /// <summary>The record in use, replaced at load.</summary>
    public OneRoomRestaurantSaveData oneRoomRestaurantSaveData => Record;

    public IReadOnlyList<RestaurantOrder> RestaurantOrders => Orders;

    /// <summary>The menu: one dish per built kitchen, in the order they were built.</summary>
    public IReadOnlyList<GameVariables.FoodMenu> OpenedFoodTypes => OpenedMenus;

    /// <summary>The built rooms, in the order they were built or re-created.</summary>
    public IReadOnlyList<SpotSubFacility> OpenedRoomSubFacilities => _openedRooms;

    public SpotCleaning Cleaning => _cleaning;

    /// <summary>Used beds, oldest first.</summary>
    public IReadOnlyList<SpotCleanOrder> RoomCleanOrders => _cleaning.CleanOrders;

    public SideSeats TeaSeats => _teaSeats;

    protected override string LegacyCode => LEGACY_CODE;

    protected override string DuplicateMenuWarning => "이미 추가된 메뉴를 추가하려고 합니다. foodType: ";

    protected override bool CarriesBeforeWorkTableStops => false;

    protected override bool OffersOwnChefPosition => true;

    protected override IReadOnlyList<GameVariables.StaffType> HiredStaffTypes => STAFF;

    protected override IReadOnlyList<HandOverStep> StaffHandOver => STAFF_HAND_OVER;

    protected override IReadOnlyList<HandOverStep> PlayerHandOver => PLAYER_HAND_OVER;

    private static float EatTime => GameVariables.HasInstance ? GameVariables.Instance.RESTAURANT_EAT_TIME : 4f;

    private static float SleepTime => GameVariables.HasInstance ? GameVariables.Instance.ROOM_SLEEP_TIME : 5f;

    /// <summary>The inn's components on a facility the map has built: a kitchen on each sub-facility with work tables, a room on each with beds.</summary>
    public static FacilityBase Attach(FacilityBuildContext context)
    {
        var inn = FacilityAttach.Attach<OneRoomRestaurantFacility, OneRoomRestaurantLobby>(context, layout =>
        {
            if (layout.Beds.Length > 0)
            {
                var room = layout.GameObject.AddComponent<RoomSubFacility>();
                room.Configure(layout);
                return room;
            }
            var kitchen = layout.GameObject.AddComponent<OneRoomRestaurantSubFacility>();
            kitchen.Configure(layout);
            return kitchen;
        });
        inn.InitSeating(context.Layout.Tables);
        inn._teaSeats.RegisterAll(context.Layout);
        inn._teaTableAnimator = context.Layout.TeaTableAnimator;
        return inn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _cleaning.Listen(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _cleaning.Listen(false);
    }

    // A guest who sat down with nothing to order would hold its seat for ever: only a kitchen opens the lobby.
    public override bool IsOpenedBy(SubFacilityBase sub) => sub is OneRoomRestaurantSubFacility;

    protected override GameVariables.FoodMenu MenuOf(RestaurantOrder order) => order.OrderedFood;

    protected override RestaurantOrder NewOrder(int customerIdx, GameVariables.FoodMenu food) => new() { CustomerIdx = customerIdx, OrderedFood = food };

    // A hire sets the chefs to the waiting orders and one sweeper to the oldest used bed.
    protected override void DispatchAfterHire()
    {
        CheckOrderToWork();
        _cleaning.RequestClean();
    }

    // ---- The meal ----

    /// <summary>The dish is put down: the order is done, but nothing is paid until the guest has eaten.</summary>
    public override void CompleteOrder(RestaurantOrder order) => RemoveOrder(order);

    protected override void OnOrderRemoved() => RaiseOrderChange();

    // The guest eats at its seat; when it has eaten it pays the kitchen's revenue of that moment, frees its seat to
    // the queue, is counted out of the lobby and looks for a bed.
    protected override void Serve(int customerIdx, GameVariables.FoodMenu food)
    {
        var seat = Seats.GetCustomerTablePositionIndex(customerIdx);
        if (seat < 0)
        {
            Log.Error($"\"{Data.CodeString}\": customer {customerIdx} was served but holds no seat; it has no meal.");
            return;
        }
        var customer = CustomerOf(customerIdx);
        MealService.Begin(customer, Seats, seat, Sprites.Get(StationOf(food)?.SubFacilityData?.Icon90), true, EatTime, () =>
        {
            PayAtSeat(customerIdx, food);
            FreeSeatOf(customerIdx);
            Lobby?.NotifyCustomerLeaveFacility();
            if (customer != null) FindBed(customer);
        });
    }

    // ---- Rooms ----

    public void AddSpotSubFacility(SpotSubFacility sub)
    {
        if (!_openedRooms.Contains(sub)) _openedRooms.Add(sub);
        if (!Record.OpenedSubFacilityIndexes.Contains(sub.SubFacilityIndex)) Record.OpenedSubFacilityIndexes.Add(sub.SubFacilityIndex);
    }

    // Beds never count towards the lobby's capacity.
    public void OnSpotsOpened(SpotSubFacility sub)
    {
    }

    /// <summary>A random built room with a free bed, each equally likely; none when every bed is taken or used.</summary>
    public SpotSubFacility? ChooseAvailableRoomSubFacility()
    {
        _roomChoice.Clear();
        foreach (var room in _openedRooms)
            if (room.IsAvailable()) _roomChoice.Add(room);
        return _roomChoice.Count == 0 ? null : _roomChoice[GameRandom.Range(0, _roomChoice.Count)];
    }

    /// <summary>A fed guest takes the lowest free bed of a random room at once and sleeps there, or leaves.</summary>
    public void FindBed(CustomerController customer)
    {
        TwDebug.Log("손님 FindBed");
        if (ChooseAvailableRoomSubFacility() is not { } room)
        {
            TwDebug.Log("손님 FindBed 실패2");
            customer.ExitGuestHouse();
            return;
        }
        var bed = room.GetAvailableSpotIndex();
        customer._takeServiceEffect?.SetActive(true);
        room.UpdateSpotStatus(bed, false);
        customer.Move(room.GuestSpot(bed).Position, () => SpotStay.Begin(customer, room, bed, SleepTime, () => EndRoomStay(customer, room, bed)));
    }

    // Back beside the bed: the guest sets off for tea first, then the bed waits to be made and the room is paid.
    private void EndRoomStay(CustomerController customer, SpotSubFacility room, int bed)
    {
        FindTeaSeat(customer);
        _cleaning.AddCleanOrder(room, bed);
        var offset = GameVariables.HasInstance ? GameVariables.Instance.CUSTOMER_TIP_OFFSET : Vector3.Zero;
        var spot = room.Spots[bed];
        SalePayment.Pay(room.totalValue, customer.Transform.Position + offset, spot.TipPosition ?? spot.Transform, room.GuestSpot(bed).Position, customer.TipCoe);
    }

    /// <summary>The rested guest takes the first free tea seat, drinks and pays for the cup as it leaves; with none it leaves.</summary>
    public void FindTeaSeat(CustomerController customer)
    {
        var seat = _teaSeats.TakeFirstFree();
        if (seat < 0)
        {
            customer.ExitGuestHouse();
            return;
        }
        _teaSeats.Visit(customer, seat, TEA_DRINK_TIME, _pourTea, _payTea);
    }

    /// <summary>One guest's dish.</summary>
    public sealed class RestaurantOrder : SeatedOrder
    {
        public GameVariables.FoodMenu OrderedFood;
    }

    /// <summary>The inn's saved record; the field names are the save's.</summary>
    public sealed class OneRoomRestaurantSaveData : SeatedSaveData
    {
        public int SweeperAmount;

        public override int StaffAmount(GameVariables.StaffType staffType) =>
            staffType == GameVariables.StaffType.Sweeper ? SweeperAmount : base.StaffAmount(staffType);

        public override void SetStaffAmount(GameVariables.StaffType staffType, int amount)
        {
            if (staffType == GameVariables.StaffType.Sweeper) SweeperAmount = amount;
            else base.SetStaffAmount(staffType, amount);
        }
    }
}
