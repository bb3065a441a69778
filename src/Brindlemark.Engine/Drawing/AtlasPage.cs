using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>One image file of packed sprites, decoded when it is first needed.</summary>
public sealed class AtlasPage
{
    private readonly Lazy<SKImage> decoded;
    private readonly Lazy<SKImage> image;
    private bool canPrefetch;

    /// <param name="path">The image file.</param>
    /// <param name="upload">Copies the decoded image to the graphics card, after which the copy in memory is dropped.</param>
    public AtlasPage(string path, Func<SKImage, SKImage?>? upload = null)
    {
        decoded = new(() => Decode(path));
        image = new(() => Upload(decoded.Value, upload));

        // Without a window, most pages are never drawn.
        canPrefetch = upload is not null;
    }

    /// <summary>A page over an image that is already in memory.</summary>
    public AtlasPage(SKImage image) => decoded = this.image = new(image);

    public SKImage Image => image.Value;

    public bool IsDecoded => decoded.IsValueCreated;

    /// <summary>Decodes the file on another thread, ahead of the frame that draws it. That frame meets any error again.</summary>
    internal void Prefetch()
    {
        if (canPrefetch)
        {
            canPrefetch = false;
            _ = Task.Run(() => decoded.Value);
        }
    }

    private static SKImage Decode(string path)
    {
        using var codec = SKCodec.Create(path) ?? throw new InvalidDataException($"The picture file '{path}' cannot be read.");
        var format = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var bitmap = SKBitmap.Decode(codec, format) ?? throw new InvalidDataException($"The picture file '{path}' is damaged.");

        // An immutable bitmap shares its pixels with the image instead of being copied.
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static SKImage Upload(SKImage image, Func<SKImage, SKImage?>? upload)
    {
        if (upload?.Invoke(image) is not { } texture)
        {
            return image;
        }

        image.Dispose();
        return texture;
    }
}
