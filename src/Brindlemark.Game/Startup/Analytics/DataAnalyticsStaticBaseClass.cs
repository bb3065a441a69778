namespace Brindlemark.Game;

/// <summary>Where the game reports what the player does. Reporting returns at once and never fails.</summary>
public static class DataAnalyticsStaticBaseClass
{
    public static void LogTrackingEvent(AnalyticsEvent name, params (string Key, object? Value)[] properties) =>
        LogTrackingEvent(name, properties.ToDictionary());

    public static void LogTrackingEvent(AnalyticsEvent name, IReadOnlyDictionary<string, object?> properties) =>
        GameEntry.Event.Fire(null, new TrackingLogEventArgs(name, properties));

    /// <summary>Sends straight to the tracking service, past the event pool and the hub's checks.</summary>
    public static void LogTrackingEventNew(AnalyticsEvent name, IReadOnlyDictionary<string, object?> properties) =>
        TrackingServiceManager.Track(name.ToString(), properties);
}
