namespace Engine;

/// <summary>The analytics service: named events with optional parameters, and a start-up dependency check.</summary>
public interface IAnalyticsService
{
    void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters = null);

    /// <summary>Checks that the service can run; the callback gets whether it can and the reported status, later, on the main thread.</summary>
    void CheckDependencies(Action<bool, string> onResult);
}
