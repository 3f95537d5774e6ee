using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>
/// One key-value file on disk: a JSON object with a format marker and the values. Writes are atomic and keep the
/// previous file as a backup, itself replaced atomically. A file that cannot be read is logged, moved aside and never
/// overwritten; the backup is loaded in its place when it parses (also when the file itself is missing), else the
/// store starts empty.
/// </summary>
internal sealed class KeyValueFile
{
    private const string FORMAT_PROPERTY = "format";
    private const string VERSION_PROPERTY = "version";
    private const string VALUES_PROPERTY = "values";
    private const int FORMAT_VERSION = 1;

    private readonly string _format;
    private bool _writeBlocked;
    private bool _lastWriteFailed;

    public KeyValueFile(string path, string format)
    {
        FilePath = path;
        BackupPath = path + ".bak";
        _format = format;
    }

    public string FilePath { get; }
    public string BackupPath { get; }

    /// <summary>How many times the file was written.</summary>
    public int WriteCount { get; private set; }

    /// <summary>True when the last load fell back to the backup, so the main file should be written again.</summary>
    public bool LoadedFromBackup { get; private set; }

    /// <summary>The bytes the values were read from (the file's or its backup's); none for a store that started empty.</summary>
    public byte[]? LoadedBytes { get; set; }

    /// <summary>Reads the file, falling back as described on the class. Never throws.</summary>
    public Dictionary<string, JsonElement> Load()
    {
        LoadedFromBackup = false;
        if (!File.Exists(FilePath))
        {
            if (!File.Exists(BackupPath)) return new Dictionary<string, JsonElement>();
            Log.Error($"The file {FilePath} is missing, but its backup is there.");
            return LoadBackup();
        }
        if (TryRead(FilePath, out var values, out var error)) return values;

        Log.Error($"The file {FilePath} is unreadable ({error}).");
        if (!MoveAside(FilePath))
        {
            _writeBlocked = true;
            Log.Error($"{FilePath} could not be moved aside, so it will not be written this run (nothing is overwritten).");
        }
        return LoadBackup();
    }

    /// <summary>Writes the values atomically; logs and returns false on failure.</summary>
    public bool Write(IReadOnlyDictionary<string, JsonElement> values)
    {
        if (_writeBlocked) return false;
        try
        {
            AtomicFile.Write(FilePath, Serialize(values), BackupPath);
            WriteCount++;
            if (_lastWriteFailed) Log.Info($"{FilePath} was written again.");
            _lastWriteFailed = false;
            return true;
        }
        catch (Exception e) when (AtomicFile.IsIoError(e))
        {
            // Logged once per failing stretch: the store retries every frame while it stays dirty.
            if (!_lastWriteFailed) Log.Error($"Could not write {FilePath}: {e.Message}. Will retry.");
            _lastWriteFailed = true;
            return false;
        }
    }

    public byte[] Serialize(IReadOnlyDictionary<string, JsonElement> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteString(FORMAT_PROPERTY, _format);
            writer.WriteNumber(VERSION_PROPERTY, FORMAT_VERSION);
            writer.WriteStartObject(VALUES_PROPERTY);
            foreach (var (key, value) in values)
            {
                writer.WritePropertyName(key);
                value.WriteTo(writer);
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Parses bytes as a file of the given format; the error says why they are not one.</summary>
    public static bool TryParse(byte[] bytes, string format, out Dictionary<string, JsonElement> values, out string error)
    {
        values = new Dictionary<string, JsonElement>();
        JsonDocument document;
        try { document = JsonDocument.Parse(bytes); }
        catch (JsonException e)
        {
            error = $"not valid JSON: {e.Message}";
            return false;
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object
                || !root.TryGetProperty(FORMAT_PROPERTY, out var marker)
                || marker.ValueKind != JsonValueKind.String
                || marker.GetString() != format)
            {
                error = $"not a \"{format}\" file";
                return false;
            }
            if (!root.TryGetProperty(VALUES_PROPERTY, out var stored) || stored.ValueKind != JsonValueKind.Object)
            {
                error = "its values are missing";
                return false;
            }
            foreach (var property in stored.EnumerateObject()) values[property.Name] = property.Value.Clone();
        }
        error = "";
        return true;
    }

    private bool TryRead(string path, out Dictionary<string, JsonElement> values, out string error)
    {
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (AtomicFile.IsIoError(e))
        {
            values = new Dictionary<string, JsonElement>();
            error = e.Message;
            return false;
        }
        if (!TryParse(bytes, _format, out values, out error)) return false;
        LoadedBytes = bytes;
        return true;
    }

    private Dictionary<string, JsonElement> LoadBackup()
    {
        if (!File.Exists(BackupPath))
        {
            Log.Error($"There is no backup of {FilePath}; starting with an empty store.");
            return new Dictionary<string, JsonElement>();
        }
        if (TryRead(BackupPath, out var values, out var error))
        {
            LoadedFromBackup = true;
            Log.Warning($"Loaded the backup {BackupPath} in place of {FilePath}.");
            return values;
        }
        Log.Error($"The backup {BackupPath} is unreadable too ({error}); starting with an empty store.");
        MoveAside(BackupPath);
        return new Dictionary<string, JsonElement>();
    }

    /// <summary>
    /// Writes the file as it was read to "name.{reason}-stamp", kept for inspection; true when it is kept (or nothing
    /// was read), false when it could not be written.
    /// </summary>
    public bool KeepAsRead(string reason)
    {
        if (LoadedBytes == null) return true;
        var target = AsideName(FilePath, reason);
        try
        {
            File.WriteAllBytes(target, LoadedBytes);
            Log.Warning($"Kept {FilePath} as it was read, as {target}.");
            return true;
        }
        catch (Exception e) when (AtomicFile.IsIoError(e))
        {
            Log.Error($"Could not keep a copy of {FilePath} as {target}: {e.Message}");
            return false;
        }
    }

    /// <summary>Renames an unreadable file to "name.corrupt-stamp" so it is kept for inspection and never overwritten.</summary>
    private static bool MoveAside(string path)
    {
        var target = AsideName(path, "corrupt");
        try
        {
            File.Move(path, target);
            Log.Error($"Kept the unreadable file {path} as {target}.");
            return true;
        }
        catch (Exception e) when (AtomicFile.IsIoError(e))
        {
            Log.Error($"Could not move {path} aside: {e.Message}");
            return false;
        }
    }

    private static string AsideName(string path, string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = $"{path}.{reason}-{stamp}";
        for (var n = 2; File.Exists(target); n++) target = $"{path}.{reason}-{stamp}-{n}";
        return target;
    }
}
