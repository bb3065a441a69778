namespace Brindlemark.Game;

/// <summary>One area of the map layout.</summary>
public sealed class AreaData
{
    public int area;

    /// <summary>One tile a cell; "word_area_n" puts the cell under the clouds of area n.</summary>
    public List<TileInfo> AreaMapDatas = [];

    /// <summary>The ground pictures.</summary>
    public List<TileInfo> GroundMapDatas = [];

    /// <summary>The elements the area holds when it opens.</summary>
    public List<TileInfo> ElementDatas = [];

    /// <summary>The place of the area's sign.</summary>
    public List<TileInfo> LoackDatas = [];
}
