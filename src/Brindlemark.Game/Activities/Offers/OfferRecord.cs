namespace Brindlemark.Game;

/// <summary>A pack that can be taken.</summary>
/// <param name="ProductId">The key under which its takings are reported and counted.</param>
/// <param name="Icons">Pictures for the first contents, in place of the items' own.</param>
/// <param name="Price">The price as shown, in whole hundredths.</param>
public sealed record OfferRecord(
    string ProductId, int Id, IReadOnlyList<RewardEntry> Content, IReadOnlyList<string> Icons, int Discount = 0, int Price = 0)
{
    public static OfferRecord Of(PackRow row) => new(
        row.ProductId, row.Id, RewardEntry.ParseList(row.Content, ';'), CellText.Split(row.Icon, ';'), row.Discount, (int)(row.Price * 100));

    public Sprite? PictureAt(int index) => Icons.ElementAtOrDefault(index) is { Length: > 0 } icon
        ? Kit.Sprite(icon)
        : GameEntry.UtilityTools.LoadRewardSprite(Content[index].Type, Content[index].Id);
}
