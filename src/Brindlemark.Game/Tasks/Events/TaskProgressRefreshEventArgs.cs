namespace Brindlemark.Game;

/// <summary>A merge or a tap has changed what stands on the board.</summary>
public sealed record TaskProgressRefreshEventArgs : GameEventArgs;
