namespace Brindlemark.Game;

/// <summary>The tiered gift started, continued or stopped.</summary>
public sealed record SaleGiftStateEventArgs(bool isOpen) : GameEventArgs;
