namespace Brindlemark.Game;

/// <summary>A merge item. The last level of each chain is a function building.</summary>
public sealed record DRElementItem(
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
    int Wonder, // last level only: its function-building row
    int Price,
    int Discribe,
    int ToolNum,
    int ExtraBuy, // bonus-jar price in diamonds; 0: a video jar; negative: no jars
    [Rewards('|')] string ExtraCrystal, // "type_id_count|...", granted with a jar
    int Discount, // price of the very first jar; negative: no discount
    int ExtraExp, // granted with a jar
    int Compensation) // output row paid to left-over items once the building stands
    : ChainRow(Id), IDiscoverableRow, ILockableRow
{
    public override ItemType Kind => ItemType.ElementItem;

    public override int NameId => Name;

    public override int DescriptionId => Discribe;
}
