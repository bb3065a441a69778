namespace Brindlemark.Game;

/// <summary>Which screen a touch reported by <see cref="PointScreenHelper"/> came from; there is one.</summary>
public enum TouchScreenType
{
    TOUCH_SCREEN = 0,
}
