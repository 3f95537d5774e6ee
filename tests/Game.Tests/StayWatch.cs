using Engine;
using Game;
using Xunit;

namespace Game.Tests;

/// <summary>
/// Watches a play-through of the stay kinds and their side attractions on the real game. Every gold change must be
/// one the rules allow: a stay's payment, of its sub-facility's revenue, in the moment its spot's clean order is
/// made; a cup of tea of 38 to 62 gold as its seat frees; a collected tip; a purchase. Every frame the spots and seats
/// are checked: a spot is free only with no clean order and no used look, a messy spot has exactly one order, every
/// taken spot counts one guest inside its lobby, no seat holds two guests, and a guest sent to an attraction gets
/// there at most once and never queues again.
/// </summary>
public sealed class StayWatch : IDisposable
{
    private readonly List<(SpotCleaning Cleaning, IReadOnlyList<SpotSubFacility> Subs)> _cleanings = new();
    private readonly List<(IStayFacility Facility, LobbyBase Lobby, IReadOnlyList<SpotSubFacility> Subs)> _stayFacilities = new();
    private readonly List<(SideSeats Seats, string Name, bool IsTea)> _seatSets = new();
    private readonly Dictionary<SideSeats, bool[]> _seatStatus = new();
    private readonly List<int> _lastLobbies = new();
    private readonly List<Func<long, bool>> _mealPrices = new();
    private readonly Dictionary<int, int> _attractionTrips = new();
    private readonly Dictionary<int, bool> _wasSent = new();
    private readonly HashSet<int> _doneWithAttraction = new();
    private readonly Dictionary<SpotCleaning, int> _orderCounts = new();
    private readonly Queue<long> _expectedStayPayments = new();
    private readonly long _startGold;
    private int _teaDrunk;

    public StayWatch()
    {
        _startGold = GameManager.Instance.Gold;
        GameManager.Instance.Wallet.Changed += OnWalletChanged;
    }

    public long Paid { get; private set; }
    public long Tips { get; private set; }
    public long Spent { get; private set; }
    public int StayPayments { get; private set; }
    public int TeaPayments { get; private set; }
    public int StaysEnded { get; private set; }

    /// <summary>The stays ended on the spots of one cleaning.</summary>
    public Dictionary<SpotCleaning, int> StaysEndedAt { get; } = new();
    public int AttractionVisits { get; private set; }
    public int MealPayments { get; private set; }
    public int Sales { get; private set; }
    public Dictionary<SideSeats, int> SeatsTaken { get; } = new();

    /// <summary>Watches a stay kind: its clean orders announce each stay's end and its payment.</summary>
    public StayWatch Stays<TRecord>(SpotFacility<TRecord> facility) where TRecord : SpotSaveData, new()
    {
        _stayFacilities.Add((facility, facility.Lobby!, facility.OpenedSubFacilities));
        Orders(facility.Cleaning, facility.OpenedSubFacilities);
        return this;
    }

    /// <summary>Watches the clean orders of spots in <paramref name="subs"/>.</summary>
    public StayWatch Orders(SpotCleaning cleaning, IReadOnlyList<SpotSubFacility> subs)
    {
        _cleanings.Add((cleaning, subs));
        _orderCounts[cleaning] = cleaning.CleanOrders.Count;
        cleaning.OnOrderChange += () => OnOrderChange(cleaning);
        return this;
    }

    public StayWatch Attraction(SideAttractionFacility attraction) => Seats(attraction.Seats, attraction.Data.CodeString, attraction is TeaTableFacility);

    /// <summary>Watches a set of side seats; tea seats are paid for as they free.</summary>
    public StayWatch Seats(SideSeats seats, string name, bool isTea)
    {
        _seatSets.Add((seats, name, isTea));
        _seatStatus[seats] = seats.Status.ToArray();
        SeatsTaken[seats] = 0;
        return this;
    }

