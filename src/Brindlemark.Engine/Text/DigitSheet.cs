/*
 * Draws clock texts such as "12:34" from a small image painted once per style, so that a changing
 * time needs no new shaping or painting. Callers test a text with IsClock, get a cached sheet from
 * For, then use Measure and Draw, which look each character up by its code. The image is measured
 * in pixels, while advances, margin and height are in layout units; scale converts between the
 * two.
 */
using System.Buffers;
using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>The characters of a clock, painted once in one style and size: a row of outlines above a row of faces.</summary>
internal sealed class DigitSheet
{
    /// <summary>
    /// The order must follow the character codes, since a column is the code less that of '0'; ':'
    /// comes right after '9' and so gets column 10.
    /// </summary>
    private const string Characters = "0123456789:";
    private const int MostSheets = 48;

    private static readonly SearchValues<char> ClockCharacters = SearchValues.Create(Characters);
    /// <summary>Made to hold them all, so that a new clock on the board never waits for the table to grow.</summary>
    private static readonly EngineLocal<Dictionary<Style, DigitSheet>> Sheets = new(() => new(MostSheets));

    private readonly Sprite sprite;
    /// <summary>
    /// Widths that come to whole pixels once scaled: at scale 2, a width of 10.3 makes 20.6 pixels,
    /// rounds to 21 and is stored as 10.5.
    /// </summary>
    private readonly float[] advances;
    private readonly Vector2 cellPixels;
    private readonly float scale;
    private readonly float margin;
    private readonly float height;

    private DigitSheet(Style style)
    {
        var glyphs = Characters.Select(character => Shape(character, style)).ToList();
        var outlines = glyphs.ConvertAll(glyph => new TextPicture(glyph, style.Look with { Fill = SKColors.Empty }, style.Scale));
        var faces = glyphs.ConvertAll(glyph => new TextPicture(glyph, style.Look with { Outline = SKColors.Empty }, style.Scale));
        (scale, margin, height) = (faces[0].Scale, faces[0].Margin, glyphs[0].Height);

        // Whole pixels keep every digit as sharp as the first.
        advances = [.. glyphs.Select(glyph => MathF.Round(glyph.Width * scale) / scale)];
        // The largest face sets one cell size for all, so a cell is found by multiplying alone.
        var (cellWidth, cellHeight) = (faces.Max(face => face.Image.Width), faces.Max(face => face.Image.Height));
        cellPixels = new Vector2(cellWidth, cellHeight);

        using var surface = SKSurface.Create(new SKImageInfo(cellWidth * Characters.Length, cellHeight * 2, SKColorType.Rgba8888));
        foreach (var (index, picture) in outlines.Concat(faces).Index())
        {
            // Outlines have indices 0 to 10 and fill row 0; faces have 11 to 21 and fill row 1.
            // Index 14 is the face of '3', at row 1, column 3.
            var (row, column) = Math.DivRem(index, Characters.Length);
            surface.Canvas.DrawImage(picture.Image, column * cellWidth, row * cellHeight, SKSamplingOptions.Default);
            picture.Dispose();
        }

        // The snapshot outlives the surface, which is disposed when the constructor ends.
        var image = surface.Snapshot();
        var whole = SKRect.Create(image.Width, image.Height);
        sprite = new Sprite
        {
            Name = Characters,
            Page = new AtlasPage(image),
            Source = whole,
            Trim = whole,
            Size = new Vector2(whole.Width, whole.Height),
            Pivot = Vector2.Zero,
        };
    }

    /// <summary>
    /// Needs a colon and nothing but clock characters: "1:30" passes, "130" and "-1:30" do not.
    /// Measure and Draw rely on this, as other characters would index outside advances.
    /// </summary>
    public static bool IsClock(string text) => text.Contains(':') && !text.AsSpan().ContainsAnyExcept(ClockCharacters);

    public static DigitSheet For(FontWeight weight, float fontSize, TextLook look, float scale)
    {
        // Labels of one size differ in the last digits of their scales.
        var style = new Style(weight, fontSize, look, MathF.Round(scale, 3));
        var sheets = Sheets.Value;
        if (!sheets.TryGetValue(style, out var sheet))
        {
            // A full table is emptied whole rather than by age; styles still in use are painted
            // again when next asked for.
            if (sheets.Count == MostSheets)
            {
                sheets.Clear();
            }

            sheets[style] = sheet = new DigitSheet(style);
        }

        return sheet;
    }

    /// <summary>
    /// Leaves out the margin, so outlines may reach beyond the measured size.
    /// </summary>
    public Vector2 Measure(string clock)
    {
        var width = 0f;
        foreach (var character in clock)
        {
            width += advances[character - Characters[0]];
        }

        return new Vector2(width, height);
    }

    /// <summary>All outlines go first, so that none covers the face beside it.</summary>
    public void Draw(Painter painter, string clock, Vector2 topLeft, in Ink ink)
    {
        var size = cellPixels / scale;
        for (var row = 0; row < 2; row++)
        {
            // The lower left corner of the first cell, with y pointing up. The cell is moved out
            // by the margin so that the glyph itself, not its padding, begins at topLeft.
            var corner = topLeft + new Vector2(-margin, margin - size.Y);
            foreach (var character in clock)
            {
                var column = character - Characters[0];
                // Image rows run downwards, so the lower corner takes the larger v: the face of
                // '3' runs from (3, 2) to (4, 1), in cells.
                var (uvMin, uvMax) = (new Vector2(column, row + 1) * cellPixels, new Vector2(column + 1, row) * cellPixels);
                painter.DrawQuad(sprite, new Quad(corner, corner + size, uvMin, uvMax), ink);
                corner.X += advances[column];
            }
        }
    }

    private static ShapedText Shape(char character, Style style) =>
        TextShaper.Shape([Markup.Plain(character.ToString())], style.FontSize, style.Weight, maxWidth: null, lineSpacing: 1);

    private readonly record struct Style(FontWeight Weight, float FontSize, TextLook Look, float Scale);
}
