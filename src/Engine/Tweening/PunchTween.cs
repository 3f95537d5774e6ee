using System.Numerics;

namespace Engine;

/// <summary>
/// A punch: out along the punch vector and back, dying away; <c>elasticity</c> (0..1) is how far each swing back goes
/// past the start, as a share of the swing out.
/// </summary>
internal sealed class PunchTween : OffsetTween
{
    private readonly Vector3 _punch;
    private readonly float _elasticity;

    public PunchTween(TweenManager manager, Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(manager, getter, setter, duration, vibrato)
    {
        _punch = punch;
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    protected override Vector3[] BuildOffsets()
    {
        var offsets = new Vector3[Count];
        for (var i = 0; i < Count - 1; i++)
            offsets[i] = _punch * Decay(i) * (i % 2 == 0 ? 1f : -_elasticity);
        return offsets;
    }
}
