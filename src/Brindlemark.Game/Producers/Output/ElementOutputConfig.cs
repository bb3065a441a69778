namespace Brindlemark.Game;

/// <summary>Holds the output table from the moment the board loads.</summary>
public static class ElementOutputConfig
{
    private static readonly EngineLocal<DataTable<DRElementOutput>> Table = new(() => Tables.ElementOutput);

    public static void Load() => Table.Value = Tables.ElementOutput;

    public static DRElementOutput Row(int id) => Table.Value[id];

    /// <summary>One roll of a row that has a single variant.</summary>
    public static OrderedDictionary<string, int> Roll(int id, bool checkMaxLevel = false) =>
        GameEntry.UtilityTools.GetProduceReward(Row(id), checkMaxLevel: checkMaxLevel);
}
