namespace Brindlemark.Game;

/// <summary>Loads groups of tables on demand. Each table is requested at most once a run, so a failed one stays pending.</summary>
public sealed class ConfigPreload
{
    private const string TableKind = "data table";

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

    /// <summary>Reads a configuration file into <see cref="GameEntry.Config"/>.</summary>
    public void LoadConfig(string configName) => LoadTexts(GameEntry.Config, "config", AssetUtility.GetConfigAsset(configName));

    /// <summary>Reads a dictionary in the framework's own language.</summary>
    public void LoadDictionary(string dictionaryName) =>
        LoadTexts(GameEntry.Localization.Dictionary, "dictionary", AssetUtility.GetDictionaryAsset(dictionaryName, fromBytes: false));

    /// <summary>Only marks the name as pending: no table comes from the network.</summary>
    public void LoadNetDataTable(string url, string tableName) => isAssetLoaded[tableName] = false;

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

    private void LoadTexts(KeyedTexts texts, string kind, string asset)
    {
        isAssetLoaded[asset] = false;
        texts.ReadData(asset, () => OnLoaded(kind, asset), message => OnFailed(kind, asset, message));
    }

    private void OnLoadDataTableSuccess(LoadDataTableSuccessEventArgs e)
    {
        if (e.UserData == this)
        {
            OnLoaded(TableKind, e.DataTableAssetName);
        }
    }

    private void OnLoadDataTableFailure(LoadDataTableFailureEventArgs e)
    {
        if (e.UserData == this)
        {
            OnFailed(TableKind, e.DataTableAssetName, e.ErrorMessage);
        }
    }

    private void OnLoaded(string kind, string asset)
    {
        isAssetLoaded[asset] = true;
        CheckState();
        Log.Info($"Load {kind} '{asset}' OK.");
    }

    private static void OnFailed(string kind, string asset, string message) =>
        Log.Error($"Can not load {kind} '{asset}' from '{asset}' with error message '{message}'.");
}
