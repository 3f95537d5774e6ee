using System.Numerics;

namespace Engine;

/// <summary>
/// Vibrates a vector around its start value through a row of offsets, evenly spaced in time, the last of which is
/// zero, so the value ends exactly where it began.
/// </summary>
internal abstract class OffsetTween : CurveTween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private Vector3 _from;
    private Vector3[] _offsets = Array.Empty<Vector3>();

    protected OffsetTween(TweenManager manager, Func<Vector3> getter, Action<Vector3> setter, float duration, int vibrato) : base(manager, duration)
    {
        _getter = getter;
        _setter = setter;
        Count = Math.Max(2, (int)MathF.Round(vibrato * Math.Max(0f, duration)));
    }

    /// <summary>How many offsets the value passes through, the closing zero included.</summary>
    protected int Count { get; }

    internal override void Startup()
    {
        _from = _getter();
        _offsets = BuildOffsets();
    }

    internal override void Render(float eased)
    {
        if (eased >= 1f || eased <= 0f)
        {
            _setter(_from);
            return;
        }
        var position = eased * _offsets.Length;
        var k = Math.Min((int)position, _offsets.Length - 1);
        var a = k == 0 ? Vector3.Zero : _offsets[k - 1];
        var b = _offsets[k];
        _setter(_from + a + (b - a) * (position - k));
    }

    /// <summary>Share of the full strength left at offset <paramref name="i"/> when fading out.</summary>
    protected float Decay(int i) => (float)(Count - 1 - i) / (Count - 1);

    protected abstract Vector3[] BuildOffsets();
}
