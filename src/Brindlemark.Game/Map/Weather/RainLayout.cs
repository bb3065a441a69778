/*
 * Builds rain from two particle emitters under one node and keeps that node on the camera. Build
 * attaches the emitters itself, then adds this component for the following and a ParticleEffect
 * beside it; there is no shade and no fading here.
 */
namespace Brindlemark.Game;

/// <summary>The rain's streaks and splashes, which fall wherever the player looks.</summary>
internal sealed class RainLayout : Component
{
    /// <summary>Covers the farthest view of a wide window.</summary>
    private static readonly Vector2 Sky = new(44, 26);

    /// <summary>
    /// The flight angle of about 259 degrees is 11 short of straight down, and the fixed rotation
    /// of -11 tilts each streak to match.
    /// </summary>
    private static readonly ParticleRecipe Streaks = new("fx_drop")
    {
        Rate = 700,
        Area = Sky,
        Lifetime = (0.35f, 0.5f),
        Speed = (13, 17),
        Angle = (258, 260),
        Rotation = (-11, -11),
        Size = (0.45f, 0.75f),
        Aspect = 1.7f,
        Colors = [Color.Hex(0xC4F7FF, 0.8f), Color.Hex(0x8FDDF8, 0.8f)],
        WorldSpace = true,
    };

    private static readonly ParticleRecipe Splashes = new("fx_ring")
    {
        Rate = 200,
        Area = Sky,
        Lifetime = (0.4f, 0.6f),
        Size = (0.3f, 0.55f),
        Aspect = BoardArt.GroundAspect,
        SizeOverLife = Curve.Linear((0, 0.1f), (1, 1)),
        Colors = [Color.Hex(0xE6FBFF, 0.7f)],
        WorldSpace = true,
    };

    /// <summary>
    /// Takes over the camera's X and Y but holds Z at 0, so the rain stays on that plane whatever
    /// the camera's depth.
    /// </summary>
    protected override void LateUpdate() => Node.Position = BoardCamera.Main.Node.Position with { Z = 0 };

    [Template("Rain", Label = "Rain")]
    private static Node Build()
    {
        var rain = new Node("Rain").With(BoardArt.Particles("Streaks", Streaks), BoardArt.Particles("Splashes", Splashes, layer: SortingLayer.Cloud));
        rain.Add<RainLayout>();
        rain.Add<ParticleEffect>();
        return rain;
    }
}
