namespace Brindlemark.Game;

/// <summary>What sets one kind of floating object apart in the shared timetable.</summary>
/// <param name="LogName">How the log names the kind when a batch comes.</param>
/// <param name="DayCheckSeconds">How often the kind looks whether midnight has passed.</param>
public sealed record FloatingKind(
    string Name, string LogName, string Picture, FloatingSetting FirstDelay, FloatingSetting Delays, FloatingSetting DailyCap, float DayCheckSeconds);
