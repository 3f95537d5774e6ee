using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// A hired worker of a facility: it stands at its idle spot in the lobby until a facility sends it on a job, walks
/// with the shared walker, poses by the staff pose table, times its work with its own work ring and carries dishes.
/// A job runs <see cref="WorkStart"/>, <see cref="Move"/>, <see cref="SetAnimator"/>, <see cref="StartWorkCounter"/>,
/// <see cref="CarryOnItem"/> and ends with <see cref="WorkEnd"/>.
/// </summary>
public sealed class StaffBase : Behaviour, IWalkAgent
{
    private GameVariables.StaffType _staffType;
    private int _staffIdx;
    private Animator? _animator;
    private AgentWalker? _walker;
    private AgentPoser? _poser;
    private AgentWorkRing? _workRing;
    private NavAgent? _agent;
    private Vector3 _idlePosition;

    // Bonus percents, read from the controller only when the bonus values change.
    private float _allStaffProduce;
    private float _staffProducePercent;
    private float _staffImmediate;
    private float _staffProduceToken;
    private float _adStaffProduce;

    public float STAFF_DEFAULT_MOVE_SPEED = 4f;
    public float STAFF_DEFAULT_ANGULAR_SPEED = 120f;
    public float STAFF_DEFAULT_ACC_SPEED = 30f;

    /// <summary>The navigation-agent mode, a switch of the member's template: its agent steers the walks. Off by default.</summary>
    public bool UseNavMeshAgent;

    /// <summary>The sprite shown above the member while it carries.</summary>
    public SpriteBillboard? CarryItemSpriteRenderer;


    /// <summary>The price label of the carried dish.</summary>
    public GoldDisplayHelper? _goldDisplayHelper;

    /// <summary>The balloon over a new hire; its second child is the hint for new players.</summary>
    public GameObject? GemBalloon;

    /// <summary>Pops the balloon out of view on the trigger "BalloonPop".</summary>
    public Animator? GemBalloonAnimator;

    /// <summary>The boost effect over the member.</summary>
    public GameObject? BoosterEff;

    /// <summary>The drawn member: its hat shows its type, its clothes the current uniform.</summary>
    public FigureRenderer? Figure;

    /// <summary>What the member wears on its figure: the current uniform.</summary>
    public PlayerClothesBase? Clothes;

    /// <summary>Clip 0 is the sweeping and cleaning sound.</summary>
    public AudioSource? audioSource;
    public AudioClip?[] audioClips = [];
    public int[] audioDistance = [12, 14, 16];

    /// <summary>The member's global index, which orders and work positions store.</summary>
    public int StaffIdx => _staffIdx;

    public GameVariables.StaffType StaffType => _staffType;

    /// <summary>Free for a job: from its placement on, and again from the end of each job (already on its walk home).</summary>
    public bool IsIdle { get; private set; }

    /// <summary>Carrying a dish: walking uses the carry poses.</summary>
    public bool IsCarry { get; private set; }

    /// <summary>Its idle spot in the lobby.</summary>
    public Vector3 IdlePosition => _idlePosition;

    public bool IsWalking => _walker != null && _walker.IsWalking;

    /// <summary>The work ring, once made by the first timed work.</summary>
    public CooldownCounter? WorkRing => _workRing?.Counter;

    /// <summary>A timed work is filling the ring (shown from its start to its end).</summary>
    public bool IsWorkRingRunning => IsAlive(WorkRing) && WorkRing!.GameObject.ActiveSelf;

    protected override void Awake()
    {
        _staffIdx = StaffManager.TakeStaffIdx();
        _animator = GetComponentInChildren<Animator>();
        _walker = GetComponent<AgentWalker>() ?? GameObject.AddComponent<AgentWalker>();
        _walker.Rules = AgentWalkRules.Staff;
        _walker.Agent = this;
        _walker.MoveSpeed = STAFF_DEFAULT_MOVE_SPEED;
        _poser = new AgentPoser(AgentPoseTable.Staff, _animator)
        {
            AudioSource = audioSource,
            AudioClips = audioClips,
            AudioDistance = audioDistance,
            Figure = Figure,
        };
        _workRing = new AgentWorkRing(Transform, false);
        _agent = NavAgentControl.Take(this, UseNavMeshAgent);
    }

    protected override void OnEnable() => GameController.OnAbilityValueChange += ApplyStaffStat;

    protected override void OnDisable() => GameController.OnAbilityValueChange -= ApplyStaffStat;

    protected override void Start()
    {
        ApplyStaffStat();
        InitStaffClothes();
    }

    /// <summary>The work time of a job of <paramref name="time"/> seconds under the summed produce percent.</summary>
    public static float WorkTime(float time, float producePercent) => time * 100f / (producePercent + 100f);

