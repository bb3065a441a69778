/*
 * Paints shaped text into an image in the constructor and keeps it beside the inputs it was made
 * from, so that a label can compare them and reuse the picture. The constructor settles Scale and
 * Margin first, because both the painting and GlyphCells depend on them. GlyphCells cuts the
 * finished image with the same margin and line alignment, so its cells match the painted glyphs.
 * The instance owns the image until it is disposed.
 */
using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>Shaped text painted once, with its outline, at the size it has on the screen.</summary>
internal sealed class TextPicture : IDisposable
{
    private const int MaxSide = 4096;
    private const float Overhang = 0.45f;
    private const float Descent = 0.33f;
    private const float RuleThickness = 0.08f;
    private const float UnderlineDepth = 0.1f;
    private const float StrikeHeight = 0.3f;

    public TextPicture(ShapedText text, TextLook look, float scale)
    {
        Text = text;
        Look = look;
        RequestedScale = scale;
        // Max throws on a text without lines, so the label turns away text of zero width
        // beforehand. Half the outline counts, because a stroke lies half outside the letter's
        // edge.
        var margin = text.Lines.Max(line => line.Size) * (Overhang + (look.OutlineWidth / 2));
        // A long text gets fewer pixels than asked for: 3000 units with margins of 48 at scale 2
        // come down to 4096 / 3096, about 1.32. RequestedScale keeps the 2, so that comparing
        // requests does not repaint such a text every time.
        Scale = Math.Min(scale, MaxSide / (Math.Max(text.Width, text.Height) + (2 * margin)));
        // Rounding up to whole pixels puts the text's box on a pixel boundary: 11.2 units at scale
        // 1.5 are 16.8 pixels, which become 17.
        Margin = MathF.Ceiling(margin * Scale) / Scale;
        var pixels = (new Vector2(text.Width, text.Height) + new Vector2(2 * Margin)) * Scale;
        var info = new SKImageInfo((int)pixels.X + 1, (int)pixels.Y + 1, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        surface.Canvas.Scale(Scale);
        surface.Canvas.Translate(Margin, Margin);
        Paint(surface.Canvas);
        Image = surface.Snapshot();
    }

    public ShapedText Text { get; }

    public TextLook Look { get; }

    public SKImage Image { get; }

    public float RequestedScale { get; }

    /// <summary>Pixels of the picture per unit of the label.</summary>
    public float Scale { get; }

    /// <summary>The room around the text's box for outlines, accents and descenders, in units of the label.</summary>
    public float Margin { get; }

    /// <summary>Cuts the picture into a cell for each glyph, without gaps or overlaps, as fractions from the bottom left.</summary>
    public IEnumerable<Rect> GlyphCells()
    {
        var size = new Vector2(Image.Width, Image.Height) / Scale;
        var top = 0f;
        foreach (var line in Text.Lines)
        {
            var bottom = ReferenceEquals(line, Text.Lines[^1]) ? size.Y : Margin + line.Baseline + (line.Size * Descent);
            var left = Margin + LeftOf(line);
            // Sorting serves right-to-left runs, and glyphs stacked at one place share a cell. The
            // leftmost start is skipped because its cell begins at the margin's edge. With a
            // margin of 5, a width of 22 and glyphs at 0, 8, 8 and 15, a left-aligned line is cut
            // at 0, 13, 20 and 32.
            var starts = line.Runs.SelectMany(run => run.Positions).Select(glyph => left + glyph.X).Order().Distinct().Skip(1);
            float[] cuts = [left - Margin, .. starts, left + line.Width + Margin];
            for (var i = 1; i < cuts.Length; i++)
            {
                yield return Rect.FromCorners(new Vector2(cuts[i - 1], size.Y - bottom) / size, new Vector2(cuts[i], size.Y - top) / size);
            }

            top = bottom;
        }
    }

    public void Dispose() => Image.Dispose();

    private float LeftOf(ShapedLine line) => (Text.Width - line.Width) * Look.LineAlignment;

    private void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (Look.OutlineWidth > 0 && Look.Outline.Alpha > 0)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            // The outlines of the whole text go down before any fill, or a letter's outline would
            // cover its neighbour.
            PaintRuns(canvas, paint, outline: true);
        }

        paint.Style = SKPaintStyle.Fill;
        PaintRuns(canvas, paint, outline: false);
    }

    private void PaintRuns(SKCanvas canvas, SKPaint paint, bool outline)
    {
        foreach (var line in Text.Lines)
        {
            // The margin is whole pixels already, so rounding here puts the baseline on a whole
            // pixel too.
            var origin = new SKPoint(LeftOf(line), MathF.Round(line.Baseline * Scale) / Scale);
            foreach (var run in line.Runs)
            {
                paint.Color = outline ? Look.Outline : run.Style.Color ?? Look.Fill;
                paint.StrokeWidth = run.Size * Look.OutlineWidth;
                PaintRun(canvas, paint, run, origin);
            }
        }
    }

    private static void PaintRun(SKCanvas canvas, SKPaint paint, GlyphRun run, SKPoint origin)
    {
        using var font =
            new SKFont(run.Typeface, run.Size) { Subpixel = true, Hinting = SKFontHinting.None, Edging = SKFontEdging.Antialias };
        using var builder = new SKTextBlobBuilder();
        builder.AddPositionedRun(run.Glyphs, font, run.Positions);
        using var blob = builder.Build();
        canvas.DrawText(blob, origin.X, origin.Y, paint);
        if (run.Style.Underline || run.Style.Strike)
        {
            // Y grows downwards, so an underline at size 20 starts 2 units below the baseline. It
            // shares the paint, and so gets an outline in the first pass.
            var y = origin.Y + (run.Size * (run.Style.Underline ? UnderlineDepth : -StrikeHeight));
            canvas.DrawRect(origin.X + run.Left, y, run.Right - run.Left, run.Size * RuleThickness, paint);
        }
    }
}
