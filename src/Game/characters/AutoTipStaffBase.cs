using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The auto-tip staff member, out while an auto-tip token runs: it picks a random tip lying in the world, walks to
/// the tip's harvest spot, works one second under its own ring and collects the tip, then turns back towards its
/// idle spot and picks again half a second later. A tip someone else collects first is given up. Its countdown slider
/// shows the token's remaining time over its head. It takes no part in the facilities' work and has no speed bonus.
/// </summary>
public sealed class AutoTipStaffBase : Behaviour, IWalkAgent
{
    /// <summary>The countdown slider follows the member this high above its feet.</summary>
    public const float SLIDER_HEIGHT = 2.5f;

    private const float REST_SECONDS = 0.5f;

    private Animator? _animator;
    private AgentWalker? _walker;
    private AgentPoser? _poser;
    private AgentWorkRing? _cooldownCounter;
    private Vector3 _idlePosition;
    private RoutineHandle _autoTipHandle;
    private TipHarvest? _harvest;

    public float STAFF_DEFAULT_MOVE_SPEED = 4f;

    /// <summary>Seconds of work per tip.</summary>
    public float TIP_HARVEST_COUNT = 1f;

    /// <summary>The drawn member.</summary>
    public FigureRenderer? Figure;

    /// <summary>The countdown slider's template, and the slider once made.</summary>
    public Template? _cooldownSliderPrefab;
    public AutoTipStaffCooldownSlider? autoTipStaffCooldownSlider;

    /// <summary>Sent to its idle spot and not yet sent to a tip.</summary>
    public bool IsIdle { get; private set; }

    /// <summary>From its arrival at a tip until the ring ends or the tip is gone.</summary>
    public bool IsWorking { get; private set; }

    /// <summary>The tip it is after, if any.</summary>
    public TipBase? CurrentTargetTipBase => _harvest?.Target;

    public Vector3 IdlePosition => _idlePosition;

    public bool IsWalking => _walker != null && _walker.IsWalking;

    protected override void Awake()
    {
        _animator = GetComponentInChildren<Animator>();
        _walker = GetComponent<AgentWalker>() ?? GameObject.AddComponent<AgentWalker>();
        _walker.Rules = AgentWalkRules.AutoTip;
        _walker.Agent = this;
        _poser = new AgentPoser(AgentPoseTable.Staff, _animator) { Figure = Figure };
        _cooldownCounter = new AgentWorkRing(Transform, true);
    }

    protected override void Start()
    {
        if (_walker != null) _walker.MoveSpeed = STAFF_DEFAULT_MOVE_SPEED;
        var map = MapHandler.HasInstance ? MapHandler.Instance.mapInfo : null;
        SetIdlePosition(map != null ? map.AutoTipStaffPosition.Position : Transform.Position);
        AutoTipStart();
    }

    /// <summary>Stores the idle spot and puts the member there at once.</summary>
    public void SetIdlePosition(Vector3 position)
    {
        TwDebug.Log($"SetIdlePosition: {position}");
        _idlePosition = position;
        Transform.Position = position;
    }

    /// <summary>
    /// Starts the tip loop unless it runs, and shows the countdown slider: made the first time, shown again (and
    /// polling again) for every later token, so there is never more than one.
    /// </summary>
    public void AutoTipStart()
    {
        _autoTipHandle = StartRoutineSingleton(AutoTipLoop(), _autoTipHandle, SingletonMode.KeepRunning);
        if (IsAlive(autoTipStaffCooldownSlider))
        {
            autoTipStaffCooldownSlider!.GameObject.SetActive(true);
            return;
        }
        MakeCooldownSlider();
    }

    private void MakeCooldownSlider()
    {
        if (_cooldownSliderPrefab == null)
        {
            Log.Error("The auto-tip staff member has no countdown slider template; its countdown is not shown.");
            return;
        }
        var canvas = GameController.HasInstance ? GameController.Instance.GameCanvas_Order_0 : null;
        var slider = _cooldownSliderPrefab.Instantiate(canvas?.Transform);
        autoTipStaffCooldownSlider = slider.GetComponent<AutoTipStaffCooldownSlider>();
        slider.GetComponent<FollowingWorldTargetBase>()?.SetTarget(Transform, SLIDER_HEIGHT);
    }

