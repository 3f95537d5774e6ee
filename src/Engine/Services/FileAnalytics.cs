namespace Engine;

/// <summary>The desktop's analytics: every event becomes a line of "analytics.log" in the data directory.</summary>
public sealed class FileAnalytics : IAnalyticsService
{
    private readonly AnalyticsLogFile _log;

    public FileAnalytics(string logPath) => _log = new AnalyticsLogFile(logPath);

    public string LogPath => _log.FilePath;

    public void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters = null) => _log.Append("analytics", name, parameters);

    public void CheckDependencies(Action<bool, string> onResult) => ServiceScheduler.Current.Post(() => onResult(true, "Available"));
}
