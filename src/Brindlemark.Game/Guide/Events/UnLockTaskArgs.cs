namespace Brindlemark.Game;

/// <summary>The story task list should check whether it is unlocked.</summary>
public sealed record UnLockTaskArgs : GameEventArgs;
