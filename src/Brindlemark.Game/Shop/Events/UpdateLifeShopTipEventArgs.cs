namespace Brindlemark.Game;

/// <summary>The energy shop's free gift came due or was taken.</summary>
public sealed record UpdateLifeShopTipEventArgs : GameEventArgs;
