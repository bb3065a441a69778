using System.Collections.Concurrent;
using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>
/// One image file of packed sprites, decoded when it is first needed. A window's page reaches the graphics card either whole
/// or, while only a wider view draws it, as its far picture: its second mipmap level and those below it, a quarter of the
/// bytes. A sprite drawn from the far picture has its picture coordinates halved, and the card reads the same texels there
/// as it would from the whole page, one level further down.
/// </summary>
public sealed class AtlasPage
{
    /// <summary>Textures that a frame under way may still draw from, freed when the next frame begins.</summary>
    private static readonly ConcurrentQueue<SKImage> Retired = new();

    // Kept between frames, so that retiring parts costs the frame no garbage; used on the thread that draws.
    private static readonly List<SKRectI> StaleParts = [];
    private static readonly List<AtlasPage> PartedNoMore = [];

    private readonly string path = "";
    private readonly Func<SKImage, SKImage?>? upload;
    private readonly Func<SKImage, SKImage?> halve;
    private volatile Lazy<SKImage> decoded;
    private SKImage? uploaded;
    private SKImage? farUploaded;
    private readonly DecodeLine? line;
    private LineWork<SKImage?>? prefetch;
    private LineWork<SKImage?>? farPicture;
    private volatile CoverageMask? coverage;
    private int readNear;
    private bool hasNoFar;

    /// <summary>Parts of the page on the graphics card, each for the pictures of one cell, while the page is not whole there.</summary>
    private Dictionary<SKRectI, Part>? parts;
    private long partPixels;
    private int partsMade = -1;

    /// <param name="path">The image file.</param>
    /// <param name="upload">
    /// Copies a decoded image to the graphics card, after which the copy in memory is dropped. Only a window passes one;
    /// other pages may be shared between engines, and are neither prefetched nor unloaded, and have no far picture.
    /// </param>
    /// <param name="halve">Makes the far picture of the decoded page, on another thread; none where it cannot.</param>
    /// <param name="line">Where a window's page is decoded ahead: the shared line unless a test gives its own.</param>
    public AtlasPage(string path, Func<SKImage, SKImage?>? upload = null, Func<SKImage, SKImage?>? halve = null, DecodeLine? line = null)
    {
        (this.path, this.upload, this.halve) = (path, upload, halve ?? Halve);
        this.line = upload is null ? null : line ?? DecodeLine.Shared;
        decoded = new(Decode);
    }

    /// <summary>A page over an image that is already in memory.</summary>
    public AtlasPage(SKImage image) => (decoded, halve) = (new(image), Halve);

    /// <summary>A page whole on the card whose first level no view has read for so many frames goes back to its far picture.</summary>
    public const int FramesBeforeFar = 120;

    /// <summary>
    /// A part of a page that no view has read for so many frames leaves the card. A zoom passes the stretches that read a
    /// page's first levels in a few frames, and a part is cut again from the page at far less cost than the page is sent.
    /// </summary>
    public const int FramesBeforePartGoes = 30;

    /// <summary>
    /// The whole page for a view that reads its first level, sent to the graphics card now if it is not there; its far
    /// picture is dropped then.
    /// </summary>
    public SKImage Image
    {
        get
        {
            if (upload is null)
            {
                return decoded.Value;
            }

            readNear = line!.Frame;
            if (uploaded is not null && farPicture is not null)
            {
                // Read near again before it could go back to its far picture.
                DropDecoded();
                DropFarPicture();
            }

            return uploaded ?? SendWhole();
        }
    }

    /// <summary>The whole page for a view that reads the second level or a farther one, where the far picture is not at hand.</summary>
    public SKImage WholeFromAfar => upload is null ? decoded.Value : uploaded ?? SendWhole();

    public bool IsDecoded => decoded.IsValueCreated;

    /// <summary>The page decoded in memory, decoded now if need be, for copying pictures from it without sending it to the card.</summary>
    internal SKImage Decoded => decoded.Value;

    /// <summary>
    /// Lets go of a window's decoded page that copies were painted from, unless work under way still reads it: a far picture
    /// being made, or a decoding for the whole page that has not been sent yet.
    /// </summary>
    internal void ReleaseDecoded()
    {
        if (upload is not null && decoded.IsValueCreated && farPicture?.Task.IsCompleted != false && prefetch is null)
        {
            DropDecoded();
        }
    }

