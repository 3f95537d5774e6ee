using Engine;

namespace Game;

/// <summary>
/// The stay kinds that rent a place for a fixed time (the guest rooms, the surf boards). The head of the queue is
/// given the lowest free spot of a random sub-facility that has one; it stays under the spot's ring, then moves on
/// as it pays the sub-facility's revenue at the spot (and may tip), leaving the spot messy with a clean order. A
/// sweeper or the player cleans it for the sub-facility's cleaning time; only then is the spot free and the guest
/// counted out of the lobby. Levels open further spots. The record keeps the sweepers and the built sub-facilities
/// with their levels; stays and clean orders are never saved.
/// </summary>
public abstract class SpotFacility<TRecord> : FacilityBase, ISpotOwner, IStayFacility where TRecord : SpotSaveData, new()
{
    private readonly List<SpotSubFacility> _openedSubFacilities = new();
    private readonly List<SpotSubFacility> _choice = new();
    private readonly SpotCleaning _cleaning;
    private TRecord _record = new();

    /// <param name="changePose">The pose of a sweeper sent on an order change; one sent right after its hire sweeps.</param>
    protected SpotFacility(GameVariables.AnimationKind changePose) =>
        _cleaning = new SpotCleaning(this, () => _openedSubFacilities, AfterCleaned, int.MaxValue, changePose, GameVariables.AnimationKind.Sweep);

    /// <summary>Raised whenever a clean order is added, taken by the player, started or removed.</summary>
    public event Action? OnOrderChange
    {
        add => _cleaning.OnOrderChange += value;
        remove => _cleaning.OnOrderChange -= value;
    }

    public SpotCleaning Cleaning => _cleaning;

    /// <summary>The built sub-facilities, in the order they were built or re-created.</summary>
    public IReadOnlyList<SpotSubFacility> OpenedSubFacilities => _openedSubFacilities;

    /// <summary>The record in use, replaced at load.</summary>
    protected TRecord Record => _record;

    public int OpenedSpotAmount
    {
        get
        {
            var amount = 0;
            foreach (var sub in SubFacilityBases) amount += sub.OpenedWorkAmount;
            return amount;
        }
    }

    /// <summary>The fixed code the kind once saved its record under; such a record is moved to the facility's own code.</summary>
    protected abstract string LegacyCode { get; }

    /// <summary>Seconds one stay lasts.</summary>
    protected abstract float StaySeconds { get; }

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

    public override void OnCreateFacility()
    {
        base.OnCreateFacility();
        LoadDataAndSetFacility();
    }

    public void AddSpotSubFacility(SpotSubFacility sub)
    {
        if (!_openedSubFacilities.Contains(sub)) _openedSubFacilities.Add(sub);
        if (!_record.OpenedSubFacilityIndexes.Contains(sub.SubFacilityIndex)) _record.OpenedSubFacilityIndexes.Add(sub.SubFacilityIndex);
    }

    // A waiting head may take a new spot at once, then the capacity counts the new spots.
    public void OnSpotsOpened(SpotSubFacility sub)
    {
        Lobby?.UpdateQueue();
        Lobby?.CalculateFacilityCapacity();
    }

    // ---- Stays ----

    /// <summary>A random built sub-facility with a free spot, each equally likely; none when all are full or messy.</summary>
    public SpotSubFacility? ChooseAvailableSubFacility()
    {
        _choice.Clear();
        foreach (var sub in _openedSubFacilities)
            if (sub.IsAvailable()) _choice.Add(sub);
        return _choice.Count == 0 ? null : _choice[GameRandom.Range(0, _choice.Count)];
    }

    /// <summary>
    /// The head of the queue is given a spot: it walks there under the take-service glow and leaves the queue, which
    /// moves up at once, before it arrives. With no free spot it idles at the head until the queue is updated.
    /// </summary>
    public void GiveSpot(CustomerController customer)
    {
        if (ChooseAvailableSubFacility() is not { } sub)
        {
            customer.SetAnimator(GameVariables.AnimationKind.Idle, GameVariables.Direction.Default);
            return;
        }
        var spot = sub.GetAvailableSpotIndex();
        customer._takeServiceEffect?.SetActive(true);
        sub.UpdateSpotStatus(spot, false);
        OnSpotGiven(customer, sub);
        customer.Move(sub.GuestSpot(spot).Position, () => SpotStay.Begin(customer, sub, spot, StaySeconds, () => EndStay(customer, sub, spot)));
        Lobby?.RemoveQueue(customer);
        Lobby?.UpdateQueue();
    }

