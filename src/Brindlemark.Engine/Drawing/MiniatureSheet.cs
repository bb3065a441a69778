using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>
/// One texture with small copies of the sprites in use, each at the mipmap level and in the filter that it is drawn with.
/// A board seen from afar takes a few draw calls from it, where its pages would take one for nearly every picture.
/// </summary>
internal sealed class MiniatureSheet(GRRecordingContext context)
{
    private const int Width = 2048;
    private const int Height = 2048;
    private const int LargestCopyPixels = 320 * 320;
    private const int ShelfStep = 16;
    private const int CopiesPerFrame = 32;

    /// <summary>Pages are laid out so that their pictures stay apart down to this level.</summary>
    private const int LastLevel = 3;

    private const int CellStep = 1 << LastLevel;

    /// <summary>A view that needs more than the sheet holds must not have it repainted in every frame.</summary>
    private const int FramesBetweenClearings = 60;

    /// <summary>Where the origin of each copy's page would lie; nowhere while it waits to be painted or has found no room.</summary>
    private readonly Dictionary<Copy, Vector2?> places = [];
    private readonly Queue<Copy> wanted = new();
    private readonly List<SKRectI> shelves = [];
    private readonly SKPaint paint = new() { BlendMode = SKBlendMode.Src };
    private SKSurface? surface;
    private SKImage? image;
    private bool isFull;
    private int framesSinceClearing;

    public SKShader? Shader { get; private set; }

    /// <summary>Turns a quad of a sprite into one of the sheet. A copy that is not there yet is ordered for a later frame.</summary>
    public bool TryMap(Sprite sprite, SpriteFilter filter, float texelsPerPixel, ref Quad quad)
    {
        var level = Math.Max(0, MathF.ILogB(texelsPerPixel));
        if (level > LastLevel || (int)(sprite.Source.Width * sprite.Source.Height) >> (2 * level) > LargestCopyPixels)
        {
            return false;
        }

        var copy = new Copy(sprite.Page, CellOf(sprite), level, filter);
        if (!places.TryGetValue(copy, out var place))
        {
            places[copy] = null;
            wanted.Enqueue(copy);
        }

        if (place is { } corner)
        {
            quad = quad with { UvMin = corner + (quad.UvMin / (1 << level)), UvMax = corner + (quad.UvMax / (1 << level)) };
        }

        return place is not null;
    }

    /// <summary>Paints some of the ordered copies. Due between two frames, while no paint holds <see cref="Shader"/>.</summary>
    public void Refresh()
    {
        if (++framesSinceClearing > FramesBetweenClearings && isFull)
        {
            (isFull, framesSinceClearing) = (false, 0);
            places.Clear();
            wanted.Clear();
            shelves.Clear();
        }

        if (wanted.Count == 0 || (surface ??= SKSurface.Create(context, budgeted: false, new SKImageInfo(Width, Height))) is null)
        {
            return;
        }

        // Painting under a snapshot that is still held would copy the whole sheet.
        Shader?.Dispose();
        image?.Dispose();
        for (var i = 0; i < CopiesPerFrame && wanted.TryDequeue(out var copy); i++)
        {
            Paint(surface.Canvas, copy);
        }

        image = surface.Snapshot();
        Shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
    }

    /// <summary>The sprite with the border that filtering reads, in whole pixels of every level.</summary>
    private static SKRectI CellOf(Sprite sprite)
    {
        var area = SKRectI.Round(sprite.Source);
        return new SKRectI(
            (area.Left - 1) & -CellStep, (area.Top - 1) & -CellStep, (area.Right + CellStep) & -CellStep, (area.Bottom + CellStep) & -CellStep);
    }

    private void Paint(SKCanvas canvas, Copy copy)
    {
        var (cell, level) = (copy.Cell, copy.Level);
        if (FindRoom(cell.Width >> level, cell.Height >> level) is not { } room)
        {
            isFull = true;
            return;
        }

        var origin = new Vector2(room.Left - (cell.Left >> level), room.Top - (cell.Top >> level));
        var toSheet = SKMatrix.CreateScaleTranslation(1f / (1 << level), 1f / (1 << level), origin.X, origin.Y);
        using var page = copy.Page.Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, ImageShaders.Mipmapped, toSheet);
        (paint.Shader, paint.ColorFilter) = (page, copy.Filter.ToSkia());
        canvas.DrawRect(room, paint);
        places[copy] = origin;
    }

    /// <summary>Copies of about one height stand side by side on a shelf, of which the list keeps the part that is free.</summary>
    private SKRectI? FindRoom(int width, int height)
    {
        var shelfHeight = (height + ShelfStep - 1) / ShelfStep * ShelfStep;
        var index = shelves.FindIndex(shelf => shelf.Height == shelfHeight && shelf.Width >= width);
        if (index < 0)
        {
            var top = shelves is [.., var last] ? last.Bottom : 0;
            if (top + shelfHeight > Height || width > Width)
            {
                return null;
            }

            index = shelves.Count;
            shelves.Add(SKRectI.Create(0, top, Width, shelfHeight));
        }

        var free = shelves[index];
        shelves[index] = free with { Left = free.Left + width };
        return SKRectI.Create(free.Left, free.Top, width, height);
    }

    private readonly record struct Copy(AtlasPage Page, SKRectI Cell, int Level, SpriteFilter Filter);
}
