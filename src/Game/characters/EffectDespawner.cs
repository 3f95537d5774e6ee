using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// Clears a played effect: each time the effect is shown it waits <see cref="duration"/> seconds and then destroys,
/// hides or returns it (or its parent) to the pool. Hiding it first cancels the pending clear. An effect made without
/// a duration lasts as long as its particle system plays (its duration plus its particles' lifetime), worked out at
/// its first showing and kept.
/// </summary>
public sealed class EffectDespawner : Behaviour
{
    public enum ClearBehaviour
    {
        None = 0,
        Destroy = 1,
        Disable = 2,
        PoolDespawn = 3,
        PoolDespawnParent = 4,
    }

    private RoutineHandle _clearHandle;
    private ParticleSystem? m_ParticleSystem;

    /// <summary>Seconds the effect plays, set where the effect is made; 0 takes it from the particle system.</summary>
    public float duration;

    public ClearBehaviour clearBehaviour = ClearBehaviour.None;

    protected override void Awake() => m_ParticleSystem = GetComponent<ParticleSystem>();

    protected override void OnEnable()
    {
        if (duration == 0f) duration = PlayTime();
        _clearHandle = StartRoutineSingleton(ClearAfterPlay(), _clearHandle, SingletonMode.KeepRunning);
    }

    /// <summary>How long the particle system plays; an effect without one is cleared at once, with a warning.</summary>
    private float PlayTime()
    {
        m_ParticleSystem ??= GetComponent<ParticleSystem>();
        if (m_ParticleSystem != null) return m_ParticleSystem.Duration + m_ParticleSystem.StartLifetime;
        Log.Warning($"The effect \"{GameObject.Name}\" has neither a duration nor a particle system; it is cleared at once.");
        return 0f;
    }

    private IEnumerator ClearAfterPlay()
    {
        yield return Wait.Seconds(duration);
        switch (clearBehaviour)
        {
            case ClearBehaviour.Destroy:
                Destroy(GameObject);
                break;
            case ClearBehaviour.Disable:
                GameObject.SetActive(false);
                break;
            case ClearBehaviour.PoolDespawn:
                ObjectPool.Despawn(GameObject);
                break;
            case ClearBehaviour.PoolDespawnParent:
                if (Transform.Parent != null) ObjectPool.Despawn(Transform.Parent.GameObject);
                break;
        }
    }
}
