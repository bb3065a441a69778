using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>Gathers triangles and hands them to Skia in one call.</summary>
internal sealed class TriangleBatch
{
    private const string Skia = "libSkiaSharp";

    private SKPoint[] _positions = new SKPoint[4096];
    private SKPoint[] _uvs = new SKPoint[4096];
    private SKColor[] _colors = new SKColor[4096];
    private int _count;

    public bool IsEmpty => _count == 0;

    public void Add(Vector2 position, Vector2 uv, SKColor color)
    {
        if (_count == _positions.Length)
        {
            Array.Resize(ref _positions, _count * 2);
            Array.Resize(ref _uvs, _count * 2);
            Array.Resize(ref _colors, _count * 2);
        }

        _positions[_count] = new SKPoint(position.X, position.Y);
        _uvs[_count] = new SKPoint(uv.X, uv.Y);
        _colors[_count++] = color;
    }

    public void Draw(SKCanvas canvas, SKPaint paint)
    {
        // The managed binding takes only whole arrays and allocates a wrapper per call, which a frame cannot afford.
        var vertices = MakeVertices((int)SKVertexMode.Triangles, _count, in _positions[0], in _uvs[0], in _colors[0], 0, 0);
        DrawVertices(canvas.Handle, vertices, (int)SKBlendMode.Modulate, paint.Handle);
        ReleaseVertices(vertices);
        _count = 0;
    }

    [DllImport(Skia, EntryPoint = "sk_vertices_make_copy")]
    private static extern nint MakeVertices(int mode, int count, in SKPoint positions, in SKPoint uvs, in SKColor colors, int indexCount, nint indices);

    [DllImport(Skia, EntryPoint = "sk_canvas_draw_vertices")]
    private static extern void DrawVertices(nint canvas, nint vertices, int blendMode, nint paint);

    [DllImport(Skia, EntryPoint = "sk_vertices_unref")]
    private static extern void ReleaseVertices(nint vertices);
}
