using Engine;

namespace Game;

/// <summary>
/// The one-shot bursts of the map (the confetti of a purchase, the sparkle of an upgrade): the burst's shapes grow
/// and rise over its particle system's play time, and its despawner clears it when that time is up.
/// </summary>
public static class MapEffects
{
    /// <summary>How long a burst plays when it has no particle system to say.</summary>
    public const float BURST_SECONDS = 0.9f;

    /// <summary>Makes the shapes on <paramref name="go"/> a burst that plays each time the object is shown.</summary>
    public static ParticleSystem Burst(GameObject go, float duration, float startLifetime, EffectDespawner.ClearBehaviour clear)
    {
        // The particle system comes first: the burst and the despawner read its timing when they are created.
        var particles = go.AddComponent<ParticleSystem>();
        particles.Duration = duration;
        particles.StartLifetime = startLifetime;
        go.AddComponent<MapCreateEffect>();
        go.AddComponent<EffectDespawner>().clearBehaviour = clear;
        return particles;
    }
}
