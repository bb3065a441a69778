namespace Brindlemark.Game;

/// <summary>Something happened that may unlock game systems.</summary>
/// <param name="Type">An <see cref="UnlockKind"/>.</param>
public sealed record UnLockSystemEventArgs(int Type = 0, int Param = 0) : GameEventArgs;
