namespace Engine;

/// <summary>
/// The platform services of the running engine, by kind (null when none is installed). Hosts install them as
/// runtime services (<see cref="Runtime.SetService{T}"/>); <see cref="InstallLocalDefaults"/> installs the desktop's
/// local stand-ins, and every headless host gets them when it is created.
/// </summary>
public static class Services
{
    public const string CLOUD_FOLDER = "cloud";
    public const string ANALYTICS_LOG = "analytics.log";

    public static ICloudStore? Cloud => Get<ICloudStore>();
    public static IGameServices? GameServices => Get<IGameServices>();
    public static IAnalyticsService? Analytics => Get<IAnalyticsService>();
    public static IAttributionService? Attribution => Get<IAttributionService>();
    public static IAdService? Ads => Get<IAdService>();
    public static IPurchaseService? Purchases => Get<IPurchaseService>();
    public static IRateService? Rate => Get<IRateService>();

    /// <summary>
    /// Installs the local stand-ins on the running engine: a cloud folder and the analytics log in
    /// <paramref name="dataDirectory"/>, a local player, simulated ads and purchases, a logging rate dialog. The URL
    /// opener is left to the host (<see cref="DesktopPlatformServices"/> under a window), so headless runs never
    /// start a browser.
    /// </summary>
    public static void InstallLocalDefaults(string dataDirectory)
    {
        var runtime = Runtime.Current;
        var analyticsLog = Path.Combine(dataDirectory, ANALYTICS_LOG);
        runtime.SetService<ICloudStore>(new FolderCloudStore(Path.Combine(dataDirectory, CLOUD_FOLDER)));
        runtime.SetService<IGameServices>(new LocalGameServices());
        runtime.SetService<IAnalyticsService>(new FileAnalytics(analyticsLog));
        runtime.SetService<IAttributionService>(new FileAttribution(analyticsLog));
        runtime.SetService<IAdService>(new LocalAdService());
        runtime.SetService<IPurchaseService>(new LocalPurchaseService());
        runtime.SetService<IRateService>(new LocalRateService());
    }

    private static T? Get<T>() where T : class => Runtime.Current.GetService<T>();
}
