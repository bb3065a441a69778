/*
 * Builds the cloud node, the effect that replaces its puff while it dissolves, and a separate
 * glint effect. PuffName ties the first two together: Cloud finds the picture child by it in both,
 * and the Dissolve tracks animate the child of that name. CloudObjsComponent lends out the two
 * effects from its pools.
 */
namespace Brindlemark.Game;

/// <summary>The templates of a cloud and of its dissolving.</summary>
internal static class CloudLayout
{
    public const string PuffName = "Cloud";
    public const string UnlockState = "vfx_cloud_unlock";

    /// <summary>
    /// Shares OpeningSeconds with Cell.OpenCloud, which removes the cloud after that time; alpha
    /// reaches 0 at key 0.95, just before the other tracks end.
    /// </summary>
    private static readonly Clip Dissolve = new Clip(UnlockState, Cloud.OpeningSeconds)
        .Scale(PuffName, (0, 1), (0.14f, 0.9f), (0.45f, 1.18f), (1, 1.3f))
        .Y(PuffName, (0, 0), (0.14f, -0.05f), (1, 0.9f))
        .Alpha(PuffName, (0, 1), (0.25f, 1), (0.95f, 0));

    private static readonly ParticleRecipe Wisps = new("fx_puff")
    {
        Burst = 4,
        Delay = 0.15f,
        Area = new Vector2(2, 0.8f),
        Lifetime = (0.8f, 1.3f),
        Speed = (1, 2.2f),
        Angle = (10, 170),
        Drag = 1.5f,
        Size = (0.6f, 1.1f),
        Spin = (-50, 50),
        SizeOverLife = BoardArt.Swell,
    };

    /// <summary>
    /// Delay plus the longest lifetime is 0.4 + 1.4 = 1.8, inside the 2.3 of OpeningSeconds, after
    /// which the smoke goes back to its pool.
    /// </summary>
    private static readonly ParticleRecipe Glints = new("fx_spark")
    {
        Burst = 3,
        Delay = 0.4f,
        Area = new Vector2(2.2f, 1.4f),
        Lifetime = (0.7f, 1.4f),
        Gravity = -0.8f,
        Size = (0.5f, 1),
        SizeOverLife = BoardArt.Twinkle,
        Colors = BoardArt.Sunlit,
    };

    [Template("Cloud", Label = "Cloud")]
    private static Node BuildCloud()
    {
        var cloud = new Node("Cloud");
        // Comes before the Cloud component, whose OnCreate requires this child.
        BoardArt.Picture(cloud, PuffName, "cloud_puff", SortingLayer.Cloud);
        cloud.Add<Cloud>();
        return cloud;
    }

    [Template("CloudAni", Label = "CloudAni")]
    private static Node BuildSmoke()
    {
        var smoke = new Node("CloudAni").With(BoardArt.Particles("Wisps", Wisps), BoardArt.Particles("Glints", Glints));
        BoardArt.Picture(smoke, PuffName, "cloud_puff", SortingLayer.Cloud);
        smoke.Add(new Animator(Dissolve));
        return smoke;
    }

    [Template("CloudLight")]
    private static Node BuildLight() => BoardArt.Particles("CloudLight", Glints);
}
