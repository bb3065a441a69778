namespace Brindlemark.Game;

/// <summary>Loads groups of tables on demand. Each table is requested at most once a run, so a failed one stays pending.</summary>
public sealed class ConfigPreload
{
    private static readonly EngineLocal<ConfigPreload> Current = new(() => new ConfigPreload());

    private readonly OrderedDictionary<string, LoadInfo> pendingGroups = [];
    private readonly Dictionary<string, bool> isAssetLoaded = [];

    private ConfigPreload()
    {
        EventPool.Current.Subscribe<LoadDataTableSuccessEventArgs>(OnLoadDataTableSuccess);
        EventPool.Current.Subscribe<LoadDataTableFailureEventArgs>(OnLoadDataTableFailure);
    }

    public static ConfigPreload Instance => Current.Value;

    /// <summary>Registers a group and starts its reads. When its tables are all in already, the callback runs inside this call.</summary>
    /// <exception cref="ArgumentException">A group with that key is still pending.</exception>
    public void PreloadResourcesList(string key, IReadOnlyList<string> tableNames, Action? callback, string subFolder = "")
    {
        pendingGroups.Add(key, new LoadInfo(tableNames, callback, subFolder));
        foreach (var tableName in tableNames)
        {
            LoadDataTable(tableName, subFolder);
        }

        CheckState();
    }

    /// <summary>Requests a table unless it was requested before.</summary>
    public void LoadDataTable(string tableName, string subFolder = "")
    {
        var asset = AssetOf(tableName, subFolder);
        if (isAssetLoaded.TryAdd(asset, false))
        {
            DataTableComponent.Current.LoadDataTable(tableName, asset, this);
        }
    }

    /// <summary>Completes every pending group whose tables are all in.</summary>
    public void CheckState()
    {
        foreach (var (key, group) in pendingGroups.ToArray())
        {
            if (IsComplete(group) && pendingGroups.Remove(key))
            {
                group.Callback?.Invoke();
            }
        }
    }

    private static string AssetOf(string tableName, string subFolder) => AssetUtility.GetDataTableAsset(tableName, true, subFolder);

    private bool IsComplete(LoadInfo group) =>
        group.TableNames.All(name => isAssetLoaded.GetValueOrDefault(AssetOf(name, group.SubFolder)));

    private void OnLoadDataTableSuccess(object? sender, LoadDataTableSuccessEventArgs e)
    {
        if (e.UserData == this)
        {
            isAssetLoaded[e.DataTableAssetName] = true;
            CheckState();
            Log.Info($"Load data table '{e.DataTableAssetName}' OK.");
        }
    }

    private void OnLoadDataTableFailure(object? sender, LoadDataTableFailureEventArgs e)
    {
        if (e.UserData == this)
        {
            var asset = e.DataTableAssetName;
            Log.Error($"Can not load data table '{asset}' from '{asset}' with error message '{e.ErrorMessage}'.");
        }
    }
}
