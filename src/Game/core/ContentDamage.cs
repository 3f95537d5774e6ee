using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Engine;

namespace Game;

/// <summary>
/// A run on game files that failed to load (a static data file, a branch map) would build stand-ins that hold less
/// than the save does: so the save file is not written at all in such a run, and the player is told once why.
/// </summary>
public static class ContentDamage
{
    public const string TITLE_CODE = "ContentDamagedTitle";
    public const string TEXT_CODE = "ContentDamaged";

    // Whether each map file (by path) loads whole against a set of records: the game's files do not change while it
    // runs, so each is read once.
    private static readonly ConditionalWeakTable<GameStaticData, ConcurrentDictionary<string, bool>> MapFilesAreWhole = new();

    public static bool IsReported => SaveStore.HoldReason != null;

    public static void CheckStaticData(GameStaticData data)
    {
        if (data.LoadProblems.Count > 0) Report($"{data.LoadProblems.Count} static data file(s) could not be read ({data.LoadProblems[0]})");
    }

    /// <summary>Every branch's map file, read and checked at start, before anything is written.</summary>
    public static void CheckMaps(GameStaticData data)
    {
        for (var b = 0; b < data.BranchDatas.Length && !IsReported; b++)
        {
            var branch = b;
            var whole = MapFilesAreWhole.GetOrCreateValue(data).GetOrAdd(MapDataLoader.PathOf(b), _ => !MapDataLoader.Load(branch, data.BranchDatas[branch], data).IsStandIn);
            if (!whole) Report($"the map of branch {b} could not be read");
        }
    }

    public static void CheckMap(MapInfo map)
    {
        if (map.IsStandIn) Report($"the map of branch {map.BranchIdx} could not be read and a plain stand-in was built");
    }

    /// <summary>The player's message, shown by the HUD once per run.</summary>
    public static void ShowMessageOnce()
    {
        var session = GameSession.Current;
        if (!IsReported || session.ContentDamageShown) return;
        session.ContentDamageShown = true;
        Hud.ShowPopup(GameText.Get(TITLE_CODE), GameText.Get(TEXT_CODE), null, false);
    }

    private static void Report(string what) => SaveStore.HoldWrites($"{what}; the saved game is left as it is until the game's files are whole again.");
}
