namespace Brindlemark.Game;

/// <summary>Every row type by table name, and where the tables lie.</summary>
public static class TableCatalog
{
    public const string PlotFolder = "PlotLanguage";

    private const string RowTypePrefix = "DR";

    /// <summary>A row type is named "DR" followed by the name of its table.</summary>
    public static IReadOnlyDictionary<string, Type> RowTypes { get; } = typeof(TableCatalog).Assembly.GetExportedTypes()
        .Where(type => type.IsSubclassOf(typeof(DataRow)) && type.Name.StartsWith(RowTypePrefix, StringComparison.Ordinal))
        .ToDictionary(type => type.Name[RowTypePrefix.Length..]);

    /// <summary>The row types that no table of the game uses.</summary>
    public static IReadOnlySet<Type> Unused { get; } = new HashSet<Type>
    {
        typeof(DRAreaUnlock), typeof(DRMergeElements), typeof(DRDailyBonusProducts), typeof(DRbuilding), typeof(DRbuildingItem),
        typeof(DRbuildingItemMaxLevel), typeof(DRbuildingResource),
    };

    /// <summary>The sub-folder of a table: that of its pass, or empty.</summary>
    public static string FolderOf(string tableName) =>
        tableName.Contains(nameof(ActivityType.EnergyPass), StringComparison.Ordinal) ? nameof(ActivityType.EnergyPass)
        : tableName.Contains(nameof(ActivityType.MergePass), StringComparison.Ordinal) ? nameof(ActivityType.MergePass)
        : "";
}
