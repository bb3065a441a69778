namespace Brindlemark.Game;

/// <summary>Shared settings of the main scene. While there is no instance, there is no board to drift over or merge on.</summary>
public sealed class DummyManager : Component
{
    private static readonly EngineLocal<DummyManager?> Latest = new();

    public static DummyManager? Instance => Latest.Value is { IsAlive: true } live ? live : null;

    /// <summary>How a merging element flies in: it draws back a little, then darts.</summary>
    public Curve elementMergeMoveCurve { get; } = Curve.Smooth((0, 0), (0.3f, -0.12f), (1, 1));

    /// <summary>A floating object's trip ends once it is east of this point or below it.</summary>
    public Vector2 floatingObjEndDummy { get; } = new(55, -60);

    protected override void OnCreate() => Latest.Value = this;
}
