namespace Brindlemark.Game;

/// <summary>A report for the app-analytics service.</summary>
public sealed record AppAnalyticsLogEventArgs(string Name) : GameEventArgs;
