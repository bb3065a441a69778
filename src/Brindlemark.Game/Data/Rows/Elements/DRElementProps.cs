namespace Brindlemark.Game;

/// <summary>A prop: coins, diamonds, magic hammers, gems, tools or wonder points.</summary>
public sealed record DRElementProps(
    int Id,
    int Type, // the family: 1 coin, 2 diamond, 3 magic hammer, 4 gem, 5 tool, 6 wonder point
    int Name,
    int Level,
    int DiscoverName,
    int DiscoverIf,
    string DiscoverIcon,
    int DiscoverInfo,
    string Show,
    string UiShow,
    [Numbers('|', Least = 2, OrNone = true)] string NextLevel,
    int Unlock, // 1: a tap collects it
    int Num, // the amount collected, or a hammer's uses
    [Numbers('|', Least = 2)] string Size,
    int UserExp,
    int Discribe,
    int ToolNum,
    int WonderPointsReward, // hammers: the prop added to the building's reward
    int WonderPointsRewardMin,
    int WonderPointsRewardMax,
    int ExtraBuy) // bonus-jar price in diamonds
    : ChainRow(Id), IDiscoverableRow
{
    public override ItemType Kind => ItemType.ElementProp;

    public override int NameId => Name;

    public override int DescriptionId => Discribe;

    public bool IsCollectable => Unlock == 1;
}
