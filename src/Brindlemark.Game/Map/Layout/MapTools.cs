namespace Brindlemark.Game;

/// <summary>Makes the board's tile maps and draws layout tiles on them.</summary>
public static class MapTools
{
    public const string GridName = "MapGrid";

    public static Tilemap NewTilemap(Node parent, string tilemapName, int orderInLayer, SortingLayer layer = SortingLayer.Default) =>
        new Node(tilemapName, parent)
            .Add(new Tilemap { Grid = BoardGrid.NewGrid(), Offset = BoardGrid.TileOffset, Layer = layer, Order = orderInLayer });

    /// <summary>Draws the tiles that have a picture.</summary>
    public static void SetTileMap(Tilemap map, IEnumerable<TileInfo>? tileInfoList)
    {
        foreach (var info in tileInfoList ?? [])
        {
            if (info.Tile is { } tile)
            {
                map.SetTile(info.ipos, tile.GetSprite(info.ipos));
            }
        }
    }

    public static void RefreshTileMap(Tilemap map, IEnumerable<TileInfo>? tileInfoList)
    {
        map.Clear();
        SetTileMap(map, tileInfoList);
    }
}
