using System.Numerics;

namespace Engine;

/// <summary>Turns a rotation to another the shortest way, at an even angular speed.</summary>
internal sealed class QuaternionTween : ValueTween<Quaternion>
{
    private const float NEARLY_SAME = 0.9995f;

    public QuaternionTween(TweenManager manager, Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration)
        : base(manager, getter, setter, endValue, duration) { }

    /// <summary>Spherical interpolation that also runs past its ends, for the overshooting eases.</summary>
    protected override Quaternion Interpolate(Quaternion from, Quaternion to, float t)
    {
        var dot = Quaternion.Dot(from, to);
        if (dot < 0f)
        {
            to = Quaternion.Negate(to);
            dot = -dot;
        }
        if (dot > NEARLY_SAME) return Quaternion.Normalize(from + (to - from) * t);
        var angle = MathF.Acos(dot);
        var sin = MathF.Sin(angle);
        return Quaternion.Normalize(from * (MathF.Sin((1f - t) * angle) / sin) + to * (MathF.Sin(t * angle) / sin));
    }

    /// <summary>A relative turn is made in the start rotation's own frame.</summary>
    protected override Quaternion Offset(Quaternion start, Quaternion by) => start * by;
}
