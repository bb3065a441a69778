/*
 * Supplies one level of a merge chain and leaves the base rows to parse NextLevel and Size:
 * "0|205" gives NextId 205, while "-1" gives 0, the last level.
 */
namespace Brindlemark.Game;

/// <summary>A castle item, asked for by story tasks and special orders.</summary>
public sealed record DRElementCastleItem(
    int Id,
    int ContentType,
    int Type,
    int Name,
    int DiscoverName,
    int DiscoverIf,
    string DiscoverIcon,
    int DiscoverInfo,
    string Show,
    string UiShow,
    int Level,
    int Unlock,
    int LockTime,
    int UserExp,
    string ExtraReward,
    [Numbers('|', Least = 2, OrNone = true)] string NextLevel,
    [Numbers('|', Least = 2)] string Size,
    int Price,
    int Discribe,
    int ToolNum,
    int ExtraBuy)
    : ChainRow(Id), IDiscoverableRow, ILockableRow
{
    /// <summary>
    /// Key pairs this with Id, so equal ids in two element tables stay distinct.
    /// </summary>
    public override ItemType Kind => ItemType.ElementCastleItem;

    public override int NameId => Name;

    public override int DescriptionId => Discribe;
}
