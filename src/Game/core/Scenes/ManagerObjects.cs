using Engine;

namespace Game;

/// <summary>
/// The managers that survive scene loads, each on its own object of the scene being built. "LoadingScene" holds
/// the working ones; "GameScene" holds copies, which remove themselves as duplicates when the game came through
/// the loading screen.
/// </summary>
public static class ManagerObjects
{
    public static T Add<T>() where T : TwSingleton<T>, new()
    {
        var manager = new GameObject(typeof(T).Name).AddComponent<T>();
        manager.Persistent = true;
        return manager;
    }

    /// <summary>The wallet, user data, timers and the service wrappers that start-up and the branch change use.</summary>
    public static void AddCoreManagers()
    {
        Add<GameManager>();
        Add<DataManager>();
        Add<TimeManager>();
        Add<AdManager>();
        Add<AnalyticsManager>();
        Add<AttributionManager>();
    }
}
