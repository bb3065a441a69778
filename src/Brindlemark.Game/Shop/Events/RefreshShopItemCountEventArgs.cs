namespace Brindlemark.Game;

/// <summary>A good's buy count changed.</summary>
public sealed record RefreshShopItemCountEventArgs : GameEventArgs;
