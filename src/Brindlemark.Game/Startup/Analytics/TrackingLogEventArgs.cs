namespace Brindlemark.Game;

/// <summary>Reports for the tracking service: each event with its properties, sent in the map's order.</summary>
public sealed record TrackingLogEventArgs(IReadOnlyDictionary<AnalyticsEvent, IReadOnlyDictionary<string, object?>> logData) : GameEventArgs
{
    /// <summary>A record of one event, as every report of the game is.</summary>
    public TrackingLogEventArgs(AnalyticsEvent name, IReadOnlyDictionary<string, object?> properties)
        : this(new Dictionary<AnalyticsEvent, IReadOnlyDictionary<string, object?>> { [name] = properties })
    {
    }
}
