namespace Engine;

/// <summary>Whether a physics query sees trigger colliders.</summary>
public enum TriggerInteraction
{
    /// <summary>Triggers are hit like any collider (tap targets are triggers).</summary>
    Include,
    Ignore,
}
