/*
 * Supplies the straight-line mix and plain addition for float values; nothing here clamps t, so
 * values outside 0..1 extrapolate.
 */
namespace Engine;

internal sealed class FloatTween : ValueTween<float>
{
    public FloatTween(TweenManager manager, Func<float> getter, Action<float> setter, float endValue, float duration)
        : base(manager, getter, setter, endValue, duration) { }

    protected override float Interpolate(float from, float to, float t) => from + (to - from) * t;

    protected override float Offset(float start, float by) => start + by;
}
