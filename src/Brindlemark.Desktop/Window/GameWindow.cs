using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Brindlemark.Desktop;

/// <summary>The game's one window, drawn through OpenGL where there is any.</summary>
public sealed unsafe partial class GameWindow : IDisposable
{
    private const int DesignWidth = (int)Screen.DesignWidth;
    private const int DesignHeight = (int)Screen.DesignHeight;
    private const int IconPixels = 128;

    private readonly SDL_Window* handle;
    private readonly IWindowSurface surface;
    private SKSurface? target;
    private SKSizeI targetSize;

    /// <exception cref="LaunchException">There is no display.</exception>
    public GameWindow()
    {
        Display.Connect();
        GlSurface.Configure();
        handle = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        IWindowSurface? accelerated = handle is null ? null : GlSurface.TryCreate(handle);
        if (accelerated is null)
        {
            SDL_DestroyWindow(handle);
            handle = Create(default);
        }

        if (handle is null)
        {
            throw new LaunchException($"The window cannot be opened. ({SDL_GetError()})");
        }

        surface = accelerated ?? new BitmapSurface(handle);
        SDL_SetWindowMinimumSize(handle, DesignWidth / 2, DesignHeight / 2);
        if (accelerated is null)
        {
            // SDL may make the window anew while it looks for a way to show a bitmap.
            SDL_GetWindowSurface(handle);
        }

        // Only now, so that the player sees one window and not those that were tried.
        X11Errors.Watch(handle);
        SDL_ShowWindow(handle);
    }

    public bool UsesOpenGl => surface is GlSurface;

    /// <summary>Another program has destroyed the window, which can show nothing more.</summary>
    public static bool IsLost => X11Errors.WindowLost;

    /// <summary>False while the window is minimised or wholly covered.</summary>
    public bool IsVisible =>
        (SDL_GetWindowFlags(handle) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED)) == 0;

    public SKSizeI PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(handle, &width, &height);
            return new SKSizeI(Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <inheritdoc cref="IWindowSurface.Upload"/>
    public SKImage? Upload(SKImage image) => surface.Upload(image);

    /// <summary>Draws the running engine's scene and shows it.</summary>
    public void Draw() => Draw(beforeShowing: null);

    /// <summary>Draws the running engine's scene, shows it, and answers a copy of its pixels.</summary>
    public SKBitmap DrawAndCapture()
    {
        var bitmap = new SKBitmap(new SKImageInfo(1, 1));
        Draw(drawn =>
        {
            bitmap.Dispose();
            bitmap = new SKBitmap(targetSize.Width, targetSize.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
            if (!drawn.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0))
            {
                throw new InvalidOperationException("The window's picture cannot be read back.");
            }
        });
        return bitmap;
    }

    /// <summary>Shows each picture as soon as it is drawn, so that drawing can be timed.</summary>
    public void StopWaitingForDisplay() => SDL_GL_SetSwapInterval(0);

    /// <param name="icon">A sprite whose page is in memory, not on the graphics card.</param>
    public void SetIcon(Sprite icon)
    {
        using var bitmap = new SKBitmap(IconPixels, IconPixels, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(IconPixels / Math.Max(icon.Size.X, icon.Size.Y));
        canvas.DrawImage(icon.Page.Image, icon.Source, icon.Trim, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));

        var picture = SDL_CreateSurfaceFrom(
            IconPixels, IconPixels, SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, bitmap.GetPixels(), bitmap.RowBytes);
        SDL_SetWindowIcon(handle, picture);
        SDL_DestroySurface(picture);
    }

    public void ShowMessageBox(string title, string message) =>
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, title, message, handle);

    /// <summary>Makes the window's entry in the task bar ask to be looked at.</summary>
    public void RequestAttention() => SDL_FlashWindow(handle, SDL_FlashOperation.SDL_FLASH_UNTIL_FOCUSED);

    private void Draw(Action<SKSurface>? beforeShowing)
    {
        var size = PixelSize;
        if (target is null || size != targetSize)
        {
            target?.Dispose();
            (target, targetSize) = (surface.CreateTarget(size), size);
        }

        Log.Guard(target.Canvas, Renderer.Draw);
        beforeShowing?.Invoke(target);
        surface.Present(target);
    }

    public void Dispose()
    {
        target?.Dispose();
        surface.Dispose();
        SDL_DestroyWindow(handle);
        SDL_Quit();
    }

    private static SDL_Window* Create(SDL_WindowFlags flags)
    {
        var scale = Display.FittingScale(DesignWidth, DesignHeight);
        flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        return SDL_CreateWindow("Brindlemark", (int)(DesignWidth * scale), (int)(DesignHeight * scale), flags);
    }
}
