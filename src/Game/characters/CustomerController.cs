using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A guest of the branch. Created by the spawner, it picks at random an open lobby of a facility it has not visited
/// and joins its queue; lobbies and facilities then move, pose, bubble and time it. After its service it moves on
/// (<see cref="FindNextLobby"/>) to another such lobby or to the nearest exit, where it is removed. Never saved.
/// </summary>
public sealed class CustomerController : Behaviour, IWalkAgent
{
    public const float BUBBLE_HEIGHT = 2.4f;
    private const float FAR_AWAY = 99999f;

    private int _customerIdx;
    private Animator? _animator;
    private AgentWalker? _walker;
    private AgentPoser? _poser;
    private AgentWorkRing? _workRing;
    private RequestBubbleBase? _requestBubble;
    private readonly List<int> _facilityHistory = new();
    private RoutineHandle _cooldownHandle;

    public float DEFAULT_MOVE_SPEED = 4f;

    /// <summary>A navigation obstacle that facilities switch on while the customer sits.</summary>
    public GameObject? _obstacle;

    /// <summary>Effects that facilities show and hide around the service.</summary>
    public GameObject? _takeServiceEffect;
    public GameObject? _afterServiceEffect1;

    /// <summary>The utensil shown with a seated customer.</summary>
    public SpriteBillboard? _forkSr;

    /// <summary>The look's tip factor, which facilities pass to the tip roll.</summary>
    public float TipCoe = 1f;

    /// <summary>The drawn customer, turned to show its back or its front.</summary>
    public FigureRenderer? Figure;

    /// <summary>Clip 0 sleeping, 1 drinking, 2 eating.</summary>
    public AudioSource? audioSource;
    public AudioClip?[] audioClips = [];
    public int[] audioDistance = [8, 12, 15];

    /// <summary>The side attraction to visit next: a guest room sets it, the attraction clears it on arrival.</summary>
    public IOtherFacility? OtherFacility { get; set; }

    /// <summary>The customer's global index, which orders store and the spawner resolves.</summary>
    public int CustomerIdx => _customerIdx;

    /// <summary>The facilities this customer has queued at.</summary>
    public IReadOnlyList<int> FacilityHistory => _facilityHistory;

    public bool IsWalking => _walker != null && _walker.IsWalking;

    /// <summary>The request bubble shows an icon.</summary>
    public bool IsBubbleShown => IsAlive(_requestBubble) && _requestBubble!.GameObject.ActiveSelf;

    protected override void Awake()
    {
        _animator = GetComponentInChildren<Animator>();
        _customerIdx = CustomerManager.GLOBAL_CUSTOMER_IDX_INCREMENT++;
        _walker = GetComponent<AgentWalker>() ?? GameObject.AddComponent<AgentWalker>();
        _walker.Rules = AgentWalkRules.Customer;
        _walker.Agent = this;
        _walker.MoveSpeed = DEFAULT_MOVE_SPEED;
        _poser = new AgentPoser(AgentPoseTable.Customer, _animator)
        {
            AudioSource = audioSource,
            AudioClips = audioClips,
            AudioDistance = audioDistance,
            Figure = Figure,
        };
        _workRing = new AgentWorkRing(Transform, true);
    }

    /// <summary>Registers with the spawner and queues at an open lobby it has not visited, or disappears at once.</summary>
    protected override void OnEnable()
    {
        GameController.OnAbilityValueChange += ApplyCustomerStat;
        ApplyCustomerStat();
        if (CustomerManager.HasInstance) CustomerManager.Instance.AddCustomerList(this);
        _facilityHistory.Clear();
        OtherFacility = null;
        if (!JoinAvailableLobby()) Leave();
        HideBubble();
    }

    protected override void OnDisable()
    {
        GameController.OnAbilityValueChange -= ApplyCustomerStat;
        Transform.KillTweens();
    }

    protected override void OnDestroy()
    {
        if (IsAlive(_requestBubble)) Destroy(_requestBubble!.GameObject);
    }

    public void ApplyCustomerStat()
    {
        if (_walker == null) return;
        _walker.MoveSpeed = GameController.HasInstance ? AgentSpeed.Customer(DEFAULT_MOVE_SPEED, GameController.Instance) : DEFAULT_MOVE_SPEED;
    }

    /// <summary>Walks to <paramref name="goalPosition"/>; at the end the callback runs, or the customer idles without one.</summary>
    public void Move(Vector3 goalPosition, Action? callback) => _walker?.Move(goalPosition, callback);

    public void SetAnimator(GameVariables.AnimationKind kind, GameVariables.Direction direction) => _poser?.SetAnimator(kind, direction, false);

    public void FaceFrontOrBack(bool isFront) => _poser?.FaceFrontOrBack(isFront);

