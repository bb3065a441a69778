using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>One image file of packed sprites, decoded when it is first drawn.</summary>
public sealed class AtlasPage
{
    private readonly Lazy<SKImage> image;

    /// <param name="path">The image file.</param>
    /// <param name="upload">Copies the decoded image to the graphics card, after which the copy in memory is dropped.</param>
    public AtlasPage(string path, Func<SKImage, SKImage?>? upload = null) => image = new(() => Decode(path, upload));

    /// <summary>A page over an image that is already in memory.</summary>
    public AtlasPage(SKImage image) => this.image = new(image);

    public SKImage Image => image.Value;

    public bool IsDecoded => image.IsValueCreated;

    private static SKImage Decode(string path, Func<SKImage, SKImage?>? upload)
    {
        using var codec = SKCodec.Create(path) ?? throw new InvalidDataException($"The picture file '{path}' cannot be read.");
        var format = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        using var bitmap = SKBitmap.Decode(codec, format) ?? throw new InvalidDataException($"The picture file '{path}' is damaged.");

        // An immutable bitmap shares its pixels with the image instead of being copied.
        bitmap.SetImmutable();
        var image = SKImage.FromBitmap(bitmap);
        if (upload?.Invoke(image) is not { } texture)
        {
            return image;
        }

        image.Dispose();
        return texture;
    }
}
