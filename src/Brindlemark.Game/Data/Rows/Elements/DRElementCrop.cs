namespace Brindlemark.Game;

/// <summary>A growth stage of a crop. Name, sprite and description may hold a second value after '|' for while it cools.</summary>
[TextNoteColumn]
public sealed record DRElementCrop(
    int Id,
    [Numbers('|', Least = 1)] string Name,
    int DiscoverName,
    int DiscoverIf,
    string Show,
    string UiShow,
    int MaxLevel,
    int Type,
    int IfMerge, // 1: equal crops merge
    [Numbers('|', Least = 2, OrNone = true)] string NextLevel, // the next stage and the merge result
    [Numbers('|', Least = 2)] string Size,
    int UnlockFunction,
    int OutputType,
    int GrowTime, // seconds; 0 or less: does not grow
    int Cool, // seconds after each harvest
    int Product, // output row of a harvest
    int ProductTimes, // harvests; -1: unlimited
    int RemoveId, // above 0: withered, and cleared with this output row
    [Numbers('|', Least = 1)] string Discribe,
    int MinCount, // merging is refused while the board holds no more than this
    int UnlockSell) // the function building that must be owned to sell it
    : ElementRow(Id)
{
    public override ItemType Kind => ItemType.ElementCrop;

    public override int NameId => CellText.IntAt(Name, '|', 0);

    public override int DescriptionId => CellText.IntAt(Discribe, '|', 0);

    public override int NextId => ParseNextLevel(NextLevel);
}
