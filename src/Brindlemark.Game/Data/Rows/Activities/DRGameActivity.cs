namespace Brindlemark.Game;

/// <summary>When a timed activity runs.</summary>
public sealed record DRGameActivity(
    int Id,
    [ActivityName] string Name, // the activity type
    bool Enable,
    int Level,
    int UnlockArea,
    int Task,
    int GuideId, // must be finished first; 0 or less: none
    bool ShowActivityStart,
    bool ShowActivityEnd,
    [ActivityStart] string StartTime, // "login_time" or "year/month/day/hour"
    int Duration, // hours
    int Interval, // hours
    bool Repeat,
    int RepeatDuration, // hours
    int Priority,
    string Platform, // "All" or one channel
    int Version, // least app version; 1.2.3 is 10203
    string Description)
    : DataRow(Id);
