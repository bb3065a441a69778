namespace Brindlemark.Game;

/// <summary>The form with a pack's rewards has closed.</summary>
public sealed record BuySuccessFromCloseEventArgs(string ProductId) : GameEventArgs;
