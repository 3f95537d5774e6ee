using System.Collections;
using System.Numerics;
using Engine;

namespace Bench;

/// <summary>
/// A stand-in agent: walks a precomputed corner path back and forth on a routine, moving every frame, and sets its
/// pose parameters every frame as the game's agents do.
/// </summary>
public sealed class BenchWalker : Behaviour
{
    private static readonly int WALK = Animator.StringToHash("Walk");
    private static readonly int WALK_L = Animator.StringToHash("WalkL");
    private static readonly int WALK_R = Animator.StringToHash("WalkR");
    private static readonly int WALK_T = Animator.StringToHash("WalkT");
    private static readonly int WALK_B = Animator.StringToHash("WalkB");

    private Animator _animator = null!;

    public const float SPEED = 4f;

    public Vector3[] Corners = Array.Empty<Vector3>();

    protected override void Awake() => _animator = GetComponent<Animator>()!;

    protected override void Start() => StartRoutine(Walk());

    private IEnumerator Walk()
    {
        var index = 1;
        var step = 1;
        var transform = Transform;
        var pose = DirectionPose(Corners[index] - transform.Position);
        while (true)
        {
            var target = Corners[index];
            var pos = MathUtil.MoveTowards(transform.Position, target, SPEED * Time.DeltaTime);
            transform.Position = pos;
            if (Vector3.DistanceSquared(pos, target) < 1e-12f)
            {
                if (index + step < 0 || index + step >= Corners.Length) step = -step;
                index += step;
                pose = DirectionPose(Corners[index] - pos);
            }
            SetPose(pose);
            yield return null;
        }
    }

    // The direction changes only at a corner, as with the game's walkers.
    private static int DirectionPose(Vector3 d)
    {
        var angleFromForward = MathUtil.Angle(d, Vector3.UnitZ);
        var angleFromRight = MathUtil.Angle(d, Vector3.UnitX);
        return angleFromForward < 30 ? WALK_T : angleFromRight < 60 ? WALK_R : angleFromRight > 120 ? WALK_L : WALK_B;
    }

    private void SetPose(int id)
    {
        _animator.SetBool(WALK, true);
        _animator.SetBool(WALK_L, id == WALK_L);
        _animator.SetBool(WALK_R, id == WALK_R);
        _animator.SetBool(WALK_T, id == WALK_T);
        _animator.SetBool(WALK_B, id == WALK_B);
    }
}
