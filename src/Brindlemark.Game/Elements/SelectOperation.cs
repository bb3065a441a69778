namespace Brindlemark.Game;

/// <summary>How a gesture on an element ended.</summary>
public enum SelectOperation
{
    Click = 0,
    Press = 1,
    Drag = 2,
}
