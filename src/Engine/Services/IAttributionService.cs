namespace Engine;

/// <summary>The install-attribution service: initialised with the app's keys, started once the ads are ready.</summary>
public interface IAttributionService
{
    void Initialize(string devKey, string appId);

    /// <summary>Starts the service; a non-empty <paramref name="userId"/> becomes the customer user id.</summary>
    void Start(string userId);
}
