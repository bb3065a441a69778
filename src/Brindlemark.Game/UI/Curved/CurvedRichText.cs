namespace Brindlemark.Game;

/// <summary>
/// A label that bends with its canvas glyph by glyph. An underline or a strike-through is painted with its glyphs, so a
/// glyph's piece of the picture wider than a curved widget's longest piece is cut further, to follow the curve.
/// </summary>
public sealed class CurvedRichText : Label, ICurveable
{
    private const int CornersPerQuad = 4;

    private CurveComponent bender = null!;

    public bool HasCurvedThisFrame => bender.HasCurvedThisFrame;

    public void CheckPosition() => bender.CheckPosition();

    public void UpdateCurvature() => bender.UpdateCurvature();

    public void UpdateMatrices() => bender.UpdateMatrices();

    protected override void OnCreate() => bender ??= Node.GetOrAdd<CurveComponent>();

    protected override void BuildMesh(Mesh mesh)
    {
        base.BuildMesh(mesh);
        CutWideQuads(mesh);
    }

    /// <summary>Cuts each quad into pieces of at most the longest piece's width, each piece with its share of the picture.</summary>
    private static void CutWideQuads(Mesh mesh)
    {
        Vertex[] flat = [.. mesh.Vertices];
        mesh.Clear();
        for (var start = 0; start + CornersPerQuad <= flat.Length; start += CornersPerQuad)
        {
            // The corners come top left, top right, bottom right, bottom left.
            var (topLeft, topRight, bottomRight, bottomLeft) = (flat[start], flat[start + 1], flat[start + 2], flat[start + 3]);
            var pieces = CurvedUIHelper.GetNumberOfElementsForWidth(Math.Abs(topRight.Position.X - topLeft.Position.X));
            for (var piece = 0; piece < pieces; piece++)
            {
                var (from, to) = ((float)piece / pieces, (float)(piece + 1) / pieces);
                mesh.AddQuad([
                    Between(topLeft, topRight, from), Between(topLeft, topRight, to),
                    Between(bottomLeft, bottomRight, to), Between(bottomLeft, bottomRight, from),
                ]);
            }
        }
    }

    private static Vertex Between(in Vertex a, in Vertex b, float share) =>
        share <= 0 ? a : share >= 1 ? b : new(Vector2.Lerp(a.Position, b.Position, share), Vector2.Lerp(a.Uv, b.Uv, share), a.Color);
}
