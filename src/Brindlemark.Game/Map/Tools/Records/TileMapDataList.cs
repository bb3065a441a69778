namespace Brindlemark.Game;

/// <summary>The layers of one of the layout tool's maps.</summary>
public sealed record TileMapDataList(List<TileMapData> tileMapDataList);
