namespace Brindlemark.Game;

/// <summary>Something happened that may unlock shop goods.</summary>
/// <param name="type">A <see cref="ShopUnlockKind"/>.</param>
public sealed record TriggerShopUnlockEventArgs(int type = 0, string parmas = "") : GameEventArgs;
