namespace Brindlemark.Game;

/// <summary>The tracking service has started, or the focus is back: time to send the user properties.</summary>
public sealed record TrackingInitFinishEventArgs : GameEventArgs;
