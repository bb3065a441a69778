using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Brindlemark.Desktop;

/// <summary>Draws into the window through OpenGL.</summary>
internal sealed unsafe class GlSurface : IWindowSurface
{
    private const int StencilBits = 8;

    /// <summary>
    /// What Skia may keep of layers, buffers and painted text for use in a later frame; atlas pages are not counted. A frame of
    /// the full board uses less than this, and on software OpenGL every byte of it is the process's own memory.
    /// </summary>
    private const long SpareResourceBytes = 8 * 1024 * 1024;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* gl;
    private readonly GRContext skia;
    private readonly delegate* unmanaged<void> flush;

    private GlSurface(SDL_Window* window, SDL_GLContextState* gl, GRContext skia, delegate* unmanaged<void> flush)
    {
        this.window = window;
        this.gl = gl;
        this.skia = skia;
        this.flush = flush;
    }

    /// <summary>Says what kind of frame buffer is wanted; SDL must know before the window is made.</summary>
    public static void Configure()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 2);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
    }

    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var gl = SDL_GL_CreateContext(window);
        if (gl is null)
        {
            return null;
        }

        // X11 answers every name with a stub, and Skia crashes when it calls the stubs of EGL.
        using var functions = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : DeferredSwap.Route(name, SDL_GL_GetProcAddress(name)));
        var flush = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFlush");
        if (functions is null || flush is null || GRContext.CreateGl(functions) is not { } skia)
        {
            SDL_GL_DestroyContext(gl);
            return null;
        }

        skia.SetResourceCacheLimit(SpareResourceBytes);
        SDL_GL_SetSwapInterval(1);
        return new GlSurface(window, gl, skia, flush);
    }

    public SKSurface CreateTarget(SKSizeI size)
    {
        const SKColorType colors = SKColorType.Rgba8888;
        var windowBuffer = new GRGlFramebufferInfo(fboId: 0, colors.ToGlSizedFormat());
        using var backBuffer = new GRBackendRenderTarget(size.Width, size.Height, sampleCount: 0, StencilBits, windowBuffer);
        return SKSurface.Create(skia, backBuffer, GRSurfaceOrigin.BottomLeft, colors);
    }

    /// <summary>
    /// Hands the picture to the driver, which starts to rasterise it, and leaves it to be shown when the next picture starts
    /// to be drawn: see <see cref="DeferredSwap"/>.
    /// </summary>
    public void Present(SKSurface target)
    {
        skia.Flush();
        DeferredSwap.ShowWaiting();
        flush();
        DeferredSwap.Hold(window);
    }

    public SKImage? Upload(SKImage image) => image.ToTextureImage(skia, mipmapped: true, budgeted: false);

    public void Dispose()
    {
        // Abandoned first, so that the finalisers of leftover textures do not call into a context that is gone.
        DeferredSwap.Drop(window);
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(gl);
    }
}
