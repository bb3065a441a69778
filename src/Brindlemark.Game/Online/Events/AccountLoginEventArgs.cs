namespace Brindlemark.Game;

/// <summary>An account was bound.</summary>
public sealed record AccountLoginEventArgs : GameEventArgs;
