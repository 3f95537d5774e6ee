using Engine;

namespace Game;

/// <summary>
/// The promotional scenes and the developer test scenes, by name. They are registered only for a developer's run or
/// a run started on one of them, so a player's game never holds them.
/// </summary>
public static class PromoScenes
{
    public const string RUN_IN = "PromoRunInScene";
    public const string BEDTIME = "PromoBedtimeScene";
    public const string DINER = "PromoDinerScene";
    public const string MORNING = "PromoMorningScene";
    public const string BEACH = "PromoBeachScene";
    public const string ISLAND_GUESTS = "PromoIslandGuestsScene";
    public const string PIZZA = "PromoPizzaScene";
    public const string ISLAND_SERVE = "PromoIslandServeScene";
    public const string HANOK_SERVE = "PromoHanokServeScene";
    public const string ISLAND_COOK = "PromoIslandCookScene";
    public const string CARRY = "PromoCarryScene";
    public const string SWEEP = "PromoSweepScene";
    public const string FLY_OVER = "PromoFlyOverScene";
    public const string ANIM_TEST = "DevAnimTestScene";
    public const string PATH_TEST = "DevPathTestScene";
    public const string DEV_TOOLS = "DevToolsScene";

    /// <summary>The game on the first branch led by the earlier form of chapter one's tutorial.</summary>
    public const string EARLIER_CHAPTER_ONE = "DevEarlierChapterOneScene";

    /// <summary>Every scene in the order the developer's list shows them, with its builder.</summary>
    public static readonly (string Name, Action<Scene> Build)[] ALL =
    {
        (RUN_IN, CustomerScenesBuilder.BuildRunIn),
        (BEDTIME, CustomerScenesBuilder.BuildBedtime),
        (DINER, CustomerScenesBuilder.BuildDiner),
        (MORNING, CustomerScenesBuilder.BuildMorning),
        (BEACH, CustomerScenesBuilder.BuildBeach),
        (ISLAND_GUESTS, CustomerScenesBuilder.BuildIslandGuests),
        (PIZZA, StaffScenesBuilder.BuildPizza),
        (ISLAND_SERVE, StaffScenesBuilder.BuildIslandServe),
        (HANOK_SERVE, StaffScenesBuilder.BuildHanokServe),
        (ISLAND_COOK, StaffScenesBuilder.BuildIslandCook),
        (CARRY, StaffScenesBuilder.BuildCarry),
        (SWEEP, StaffScenesBuilder.BuildSweep),
        (FLY_OVER, IslandSceneBuilder.BuildFlyOver),
        (ANIM_TEST, DevScenesBuilder.BuildAnimTest),
        (PATH_TEST, DevScenesBuilder.BuildPathTest),
        (DEV_TOOLS, DevScenesBuilder.BuildDevTools),
        (EARLIER_CHAPTER_ONE, GameSceneBuilder.BuildWithEarlierChapterOne),
    };

    public static bool Exists(string name) => Array.Exists(ALL, s => s.Name == name);

    public static void Install(Runtime runtime)
    {
        foreach (var (name, build) in ALL) runtime.Scenes.Register(name, build);
    }
}
