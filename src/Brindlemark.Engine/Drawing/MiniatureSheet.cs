using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>
/// One texture with small copies of the sprites in use, each at the mipmap level and in the filter that it is drawn with.
/// A board seen from afar takes a few draw calls from it, where its pages would take one for nearly every picture.
/// </summary>
public sealed class MiniatureSheet(Func<SKImageInfo, SKSurface?> createSurface)
{
    private const int Width = 2048;
    private const int Height = 2048;

    /// <summary>The sheet makes room a quarter at a time, so that copies still in use stay while old ones go.</summary>
    private const int QuarterSize = 1024;

    private const int LargestCopyPixels = 320 * 320;
    private const int CopiesPerFrame = 32;

    /// <summary>Copies for a farther view, painted in a frame after those that are drawn at once.</summary>
    private const int CopiesAheadPerFrame = 128;

    /// <summary>Pages are laid out so that their pictures stay apart down to this level.</summary>
    internal const int LastLevel = 3;

    /// <summary>Cells lie on multiples of this, whole pixels of every level down to <see cref="LastLevel"/>.</summary>
    internal const int CellStep = 1 << LastLevel;

    /// <summary>
    /// Clear pixels around each copy, which filtering reads at its edge: a copy then looks the same wherever it lies on the
    /// sheet and whatever lay there before, as the clear margin of its page would have it.
    /// </summary>
    private const int Gutter = 1;

    /// <summary>
    /// A quarter none of whose copies was drawn for so many frames holds nothing on the screen, and is cleared for new copies.
    /// A zoom passes a level in a few frames, and leaves its copies behind.
    /// </summary>
    private const int StaleFrames = 4;

    /// <summary>A view that needs more than the sheet holds must not have it repainted in every frame.</summary>
    private const int FramesBetweenClearings = 60;

    /// <summary>More copies than a full sheet holds, so that a frame never waits for the tables to grow.</summary>
    private const int MostCopies = 4096;

    /// <summary>Where the origin of each copy's page would lie; nowhere while it waits to be painted or has found no room.</summary>
    private readonly Dictionary<Copy, Place?> places = new(MostCopies);
    private readonly Queue<Copy> wanted = new(MostCopies);

    // Copies ordered for a farther view that wait for room; those still in line are painted in the order they came.
    private readonly HashSet<Copy> ahead = new(MostCopies);
    private readonly Queue<Copy> aheadInLine = new(MostCopies);
    private readonly List<Copy> later = [];

    /// <summary>Pages decoded in memory that copies were painted from, let go once the copies in line need them no more.</summary>
    private readonly HashSet<AtlasPage> copiedFromMemory = [];
    private readonly SkylinePacker[] quarters = [.. Enumerable.Range(0, 4).Select(_ => new SkylinePacker(QuarterSize, QuarterSize))];
    private readonly int[] lastDrawn = new int[4];
    private readonly SKPaint paint = new() { BlendMode = SKBlendMode.Src };
    private readonly SKPaint clear = new() { BlendMode = SKBlendMode.Src, Color = SKColors.Transparent };
    private SKSurface? surface;
    private SKImage? image;
    private bool isFull;
    private bool paintsAll;
    private int frame;
    private int framesSinceClearing;

    /// <summary>Counts the changes to <see cref="places"/>: a remembered look-up holds while it stands.</summary>
    private int changes;

    // Runs of quads from one sprite at one stretch, as a sliced picture, a row of digits or a sheet of tiles gives, look up
    // their copy once.
    private Recent lastMapped;
    private Recent lastAhead;

    public MiniatureSheet(GRRecordingContext context)
        : this(info => SKSurface.Create(context, budgeted: false, info))
    {
    }

    public SKShader? Shader { get; private set; }

    /// <summary>How many copies wait to be painted.</summary>
    public int Waiting => wanted.Count;

    /// <summary>The mipmap level that the graphics card reads at this stretch, and that a copy is painted at.</summary>
    public static int LevelAt(float texelsPerPixel) => Math.Max(0, MathF.ILogB(texelsPerPixel));

