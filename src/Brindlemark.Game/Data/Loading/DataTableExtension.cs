namespace Brindlemark.Game;

/// <summary>Starts table reads by name. The outcome arrives later as a table-load success or failure event.</summary>
public static class DataTableExtension
{
    /// <summary>
    /// Reads an asset into the table that a name stands for. "Name_Part" adds its rows to the table "Name" when that exists.
    /// A name that stands for no table is ignored, and no event follows.
    /// </summary>
    public static void LoadDataTable(this DataTableComponent store, string? tableName, string assetName, object? userData)
    {
        var parts = CellText.Split(tableName, '_');
        if (parts.Length is not (1 or 2) || !TableCatalog.RowTypes.TryGetValue(parts[0], out var rowType))
        {
            return;
        }

        var table = store.GetDataTable(rowType) ?? store.CreateDataTable(rowType, parts.Length == 2 ? string.Concat(parts) : "");
        store.ReadData(table, assetName, userData);
    }

    /// <summary>Reads a plot's captions into a table named after the plot. Ask <see cref="HasPlotLanguage"/> first.</summary>
    public static void LoadPlotLanguage(this DataTableComponent store, string? plotName, string assetName, object? userData)
    {
        if (!string.IsNullOrEmpty(plotName))
        {
            store.ReadData(store.CreateDataTable(typeof(DRPlotLanguage), plotName), assetName, userData);
        }
    }

    public static bool HasPlotLanguage(this DataTableComponent store, string? plotName) =>
        !string.IsNullOrEmpty(plotName) && store.HasDataTable(typeof(DRPlotLanguage), plotName);
}
