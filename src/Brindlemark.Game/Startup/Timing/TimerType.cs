namespace Brindlemark.Game;

/// <summary>The unit of a countdown's duration.</summary>
public enum TimerType
{
    Seconds,
    Minute,
    Hour,
    Day,
}