    /// <summary>
    /// Turns a quad of a sprite into one of the sheet. A copy that is not there yet is ordered for a later frame, unless
    /// <paramref name="order"/> is off: as for a stretch that a zoom only passes through.
    /// </summary>
    public bool TryMap(Sprite sprite, SpriteFilter filter, float texelsPerPixel, ref Quad quad, bool order = true)
    {
        var level = LevelAt(texelsPerPixel);
        if (lastMapped.Holds(sprite, filter, level, changes))
        {
            if (lastMapped.Place is not { } known)
            {
                return false;
            }

            MapOnto(known, level, ref quad);
            return true;
        }

        if (CopyOf(sprite, filter, texelsPerPixel) is not { } copy)
        {
            lastMapped = new Recent(sprite, filter, level, changes, null);
            return false;
        }

        if (!places.TryGetValue(copy, out var place))
        {
            if (order)
            {
                places[copy] = null;
                changes++;
                wanted.Enqueue(copy);
            }
        }
        else if (place is null && order && ahead.Remove(copy))
        {
            // Ordered for a farther view and drawn now, it is painted with those drawn now.
            wanted.Enqueue(copy);
        }

        if (place is { } found)
        {
            lastMapped = new Recent(sprite, filter, level, changes, found);
            MapOnto(found, level, ref quad);
        }

        return place is not null;
    }

    private void MapOnto(in Place place, int level, ref Quad quad)
    {
        lastDrawn[place.Quarter] = frame;
        var scale = 1 << level;
        quad = quad with { UvMin = place.Origin + (quad.UvMin / scale), UvMax = place.Origin + (quad.UvMax / scale) };
    }

    /// <summary>
    /// Orders the copy of the sprite at this stretch to be painted with those drawn now, unless it is on the sheet; answers
    /// whether it waits to be painted, and false where the sprite has no copy at this stretch.
    /// </summary>
    public bool OrderNow(Sprite sprite, SpriteFilter filter, float texelsPerPixel)
    {
        if (CopyOf(sprite, filter, texelsPerPixel) is not { } copy)
        {
            return false;
        }

        if (!places.TryGetValue(copy, out var place))
        {
            places[copy] = null;
            wanted.Enqueue(copy);
        }
        else if (place is null && ahead.Remove(copy))
        {
            wanted.Enqueue(copy);
        }

        return place is null;
    }

    /// <summary>
    /// Has the next <see cref="Refresh"/> paint every copy that waits, not a few: as after a frame whose world was hidden,
    /// whose copies the first frame that shows it then draws.
    /// </summary>
    public void PaintAllNext() => paintsAll = true;

    /// <summary>
    /// Orders the copy that a view where the sprite has this stretch would draw, so that a zoom finds it ready. It is painted
    /// after those drawn now, only where the sheet has room that nothing takes, and is not kept for being ordered.
    /// </summary>
    public void OrderAhead(Sprite sprite, SpriteFilter filter, float texelsPerPixel)
    {
        // The copy was ordered, or is there, or cannot be made, by the same call a moment ago.
        var level = LevelAt(texelsPerPixel);
        if (lastAhead.Holds(sprite, filter, level, changes))
        {
            return;
        }

        if (CopyOf(sprite, filter, texelsPerPixel) is { } copy && places.TryAdd(copy, null))
        {
            changes++;
            ahead.Add(copy);
            aheadInLine.Enqueue(copy);
        }

        lastAhead = new Recent(sprite, filter, level, changes, null);
    }

    private static Copy? CopyOf(Sprite sprite, SpriteFilter filter, float texelsPerPixel)
    {
        var level = LevelAt(texelsPerPixel);
        var cell = CellOf(sprite);
        if (level > LastLevel || (int)(sprite.Source.Width * sprite.Source.Height) >> (2 * level) > LargestCopyPixels
            || (cell.Width >> level) + (2 * Gutter) > QuarterSize || (cell.Height >> level) + (2 * Gutter) > QuarterSize)
        {
            return null;
        }

        return new Copy(sprite.Page, cell, level, filter);
    }

