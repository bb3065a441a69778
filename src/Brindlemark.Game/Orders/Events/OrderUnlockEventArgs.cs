namespace Brindlemark.Game;

/// <summary>The order board has just been unlocked.</summary>
public sealed record OrderUnlockEventArgs : GameEventArgs;
