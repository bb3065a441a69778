namespace Brindlemark.Game;

/// <summary>A pack of the merge pass.</summary>
public sealed record DRMergePassProducts(
    int Id,
    [Rewards(';')] string Content,
    string ProductId,
    string ProductType,
    int Discount,
    float Price,
    string Icon,
    string Remark)
    : PackRow(Id);
