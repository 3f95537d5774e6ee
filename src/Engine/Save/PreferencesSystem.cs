namespace Engine;

/// <summary>The stored preferences of the running engine ("prefs.json" in the data directory), apart from the save file.</summary>
internal sealed class PreferencesSystem : KeyValueStoreSystem
{
    public const string FORMAT = "cozy-inn-prefs";

    private PreferencesSystem(Runtime runtime, string path) : base(runtime, path, FORMAT) { }

    public static PreferencesSystem Of(Runtime runtime)
        => runtime.GetSystem(FramePhase.EndOfFrame, rt => new PreferencesSystem(rt, Path.Combine(Application.PersistentDataPath, Preferences.FILE_NAME)));
}
