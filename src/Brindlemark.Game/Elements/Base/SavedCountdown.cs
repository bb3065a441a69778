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
    /// Negative when the countdown is over. No countdown lasts beyond a week, so more than that means the clock was turned back.
    /// </summary>
    public static float SecondsLeft(CellElementData record, long now) =>
        record.countDownTime - now > LongestBelievable ? Fallback : record.countDownTime - now;
}
