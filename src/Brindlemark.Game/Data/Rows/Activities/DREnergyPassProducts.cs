namespace Brindlemark.Game;

/// <summary>A pack of the energy pass.</summary>
public sealed record DREnergyPassProducts(
    int Id,
    [Rewards(';')] string Content,
    string ProductId,
    string ProductType,
    int Discount,
    float Price,
    string Icon,
    string Remark)
    : PackRow(Id);
