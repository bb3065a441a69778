namespace Brindlemark.Engine;

/// <summary>Diamond cells on the world's origin: x runs up to the right, y up to the left.</summary>
public sealed class IsoGrid : Component
{
    /// <summary>The width and height of one diamond.</summary>
    public Vector2 CellSize { get; set; } = new(2.56f, 1.478016f);

    /// <summary>The bottom corner of a cell.</summary>
    public Vector3 CellToWorld(Vector2Int cell) => (new Vector2(cell.X - cell.Y, cell.X + cell.Y) * CellSize / 2).WithZ();

    public Vector3 CellCenter(Vector2Int cell) => CellToWorld(cell) + new Vector3(0, CellSize.Y / 2, 0);

    public Vector2Int WorldToCell(Vector3 point)
    {
        var scaled = point.XY() / CellSize;
        return new Vector2Int((int)MathF.Floor(scaled.Y + scaled.X), (int)MathF.Floor(scaled.Y - scaled.X));
    }
}
