namespace Brindlemark.Game;

/// <summary>Measures where the markers of the board's hard and soft edges lie on the screen.</summary>
public sealed class CameraMoveLimitManager : MonoSingleton<CameraMoveLimitManager>
{
    public EdgeMarker LeftLimit { get; } = new(vertical: false);

    public EdgeMarker RightLimit { get; } = new(vertical: false);

    public EdgeMarker UpLimit { get; } = new(vertical: true);

    public EdgeMarker DownLimit { get; } = new(vertical: true);

    public EdgeMarker LeftSlowLimit { get; } = new(vertical: false);

    public EdgeMarker RightSlowLimit { get; } = new(vertical: false);

    public EdgeMarker UpSlowLimit { get; } = new(vertical: true);

    public EdgeMarker DownSlowLimit { get; } = new(vertical: true);

    /// <summary>Whether a soft edge has come into view.</summary>
    public bool JudgeOutOfSlowLimit() =>
        CameraControl.Instance.Camera3D is not null
        && (LeftSlowLimit.Measure() > 0
            || RightSlowLimit.Measure() < Screen.Width
            || UpSlowLimit.Measure() < Screen.Height
            || DownSlowLimit.Measure() > 0);

    /// <summary>Whether a hard edge has come into view; all four are measured whatever the answer.</summary>
    public bool JudgeOutOfLimit() =>
        LeftLimit.Measure() > 0 | RightLimit.Measure() < Screen.Width | UpLimit.Measure() < Screen.Height | DownLimit.Measure() > 0;

    public float GetXSlowIndex() => SlowIndex(LeftLimit, LeftSlowLimit, RightLimit, RightSlowLimit, Screen.Width);

    public float GetYSlowIndex() => SlowIndex(DownLimit, DownSlowLimit, UpLimit, UpSlowLimit, Screen.Height);

    public float GetXMoveBackSpeed() => MoveBackSpeed(LeftSlowLimit, RightSlowLimit, Screen.Width);

    public float GetYMoveBackSpeed() => MoveBackSpeed(DownSlowLimit, UpSlowLimit, Screen.Height);

    public float? GetLeftLimitPosition() => LeftLimit.Measure();

    public float? GetDownLimitPosition() => DownLimit.Measure();

    public float? GetRightLimitPosition() => RightLimit.Measure(Screen.Width);

    public float? GetUpLimitPosition() => UpLimit.Measure(Screen.Height);

    public float? GetLeftSlowLimitPosition() => LeftSlowLimit.Measure();

    public float? GetDownSlowLimitPosition() => DownSlowLimit.Measure();

    public float? GetRightSlowLimitPosition() => RightSlowLimit.Measure(Screen.Width);

    public float? GetUpSlowLimitPosition() => UpSlowLimit.Measure(Screen.Height);

    /// <summary>1 while no soft edge shows, falling to 0 as the hard edge behind it comes into view.</summary>
    private static float SlowIndex(EdgeMarker low, EdgeMarker lowSoft, EdgeMarker high, EdgeMarker highSoft, float extent) =>
        lowSoft.Number > 0 ? -low.Number / (lowSoft.Number - low.Number)
        : highSoft.Number < extent ? (high.Number - extent) / (high.Number - highSoft.Number)
        : 1;

    private static float MoveBackSpeed(EdgeMarker lowSoft, EdgeMarker highSoft, float extent) =>
        lowSoft.Number > 0 ? lowSoft.Number : Math.Max(extent - highSoft.Number, 0);

    /// <summary>One edge: a node in the world and where on the screen it was last seen.</summary>
    public sealed class EdgeMarker(bool vertical)
    {
        public Node? Marker { get; set; }

        public float Number { get; private set; }

        /// <summary>Stores and returns the marker's screen coordinate from <paramref name="origin"/>; null when no marker is set.</summary>
        public float? Measure(float origin = 0)
        {
            if (Marker is null)
            {
                return null;
            }

            var point = Screen.WorldToScreen(Marker.Position);
            return Number = (vertical ? point.Y : point.X) - origin;
        }
    }
}
