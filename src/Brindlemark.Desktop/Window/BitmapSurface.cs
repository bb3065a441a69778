/*
 * Gives the window a software surface: a picture is drawn into ordinary memory, then Present
 * copies it to the window's own surface.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Brindlemark.Desktop;

/// <summary>Draws on the processor and copies the result into the window, for computers without OpenGL.</summary>
internal sealed unsafe class BitmapSurface(SDL_Window* window) : IWindowSurface
{
    public SKSurface CreateTarget(SKSizeI size) => SKSurface.Create(new SKImageInfo(size.Width, size.Height, SKColorType.Bgra8888));

    public void Present(SKSurface target)
    {
        using var pixels = target.PeekPixels();
        // The SDL surface borrows these pixels, so they must outlive it. Bgra8888 bytes read as
        // little-endian words are XRGB8888.
        var frame = SDL_CreateSurfaceFrom(
            pixels.Width, pixels.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, pixels.GetPixels(), pixels.RowBytes);
        // The window's surface is fetched for each picture because resizing invalidates it.
        SDL_BlitSurface(frame, null, SDL_GetWindowSurface(window), null);
        SDL_DestroySurface(frame);
        SDL_UpdateWindowSurface(window);
    }

    public SKImage? Upload(SKImage image) => null;

    public void Dispose() => SDL_DestroyWindowSurface(window);
}
