namespace Brindlemark.Game;

/// <summary>The way a text gradient runs: downwards or to the right.</summary>
public enum GradientDirection
{
    Vertical,
    Horizontal,
}