    // ---- The tip loop ----

    private IEnumerator AutoTipLoop()
    {
        yield return null;
        while (true)
        {
            // A ring still filling for a tip given up ends before the next one starts.
            yield return Wait.Until(() => !IsWorkRingRunning);
            if (PickTip() is { } harvest)
                while (!harvest.tipHarvestComplete)
                {
                    if (!harvest.TargetIsLying)
                    {
                        IsWorking = false;
                        break;
                    }
                    yield return null;
                }
            _harvest = null;
            if (!IsIdle) MoveToIdlePosition();
            yield return Wait.Seconds(REST_SECONDS);
        }
    }

    /// <summary>A uniformly random lying tip, and the walk to its harvest spot; none when no tip lies.</summary>
    private TipHarvest? PickTip()
    {
        var tips = StaffManager.HasInstance ? StaffManager.Instance.SpawnedTipBases : null;
        if (tips == null || tips.Count == 0) return null;
        var harvest = new TipHarvest(tips[GameRandom.Range(0, tips.Count)]);
        _harvest = harvest;
        IsIdle = false;
        Move(HarvestGoal(harvest.Target), () => Arrive(harvest));
        return harvest;
    }

    /// <summary>The walkable point nearest the tip's harvest spot, else the tip's own spot on the ground.</summary>
    private static Vector3 HarvestGoal(TipBase tip)
    {
        if (NavMesh.SamplePosition(tip.AutotipHarvestPosition, out var hit, AgentWalker.NAV_SAMPLE_DISTANCE)) return hit.Position;
        var position = tip.Transform.Position;
        return new Vector3(position.X, 0f, position.Z);
    }

    private void Arrive(TipHarvest harvest)
    {
        IsWorking = true;
        SetAnimator(GameVariables.AnimationKind.Cook, GameVariables.Direction.Default);
        StartWorkCounter(TIP_HARVEST_COUNT, () => FinishHarvest(harvest));
    }

    // A tip collected meanwhile by the player or a tutorial is not paid again, nor one placed again elsewhere.
    private void FinishHarvest(TipHarvest harvest)
    {
        if (harvest.TargetIsLying) harvest.Target.HarvestTip();
        harvest.tipHarvestComplete = true;
        if (harvest == _harvest) IsWorking = false;
    }

    // ---- Walking, posing and working ----

    /// <summary>Walks to <paramref name="goalPosition"/>, then faces front, idles and runs the callback; a new walk replaces this one.</summary>
    public void Move(Vector3 goalPosition, Action? callback) => _walker?.Move(goalPosition, callback);

    public void MoveToIdlePosition()
    {
        IsIdle = true;
        Move(_idlePosition, null);
    }

    /// <summary>Stops the tip loop and the walk where the member stands.</summary>
    public void MoveStop()
    {
        StopRoutine(_autoTipHandle);
        _walker?.StopWalk();
    }

    public void DespawnWithAnim() => GameObject.SetActive(false);

    public void SetAnimator(GameVariables.AnimationKind kind, GameVariables.Direction direction) => _poser?.SetAnimator(kind, direction, false);

    public void FaceFrontOrBack(bool isFront) => _poser?.FaceFrontOrBack(isFront);

    /// <summary>Runs the member's own ring for exactly <paramref name="time"/> seconds: no bonus shortens it, none skips it.</summary>
    public void StartWorkCounter(float time, Action? callback) => _cooldownCounter?.Run(time, callback);

    /// <summary>The work ring, once made by the first tip.</summary>
    public CooldownCounter? WorkRing => _cooldownCounter?.Counter;

    private bool IsWorkRingRunning => IsAlive(WorkRing) && WorkRing!.GameObject.ActiveSelf;
}
