namespace Brindlemark.Game;

/// <summary>The player has gained a level.</summary>
public sealed record UserLevelupEventArgs(int Level, int CurExp, int MaxExp) : GameEventArgs;