    /// <summary>Paints some of the ordered copies. Due between two frames, while no paint holds <see cref="Shader"/>.</summary>
    public void Refresh()
    {
        frame++;
        if (++framesSinceClearing > FramesBetweenClearings && isFull)
        {
            (isFull, framesSinceClearing) = (false, 0);
            places.Clear();
            changes++;
            wanted.Clear();
            ahead.Clear();
            aheadInLine.Clear();
            Array.ForEach(quarters, quarter => quarter.Clear());
        }

        if ((wanted.Count == 0 && aheadInLine.Count == 0) || (surface ??= createSurface(new SKImageInfo(Width, Height))) is not { } sheet)
        {
            return;
        }

        // Painting under a snapshot that is still held would copy the whole sheet.
        Shader?.Dispose();
        image?.Dispose();
        if (wanted.Count > 1)
        {
            // The copies of one page are painted together, so that a page decoded for them is decoded once and let go soon.
            var byPage = wanted.GroupBy(copy => copy.Page).SelectMany(copies => copies).ToList();
            wanted.Clear();
            byPage.ForEach(wanted.Enqueue);
        }

        var most = paintsAll ? wanted.Count : CopiesPerFrame;
        paintsAll = false;
        for (var i = 0; i < most && wanted.TryDequeue(out var copy); i++)
        {
            Paint(sheet.Canvas, copy, isAhead: false);
            if (!wanted.TryPeek(out var next) || next.Page != copy.Page)
            {
                LetGoOfDecoded();
            }
        }

        for (var i = 0; i < CopiesAheadPerFrame && aheadInLine.TryDequeue(out var copy);)
        {
            // One drawn since is painted with those drawn, one that has found no room waits to be drawn, and one whose page
            // is not on the graphics card as it reads it waits in line.
            if (!ahead.Contains(copy))
            {
                continue;
            }

            i++;
            if (SourceOf(copy, isAhead: true).Picture is null)
            {
                later.Add(copy);
                continue;
            }

            ahead.Remove(copy);
            if (!Paint(sheet.Canvas, copy, isAhead: true))
            {
                places[copy] = null;
                changes++;
                ahead.Add(copy);
            }
        }

        later.ForEach(aheadInLine.Enqueue);
        later.Clear();
        LetGoOfDecoded();

        image = sheet.Snapshot();
        Shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear));
    }

    /// <summary>
    /// A cell of a decoded page on the graphics card, with its levels made there as the whole page's are; it is freed as soon
    /// as the copy is painted, where one that the context sent by itself would stay in its cache.
    /// </summary>
    private static SKImage? Send(SKImage decoded, SKRectI part, GRRecordingContext? context)
    {
        var cell = decoded.Subset(part);
        if (cell is null || context is not GRContext card || cell.ToTextureImage(card, mipmapped: true, budgeted: false) is not { } sent)
        {
            return cell;
        }

        cell.Dispose();
        return sent;
    }

    /// <summary>Lets go of the decoded pages that copies were painted from, but for those that copies still in line come from.</summary>
    private void LetGoOfDecoded()
    {
        if (copiedFromMemory.Count == 0)
        {
            return;
        }

        foreach (var copy in wanted)
        {
            copiedFromMemory.Remove(copy.Page);
        }

        foreach (var page in copiedFromMemory)
        {
            page.ReleaseDecoded();
        }

        copiedFromMemory.Clear();
    }

    /// <summary>The sprite with the border that filtering reads, in whole pixels of every level.</summary>
    internal static SKRectI CellOf(Sprite sprite)
    {
        var area = SKRectI.Round(sprite.Source);
        return new SKRectI(
            (area.Left - 1) & -CellStep, (area.Top - 1) & -CellStep, (area.Right + CellStep) & -CellStep, (area.Bottom + CellStep) & -CellStep);
    }

    /// <param name="isAhead">Ordered for a farther view: it takes only room that is free, and finding none is no fault.</param>
    /// <returns>Whether the copy found room.</returns>
    private bool Paint(SKCanvas canvas, Copy copy, bool isAhead)
    {
        var (cell, level) = (copy.Cell, copy.Level);
        if (FindRoom((cell.Width >> level) + (2 * Gutter), (cell.Height >> level) + (2 * Gutter), clearing: !isAhead) is not var (spot, quarter))
        {
            isFull |= !isAhead;
            return false;
        }

        canvas.DrawRect(spot, clear);
        var room = SKRectI.Inflate(spot, -Gutter, -Gutter);

        var origin = new Vector2(room.Left - (cell.Left >> level), room.Top - (cell.Top >> level));
        var (picture, read) = SourceOf(copy, isAhead);

        // From the page in memory only the cell goes to the graphics card. Cells lie on whole pixels of every level that a copy is
        // painted at, so its levels hold what the page's own would there, and its edges repeat as the page's own do.
        var part = SKRectI.Intersect(cell, SKRectI.Create(picture!.Width, picture.Height));
        using var piece = picture.IsTextureBacked || read != copy.Level || part.IsEmpty ? null : Send(picture, part, canvas.Context);
        var corner = piece is null ? origin : origin + (new Vector2(part.Left, part.Top) / (1 << read));
        if (piece is not null)
        {
            copiedFromMemory.Add(copy.Page);
        }

        var toSheet = SKMatrix.CreateScaleTranslation(1f / (1 << read), 1f / (1 << read), corner.X, corner.Y);
        using var page = (piece ?? picture).ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, ImageShaders.Mipmapped, toSheet);
        (paint.Shader, paint.ColorFilter) = (page, copy.Filter.ToSkia());
        canvas.DrawRect(room, paint);
        paint.Shader = null;
        places[copy] = new Place(origin, quarter);
        changes++;
        lastDrawn[quarter] = Math.Max(lastDrawn[quarter], isAhead ? frame - StaleFrames : frame);
        return true;
    }

    /// <summary>
    /// The picture that a copy is painted from, and the level of it that gives the copy's: the far picture where it is on the
    /// graphics card, one level nearer. A copy drawn now takes the whole page where the far picture is not made yet; one
    /// ordered ahead has none then, and waits for it rather than sending the whole page.
    /// </summary>
    private static (SKImage? Picture, int Level) SourceOf(in Copy copy, bool isAhead)
    {
        var page = copy.Page;
        if (copy.Level >= 1 && page.TryFar(out var far) && (far is not null || isAhead))
        {
            return (far, copy.Level - 1);
        }

        if (page.IsWhole)
        {
            return (copy.Level == 0 ? page.Image : page.WholeFromAfar, copy.Level);
        }

        // A page that is not whole on the graphics card is copied from in memory rather than sent whole for a few pictures.
        if (isAhead && !page.IsDecoded)
        {
            page.PrepareWhole();
            return (null, 0);
        }

        return (page.Decoded, copy.Level);
    }

    /// <summary>
    /// Room in the first quarter that has it, or, when <paramref name="clearing"/>, in the quarter that has gone longest
    /// undrawn, cleared for it.
    /// </summary>
    private (SKRectI Room, int Quarter)? FindRoom(int width, int height, bool clearing)
    {
        for (var quarter = 0; quarter < quarters.Length; quarter++)
        {
            if (quarters[quarter].FindRoom(width, height) is { } spot)
            {
                return (OnSheet(spot, quarter), quarter);
            }
        }

        var stalest = Array.IndexOf(lastDrawn, lastDrawn.Min());
        if (!clearing || frame - lastDrawn[stalest] <= StaleFrames)
        {
            return null;
        }

        foreach (var (copy, place) in places)
        {
            if (place?.Quarter == stalest)
            {
                places.Remove(copy);
                changes++;
            }
        }

        quarters[stalest].Clear();
        return quarters[stalest].FindRoom(width, height) is { } room ? (OnSheet(room, stalest), stalest) : null;
    }

    private static SKRectI OnSheet(SKRectI spot, int quarter) =>
        SKRectI.Create(spot.Left + (quarter % 2 * QuarterSize), spot.Top + (quarter / 2 * QuarterSize), spot.Width, spot.Height);

    /// <summary>A sprite's last look-up, good while the sheet has not changed since; a place only where the copy was there.</summary>
    private readonly record struct Recent(Sprite? Sprite, SpriteFilter Filter, int Level, int Changes, Place? Place)
    {
        public bool Holds(Sprite sprite, SpriteFilter filter, int level, int changes) =>
            ReferenceEquals(Sprite, sprite) && Filter == filter && Level == level && Changes == changes;
    }

    private readonly record struct Copy(AtlasPage Page, SKRectI Cell, int Level, SpriteFilter Filter);

    /// <summary>Where the origin of a copy's page would lie on the sheet, and the quarter that holds the copy.</summary>
    private readonly record struct Place(Vector2 Origin, int Quarter);
}
