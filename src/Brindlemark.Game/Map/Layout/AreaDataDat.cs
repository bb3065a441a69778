namespace Brindlemark.Game;

/// <summary>An area whose tiles are bare records, as the layout tool exports it.</summary>
public sealed class AreaDataDat
{
    public int area;
    public List<TileInfoDat> AreaMapDatas = [];
    public List<TileInfoDat> GroundMapDatas = [];
    public List<TileInfoDat> ElementDatas = [];
    public List<TileInfoDat> LoackDatas = [];
}
