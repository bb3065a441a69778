using SkiaSharp;

namespace Brindlemark.Engine;

/// <summary>A picture on an atlas page. Lengths are authored pixels with y down, except where a member says otherwise.</summary>
public sealed record Sprite
{
    public const float PixelsPerUnit = 100f;

    public required string Name { get; init; }

    public required AtlasPage Page { get; init; }

    /// <summary>Where the trimmed picture lies on its page, in the page's own pixels.</summary>
    public required SKRect Source { get; init; }

    /// <summary>The size of the whole authored canvas: the size the picture has in a form.</summary>
    public required Vector2 Size { get; init; }

    /// <summary>The pivot, measured from the canvas's top left corner.</summary>
    public required Vector2 Pivot { get; init; }

    /// <summary>The part of the canvas that <see cref="Source"/> covers. Sliced pictures are never trimmed.</summary>
    public required SKRect Trim { get; init; }

    /// <summary>The borders that keep their size when the picture is drawn sliced.</summary>
    public SliceInsets Insets { get; init; }

    /// <summary>The rectangle that <see cref="Source"/> is drawn into when the pivot stands at the origin.</summary>
    public SKRect Bounds => new(Trim.Left - Pivot.X, Trim.Top - Pivot.Y, Trim.Right - Pivot.X, Trim.Bottom - Pivot.Y);

    /// <summary>Page pixels for each authored pixel.</summary>
    public float Density => Source.Width / Trim.Width;

    public override string ToString() => Name;
}
