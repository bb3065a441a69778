namespace Brindlemark.Game;

/// <summary>Gives a scene's scripts one place to find the camera's drag component and the bounds it keeps to.</summary>
public sealed class CameraManager : MonoSingleton<CameraManager>
{
    public CameraDrag? DragCamera { get; set; }

    public Rect? Constraint => DragCamera?.Bounds;
}
