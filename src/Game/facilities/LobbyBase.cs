using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A facility's queue and staff roster. Each facility kind derives its own lobby and says how the head of the queue
/// is given a place (<see cref="RequestUseFacility"/>) and how many places are open
/// (<see cref="CalculateFacilityCapacity"/>); the queue, the capacity counters, the open status, the staff idle spots
/// and the hire alert come with this base.
/// </summary>
public abstract class LobbyBase : Behaviour
{
    private readonly List<CustomerController> customerQueues = new();

    /// <summary>Hired staff per kind. A kind without an entry cannot be hired here; a facility's load adds the kinds it keeps.</summary>
    public readonly Dictionary<GameVariables.StaffType, int> CurrentStaffAmounts = new();

    /// <summary>The owning facility.</summary>
    public FacilityBase? Facility;

    /// <summary>The queue spots, head first; their number is the queue allowance.</summary>
    public Transform[] QueuePositions = [];

    public Transform[] StaffSpawnPositions_Chef = [];
    public Transform[] StaffSpawnPositions_Server = [];
    public Transform[] StaffSpawnPositions_Sweeper = [];

    /// <summary>The hire alert over the lobby.</summary>
    public GameObject? CanHireAlertScene;

    /// <summary>The tappable lobby object that opens the hiring screen.</summary>
    public GameObject? LobbyObject;

    /// <summary>Opened seats, beds or boards.</summary>
    public int FacilityCurrentCapacity;

    /// <summary>Customers taken from the queue into the facility and not yet gone.</summary>
    public int FacilityCurrentCustomerAmount;

    /// <summary>Capacity less the customers inside.</summary>
    public int FacilityRemainCapacity;

    /// <summary>The queued customers, head first.</summary>
    public IReadOnlyList<CustomerController> CustomerQueues => customerQueues;

    /// <summary>
    /// The queue allowance: the number of queue spots, read from the spots whenever it is needed so the lobby's status
    /// is right from its creation on, before its first frame.
    /// </summary>
    public int MaxCustomerQueue => QueuePositions.Length;

    public GameVariables.StaffType[] StaffTypes => Facility?.Data.StaffTypes ?? [];

    public int[] MaxStaffAmounts => Facility?.Data.MaxStaffAmounts ?? [];

    // A gold change reaches every opened lobby through the controller's hire check; a gem change, which prices the
    // last hire of a large slot, is the lobby's own to follow.
    protected override void OnEnable() => GameManager.OnGemChange += CheckCanHire;

    protected override void OnDisable() => GameManager.OnGemChange -= CheckCanHire;

    // ---- The queue ----

    /// <summary>
    /// A customer who chose this lobby joins its queue and walks to its spot; only the head's arrival asks the kind
    /// for a place. A full lobby refuses (logged) and returns false, so the customer moves on instead of waiting for a
    /// queue it is not in.
    /// </summary>
    public bool RequestUseLobby(CustomerController customer)
    {
        if (customerQueues.Count >= FacilityRemainCapacity + MaxCustomerQueue)
        {
            TwDebug.LogError("로비 사용 불가인데, 로비 사용한다고 요청함. 에러임");
            return false;
        }
        customerQueues.Add(customer);
        if (customerQueues.Count >= FacilityRemainCapacity + MaxCustomerQueue) SetLobbyStatus(false);
        var spot = Math.Min(customerQueues.Count, MaxCustomerQueue) - 1;
        if (customerQueues.Count == 1) customer.Move(QueuePosition(spot), () => OnQueueHeadArrived(customer));
        else customer.Move(QueuePosition(spot), null);
        return true;
    }

    /// <summary>
    /// Moves every queued customer to its spot and offers the head a place. A head already standing at its spot
    /// arrives at once and may be seated inside this walk, which shortens the queue under it; so the walk goes by
    /// position over the live queue, and each customer gets the spot of the place it holds when it is reached.
    /// </summary>
    public virtual void UpdateQueue()
    {
        for (var i = 0; i < customerQueues.Count; i++)
        {
            var customer = customerQueues[i];
            var spot = QueuePosition(Math.Min(i, MaxCustomerQueue - 1));
            if (i == 0) customer.Move(spot, () => OnQueueHeadArrived(customer));
            else customer.Move(spot, null);
        }
    }

    /// <summary>A queued customer was given a place and enters the facility; the lobby's status follows the new counts.</summary>
    public void RemoveQueue(CustomerController customer)
    {
        if (!customerQueues.Remove(customer))
        {
            TwDebug.LogError("RemoveQueue: the customer is not in the queue. customerIdx: " + customer.CustomerIdx);
            return;
        }
        FacilityCurrentCustomerAmount++;
        FacilityRemainCapacity = FacilityCurrentCapacity - FacilityCurrentCustomerAmount;
        RefreshLobbyStatus();
    }

