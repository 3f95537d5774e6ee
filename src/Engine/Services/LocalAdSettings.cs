namespace Engine;

/// <summary>How the local ad service behaves; tests change these to script its answers.</summary>
public sealed class LocalAdSettings
{
    /// <summary>Initialisation succeeds.</summary>
    public bool InitSucceeds { get; set; } = true;

    /// <summary>Loads find an ad (else they fail with "No fill").</summary>
    public bool Fills { get; set; } = true;

    /// <summary>A rewarded ad pays out when it ends (else it closes without reward).</summary>
    public bool Pays { get; set; } = true;

    /// <summary>Seconds of real time a simulated ad stays on screen.</summary>
    public float ShowSeconds { get; set; } = 2f;

    /// <summary>Seconds of real time a load takes.</summary>
    public float LoadSeconds { get; set; }
}
