namespace Brindlemark.Game;

/// <summary>The board camera's zoom presets.</summary>
public enum CameraorthographicType
{
    Far = 0,
    MidFar = 1,
    Mid = 2,
    MidNear = 3,
    Near = 4,
}
