namespace Engine;

/// <summary>A component of a pooled object (on its root or below) that hears when the object is taken and returned.</summary>
public interface IPoolable
{
    /// <summary>After the object was placed under its parent and activated.</summary>
    void OnSpawned();

    /// <summary>Before the object is deactivated and parked.</summary>
    void OnDespawned();
}
