namespace Brindlemark.Game;

/// <summary>The active tasks or their progress changed.</summary>
public sealed record RefreshTaskEventArgs : GameEventArgs;
