namespace Brindlemark.Game;

/// <summary>A wonder item: a levelled producer that can be upgraded as well as merged.</summary>
[TextNoteColumn]
public sealed record DRElementWonderItem(
    int Id,
    int ContentType,
    int Type,
    int WonderType,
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
    int Wonder,
    int Price,
    int Discribe,
    int ToolNum,
    int VoluntaryCoolMin, // automatic output: seconds; both bounds above 0 enable it
    int VoluntaryCoolMax,
    int VoluntaryOutput, // output row
    int OutputType, // 2 by tap, 3 for energy, 4 for energy and collected at once
    int ClickCool, // seconds to refill one charge
    int ClickOutput, // output row
    int MaxNum, // most charges stored
    int EnergyCool, // seconds
    [NumberLists('|', '_', Least = 1)] string EnergyOutput, // "outputId_percent|..."
    int UpdateInfo, // a tap opens: 1 the upgrade panel, 999 the top-level panel, -1 the energy panel
    int UpgradeCost, // diamonds
    int Upgradetarget, // -1: none
    int CollectExp, // upgrade experience per production
    int UpgradeEXP, // upgrade experience needed
    int ExtraBuy,
    [Rewards('|')] string ExtraCrystal,
    int ExtraExp,
    int EnergyUpgrade, // raises the energy cap when first obtained
    int MergeReward, // output row that a new element holds
    int Points, // output row placed the first time a merge makes it
    int Compensation,
    [Numbers('|')] string ProbabilityPoints, // "percent|outputId", tried at every merge
    int Unique, // 1: only one may stand on the board
    int Group, // above 0: the last of its group cannot be deleted
    int CompleteType, // profile progress: 1 as a wonder item, 2 as a wonder
    int LandscapeType) // 2: may be the target of an order chest
    : ChainRow(Id), IDiscoverableRow, ILockableRow
{
    public override ItemType Kind => ItemType.ElementWonderItem;

    public override int NameId => Name;

    public override int DescriptionId => Discribe;
}
