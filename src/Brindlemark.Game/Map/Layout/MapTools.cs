namespace Brindlemark.Game;

/// <summary>Makes the board's tile maps and draws layout tiles on them.</summary>
public static class MapTools
{
    public const string GridName = "MapGrid";

    /// <summary>How far the layout tool's scene draws its tiles below the game's.</summary>
    private static readonly Vector2 EditorDrop = new(0, 0.64f);

    /// <summary>Makes the node that holds the tile maps, in place of any earlier one.</summary>
    public static Node CreateTileMapGrid(Node parent)
    {
        parent.Find(GridName)?.Destroy();
        return new Node(GridName, parent);
    }

    public static Tilemap NewTilemap4Editor(Node parent, string tilemapName, int orderInLayer)
    {
        var map = NewTilemap(parent, tilemapName, orderInLayer);
        map.Offset -= EditorDrop;
        return map;
    }

    public static Tilemap NewTilemap(Node parent, string tilemapName, int orderInLayer, SortingLayer layer = SortingLayer.Default) =>
        new Node(tilemapName, parent)
            .Add(new Tilemap { Grid = BoardGrid.NewGrid(), Offset = BoardGrid.TileOffset, Layer = layer, Order = orderInLayer });

    /// <summary>Draws the tiles that have a picture.</summary>
    public static void SetTileMap(Tilemap map, IEnumerable<TileInfo>? tileInfoList)
    {
        foreach (var info in tileInfoList ?? [])
        {
            SetTileMap(map, info);
        }
    }

    public static void SetTileMap(Tilemap map, TileInfo? tileInfo)
    {
        if (tileInfo?.Tile is { } tile)
        {
            map.SetTile(tileInfo.ipos, tile.GetSprite(tileInfo.ipos));
        }
    }

    public static void RefreshTileMap(Tilemap map, IEnumerable<TileInfo>? tileInfoList)
    {
        map.Clear();
        SetTileMap(map, tileInfoList);
    }
}
