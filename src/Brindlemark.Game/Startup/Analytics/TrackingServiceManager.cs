namespace Brindlemark.Game;

/// <summary>The game's side of the tracking service. Every call is dropped until the service has started.</summary>
public static class TrackingServiceManager
{
    private static readonly EngineLocal<Dictionary<string, object?>> WaitingProperties = new(() => []);

    private static ITrackingService? Service => SdkManager.IsTrackingInitialized ? GameEntry.Services.Tracking : null;

    public static void Track(string name, IReadOnlyDictionary<string, object?>? properties = null) =>
        Service?.Track(name, properties ?? new Dictionary<string, object?>());

    /// <summary>Sets a user property with the frame's batch; of two values for one key the later is sent.</summary>
    public static void TriggerUserPropertyUpdate(string key, object? value)
    {
        if (SdkManager.IsTrackingInitialized)
        {
            WaitingProperties.Value[key] = value;
        }
    }

    /// <summary>Sets user properties at once.</summary>
    public static void TriggerUserPropertyUpdate(IReadOnlyDictionary<string, object?> properties) => Service?.SetUserProperties(properties);

    public static void SendUserPropertyUpdate()
    {
        if (WaitingProperties.Value is { Count: > 0 } batch)
        {
            WaitingProperties.Value = [];
            TriggerUserPropertyUpdate(batch);
        }
    }

    public static void Login(string? accountId) => Service?.Login(accountId ?? "");

    public static void Logout() => Service?.Logout();
}
