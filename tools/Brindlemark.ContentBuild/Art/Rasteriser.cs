using SkiaSharp;

namespace Brindlemark.ContentBuild;

/// <summary>Turns a drawing into trimmed pixels and the measurements that go with them.</summary>
internal static class Rasteriser
{
    /// <summary>Raise this with any change to the pixels or measurements, so that cached pictures are drawn again.</summary>
    public const int Version = 1;

    private const float LargestSide = 2048;

    /// <summary>Icons are shown small, and there is one for every board picture, so they get fewer pixels.</summary>
    private const float LargestIconSide = 256;

    public static (SpriteEntry Entry, byte[] Png) Draw(string name, string svg, bool asIcon)
    {
        var drawing = new SvgDrawing(svg);
        var box = drawing.ViewBox;
        var scale = Math.Min(drawing.Scale, LargestSide / Math.Max(box.Width, box.Height));
        if (asIcon)
        {
            drawing.RemoveGroundShadow();
            scale = IconScale(drawing, scale);
        }

        using var bitmap = drawing.Render(scale);
        var inked = drawing.Insets.IsEmpty ? InkedArea(bitmap) : bitmap.Info.Rect;
        var trim = SKMatrix.CreateScale(box.Width / bitmap.Width, box.Height / bitmap.Height).MapRect(inked);
        var entry = new SpriteEntry(
            name, name, "", SKRect.Create(inked.Size), new(box.Width, box.Height), drawing.Pivot - new Vector2(box.Left, box.Top), trim, drawing.Insets);

        using var pixels = bitmap.PeekPixels();
        using var trimmed = pixels.ExtractSubset(inked)!;
        return (asIcon ? WithTightCanvas(entry) : entry, Png.Encode(trimmed));
    }

    /// <summary>An icon's canvas hugs the drawing and pivots on its middle, so that it fills the slot it is fitted into.</summary>
    private static SpriteEntry WithTightCanvas(SpriteEntry entry)
    {
        var size = new Vector2(entry.Trim.Width, entry.Trim.Height);
        return entry with { Size = size, Pivot = size / 2, Trim = SKRect.Create(entry.Trim.Size) };
    }

    private static float IconScale(SvgDrawing drawing, float fullScale)
    {
        const float sketchScale = 0.25f;
        using var sketch = drawing.Render(sketchScale);
        var inked = InkedArea(sketch);
        return Math.Min(fullScale, LargestIconSide * sketchScale / Math.Max(inked.Width, inked.Height));
    }

    /// <summary>The pixels that are not clear, with one clear pixel around them so that edges filter smoothly.</summary>
    private static SKRectI InkedArea(SKBitmap bitmap)
    {
        const int bytesPerPixel = 4;
        var area = SKRectI.Empty;
        var pixels = bitmap.GetPixelSpan();
        for (var y = 0; y < bitmap.Height; y++)
        {
            var row = pixels.Slice(y * bitmap.RowBytes, bitmap.Width * bytesPerPixel);
            var first = row.IndexOfAnyExcept((byte)0);
            if (first >= 0)
            {
                var line = new SKRectI(first / bytesPerPixel, y, (row.LastIndexOfAnyExcept((byte)0) / bytesPerPixel) + 1, y + 1);
                area = area.IsEmpty ? line : SKRectI.Union(area, line);
            }
        }

        return SKRectI.Intersect(SKRectI.Inflate(area, 1, 1), bitmap.Info.Rect);
    }
}
