using System.Reflection;

namespace Brindlemark.Engine;

/// <summary>Finds assets by address, by bare name (the address without folders and extension) and by label.</summary>
public sealed class AssetCatalog : IAssetLoader
{
    private static readonly EngineLocal<AssetCatalog> Local = new(() => new AssetCatalog());

    private readonly Dictionary<string, List<Lazy<object>>> byName = [];
    private readonly Dictionary<string, List<string>> byLabel = [];
    private readonly List<Func<string, object?>> sources = [];

    private AssetCatalog()
    {
        Loader = this;
        var sounds = new Lazy<Dictionary<string, AudioClip>>(() => AudioClip.FindAll(GameEngine.Current.Host.ContentDirectory));
        AddSource(key => key.Contains("/Audio/") ? sounds.Value.GetValueOrDefault(BareName(key)) : null);
        AddSource(key =>
            !key.Contains('/') || key.EndsWith(".png", StringComparison.Ordinal) ? SpriteLibrary.Current.Find(BareName(key)) : null);
    }

    public static AssetCatalog Current => Local.Value;

    /// <summary>Who serves the framework; by default the catalogue itself, at once.</summary>
    public IAssetLoader Loader { get; set; }

    public static string BareName(string address) => address.Contains('/') ? Path.GetFileNameWithoutExtension(address) : address;

    /// <summary>Adds an asset, which is made on its first use. Assets of different types may share a name.</summary>
    public void Register(string address, Func<object> load, string? label = null)
    {
        ListUnder(byName, BareName(address)).Add(new Lazy<object>(load, LazyThreadSafetyMode.None));
        if (label is not null)
        {
            ListUnder(byLabel, label).Add(address);
        }
    }

    /// <summary>Files an asset that another source serves, such as a picture, under a label as well.</summary>
    public void Label(string label, string address) => ListUnder(byLabel, label).Add(address);

    public void Register(Template template, string? label = null) => Register(template.Name, () => template, label);

    /// <summary>Adds every layout function of an assembly that carries a <see cref="TemplateAttribute"/>.</summary>
    public void RegisterTemplates(Assembly assembly)
    {
        foreach (var (template, label) in TemplateAttribute.FindIn(assembly))
        {
            Register(template, label);
        }
    }

    /// <summary>Adds a family of assets, such as the sprites: asked with the whole key, it answers null for what is not its own.</summary>
    public void AddSource(Func<string, object?> source) => sources.Add(source);

    /// <summary>An address asks the sources first: the table "ElementBox" must not be taken for the template of that bare name.</summary>
    public T? Find<T>(string key)
        where T : class => key.Contains('/') ? FromSources<T>(key) ?? Registered<T>(key) : Registered<T>(key) ?? FromSources<T>(key);

    public IReadOnlyList<string> AddressesOf(string label) => byLabel.GetValueOrDefault(label) ?? [];

    void IAssetLoader.LoadAsset(string address, Action<object> loaded, Action<string> failed)
    {
        if (Find<object>(address) is { } asset)
        {
            loaded(asset);
        }
        else
        {
            failed($"There is no asset '{address}'.");
        }
    }

    private T? Registered<T>(string key)
        where T : class => byName.GetValueOrDefault(BareName(key))?.Select(entry => entry.Value).OfType<T>().FirstOrDefault();

    private T? FromSources<T>(string key)
        where T : class => sources.Select(source => source(key)).OfType<T>().FirstOrDefault();

    private static List<T> ListUnder<T>(Dictionary<string, List<T>> lists, string key) =>
        lists.TryGetValue(key, out var list) ? list : lists[key] = [];
}
