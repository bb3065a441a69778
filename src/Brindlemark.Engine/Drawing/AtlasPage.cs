using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>One image file of packed sprites, decoded when it is first needed.</summary>
public sealed class AtlasPage
{
    private readonly string path = "";
    private readonly Func<SKImage, SKImage?>? upload;
    private Lazy<SKImage> decoded;
    private SKImage? uploaded;
    private Task<SKImage>? prefetch;
    private volatile CoverageMask? coverage;

    /// <param name="path">The image file.</param>
    /// <param name="upload">
    /// Copies the decoded image to the graphics card, after which the copy in memory is dropped. Only a window passes one;
    /// other pages may be shared between engines, and are neither prefetched nor unloaded.
    /// </param>
    public AtlasPage(string path, Func<SKImage, SKImage?>? upload = null)
    {
        (this.path, this.upload) = (path, upload);
        decoded = new(Decode);
    }

    /// <summary>A page over an image that is already in memory.</summary>
    public AtlasPage(SKImage image) => decoded = new(image);

    public SKImage Image => upload is null ? decoded.Value : uploaded ??= Upload(decoded.Value, upload);

    public bool IsDecoded => decoded.IsValueCreated;

    /// <summary>Decoded and bound for the graphics card, which it has not reached yet.</summary>
    public bool IsReadyToSend => upload is not null && uploaded is null && decoded.IsValueCreated;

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

    /// <summary>Frees a large picture that has left the screen for good. Should it be drawn again, it is decoded again.</summary>
    public void Unload()
    {
        if (uploaded is not null)
        {
            ImageShaders.Dispose(uploaded);
        }
        else if (prefetch is not null)
        {
            _ = prefetch.ContinueWith(static done => done.Result.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
        }
        else
        {
            return;
        }

        (uploaded, prefetch, decoded) = (null, null, new(Decode));
    }

    /// <summary>Decodes the file on another thread, ahead of the frame that draws it. That frame meets any error again.</summary>
    public void Prefetch()
    {
        if (upload is not null && prefetch is null)
        {
            prefetch = Task.Factory.StartNew(static file => ((Lazy<SKImage>)file!).Value, decoded);
        }
    }

    private static SKImage Upload(SKImage image, Func<SKImage, SKImage?> upload)
    {
        if (upload(image) is not { } texture)
        {
            return image;
        }

        image.Dispose();
        return texture;
    }

    private SKImage Decode()
    {
        using var codec = SKCodec.Create(path) ?? throw new InvalidDataException($"The picture file '{path}' cannot be read.");
        var format = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var bitmap = SKBitmap.Decode(codec, format) ?? throw new InvalidDataException($"The picture file '{path}' is damaged.");

        // An immutable bitmap shares its pixels with the image instead of being copied.
        bitmap.SetImmutable();
        var image = SKImage.FromBitmap(bitmap);
        coverage = CoverageMask.Of(image);
        return image;
    }
}
