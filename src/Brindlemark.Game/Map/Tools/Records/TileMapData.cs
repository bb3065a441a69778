namespace Brindlemark.Game;

/// <summary>One layer of the layout tool's whole-map record.</summary>
public sealed record TileMapData(
    List<TileInfo> tileInfoList, string TilemapName = "Tilemap", int SortOrderIndex = 0, int SortingLayerIndex = 0, int OrderInLayer = 0);
