namespace Brindlemark.Game;

/// <summary>The areas of a map layout with its id and version; also the record of the last layout this device has seen.</summary>
public class TileMapAreaSerializeDat
{
    public int MapId;
    public string? MapVersion = "0";
    public List<AreaData> AreaDatas = [];

    /// <summary>The first record of an area; later ones with the same number are never used.</summary>
    public AreaData? FindArea(int area) => AreaDatas.Find(data => data.area == area);

    public TileInfo? GetElementInfoWithAreaAndPosition(int area, Vector2Int position) =>
        FindArea(area)?.ElementDatas.Find(tile => tile.ipos == position);

    public TileInfo? GetGroundInfoWithAreaAndPosition(int area, Vector2Int position) =>
        FindArea(area)?.GroundMapDatas.Find(tile => tile.ipos == position);
}
