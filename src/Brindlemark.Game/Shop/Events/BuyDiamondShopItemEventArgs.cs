namespace Brindlemark.Game;

/// <summary>Asks the diamond shop to take a good.</summary>
public sealed record BuyDiamondShopItemEventArgs(DRShop drShop) : GameEventArgs;
