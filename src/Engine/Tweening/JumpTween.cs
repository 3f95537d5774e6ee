/*
 * Startup reads the start point and fixes the end, so it must run before Render. Render then moves
 * in a straight line and adds the hop height to Y alone.
 */
using System.Numerics;

namespace Engine;

/// <summary>Hops along the way to an end point: parabolic hops of a given height ride on top of the eased move.</summary>
internal sealed class JumpTween : CurveTween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _endValue;
    private readonly float _jumpPower;
    private readonly int _jumps;
    private Vector3 _from, _to;

    public JumpTween(TweenManager manager, Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float jumpPower, int numJumps, float duration)
        : base(manager, duration)
    {
        _getter = getter;
        _setter = setter;
        _endValue = endValue;
        _jumpPower = jumpPower;
        _jumps = Math.Max(1, numJumps);
    }

    internal override void Startup()
    {
        _from = _getter();
        _to = IsRelative ? _from + _endValue : _endValue;
    }

    internal override void Render(float eased)
    {
        // Sets the stored end itself, free of rounding from the sum below.
        if (eased == 1f)
        {
            _setter(_to);
            return;
        }
        var hops = eased * _jumps;
        // Floor, unlike a cast, keeps the phase in 0..1 even when an ease dips below 0.
        var phase = hops - MathF.Floor(hops);
        // Peaks at _jumpPower mid-hop: with 2 jumps, eased 0.25 gives phase 0.5 and full height,
        // and eased 0.5 is a landing.
        var lift = _jumpPower * 4f * phase * (1f - phase);
        var p = _from + (_to - _from) * eased;
        _setter(new Vector3(p.X, p.Y + lift, p.Z));
    }
}
