namespace Brindlemark.Game;

/// <summary>A guided camera move that waits its turn in the pop-up queue.</summary>
public sealed class SoftGuideCamaraMoveParams
{
    /// <summary>The world point to look at.</summary>
    public Vector3 camPos { get; init; }

    /// <summary>Runs when the move has ended.</summary>
    public Action? callBack { get; init; }

    /// <summary>Whether the camera also zooms to <see cref="cameraorthographicType"/>.</summary>
    public bool SetCamaraSize { get; init; }

    public CameraorthographicType cameraorthographicType { get; init; } = CameraorthographicType.Mid;
}