    /// <summary>Shows the request bubble with <paramref name="icon"/>; the callback is not used.</summary>
    public void ShowBubble(Sprite? icon, Action? callback)
    {
        var bubble = GetOrCreateBubble();
        if (bubble == null) return;
        bubble.InitializeBubble(Transform, icon, 1, BUBBLE_HEIGHT);
        PlaceOverHead(bubble.RectTransform!);
        bubble.GameObject.SetActive(true);
    }

    // A bubble made this frame follows its target only from its first frame on; until then it stands here.
    private void PlaceOverHead(RectTransform bubble)
    {
        var camera = GameController.HasInstance ? GameController.Instance.MainCamera : null;
        if (camera == null) return;
        var screen = camera.WorldToScreenPoint(Transform.Position + Vector3.UnitY * BUBBLE_HEIGHT);
        bubble.Position = new Vector3(screen.X, screen.Y, 0f);
    }

    public void HideBubble()
    {
        TwDebug.Log("HideBubble Called at: " + _customerIdx);
        if (IsAlive(_requestBubble)) _requestBubble!.GameObject.SetActive(false);
    }

    public void SetForkSr(Sprite? sprite)
    {
        if (_forkSr == null) return;
        _forkSr.Art = sprite?.Name ?? "";
        _forkSr.Visible = sprite != null;
    }

    public void ToggleObstacle(bool isOn) => _obstacle?.SetActive(isOn);

    /// <summary>
    /// The stay wait: after <paramref name="time"/> seconds the callback runs. While a stay wait runs, a second one
    /// is dropped (and logged) and its callback never runs. With <paramref name="showCounter"/> the customer's own
    /// work ring shows the wait instead.
    /// </summary>
    public void StartCounter(float time, bool showCounter, Action? callback)
    {
        if (showCounter)
        {
            _workRing?.Run(time, callback);
            return;
        }
        if (_cooldownHandle.IsRunning)
        {
            TwDebug.LogWarning($"Customer {_customerIdx} is already waiting out a stay; a second stay wait of {time} s is dropped.", false);
            return;
        }
        _cooldownHandle = StartRoutine(StayWait(time, callback));
    }

    private static System.Collections.IEnumerator StayWait(float time, Action? callback)
    {
        yield return Wait.Seconds(time);
        callback?.Invoke();
    }

    /// <summary>
    /// After a service: to the side attraction a guest room gave it, else on to another open lobby not yet visited,
    /// else to the nearest exit. The bubble hides.
    /// </summary>
    public void FindNextLobby()
    {
        if (OtherFacility is { } attraction) attraction.RequestUseOtherFacility(this);
        else if (!JoinAvailableLobby()) ExitGuestHouse();
        HideBubble();
    }

    /// <summary>Walks to the nearest exit (the first of equally near ones) and disappears there.</summary>
    public void ExitGuestHouse()
    {
        var map = MapHandler.HasInstance ? MapHandler.Instance.mapInfo : null;
        if (map == null)
        {
            Leave();
            return;
        }
        var goal = map.CustomerExitPosition != null ? map.CustomerExitPosition.Position : Transform.Position;
        var best = FAR_AWAY;
        foreach (var exit in map.CustomerExitPositions)
        {
            if (exit == null) continue;
            var distance = Vector3.Distance(Transform.Position, exit.Position);
            if (distance >= best) continue;
            best = distance;
            goal = exit.Position;
        }
        TwDebug.Log($"손님 ExitGuestHouse to {goal}");
        Move(goal, () =>
        {
            TwDebug.Log("손님 제거");
            Leave();
        });
    }

    /// <summary>
    /// Queues at a random open lobby not in the history. A lobby that refuses the customer stays in the history, so
    /// the customer tries the others instead of standing stranded. False when no lobby takes it.
    /// </summary>
    private bool JoinAvailableLobby()
    {
        if (!GameController.HasInstance) return false;
        var controller = GameController.Instance;
        while (controller.GetRandomAvailableLobby(_facilityHistory) is { } lobby)
        {
            if (lobby.Facility == null)
            {
                Log.Error($"A lobby without its facility was offered to customer {_customerIdx}; the customer moves on.");
                return false;
            }
            var facilityIndex = lobby.Facility.FacilityIndex;
            if (!_facilityHistory.Contains(facilityIndex)) _facilityHistory.Add(facilityIndex);
            if (lobby.RequestUseLobby(this)) return true;
        }
        return false;
    }

    private void Leave()
    {
        if (CustomerManager.HasInstance) CustomerManager.Instance.RemoveCustomer(this);
        Destroy(GameObject);
    }

    private RequestBubbleBase? GetOrCreateBubble()
    {
        if (IsAlive(_requestBubble)) return _requestBubble;
        var template = CustomerManager.HasInstance ? CustomerManager.Instance.RequestBubblePrefab : null;
        var canvas = GameController.HasInstance ? GameController.Instance.GameCanvas_Order_0 : null;
        if (template == null || canvas == null) return null;
        _requestBubble = template.Instantiate(canvas.Transform).GetComponent<RequestBubbleBase>();
        return _requestBubble;
    }
}
