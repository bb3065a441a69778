using System.Text.Json;
using Brindlemark.Game;

namespace Brindlemark.Services;

/// <summary>Stands in for all three analytics services: each call becomes a line in a local file of bounded size.</summary>
public sealed class AnalyticsLog(string folder, TimeProvider clock, string distinctId)
    : ITrackingService, IAppAnalyticsService, IAttributionService
{
    public const string FileName = "analytics.log";

    /// <summary>A full log replaces the one before it, so the two together stay near twice this size.</summary>
    public const int MaxBytes = 512 * 1024;

    public string DistinctId => distinctId;

    public void Track(string name, IReadOnlyDictionary<string, object?> properties) => Write("track", name, properties);

    public void SetUserProperties(IReadOnlyDictionary<string, object?> properties) => Write("user", "properties", properties);

    public void Login(string accountId) => Write("user", "login", accountId);

    public void Logout() => Write("user", "logout");

    public void LogEvent(string name, IReadOnlyList<KeyValuePair<string, object?>> parameters) =>
        Write("app", name, parameters.Count > 0 ? parameters.ToDictionary() : null);

    public void ReportError(CrashReport report) => Write("app", "error", report);

    public void SendEvent(string name) => Write("attribution", name);

    void ITrackingService.Start() => Write("track", "start");

    bool IAppAnalyticsService.Start() => true;

    void IAttributionService.Start(string customerUserId) => Write("attribution", "start", customerUserId);

    private void Write(string service, string name, object? details = null)
    {
        var line = $"{clock.GetUtcNow():u} {service} {name} {(details is null ? "" : JsonSerializer.Serialize(details))}";
        var file = new FileInfo(Path.Combine(folder, FileName));
        try
        {
            Directory.CreateDirectory(folder);
            if (file.Exists && file.Length > MaxBytes)
            {
                File.Move(file.FullName, file.FullName + ".old", overwrite: true);
            }

            File.AppendAllText(file.FullName, line.TrimEnd() + "\n");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A lost line is not worth an error, and an error would come straight back here as a crash report.
        }
    }
}
