using System.Text.Json;

namespace Engine;

/// <summary>
/// A key-value store kept in memory and written to its file at the end of a frame in which it changed, so one
/// frame's saves land in one write. It also writes at once when the app loses focus and when it quits (both raised
/// after the game's own hooks, so their saves are included); after quitting, with no frame left to end, every
/// change writes through. The file is read on first use.
/// </summary>
internal abstract class KeyValueStoreSystem : IFrameSystem
{
    private readonly KeyValueFile _file;
    private Dictionary<string, JsonElement>? _values;
    private bool _quitting;

    protected KeyValueStoreSystem(Runtime runtime, string path, string format)
    {
        _file = new KeyValueFile(path, format);
        Format = format;
        runtime.FocusChanged += HandleFocusChanged;
        runtime.Quitting += HandleQuitting;
    }

    public string Format { get; }
    public string FilePath => _file.FilePath;
    public bool IsDirty { get; private set; }
    public int WriteCount => _file.WriteCount;

    private Dictionary<string, JsonElement> Values => _values ?? LoadValues();

    public void Tick() => Flush();

    public void Flush()
    {
        if (!IsDirty) return;
        if (_file.Write(Values)) IsDirty = false;
    }

    public void Set<T>(string key, T value)
    {
        JsonElement element;
        try { element = JsonSerializer.SerializeToElement(value, SaveJson.Options); }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or JsonException or ArgumentException)
        {
            Log.Error($"Cannot store \"{key}\" in {FilePath}: a {typeof(T).Name} cannot be written ({e.Message}).");
            return;
        }
        Values[key] = element;
        MarkDirty();
    }

    /// <summary>The stored value as <typeparamref name="T"/>; the default when absent, null, or of another type (with a warning).</summary>
    public T Get<T>(string key, T defaultValue)
    {
        if (!Values.TryGetValue(key, out var element)) return defaultValue;
        try { return element.Deserialize<T>(SaveJson.Options) ?? defaultValue; }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException)
        {
            Log.Warning($"The stored \"{key}\" in {FilePath} is not a {typeof(T).Name} ({element.ValueKind}); using the default.");
            return defaultValue;
        }
    }

    public bool Has(string key) => Values.ContainsKey(key);

    public void Delete(string key)
    {
        if (Values.Remove(key)) MarkDirty();
    }

    public void DeleteAll()
    {
        Values.Clear();
        MarkDirty();
    }

    public byte[] Export() => _file.Serialize(Values);

    /// <summary>Replaces every value with the parsed bytes and writes them at once; refuses bytes that are not such a file.</summary>
    public bool TryImport(byte[] bytes, out string error)
    {
        if (!KeyValueFile.TryParse(bytes, Format, out var imported, out error))
        {
            Log.Error($"Refused to import into {FilePath}: the data is {error}.");
            return false;
        }
        // Write what is pending first, so the backup that the import leaves behind is the data it replaced.
        Flush();
        _values = imported;
        IsDirty = true;
        Flush();
        return true;
    }

    private Dictionary<string, JsonElement> LoadValues()
    {
        _values = _file.Load();
        if (_file.LoadedFromBackup)
        {
            IsDirty = true;
            Flush();
        }
        return _values;
    }

    private void MarkDirty()
    {
        IsDirty = true;
        if (_quitting) Flush();
    }

    private void HandleFocusChanged(bool hasFocus)
    {
        if (!hasFocus) Flush();
    }

    private void HandleQuitting()
    {
        _quitting = true;
        Flush();
    }
}
