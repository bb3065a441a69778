namespace Brindlemark.Game;

/// <summary>Goods were drawn or unlocked.</summary>
/// <param name="Type">0 for the catalogue, 1 for the daily sale.</param>
public sealed record RefreshShopEventArgs(int Type) : GameEventArgs;
