namespace Brindlemark.Game;

/// <summary>An item of a story character's chain.</summary>
public sealed record DRElementRoleItem(
    int Id,
    int ContentType,
    int Type, // links the chain to its character; 1 ends in the pocket watch, 2 in the magic book
    int Name,
    int DiscoverName,
    int DiscoverIf,
    string Story, // the cut-scene of its book entry
    string Show,
    string UiShow,
    int Level,
    int UserExp,
    string ExtraReward,
    [Numbers('|', Least = 2, OrNone = true)] string NextLevel,
    [Numbers('|', Least = 2)] string Size,
    int ConvertLevel,
    int Discribe,
    int ToolNum,
    int CanWorkTime) // seconds of speed-up in a new pocket watch
    : ChainRow(Id)
{
    public override ItemType Kind => ItemType.ElementRoleItem;

    public override int NameId => Name;

    public override int DescriptionId => Discribe;

    public override (int Width, int Height) Footprint => (1, 1);
}
