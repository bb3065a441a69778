namespace Brindlemark.Game;

/// <summary>A pack was granted, so the diamond shop lists its goods again.</summary>
public sealed record RefreshDiamondShopItemEventArgs : GameEventArgs;
