using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The player's own character: a figure standing idle at the map's start point that walks (running) with the
/// shared walker and poses by the player's pose table. Its boost effect shows while a produce boost runs.
/// </summary>
public sealed class PlayerHandler : Behaviour, IWalkAgent
{
    private bool _isIdle;
    private Animator? _animator;
    private AgentWalker? _walker;
    private AgentPoser? _poser;

    public float PLAYER_DEFAULT_MOVE_SPEED = 10f;

    /// <summary>The boost effect over the character; the work rings and the boosts switch it.</summary>
    public GameObject? BoosterEff;

    /// <summary>The drawn character.</summary>
    public FigureRenderer? Figure;

    /// <summary>Clip 0 the footsteps, clip 1 the work sound.</summary>
    public AudioSource? audioSource;
    public AudioClip?[] audioClips = [];
    public int[] audioDistance = [0, 0, 0];

    /// <summary>Free for a job; set at the first frame.</summary>
    public bool IsIdle => _isIdle;

    /// <summary>Carrying a dish: running uses the carry poses.</summary>
    public bool IsCarry { get; private set; }

    protected override void Awake()
    {
        _animator = GetComponentInChildren<Animator>();
        _walker = GetComponent<AgentWalker>() ?? GameObject.AddComponent<AgentWalker>();
        _walker.Rules = AgentWalkRules.Player;
        _walker.Agent = this;
        _poser = new AgentPoser(AgentPoseTable.Player, _animator)
        {
            AudioSource = audioSource,
            AudioClips = audioClips,
            AudioDistance = audioDistance,
            Figure = Figure,
        };
    }

    protected override void Start()
    {
        _isIdle = true;
        ApplyStat();
        SetAnimator(GameVariables.AnimationKind.Idle, GameVariables.Direction.Default);
    }

    /// <summary>Reads the move speed from the hero and ad-boost bonuses, now and whenever they change.</summary>
    public void ApplyStat()
    {
        if (_walker == null) return;
        if (!GameController.HasInstance)
        {
            _walker.MoveSpeed = PLAYER_DEFAULT_MOVE_SPEED;
            return;
        }
        var controller = GameController.Instance;
        _walker.UseSpeedRule(() => AgentSpeed.Player(PLAYER_DEFAULT_MOVE_SPEED, controller), true);
    }

    /// <summary>Runs to <paramref name="goalPosition"/>, then idles and runs the callback; a new walk replaces this one.</summary>
    public void Move(Vector3 goalPosition, Action? callback) => _walker?.Move(goalPosition, callback);

    /// <summary>The tap walk, without a callback.</summary>
    public void Move(Vector3 goalPosition) => Move(goalPosition, null);

    public void SetAnimator(GameVariables.AnimationKind kind, GameVariables.Direction direction) => _poser?.SetAnimator(kind, direction, IsCarry);

    public void FaceFrontOrBack(bool isFront) => _poser?.FaceFrontOrBack(isFront);

    /// <summary>Puts the character at <paramref name="position"/>; a running walk goes on from there.</summary>
    public void TeleportTo(Vector3 position) => Transform.Position = position;
}
