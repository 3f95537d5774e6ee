using System.Text.Json;
using Engine;

namespace Game;

/// <summary>
/// The keys of the outside services: the ad SDK key, the three ad unit ids, the attribution developer key and the
/// app's store id. They belong to a deployment, not to the repository: a release puts them in
/// <see cref="FILE_NAME"/> in the content folder (never committed), and without that file the game runs on the
/// placeholders of <see cref="Local"/>, which the local stand-in services accept.
/// </summary>
public sealed record ServiceKeys
{
    public const string FILE_NAME = "service-keys.json";

    public string AdSdkKey { get; init; } = "";
    public string RewardedAdUnitId { get; init; } = "";
    public string InterstitialAdUnitId { get; init; } = "";
    public string BannerAdUnitId { get; init; } = "";
    public string AttributionDevKey { get; init; } = "";
    public string AppStoreId { get; init; } = "";

    /// <summary>Placeholders naming the local stand-ins; no real key.</summary>
    public static readonly ServiceKeys Local = new()
    {
        AdSdkKey = "local-sdk",
        RewardedAdUnitId = "local-rewarded",
        InterstitialAdUnitId = "local-interstitial",
        BannerAdUnitId = "local-banner",
        AttributionDevKey = "local-attribution",
        AppStoreId = "local-app",
    };

    /// <summary>The deployment's keys, or <see cref="Local"/> when it gives none; a damaged file is logged and not used.</summary>
    public static ServiceKeys Load()
    {
        var path = ContentPaths.Combine(FILE_NAME);
        if (!File.Exists(path)) return Local;
        try
        {
            var keys = JsonSerializer.Deserialize<ServiceKeys>(File.ReadAllBytes(path), SaveJson.Options);
            if (keys != null) return Complete(keys);
            Log.Error($"{path} holds no service keys; the local placeholders are used.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"Could not read the service keys in {path} ({e.Message}); the local placeholders are used.");
        }
        return Local;
    }

    // A key the file leaves out keeps its placeholder, so one missing id never turns into an empty one.
    private static ServiceKeys Complete(ServiceKeys keys) => new()
    {
        AdSdkKey = Or(keys.AdSdkKey, Local.AdSdkKey),
        RewardedAdUnitId = Or(keys.RewardedAdUnitId, Local.RewardedAdUnitId),
        InterstitialAdUnitId = Or(keys.InterstitialAdUnitId, Local.InterstitialAdUnitId),
        BannerAdUnitId = Or(keys.BannerAdUnitId, Local.BannerAdUnitId),
        AttributionDevKey = Or(keys.AttributionDevKey, Local.AttributionDevKey),
        AppStoreId = Or(keys.AppStoreId, Local.AppStoreId),
    };

    private static string Or(string? value, string placeholder) => string.IsNullOrEmpty(value) ? placeholder : value;
}
