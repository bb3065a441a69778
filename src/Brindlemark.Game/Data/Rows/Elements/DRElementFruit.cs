namespace Brindlemark.Game;

/// <summary>A fruit, consumed by a tap.</summary>
public sealed record DRElementFruit(
    int Id,
    int Type, // 1 apple, 2 honey
    [Number] string Name,
    string Show,
    string UiShow,
    int Level,
    int UserExp,
    [Number(OrNone = true)] string NextLevel, // a bare id, or "-1"
    [Numbers('|', Least = 2)] string Size,
    int UnlockFunction,
    int Reward, // output row; -1: none
    int EnertyReward, // -1: none
    int Discribe,
    int ToolNum)
    : ChainRow(Id)
{
    public override ItemType Kind => ItemType.ElementFruit;

    public override int NameId => CellText.Int(Name);

    public override int DescriptionId => Discribe;

    public override (int Width, int Height) Footprint => (1, 1);

    public override int NextId => CellText.IsNone(NextLevel) ? 0 : CellText.Int(NextLevel);
}
