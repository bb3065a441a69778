namespace Brindlemark.Game;

/// <summary>The captions of the black screen, in one small table a plot.</summary>
public sealed class PlotLanguageManager : Singleton<PlotLanguageManager>
{
    public PlotLanguageManager() => GameEntry.Event.Subscribe<LoadDataTableSuccessEventArgs>(OnTableRead);

    public string TimeLineName { get; set; } = "";

    private DataTableBase? Table =>
        TimeLineName.Length == 0 ? null : GameEntry.DataTable.GetDataTable(typeof(DRPlotLanguage), TimeLineName);

    /// <summary>
    /// Makes a plot the current one, and has the runner play its scene once the captions are there. A plot read before
    /// plays at once, and is read again, which asks the runner once more.
    /// </summary>
    public void LoadPlotLanguage(string name)
    {
        TimeLineName = name;
        var asset = AssetUtility.GetPlotLanuageAsset(name);
        if (Table is { } known)
        {
            // Rows that are there already stay as they are: a scene may be showing one of them.
            GameEntry.DataTable.ReadData(known.Rows.Count == 0 ? known : new DataTable<DRPlotLanguage>(), asset, this);
            AnnounceReady();
        }
        else
        {
            GameEntry.DataTable.LoadPlotLanguage(name, asset, this);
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
