namespace Brindlemark.Game;

/// <summary>The axis of a list.</summary>
public enum Direction
{
    Horizontal,
    Vertical,
}
