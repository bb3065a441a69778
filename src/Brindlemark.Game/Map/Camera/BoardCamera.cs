namespace Brindlemark.Game;

/// <summary>The camera that looks at the island.</summary>
public static class BoardCamera
{
    private const float FarthestZoom = 10;

    /// <summary>Where a player without a saved view looks: the middle of the start area.</summary>
    private static readonly Vector3 FirstView = new(-3.5f, 1.5f, Camera3DManager.Depth);

    public static Camera Main => Camera.Main ?? throw new InvalidOperationException("The main scene is not loaded.");

    public static CameraDrag Drag => Main.Node.Require<CameraDrag>();

    /// <summary>Makes the camera, with panning that stays over the island and zooming by the wheel.</summary>
    public static Camera Create()
    {
        var node = new Node("Main Camera") { Position = FirstView }.With(new Node(GlobalFunction.ChildCameraName));
        var camera = node.Add(new Camera { Background = Sea.Deep });
        node.Add<CameraDrag>();
        node.Add(new CameraZoom { MinSize = Camera3DManager.StartSize, MaxSize = FarthestZoom });
        node.Add(new IslandLeash(Land()));
        node.Add<Camera3DManager>();
        return camera;
    }

    private static Vector2[] Land() =>
        [.. TzMapData.MapAreaData.AreaDatas.SelectMany(area => area.GroundMapDatas).Select(tile => BoardGrid.GroundCenter(tile.ipos).XY())];
}
