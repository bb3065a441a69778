namespace Brindlemark.Game;

/// <summary>Where a new element came from.</summary>
public enum ElementFrom
{
    Merge = 0,
    AutoReward = 1,
    HealthOutPut = 2,
    Weather = 3,
}
