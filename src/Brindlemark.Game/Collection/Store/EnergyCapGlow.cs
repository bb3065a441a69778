/*
 * Declares the animation and the node template of the glow. The clip finds its targets by node
 * name, so the names given in Build must match those in Rise. The clip starts by itself when the
 * glow appears.
 */
namespace Brindlemark.Game;

/// <summary>The shining likeness of a wonder, which rises from it and then flies to the energy counter.</summary>
internal static class EnergyCapGlow
{
    private const int Order = 200;
    private const float PictureMiddle = 0.6f;

    /// <summary>
    /// The rays rise by the same 1 as the picture, from 0.6 to 1.6, and shrink away at 1.4 seconds,
    /// just before the picture at 1.55.
    /// </summary>
    private static readonly Clip Rise = new Clip("rise")
        .Scale(BmUserData.CapEffectPicture, (0, 0.2f), (0.3f, 0.8f), (0.45f, 0.7f), (1.4f, 0.7f), (1.55f, 0))
        .Y(BmUserData.CapEffectPicture, (0, 0), (0.45f, 1), (1.2f, 1.1f), (1.5f, 0))
        .Y("Rays", (0, PictureMiddle), (0.45f, 1 + PictureMiddle))
        .Scale("Rays", (0, 0), (0.35f, 1.7f), (1.1f, 1.7f), (1.4f, 0))
        .Spin("Rays", -120, 1.5f);

    [Template(BmUserData.CapEffect)]
    private static Node Build()
    {
        var glow = new Node(BmUserData.CapEffect);
        var rays = Effects.Picture("ui_rays");
        new Node("Rays", glow).At(0, PictureMiddle)
            .Add(new SpriteRenderer { Sprite = rays, Color = EffectColors.Sun, Layer = SortingLayer.UI, Order = Order });
        // One order above the rays, so the picture is drawn over them. Its sprite is not set here.
        new Node(BmUserData.CapEffectPicture, glow).Add(new SpriteRenderer { Layer = SortingLayer.UI, Order = Order + 1 });
        glow.With(Effects.Emit(Particles.Flash, PictureMiddle), Effects.Emit(Particles.Sparks, PictureMiddle));
        return glow.Add(Animator.Autoplay(Rise)).Node;
    }
}
