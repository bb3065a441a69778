namespace Brindlemark.Game;

/// <summary>The board's isometric geometry: +x runs up and to the right on screen, +y up and to the left.</summary>
public static class BoardGrid
{
    public const float CellWidth = 2.56f;
    public const float CellHeight = 1.478016f;

    /// <summary>How far above its cell's world position an element stands.</summary>
    public const float StandHeight = 0.85f;

    /// <summary>How far below its cell's top corner a ground tile is centred.</summary>
    public const float TileDrop = 0.11f;

    /// <summary>The world point of a cell's bottom corner.</summary>
    public static Vector3 CellToWorld(Vector2Int cell) =>
        new((cell.X - cell.Y) * CellWidth / 2, (cell.X + cell.Y) * CellHeight / 2, 0);

    /// <summary>The cell whose diamond holds a world point.</summary>
    public static Vector2Int WorldToCell(Vector3 world)
    {
        var across = world.X / CellWidth;
        var along = world.Y / CellHeight;
        return new Vector2Int((int)MathF.Floor(along + across), (int)MathF.Floor(along - across));
    }

    /// <summary>The world position that a layout tile, and so its cell, has.</summary>
    public static Vector3 TilePosition(Vector2Int cell) => CellToWorld(cell) + TzMapData.tileOffset3;

    /// <summary>The middle of a cell's grass as it is drawn; a pointer there picks the cell.</summary>
    public static Vector3 GroundCenter(Vector2Int cell) => CellToWorld(cell) + new Vector3(0, CellHeight - TileDrop, 0);
}
