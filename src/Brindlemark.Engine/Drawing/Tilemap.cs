namespace Brindlemark.Engine;

/// <summary>Sprites on the cells of a grid, drawn back to front as one thing.</summary>
public sealed class Tilemap : Drawable, ISorted
{
    private readonly Dictionary<Vector2Int, Sprite> tiles = [];
    private readonly List<(Sprite Sprite, Quad Quad)> placed = [];
    private bool isStale;

    /// <summary>The grid; by default the one on this node or above it.</summary>
    public IsoGrid? Grid { get; set; }

    /// <summary>Moves every tile's pivot away from the centre of its cell.</summary>
    public Vector2 Offset { get; set; }

    public SortingLayer Layer { get; set; }

    public int Order { get; set; }

    public int Count => tiles.Count;

    /// <summary>Puts a sprite on a cell; none empties it.</summary>
    public void SetTile(Vector2Int cell, Sprite? sprite)
    {
        isStale = true;
        if (sprite is null)
        {
            tiles.Remove(cell);
        }
        else
        {
            tiles[cell] = sprite;
            sprite.Page.Prefetch();
        }
    }

    public void Clear()
    {
        isStale = true;
        tiles.Clear();
    }

    internal override void Draw(Painter painter, in Ink ink, bool inCanvas)
    {
        if (isStale)
        {
            Place();
        }

        var tinted = ink.Tinted(Color);
        painter.Transform = Matrix3x2.CreateTranslation(Offset) * painter.Transform;
        foreach (var (sprite, quad) in placed)
        {
            painter.DrawQuad(sprite, quad, tinted);
        }
    }

    private void Place()
    {
        isStale = false;
        placed.Clear();
        var grid = Grid ?? Node.GetInParent<IsoGrid>() ?? new IsoGrid();
        foreach (var (cell, sprite) in tiles.OrderByDescending(tile => tile.Key.X + tile.Key.Y).ThenBy(tile => tile.Key.X))
        {
            var bounds = sprite.WorldBounds();
            placed.Add((sprite, sprite.Over(new Rect(bounds.Min + grid.CellCenter(cell).XY(), bounds.Size))));
        }
    }
}
