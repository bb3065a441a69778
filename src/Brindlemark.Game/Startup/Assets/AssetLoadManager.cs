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
