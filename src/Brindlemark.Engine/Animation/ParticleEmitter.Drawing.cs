/*
 * Draws each live particle as a tinted copy of the recipe's sprite, or nothing if the sprite is
 * not found or the node's matrix cannot be inverted, as at zero scale.
 */
namespace Brindlemark.Engine;

public sealed partial class ParticleEmitter : ISorted
{
    public SortingLayer Layer { get; set; }

    public int Order { get; set; }

    internal override void Draw(Painter painter, in Ink ink, bool inCanvas)
    {
        if (particles.Count == 0 || SpriteLibrary.Current.Find(recipe.Sprite) is not { } sprite
            || !Matrix3x2.Invert(Node.WorldMatrix, out var fromWorld))
        {
            return;
        }

        // Appearance's matrices lead to the world, so the node's own matrix is undone before the
        // painter's transform applies.
        var view = fromWorld * painter.Transform;
        var quad = sprite.Over(sprite.WorldBounds());
        var particleInk = ink with { Additive = ink.Additive || recipe.Additive };
        foreach (var particle in particles)
        {
            var (matrix, color) = Appearance(particle, inCanvas ? Sprite.PixelsPerUnit : 1);
            painter.Transform = matrix * view;
            painter.DrawQuad(sprite, quad, particleInk.Tinted(color));
        }
    }
}
