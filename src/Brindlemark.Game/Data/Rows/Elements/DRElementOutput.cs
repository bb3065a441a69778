namespace Brindlemark.Game;

/// <summary>What a production costs and yields. A resource building has one variant and one value per production.</summary>
public sealed record DRElementOutput(
    int Id,
    [Numbers('|')] string Score, // budgets joined by '|'
    [Outputs] string OutPut, // variants joined by '|', each "id,weight,score,kind;..."
    [Numbers(';')] string EnertyCost, // values joined by ';'
    [Numbers(';')] string UserExp, // values joined by ';'
    [Decimals(';')] string ProduceTime, // seconds, values joined by ';'
    int RemoveReward, // the chest left by an exhausted resource building
    double BoxProbability,
    string BoxReward)
    : DataRow(Id)
{
    /// <summary>How many times a resource building with this row produces.</summary>
    public int ProductionCount => EnertyCost.AsSpan().Count(';') + 1;

    /// <summary>The experience for clearing an exhausted resource building.</summary>
    public int RemovalExp => CellText.Int(UserExp.AsSpan(UserExp.LastIndexOf(';') + 1));

    public int EnergyAt(int production = 0) => CellText.IntAt(EnertyCost, ';', production);

    public int ExpAt(int production = 0) => CellText.IntAt(UserExp, ';', production);

    public float SecondsAt(int production = 0) => CellText.Float(CellText.Field(ProduceTime, ';', production));

    /// <summary>The score that a roll's draws must reach.</summary>
    public int BudgetAt(int production = 0) => CellText.IntAt(Score, '|', production);

    /// <summary>What a roll draws from.</summary>
    public OutputEntry[] EntriesAt(int production = 0) =>
        [.. CellText.Split(CellText.Field(OutPut, '|', production).ToString(), ';').Select(OutputEntry.Parse)];
}
