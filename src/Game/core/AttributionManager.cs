using Engine;

namespace Game;

/// <summary>
/// The one way the game reaches the install-attribution service: initialised with the deployment's keys when the
/// manager is created, and started by the ad wrapper once the ad service is ready. Lives in "LoadingScene" and
/// survives scene loads; it keeps no state of its own.
/// </summary>
public sealed class AttributionManager : TwSingleton<AttributionManager>
{
    protected override void Awake()
    {
        base.Awake();
        if (IsDuplication) return;
        var keys = ServiceKeys.Load();
        Services.Attribution?.Initialize(keys.AttributionDevKey, keys.AppStoreId);
    }

    /// <summary>Starts the service; a non-empty <paramref name="userId"/> becomes its customer user id.</summary>
    public void StartAttribution(string userId) => Services.Attribution?.Start(userId);
}
