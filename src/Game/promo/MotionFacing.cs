using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// Turns a promotional actor's figure the way it moves: the scene scripts set poses without directions, so the figure
/// takes its facing from its motion and keeps it while it stands.
/// </summary>
public sealed class MotionFacing : Behaviour
{
    private const float MIN_STEP = 1e-4f;

    private Vector3 _last;
    private FigureRenderer? _figure;

    protected override void Start()
    {
        _figure = GetComponentInChildren<FigureRenderer>(true);
        _last = Transform.Position;
    }

    protected override void LateUpdate()
    {
        var now = Transform.Position;
        var step = now - _last;
        _last = now;
        if (_figure == null || step.X * step.X + step.Z * step.Z < MIN_STEP * MIN_STEP) return;
        _figure.Facing = MathF.Abs(step.X) >= MathF.Abs(step.Z)
            ? step.X > 0 ? FigureFacing.Right : FigureFacing.Left
            : step.Z > 0 ? FigureFacing.Top : FigureFacing.Bottom;
    }
}
