namespace Brindlemark.Game;

/// <summary>Holds the table of resource buildings from the moment the board loads.</summary>
public static class ElementConfig
{
    private static readonly EngineLocal<DataTable<DRElements>?> Table = new();

    public static DataTable<DRElements>? Elements => Table.Value;

    public static void Load() => Table.Value = Tables.Elements;
}
