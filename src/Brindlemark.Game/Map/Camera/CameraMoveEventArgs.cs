namespace Brindlemark.Game;

/// <summary>Asks the board camera to move, to zoom, or both.</summary>
/// <param name="TargetPos">The world position to move to.</param>
/// <param name="CameraMoveTime">Seconds; 0 arrives at the next tween step.</param>
/// <param name="OrthographicType">The zoom preset.</param>
/// <param name="SetCamDesPos">Whether to move.</param>
/// <param name="SetCamSize">Whether to zoom.</param>
/// <param name="CameraSize">Replaces the preset when it lies strictly between the nearest and the farthest one.</param>
public readonly record struct CameraMoveEventArgs(
    Vector3 TargetPos,
    float CameraMoveTime,
    CameraorthographicType OrthographicType,
    bool SetCamDesPos,
    bool SetCamSize,
    float CameraSize = CameraMoveEventArgs.NoSize)
{
    public const float NoSize = -1;
}
