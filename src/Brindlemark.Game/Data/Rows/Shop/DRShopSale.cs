namespace Brindlemark.Game;

/// <summary>A good that may be on the daily sale.</summary>
public sealed record DRShopSale(
    int Id,
    [Numbers('|')] string Sale, // "min|max" percent of the full price
    int Level, // the sale slot
    int LimitNum, // purchases a day; 0: no limit
    int ShopId)
    : DataRow(Id);
