namespace Engine;

/// <summary>
/// The game's save file: typed values and whole records under string keys, in one file in the data directory.
/// Saves go to memory at once and reach the disk in one atomic write at the end of the frame (and at once on focus
/// loss and quit), keeping the previous file as "save.json.bak". Loading never throws: an unreadable file is kept
/// aside and the backup, or an empty store, takes its place. Values are JSON (<see cref="SaveJson"/>), so a
/// loaded record is always a fresh copy.
/// </summary>
public static class SaveStore
{
    public const string FILE_NAME = "save.json";

    private static SaveStoreSystem Store => SaveStoreSystem.Of(Runtime.Current);

    /// <summary>The save file's full path.</summary>
    public static string FilePath => Store.FilePath;

    /// <summary>True while saves wait for the end of the frame.</summary>
    public static bool IsDirty => Store.IsDirty;

    /// <summary>How many times this run wrote the save file (diagnostics and tests).</summary>
    public static int FileWriteCount => Store.WriteCount;

    public static void Save<T>(string key, T value) => Store.Set(key, value);

    /// <summary>The saved value, or <paramref name="defaultValue"/> when the key is absent or holds another type (logged).</summary>
    public static T Load<T>(string key, T defaultValue) => Store.Get(key, defaultValue);

    public static bool KeyExists(string key) => Store.Has(key);

    /// <summary>Every key the save holds now.</summary>
    public static IReadOnlyCollection<string> Keys => Store.Keys;

    public static void DeleteKey(string key) => Store.Delete(key);

    /// <summary>Deletes every key of the save file; the stored preferences are a separate file and stay.</summary>
    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes pending saves now.</summary>
    public static void Flush() => Store.Flush();

    /// <summary>The bytes of the save file as it stands, pending saves included.</summary>
    public static byte[] ExportBytes() => Store.Export();

    /// <summary>
    /// Replaces the whole save with the bytes of an exported save and writes it at once, keeping the replaced file as
    /// the backup. Bytes that are not a save file are refused (logged, with the reason in <paramref name="error"/>)
    /// and nothing changes.
    /// </summary>
    public static bool TryImportBytes(byte[] bytes, out string error) => Store.TryImport(bytes, out error);

    public static bool IsValidSaveBytes(byte[] bytes) => KeyValueFile.TryParse(bytes, SaveStoreSystem.FORMAT, out _, out _);

    /// <summary>
    /// Raised just before every write of the file: whoever keeps game state in memory stores it now, so each write
    /// holds one consistent picture of the game. Not raised for an import, which writes exactly what it was given.
    /// </summary>
    public static event Action? BeforeWrite
    {
        add => Store.BeforeWrite += value;
        remove => Store.BeforeWrite -= value;
    }

    /// <summary>Asks for a write at the end of this frame, gathering everything that is kept in memory.</summary>
    public static void RequestWrite() => Store.RequestWrite();

    /// <summary>
    /// Something read from the file had to be repaired or dropped: the file as it stands is kept aside as
    /// "save.json.repaired-stamp" before it is next overwritten. A message is logged when given.
    /// </summary>
    public static void NoteRepair(string? what = null) => Store.NoteRepair(what);

    /// <summary>Nothing is written to the file for the rest of this run, so a run on damaged content cannot damage the save.</summary>
    public static void HoldWrites(string reason) => Store.HoldWrites(reason);

    /// <summary>Why writes are held this run; none while the file is written.</summary>
    public static string? HoldReason => Store.HoldReason;
}