    /// <summary>A spot of <paramref name="sub"/> was given to the customer.</summary>
    protected virtual void OnSpotGiven(CustomerController customer, SpotSubFacility sub)
    {
    }

    // The guest sets off for its next stop as it pays: the gold and the tip show at the spot, not over the guest.
    private void EndStay(CustomerController customer, SpotSubFacility sub, int spot)
    {
        customer.FindNextLobby();
        _cleaning.AddCleanOrder(sub, spot);
        var tipSpot = sub.Spots[spot].TipPosition ?? sub.Spots[spot].Transform;
        SalePayment.Pay(sub.totalValue, tipSpot.Position, tipSpot, sub.GuestSpot(spot).Position, customer.TipCoe);
    }

    // The cleaned spot is offered to the waiting head; only now is its last guest counted out.
    private void AfterCleaned(SpotCleanOrder order)
    {
        Lobby?.UpdateQueue();
        Lobby?.NotifyCustomerLeaveFacility();
    }

    // ---- Saving and loading ----

    /// <summary>
    /// Reads the record (moving one under the old fixed code first) and re-creates the built sub-facilities at their
    /// levels with the spots those levels open, and the sweepers.
    /// </summary>
    public override void LoadDataAndSetFacility()
    {
        foreach (var sub in SubFacilityBases)
            foreach (var go in sub.ActivateOnCreate)
                if (IsAlive(go)) go.SetActive(false);
        var key = RecordKey;
        _record = LoadRecord<TRecord>(LegacyCode);
        _record.OpenedSubFacilityIndexes = FacilityRecordCheck.Indexes(_record.OpenedSubFacilityIndexes, SubFacilityBases.Length, key, "sub-facility");
        _record.OpenedSubFacilityLevels ??= new Dictionary<int, int>();
        _record.SetSweepers(FacilityRecordCheck.StaffAmount(_record.Sweepers(), Data, GameVariables.StaffType.Sweeper, key));
        OnRecordLoaded();
        foreach (var index in _record.OpenedSubFacilityIndexes.ToArray())
        {
            var level = FacilityRecordCheck.Level(_record.OpenedSubFacilityLevels, index, SubFacilityBases[index].SubFacilityData, key);
            SubFacilityBases[index].SetSubFacilityLevelAndCreate(level);
            GameController.Instance.InitBranchProgress(level - 1);
        }
        if (Lobby != null)
        {
            var sweepers = _record.Sweepers();
            Lobby.CurrentStaffAmounts[GameVariables.StaffType.Sweeper] = sweepers;
            if (sweepers > 0 && StaffManager.HasInstance) StaffManager.Instance.GenerateStaff(FacilityIndex, GameVariables.StaffType.Sweeper, sweepers, false);
        }
        isLoadAndInitialized = true;
    }

    /// <summary>The record is read and checked; the sub-facilities are not yet re-created.</summary>
    protected virtual void OnRecordLoaded()
    {
    }

    /// <summary>Writes the record with every built sub-facility's current level; nothing before the load has finished.</summary>
    public override void SaveFacilityProgress()
    {
        if (!isLoadAndInitialized) return;
        foreach (var sub in _openedSubFacilities)
            _record.OpenedSubFacilityLevels[sub.SubFacilityIndex] = sub.SubFacilityLevel;
        WriteRecord(_record);
    }

    /// <summary>A sweeper was hired: the count goes into the record and one idle sweeper goes to the oldest messy spot.</summary>
    public override void OnAddStaff()
    {
        if (Lobby != null && Lobby.CurrentStaffAmounts.TryGetValue(GameVariables.StaffType.Sweeper, out var hired)) _record.SetSweepers(hired);
        _cleaning.RequestClean();
    }
}
