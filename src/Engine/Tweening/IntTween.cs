/*
 * Adds a rounded share of the distance to the start value: 0 to 5 at t = 0.5 gives 2, because 2.5
 * rounds to even.
 */
namespace Engine;

/// <summary>A counter of 32-bit values, rounded like <see cref="LongTween"/>.</summary>
internal sealed class IntTween : ValueTween<int>
{
    public IntTween(TweenManager manager, Func<int> getter, Action<int> setter, int endValue, float duration)
        : base(manager, getter, setter, endValue, duration) { }

    /// <summary>
    /// Widening before the subtraction keeps the distance itself from wrapping.
    /// </summary>
    protected override int Interpolate(int from, int to, float t) => from + (int)Math.Round((double)((long)to - from) * t, MidpointRounding.ToEven);

    protected override int Offset(int start, int by) => start + by;
}
