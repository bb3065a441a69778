namespace Brindlemark.Game;

/// <summary>Opens the loading form and loads the other tables behind it.</summary>
public sealed class ProcedurePreloadTable : TableLoadingProcedure
{
    protected override void OnEnter()
    {
        GameEntry.UI.OpenUIForm(UIFormId.LoadingForm, userData: false);
        Log.Info("===ProcedurePreloadTable====");
        LoadTables(PreloadConfig.PreloadDataTableNames, () => ReportProgress(LoadedTables));
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (AllTablesLoaded)
        {
            LoadedBefore = LoadedTables;
            ChangeState<ProcedureLoadMainSceneData>();
        }
    }
}
