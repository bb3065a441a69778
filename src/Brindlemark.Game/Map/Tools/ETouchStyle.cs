namespace Brindlemark.Game;

/// <summary>Whether <see cref="PointScreenHelper"/> tests its layers together or each on its own.</summary>
public enum ETouchStyle
{
    TOUCH_ALL = 0,
    TOUCH_DIVIDE = 1,
}
