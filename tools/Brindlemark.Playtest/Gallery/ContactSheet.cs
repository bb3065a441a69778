/*
 * Renders a list of sprites into one PNG file, eight cells to a row. Save sizes the image from the
 * sprite count, moves the canvas origin to each cell in turn and has DrawCell paint there in
 * coordinates local to the cell, then encodes the whole surface.
 */
using SkiaSharp;

namespace Brindlemark.Playtest;

/// <summary>Draws sprites side by side on grass, at the size they have on the board, each above its name.</summary>
internal static class ContactSheet
{
    /// <summary>
    /// Five rows of eight make 40 sprites. Save does not enforce this; a longer list makes a taller
    /// image.
    /// </summary>
    public const int Capacity = Columns * 5;

    private const int Columns = 8;
    private const int Cell = 200;
    private const int Margin = 8;
    private const int CaptionHeight = 20;
    private const float BoardScale = 0.6f;

    private static readonly SKColor[] Grass = [new(0xFFA3D65A), new(0xFF92CB50)];
    private static readonly SKColor CaptionColor = new(0xFF1C5230);

    public static void Save(IReadOnlyList<Sprite> sprites, string file)
    {
        // Rounds up, so that 9 sprites give (9 + 7) / 8 = 2 rows.
        var rows = (sprites.Count + Columns - 1) / Columns;
        using var surface = SKSurface.Create(new SKImageInfo(Columns * Cell, rows * Cell));
        surface.Canvas.Clear(Grass[0]);
        foreach (var (index, sprite) in sprites.Index())
        {
            var (row, column) = Math.DivRem(index, Columns);
            // SetMatrix replaces the last translation, so the offsets do not add up from cell to
            // cell.
            surface.Canvas.SetMatrix(SKMatrix.CreateTranslation(column * Cell, row * Cell));
            DrawCell(surface.Canvas, sprite, Grass[(row + column) % 2]);
        }

        using var pixels = surface.PeekPixels();
        using var png = pixels.Encode(SKPngEncoderOptions.Default)!;
        File.WriteAllBytes(file, png.Span);
    }

    private static void DrawCell(SKCanvas canvas, Sprite sprite, SKColor background)
    {
        using var paint = new SKPaint { Color = background, IsAntialias = true };
        canvas.DrawRect(0, 0, Cell, Cell, paint);

        var room = new SKRect(Margin, Margin, Cell - Margin, Cell - CaptionHeight);
        // Board scale is the upper limit, and a sprite shrinks further only to fit the room of 184
        // by 172 pixels: one that is 400 wide and 200 high gets 184 / 400 = 0.46 instead of 0.6.
        var scale = Math.Min(BoardScale, Math.Min(room.Width / sprite.Trim.Width, room.Height / sprite.Trim.Height));
        var (width, height) = (sprite.Trim.Width * scale, sprite.Trim.Height * scale);
        var place = SKRect.Create(room.MidX - (width / 2), room.Bottom - height, width, height);
        canvas.DrawImage(sprite.Page.Image, sprite.Source, place, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));

        using var font = new SKFont(SKTypeface.Default, size: 12);
        paint.Color = CaptionColor;
        canvas.DrawText(sprite.Name, room.MidX, Cell - 6, SKTextAlign.Center, font, paint);
    }
}
