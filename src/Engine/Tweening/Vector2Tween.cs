/*
 * Gives ValueTween its Vector2 arithmetic: a straight-line blend and the end value of a relative
 * tween.
 */
using System.Numerics;

namespace Engine;

internal sealed class Vector2Tween : ValueTween<Vector2>
{
    public Vector2Tween(TweenManager manager, Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        : base(manager, getter, setter, endValue, duration) { }

    /// <summary>
    /// Leaves t unclamped, so overshooting eases pass the end: from 0 to 10, 1.1 gives 11.
    /// </summary>
    protected override Vector2 Interpolate(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    protected override Vector2 Offset(Vector2 start, Vector2 by) => start + by;
}
