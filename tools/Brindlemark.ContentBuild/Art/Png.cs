using SkiaSharp;

namespace Brindlemark.ContentBuild;

/// <summary>PNG encoding that favours build time over file size.</summary>
internal static class Png
{
    public static byte[] Encode(SKPixmap pixels)
    {
        using var data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2));
        return data?.ToArray() ?? throw new InvalidOperationException("The picture could not be encoded.");
    }
}