    /// <summary>
    /// What a view that reads the first levels of the page draws a sprite of this cell from: a part of the page on the graphics
    /// card where the page is not whole there, else the whole page. A page whose pictures are drawn near one or two at a time
    /// need not go whole to the card for them: the part holds the cell and one texel of every level down to
    /// <see cref="MiniatureSheet.LastLevel"/> around it, on whole texels of each such level, so that the card reads there what it
    /// reads of the whole page. Where the parts would hold more than half the page, or the page does not halve evenly to that
    /// level, the page goes whole instead.
    /// </summary>
    /// <param name="cell">The sprite's cell, on whole texels of every level down to the last.</param>
    /// <param name="corner">Where the picture lies on the page, in the page's pixels.</param>
    /// <param name="fromAfar">
    /// Whether the view reads a farther level while the far picture is not at hand: the page, should it be drawn whole, is not
    /// then read near.
    /// </param>
    public SKImage NearImage(SKRectI cell, out Vector2 corner, bool fromAfar = false)
    {
        corner = Vector2.Zero;
        if (upload is null || uploaded is not null)
        {
            return fromAfar ? WholeFromAfar : Image;
        }

        var around = PartAround(cell);
        parts ??= [];
        if (parts.TryGetValue(around, out var known))
        {
            known.LastRead = line!.Frame;
            corner = new Vector2(around.Left, around.Top);
            return known.Texture;
        }

        var page = decoded.Value;
        var part = SKRectI.Intersect(around, SKRectI.Create(page.Width, page.Height));
        if (page.Width % MiniatureSheet.CellStep != 0 || page.Height % MiniatureSheet.CellStep != 0
            || (partPixels + ((long)part.Width * part.Height)) * 2 > (long)page.Width * page.Height)
        {
            return fromAfar ? WholeFromAfar : Image;
        }

        using var cut = page.Subset(part);
        if (cut is null || upload(cut) is not { } texture)
        {
            return fromAfar ? WholeFromAfar : Image;
        }

        parts[around] = new Part(texture) { LastRead = line!.Frame };
        partPixels += (long)texture.Width * texture.Height;
        partsMade = line.Frame;
        line.Parted.Add(this);
        corner = new Vector2(part.Left, part.Top);
        return texture;
    }

    /// <summary>The number of parts of the page on the graphics card.</summary>
    public int Parts => parts?.Count ?? 0;

    /// <summary>A cell with one texel of the last level around it, but for where it would go beyond the page's top or left.</summary>
    private static SKRectI PartAround(SKRectI cell) => new(
        Math.Max(cell.Left - MiniatureSheet.CellStep, 0),
        Math.Max(cell.Top - MiniatureSheet.CellStep, 0),
        cell.Right + MiniatureSheet.CellStep,
        cell.Bottom + MiniatureSheet.CellStep);

    /// <summary>
    /// Retires the parts that no view has read for <see cref="FramesBeforePartGoes"/> frames, and lets go of a page decoded in an
    /// earlier frame only to cut parts from.
    /// </summary>
    private static void KeepParts(DecodeLine line)
    {
        if (line.Parted.Count == 0)
        {
            return;
        }

        foreach (var page in line.Parted)
        {
            if (page.partsMade >= 0 && page.partsMade < line.Frame)
            {
                page.partsMade = -1;
                page.ReleaseDecoded();
            }

            foreach (var (rect, part) in page.parts!)
            {
                if (line.Frame - part.LastRead > FramesBeforePartGoes)
                {
                    StaleParts.Add(rect);
                }
            }

            foreach (var rect in StaleParts)
            {
                page.DropPart(rect);
            }

            StaleParts.Clear();
            if (page.parts.Count == 0)
            {
                PartedNoMore.Add(page);
            }
        }

        foreach (var page in PartedNoMore)
        {
            line.Parted.Remove(page);
        }

        PartedNoMore.Clear();
    }

    private void DropPart(SKRectI rect)
    {
        if (parts!.Remove(rect, out var part))
        {
            partPixels -= (long)part.Texture.Width * part.Texture.Height;
            Retired.Enqueue(part.Texture);
        }
    }

    private void DropParts()
    {
        if (parts is null)
        {
            return;
        }

        foreach (var part in parts.Values)
        {
            Retired.Enqueue(part.Texture);
        }

        (parts, partPixels) = (null, 0);
        line?.Parted.Remove(this);
    }

    /// <summary>Whether the whole page is on the graphics card.</summary>
    public bool IsWhole => uploaded is not null;

    /// <summary>Whether the far picture, and not the whole page, is on the graphics card.</summary>
    public bool IsFar => farUploaded is not null;

    /// <summary>Decoded and bound for the graphics card, where at most its far picture is.</summary>
    public bool IsReadyToSend => upload is not null && uploaded is null && decoded.IsValueCreated;

    /// <summary>The far picture is made and bound for the graphics card, which nothing of the page has reached yet.</summary>
    public bool IsFarReadyToSend => upload is not null && uploaded is null && farUploaded is null && farPicture?.Task is { IsCompletedSuccessfully: true, Result: not null };

