namespace Brindlemark.Game;

/// <summary>Loads assets by address, bare name or label. All content is local, so every load is done when the call returns.</summary>
public static class AssetLoadManager
{
    /// <summary>The asset, or none, with an error line, when the catalogue has no such asset of this type.</summary>
    public static T? LoadSys<T>(string key)
        where T : class
    {
        var asset = AssetCatalog.Current.Find<T>(key);
        if (asset is null)
        {
            Log.Error($"The catalogue has no {(typeof(T) == typeof(object) ? "asset" : typeof(T).Name)} '{key}'.");
        }

        return asset;
    }

    public static Task<T?> LoadAssetAsync<T>(string key, Action<T?>? callback = null)
        where T : class
    {
        var asset = LoadSys<T>(key);
        callback?.Invoke(asset);
        return Task.FromResult(asset);
    }

    /// <summary>A load of the key; finished at once, and failed when the catalogue has no such asset.</summary>
    public static LoadHandle<T> LoadHandleOf<T>(string key)
        where T : class => new(Task.FromResult(LoadSys<T>(key)));

    /// <summary>Yields the handle's result, none when the load failed.</summary>
    public static async Task<T?> Load<T>(string key)
        where T : class => await LoadHandleOf<T>(key);

    /// <summary>Readies the catalogue; it serves every asset from the game's own files, so this is done at once.</summary>
    public static Task InitializeAsync()
    {
        _ = AssetCatalog.Current;
        return Task.CompletedTask;
    }

    /// <summary>Answers the asset itself; it makes no copy.</summary>
    public static Task<T?> InstantiateAssetAsync<T>(string key)
        where T : class => LoadAssetAsync<T>(key);

    public static Task<List<T>> LoadAssetsByLabel<T>(string label, Action<T>? eachLoaded = null)
        where T : class => Task.FromResult(LoadAssets(label, eachLoaded));

    /// <summary>Builds a scene; the answer is <see cref="LoadedScene.None"/> when the key names none.</summary>
    public static Task<LoadedScene> LoadScene(string key, LoadSceneMode mode) => Task.FromResult(
        LoadSys<SceneAsset>(key) is { } scene
            ? SceneLoadManager.Instance.Build(AssetCatalog.BareName(key), scene, mode)
            : LoadedScene.None);

    public static Task OnlyLoadScene(string key, LoadSceneMode mode) => LoadScene(key, mode);

    public static void UnloadScene(LoadedScene scene) => scene.Unload();

    /// <summary>Set and read by whoever wants to mark a load under way; the loads themselves do not use it.</summary>
    public static bool CurrentlyLoading { get; set; }

    /// <summary>Everything is shipped with the game, so there is nothing to download; done at once.</summary>
    public static Task DownloadDependencies(string key) => Task.CompletedTask;

    /// <summary>Assets stay loaded for the whole run, so handing one back changes nothing.</summary>
    public static void ReleaseAsset<T>(T? asset)
        where T : class
    {
    }

    /// <summary>Takes back what <see cref="InstantiateObject"/> made.</summary>
    public static void ReleaseInstance(Node? instance) => instance?.Destroy();

    /// <summary>Every asset of this type that carries the label.</summary>
    public static List<T> LoadAssets<T>(string label, Action<T>? eachLoaded = null)
        where T : class
    {
        var assets = AssetCatalog.Current.AddressesOf(label).Select(AssetCatalog.Current.Find<T>).OfType<T>().ToList();
        assets.ForEach(asset => eachLoaded?.Invoke(asset));
        return assets;
    }

    /// <summary>Builds the template of that key at a world position.</summary>
    public static Node? InstantiateObject(string key, Vector3 position = default, float rotation = 0)
    {
        var instance = LoadSys<Template>(key)?.Instantiate(position);
        instance?.Rotation = rotation;
        return instance;
    }
}
