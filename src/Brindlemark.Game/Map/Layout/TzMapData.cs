namespace Brindlemark.Game;

/// <summary>Holds the map layout and the addresses of the layout tool's assets.</summary>
public static partial class TzMapData
{
    public const string MapAreaDataPath = "Assets/_Brindlemark/MapData/MapAreaData.asset";
    public const string MapDataPath = "Assets/_Brindlemark/MapData/MapData.asset";
    public const string SourceDataPath = "Assets/TztileMap/Data/SourceData.asset";
    public const string TargetDataPath = "Assets/TztileMap/Data/TargetData.asset";

    /// <summary>Where the built layout lies in the content folder.</summary>
    public const string BuiltLayoutFile = "map/MapAreaData.json";

    public static readonly Vector2 tileOffset2 = new(0.5f, 0.5f);

    /// <summary>From a cell's bottom corner to the world position of its tile.</summary>
    public static readonly Vector3 tileOffset3 = new(0, 0.5f, 0);
}
