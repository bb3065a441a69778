namespace Brindlemark.Game;

/// <summary>The tiered gift's packs changed.</summary>
/// <param name="productId">The pack that was taken; "-1" at the start of a period, "0" when the tier stays.</param>
public sealed record SaleGiftUIRefreshEventArgs(string productId) : GameEventArgs;
