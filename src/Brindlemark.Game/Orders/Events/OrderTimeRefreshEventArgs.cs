namespace Brindlemark.Game;

/// <summary>The time of the next order period changed.</summary>
public sealed record OrderTimeRefreshEventArgs : GameEventArgs;
