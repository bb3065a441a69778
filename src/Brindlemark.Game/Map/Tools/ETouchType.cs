namespace Brindlemark.Game;

/// <summary>What a touch reported by <see cref="PointScreenHelper"/> is doing.</summary>
public enum ETouchType
{
    TOUCH_BEGAN = 0,
    TOUCH_ENDED = 1,
    TOUCH_MOVED = 2,
    TOUCH_SCROLL = 3,
    TOUCH_ROTATE = 4,
}
