namespace Brindlemark.Game;

/// <summary>
/// Serves the framework's requests for tables, forms, sounds and scenes: one a frame, strictly in the order they were made.
/// The order in which forms open depends on that.
/// </summary>
public sealed class AssetResourceComponent : IAssetLoader
{
    private const string AddressPrefix = "Assets/";

    private readonly Queue<(string Address, Action<object> Loaded, Action<string> Failed)> requests = new();
    private readonly Dictionary<string, object> cachedAssets = [];
    private readonly Dictionary<string, LoadedScene> addedScenes = [];

    public AssetResourceComponent() => GameEngine.Current.On(FramePhase.Assets, ServeNext);

    public int LoadWaitingAssetCount => requests.Count;

    public void LoadAsset(string address, Action<object> loaded, Action<string> failed)
    {
        if (string.IsNullOrEmpty(address))
        {
            failed("Asset name is invalid.");
        }
        else if (!IsAddress(address))
        {
            failed($"Asset name '{address}' is invalid.");
        }
        else
        {
            requests.Enqueue((address, loaded, failed));
        }
    }

    /// <summary>Asks for an asset that is a file's bytes, such as a table.</summary>
    public void LoadBinary(string address, Action<byte[]> loaded, Action<string> failed)
    {
        if (string.IsNullOrEmpty(address))
        {
            failed("Binary asset name is invalid.");
        }
        else if (!IsAddress(address))
        {
            failed($"Binary asset name '{address}' is invalid.");
        }
        else
        {
            LoadAsset(address, Read, failed);
        }

        void Read(object asset)
        {
            if (asset is byte[] bytes)
            {
                loaded(bytes);
            }
            else
            {
                failed($"Binary asset '{address}' is not exist.");
            }
        }
    }

    /// <summary>Adds a scene's objects to the present ones.</summary>
    public void LoadScene(string address, Action loaded, Action<string> failed)
    {
        if (string.IsNullOrEmpty(address))
        {
            failed("Scene asset name is invalid.");
        }
        else if (!IsAddress(address) || !address.EndsWith(AssetUtility.SceneExtension, StringComparison.Ordinal))
        {
            failed($"Scene asset name '{address}' is invalid.");
        }
        else
        {
            LoadAsset(address, Add, _ => failed("Can not load this scene from asset database."));
        }

        void Add(object scene)
        {
            addedScenes[address] =
                SceneLoadManager.Instance.Build(AssetCatalog.BareName(address), (SceneAsset)scene, LoadSceneMode.Additive);
            loaded();
        }
    }

    /// <summary>Removes what <see cref="LoadScene"/> has added; any other address is ignored.</summary>
    public void UnloadScene(string address, Action unloaded)
    {
        if (addedScenes.Remove(address, out var scene))
        {
            scene.Unload();
            unloaded();
        }
    }

    /// <summary>The size of what <see cref="LoadBinary"/> would answer; -1 when there is no such file.</summary>
    public int GetBinaryLength(string address) => AssetCatalog.Current.Find<byte[]>(address)?.Length ?? -1;

    public object? GetCachedAsset(string address) => cachedAssets.GetValueOrDefault(address);

    public bool HasCachedAsset(string address) => cachedAssets.ContainsKey(address);

    private static bool IsAddress(string name) => name.StartsWith(AddressPrefix, StringComparison.Ordinal);

    private void ServeNext()
    {
        if (requests.TryDequeue(out var request))
        {
            Serve(request.Address, request.Loaded, request.Failed);
        }
    }

    /// <summary>Apart from <see cref="ServeNext"/>, whose frames without a request then allocate nothing.</summary>
    private void Serve(string address, Action<object> loaded, Action<string> failed)
    {
        // Guarded, so that whoever waits for an asset that cannot be read hears of it.
        var asset = GetCachedAsset(address);
        Log.Guard(() => asset ??= AssetLoadManager.LoadSys<object>(address));
        if (asset is null)
        {
            failed("Can not load this asset from asset database.");
            return;
        }

        cachedAssets[address] = asset;
        loaded(asset);
    }
}
