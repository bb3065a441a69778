namespace Brindlemark.Game;

/// <summary>A report for the attribution service.</summary>
public sealed record AttributionLogEventArgs(string Name) : GameEventArgs;
