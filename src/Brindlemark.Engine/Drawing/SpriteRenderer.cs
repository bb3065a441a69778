namespace Brindlemark.Engine;

/// <summary>A sprite with its pivot on the node. Under a canvas it has its authored size and draws in tree order.</summary>
public sealed class SpriteRenderer : Drawable, ISorted
{
    public Sprite? Sprite
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Reshaped?.Invoke();
            }
        }
    }

    public SortingLayer Layer { get; set; }

    public int Order { get; set; }

    public bool FlipX
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Reshaped?.Invoke();
            }
        }
    }

    public bool FlipY
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Reshaped?.Invoke();
            }
        }
    }

    /// <summary>Raised when the picture or its flip changes, which moves <see cref="Bounds"/> as a move of the node does.</summary>
    public event Action? Reshaped;

    /// <summary>The box around the visible picture, in the world.</summary>
    public Rect Bounds => (Sprite?.WorldBounds() ?? default).Transform(Flip * Node.WorldMatrix);

    /// <summary>Whether the picture is drawn solidly at a world point; unknown until its page has been decoded.</summary>
    public bool? IsDrawnAt(Vector3 point)
    {
        if (Sprite is not { } sprite || !Matrix3x2.Invert(Flip * Node.WorldMatrix, out var fromWorld))
        {
            return false;
        }

        var bounds = sprite.WorldBounds();
        var local = Vector2.Transform(point.XY(), fromWorld);
        if (!bounds.Contains(local))
        {
            return false;
        }

        // Page pixels run down from the top left of the picture's place on its page.
        var share = (local - bounds.Min) / bounds.Size;
        var source = sprite.Source;
        var pixel = new Vector2(source.Left + (share.X * source.Width), source.Bottom - (share.Y * source.Height));
        return sprite.Page.Coverage?.IsDrawnAt(pixel);
    }

    private Matrix3x2 Flip => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    internal override void Draw(Painter painter, in Ink ink, bool inCanvas)
    {
        if (Sprite is not null)
        {
            painter.Transform = Flip * painter.Transform;
            painter.DrawQuad(Sprite, Sprite.Over(inCanvas ? Sprite.PixelBounds() : Sprite.WorldBounds()), ink.Tinted(Color));
        }
    }

    protected override void OnStart() => Sprite?.Page.Prefetch();
}
