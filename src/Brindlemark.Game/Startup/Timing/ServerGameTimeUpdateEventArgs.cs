namespace Brindlemark.Game;

/// <summary>The game clock has been set.</summary>
public sealed record ServerGameTimeUpdateEventArgs : GameEventArgs;
