/*
 * Adds vertices inside an image's outline, because bending moves only vertices and a plain quad
 * would stay straight between its corners. Quads are cut into a grid as they are added, with
 * columns and rows chosen from their size. A sector image is further refined after the base mesh
 * is built, by splitting its triangles in repeated passes. Without a sprite, both steps leave the
 * base result as it is.
 */
namespace Brindlemark.Game;

/// <summary>An image cut into a fine grid, so that a <see cref="CurveComponent"/> beside it bends more than its corners.</summary>
public class CurvedImage : Image
{
    private const int PiecesPerPass = 3;
    private const int MostPasses = 4;

    /// <summary>The rectangle that the visible picture covers.</summary>
    public virtual Rect GetDrawingDimensions(bool shouldPreserveAspect)
    {
        var quad = WholeQuad(shouldPreserveAspect);
        return Rect.FromCorners(quad.Min, quad.Max);
    }

    protected override void BuildMesh(Mesh mesh)
    {
        base.BuildMesh(mesh);
        if (!IsSector || Sprite is null)
        {
            return;
        }

        var size = GetDrawingDimensions(PreserveAspect).Size;
        // The shorter side sets the passes: 6 pieces give 2 passes and 16 triangles for each one,
        // while the cap of 4 passes limits that to 256.
        var passes = CurvedUIHelper.GetNumberOfElementsForWidth(Math.Min(size.X, size.Y)) / PiecesPerPass;
        for (var pass = 0; pass < Math.Min(passes, MostPasses); pass++)
        {
            Subdivide(mesh);
        }
    }

    protected override void AddQuad(Mesh mesh, in Quad quad)
    {
        // Tiled images and those without a sprite keep the base class's quad, uncut.
        if (Sprite is null || Mode == ImageMode.Tiled)
        {
            base.AddQuad(mesh, quad);
            return;
        }

        var columns = CurvedUIHelper.GetNumberOfElementsForWidth(quad.Size.X);
        var rows = CurvedUIHelper.GetNumberOfElementsForWidth(quad.Size.Y);
        for (var row = 0; row < rows; row++)
        {
            for (var line = 0; line <= columns; line++)
            {
                // Each grid line adds a lower and an upper vertex, so lower + 2 and lower + 3
                // belong to the next line, added on the next turn. The last line therefore starts
                // no triangles: 2 columns in 1 row make 6 vertices and 4 triangles.
                var lower = mesh.Vertices.Count;
                mesh.Vertices.Add(quad.At(new Vector2((float)line / columns, (float)row / rows), Color));
                mesh.Vertices.Add(quad.At(new Vector2((float)line / columns, (row + 1f) / rows), Color));
                if (line < columns)
                {
                    mesh.AddTriangle(lower, lower + 1, lower + 2);
                    mesh.AddTriangle(lower + 2, lower + 3, lower + 1);
                }
            }
        }
    }

    /// <summary>Turns every triangle into four; neighbours share the midpoint of their common edge.</summary>
    private static void Subdivide(Mesh mesh)
    {
        var midpoints = new Dictionary<(int, int), int>();
        // Copied first, because the index list is cleared and refilled while the old triangles are
        // read.
        var corners = mesh.Indices.ToArray();
        mesh.Indices.Clear();
        for (var i = 0; i < corners.Length; i += 3)
        {
            var (a, b, c) = (corners[i], corners[i + 1], corners[i + 2]);
            var (ab, bc, ca) = (Midpoint(a, b), Midpoint(b, c), Midpoint(c, a));
            // Three triangles keep one old corner each, and the fourth joins the midpoints.
            mesh.Indices.AddRange([a, ab, ca, b, bc, ab, c, ca, bc, ab, bc, ca]);
        }

        int Midpoint(int from, int to)
        {
            // The smaller index comes first, so an edge walked as (5, 2) and as (2, 5) finds the
            // same midpoint.
            var edge = (Math.Min(from, to), Math.Max(from, to));
            // The count before adding is the index the new vertex will get.
            if (midpoints.TryAdd(edge, mesh.Vertices.Count))
            {
                var (one, other) = (mesh.Vertices[from], mesh.Vertices[to]);
                mesh.Vertices.Add(new Vertex((one.Position + other.Position) / 2, (one.Uv + other.Uv) / 2, one.Color));
            }

            return midpoints[edge];
        }
    }
}
