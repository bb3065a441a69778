/*
 * Limits what is drawn between Begin and End to the node's rectangle, with optional rounding, soft
 * edges or a sprite's opacity. The clip alone handles the rectangle and its corners. Softness and
 * Shape need the content in a layer of its own, which End multiplies by their alpha before merging
 * it.
 */
using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>Shows the nodes beneath only inside its rectangle, where alone they can be pressed.</summary>
public sealed class Mask : Component
{
    private static readonly SKColor[] FadeColors = [SKColors.Transparent, SKColors.White, SKColors.White, SKColors.Transparent];
    private static readonly SKPaint KeepInside = new() { BlendMode = SKBlendMode.DstIn };

    private (Rect Rect, Vector2 Softness) stencilFor;
    private SKPaint? stencil;

    /// <summary>How far the content fades in from the left and right, and from the top and bottom.</summary>
    public Vector2 Softness { get; set; }

    /// <summary>Rounds the corners; half the side makes a circle.</summary>
    public float CornerRadius { get; set; }

    /// <summary>A picture whose opacity is the mask.</summary>
    public Sprite? Shape { get; set; }

    /// <summary>
    /// Begin and End both read this to pair their saves and restores, so Shape and Softness must
    /// not change between the two.
    /// </summary>
    private bool NeedsLayer => Shape is not null || Softness != Vector2.Zero;

    internal void Begin(Painter painter)
    {
        var canvas = painter.Canvas;
        canvas.Save();
        canvas.SetMatrix(painter.Transform.ToSkia());
        if (CornerRadius > 0)
        {
            canvas.ClipRoundRect(painter.RoundRect(Node.Rect, CornerRadius), antialias: true);
        }
        else
        {
            canvas.ClipRect(Node.Rect.ToSkia());
        }

        // The clip stays where it was set, since later matrix changes do not move it.
        canvas.ResetMatrix();
        if (NeedsLayer)
        {
            canvas.SaveLayer();
        }
    }

    internal void End(Painter painter)
    {
        var canvas = painter.Canvas;
        if (Shape is not null)
        {
            // The shape is drawn into a second layer, and restoring that keeps the content only as
            // far as the shape is opaque. The flush must come first, or the shape would miss its
            // layer.
            canvas.SaveLayer(KeepInside);
            painter.DrawQuad(Shape, Shape.CanvasOver(Node.Rect), new Ink(Color.White));
            painter.Flush();
            canvas.Restore();
        }

        if (Softness != Vector2.Zero)
        {
            canvas.SetMatrix(painter.Transform.ToSkia());
            canvas.DrawPaint(Stencil());
        }

        if (NeedsLayer)
        {
            canvas.Restore();
        }

        canvas.Restore();
    }

    /// <summary>
    /// A copy needs its own paint, or two masks would keep replacing each other's shader.
    /// </summary>
    protected internal override void OnCloned() => stencil = null;

    private static SKShader Fade(Vector2 from, Vector2 to, float softness)
    {
        // The cap of half keeps the four stops in order: softness 20 over width 200 gives 0, 0.1,
        // 0.9 and 1, while over width 30 the fades meet in the middle. Zero softness leaves that
        // direction opaque between the edges.
        var share = Math.Min(softness / Math.Max(Vector2.Distance(from, to), 1), 0.5f);
        return SKShader.CreateLinearGradient(
            new SKPoint(from.X, from.Y), new SKPoint(to.X, to.Y), FadeColors, [0, share, 1 - share, 1], SKShaderTileMode.Clamp);
    }

    private SKPaint Stencil()
    {
        var rect = Node.Rect;
        if (stencil is null || stencilFor != (rect, Softness))
        {
            stencilFor = (rect, Softness);
            using var across = Fade(rect.Min, new Vector2(rect.XMax, rect.Y), Softness.X);
            using var up = Fade(rect.Min, new Vector2(rect.X, rect.YMax), Softness.Y);
            // Multiplies the two fades, so a corner is dimmed by both.
            using var shader = SKShader.CreateBlend(SKBlendMode.Modulate, across, up);
            stencil ??= new SKPaint { BlendMode = SKBlendMode.DstIn };
            stencil.Shader = shader;
        }

        return stencil;
    }
}
