namespace Brindlemark.Game;

/// <summary>The board has been built.</summary>
public sealed record MapInitFinishEventArgs : GameEventArgs;
