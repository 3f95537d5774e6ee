namespace Engine;

/// <summary>A counter: runs through whole numbers, the eased value rounded to the nearest (halves to even).</summary>
internal sealed class LongTween : ValueTween<long>
{
    public LongTween(TweenManager manager, Func<long> getter, Action<long> setter, long endValue, float duration)
        : base(manager, getter, setter, endValue, duration) { }

    // Counting from the start keeps large amounts exact: only the distance goes through double precision.
    protected override long Interpolate(long from, long to, float t) => from + (long)Math.Round((double)(to - from) * t, MidpointRounding.ToEven);

    protected override long Offset(long start, long by) => start + by;
}