    /// <summary>
    /// Where the page is drawn solidly, and so where a point lies on one of its pictures; it outlasts an unloading. A window's
    /// page answers once it has been decoded for drawing, any other page decodes itself to answer.
    /// </summary>
    public CoverageMask? Coverage
    {
        get
        {
            if (coverage is null && upload is null)
            {
                // Decoding a file reads its coverage on the way; an image in memory is read here.
                var image = decoded.Value;
                coverage ??= CoverageMask.Of(image);
            }

            return coverage;
        }
    }

    /// <summary>Frees the textures that were replaced or unloaded while a frame could still draw them. Due before a frame.</summary>
    public static void FreeRetired()
    {
        while (Retired.TryDequeue(out var texture))
        {
            ImageShaders.Dispose(texture);
        }
    }

    /// <summary>
    /// Readies a frame: frees what was retired, and takes back to its far picture a page of the line that no view has read
    /// near for <see cref="FramesBeforeFar"/> frames, once the far picture is made on another thread. One page at a time is
    /// decoded for that, so that going far never holds more decoded pages than one.
    /// </summary>
    public static void BeginFrame(DecodeLine line)
    {
        FreeRetired();
        line.Frame++;
        KeepParts(line);
        if (line.GoingFar is { } page && (!line.Whole.Contains(page) || page.farPicture is null || page.GoFar()))
        {
            line.GoingFar = null;
        }

        if (line.GoingFar is not null)
        {
            return;
        }

        foreach (var whole in line.Whole)
        {
            if (line.Frame - whole.readNear > FramesBeforeFar && !whole.hasNoFar)
            {
                (line.GoingFar = whole).MakeFar();
                return;
            }
        }
    }

    /// <summary>
    /// The far picture for a view that reads the second mipmap level or a farther one. Answers false where the page has none
    /// to give: it is whole on the graphics card, belongs to no window, or has no far picture. Otherwise <paramref name="far"/>
    /// is the far picture on the card, sent now if it was made, or none while it is being made on another thread, which no
    /// caller waits for.
    /// </summary>
    public bool TryFar(out SKImage? far)
    {
        far = farUploaded;
        if (upload is null || uploaded is not null)
        {
            return false;
        }

        if (far is not null)
        {
            return true;
        }

        PrepareFar();
        if (farPicture!.Task is not { IsCompleted: true } job)
        {
            return true;
        }

        if (!job.IsCompletedSuccessfully || job.Result is not { } picture)
        {
            return false;
        }

        farPicture = null;
        far = farUploaded = upload(picture) ?? picture;
        if (far != picture)
        {
            picture.Dispose();
        }

        // The far picture holds all that the card reads of the page from afar; the decoded page goes until it is drawn near.
        DropDecoded();
        return true;
    }

    /// <summary>
    /// Lets go of the decoded page once its far picture is made, unless the page is whole on the graphics card: the far
    /// picture then holds all that a wider view reads of it, and a nearer view has the page decoded again.
    /// </summary>
    public void KeepOnlyFar()
    {
        if (IsFarReadyToSend && decoded.IsValueCreated && prefetch?.Task.IsCompleted != false)
        {
            DropDecoded();
        }
    }

    /// <summary>Starts making the far picture on another thread, from the page decoded there, unless it is made or under way.</summary>
    public void PrepareFar()
    {
        if (uploaded is null)
        {
            MakeFar();
        }
    }

    private void MakeFar()
    {
        if (upload is not null && farUploaded is null && farPicture is null)
        {
            var (file, make) = (decoded, halve);
            farPicture = line!.Add(() => make(file.Value), decodes: () => !file.IsValueCreated);
        }
    }

    /// <summary>Swaps the whole page on the card for its far picture once that is made; answers whether it did.</summary>
    /// <returns>Whether the page is done with going far: swapped, or found to have no far picture.</returns>
    private bool GoFar()
    {
        if (farPicture!.Task is not { IsCompleted: true } job)
        {
            return false;
        }

        farPicture = null;
        if (!job.IsCompletedSuccessfully || job.Result is not { } picture)
        {
            hasNoFar = true;
            DropDecoded();
            return true;
        }

        farUploaded = upload!(picture) ?? picture;
        if (farUploaded != picture)
        {
            picture.Dispose();
        }

        Retired.Enqueue(uploaded!);
        uploaded = null;
        line!.Whole.Remove(this);
        DropDecoded();
        return true;
    }

