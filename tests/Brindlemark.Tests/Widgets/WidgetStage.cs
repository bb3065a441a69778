/*
 * Gives each widget test its own running engine and turns mouse actions into engine input. Tests
 * state points in form space, with the origin at the centre and y upwards; the helpers convert
 * them to screen pixels and flip y, as the input and the captured picture count from the top.
 * Every mouse helper ends with a frame, so its effect can be checked straight after the call.
 */
namespace Brindlemark.Tests;

/// <summary>A bare engine with a camera and a screen canvas, worked with the mouse in form space.</summary>
public abstract class WidgetStage : IDisposable
{
    /// <summary>
    /// The engine comes from a property initialiser, which runs before this body, so it exists when
    /// the first nodes are made.
    /// </summary>
    protected WidgetStage()
    {
        Camera = new Node("Camera").Add<Camera>();
        Root = Canvas.CreateScreen("UI").Node;
    }

    protected BareEngine Stage { get; } = new();

    protected Camera Camera { get; }

    protected Node Root { get; }

    public void Dispose()
    {
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The drawn colour at a point of form space, as 0xRRGGBB.</summary>
    protected static int PixelAt(float x, float y)
    {
        using var picture = Renderer.Capture();
        var point = Screen.FormToScreen(new Vector2(x, y));
        return (int)((uint)picture.GetPixel((int)point.X, (int)(Screen.Height - point.Y)) & 0xFFFFFF);
    }

    protected Node Box(float x, float y, float width, float height, Node? parent = null) =>
        new Node("Box", parent ?? Root).Sized(width, height).At(x, y);

    protected void MoveTo(float x, float y)
    {
        var point = Screen.FormToScreen(new Vector2(x, y));
        Input.MovePointer(point.X, Screen.Height - point.Y);
        Stage.Frame();
    }

    protected void PressAt(float x, float y)
    {
        // The move has a frame of its own, so the pointer is already over the target when the
        // button goes down.
        MoveTo(x, y);
        Input.Press();
        Stage.Frame();
    }

    protected void Release()
    {
        Input.Release();
        Stage.Frame();
    }

    protected void Click(float x, float y)
    {
        PressAt(x, y);
        Release();
    }
}
