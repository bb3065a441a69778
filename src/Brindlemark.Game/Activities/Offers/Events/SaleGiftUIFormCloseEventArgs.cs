namespace Brindlemark.Game;

/// <summary>The tiered gift's form has closed.</summary>
public sealed record SaleGiftUIFormCloseEventArgs : GameEventArgs;
