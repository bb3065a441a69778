/*
 * Draws a tinted sheet and erases the cut-outs from it, and lets presses through at the same
 * places. Drawing and hit testing both gather the holes afresh through FindHoles, so moved or
 * hidden cut-outs count at once. They share one list, which is valid only until the next search.
 */
namespace Brindlemark.Engine;

/// <summary>A sheet of colour with holes where the shown <see cref="Cutout"/>s are. Presses pass through the holes.</summary>
public sealed class CutoutOverlay : Graphic, IHitFilter
{
    private readonly List<Cutout> holes = [];

    public CutoutOverlay()
    {
        RaycastTarget = true;
        Color = Color.Black.WithAlpha(0.5f);
    }

    /// <summary>The node beneath which the cut-outs are; by default the overlay's own.</summary>
    public Node? Source { get; set; }

    public bool IsRaycastLocationValid(Vector2 screenPoint) => !FindHoles().Exists(hole => hole.Contains(screenPoint));

    internal override void Draw(Painter painter, in Ink ink, bool inCanvas)
    {
        var rect = Node.Rect;
        var sheet = new Quad(rect.Min, rect.Max, default, default);
        if (FindHoles().Count == 0 || !Matrix3x2.Invert(Node.WorldMatrix, out var fromWorld))
        {
            painter.DrawQuad(null, sheet, ink.Tinted(Color));
            return;
        }

        painter.Flush();
        // The holes erase what is already drawn, so the sheet gets its own layer; without it they
        // would erase the scene behind too.
        painter.Canvas.SaveLayer();
        painter.DrawQuad(null, sheet, ink.Tinted(Color));
        painter.Flush();
        foreach (var hole in holes)
        {
            // Leads from world space through the overlay's own space to the canvas; Punch puts the
            // hole's world matrix in front.
            hole.Punch(painter, fromWorld * painter.Transform);
        }

        painter.Canvas.Restore();
    }

    private List<Cutout> FindHoles()
    {
        holes.Clear();
        Collect(Source ?? Node);
        return holes;
    }

    private void Collect(Node node)
    {
        if (node.Get<Cutout>() is { IsActiveAndEnabled: true } hole)
        {
            holes.Add(hole);
        }

        foreach (var child in node.ChildSpan)
        {
            Collect(child);
        }
    }
}
