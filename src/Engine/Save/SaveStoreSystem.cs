namespace Engine;

/// <summary>The save file of the running engine ("save.json" in the data directory), flushed at the end of the frame.</summary>
internal sealed class SaveStoreSystem : KeyValueStoreSystem
{
    public const string FORMAT = "cozy-inn-save";

    private SaveStoreSystem(Runtime runtime, string path) : base(runtime, path, FORMAT) { }

    public static SaveStoreSystem Of(Runtime runtime)
        => runtime.GetSystem(FramePhase.EndOfFrame, rt => new SaveStoreSystem(rt, Path.Combine(Application.PersistentDataPath, SaveStore.FILE_NAME)));
}
