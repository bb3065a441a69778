namespace Brindlemark.Engine;

/// <summary>Where content sits in a rectangle.</summary>
public enum Align
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
