namespace Brindlemark.Game;

/// <summary>The main scene: the island and the camera that looks at it.</summary>
public sealed class BrindlemarkMainScene : Component
{
    public static void Build()
    {
        new Node(nameof(BrindlemarkMainScene)).Add<BrindlemarkMainScene>();
        new Node(nameof(DummyManager)).Add<DummyManager>();
        new Node(nameof(BubbleManager)).Add<BubbleManager>();
        PlotScene.Build();
        var map = new Node(nameof(Map)).Add<Map>();
        var camera = BoardCamera.Create();
        new Node(nameof(TouchInputManager)).Add(new TouchInputManager(map, camera.Node.Require<CameraDrag>()));
    }
}
