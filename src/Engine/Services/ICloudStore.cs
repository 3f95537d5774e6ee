namespace Engine;

/// <summary>The platform's cloud key-value storage: strings and bytes by key, and a synchronisation that reports success.</summary>
public interface ICloudStore
{
    bool IsAvailable { get; }

    void SetString(string key, string value);

    void SetBytes(string key, byte[] value);

    /// <summary>The string under the key, or null when there is none.</summary>
    string? GetString(string key);

    /// <summary>The bytes under the key, or null when there are none.</summary>
    byte[]? GetBytes(string key);

    /// <summary>Synchronises with the cloud; the callback and <see cref="OnSynchronizeFinished"/> report success later, on the main thread.</summary>
    void Synchronize(Action<bool>? onComplete = null);

    /// <summary>Raised when a synchronisation finished, with its success.</summary>
    event Action<bool>? OnSynchronizeFinished;
}
