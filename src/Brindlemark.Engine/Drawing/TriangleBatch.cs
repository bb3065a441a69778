using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>Gathers triangles and hands them to Skia in one call.</summary>
internal sealed class TriangleBatch
{
    private const string Skia = "libSkiaSharp";

    private SKPoint[] positions = new SKPoint[4096];
    private SKPoint[] uvs = new SKPoint[4096];
    private SKColor[] colors = new SKColor[4096];
    private int count;

    public bool IsEmpty => count == 0;

    public void Add(Vector2 position, Vector2 uv, SKColor color)
    {
        if (count == positions.Length)
        {
            Array.Resize(ref positions, count * 2);
            Array.Resize(ref uvs, count * 2);
            Array.Resize(ref colors, count * 2);
        }

        positions[count] = new SKPoint(position.X, position.Y);
        uvs[count] = new SKPoint(uv.X, uv.Y);
        colors[count++] = color;
    }

    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        // The managed binding takes only whole arrays and allocates a wrapper per call, which a frame cannot afford.
        var vertices = MakeVertices((int)SKVertexMode.Triangles, count, in positions[0], in uvs[0], in colors[0], 0, 0);
        DrawVertices(canvas.Handle, vertices, (int)SKBlendMode.Modulate, paint.Handle);
        ReleaseVertices(vertices);
        count = 0;
    }

    [DllImport(Skia, EntryPoint = "sk_vertices_make_copy")]
    private static extern nint MakeVertices(
        int mode, int count, in SKPoint positions, in SKPoint uvs, in SKColor colors, int indexCount, nint indices);

    [DllImport(Skia, EntryPoint = "sk_canvas_draw_vertices")]
    private static extern void DrawVertices(nint canvas, nint vertices, int blendMode, nint paint);

    [DllImport(Skia, EntryPoint = "sk_vertices_unref")]
    private static extern void ReleaseVertices(nint vertices);
}
