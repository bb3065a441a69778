/*
 * Loads the remaining tables and the daily tasks side by side, and leaves once both are complete.
 * Only the tables move the bar.
 */
namespace Brindlemark.Game;

/// <summary>Opens the loading form and loads the other tables behind it.</summary>
public sealed class ProcedurePreloadTable : TableLoadingProcedure
{
    /// <summary>
    /// A separate token keeps this load out of the base class's count, which matches on the
    /// procedure itself; one extra would push LoadedTables past the total that AllTablesLoaded
    /// compares with.
    /// </summary>
    private readonly object questRequest = new();
    private bool questsLoaded;

    protected override void OnEnter()
    {
        GameEntry.UI.OpenUIForm(UIFormId.LoadingForm, userData: false);
        Log.Info("===ProcedurePreloadTable====");
        LoadTables(PreloadConfig.PreloadDataTableNames, () => ReportProgress(LoadedTables));
        LoadQuestDatabase();
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (AllTablesLoaded && questsLoaded)
        {
            LoadedBefore = LoadedTables;
            ChangeState<ProcedureLoadMainSceneData>();
        }
    }

    private void LoadQuestDatabase()
    {
        var name = PreloadConfig.DailyTaskDatabase;
        // Table successes arrive here too, so |= keeps a true from being reset by a later one.
        Listen<LoadDataTableSuccessEventArgs>(e => questsLoaded |= e.UserData == questRequest);
        Listen<LoadDataTableFailureEventArgs>(e =>
        {
            if (e.UserData == questRequest)
            {
                Abort($"The table \"{name}\"", e.ErrorMessage);
            }
        });
        GameEntry.DataTable.LoadDataTable(name, AssetUtility.GetDataTableAsset(name), questRequest);
    }
}
