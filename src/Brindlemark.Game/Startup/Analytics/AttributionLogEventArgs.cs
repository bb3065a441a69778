namespace Brindlemark.Game;

/// <summary>One event name for the attribution service.</summary>
public sealed record AttributionLogEventArgs(string logData) : GameEventArgs;