    /// <summary>
    /// Watches the inn: its meals are paid at a kitchen's revenue after the dish was served (counted as a sale),
    /// its rooms' stays and its tea seats as any others, and a guest who has queued there never queues anywhere else.
    /// </summary>
    public StayWatch Inn(OneRoomRestaurantFacility inn)
    {
        QuestHelper.OnSellFood += OnSale;
        _mealPrices.Add(amount => inn.SubFacilityBases.OfType<OneRoomRestaurantSubFacility>().Any(k => k.IsActivated && k.totalValue == amount));
        _lastLobbies.Add(inn.FacilityIndex);
        Orders(inn.Cleaning, inn.OpenedRoomSubFacilities);
        return Seats(inn.TeaSeats, inn.Data.CodeString + " tea", true);
    }

    private void OnSale() => Sales++;

    // A new order is a stay that has just ended: its payment follows at once.
    private void OnOrderChange(SpotCleaning cleaning)
    {
        var count = cleaning.CleanOrders.Count;
        if (count > _orderCounts[cleaning])
        {
            var order = cleaning.CleanOrders[^1];
            Assert.False(order.TargetSubFacility.SpotStatus[order.PositionIndex], "A spot was messy and free at once.");
            StaysEnded++;
            StaysEndedAt[cleaning] = StaysEndedAt.GetValueOrDefault(cleaning) + 1;
            _expectedStayPayments.Enqueue(order.TargetSubFacility.totalValue);
        }
        _orderCounts[cleaning] = count;
    }

    private void OnWalletChanged(WalletChange change)
    {
        if (change.Balance != WalletBalance.Gold) return;
        switch (change.Cause)
        {
            case WalletCause.Sale when _expectedStayPayments.Count > 0:
                Assert.Equal(_expectedStayPayments.Dequeue(), change.Amount);
                StayPayments++;
                Paid += change.Amount;
                break;
            case WalletCause.Sale when _mealPrices.Any(isMeal => isMeal(change.Amount)):
                MealPayments++;
                Assert.True(MealPayments <= Sales, "A meal was paid before its dish was served.");
                Paid += change.Amount;
                break;
            case WalletCause.Sale:
                Assert.True(_seatSets.Any(set => set.IsTea), $"A payment of {change.Amount} came with no stay ended and no tea tables.");
                Assert.InRange(change.Amount, 38, 62);
                TeaPayments++;
                Paid += change.Amount;
                break;
            case WalletCause.Tip:
                Tips += change.Amount;
                break;
            case WalletCause.Purchase:
                Spent -= change.Amount;
                break;
            default:
                Assert.Fail($"A gold change of {change.Amount} ({change.Cause}) came from nothing the test knows.");
                break;
        }
    }

    /// <summary>The rules that hold after every frame.</summary>
    public void Check()
    {
        Assert.Empty(_expectedStayPayments);
        foreach (var (facility, lobby, subs) in _stayFacilities)
        {
            var taken = 0;
            foreach (var sub in subs) taken += sub.SpotStatus.Count(free => !free);
            Assert.Equal(taken, lobby.FacilityCurrentCustomerAmount);
        }
        foreach (var (cleaning, subs) in _cleanings) CheckSpots(cleaning, subs);
        foreach (var set in _seatSets) CheckSeats(set.Seats, set.Name, set.IsTea);
        Assert.Equal(_teaDrunk, TeaPayments);
        CheckCustomers();
    }

