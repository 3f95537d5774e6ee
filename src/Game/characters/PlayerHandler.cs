using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The player's own character. It runs to where the ground is tapped (with a marker at the spot), collects a tip
/// when one is tapped, and does a facility's job when the player takes one over through a work button. It is idle
/// (free for a job) or busy; every change is announced with <see cref="OnPlayerIdleChange"/>, and becoming busy
/// hides every player work button. Idle and busy change only through <see cref="ChangeIdleState"/>: walking
/// changes neither, so a job walks a busy player and taps walk an idle one. It walks with the shared walker (running),
/// poses by the player's pose table, times its work with its own ring shortened by the hero bonuses and carries
/// dishes like a staff member. Its boost effect shows exactly while a produce boost runs. Nothing of it is saved.
/// </summary>
public sealed class PlayerHandler : Behaviour, IWalkAgent
{
    public const float MARKER_SECONDS = 0.45f;

    private const float CARRY_HEIGHT = 2.05f;
    private const float PRICE_HEIGHT = 2.55f;
    private static readonly Color MARKER_COLOR = new(1f, 0.93f, 0.55f, 0.9f);

    private bool _isIdle;
    private Animator? _animator;
    private AgentWalker? _walker;
    private AgentPoser? _poser;
    private AgentWorkRing? _workRing;
    private NavAgent? _agent;
    private TapSelector? _selector;

    // Bonus percents, read from the controller only when the bonus values change.
    private float _heroProduceAllPercent;
    private float _heroCookingPercent;
    private float _heroSweepPercent;
    private float _heroImmediate;
    private float _staffProduceToken;
    private float _adStaffProduce;

    private readonly int _groundLayer = GameLayers.GROUND;
    private readonly int _tipLayer = TipBase.TIP_LAYER;

    /// <summary>Raised on every change of <see cref="IsIdle"/>.</summary>
    public static event Action? OnPlayerIdleChange
    {
        add => GameSession.Current.Events.PlayerIdleChange.Add(value);
        remove => GameSession.Current.Events.PlayerIdleChange.Remove(value);
    }

    public float PLAYER_DEFAULT_MOVE_SPEED = 10f;
    public float PLAYER_DEFAULT_ANGULAR_SPEED = 120f;
    public float PLAYER_DEFAULT_ACC_SPEED = 30f;

    /// <summary>The boost effect over the character, shown while a produce boost runs.</summary>
    public GameObject? BoosterEff;

    /// <summary>The drawn character.</summary>
    public FigureRenderer? Figure;

    /// <summary>The equipment the character wears on its figure.</summary>
    public PlayerClothesBase? _playerClothesBase;

    /// <summary>The carried dish over the character and its price label; made at creation when the scene gives none.</summary>
    public SpriteBillboard? CarryItemSpriteRenderer;
    public GoldDisplayHelper? _goldDisplayHelper;

    /// <summary>The marker played where the ground was tapped; made at creation when the scene gives none.</summary>
    public GameObject? _moveIndicatorPs;

    /// <summary>Clip 0 the footsteps, clip 1 the work sound.</summary>
    public AudioSource? audioSource;
    public AudioClip?[] audioClips = [];
    public int[] audioDistance = [0, 0, 0];

    /// <summary>Free for a job; set at the first frame.</summary>
    public bool IsIdle => _isIdle;

    /// <summary>Carrying a dish: running uses the carry poses.</summary>
    public bool IsCarry { get; private set; }

    /// <summary>The move speed in world units per second, after the hero and ad-boost bonuses.</summary>
    public float FinalPlayerMoveSpeed => _walker?.MoveSpeed ?? PLAYER_DEFAULT_MOVE_SPEED;

    /// <summary>The character's work ring, once made.</summary>
    public CooldownCounter? WorkRing => _workRing?.Counter;

    /// <summary>A walk is under way.</summary>
    public bool IsWalking => _walker != null && _walker.IsWalking;

    protected override void Awake()
    {
        _animator = GetComponentInChildren<Animator>();
        _walker = GetComponent<AgentWalker>() ?? GameObject.AddComponent<AgentWalker>();
        _walker.Rules = AgentWalkRules.Player;
        _walker.Agent = this;
        _walker.MoveSpeed = PLAYER_DEFAULT_MOVE_SPEED;
        _poser = new AgentPoser(AgentPoseTable.Player, _animator)
        {
            AudioSource = audioSource,
            AudioClips = audioClips,
            AudioDistance = audioDistance,
            Figure = Figure,
        };
        _workRing = new AgentWorkRing(Transform, false);
        // The character walks with the shared walker; its agent stays off unless a scene switches it on.
        _agent = NavAgentControl.Take(this, false);
        _selector = GetComponent<TapSelector>() ?? GameObject.AddComponent<TapSelector>();
        CarryItemSpriteRenderer ??= MakeCarrySprite();
        _goldDisplayHelper ??= MakePriceLabel();
        _moveIndicatorPs ??= MakeMoveIndicator();
    }

