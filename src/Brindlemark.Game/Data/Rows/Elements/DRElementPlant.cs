namespace Brindlemark.Game;

/// <summary>A fruit tree or honey plant.</summary>
public sealed record DRElementPlant(
    int Id,
    int Type, // 1 fruit tree, 2 honey
    [Number] string Name,
    int DiscoverName,
    int DiscoverIf,
    string DiscoverIcon,
    int DiscoverInfo,
    string Show,
    string UiShow,
    int Level,
    int UserExp,
    [Numbers('|', Least = 2, OrNone = true)] string NextLevel,
    [Numbers('|', Least = 2)] string Size,
    int UnlockFunction,
    int OutputType, // 1 nothing, 2 by tap, 3 for energy, 4 for energy and collected at once
    int Cool, // seconds to refill one charge
    int FruitId,
    [Numbers('|')] string FruitNum, // "min|max" a tap
    int WonderId,
    [Numbers('|')] string WonderNum, // "min|max" a tap
    int MaxNum, // most charges stored
    int EnergyCool, // seconds
    int EnergyOutput, // output row
    int VoluntaryCoolMin, // automatic output: seconds; both bounds above 0 enable it
    int VoluntaryCoolMax,
    int VoluntaryOutput, // output row
    int Discribe,
    int ToolNum,
    string FruitIcon, // its sprite while a charge is ready
    int ExtraBuy,
    int ExtraExp,
    int MaxCollect, // taps until it withers
    int RemoveId, // output row of clearing it once withered
    string WitherShow)
    : ChainRow(Id), IDiscoverableRow
{
    public override ItemType Kind => ItemType.ElementPlant;

    public override int NameId => CellText.Int(Name);

    public override int DescriptionId => Discribe;

    public override (int Width, int Height) Footprint => (1, 1);
}
