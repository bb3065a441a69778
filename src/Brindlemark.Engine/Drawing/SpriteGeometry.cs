namespace Brindlemark.Engine;

/// <summary>Where a sprite's picture goes, in the engine's own terms: y up.</summary>
public static class SpriteGeometry
{
    /// <summary>The visible picture around the pivot, in authored pixels.</summary>
    public static Rect PixelBounds(this Sprite sprite)
    {
        var bounds = sprite.Bounds;
        return new Rect(bounds.Left, -bounds.Bottom, bounds.Width, bounds.Height);
    }

    /// <summary>The visible picture around the pivot, in world units.</summary>
    public static Rect WorldBounds(this Sprite sprite)
    {
        var bounds = sprite.PixelBounds();
        return new Rect(bounds.Min / Sprite.PixelsPerUnit, bounds.Size / Sprite.PixelsPerUnit);
    }

    /// <summary>The visible picture stretched over a rectangle.</summary>
    internal static Quad Over(this Sprite sprite, Rect rect) =>
        new(rect.Min, rect.Max, new Vector2(sprite.Source.Left, sprite.Source.Bottom), new Vector2(sprite.Source.Right, sprite.Source.Top));

    /// <summary>The visible picture where it falls when the whole authored canvas is stretched over a rectangle.</summary>
    internal static Quad CanvasOver(this Sprite sprite, Rect rect)
    {
        var scale = rect.Size / sprite.Size;
        var corner = new Vector2(sprite.Trim.Left, sprite.Size.Y - sprite.Trim.Bottom);
        return sprite.Over(new Rect(rect.Min + (corner * scale), sprite.PixelBounds().Size * scale));
    }
}
