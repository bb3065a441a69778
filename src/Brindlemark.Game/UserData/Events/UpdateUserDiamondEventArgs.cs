namespace Brindlemark.Game;

/// <summary>A change of diamonds, and the balance to show.</summary>
public sealed record UpdateUserDiamondEventArgs(int curDiamond, int totalDiamond) : GameEventArgs;