    protected override void OnEnable()
    {
        GameController.OnAbilityValueChange += ApplyStat;
        GameController.OnBoostChange += RefreshBoosterEff;
        if (_selector != null) _selector.OnWorldTap += OnWorldTap;
        RefreshBoosterEff();
    }

    protected override void OnDisable()
    {
        GameController.OnAbilityValueChange -= ApplyStat;
        GameController.OnBoostChange -= RefreshBoosterEff;
        if (_selector != null) _selector.OnWorldTap -= OnWorldTap;
    }

    protected override void Start()
    {
        _isIdle = true;
        ApplyStat();
        SetPlayerItemLook();
        RefreshBoosterEff();
        SetAnimator(GameVariables.AnimationKind.Idle, GameVariables.Direction.Default);
    }

    /// <summary>Reads the move speed and the work bonuses from the hero, token and ad-boost bonus values.</summary>
    public void ApplyStat()
    {
        if (_walker == null || !GameController.HasInstance) return;
        var controller = GameController.Instance;
        _walker.MoveSpeed = AgentSpeed.Player(PLAYER_DEFAULT_MOVE_SPEED, controller);
        NavAgentControl.Tune(_agent, _walker.MoveSpeed, PLAYER_DEFAULT_ANGULAR_SPEED, PLAYER_DEFAULT_ACC_SPEED);
        _heroCookingPercent = controller.BonusValue_HeroCooking;
        _heroProduceAllPercent = controller.BonusValue_HeroProduceAll;
        _heroSweepPercent = controller.BonusValue_HeroSweep;
        _heroImmediate = controller.BonusValue_Immediate;
        _staffProduceToken = controller.BonusValue_ProduceToken;
        _adStaffProduce = controller.BonusValue_AdBoostProduce_Player;
    }

    /// <summary>Puts on the items of the saved equip slots; an empty slot leaves the figure as it is.</summary>
    public void SetPlayerItemLook() => _playerClothesBase?.WearEquipped(false);

    /// <summary>
    /// The boost effect follows the boost state itself, whatever work ring is showing: on while a produce token or
    /// the ad staff boost runs, off otherwise.
    /// </summary>
    private void RefreshBoosterEff()
    {
        if (BoosterEff == null || !GameController.HasInstance) return;
        BoosterEff.SetActive(IsBoostOn(GameController.Instance));
    }

    /// <summary>Whether a produce boost runs: the one rule behind the boost marks of the rings and the player's effect.</summary>
    public static bool IsBoostOn(GameController controller) => controller.BonusValue_ProduceToken > 0f || controller.BonusValue_AdBoostProduce > 0f;

    // ---- Idle and busy ----

    /// <summary>
    /// Sets idle or busy. The same state again changes nothing; a change is announced, and a player who became busy
    /// hides every player work button.
    /// </summary>
    public void ChangeIdleState(bool value)
    {
        if (value == _isIdle) return;
        _isIdle = value;
        GameSession.Current.Events.PlayerIdleChange.Raise();
        if (!value && GameController.HasInstance) GameController.Instance.TurnOffPlayerWorkButtonObjects();
    }

    /// <summary>The job is done: the player is free again where it stands.</summary>
    public void MoveToIdlePositionAndSetIdle() => ChangeIdleState(true);

    // ---- Walking and posing ----

    /// <summary>Runs to <paramref name="goalPosition"/>, then faces front, idles and runs the callback; a new walk replaces this one.</summary>
    public void Move(Vector3 goalPosition, Action? callback) => _walker?.Move(goalPosition, callback);

    /// <summary>The tap walk, without a callback.</summary>
    public void Move(Vector3 goalPosition) => Move(goalPosition, null);

    public void SetAnimator(GameVariables.AnimationKind kind, GameVariables.Direction direction) => _poser?.SetAnimator(kind, direction, IsCarry);

    public void FaceFrontOrBack(bool isFront) => _poser?.FaceFrontOrBack(isFront);

    /// <summary>
    /// Puts the character at <paramref name="position"/>, a running agent stopped and switched off first; a running
    /// walk goes on from there and the idle state stays.
    /// </summary>
    public void TeleportTo(Vector3 position)
    {
        NavAgentControl.SwitchOff(_agent);
        Transform.Position = position;
    }