    /// <summary>Frees a large picture that has left the screen for good. Should it be drawn again, it is decoded again.</summary>
    public void Unload()
    {
        DropParts();
        if (uploaded is null && farUploaded is null && prefetch is null && farPicture is null)
        {
            return;
        }

        foreach (var texture in (ReadOnlySpan<SKImage?>)[uploaded, farUploaded])
        {
            if (texture is not null)
            {
                Retired.Enqueue(texture);
            }
        }

        (uploaded, farUploaded) = (null, null);
        line?.Whole.Remove(this);
        DropDecoded();
        DropFarPicture();
    }

    /// <summary>
    /// Decodes the file on another thread, ahead of the frame that draws it, unless the far picture is already on the graphics
    /// card. That frame meets any error again.
    /// </summary>
    public void Prefetch()
    {
        if (farUploaded is null)
        {
            PrepareWhole();
        }
    }

    /// <summary>Decodes the file on another thread for the whole page, also where the far picture is on the graphics card.</summary>
    public void PrepareWhole()
    {
        if (upload is not null && prefetch is null && uploaded is null && !decoded.IsValueCreated)
        {
            var file = decoded;
            prefetch = line!.Add<SKImage?>(() => file.Value, decodes: () => !file.IsValueCreated);
        }
    }

    /// <summary>
    /// The far picture of a decoded page: the second mipmap level, made as the graphics card would make it, so that the
    /// levels made from it on the card are the page's own. A side of odd length has a level that is not half of it, and
    /// such a page has no far picture.
    /// </summary>
    public static SKImage? Halve(SKImage page)
    {
        if (page.Width % 2 != 0 || page.Height % 2 != 0 || page.Width < 2 || page.Height < 2)
        {
            return null;
        }

        var info = new SKImageInfo(page.Width / 2, page.Height / 2, page.ColorType, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { BlendMode = SKBlendMode.Src })
        {
            canvas.Scale(0.5f);
            canvas.DrawImage(page, 0, 0, ImageShaders.Mipmapped, paint);
        }

        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private SKImage SendWhole()
    {
        DropParts();
        var page = decoded.Value;
        var texture = upload!(page);
        uploaded = texture ?? page;
        line!.Whole.Add(this);
        if (texture is null)
        {
            // Drawn from memory, the decoded page is the one drawn, and no longer waits for the graphics card.
            line?.Release(BytesOf(page));
            decoded = new(Decode);
        }

        if (farUploaded is not null)
        {
            Retired.Enqueue(farUploaded);
            farUploaded = null;
        }

        // The page goes before the far picture, so that it waits for the thread that may still be halving it.
        if (texture is not null)
        {
            DropDecoded();
        }

        DropFarPicture();
        return uploaded;
    }

    /// <summary>Lets go of the far picture in memory, once the thread that makes it is done.</summary>
    private void DropFarPicture()
    {
        if (farPicture is { } job)
        {
            farPicture = null;
            if (!job.Withdraw())
            {
                _ = job.Task.ContinueWith(static done => done.Result?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            }
        }
    }

    /// <summary>Lets go of the decoded page, once the threads that decode it or read it are done; it is decoded anew if needed.</summary>
    private void DropDecoded()
    {
        // Work that has not begun leaves the line; the page is let go once the work that has begun is done with it.
        var (file, jobs) = (decoded, new List<Task>(2));
        foreach (var work in (ReadOnlySpan<LineWork<SKImage?>?>)[prefetch, farPicture])
        {
            if (work is not null && !work.Task.IsCompleted && !work.Withdraw())
            {
                jobs.Add(work.Task);
            }
        }

        (decoded, prefetch) = (new(Decode), null);
        if (jobs.Count == 0)
        {
            Dispose(file);
            return;
        }

        _ = Task.WhenAll(jobs).ContinueWith(_ => Dispose(file), TaskScheduler.Default);

        void Dispose(Lazy<SKImage> file)
        {
            if (file.IsValueCreated)
            {
                line?.Release(BytesOf(file.Value));
                file.Value.Dispose();
            }
        }
    }

    private static long BytesOf(SKImage image) => (long)image.Width * image.Height * image.Info.BytesPerPixel;

    private SKImage Decode()
    {
        using var codec = SKCodec.Create(path) ?? throw new InvalidDataException($"The picture file '{path}' cannot be read.");
        var format = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var bitmap = SKBitmap.Decode(codec, format) ?? throw new InvalidDataException($"The picture file '{path}' is damaged.");

        // An immutable bitmap shares its pixels with the image instead of being copied.
        bitmap.SetImmutable();
        var image = SKImage.FromBitmap(bitmap);
        coverage = CoverageMask.Of(image);
        line?.Hold(BytesOf(image));
        return image;
    }

    private sealed class Part(SKImage texture)
    {
        public SKImage Texture { get; } = texture;

        public int LastRead { get; set; }
    }
}
