/*
 * Builds the offsets that OffsetTween plays back: a random first direction, then a reversed and
 * tilted one per step. The direction stays at unit length and unscaled between steps; strength and
 * fading apply only to the stored offset.
 */
using System.Numerics;

namespace Engine;

/// <summary>
/// A shake: each offset swings back against the one before, turned away from it by a random angle of up to
/// <c>randomness</c> degrees (0: straight back and forth along one random direction).
/// </summary>
internal sealed class ShakeTween : OffsetTween
{
    private readonly Vector3 _strength;
    private readonly float _randomness;
    private readonly bool _fadeOut;

    public ShakeTween(TweenManager manager, Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
        : base(manager, getter, setter, duration, vibrato)
    {
        _strength = strength;
        _randomness = Math.Clamp(randomness, 0f, 180f);
        _fadeOut = fadeOut;
    }

    protected override Vector3[] BuildOffsets()
    {
        var random = Manager.ShakeRandom;
        var offsets = new Vector3[Count];
        var direction = RandomDirection(random);
        // The last slot is skipped and stays zero, as OffsetTween expects. With Count 5, fading
        // scales the others by 1, 0.75, 0.5 and 0.25.
        for (var i = 0; i < Count - 1; i++)
        {
            if (i > 0) direction = Deviate(-direction, random);
            offsets[i] = direction * _strength * (_fadeOut ? Decay(i) : 1f);
        }
        return offsets;
    }

    private static Vector3 RandomDirection(Random random)
    {
        // An even z with an even angle around it spreads directions evenly over the sphere; r
        // keeps the length at 1.
        var z = (float)(random.NextDouble() * 2.0 - 1.0);
        var phi = (float)(random.NextDouble() * 2.0 * Math.PI);
        var r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
    }

    private Vector3 Deviate(Vector3 direction, Random random)
    {
        if (_randomness <= 0f) return direction;
        // The axis is perpendicular to the direction, so the turn tilts it by the full angle:
        // randomness 90 and a draw of 0.5 give 45 degrees.
        var axis = Vector3.Cross(direction, RandomDirection(random));
        // Nearly parallel vectors leave an axis too short to normalise.
        if (axis.LengthSquared() < 1e-8f) return direction;
        var angle = (float)random.NextDouble() * _randomness * MathUtil.Deg2Rad;
        return Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle));
    }
}
