namespace Brindlemark.Game;

/// <summary>Events for the app-analytics service by name, each with its parameters.</summary>
public sealed record AppAnalyticsLogEventArgs(IReadOnlyDictionary<string, IReadOnlyList<KeyValuePair<string, object?>>> logData) : GameEventArgs
{
    /// <summary>A record of one event without parameters, as the milestones are.</summary>
    public AppAnalyticsLogEventArgs(string name)
        : this(new Dictionary<string, IReadOnlyList<KeyValuePair<string, object?>>> { [name] = [] })
    {
    }
}
