namespace Brindlemark.Game;

/// <summary>The service that takes milestone events and crash reports.</summary>
public interface IAppAnalyticsService
{
    /// <summary>Starts the service; false when it cannot run here.</summary>
    bool Start();

    void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object?>> parameters);

    void ReportError(CrashReport report);
}