    /// <summary>Halts the navigation agent where it stands and drops its path.</summary>
    public void MoveStop() => NavAgentControl.Stop(_agent);

    // ---- Work ----

    /// <summary>
    /// The timed work of a job. Serving never completes at once and counts only the all-work hero bonus; every other
    /// job may complete at once on the instant-completion roll, and adds the cooking hero bonus when cooking or the
    /// sweeping one when cleaning beds and boards. The summed percent counts twice against the time.
    /// </summary>
    public void StartWorkCounter(float time, GameVariables.ActionType actionType, Action? callback)
    {
        float percent;
        if (actionType == GameVariables.ActionType.Serving) percent = _heroProduceAllPercent;
        else
        {
            if (_heroImmediate > 0f && GameRandom.Range(0f, 100f) < _heroImmediate)
            {
                TwDebug.Log("Player 즉시 완료 발동");
                callback?.Invoke();
                return;
            }
            percent = _heroProduceAllPercent + actionType switch
            {
                GameVariables.ActionType.Cooking => _heroCookingPercent,
                GameVariables.ActionType.CleanRoom => _heroSweepPercent,
                _ => 0f,
            };
        }
        percent += _staffProduceToken + _adStaffProduce;
        _workRing?.Run(WorkTime(time, percent), callback);
    }

    /// <summary>The player's work time of a job of <paramref name="time"/> seconds under the summed percent.</summary>
    public static float WorkTime(float time, float percent) => time * 100f / (100f + 2f * percent);

    /// <summary>Shows the carried dish and, for a dish with a price, its gold label.</summary>
    public void CarryOnItem(Sprite? item, long cost)
    {
        IsCarry = true;
        CarriedDish.Show(CarryItemSpriteRenderer, Figure, _goldDisplayHelper, item, cost);
    }

    public void CarryOffItem()
    {
        IsCarry = false;
        CarriedDish.Hide(CarryItemSpriteRenderer, Figure, _goldDisplayHelper);
    }

    // ---- Taps ----

    // The selector casts the one ray of a tap; the ground and tips are the character's, everything else the selector's.
    private void OnWorldTap(RaycastHit hit)
    {
        var layer = hit.Collider.GameObject.Layer;
        if (layer == _tipLayer)
        {
            hit.Collider.GetComponentInParent<TipBase>()?.HarvestTip();
            return;
        }
        if (layer != _groundLayer || !_isIdle) return;
        PlayMoveIndicator(hit.Point);
        UISound.Play(UISound.TOUCH_FOOTSTEP);
        Move(hit.Point);
    }

    private void PlayMoveIndicator(Vector3 point)
    {
        if (_moveIndicatorPs == null) return;
        var marker = _moveIndicatorPs.Transform;
        marker.KillTweens();
        marker.Position = point;
        marker.LocalScale = new Vector3(0.3f, 1f, 0.3f);
        _moveIndicatorPs.SetActive(true);
        marker.TweenScale(new Vector3(1.2f, 1f, 1.2f), MARKER_SECONDS).SetEase(Ease.OutQuad).OnComplete(() => _moveIndicatorPs.SetActive(false));
    }

    // ---- Parts the scene may leave out ----

    private SpriteBillboard MakeCarrySprite()
    {
        var sprite = Child("CarryItem", new Vector3(0f, CARRY_HEIGHT, 0f)).AddComponent<SpriteBillboard>();
        sprite.Size = 56f;
        sprite.GameObject.SetActive(false);
        return sprite;
    }

    private GoldDisplayHelper? MakePriceLabel()
    {
        var price = GoldDisplayHelper.CreateTemplate().Instantiate(Transform);
        price.Transform.LocalPosition = new Vector3(0f, PRICE_HEIGHT, 0f);
        price.SetActive(false);
        return price.GetComponent<GoldDisplayHelper>();
    }

    // The marker stays where the tap was while the character runs off, so it is not the character's child.
    private static GameObject MakeMoveIndicator()
    {
        var marker = new GameObject("MoveIndicator");
        var ring = marker.AddComponent<ShapeRenderer>();
        ring.Shape = ShapeType.Torus;
        ring.Size = new Vector3(1f, 0.06f, 1f);
        ring.Offset = new Vector3(0f, 0.05f, 0f);
        ring.Color = MARKER_COLOR;
        ring.Outline = false;
        marker.SetActive(false);
        return marker;
    }

    private GameObject Child(string name, Vector3 localPosition)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(Transform, false);
        go.Transform.LocalPosition = localPosition;
        return go;
    }
}
