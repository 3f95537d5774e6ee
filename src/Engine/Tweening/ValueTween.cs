namespace Engine;

/// <summary>Drives one value through a getter and a setter from its start value to an end value.</summary>
internal abstract class ValueTween<T> : CurveTween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _endValue;
    private T _from, _to;

    protected ValueTween(TweenManager manager, Func<T> getter, Action<T> setter, T endValue, float duration) : base(manager, duration)
    {
        _getter = getter;
        _setter = setter;
        _endValue = endValue;
    }

    internal override void Startup()
    {
        _from = _getter();
        _to = IsRelative ? Offset(_from, _endValue) : _endValue;
    }

    internal override void Render(float eased) => _setter(eased == 0f ? _from : eased == 1f ? _to : Interpolate(_from, _to, eased));

    /// <summary>The value at <paramref name="t"/>, which may leave 0..1 for overshooting eases.</summary>
    protected abstract T Interpolate(T from, T to, float t);

    /// <summary>The end value of a relative tween.</summary>
    protected abstract T Offset(T start, T by);
}
