using System.Text.Json;

namespace Engine;

/// <summary>
/// A key-value store kept in memory and written to its file at the end of a frame in which it changed, so one
/// frame's saves land in one write. It also writes at once when the app loses focus and when it quits (both raised
/// after the game's own hooks, so their saves are included); after quitting, with no frame left to end, every
/// change writes through. Just before each write, <see cref="BeforeWrite"/> lets the owners of state kept in memory
/// put it in, so every write holds one consistent picture. The file is read on first use; a stored value is read
/// part by part (<see cref="StoredValueReader"/>), and the first read of a run that had to repair anything keeps the
/// file exactly as it was read beside it. Writes can be held, for a run whose state must not reach the disk.
/// </summary>
internal abstract class KeyValueStoreSystem : IFrameSystem
{
    private readonly KeyValueFile _file;
    private Dictionary<string, JsonElement>? _values;
    private bool _quitting;
    private bool _writing;
    private bool _keptAsRead;
    private string? _holdReason;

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

    /// <summary>Why writes are held this run; none while the file is written as usual.</summary>
    public string? HoldReason => _holdReason;

    /// <summary>
    /// Raised just before the file is written (not for an import, which writes what it was given): the owners of
    /// state kept in memory store it now, so the write holds all of it.
    /// </summary>
    public event Action? BeforeWrite;

    private Dictionary<string, JsonElement> Values => _values ?? LoadValues();

    public void Tick() => Flush();

    public void Flush() => Write(true);

    /// <summary>Asks for a write at the end of this frame even when nothing was stored (owners add their state then).</summary>
    public void RequestWrite() => MarkDirty();

    /// <summary>Nothing reaches the file from now on in this run; the file stays as it is (logged once).</summary>
    public void HoldWrites(string reason)
    {
        if (_holdReason != null) return;
        _holdReason = reason;
        Log.Error($"{FilePath} will not be written this run: {reason}");
    }

    /// <summary>
    /// What was read had to be repaired: the file as it was read is kept beside it (once a run), so no later write
    /// can lose the original.
    /// </summary>
    public void NoteRepair(string? what)
    {
        if (what != null) Log.Warning($"{FilePath}: {what}");
        if (!_keptAsRead && _values != null) _keptAsRead = _file.KeepAsRead("repaired");
    }

    private void Write(bool gather)
    {
        if (!IsDirty || _writing || _holdReason != null) return;
        _writing = true;
        try
        {
            if (gather) BeforeWrite?.Invoke();
            if (_file.Write(Values)) IsDirty = false;
        }
        finally { _writing = false; }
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

    /// <summary>
    /// The stored value as <typeparamref name="T"/>, read part by part: what does not fit is repaired or left to its
    /// default (noted, see <see cref="NoteRepair"/>); the default when the key is absent or nothing of it fits.
    /// </summary>
    public T Get<T>(string key, T defaultValue)
    {
        if (!Values.TryGetValue(key, out var element)) return defaultValue;
        var repairs = new List<string>();
        var value = StoredValueReader.Read(element, defaultValue, repairs);
        if (repairs.Count > 0) NoteRepair($"the stored \"{key}\" was repaired: {string.Join("; ", repairs.Take(8))}{(repairs.Count > 8 ? $" (and {repairs.Count - 8} more)" : "")}.");
        return value;
    }

    public bool Has(string key) => Values.ContainsKey(key);

    public IReadOnlyCollection<string> Keys => Values.Keys;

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
        _file.LoadedBytes = bytes;
        _keptAsRead = false;
        IsDirty = true;
        Write(false);
        return true;
    }

    private Dictionary<string, JsonElement> LoadValues()
    {
        _values = _file.Load();
        if (_file.LoadedFromBackup)
        {
            // The backup goes back into place as it is: nothing of the game is gathered before it has read the file.
            IsDirty = true;
            Write(false);
        }
        return _values;
    }

    private void MarkDirty()
    {
        IsDirty = true;
        if (_quitting && !_writing) Flush();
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
