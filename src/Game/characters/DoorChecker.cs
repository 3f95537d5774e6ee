using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// An animated door with a trigger: it opens when an agent walks in and closes <see cref="CloseDelay"/> seconds
/// after the last one inside has left. It counts who is inside, so an agent still standing in the doorway keeps it
/// open while others come and go.
/// </summary>
public sealed class DoorChecker : Behaviour
{
    private static readonly int HASH_OPEN_R = Animator.StringToHash("Open_R");
    private static readonly int HASH_OPEN_L = Animator.StringToHash("Open_L");
    private static readonly int HASH_OPEN_D = Animator.StringToHash("Open_D");
    private static readonly int HASH_OPEN_U = Animator.StringToHash("Open_U");

    private Animator[] _animators = [];
    private readonly int _doorLayer = GameLayers.DOOR;
    private RoutineHandle _doorOpenHandle;
    private readonly HashSet<Collider> _occupants = new();

    /// <summary>Which way the leaves swing.</summary>
    public GameVariables.Direction OpenDirection = GameVariables.Direction.Default;

    public AudioSource? audioSourceOpen;
    public AudioSource? audioSourceClose;

    /// <summary>The opening sound has played and the door has not closed since.</summary>
    public bool isDoorOpenSound;

    /// <summary>Seconds between the last exit and the close.</summary>
    public float CloseDelay = 2f;

    /// <summary>The door leaves; when the scene gives none, every animator below the door is taken at creation.</summary>
    public Animator[] Animators
    {
        get => _animators;
        set => _animators = value ?? [];
    }

    /// <summary>How many agents stand in the doorway.</summary>
    public int OccupantCount => _occupants.Count;

    /// <summary>The animator bool this door sets while open, by its opening direction.</summary>
    public int OpenParameter => OpenDirection switch
    {
        GameVariables.Direction.Right => HASH_OPEN_R,
        GameVariables.Direction.Top => HASH_OPEN_U,
        GameVariables.Direction.Bottom => HASH_OPEN_D,
        _ => HASH_OPEN_L,
    };

    protected override void Awake()
    {
        if (_animators.Length == 0) _animators = GetComponentsInChildren<Animator>(true);
        // Without leaves there is nothing to swing; the trigger still plays the sounds.
        if (_animators.Length == 0) Enabled = false;
    }

    protected override void Start() => GameObject.Layer = _doorLayer;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!_occupants.Add(other)) return;
        if (!isDoorOpenSound)
        {
            isDoorOpenSound = true;
            audioSourceOpen?.Play();
        }
        SetOpen(true);
        StopRoutine(_doorOpenHandle);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!_occupants.Remove(other) || _occupants.Count > 0) return;
        _doorOpenHandle = StartRoutineSingleton(CloseAfterDelay(), _doorOpenHandle, SingletonMode.Replace);
    }

    private IEnumerator CloseAfterDelay()
    {
        yield return Wait.Seconds(CloseDelay);
        isDoorOpenSound = false;
        audioSourceClose?.Play();
        SetOpen(false);
    }

    private void SetOpen(bool open)
    {
        var parameter = OpenParameter;
        foreach (var animator in _animators)
            if (IsAlive(animator)) animator.SetBool(parameter, open);
    }
}
