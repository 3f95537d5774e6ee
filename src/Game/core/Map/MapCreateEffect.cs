using System.Collections;
using System.Numerics;
using Engine;

namespace Game;

/// <summary>
/// The burst of an effect's shapes each time its object is switched on: they grow and rise over the play time of the
/// effect's particle system, then hold until the effect's despawner clears them.
/// </summary>
public sealed class MapCreateEffect : Behaviour
{
    private const float RISE = 0.8f;

    private Vector3 _restPosition;
    private ParticleSystem? _particleSystem;

    protected override void Awake()
    {
        _restPosition = Transform.LocalPosition;
        _particleSystem = GetComponent<ParticleSystem>();
    }

    protected override void OnEnable() => StartRoutine(Burst());

    private IEnumerator Burst()
    {
        var playTime = _particleSystem != null ? _particleSystem.Duration + _particleSystem.StartLifetime : MapEffects.BURST_SECONDS;
        for (var elapsed = 0f; elapsed < playTime; elapsed += Time.DeltaTime)
        {
            Pose(elapsed / playTime);
            yield return null;
        }
        Pose(1f);
    }

    private void Pose(float t)
    {
        Transform.LocalScale = new Vector3(0.4f + t * 1.1f);
        Transform.LocalPosition = _restPosition + new Vector3(0f, t * RISE, 0f);
    }
}
