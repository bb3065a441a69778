namespace Brindlemark.Game;

/// <summary>The player's castle step has been set.</summary>
public sealed record UnLockCastleArgs : GameEventArgs;
