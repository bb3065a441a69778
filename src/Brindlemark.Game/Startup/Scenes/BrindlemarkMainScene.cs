namespace Brindlemark.Game;

/// <summary>The main scene: the island and the camera that looks at it.</summary>
public sealed class BrindlemarkMainScene : Component
{
    public static void Build()
    {
        new Node(nameof(BrindlemarkMainScene)).Add<BrindlemarkMainScene>();
        new Node(nameof(DummyManager)).Add<DummyManager>();
        new Node("Main Camera").Add<Camera>(); // PENDING
        new Node(nameof(Map)).Add<Map>();
    }
}
