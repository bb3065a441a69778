namespace Brindlemark.Game;

/// <summary>A report for the tracking service.</summary>
public sealed record TrackingLogEventArgs(AnalyticsEvent Name, IReadOnlyDictionary<string, object?> Properties) : GameEventArgs;
