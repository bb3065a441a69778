using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>The one shader through which triangles read an image.</summary>
internal static class ImageShaders
{
    public static readonly SKSamplingOptions Mipmapped = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    private static readonly ConditionalWeakTable<SKImage, SKShader> Shaders = [];

    public static SKShader? Of(SKImage? image) => image is null
        ? null
        : Shaders.GetValue(image, static source => source.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Mipmapped));

    /// <summary>Frees an image now; its shader would keep the pixels until the next full collection.</summary>
    public static void Dispose(SKImage image)
    {
        if (Shaders.Remove(image, out var shader))
        {
            shader.Dispose();
        }

        image.Dispose();
    }
}
