using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>
/// Gathers triangles and hands them to Skia, any run of them in one call. A quad shares its corners between its two
/// triangles, so it costs four vertices where a plain list of triangles takes six.
/// </summary>
public sealed class TriangleBatch
{
    private const string Skia = "libSkiaSharp";

    /// <summary>Skia numbers the vertices of one call with 16 bits.</summary>
    private const int MostIndexedVertices = ushort.MaxValue + 1;

    private SKPoint[] positions = new SKPoint[4096];
    private SKPoint[] uvs = new SKPoint[4096];
    private SKColor[] colors = new SKColor[4096];

    // The corners of each triangle, three in a row, as positions in the arrays above.
    private int[] indices = new int[6144];
    private ushort[] callIndices = new ushort[6144];

    /// <summary>How many vertices there are.</summary>
    public int Count { get; private set; }

    /// <summary>How many corners of triangles there are: three for each.</summary>
    public int IndexCount { get; private set; }

    public bool IsEmpty => IndexCount == 0;

    public SKPoint PositionAt(int index) => positions[index];

    /// <summary>Adds a vertex that is a corner of one triangle: three in a row make one.</summary>
    public void Add(Vector2 position, Vector2 uv, SKColor color)
    {
        Reserve(1, 1);
        indices[IndexCount++] = Count;
        Put(Count++, position, uv, color);
    }

    /// <summary>Adds the triangles a-b-c and c-d-a, with one colour.</summary>
    public void AddQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Vector2 uvA, Vector2 uvB, Vector2 uvC, Vector2 uvD, SKColor color)
    {
        Reserve(4, 6);
        var first = Count;
        Put(first, a, uvA, color);
        Put(first + 1, b, uvB, color);
        Put(first + 2, c, uvC, color);
        Put(first + 3, d, uvD, color);
        var corners = indices.AsSpan(IndexCount, 6);
        (corners[0], corners[1], corners[2], corners[3], corners[4], corners[5]) = (first, first + 1, first + 2, first + 2, first + 3, first);
        Count += 4;
        IndexCount += 6;
    }

    /// <summary>Copies the triangles of a run of another batch, with their vertices, to the end of this one.</summary>
    public void Append(TriangleBatch from, in Run run)
    {
        Reserve(run.VertexCount, run.IndexCount);
        Array.Copy(from.positions, run.FirstVertex, positions, Count, run.VertexCount);
        Array.Copy(from.uvs, run.FirstVertex, uvs, Count, run.VertexCount);
        Array.Copy(from.colors, run.FirstVertex, colors, Count, run.VertexCount);
        var shift = Count - run.FirstVertex;
        var source = from.indices.AsSpan(run.FirstIndex, run.IndexCount);
        var target = indices.AsSpan(IndexCount, run.IndexCount);
        for (var i = 0; i < source.Length; i++)
        {
            target[i] = source[i] + shift;
        }

        Count += run.VertexCount;
        IndexCount += run.IndexCount;
    }

    public void Clear() => (Count, IndexCount) = (0, 0);

    /// <summary>Draws all the triangles and empties the batch.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        Draw(canvas, paint, new Run(0, Count, 0, IndexCount));
        Clear();
    }

    /// <summary>Draws a run of triangles whose corners all lie among the run's vertices.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint, in Run run)
    {
        if (run.IndexCount == 0)
        {
            return;
        }

        // The managed binding takes only whole arrays and allocates a wrapper per call, which a frame cannot afford.
        const int mode = (int)SKVertexMode.Triangles;
        var corners = indices.AsSpan(run.FirstIndex, run.IndexCount);
        if (run.VertexCount > MostIndexedVertices)
        {
            DrawUnshared(canvas, paint, corners);
            return;
        }

        if (callIndices.Length < corners.Length)
        {
            callIndices = new ushort[Math.Max(callIndices.Length * 2, corners.Length)];
        }

        for (var i = 0; i < corners.Length; i++)
        {
            callIndices[i] = (ushort)(corners[i] - run.FirstVertex);
        }

        var start = run.FirstVertex;
        var vertices = MakeVertices(mode, run.VertexCount, in positions[start], in uvs[start], in colors[start], corners.Length, in callIndices[0]);
        DrawVertices(canvas.Handle, vertices, (int)SKBlendMode.Modulate, paint.Handle);
        ReleaseVertices(vertices);
    }

    /// <summary>More vertices than one call can number: each corner goes as a vertex of its own.</summary>
    private void DrawUnshared(SKCanvas canvas, SKPaint paint, ReadOnlySpan<int> corners)
    {
        var (ownPositions, ownUvs, ownColors) = (new SKPoint[corners.Length], new SKPoint[corners.Length], new SKColor[corners.Length]);
        for (var i = 0; i < corners.Length; i++)
        {
            (ownPositions[i], ownUvs[i], ownColors[i]) = (positions[corners[i]], uvs[corners[i]], colors[corners[i]]);
        }

        var vertices = MakeUnindexedVertices((int)SKVertexMode.Triangles, corners.Length, in ownPositions[0], in ownUvs[0], in ownColors[0], 0, 0);
        DrawVertices(canvas.Handle, vertices, (int)SKBlendMode.Modulate, paint.Handle);
        ReleaseVertices(vertices);
    }

    private void Put(int at, Vector2 position, Vector2 uv, SKColor color)
    {
        positions[at] = new SKPoint(position.X, position.Y);
        uvs[at] = new SKPoint(uv.X, uv.Y);
        colors[at] = color;
    }

    private void Reserve(int moreVertices, int moreIndices)
    {
        if (Count + moreVertices > positions.Length)
        {
            var size = Math.Max(positions.Length * 2, Count + moreVertices);
            Array.Resize(ref positions, size);
            Array.Resize(ref uvs, size);
            Array.Resize(ref colors, size);
        }

        if (IndexCount + moreIndices > indices.Length)
        {
            Array.Resize(ref indices, Math.Max(indices.Length * 2, IndexCount + moreIndices));
        }
    }

    [DllImport(Skia, EntryPoint = "sk_vertices_make_copy")]
    private static extern nint MakeVertices(
        int mode, int count, in SKPoint positions, in SKPoint uvs, in SKColor colors, int indexCount, in ushort indices);

    [DllImport(Skia, EntryPoint = "sk_vertices_make_copy")]
    private static extern nint MakeUnindexedVertices(
        int mode, int count, in SKPoint positions, in SKPoint uvs, in SKColor colors, int indexCount, nint indices);

    [DllImport(Skia, EntryPoint = "sk_canvas_draw_vertices")]
    private static extern void DrawVertices(nint canvas, nint vertices, int blendMode, nint paint);

    [DllImport(Skia, EntryPoint = "sk_vertices_unref")]
    private static extern void ReleaseVertices(nint vertices);

    /// <summary>Triangles that were added one after another, with the vertices that they were added with.</summary>
    public readonly record struct Run(int FirstVertex, int VertexCount, int FirstIndex, int IndexCount);
}
