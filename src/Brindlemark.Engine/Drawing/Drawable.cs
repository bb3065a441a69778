namespace Brindlemark.Engine;

/// <summary>A component that puts something on the screen.</summary>
public abstract class Drawable : Visual
{
    public SpriteFilter Filter { get; set; }

    /// <summary>Adds its light to what is behind it, for glows and sparks.</summary>
    public bool Additive { get; set; }

    /// <param name="painter">Set up for the node's own space.</param>
    /// <param name="ink">The filter, and the tint of the groups above; the component's own colour is not in it yet.</param>
    /// <param name="inCanvas">Lengths under a canvas are authored pixels, elsewhere world units.</param>
    internal abstract void Draw(Painter painter, in Ink ink, bool inCanvas);
}
