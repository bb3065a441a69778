/*
 * Counts successful loads against the number of names requested; derived steps call LoadTables on
 * entry and poll AllTablesLoaded in their updates.
 */
namespace Brindlemark.Game;

/// <summary>A step that loads a list of tables. One that cannot be loaded ends the run.</summary>
public abstract class TableLoadingProcedure : ProcedureBase
{
    private int tableCount;

    public override bool UseNativeDialog => true;

    protected int LoadedTables { get; private set; }

    /// <summary>
    /// Also true before LoadTables has run, as 0 == 0. A failed table is not counted: with five
    /// names and one failure it stays at 4 and false.
    /// </summary>
    protected bool AllTablesLoaded => LoadedTables == tableCount;

    protected void LoadTables(IReadOnlyList<string> names, Action? eachLoaded = null)
    {
        tableCount = names.Count;
        ListenToOwn<LoadDataTableSuccessEventArgs>(e => e.UserData, _ =>
        {
            LoadedTables++;
            eachLoaded?.Invoke();
        });
        ListenToOwn<LoadDataTableFailureEventArgs>(
            e => e.UserData,
            e => Abort($"The table \"{AssetCatalog.BareName(e.DataTableAssetName)}\"", e.ErrorMessage));

        foreach (var name in names)
        {
            GameEntry.DataTable.LoadDataTable(name, AssetUtility.GetDataTableAsset(name), this);
        }

        Log.Info("end table");
    }
}
