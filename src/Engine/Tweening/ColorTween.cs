/*
 * Mixes two colours channel by channel, alpha included, and offsets a colour by plain addition.
 * Neither formula clamps, so a t outside 0..1 carries the channels past their end values.
 */
namespace Engine;

internal sealed class ColorTween : ValueTween<Color>
{
    public ColorTween(TweenManager manager, Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        : base(manager, getter, setter, endValue, duration) { }

    protected override Color Interpolate(Color from, Color to, float t) => new(
        from.R + (to.R - from.R) * t,
        from.G + (to.G - from.G) * t,
        from.B + (to.B - from.B) * t,
        from.A + (to.A - from.A) * t);

    protected override Color Offset(Color start, Color by) => new(start.R + by.R, start.G + by.G, start.B + by.B, start.A + by.A);
}
