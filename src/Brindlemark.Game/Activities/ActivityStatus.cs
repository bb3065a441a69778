namespace Brindlemark.Game;

/// <summary>Where an activity stands.</summary>
public enum ActivityStatus
{
    NoStart = 0,

    /// <summary>Started away from the main scene; starts on entering it.</summary>
    ReadyToStart = 1,

    Started = 2,

    /// <summary>Stopped away from the main scene; ends on entering it.</summary>
    ReadyToEnd = 3,

    Ended = 4,

    /// <summary>Done for this period, or for good.</summary>
    Finished = 5,
}
