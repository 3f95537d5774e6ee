/*
 * Gives ValueTween its Vector3 arithmetic, which the transform's move and scale tweens run on.
 */
using System.Numerics;

namespace Engine;

internal sealed class Vector3Tween : ValueTween<Vector3>
{
    public Vector3Tween(TweenManager manager, Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        : base(manager, getter, setter, endValue, duration) { }

    protected override Vector3 Interpolate(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    /// <summary>
    /// Startup calls this when the tween is relative: per axis, start 2 and by 3 end at 5.
    /// </summary>
    protected override Vector3 Offset(Vector3 start, Vector3 by) => start + by;
}
