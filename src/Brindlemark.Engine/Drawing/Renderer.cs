using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>Draws the scene: the world through the main camera, then the screen canvases.</summary>
public static class Renderer
{
    private static readonly EngineLocal<FrameDrawer> Drawer = new(() => new FrameDrawer());

    /// <inheritdoc cref="Painter.WorldHidden"/>
    public static bool WorldHidden
    {
        get => Drawer.Value.Painter.WorldHidden;
        set => Drawer.Value.Painter.WorldHidden = value;
    }

    /// <inheritdoc cref="Painter.WorldDrawnHidden"/>
    public static bool WorldDrawnHidden
    {
        get => Drawer.Value.Painter.WorldDrawnHidden;
        set => Drawer.Value.Painter.WorldDrawnHidden = value;
    }

    /// <inheritdoc cref="Painter.OnGpu"/>
    public static bool DrawsOnGpu => Drawer.Value.Painter.OnGpu;

    /// <summary>How many draw calls the last picture took.</summary>
    public static int DrawCalls => Drawer.Value.Painter.DrawCalls;

    /// <summary>Readies the fonts and the text shaper on another thread, while the host opens its window.</summary>
    public static void WarmUp() => Task.Run(() =>
    {
        const float AnySize = 20;
        var text = TextShaper.Shape([Markup.Plain("Loading 0%")], AnySize, FontWeight.ExtraBold, maxWidth: null, lineSpacing: 1);
        new TextPicture(text, new TextLook(SKColors.White, SKColors.Black, OutlineWidth: 0.2f, LineAlignment: 0), scale: 1).Dispose();
    });

    /// <summary>Draws onto a canvas of <see cref="Screen.Size"/> pixels.</summary>
    public static void Draw(SKCanvas canvas) => Drawer.Value.Draw(canvas);

    /// <summary>Draws into a new picture in memory.</summary>
    public static SKBitmap Capture()
    {
        var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        Draw(canvas);
        return bitmap;
    }

    public static void SavePng(string path)
    {
        using var bitmap = Capture();
        using var file = File.Create(path);
        bitmap.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }
}
