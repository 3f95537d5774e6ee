namespace Engine;

/// <summary>
/// The stand-in for a particle effect: its timing (how long it emits, how long each particle lives) and its start.
/// The burst itself is the effect's child shapes, which the game animates; <see cref="Play"/> starts it afresh by
/// showing its object again.
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    /// <summary>Seconds the effect emits (the main duration).</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Seconds each particle lives (a constant start lifetime).</summary>
    public float StartLifetime { get; set; } = 1f;

    /// <summary>Plays the effect from its start: an effect already showing is hidden and shown again, so it restarts.</summary>
    public void Play()
    {
        if (GameObject.ActiveSelf) GameObject.SetActive(false);
        GameObject.SetActive(true);
    }
}
