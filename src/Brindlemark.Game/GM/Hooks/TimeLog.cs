using System.Globalization;

namespace Brindlemark.Game;

/// <summary>
/// One stopwatch on the game's real-time clock, for timing stretches of code by hand. It is never reset, so the time of
/// successive pairs adds up.
/// </summary>
public static class TimeLog
{
    private static readonly EngineLocal<Watch> Current = new(() => new Watch());

    /// <summary>Keeps the tag and starts the stopwatch, or lets it run on.</summary>
    public static void StartTime(string tag)
    {
        var watch = Current.Value;
        watch.Tag = tag;
        watch.StartedAt ??= Time.RealtimeSinceStartup;
    }

    /// <summary>Stops the stopwatch and logs all the time that it has run.</summary>
    public static void StopTime()
    {
        var watch = Current.Value;
        if (watch.StartedAt is { } startedAt)
        {
            watch.Elapsed += Time.RealtimeSinceStartup - startedAt;
            watch.StartedAt = null;
        }

        var milliseconds = (long)Math.Round(watch.Elapsed * 1000);
        Log.Error(watch.Tag + string.Format(CultureInfo.InvariantCulture, "  TimeLog=================total: {0} ms", milliseconds));
    }

    private sealed class Watch
    {
        public string Tag { get; set; } = "";

        /// <summary>Seconds, of the stretches that have ended.</summary>
        public double Elapsed { get; set; }

        public double? StartedAt { get; set; }
    }
}
