using System.Collections;
using Engine;

namespace Game;

/// <summary>
/// Clears a played effect: each time the effect is shown it waits <see cref="duration"/> seconds and then destroys,
/// hides or returns it (or its parent) to the pool. Hiding it first cancels the pending clear.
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

    /// <summary>Seconds the effect plays, set where the effect is made.</summary>
    public float duration;

    public ClearBehaviour clearBehaviour = ClearBehaviour.None;

    protected override void OnEnable() => _clearHandle = StartRoutineSingleton(ClearAfterPlay(), _clearHandle, SingletonMode.KeepRunning);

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
