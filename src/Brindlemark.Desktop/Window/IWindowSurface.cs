using SkiaSharp;

namespace Brindlemark.Desktop;

/// <summary>A way of getting a Skia canvas into the window.</summary>
internal interface IWindowSurface : IDisposable
{
    /// <summary>Makes a surface of the window's size in pixels. The caller disposes it when the size changes.</summary>
    SKSurface CreateTarget(SKSizeI size);

    void Present(SKSurface target);

    /// <summary>A copy of the image that is faster to draw here, if there is such a thing.</summary>
    SKImage? Upload(SKImage image);
}
