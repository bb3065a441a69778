using static System.FormattableString;

namespace Brindlemark.Game;

// Countdown texts.
public static partial class Utils
{
    /// <summary>"3:04:05"; empty beyond a day.</summary>
    public static string TimeSecondsFormatHms(long seconds) =>
        seconds > SecondsPerDay ? "" : Invariant($"{HourOfDay(seconds)}:{Minute(seconds):00}:{Second(seconds):00}");

    /// <summary>"3:04"; empty beyond a day.</summary>
    public static string TimeSecondsFormatHm(long seconds) =>
        seconds > SecondsPerDay ? "" : Invariant($"{HourOfDay(seconds)}:{Minute(seconds):00}");

    /// <summary>"04:05", without the hours; empty beyond a day.</summary>
    public static string TimeSecondsFormatMs(long seconds) =>
        seconds > SecondsPerDay ? "" : Invariant($"{Minute(seconds):00}:{Second(seconds):00}");

    /// <summary>"3:04:05", or days and hours beyond a day.</summary>
    public static string TimeSecondsFormat(long seconds) => seconds > SecondsPerDay ? DaysAndHours(seconds) : TimeSecondsFormatHms(seconds);

    /// <summary>"3:04", or days and hours beyond a day.</summary>
    public static string TimeSecondsFormatDhm(long seconds) =>
        seconds > SecondsPerDay ? DaysAndHours(seconds) : TimeSecondsFormatHm(seconds);

    /// <summary>"27:04:05": the hours go on past a day.</summary>
    public static string TimeSecondsFormatHmsMore(long seconds) =>
        Invariant($"{Math.Max(0, seconds) / SecondsPerHour:00}:{Minute(seconds):00}:{Second(seconds):00}");

    /// <summary>Whole days, or one more when not <paramref name="floor"/>; under a day, "03:04:05".</summary>
    public static string TimeSecondsFormatDay(long seconds, bool floor)
    {
        var days = seconds / SecondsPerDay;
        return days <= 0 ? TimeSecondsFormatHmsMore(seconds) : LanguageManager.Text(TextId.Days, floor ? days : days + 1);
    }

    /// <summary>"03:04:05", without the days.</summary>
    public static string SecondConversion(long seconds) => TimeSecondsFormatHmsMore(seconds % SecondsPerDay);

    private static string DaysAndHours(long seconds) =>
        LanguageManager.Text(TextId.DaysAndHours, seconds / SecondsPerDay, HourOfDay(seconds));

    private static long HourOfDay(long seconds) => Math.Max(0, seconds) % SecondsPerDay / SecondsPerHour;

    private static long Minute(long seconds) => Math.Max(0, seconds) % SecondsPerHour / SecondsPerMinute;

    private static long Second(long seconds) => Math.Max(0, seconds) % SecondsPerMinute;
}
