namespace Brindlemark.Game;

/// <summary>A game system has just been unlocked.</summary>
public sealed record UnLockSystemArgs(UnlockSystemType Type) : GameEventArgs;
