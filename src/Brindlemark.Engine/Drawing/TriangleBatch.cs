using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>Gathers triangles and hands them to Skia, any run of them in one call.</summary>
public sealed class TriangleBatch
{
    private const string Skia = "libSkiaSharp";

    private SKPoint[] positions = new SKPoint[4096];
    private SKPoint[] uvs = new SKPoint[4096];
    private SKColor[] colors = new SKColor[4096];

    public int Count { get; private set; }

    public bool IsEmpty => Count == 0;

    public SKPoint PositionAt(int index) => positions[index];

    public void Add(Vector2 position, Vector2 uv, SKColor color)
    {
        Reserve(1);
        positions[Count] = new SKPoint(position.X, position.Y);
        uvs[Count] = new SKPoint(uv.X, uv.Y);
        colors[Count++] = color;
    }

    /// <summary>Copies vertices from another batch to the end of this one.</summary>
    public void Append(TriangleBatch from, int start, int count)
    {
        Reserve(count);
        Array.Copy(from.positions, start, positions, Count, count);
        Array.Copy(from.uvs, start, uvs, Count, count);
        Array.Copy(from.colors, start, colors, Count, count);
        Count += count;
    }

    public void Clear() => Count = 0;

    /// <summary>Draws all the triangles and empties the batch.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        Draw(canvas, paint, 0, Count);
        Count = 0;
    }

    public void Draw(SKCanvas canvas, SKPaint paint, int start, int count)
    {
        if (count == 0)
        {
            return;
        }

        // The managed binding takes only whole arrays and allocates a wrapper per call, which a frame cannot afford.
        var vertices = MakeVertices((int)SKVertexMode.Triangles, count, in positions[start], in uvs[start], in colors[start], 0, 0);
        DrawVertices(canvas.Handle, vertices, (int)SKBlendMode.Modulate, paint.Handle);
        ReleaseVertices(vertices);
    }

    private void Reserve(int more)
    {
        if (Count + more <= positions.Length)
        {
            return;
        }

        var size = Math.Max(positions.Length * 2, Count + more);
        Array.Resize(ref positions, size);
        Array.Resize(ref uvs, size);
        Array.Resize(ref colors, size);
    }

    [DllImport(Skia, EntryPoint = "sk_vertices_make_copy")]
    private static extern nint MakeVertices(
        int mode, int count, in SKPoint positions, in SKPoint uvs, in SKColor colors, int indexCount, nint indices);

    [DllImport(Skia, EntryPoint = "sk_canvas_draw_vertices")]
    private static extern void DrawVertices(nint canvas, nint vertices, int blendMode, nint paint);

    [DllImport(Skia, EntryPoint = "sk_vertices_unref")]
    private static extern void ReleaseVertices(nint vertices);
}
