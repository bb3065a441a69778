namespace Brindlemark.Game;

/// <summary>Loads the board's templates by label during start-up, and serves assets by name afterwards.</summary>
public sealed class AssetPreload : MonoSingleton<AssetPreload>
{
    private readonly Dictionary<string, object> cachex = [];

    public override void Init() => Node.Persistent = true;

    /// <summary>
    /// How many assets of the preloads under way are still to come, one a frame; a host may run frames without drawing while
    /// there are any.
    /// </summary>
    public int Waiting { get; private set; }

    /// <summary>Loads one asset a frame, reporting through the scene-load events with <paramref name="userData"/>.</summary>
    public void LoadByLabel(IReadOnlyList<string> labels, object? userData) => StartRoutine(Preload(labels, userData));

    /// <summary>Loads nothing: a single label is preloaded only as part of a list.</summary>
    public void LoadByLabel<T>(string label)
    {
    }

    /// <summary>The asset of that name; one that was not preloaded is loaded now and remembered.</summary>
    public T? GetAsset<T>(string name)
        where T : class
    {
        if (cachex.GetValueOrDefault(name) is T cached)
        {
            return cached;
        }

        var asset = AssetLoadManager.LoadSys<T>(name);
        if (asset is not null)
        {
            cachex[name] = asset;
        }

        return asset;
    }

    private IEnumerable<Wait> Preload(IReadOnlyList<string> labels, object? userData)
    {
        var loaded = 0;
        var addresses = labels.SelectMany(AssetCatalog.Current.AddressesOf).Distinct().ToArray();
        Waiting += addresses.Length;
        foreach (var (index, address) in addresses.Index())
        {
            yield return Wait.NextFrame;
            Waiting--;
            if (!TryCache(address))
            {
                Waiting -= addresses.Length - index - 1;
                Log.Info("loadSceneFailEvent:");
                GameEntry.Event.Fire(this, new LoadSceneFailureEventArgs(address, "The asset cannot be loaded.", userData));
                yield break;
            }

            GameEntry.Event.Fire(this, new LoadSceneUpdateEventArgs("", ++loaded / (float)labels.Count, userData));
        }

        Log.Info("loadSceneSuccess:");
        GameEntry.Event.Fire(this, new LoadSceneSuccessEventArgs("", userData));
    }

    private bool TryCache(string address)
    {
        object? asset = null;
        Log.Guard(() => asset = AssetLoadManager.LoadSys<object>(address));
        if (asset is not null)
        {
            cachex.TryAdd(AssetCatalog.BareName(address), asset);
        }

        return asset is not null;
    }
}
