using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>Puts pictures on a Skia canvas: culls them and joins neighbours from one atlas page into one draw call.</summary>
internal sealed class Painter
{
    private static readonly SKSamplingOptions Mipmapped = new(SKFilterMode.Linear, SKMipmapMode.Nearest);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKColorFilter?[] Filters =
        [null, Desaturate(0, 0.9f, new(0.05f, 0.04f, 0.09f)), Desaturate(0.16f, 0.95f, new(-0.1f, -0.01f, 0.1f))];
    private static readonly ConditionalWeakTable<SKImage, SKShader> Shaders = [];

    private readonly TriangleBatch batch = new();
    private readonly SKPaint batchPaint = new();
    private readonly SKPaint imagePaint = new();
    private readonly SKRoundRect roundRect = new();
    private (SKImage? Image, SpriteFilter Filter, bool Additive) batched;
    private Vector2 screenSize;
    private bool onGpu;

    public SKCanvas Canvas { get; private set; } = null!;

    public int DrawCalls { get; private set; }

    /// <summary>Maps the space of what is being drawn to pixels, y down.</summary>
    public Matrix3x2 Transform { get; set; }

    public void Begin(SKCanvas canvas, Vector2 size)
    {
        Canvas = canvas;
        DrawCalls = 0;
        screenSize = size;
        onGpu = canvas.Context is not null;
    }

    public bool Sees(Vector2 min, Vector2 max)
    {
        var bounds = new Rect(min, max - min).Transform(Transform);
        return bounds.XMax > 0 && bounds.YMax > 0 && bounds.X < screenSize.X && bounds.Y < screenSize.Y;
    }

    /// <summary>Nudges <see cref="Transform"/> so that a point falls on the corner of a pixel.</summary>
    public void SnapToPixel(Vector2 point)
    {
        var pixel = Vector2.Transform(point, Transform);
        Transform *= Matrix3x2.CreateTranslation(Vector2.Round(pixel) - pixel);
    }

    /// <summary>A rounded rectangle that is good until the next call.</summary>
    public SKRoundRect RoundRect(Rect rect, float radius)
    {
        roundRect.SetRect(rect.ToSkia(), radius, radius);
        return roundRect;
    }

    /// <summary>Draws a piece of an atlas page, or a plain rectangle when there is no page.</summary>
    public void DrawQuad(AtlasPage? page, in Quad quad, in Ink ink)
    {
        if (!Sees(quad.Min, quad.Max))
        {
            return;
        }

        // Without a GPU, triangles get no mipmaps and are several times slower than upright pictures.
        if (!onGpu)
        {
            DrawAlone(page?.Image, quad, ink, Mipmapped);
            return;
        }

        Join(page?.Image, ink);
        AddToBatch(CropToScreen(quad), ink.Tint.ToSkia());
    }

    /// <summary>Draws a picture that is on no atlas page and was made for its size on the screen.</summary>
    public void DrawPicture(SKImage picture, in Quad quad, in Ink ink) => DrawAlone(picture, quad, ink, Smooth);

    public void DrawMesh(SKImage? image, Mesh mesh, in Ink ink)
    {
        Join(image, ink);
        foreach (var index in mesh.Indices)
        {
            var vertex = mesh.Vertices[index];
            batch.Add(Vector2.Transform(vertex.Position, Transform), vertex.Uv, (vertex.Color * ink.Tint).ToSkia());
        }
    }

    /// <summary>Draws what is gathered; due before anything touches <see cref="Canvas"/> directly.</summary>
    public void Flush()
    {
        if (batch.IsEmpty)
        {
            return;
        }

        batchPaint.Color = SKColors.White;
        batchPaint.Shader = batched.Image is null ? null : Shaders.GetValue(batched.Image, MakeShader);
        batchPaint.ColorFilter = Filters[(int)batched.Filter];
        batchPaint.BlendMode = batched.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        batch.Draw(Canvas, batchPaint);
        DrawCalls++;
    }

    private void AddToBatch(in Quad quad, SKColor color)
    {
        var a = Vector2.Transform(quad.Min, Transform);
        var b = Vector2.Transform(new Vector2(quad.Min.X, quad.Max.Y), Transform);
        var c = Vector2.Transform(quad.Max, Transform);
        var d = Vector2.Transform(new Vector2(quad.Max.X, quad.Min.Y), Transform);
        batch.Add(a, quad.UvMin, color);
        batch.Add(b, new Vector2(quad.UvMin.X, quad.UvMax.Y), color);
        batch.Add(c, quad.UvMax, color);
        batch.Add(c, quad.UvMax, color);
        batch.Add(d, new Vector2(quad.UvMax.X, quad.UvMin.Y), color);
        batch.Add(a, quad.UvMin, color);
    }

    /// <summary>Software OpenGL sometimes skews the picture of an upright quad that it has to clip itself.</summary>
    private Quad CropToScreen(in Quad quad)
    {
        var from = Vector2.Transform(quad.Min, Transform);
        var span = Vector2.Transform(quad.Max, Transform) - from;
        if (Transform.M12 != 0 || Transform.M21 != 0 || span.X == 0 || span.Y == 0)
        {
            return quad;
        }

        var (near, far) = (-from / span, (screenSize - from) / span);
        return quad.Crop(Vector2.Max(Vector2.Min(near, far), Vector2.Zero), Vector2.Min(Vector2.Max(near, far), Vector2.One));
    }

    private void Join(SKImage? image, in Ink ink)
    {
        if (image != batched.Image || ink.Filter != batched.Filter || ink.Additive != batched.Additive)
        {
            Flush();
            batched = (image, ink.Filter, ink.Additive);
        }
    }

    private void DrawAlone(SKImage? image, in Quad quad, in Ink ink, SKSamplingOptions sampling)
    {
        Flush();
        var color = ink.Tint.ToSkia();
        var opaque = color.WithAlpha(byte.MaxValue);
        using var tint = image is null || opaque == SKColors.White ? null : Tint(opaque, ink.Filter);
        imagePaint.Color = color;
        imagePaint.ColorFilter = tint ?? Filters[(int)ink.Filter];
        imagePaint.BlendMode = ink.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        var target = new SKRect(quad.Min.X, -quad.Max.Y, quad.Max.X, -quad.Min.Y);
        Canvas.SetMatrix((Matrix3x2.CreateScale(1, -1) * Transform).ToSkia());
        if (image is null)
        {
            Canvas.DrawRect(target, imagePaint);
        }
        else
        {
            Canvas.DrawImage(image, new SKRect(quad.UvMin.X, quad.UvMax.Y, quad.UvMax.X, quad.UvMin.Y), target, sampling, imagePaint);
        }

        Canvas.ResetMatrix();
        DrawCalls++;
    }

    private static SKColorFilter Tint(SKColor color, SpriteFilter filter)
    {
        var tint = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        if (Filters[(int)filter] is not { } outer)
        {
            return tint;
        }

        using (tint)
        {
            return SKColorFilter.CreateCompose(outer, tint);
        }
    }

    private static SKShader MakeShader(SKImage image) => image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Mipmapped);

    private static SKColorFilter Desaturate(float saturation, float contrast, Vector3 lift)
    {
        var kept = saturation * contrast;
        var grey = new Vector3(0.3f, 0.59f, 0.11f) * (contrast - kept);
        return SKColorFilter.CreateColorMatrix(
        [
            grey.X + kept, grey.Y, grey.Z, 0, lift.X,
            grey.X, grey.Y + kept, grey.Z, 0, lift.Y,
            grey.X, grey.Y, grey.Z + kept, 0, lift.Z,
            0, 0, 0, 1, 0,
        ]);
    }
}
