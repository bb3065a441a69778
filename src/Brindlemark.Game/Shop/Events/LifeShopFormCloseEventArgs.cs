namespace Brindlemark.Game;

/// <summary>The energy shop has closed.</summary>
public sealed record LifeShopFormCloseEventArgs : GameEventArgs;
