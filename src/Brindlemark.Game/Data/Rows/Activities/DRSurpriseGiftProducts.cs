namespace Brindlemark.Game;

/// <summary>A pack of the surprise gift.</summary>
public sealed record DRSurpriseGiftProducts(
    int Id,
    [Rewards(';')] string Content,
    string ProductId,
    string ProductType,
    int Discount,
    float Price,
    string Icon,
    string Remark)
    : PackRow(Id);
