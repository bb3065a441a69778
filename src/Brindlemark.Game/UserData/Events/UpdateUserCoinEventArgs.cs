namespace Brindlemark.Game;

/// <summary>A change of coins, and the balance to show.</summary>
public sealed record UpdateUserCoinEventArgs(int curCoin, int totalCoin) : GameEventArgs;
