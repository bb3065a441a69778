namespace Brindlemark.Game;

/// <summary>The captions of the black screen, in one small table a plot.</summary>
public sealed class PlotLanguageManager : Singleton<PlotLanguageManager>
{
    public PlotLanguageManager() => GameEntry.Event.Subscribe<LoadDataTableSuccessEventArgs>(OnTableRead);

    public string TimeLineName { get; set; } = "";

    private DataTableBase? Table =>
        TimeLineName.Length == 0 ? null : GameEntry.DataTable.GetDataTable(typeof(DRPlotLanguage), TimeLineName);

    /// <summary>Makes a plot the current one, and has the runner play its scene once the captions are there.</summary>
    public void LoadPlotLanguage(string name)
    {
        TimeLineName = name;
        if (Table?.Rows.Any() == true)
        {
            AnnounceReady();
        }
        else
        {
            var table = Table ?? GameEntry.DataTable.CreateDataTable(typeof(DRPlotLanguage), name);
            GameEntry.DataTable.ReadData(table, AssetUtility.GetPlotLanuageAsset(name), this);
        }
    }

    /// <summary>A caption of the current plot in the game's language; empty when there is none.</summary>
    public string GetMessageTxtData(int id) => (Table?.Find(id) as DRPlotLanguage)?.In(LanguageManager.Instance.CurLanguage) ?? "";

    private static void AnnounceReady() => MessageDispatcher.Instance().SendMessage(PlotEvents.TimeLineStart);

    private void OnTableRead(LoadDataTableSuccessEventArgs e)
    {
        if (e.UserData == this)
        {
            AnnounceReady();
        }
    }
}
