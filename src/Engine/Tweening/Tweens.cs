using System.Numerics;

namespace Engine;

/// <summary>Makes tweens and sequences, and kills or completes them by target.</summary>
public static class Tweens
{
    static Tweens() => Runtime.Created += _ => DefaultEase = Ease.OutQuad;

    /// <summary>The ease of every tween that names none (sequences excepted: their timeline is linear). Back to OutQuad with every new runtime.</summary>
    public static Ease DefaultEase { get; set; } = Ease.OutQuad;

    internal static TweenManager Manager => TweenManager.Of(Runtime.Current);

    /// <summary>A new, empty sequence; it starts playing at the next frame.</summary>
    public static Sequence Sequence() => new(Manager);

    public static Tween To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => new FloatTween(Manager, getter, setter, endValue, duration);

    public static Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        => new Vector2Tween(Manager, getter, setter, endValue, duration);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        => new Vector3Tween(Manager, getter, setter, endValue, duration);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        => new ColorTween(Manager, getter, setter, endValue, duration);

    /// <summary>A counter: whole numbers, the eased value rounded to the nearest (halves to even).</summary>
    public static Tween To(Func<long> getter, Action<long> setter, long endValue, float duration)
        => new LongTween(Manager, getter, setter, endValue, duration);

    /// <summary>A counter of 32-bit values.</summary>
    public static Tween To(Func<int> getter, Action<int> setter, int endValue, float duration)
        => new IntTween(Manager, getter, setter, endValue, duration);

    /// <summary>A turn the shortest way; a relative end value is a turn in the start rotation's own frame.</summary>
    public static Tween To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration)
        => new QuaternionTween(Manager, getter, setter, endValue, duration);

    /// <summary>Runs <paramref name="callback"/> after <paramref name="delay"/> seconds of scaled time (as its completion).</summary>
    public static Tween DelayedCall(float delay, Action callback) => new IntervalTween(Manager, delay).OnComplete(callback);

    /// <summary>Kills every tween whose target is <paramref name="target"/>, and every sequence with such a tween in it.</summary>
    /// <returns>How many tweens (sequences counted once) were ended.</returns>
    public static int Kill(object target, bool complete = false) => Manager.Kill(TargetMatch.Exact(target), complete);

    /// <summary>True while a tween with this target (or a sequence with one in it) is active, paused or not.</summary>
    public static bool IsTweening(object target) => Manager.IsTweening(TargetMatch.Exact(target));

    /// <summary>Completes every tween with this target, as <see cref="Tween.Complete"/>.</summary>
    public static int Complete(object target) => Manager.Complete(TargetMatch.Exact(target));
}
