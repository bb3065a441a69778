using System.Collections;
using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>
/// Where a page is drawn solidly, in blocks of a few pixels, so that a point can be tested against what the player sees
/// after the pixels themselves have gone to the graphics card.
/// </summary>
public sealed class CoverageMask
{
    /// <summary>Page pixels along each side of a block.</summary>
    public const int Block = 4;

    /// <summary>The alpha from which a pixel counts as drawn; soft shadows and glows stay below it.</summary>
    private const byte Solid = 128;

    private readonly BitArray solid;
    private readonly int columns;
    private readonly int rows;

    private CoverageMask(BitArray solid, int columns, int rows) => (this.solid, this.columns, this.rows) = (solid, columns, rows);

    /// <summary>Reads a picture's pixels. A picture that cannot be read counts as solid throughout.</summary>
    public static CoverageMask Of(SKImage image)
    {
        using (var pixels = image.PeekPixels())
        {
            if (pixels is { ColorType: SKColorType.Rgba8888 or SKColorType.Bgra8888 })
            {
                return Of(pixels);
            }
        }

        using var copy = new SKBitmap(new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var copied = copy.PeekPixels();
        return image.ReadPixels(copy.Info, copy.GetPixels(), copy.RowBytes, 0, 0)
            ? Of(copied)
            : new CoverageMask(new BitArray(1, true), 1, 1);
    }

    /// <summary>Whether the block around a point in page pixels, measured from the top left, is drawn.</summary>
    public bool IsDrawnAt(Vector2 pixel)
    {
        var (column, row) = ((int)MathF.Floor(pixel.X / Block), (int)MathF.Floor(pixel.Y / Block));
        return column >= 0 && row >= 0 && column < columns && row < rows && solid[(row * columns) + column];
    }

    /// <summary>A block counts as drawn when any of its pixels is. Both colour orders keep the alpha in the fourth byte.</summary>
    private static CoverageMask Of(SKPixmap pixels)
    {
        var (width, height, rowBytes) = (pixels.Width, pixels.Height, pixels.RowBytes);
        var (columns, rows) = ((width + Block - 1) / Block, (height + Block - 1) / Block);
        var solid = new BitArray(columns * rows);
        var bytes = pixels.GetPixelSpan();
        for (var y = 0; y < height; y++)
        {
            var row = bytes.Slice(y * rowBytes, width * 4);
            var first = (y / Block) * columns;
            for (var x = 0; x < width; x++)
            {
                if (row[(x * 4) + 3] >= Solid)
                {
                    solid[first + (x / Block)] = true;
                }
            }
        }

        return new CoverageMask(solid, columns, rows);
    }
}
