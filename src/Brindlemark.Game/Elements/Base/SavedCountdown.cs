namespace Brindlemark.Game;

/// <summary>Reads the countdown of a saved element.</summary>
public static class SavedCountdown
{
    private const long LongestBelievable = 7 * 24 * 3600;
    private const float Fallback = 6 * 3600;

    /// <summary>Moves the end of a paused countdown later by the length of the pause.</summary>
    public static void Resume(CellElementData record, long now)
    {
        if (record is { pauseTime: > 0, countDownTime: > 0 })
        {
            record.countDownTime += now - record.pauseTime;
            record.pauseTime = 0;
        }
    }

    /// <summary>
    /// Negative when the countdown is over. More left than the countdown began with, or for a record of an earlier build more
    /// than a week, means the clock was set back: the countdown then has its whole length again, not the time the clock lost.
    /// </summary>
    public static float SecondsLeft(CellElementData record, long now) => (record.countDownTime - now) switch
    {
        var left when record.countDownLength > 0 => Math.Min(left, record.countDownLength),
        > LongestBelievable => Fallback,
        var left => left,
    };

    /// <summary>The seconds left of a running countdown on the clock, 0 once it is over: no more than it began with.</summary>
    public static float SecondsLeftRunning(CellElementData record, long now) => Math.Max(SecondsLeft(record, now), 0);
}
