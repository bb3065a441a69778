/*
 * Indexes the entries by name once, at construction, where a duplicate name throws; looking up an
 * unknown name later gives null instead.
 */
namespace Brindlemark.Game;

/// <summary>A hand-kept list of asset addresses by name.</summary>
public sealed class CustomAssetConfigSo(IEnumerable<AssetConfig> assetList)
{
    private readonly Dictionary<string, AssetConfig> byName = assetList.ToDictionary(entry => entry.name);

    public AssetConfig? GetAssetConfig(string name) => byName.TryGetValue(name, out var entry) ? entry : null;

    public string? GetAssetPath(string name) => GetAssetConfig(name)?.path;
}
