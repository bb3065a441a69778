/*
 * Draws rain as two particle emitters and a dark shade on one node that follows the camera.
 * OnCreate builds the three and fades the shade in, and LateUpdate keeps them in view. ClearUp
 * ends it: emission stops, the shade fades out, and the node is destroyed when that fade is over.
 */
namespace Brindlemark.Game;

/// <summary>The rain as it is seen: streaks, splashes and a cooler light, wherever the player looks.</summary>
internal sealed class RainEffect : Component
{
    private const float FadeSeconds = 2;
    private const float OvercastAlpha = 0.2f;

    /// <summary>Covers the farthest view of a wide window.</summary>
    private static readonly Vector2 Sky = new(44, 26);

    /// <summary>
    /// Drops fly at 258 to 260 degrees, about 11 off straight down (270), and the picture is turned
    /// by the same 11 so that a streak lies along its path.
    /// </summary>
    private static readonly ParticleRecipe Streaks = new("fx_drop")
    {
        Rate = 1100,
        Area = Sky,
        Lifetime = (0.35f, 0.5f),
        Speed = (13, 17),
        Angle = (258, 260),
        Rotation = (-11, -11),
        Size = (0.45f, 0.75f),
        Aspect = 2,
        Colors = [Color.White, Color.Hex(0xC4F7FF), Color.Hex(0x7FD0F5)],
        WorldSpace = true,
    };

    private static readonly ParticleRecipe Splashes = new("fx_ring")
    {
        Rate = 240,
        Area = Sky,
        Lifetime = (0.4f, 0.6f),
        Size = (0.4f, 0.7f),
        Aspect = BoardArt.GroundAspect,
        SizeOverLife = Curve.Linear((0, 0.1f), (1, 1)),
        Colors = [Color.Hex(0xE6FBFF, 0.9f)],
        WorldSpace = true,
    };

    private MeshRenderer overcast = null!;

    /// <summary>Lets the last drops land and the light come back, and then goes.</summary>
    public void ClearUp()
    {
        // Stopping only ends the supply; a splash lives 0.6 seconds at most, well inside the 2
        // seconds before the node goes.
        Node.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Stop());
        overcast.FadeTo(0, FadeSeconds);
        Node.Destroy(FadeSeconds);
    }

    protected override void OnCreate()
    {
        var shade = new Mesh();
        // The corners are (-88, -52) and (88, 52), so the shade is four times as wide and high as
        // the rain area.
        shade.AddQuad(new Quad(-Sky * 2, Sky * 2, Vector2.Zero, Vector2.Zero), Color.Hex(0x2B3A80));
        overcast = Node.Add(new MeshRenderer(shade) { Layer = SortingLayer.UI, Order = -1, Alpha = 0 });
        overcast.FadeTo(OvercastAlpha, FadeSeconds);
        Node.With(BoardArt.Particles("Streaks", Streaks), BoardArt.Particles("Splashes", Splashes, layer: SortingLayer.Cloud));
    }

    protected override void LateUpdate() => Node.Position = BoardCamera.Main.Node.Position with { Z = 0 };

    [Template("Rain", Label = "Rain")]
    private static Node Build() => new Node("Rain").Add<RainEffect>().Node;
}
