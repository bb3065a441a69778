using System.Runtime.InteropServices;

namespace Brindlemark.Game;

/// <summary>Lifts a text along a curve whose time is the distance from the left edge. The last key stays on the right edge.</summary>
public sealed class FontCurve : Component, IMeshModifier
{
    public Curve curve { get; set; } = Curve.Linear((0, 0), (1, 10));

    public float curveMultiplier { get; set; } = 1;

    public void ModifyMesh(Mesh mesh)
    {
        var rect = Node.Rect;
        if (curve.Length != rect.Width)
        {
            curve = curve.WithLastKeyAt(rect.Width);
        }

        foreach (ref var vertex in CollectionsMarshal.AsSpan(mesh.Vertices))
        {
            vertex.Position += Vector2.UnitY * curve.Evaluate(vertex.Position.X - rect.X) * curveMultiplier;
        }
    }
}
