using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>A hole in a <see cref="CutoutOverlay"/>: a rounded rectangle or a polygon. Its alpha is how open it is.</summary>
public sealed class Cutout : Visual
{
    private SKPaint? paint;
    private SKPath? outline;
    private float paintSoftness;

    /// <summary>Half the side, or more, makes a circle.</summary>
    public float CornerRadius { get; set; } = 20;

    /// <summary>The width of the blurred edge.</summary>
    public float Softness { get; set; } = 8;

    /// <summary>Corners in the node's own space; when set, they are the shape.</summary>
    public Vector2[]? Polygon
    {
        get;
        set
        {
            field = value;
            outline = null;
        }
    }

    public bool Contains(Vector2 screenPoint)
    {
        var local = Screen.ScreenToLocal(Node, screenPoint);
        return Outline()?.Contains(local.X, local.Y) ?? Screen.Contains(Node, screenPoint);
    }

    internal void Punch(Painter painter, in Matrix3x2 view)
    {
        paint ??= new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.DstOut };
        paint.Color = Color.ToSkia();
        if (paintSoftness != Softness)
        {
            paintSoftness = Softness;
            using var blur = Softness > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Softness / 2) : null;
            paint.MaskFilter = blur;
        }

        painter.Canvas.SetMatrix((Node.WorldMatrix * view).ToSkia());
        if (Outline() is { } path)
        {
            painter.Canvas.DrawPath(path, paint);
        }
        else
        {
            painter.Canvas.DrawRoundRect(painter.RoundRect(Node.Rect, CornerRadius), paint);
        }
    }

    protected internal override void OnCloned() => (paint, paintSoftness) = (null, 0);

    private SKPath? Outline()
    {
        if (outline is null && Polygon is not null)
        {
            using var builder = new SKPathBuilder();
            builder.AddPoly(Array.ConvertAll(Polygon, corner => new SKPoint(corner.X, corner.Y)));
            outline = builder.Detach();
        }

        return outline;
    }
}
