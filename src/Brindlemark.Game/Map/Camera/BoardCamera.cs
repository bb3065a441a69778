namespace Brindlemark.Game;

/// <summary>The camera that looks at the island.</summary>
public static class BoardCamera
{
    /// <summary>Far enough to see nearly the whole main island at once, to find one's way about it.</summary>
    public const float FarthestZoom = 16;

    /// <summary>The same view's half-width in a window of 16 by 9, which a narrower window keeps.</summary>
    private const float FarthestHalfWidth = FarthestZoom * 16 / 9;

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
        node.Add(new CameraZoom { MinSize = Camera3DManager.StartSize, MaxSize = FarthestZoom, MaxHalfWidth = FarthestHalfWidth });
        node.Add(new IslandLeash(Land()));
        node.Add<Camera3DManager>();
        return camera;
    }

    private static Vector2[] Land() =>
        [.. TzMapData.MapAreaData.AreaDatas.SelectMany(area => area.GroundMapDatas).Select(tile => BoardGrid.GroundCenter(tile.ipos).XY())];
}