    /// <summary>
    /// A customer inside has gone. The freed room re-opens the lobby at once, so a lobby closed by its last queue spot
    /// never waits for a seating that cannot come.
    /// </summary>
    public void NotifyCustomerLeaveFacility()
    {
        FacilityCurrentCustomerAmount--;
        FacilityRemainCapacity = FacilityCurrentCapacity - FacilityCurrentCustomerAmount;
        RefreshLobbyStatus();
    }

    /// <summary>
    /// The kind first sets <see cref="FacilityCurrentCapacity"/> to its opened seats, beds or boards, then runs this:
    /// the spawner recounts the branch's capacity, the remaining capacity follows and the status is re-evaluated.
    /// </summary>
    public virtual void CalculateFacilityCapacity()
    {
        if (CustomerManager.HasInstance) CustomerManager.Instance.UpdateTotalCapacity();
        FacilityRemainCapacity = FacilityCurrentCapacity - FacilityCurrentCustomerAmount;
        RefreshLobbyStatus();
    }

    /// <summary>
    /// Opens the lobby exactly while it accepts a customer: the queue is shorter than its spots plus the remaining
    /// capacity. A facility without its first sub-facility stays closed.
    /// </summary>
    public void RefreshLobbyStatus()
    {
        if (Facility == null || !Facility.IsFacilityActivated) return;
        SetLobbyStatus(customerQueues.Count < MaxCustomerQueue + FacilityRemainCapacity);
    }

    private void SetLobbyStatus(bool isOpen)
    {
        if (Facility != null && GameController.HasInstance) GameController.Instance.ChangeLobbyStatus(Facility.FacilityIndex, isOpen);
    }

    // A walk given while the customer was head may end after it stopped being head; only the head asks for a place.
    private void OnQueueHeadArrived(CustomerController customer)
    {
        if (customerQueues.Count > 0 && customerQueues[0] == customer) RequestUseFacility(customer);
    }

    private Vector3 QueuePosition(int spot)
    {
        if (QueuePositions.Length == 0) return Transform.Position;
        return QueuePositions[Math.Clamp(spot, 0, QueuePositions.Length - 1)].Position;
    }

    // ---- Staff ----

    /// <summary>
    /// Where a new staff member of a kind stands idle: the kind's spots are used in turn, by the number of that kind
    /// already in the facility's staff list. Without a spot for the kind (logged) it stands at the lobby.
    /// </summary>
    public virtual Vector3 GetStaffIdlePosition(GameVariables.StaffType staffType)
    {
        var spots = StaffSpawnPositions(staffType);
        if (spots.Length == 0)
        {
            TwDebug.LogError($"GetStaffIdlePosition: facility {Facility?.FacilityIndex} has no idle spot for its {staffType} staff.");
            return Transform.Position;
        }
        var count = 0;
        if (Facility != null && StaffManager.HasInstance && StaffManager.Instance.GetStaffList(Facility.FacilityIndex) is { } staffs)
            foreach (var staff in staffs)
                if (staff.StaffType == staffType) count++;
        return spots[count % spots.Length].Position;
    }

    private Transform[] StaffSpawnPositions(GameVariables.StaffType staffType) => staffType switch
    {
        GameVariables.StaffType.Chef => StaffSpawnPositions_Chef,
        GameVariables.StaffType.Server => StaffSpawnPositions_Server,
        GameVariables.StaffType.Sweeper => StaffSpawnPositions_Sweeper,
        _ => [],
    };

    /// <summary>
    /// Shows the hire alert over the lobby, and the HUD's, when the next hire of a staff slot is affordable in its own
    /// currency (<see cref="StaffHirePrice"/>). It never hides the HUD's alert: the controller's check over all lobbies
    /// hides it before asking each one.
    /// </summary>
    public virtual void CheckCanHire()
    {
        if (IsAlive(CanHireAlertScene)) CanHireAlertScene!.SetActive(false);
        if (Facility == null) return;
        var data = Facility.Data;
        for (var slot = 0; slot < data.StaffTypes.Length; slot++)
        {
            if (!CurrentStaffAmounts.TryGetValue(data.StaffTypes[slot], out var hired)) continue;
            if (!StaffHirePrice.CanAfford(data, slot, hired)) continue;
            if (IsAlive(CanHireAlertScene)) CanHireAlertScene!.SetActive(true);
            Hud.Current?.ShowCanHireAlert(true);
            return;
        }
    }

    /// <summary>The roster registered a staff member for this facility.</summary>
    public virtual void NotifyStaffAdded() => Facility?.OnAddStaff();

    /// <summary>No kind gives the lobby an upgrade.</summary>
    public abstract void UpgradeLobby();

    /// <summary>The head of the queue asks for a place: the kind gives it one, or leaves it waiting at the head.</summary>
    public abstract void RequestUseFacility(CustomerController customer);
}
