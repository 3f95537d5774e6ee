/*
 * Turns linear progress into eased progress with pure functions that keep no state. Evaluate
 * settles both ends first, then picks a formula; the piecewise curves sit in helpers of their own.
 * Between the ends the back and elastic curves leave 0..1, so callers must extrapolate or clamp,
 * as Sequence does for its timeline.
 */
namespace Engine;

/// <summary>The easing curves: progress in 0..1 mapped to eased progress, exactly 0 at the start and 1 at the end.</summary>
public static class Easing
{
    /// <summary>How far the back eases pull past their ends.</summary>
    public const float BACK_OVERSHOOT = 1.70158f;

    private const float IN_OUT_BACK_OVERSHOOT = BACK_OVERSHOOT * 1.525f;
    /// <summary>
    /// Makes one full swing per 0.3 of t. At t = 0 the sine in OutElastic is -1, which cancels the
    /// + 1.
    /// </summary>
    private const float ELASTIC_PERIOD = 2f * MathF.PI / 3f;
    /// <summary>
    /// This is BOUNCE_SPAN squared, so the first bounce arc reaches 1 at t = 1 / 2.75.
    /// </summary>
    private const float BOUNCE_SCALE = 7.5625f;
    private const float BOUNCE_SPAN = 2.75f;

    public static float Evaluate(Ease ease, float t)
    {
        // Some formulas miss their ends: InExpo would give about 0.001 at 0 and OutExpo about
        // 0.999 at 1.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // A value outside the enum is treated as linear.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - Pow(-2f * t + 2f, 2) / 2f,
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Pow(1f - t, 3),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - Pow(-2f * t + 2f, 3) / 2f,
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => 1f - Pow(1f - t, 4),
            Ease.InOutQuart => t < 0.5f ? 8f * Pow(t, 4) : 1f - Pow(-2f * t + 2f, 4) / 2f,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InExpo => MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Ease.InBack => (BACK_OVERSHOOT + 1f) * t * t * t - BACK_OVERSHOOT * t * t,
            Ease.OutBack => 1f + (BACK_OVERSHOOT + 1f) * Pow(t - 1f, 3) + BACK_OVERSHOOT * Pow(t - 1f, 2),
            Ease.InOutBack => InOutBack(t),
            Ease.OutBounce => OutBounce(t),
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ELASTIC_PERIOD) + 1f,
            Ease.OutCirc => MathF.Sqrt(1f - Pow(t - 1f, 2)),
            _ => t,
        };
    }

    /// <summary>
    /// Needs n of at least 1, as the result starts at x. Odd powers keep the sign of a negative x,
    /// which OutBack relies on.
    /// </summary>
    private static float Pow(float x, int n)
    {
        var r = x;
        for (var i = 1; i < n; i++) r *= x;
        return r;
    }

    /// <summary>
    /// Both halves meet at 0.5. At t = 0.25 the result is about -0.1, the pull back before the
    /// move.
    /// </summary>
    private static float InOutBack(float t)
    {
        if (t < 0.5f) return Pow(2f * t, 2) * ((IN_OUT_BACK_OVERSHOOT + 1f) * 2f * t - IN_OUT_BACK_OVERSHOOT) / 2f;
        var u = 2f * t - 2f;
        return (u * u * ((IN_OUT_BACK_OVERSHOOT + 1f) * u + IN_OUT_BACK_OVERSHOOT) + 2f) / 2f;
    }

    /// <summary>
    /// Four pieces of one parabola, each later one shifted to its own low point and raised so that
    /// neighbours meet at 1. The second bottoms out at 0.75 when t = 1.5 / 2.75.
    /// </summary>
    private static float OutBounce(float t)
    {
        if (t < 1f / BOUNCE_SPAN) return BOUNCE_SCALE * t * t;
        if (t < 2f / BOUNCE_SPAN)
        {
            t -= 1.5f / BOUNCE_SPAN;
            return BOUNCE_SCALE * t * t + 0.75f;
        }
        if (t < 2.5f / BOUNCE_SPAN)
        {
            t -= 2.25f / BOUNCE_SPAN;
            return BOUNCE_SCALE * t * t + 0.9375f;
        }
        t -= 2.625f / BOUNCE_SPAN;
        return BOUNCE_SCALE * t * t + 0.984375f;
    }
}
