using Engine;

namespace Game;

/// <summary>
/// Swings a door leaf about its hinge while its animator holds any of the door bools ("Open_R", "Open_L", "Open_D",
/// "Open_U"), and back when they turn off, so the window shows a door open while agents pass.
/// </summary>
public sealed class DoorLeafSwing : Behaviour
{
    private const float SWING_DEGREES_PER_SECOND = 420f;

    private static readonly int[] OPEN_IDS =
    {
        Animator.StringToHash("Open_R"),
        Animator.StringToHash("Open_L"),
        Animator.StringToHash("Open_D"),
        Animator.StringToHash("Open_U"),
    };

    private Animator? _animator;
    private float _angle;

    /// <summary>The leaf's turn about up when fully open, in degrees (its sign picks the side it swings to).</summary>
    public float OpenAngle = 85f;

    protected override void Awake() => _animator = GetComponent<Animator>();

    protected override void LateUpdate()
    {
        if (_animator == null) return;
        var target = IsOpen(_animator) ? OpenAngle : 0f;
        if (_angle == target) return;
        _angle = MathUtil.MoveTowards(_angle, target, SWING_DEGREES_PER_SECOND * Time.DeltaTime);
        Transform.LocalRotation = MathUtil.Euler(0f, _angle, 0f);
    }

    private static bool IsOpen(Animator animator)
    {
        foreach (var id in OPEN_IDS)
            if (animator.GetBool(id)) return true;
        return false;
    }
}
