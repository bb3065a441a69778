namespace Brindlemark.Game;

/// <summary>Restarts the countdown of the tiered gift's form.</summary>
public sealed record SaleGiftTimeCountDownEventArgs : GameEventArgs;
