/*
 * Cuts a sprite by its insets into a three by three grid and appends the quads that cover a
 * rectangle to the caller's list. The constructor settles the outer and inner quads and the size
 * of one middle tile. Stretch and Tile differ only in the step they hand to Build, which passes
 * each cell to Repeat.
 */
namespace Brindlemark.Engine;

/// <summary>A sprite cut along its insets and laid over a rectangle.</summary>
internal readonly struct NineSlice
{
    private const int MaxTiles = 16250;

    private readonly Quad outer;
    private readonly Quad inner;
    private readonly Vector2 tileSize;

    public NineSlice(Sprite sprite, Rect rect, float scale)
    {
        var low = new Vector2(sprite.Insets.Left, sprite.Insets.Bottom);
        var high = new Vector2(sprite.Insets.Right, sprite.Insets.Top);
        var borders = low + high;
        var borderScale = BorderScale(borders, rect.Size, sprite.Size, scale);
        outer = sprite.Over(rect);
        var source = outer.Crop(low / sprite.Size, Vector2.One - (high / sprite.Size));
        // Only the positions are replaced: the texture coordinates still mark the unscaled insets,
        // so the borders scale without showing more of the picture.
        inner = source with { Min = rect.Min + (low * borderScale), Max = rect.Max - (high * borderScale) };
        tileSize = (sprite.Size - borders) * borderScale;
    }

    /// <summary>A middle that is too long is cut short, since squeezing it would blur it.</summary>
    public void Stretch(List<Quad> quads, bool fillCenter) => Build(quads, fillCenter, Vector2.Max(inner.Size, tileSize));

    public void Tile(List<Quad> quads, bool fillCenter, string owner)
    {
        var size = Vector2.Max(tileSize, Vector2.One);
        var counts = inner.Size / size;
        var tiles = MathF.Ceiling(counts.X) * MathF.Ceiling(counts.Y);
        if (tiles > MaxTiles)
        {
            Log.Error($"Too many sprite tiles on Image \"{owner}\". The tile size will be increased.");
            // The count falls with the square of the size, hence the root: 65000 tiles against
            // 16250 gives a factor of 2 and a quarter of the tiles.
            size *= MathF.Sqrt(tiles / MaxTiles);
        }

        Build(quads, fillCenter, size);
    }

    /// <summary>The ends of a three-slice bar grow with its thickness; a frame smaller than its picture shrinks as a whole.</summary>
    private static Vector2 BorderScale(Vector2 borders, Vector2 size, Vector2 spriteSize, float scale)
    {
        // The largest scale at which two opposite borders still fit side by side; the floor of 1
        // avoids dividing by zero insets.
        var room = size / Vector2.Max(borders, Vector2.One);
        return borders switch
        {
            { Y: 0 } => new Vector2(Math.Min(scale * size.Y / spriteSize.Y, room.X)),
            { X: 0 } => new Vector2(Math.Min(scale * size.X / spriteSize.X, room.Y)),
            _ => new Vector2(Math.Min(scale, Math.Min(size.X / spriteSize.X, size.Y / spriteSize.Y))),
        };
    }

    /// <summary>
    /// Fills a cell from its bottom left. An empty cell adds nothing, so its zero step never loops.
    /// </summary>
    private static void Repeat(List<Quad> quads, in Quad cell, Vector2 step)
    {
        const float Sliver = 0.01f;
        for (var y = cell.Min.Y; y < cell.Max.Y - Sliver; y += step.Y)
        {
            for (var x = cell.Min.X; x < cell.Max.X - Sliver; x += step.X)
            {
                var min = new Vector2(x, y);
                var max = Vector2.Min(min + step, cell.Max);
                // A tile cut off by the cell's end shows the same share of the picture: 60 of a
                // step of 80 takes 0.75 of the texture range.
                quads.Add(new Quad(min, max, cell.UvMin, Vector2.Lerp(cell.UvMin, cell.UvMax, (max - min) / step)));
            }
        }
    }

    private void Build(List<Quad> quads, bool fillCenter, Vector2 middleStep)
    {
        ReadOnlySpan<Vector2> lines = [outer.Min, inner.Min, inner.Max, outer.Max];
        ReadOnlySpan<Vector2> uvs = [outer.UvMin, inner.UvMin, inner.UvMax, outer.UvMax];
        for (var x = 0; x < 3; x++)
        {
            for (var y = 0; y < 3; y++)
            {
                var cell = new Quad(
                    new(lines[x].X, lines[y].Y), new(lines[x + 1].X, lines[y + 1].Y),
                    new(uvs[x].X, uvs[y].Y), new(uvs[x + 1].X, uvs[y + 1].Y));
                if (fillCenter || x != 1 || y != 1)
                {
                    // Borders step by their own size and so give one quad across their thickness;
                    // only the middle column and row can repeat.
                    Repeat(quads, cell, new Vector2(x == 1 ? middleStep.X : cell.Size.X, y == 1 ? middleStep.Y : cell.Size.Y));
                }
            }
        }
    }
}
