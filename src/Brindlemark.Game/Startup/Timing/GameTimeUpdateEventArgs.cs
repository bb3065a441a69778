namespace Brindlemark.Game;

/// <summary>The game clock may have jumped: the focus is back, or the system has stalled or slept.</summary>
public sealed record GameTimeUpdateEventArgs : GameEventArgs;
