namespace Engine;

/// <summary>The desktop's attribution: its initialisation and start are written to the analytics log.</summary>
public sealed class FileAttribution : IAttributionService
{
    private readonly AnalyticsLogFile _log;

    public FileAttribution(string logPath) => _log = new AnalyticsLogFile(logPath);

    // The developer key is a credential of the deployment, so only the app id reaches the log.
    public void Initialize(string devKey, string appId)
        => _log.Append("attribution", "initialize", new Dictionary<string, object> { ["appId"] = appId });

    public void Start(string userId)
        => _log.Append("attribution", "start", userId.Length > 0 ? new Dictionary<string, object> { ["customerUserId"] = userId } : null);
}
