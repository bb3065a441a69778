namespace Brindlemark.Engine;

/// <summary>A sprite with its pivot on the node. Under a canvas it has its authored size and draws in tree order.</summary>
public sealed class SpriteRenderer : Drawable, ISorted
{
    public Sprite? Sprite { get; set; }

    public SortingLayer Layer { get; set; }

    public int Order { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>The box around the visible picture, in the world.</summary>
    public Rect Bounds => (Sprite?.WorldBounds() ?? default).Transform(Flip * Node.WorldMatrix);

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
