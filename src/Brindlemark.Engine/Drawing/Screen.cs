namespace Brindlemark.Engine;

/// <summary>
/// The window's size and the three spaces: the screen (pixels from the bottom left), the world (what the camera sees)
/// and form space (origin in the middle, at least 1280 by 720 units). In all of them y points up.
/// </summary>
public static class Screen
{
    public const float DesignWidth = 1280;
    public const float DesignHeight = 720;

    private static readonly EngineLocal<Vector2> Pixels = new(() => new Vector2(DesignWidth, DesignHeight));
    private static readonly EngineLocal<Action?> Listeners = new();

    /// <summary>Raised after the screen canvases have taken the new size.</summary>
    public static event Action? Resized
    {
        add => Listeners.Value += value;
        remove => Listeners.Value -= value;
    }

    public static Vector2 Size => Pixels.Value;

    public static int Width => (int)Size.X;

    public static int Height => (int)Size.Y;

    /// <summary>Pixels for each unit of form space.</summary>
    public static float Scale => Math.Min(Width / DesignWidth, Height / DesignHeight);

    /// <summary>The design size, widened or heightened to the window's shape.</summary>
    public static Vector2 FormSize => Size / Scale;

    internal static Matrix3x2 FormMatrix => Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(Size / 2);

    internal static Matrix3x2 WorldMatrix => Camera.Main?.Matrix ?? Camera.MatrixFor(Vector2.Zero, Camera.DefaultSize);

    /// <summary>Tells the engine the window's size in pixels.</summary>
    public static void Resize(int width, int height)
    {
        var size = new Vector2(Math.Max(width, 1), Math.Max(height, 1));
        if (size == Size)
        {
            return;
        }

        Pixels.Value = size;
        foreach (var canvas in Scene.Current.Root.GetAllInChildren<Canvas>())
        {
            canvas.FitScreen();
        }

        foreach (var listener in Delegate.EnumerateInvocationList(Listeners.Value))
        {
            Log.Guard(listener);
        }
    }

    public static Vector2 ScreenToForm(Vector2 point) => (point - (Size / 2)) / Scale;

    public static Vector2 FormToScreen(Vector2 point) => (point * Scale) + (Size / 2);

    /// <summary>The world point under a screen point, at depth 0.</summary>
    public static Vector3 ScreenToWorld(Vector2 point) => Unproject(point, WorldMatrix).WithZ();

    public static Vector2 WorldToScreen(Vector3 point) => Vector2.Transform(point.XY(), WorldMatrix);

    public static Vector2 WorldToForm(Vector3 point) => ScreenToForm(WorldToScreen(point));

    public static Vector3 FormToWorld(Vector2 point) => ScreenToWorld(FormToScreen(point));

    /// <summary>Where a node appears in form space, whether it stands in a form or in the world.</summary>
    public static Vector2 FormPositionOf(Node node) => ScreenToForm(MatrixOf(node).Translation);

    /// <summary>A node's rectangle on the screen.</summary>
    public static Rect BoundsOf(Node node) => node.Rect.Transform(MatrixOf(node));

    /// <summary>A node's rectangle in form space.</summary>
    public static Rect FormBoundsOf(Node node)
    {
        var bounds = BoundsOf(node);
        return Rect.FromCorners(ScreenToForm(bounds.Min), ScreenToForm(bounds.Max));
    }

    /// <summary>A screen point in a node's own space.</summary>
    public static Vector2 ScreenToLocal(Node node, Vector2 point) => Unproject(point, MatrixOf(node));

    /// <summary>Whether a screen point lies in a node's rectangle.</summary>
    public static bool Contains(Node node, Vector2 point) => Contains(node.Rect, MatrixOf(node), point);

    internal static bool Contains(Rect rect, in Matrix3x2 toScreen, Vector2 point) =>
        Matrix3x2.Invert(toScreen, out var inverse) && rect.Contains(Vector2.Transform(point, inverse));

    internal static Vector2 Unproject(Vector2 point, in Matrix3x2 toScreen) =>
        Matrix3x2.Invert(toScreen, out var inverse) ? Vector2.Transform(point, inverse) : Vector2.Zero;

    private static Matrix3x2 MatrixOf(Node node) => node.WorldMatrix * (Canvas.IsOnScreen(node) ? FormMatrix : WorldMatrix);
}
