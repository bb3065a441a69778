namespace Brindlemark.Game;

/// <summary>The board's isometric geometry: +x runs up and to the right on screen, +y up and to the left.</summary>
public static class BoardGrid
{
    public const float CellWidth = 2.56f;
    public const float CellHeight = 1.478016f;

    /// <summary>How far above its cell's world position an element stands.</summary>
    public const float StandHeight = 0.85f;

    /// <summary>From the middle of a grid cell to the middle of the ground tile drawn for it.</summary>
    public static readonly Vector2 TileOffset = new(0, CellHeight / 2 - 0.11f);

    private static readonly IsoGrid Geometry = NewGrid();

    public static IsoGrid NewGrid() => new() { CellSize = new Vector2(CellWidth, CellHeight) };

    /// <summary>The world point of a cell's bottom corner.</summary>
    public static Vector3 CellToWorld(Vector2Int cell) => Geometry.CellToWorld(cell);

    /// <summary>The cell whose diamond holds a world point.</summary>
    public static Vector2Int WorldToCell(Vector3 world) => Geometry.WorldToCell(world);

    /// <summary>The world position that a layout tile, and so its cell, has.</summary>
    public static Vector3 TilePosition(Vector2Int cell) => CellToWorld(cell) + TzMapData.tileOffset3;

    /// <summary>The middle of a cell's grass as it is drawn; a pointer there picks the cell.</summary>
    public static Vector3 GroundCenter(Vector2Int cell) => Geometry.CellCenter(cell) + TileOffset.WithZ();

    /// <summary>The depth of something standing at a height: what is lower on the screen is nearer.</summary>
    public static float DepthAt(float worldY) => worldY * 0.01f + 1;
}
