namespace Engine;

/// <summary>
/// Small stored preferences (language, one-off flags, the local player id) in their own file, "prefs.json", so
/// wiping the save file leaves them. Written at the end of a frame in which they changed, on focus loss and quit,
/// or at once by <see cref="Save"/>; read with the same corrupt-file fallback as the save file.
/// </summary>
public static class Preferences
{
    public const string FILE_NAME = "prefs.json";

    private static PreferencesSystem Store => PreferencesSystem.Of(Runtime.Current);

    public static string FilePath => Store.FilePath;

    public static int GetInt(string key, int defaultValue = 0) => Store.Get(key, defaultValue);

    public static void SetInt(string key, int value) => Store.Set(key, value);

    public static float GetFloat(string key, float defaultValue = 0f) => Store.Get(key, defaultValue);

    public static void SetFloat(string key, float value) => Store.Set(key, value);

    public static string GetString(string key, string defaultValue = "") => Store.Get(key, defaultValue);

    public static void SetString(string key, string value) => Store.Set(key, value);

    public static bool HasKey(string key) => Store.Has(key);

    public static void DeleteKey(string key) => Store.Delete(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>Writes pending changes now.</summary>
    public static void Save() => Store.Flush();
}
