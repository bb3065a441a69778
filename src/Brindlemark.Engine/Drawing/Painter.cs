using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>
/// Puts pictures on a Skia canvas: culls them and, on a graphics card, joins draws from one picture into one call wherever
/// that leaves the picture as it was.
/// </summary>
internal sealed class Painter
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    /// <summary>
    /// Texels per pixel from which the card may read a level below <see cref="MiniatureSheet.LastLevel"/>, whose texels a part of
    /// a page does not share with the page.
    /// </summary>
    private const float NearestUnevenLevel = (1 << MiniatureSheet.LastLevel) - 1;

    private readonly DrawQueue queue = new();
    private readonly SKPaint batchPaint = new() { Color = SKColors.White };
    private readonly SKPaint imagePaint = new();
    private readonly SKRoundRect roundRect = new();

    /// <summary>One page is sent in any frame, and takes longer than this share.</summary>
    private readonly PageSender ahead = new(TimeSpan.FromMilliseconds(4));
    private MiniatureSheet? miniatures;
    private Vector2 screenSize;
    private float reach = 1;
    private float heading = 1;
    private bool onGpu;

    public SKCanvas Canvas { get; private set; } = null!;

    public int DrawCalls { get; private set; }

    /// <summary>Maps the space of what is being drawn to pixels, y down.</summary>
    public Matrix3x2 Transform { get; set; }

    /// <summary>Whether what is being drawn is in the world, and so grows and shrinks as the camera zooms.</summary>
    public bool Zooms { get; set; }

    /// <summary>
    /// Whether something on the screen hides the whole world. A picture of the world whose miniature is not painted yet is
    /// then left out, and its miniature is painted before the next frame, instead of its page going to the graphics card.
    /// </summary>
    public bool WorldHidden { get; set; }

    /// <summary>Whether the last frame was drawn on a graphics card, where a hidden world has its miniatures made ready.</summary>
    public bool OnGpu => onGpu;

    /// <summary>Whether the world has been drawn while it was hidden, since this was last cleared.</summary>
    public bool WorldDrawnHidden { get; set; }

    /// <param name="canvas">What the frame is drawn on.</param>
    /// <param name="size">The screen in pixels.</param>
    /// <param name="reach">
    /// How many times wider the view may grow before the player can stop: a page that is decoded and shows a sprite within
    /// that view goes to the graphics card ahead, a few in a frame, instead of all in the frame that first draws them, and
    /// the miniature that the widest view draws of each such sprite is painted ahead.
    /// </param>
    /// <param name="heading">How many times wider the view grows in a zoom that is under way.</param>
    public void Begin(SKCanvas canvas, Vector2 size, float reach = 1, float heading = 1)
    {
        Canvas = canvas;
        DrawCalls = 0;
        screenSize = size;
        (this.reach, this.heading) = (reach, heading);
        onGpu = canvas.Context is not null;
        queue.Begin(size);
        AtlasPage.BeginFrame(DecodeLine.Shared);
        if (onGpu)
        {
            ahead.Send();
            (miniatures ??= new MiniatureSheet(canvas.Context!)).Refresh();
        }
    }

    public bool Sees(Vector2 min, Vector2 max)
    {
        var bounds = new Rect(min, max - min).Transform(Transform);
        return bounds.XMax > 0 && bounds.YMax > 0 && bounds.X < screenSize.X && bounds.Y < screenSize.Y;
    }

    /// <summary>Whether the rectangle would be on the screen with the view grown by <c>reach</c> about its middle.</summary>
    private bool SeesFromAfar(Vector2 min, Vector2 max)
    {
        if (reach <= 1)
        {
            return false;
        }

        var bounds = new Rect(min, max - min).Transform(Transform);
        var (middle, half) = (screenSize / 2, screenSize * (reach / 2));
        return bounds.XMax > middle.X - half.X && bounds.YMax > middle.Y - half.Y && bounds.X < middle.X + half.X && bounds.Y < middle.Y + half.Y;
    }

    /// <summary>A miniature has its filter painted in, but a filter must come after the tint.</summary>
    private static bool FitsMiniature(in Ink ink) => ink.Filter == SpriteFilter.None || ink.Tint.ToSkia().WithAlpha(byte.MaxValue) == SKColors.White;

    /// <summary>
    /// Maps a quad onto the miniature sheet where it holds the copy. In a zoom, a copy is ordered only for the stretch where
    /// the view comes to rest, since the stretches on the way last a frame or two; a sprite in the world has the copy that the
    /// widest view would draw ordered ahead.
    /// </summary>
    private bool TryMiniature(Sprite sprite, float texelsPerPixel, in Ink ink, ref Quad quad)
    {
        if (!FitsMiniature(ink))
        {
            return false;
        }

        OrderFarthest(sprite, texelsPerPixel, ink);
        var atRest = Zooms ? texelsPerPixel * heading : texelsPerPixel;
        var resting = MiniatureSheet.LevelAt(atRest) == MiniatureSheet.LevelAt(texelsPerPixel);
        if (!resting)
        {
            miniatures!.OrderAhead(sprite, ink.Filter, atRest);
        }

        return miniatures!.TryMap(sprite, ink.Filter, texelsPerPixel, ref quad, order: resting);
    }

    private void OrderFarthest(Sprite sprite, float texelsPerPixel, in Ink ink)
    {
        if (Zooms && reach > 1 && FitsMiniature(ink))
        {
            miniatures!.OrderAhead(sprite, ink.Filter, texelsPerPixel * reach);
        }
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

    /// <summary>Draws a piece of a sprite, or a plain rectangle when there is none.</summary>
    public void DrawQuad(Sprite? sprite, in Quad quad, in Ink ink)
    {
        if (!Sees(quad.Min, quad.Max))
        {
            if (onGpu && sprite is not null && SeesFromAfar(quad.Min, quad.Max))
            {
                // Only a wider view draws it: what goes ahead is the far picture, unless the page is whole on the card.
                if (!sprite.Page.IsWhole)
                {
                    sprite.Page.PrepareFar();
                    ahead.Offer(sprite.Page, far: true);
                }

                OrderFarthest(sprite, TexelsPerPixel(quad), ink);
            }

            return;
        }

        // Without a GPU, triangles get no mipmaps and are several times slower than upright pictures.
        if (!onGpu)
        {
            DrawAlone(sprite?.Page.Image, quad, ink, ImageShaders.Mipmapped);
            return;
        }

        var (cropped, color) = (CropToScreen(quad), ink.Tint.ToSkia());
        var texelsPerPixel = TexelsPerPixel(quad);
        if (sprite is not null && heading < 1 && Zooms && !sprite.Page.IsWhole && MiniatureSheet.LevelAt(texelsPerPixel * heading) == 0)
        {
            // A zoom in that comes to rest where the page's first level is read has it sent whole ahead.
            sprite.Page.PrepareWhole();
            ahead.Offer(sprite.Page);
        }

        WorldDrawnHidden |= WorldHidden && Zooms;
        var mapped = sprite is not null && TryMiniature(sprite, texelsPerPixel, ink, ref cropped);
        if (!mapped && WorldHidden && Zooms && sprite is not null && !sprite.Page.IsWhole && FitsMiniature(ink)
            && miniatures!.OrderNow(sprite, ink.Filter, texelsPerPixel))
        {
            // Nobody sees it: its copy is painted before the world shows, and its page need not go to the card for it.
            miniatures.PaintAllNext();
            return;
        }

        var look = mapped
            ? new DrawLook(miniatures!.Shader, SpriteFilter.None, ink.Additive)
            : new DrawLook(ImageShaders.Of(PageImage(sprite, texelsPerPixel, ref cropped)), ink.Filter, ink.Additive);
        var first = queue.Vertices.Count;
        AddQuad(cropped, color);
        queue.Add(look, first);
    }

    /// <summary>
    /// The picture that a quad of a sprite is drawn from: the far picture of its page, with the quad's picture coordinates
    /// halved, where the card reads the second level or a farther one and the far picture is there; else the whole page, which
    /// is sent now if need be. Where the view turns or shears the picture, the card may read a nearer level than the more
    /// squeezed side suggests, so the far picture is taken only from farther.
    /// </summary>
    private SKImage? PageImage(Sprite? sprite, float texelsPerPixel, ref Quad quad)
    {
        if (sprite is null)
        {
            return null;
        }

        var upright = Transform.M12 == 0 && Transform.M21 == 0;
        if (texelsPerPixel < (upright ? 2 : 3))
        {
            return NearImage(sprite, ref quad, fromAfar: false);
        }

        if (sprite.Page.TryFar(out var far) && far is not null)
        {
            quad = quad with { UvMin = quad.UvMin / 2, UvMax = quad.UvMax / 2 };
            return far;
        }

        // Until the far picture is made, a part of the page serves where the card reads no level beyond the part's last.
        return texelsPerPixel < NearestUnevenLevel ? NearImage(sprite, ref quad, fromAfar: true) : sprite.Page.WholeFromAfar;
    }

    /// <summary>
    /// The picture that a quad of a sprite is drawn from where the card reads its page's first levels: for a picture in the
    /// world, a part of the page around the sprite, with the quad's picture coordinates moved onto it, unless the page is whole
    /// on the card or goes whole now. The pictures of forms come whole from their pages, which their sheet copies soon replace.
    /// </summary>
    private SKImage NearImage(Sprite sprite, ref Quad quad, bool fromAfar)
    {
        if (!Zooms)
        {
            return fromAfar ? sprite.Page.WholeFromAfar : sprite.Page.Image;
        }

        var picture = sprite.Page.NearImage(MiniatureSheet.CellOf(sprite), out var corner, fromAfar);
        if (corner != Vector2.Zero)
        {
            quad = quad with { UvMin = quad.UvMin - corner, UvMax = quad.UvMax - corner };
        }

        return picture;
    }

    /// <summary>Draws a picture that is on no atlas page and was made for its size on the screen.</summary>
    public void DrawPicture(SKImage picture, in Quad quad, in Ink ink) => DrawAlone(picture, quad, ink, Smooth);

    /// <summary>Draws the triangles of a mesh, leaving out those that lie wholly beside the screen.</summary>
    public void DrawMesh(SKImage? image, Mesh mesh, in Ink ink)
    {
        var first = queue.Vertices.Count;
        var vertices = CollectionsMarshal.AsSpan(mesh.Vertices);
        var indices = CollectionsMarshal.AsSpan(mesh.Indices);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            ref readonly var a = ref vertices[indices[i]];
            ref readonly var b = ref vertices[indices[i + 1]];
            ref readonly var c = ref vertices[indices[i + 2]];
            var (pa, pb, pc) = (Vector2.Transform(a.Position, Transform), Vector2.Transform(b.Position, Transform), Vector2.Transform(c.Position, Transform));
            if (IsBesideScreen(pa, pb, pc))
            {
                continue;
            }

            queue.Vertices.Add(pa, a.Uv, (a.Color * ink.Tint).ToSkia());
            queue.Vertices.Add(pb, b.Uv, (b.Color * ink.Tint).ToSkia());
            queue.Vertices.Add(pc, c.Uv, (c.Color * ink.Tint).ToSkia());
        }

        queue.Add(new DrawLook(ImageShaders.Of(image), ink.Filter, ink.Additive), first);
    }

    /// <summary>Whether a triangle in pixels lies wholly on one side of the screen, and so covers none of it.</summary>
    private bool IsBesideScreen(Vector2 a, Vector2 b, Vector2 c)
    {
        var (min, max) = (Vector2.Min(a, Vector2.Min(b, c)), Vector2.Max(a, Vector2.Max(b, c)));
        return max.X < 0 || max.Y < 0 || min.X > screenSize.X || min.Y > screenSize.Y;
    }

    /// <summary>Draws what is queued; due before anything touches <see cref="Canvas"/> directly.</summary>
    public void Flush()
    {
        if (!queue.IsEmpty)
        {
            DrawCalls += queue.Draw(Canvas, batchPaint);
        }
    }

    private void AddQuad(in Quad quad, SKColor color)
    {
        var a = Vector2.Transform(quad.Min, Transform);
        var b = Vector2.Transform(new Vector2(quad.Min.X, quad.Max.Y), Transform);
        var c = Vector2.Transform(quad.Max, Transform);
        var d = Vector2.Transform(new Vector2(quad.Max.X, quad.Min.Y), Transform);
        queue.Vertices.AddQuad(a, b, c, d, quad.UvMin, new Vector2(quad.UvMin.X, quad.UvMax.Y), quad.UvMax, new Vector2(quad.UvMax.X, quad.UvMin.Y), color);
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

    /// <summary>Along the more squeezed side, by which the graphics card chooses a mipmap.</summary>
    private float TexelsPerPixel(in Quad quad)
    {
        var texels = Vector2.Abs((quad.UvMax - quad.UvMin) / quad.Size);
        return Math.Max(texels.X / Transform.X.Length(), texels.Y / Transform.Y.Length());
    }

    /// <summary>
    /// Draws a picture in a call of its own. On a graphics card it is queued with the triangles; on the processor it is drawn
    /// at once, after them.
    /// </summary>
    private void DrawAlone(SKImage? image, in Quad quad, in Ink ink, SKSamplingOptions sampling)
    {
        var color = ink.Tint.ToSkia();
        var opaque = color.WithAlpha(byte.MaxValue);
        var tint = image is null || opaque == SKColors.White ? null : Tint(opaque, ink.Filter);
        var target = new SKRect(quad.Min.X, -quad.Max.Y, quad.Max.X, -quad.Min.Y);
        var source = new SKRect(quad.UvMin.X, quad.UvMax.Y, quad.UvMax.X, quad.UvMin.Y);
        var matrix = (Matrix3x2.CreateScale(1, -1) * Transform).ToSkia();
        if (onGpu)
        {
            queue.AddLone(new LoneDraw(image, source, target, matrix, color, tint ?? ink.Filter.ToSkia(), tint is not null, ink.Additive, sampling));
            return;
        }

        Flush();
        using var owned = tint;
        imagePaint.Color = color;
        imagePaint.ColorFilter = tint ?? ink.Filter.ToSkia();
        imagePaint.BlendMode = ink.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        Canvas.SetMatrix(matrix);
        if (image is null)
        {
            Canvas.DrawRect(target, imagePaint);
        }
        else
        {
            Canvas.DrawImage(image, source, target, sampling, imagePaint);
        }

        Canvas.ResetMatrix();
        DrawCalls++;
    }

    private static SKColorFilter Tint(SKColor color, SpriteFilter filter)
    {
        var tint = SKColorFilter.CreateBlendMode(color, SKBlendMode.Modulate);
        if (filter.ToSkia() is not { } outer)
        {
            return tint;
        }

        using (tint)
        {
            return SKColorFilter.CreateCompose(outer, tint);
        }
    }
}
