namespace Brindlemark.Game;

/// <summary>A chest, opened for a rolled set of elements.</summary>
public sealed record DRElementBox(
    int Id,
    int BoxType, // the building chain it belongs to
    int Name,
    int DiscoverName,
    int DiscoverIf,
    int BoxQuality,
    string DiscoverIcon,
    int DiscoverInfo,
    string Show, // "sprite" or "sprite|badge"
    string UiShow,
    int IsMerge,
    int MrergeBox, // the chest that a merge makes
    [NumberLists('|', '_', Least = 2)] string Product, // groups joined by '|': "textId_outputId"
    [NumberLists('|', '_', Least = 3)] string AssuranceOutPut, // guaranteed contents: "id_kind_count|..."
    [Numbers('|', Least = 2)] string Size,
    int UserExp,
    int Discribe,
    int ToolNum,
    int ElementUnlock, // 1: rolls leave out undiscovered and completed chains
    int RewardCount) // above 0: opens by itself, so many a tap; below 0: also empties itself
    : ElementRow(Id), IDiscoverableRow
{
    public override ItemType Kind => ItemType.ElementBox;

    public override int NameId => Name;

    public override int DescriptionId => Discribe;

    public override (int Width, int Height) Footprint => (1, 1);

    public override int NextId => IsMerge != 0 ? Math.Max(MrergeBox, 0) : 0;

    /// <summary>The output row of each group of contents.</summary>
    public int[] OutputIds => [.. CellText.Split(Product, '|').Select(group => CellText.IntAt(group, '_', 1))];

    /// <summary>The contents added on top of the rolled ones.</summary>
    public RewardEntry[] Guaranteed =>
    [
        .. CellText.Split(AssuranceOutPut, '|')
            .Select(entry => CellText.Ints(entry, '_'))
            .Select(fields => new RewardEntry((ItemType)fields[1], fields[0], fields[2])),
    ];
}
