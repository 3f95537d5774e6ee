using Engine;

namespace Game.Tests;

/// <summary>
/// A cloud store whose answers the test decides: unavailable, a failed synchronisation, or one that never answers
/// until the test answers it late. Values are kept in memory.
/// </summary>
public sealed class ScriptedCloud : ICloudStore
{
    public enum Answer { Success, Failure, Never }

    private readonly Dictionary<string, byte[]> _values = new();
    private readonly List<Action<bool>> _unanswered = new();

    public bool IsAvailable { get; set; } = true;

    public Answer Synchronizing { get; set; } = Answer.Success;

    public event Action<bool>? OnSynchronizeFinished;

    /// <summary>Installs a new one as the running game's cloud.</summary>
    public static ScriptedCloud Install()
    {
        var cloud = new ScriptedCloud();
        Runtime.Current.SetService<ICloudStore>(cloud);
        return cloud;
    }

    public void SetString(string key, string value) => _values[key] = System.Text.Encoding.UTF8.GetBytes(value);

    public void SetBytes(string key, byte[] value) => _values[key] = value;

    public string? GetString(string key) => _values.TryGetValue(key, out var bytes) ? System.Text.Encoding.UTF8.GetString(bytes) : null;

    public byte[]? GetBytes(string key) => _values.GetValueOrDefault(key);

    public void Synchronize(Action<bool>? onComplete = null)
    {
        if (Synchronizing == Answer.Never)
        {
            if (onComplete != null) _unanswered.Add(onComplete);
            return;
        }
        var success = Synchronizing == Answer.Success;
        OnSynchronizeFinished?.Invoke(success);
        onComplete?.Invoke(success);
    }

    /// <summary>The answers that never came, arriving now.</summary>
    public void AnswerLate(bool success)
    {
        foreach (var callback in _unanswered) callback(success);
        _unanswered.Clear();
    }
}
