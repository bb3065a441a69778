namespace Brindlemark.Game;

/// <summary>A bought item, which pays out on a timer.</summary>
[TextNoteColumn]
public sealed record DRElementBuy(
    int Id,
    int ContentType,
    int Type,
    int Name,
    int DiscoverName,
    int DiscoverIf,
    int ShopTab,
    string Show,
    string UiShow,
    int Level,
    [Rewards(';')] string ExtraReward, // held at once when placed: "type_id_count;..."
    [Numbers('|', Least = 2, OrNone = true)] string NextLevel,
    [Numbers('|', Least = 2)] string Size,
    int Discribe, // takes the hours and the count as arguments
    int ProductCD, // seconds between payouts
    [Rewards(';')] string ProductNum, // the payout: "type_id_count;..."
    int DeleteIf) // 1: may be removed
    : ChainRow(Id)
{
    public override ItemType Kind => ItemType.ElementBuy;

    public override int NameId => Name;

    public override int DescriptionId => Discribe;

    public override (int Width, int Height) Footprint => (1, 1);
}
