namespace Brindlemark.Game;

/// <summary>The experience to show, after every level-up check.</summary>
public sealed record UpdateUserExpEventArgs(int CurExp, int MaxExp) : GameEventArgs;