    /// <summary>Reads the move speed and the work bonuses of the member's type from the controller.</summary>
    public void ApplyStaffStat()
    {
        if (!GameController.HasInstance) return;
        var controller = GameController.Instance;
        _allStaffProduce = controller.BonusValue_AllStaffProduce;
        _staffImmediate = controller.BonusValue_Immediate;
        _staffProduceToken = controller.BonusValue_ProduceToken;
        _adStaffProduce = controller.BonusValue_AdBoostProduce;
        // A server's own type never shortens its work.
        _staffProducePercent = _staffType switch
        {
            GameVariables.StaffType.Chef => controller.BonusValue_ChefCooking,
            GameVariables.StaffType.Sweeper => controller.BonusValue_StaffSweep,
            _ => 0f,
        };
        var speed = AgentSpeed.Staff(STAFF_DEFAULT_MOVE_SPEED, _staffType, controller);
        if (_walker != null) _walker.MoveSpeed = speed;
        NavAgentControl.Tune(_agent, speed, STAFF_DEFAULT_ANGULAR_SPEED, STAFF_DEFAULT_ACC_SPEED);
    }

    /// <summary>
    /// The current uniform and the hat of the member's type, put on through the member's clothes, as dressing the
    /// staff puts them on: a uniform with a cap of its own gives it to everyone but the chefs. A saved uniform the data
    /// does not know leaves the member in its own colours and hat.
    /// </summary>
    public void InitStaffClothes()
    {
        if (Figure == null) return;
        Figure.HatKind = StaffManager.HasInstance ? StaffManager.Instance.HatOf(_staffType) : HatKind.None;
        Figure.Role = _staffType switch
        {
            GameVariables.StaffType.Chef => FigureRole.Chef,
            GameVariables.StaffType.Server => FigureRole.Server,
            _ => FigureRole.Sweeper,
        };
        var data = DataManager.HasInstance ? DataManager.Instance : null;
        if (data?.FindStaffClothesScriptableData(data.CurrentStaffClothesKind) is not { } uniform) return;
        Clothes?.ChangeArmor(uniform);
        if (_staffType != GameVariables.StaffType.Chef && !string.IsNullOrEmpty(uniform.ItemSprite_Hat)) Clothes?.ChangeStaffHat(uniform);
    }

    public void SetStaffType(GameVariables.StaffType staffType) => _staffType = staffType;

    /// <summary>The member is taken for a job.</summary>
    public void WorkStart() => IsIdle = false;

    /// <summary>
    /// Walks to <paramref name="goalPosition"/>, then faces front, idles and runs the callback; a new walk replaces
    /// this one. In the navigation-agent mode the agent steers instead and the member keeps its walking pose on the way.
    /// </summary>
    public void Move(Vector3 goalPosition, Action? callback)
    {
        if (_walker == null) return;
        if (IsAgentMode) _walker.MoveByAgent(_agent!, goalPosition, callback);
        else _walker.Move(goalPosition, callback);
    }

    private bool IsAgentMode => UseNavMeshAgent && _agent != null;

    public void SetAnimator(GameVariables.AnimationKind kind, GameVariables.Direction direction) => _poser?.SetAnimator(kind, direction, IsCarry);

    public void FaceFrontOrBack(bool isFront) => _poser?.FaceFrontOrBack(isFront);

    /// <summary>
    /// The timed work: a roll on the instant-completion bonus may complete it at once without a ring; otherwise the
    /// ring runs for the time shortened by the produce bonuses, then calls back. A ring still running from an earlier
    /// job is not stopped by this one, so callers never start work on a member whose ring runs.
    /// </summary>
    public void StartWorkCounter(float time, Action? callback)
    {
        if (_staffImmediate > 0f && GameRandom.Range(0f, 100f) < _staffImmediate)
        {
            callback?.Invoke();
            return;
        }
        var producePercent = _staffProducePercent + _allStaffProduce + _adStaffProduce + _staffProduceToken;
        _workRing?.Run(WorkTime(time, producePercent), callback);
    }

    /// <summary>Shows the carried dish and, for a dish with a price, its gold label.</summary>
    public void CarryOnItem(Sprite? item, long cost)
    {
        CarriedDish.Show(CarryItemSpriteRenderer, Figure, _goldDisplayHelper, item, cost);
        IsCarry = true;
    }

    public void CarryOffItem()
    {
        CarriedDish.Hide(CarryItemSpriteRenderer, Figure, _goldDisplayHelper);
        IsCarry = false;
    }

    /// <summary>
    /// Ends the job: the walk stops (its callback never runs), the member is idle and walks home, and the callback
    /// runs at once while it walks. A running work ring still completes, and a carried dish stays for the callback
    /// to take off.
    /// </summary>
    public void WorkEnd(Action? callback)
    {
        _walker?.StopWalk();
        IsIdle = true;
        SetAnimator(GameVariables.AnimationKind.Idle, GameVariables.Direction.Default);
        MoveToIdlePosition();
        callback?.Invoke();
    }

    /// <summary>Walks home, free for a job on the way; the agent heads straight for the idle spot, which is walkable.</summary>
    public void MoveToIdlePosition()
    {
        IsIdle = true;
        if (IsAgentMode) _walker?.ReturnByAgent(_agent!, _idlePosition);
        else Move(_idlePosition, null);
    }

    /// <summary>Stores the idle spot and puts the member there at once, idle; a running agent is switched off first.</summary>
    public void SetIdlePosition(Vector3 position)
    {
        TwDebug.Log($"SetIdlePosition: {position}");
        NavAgentControl.SwitchOff(_agent);
        _idlePosition = position;
        Transform.Position = position;
        IsIdle = true;
    }

    /// <summary>Halts the navigation agent where it stands and drops its path.</summary>
    public void MoveStop() => NavAgentControl.Stop(_agent);
}
