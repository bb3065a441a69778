namespace Brindlemark.Game;

/// <summary>A pack of the tiered gift.</summary>
public sealed record DRSaleGiftProducts(
    int Id,
    [Rewards(';')] string Content,
    string ProductId,
    string ProductType,
    int Discount,
    float Price,
    string Icon,
    string Remark,
    int Limit,
    string Bg)
    : PackRow(Id);
