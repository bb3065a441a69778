namespace Brindlemark.Engine;

/// <summary>The triangles of a graphic, in the space of its node.</summary>
public sealed class Mesh
{
    private static readonly int[] QuadOrder = [0, 1, 2, 2, 3, 0];

    public List<Vertex> Vertices { get; } = [];

    /// <summary>Three positions in <see cref="Vertices"/> for each triangle.</summary>
    public List<int> Indices { get; } = [];

    public void Clear()
    {
        Vertices.Clear();
        Indices.Clear();
    }

    /// <summary>Adds the corners top left, top right, bottom right, bottom left.</summary>
    public void AddQuad(in Quad quad, Color color) =>
        AddQuad([quad.At(Vector2.UnitY, color), quad.At(Vector2.One, color), quad.At(Vector2.UnitX, color), quad.At(Vector2.Zero, color)]);

    /// <summary>Adds four corners as the triangles 0-1-2 and 2-3-0.</summary>
    public void AddQuad(ReadOnlySpan<Vertex> corners)
    {
        foreach (var corner in QuadOrder)
        {
            Indices.Add(Vertices.Count + corner);
        }

        Vertices.AddRange(corners);
    }

    public void AddTriangle(int a, int b, int c) => Indices.AddRange([a, b, c]);

    /// <summary>Gives every triangle three vertices of its own, in drawing order.</summary>
    public void Unshare()
    {
        var shared = Vertices.Count;
        for (var i = 0; i < Indices.Count; i++)
        {
            Vertices.Add(Vertices[Indices[i]]);
            Indices[i] = i;
        }

        Vertices.RemoveRange(0, shared);
    }
}
