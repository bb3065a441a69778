namespace Brindlemark.Game;

/// <summary>The new-player sale opened or ended.</summary>
public sealed record FreshManSaleEventArgs(bool isOpen) : GameEventArgs;
