namespace Brindlemark.Game;

/// <summary>An element has come, gone or changed its lock.</summary>
public sealed record ElementChangeEventArgs : GameEventArgs;
