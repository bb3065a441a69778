namespace Brindlemark.Game;

/// <summary>Holds the map layout, and the addresses of the layout tool's assets.</summary>
public static class TzMapData
{
    public const string MapAreaDataPath = "Assets/_Brindlemark/MapData/MapAreaData.asset";
    public const string MapDataPath = "Assets/_Brindlemark/MapData/MapData.asset";
    public const string SourceDataPath = "Assets/TztileMap/Data/SourceData.asset";
    public const string TargetDataPath = "Assets/TztileMap/Data/TargetData.asset";

    /// <summary>Where the built layout lies in the content folder.</summary>
    public const string BuiltLayoutFile = "map/MapAreaData.json";

    /// <summary>From a cell's bottom corner to the world position of its tile.</summary>
    public static readonly Vector3 tileOffset3 = new(0, 0.5f, 0);

    private static readonly EngineLocal<TileMapAreaSerialize> Layout = new(Load);
    private static readonly EngineLocal<Dictionary<Vector2Int, Point>> Points = new(() => []);

    /// <summary>The layout, read on first use. An asset registered under its address takes the place of the built file.</summary>
    public static TileMapAreaSerialize MapAreaData => Layout.Value;

    /// <summary>The points of the path search, for a tool scene to fill.</summary>
    public static Dictionary<Vector2Int, Point> map => Points.Value;

    /// <summary>Puts the built layout in the catalogue under its address, so that it is asked for like any other asset.</summary>
    public static void Register(AssetCatalog catalog) => catalog.Register(MapAreaDataPath, ReadBuilt);

    private static TileMapAreaSerialize ReadBuilt() =>
        TileMapAreaSerialize.FromJson(File.ReadAllBytes(Path.Combine(GameEngine.Current.Host.ContentDirectory, BuiltLayoutFile)));

    private static TileMapAreaSerialize Load()
    {
        var layout = AssetCatalog.Current.Find<TileMapAreaSerialize>(MapAreaDataPath) ?? ReadBuilt();
        foreach (var alike in layout.AreaDatas.SelectMany(area => area.GroundMapDatas).GroupBy(tile => tile.name))
        {
            var picture = new TzTile(alike.Key, SpriteLibrary.Current.Find(alike.Key));
            foreach (var tile in alike)
            {
                tile.Tile = picture;
            }
        }

        return layout;
    }
}
