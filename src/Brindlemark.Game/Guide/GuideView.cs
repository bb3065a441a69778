namespace Brindlemark.Game;

/// <summary>Where the tutorial has sent the camera.</summary>
/// <param name="Size">Half the height of the view, in world units.</param>
public readonly record struct GuideView(Vector3 Center, float Size)
{
    private const float ReturnSeconds = 0.6f;

    public static GuideView Present => new(BoardCamera.Main.Node.Position, BoardCamera.Main.Size);

    /// <summary>World units for each unit of the 1280 by 720 window in which holes on the board are measured.</summary>
    public float UnitLength => 2 * Size / Screen.DesignHeight;

    /// <summary>Brings the camera back after something else has taken it away.</summary>
    public void Restore() => MessageDispatcher.Instance().SendMessage(
        PlotEvents.CameraMove, new CameraMoveEventArgs(Center, ReturnSeconds, CameraorthographicType.Mid, true, true, Size));
}
