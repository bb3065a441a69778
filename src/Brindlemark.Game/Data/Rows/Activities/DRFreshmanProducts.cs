namespace Brindlemark.Game;

/// <summary>A pack of the new-player sale.</summary>
public sealed record DRFreshmanProducts(
    int Id,
    [Rewards(';')] string Content,
    string ProductId,
    string ProductType,
    int Discount,
    float Price,
    string Icon,
    string Remark)
    : PackRow(Id);
