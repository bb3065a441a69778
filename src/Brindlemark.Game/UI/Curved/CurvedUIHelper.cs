namespace Brindlemark.Game;

/// <summary>A curved widget's knowledge of its canvas: the controller, the size, and how a point bends on it.</summary>
public sealed class CurvedUIHelper
{
    private const float LongestPiece = 100;

    private Canvas? askedCanvas;
    private CurvedUIController? cachedController;
    private Vector2 cachedCanvasSize;

    /// <summary>The canvas whose controller and size count: the widget's own or else the outermost.</summary>
    public Canvas? CachedCanvas { get; private set; }

    /// <summary>The canvas had changed its size at the last look.</summary>
    public bool ScreenDirty { get; private set; }

    /// <summary>Into how many equal pieces a span is cut so that it can follow a curve.</summary>
    public static int GetNumberOfElementsForWidth(float width) => Math.Max(1, (int)MathF.Ceiling(width / LongestPiece));

    public static CurvedUIController? GetCurvedControllerForCanvas(Canvas canvas) => canvas.Node.Get<CurvedUIController>();

    public CurvedUIController? GetCurvedUIController(Canvas? canvas)
    {
        if (canvas is null)
        {
            return null;
        }

        if (canvas != askedCanvas)
        {
            askedCanvas = canvas;
            CachedCanvas = GetCurvedControllerForCanvas(canvas) is null ? canvas.Root : canvas;
            cachedController = GetCurvedControllerForCanvas(CachedCanvas);
            cachedCanvasSize = CachedCanvas.Node.Size;
        }

        return cachedController;
    }

    public void Reset() => (askedCanvas, CachedCanvas, cachedController) = (null, null, null);

    public void PokeScreenSize()
    {
        if (CachedCanvas is not null)
        {
            ScreenDirty = CachedCanvas.Node.Size != cachedCanvasSize;
            cachedCanvasSize = CachedCanvas.Node.Size;
        }
    }

    /// <summary>Bends a point of the widget; on a canvas without an area it stays where it is.</summary>
    public Vector2 GetCurvedPosition(Vector2 position, in Matrix3x2 localToCanvas, in Matrix3x2 canvasToLocal, CurvedUISettings settings) =>
        cachedCanvasSize is { X: > 0, Y: > 0 }
            ? Vector2.Transform(settings.Bend(Vector2.Transform(position, localToCanvas), cachedCanvasSize), canvasToLocal)
            : position;
}
