/*
 * Defines particle recipes as plain data that the effect builders copy, adjust and turn into
 * emitters. Burst recipes give off their particles at once, while Glints and Steam have a Rate and
 * keep going. Bracketed pairs are low and high bounds, and the curves run over a particle's life
 * from 0 at birth to 1 at its end. Static fields are set from top to bottom, so the curves must
 * stay above the recipes that use them, and Stars above its variants. A change here reaches each
 * effect that does not override the value.
 */
namespace Brindlemark.Game;

/// <summary>The particle recipes from which effects are put together; vary them with <c>with</c>. They are sized for one cell.</summary>
public static class Particles
{

    /// <summary>
    /// As a size it lets a spark grow from nothing and shrink to nothing, with its peak at 30% of
    /// life: 0.27 s for one that lives 0.9 s. Beam uses it as alpha instead.
    /// </summary>
    private static readonly Curve Twinkle = Curve.Smooth((0, 0), (0.3f, 1), (1, 0));
    /// <summary>
    /// Ends at 0, so the particle vanishes by size and can stay opaque throughout.
    /// </summary>
    private static readonly Curve Shrink = Curve.Smooth((0, 0.6f), (0.15f, 1), (0.6f, 0.85f), (1, 0));
    /// <summary>
    /// Grows to the end: a Ring of size 3.6 starts at 0.72 and reaches 2.88 at 35% of its life.
    /// Flash, Ring, Puffs and Beam pair it with an alpha that falls to 0, or they would blink out
    /// at full size.
    /// </summary>
    private static readonly Curve Spread = Curve.Smooth((0, 0.2f), (0.35f, 0.8f), (1, 1));
    private static readonly Curve Opaque = Curve.Constant(1);
    private static readonly Curve FadeAway = Curve.Smooth((0, 1), (0.35f, 0.9f), (1, 0));

    /// <summary>One soft flare of light.</summary>
    public static readonly ParticleRecipe Flash = new("fx_glow")
    {
        Burst = 1,
        Lifetime = (0.35f, 0.35f),
        Size = (3.6f, 3.6f),
        SizeOverLife = Spread,
        AlphaOverLife = Curve.Smooth((0, 1), (1, 0)),
        Colors = [EffectColors.Sun],
    };

    /// <summary>A ring that runs outwards over the ground.</summary>
    public static readonly ParticleRecipe Ring = new("fx_ring")
    {
        Burst = 1,
        Lifetime = (0.55f, 0.55f),
        Size = (3.6f, 3.6f),
        Aspect = BoardArt.GroundAspect,
        SizeOverLife = Spread,
        AlphaOverLife = FadeAway,
    };

    /// <summary>A fountain of stars.</summary>
    public static readonly ParticleRecipe Stars = new("fx_star")
    {
        Burst = 9,
        Lifetime = (0.65f, 0.95f),
        Speed = (5, 8.5f),
        Angle = (15, 165),
        Gravity = 8,
        Drag = 2.6f,
        Size = (0.5f, 0.95f),
        Rotation = (0, 360),
        Spin = (-260, 260),
        SizeOverLife = Shrink,
        AlphaOverLife = Opaque,
        Colors = [EffectColors.Sun, EffectColors.Gold],
    };

    /// <summary>Sparks that shoot out all round.</summary>
    public static readonly ParticleRecipe Sparks = new("fx_spark")
    {
        Burst = 14,
        Lifetime = (0.45f, 0.9f),
        Speed = (3, 8),
        Drag = 4,
        Size = (0.5f, 1.1f),
        SizeOverLife = Twinkle,
        AlphaOverLife = Opaque,
        Colors = EffectColors.Sunny,
    };

    /// <summary>Glints that come and go for as long as they are shown.</summary>
    public static readonly ParticleRecipe Glints = new("fx_spark")
    {
        Rate = 2,
        Area = new Vector2(1.4f, 1.2f),
        Lifetime = (0.7f, 1.1f),
        Gravity = -0.4f,
        Size = (0.4f, 0.75f),
        SizeOverLife = Twinkle,
        AlphaOverLife = Opaque,
        Colors = EffectColors.Sunny,
    };

    /// <summary>Dust thrown up sideways.</summary>
    public static readonly ParticleRecipe Puffs = new("fx_puff")
    {
        Burst = 7,
        Area = new Vector2(0.9f, 0.3f),
        Lifetime = (0.35f, 0.6f),
        Speed = (1.5f, 3),
        Drag = 4,
        Gravity = -1.5f,
        Size = (0.4f, 0.7f),
        Rotation = (0, 360),
        SizeOverLife = Spread,
        AlphaOverLife = FadeAway,
        Colors = [EffectColors.Dust],
    };

    /// <summary>A shaft of light from the ground.</summary>
    public static readonly ParticleRecipe Beam = new("fx_beam")
    {
        Burst = 1,
        Lifetime = (0.8f, 0.8f),
        Size = (1.5f, 1.5f),
        SizeOverLife = Spread,
        AlphaOverLife = Twinkle,
        Colors = [EffectColors.Sun],
    };

    /// <summary>Steam or smoke that keeps rising.</summary>
    public static readonly ParticleRecipe Steam = new("fx_puff")
    {
        Rate = 1.2f,
        Area = new Vector2(0.5f, 0.2f),
        Lifetime = (1.6f, 2.2f),
        Speed = (0.4f, 0.6f),
        Angle = (70, 100),
        Size = (0.4f, 0.6f),
        Spin = (-20, 20),
        SizeOverLife = Spread,
        Colors = [Color.White.WithAlpha(0.6f)],
    };

    public static readonly ParticleRecipe Leaves =
        Stars with { Sprite = "fx_leaf", Burst = 7, Colors = [EffectColors.Lime, EffectColors.Leaf] };

    /// <summary>
    /// Gravity of 14 against 8 in Stars pulls the shards down sooner; the burst of 9 is inherited.
    /// </summary>
    public static readonly ParticleRecipe Shards =
        Stars with { Sprite = "fx_shard", Gravity = 14, Colors = [Color.White, EffectColors.Water] };

    /// <summary>
    /// The longest-lived piece lasts 1.25 s; with the PopDelay of 0.11 s that the merge bonus adds,
    /// it ends at 1.36 s, within BurstSeconds.
    /// </summary>
    public static readonly ParticleRecipe Confetti = Stars with
    {
        Sprite = "fx_confetti",
        Burst = 26,
        Size = (0.8f, 1.3f),
        Lifetime = (0.9f, 1.25f),
        Speed = (6, 12),
        Colors = EffectColors.Rainbow,
    };
}