    private static void CheckSpots(SpotCleaning cleaning, IReadOnlyList<SpotSubFacility> subs)
    {
        var orders = cleaning.CleanOrders;
        Assert.Equal(orders.Count, orders.Select(o => (o.TargetSubFacility, o.PositionIndex)).Distinct().Count());
        foreach (var order in orders)
        {
            Assert.False(order.TargetSubFacility.SpotStatus[order.PositionIndex], "A spot waiting to be cleaned is free.");
            Assert.True(order.TargetSubFacility.Spots[order.PositionIndex].MessyObject!.ActiveSelf, "A spot waiting to be cleaned does not look used.");
        }
        // While the player is free, exactly the messy spots nobody has begun on show their clean buttons; a cleaned
        // spot's button never lingers beside another spot's order in its room.
        if (GameController.Instance.Player is { IsIdle: true })
            foreach (var sub in subs)
            {
                var waiting = orders.Where(o => o.TargetSubFacility == sub && !o.IsCleanStarted).Select(o => o.PositionIndex).OrderBy(k => k);
                Assert.Equal(waiting, StaysTestKit.ShownCleanButtons(sub));
            }
        var customers = CustomerManager.Instance.SpawnedCustomers.Values;
        foreach (var sub in subs)
            for (var k = 0; k < sub.SpotStatus.Count; k++)
            {
                if (sub.SpotStatus[k]) Assert.False(sub.Spots[k].MessyObject!.ActiveSelf, "A free spot looks used.");
                var stay = (sub.LieTransform(k) ?? sub.GuestSpot(k)).Position;
                var staying = customers.Count(c => !c.IsWalking && System.Numerics.Vector3.Distance(c.Transform.Position, stay) < 0.05f);
                Assert.True(staying <= 1, $"Spot {k} of {sub.SubFacilityData?.CodeString} holds {staying} guests.");
                if (staying == 1) Assert.False(sub.SpotStatus[k], $"Spot {k} of {sub.SubFacilityData?.CodeString} is free under a guest.");
            }
    }

    private void CheckSeats(SideSeats seats, string name, bool isTea)
    {
        var before = _seatStatus[seats];
        var now = seats.Status;
        for (var k = 0; k < now.Count; k++)
        {
            if (before[k] && !now[k]) SeatsTaken[seats]++;
            if (!before[k] && now[k] && isTea) _teaDrunk++;
            before[k] = now[k];
        }
        var customers = CustomerManager.Instance.SpawnedCustomers.Values;
        for (var k = 0; k < now.Count; k++)
        {
            var seat = seats.Positions[k].Position;
            var sitting = customers.Count(c => !c.IsWalking && System.Numerics.Vector3.Distance(c.Transform.Position, seat) < 0.05f);
            Assert.True(sitting <= 1, $"Seat {k} of {name} holds {sitting} guests.");
            if (sitting == 1) Assert.False(now[k], $"Seat {k} of {name} is free under a guest.");
        }
    }

    private void CheckCustomers()
    {
        foreach (var customer in CustomerManager.Instance.SpawnedCustomers.Values)
        {
            var idx = customer.CustomerIdx;
            var sent = customer.OtherFacility != null;
            var was = _wasSent.GetValueOrDefault(idx);
            if (sent && !was)
            {
                _attractionTrips[idx] = _attractionTrips.GetValueOrDefault(idx) + 1;
                Assert.True(_attractionTrips[idx] == 1, $"Customer {idx} was sent to a second attraction.");
            }
            if (!sent && was)
            {
                AttractionVisits++;
                _doneWithAttraction.Add(idx);
            }
            _wasSent[idx] = sent;
            foreach (var last in _lastLobbies)
                if (customer.FacilityHistory.Contains(last)) Assert.Equal(last, customer.FacilityHistory[^1]);
            if (_doneWithAttraction.Contains(idx))
                foreach (var facility in MapHandler.Instance.mapInfo!.Facilities)
                    if (facility?.Lobby is { } lobby) Assert.DoesNotContain(customer, lobby.CustomerQueues);
        }
    }

    /// <summary>The wallet holds the starting gold plus the payments and tips, less the purchases.</summary>
    public void AssertBalanced() => Assert.Equal(_startGold + Paid + Tips - Spent, GameManager.Instance.Gold);

    public void Dispose()
    {
        GameManager.Instance.Wallet.Changed -= OnWalletChanged;
        QuestHelper.OnSellFood -= OnSale;
    }
}
