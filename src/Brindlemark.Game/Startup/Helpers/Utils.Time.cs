namespace Brindlemark.Game;

// Two scales of whole seconds: game seconds are Unix seconds of the game clock, for end times and stamps;
// local seconds are the local wall clock counted from 1970 as if it were UTC, for daily counters.
public static partial class Utils
{
    public const int SecondsPerMinute = 60;
    public const int SecondsPerHour = 3600;
    public const int SecondsPerDay = 86400;

    private static readonly long FirstSecond = (DateTime.MinValue.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;
    private static readonly long LastSecond = (DateTime.MaxValue.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;

    /// <summary>Now, in game seconds.</summary>
    public static long GetTimeNow() => GetDateTimeToSeconds(new DateTime(TimerHelper.Instance.GetServerUtcNow()));

    /// <summary>Now, in local seconds.</summary>
    public static long GetLocalTimeNow() => GetDateTimeToSeconds(new DateTime(TimerHelper.Instance.GetServerLocalNow()));

    public static DateTime GetTimeNowDT() => SecondToDateTime(GetTimeNow());

    public static DateTime GetLocalTimeNowDT() => SecondToDateTime(GetLocalTimeNow());

    /// <summary>Whole seconds since 1970, without any zone conversion.</summary>
    public static long GetDateTimeToSeconds(DateTime time) => (time.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerSecond;

    /// <summary>
    /// The date-time so many seconds after 1970, without any zone conversion. A count beyond the calendar, which only a
    /// damaged record holds, is its first or last second.
    /// </summary>
    public static DateTime SecondToDateTime(long seconds) =>
        new(DateTime.UnixEpoch.Ticks + (Math.Clamp(seconds, FirstSecond, LastSecond) * TimeSpan.TicksPerSecond));

    public static DateTime GetLocalTimeBySeconds(long gameSeconds) => ToLocalTime(SecondToDateTime(gameSeconds));

    public static DateTime GetUniversalTimeBySeconds(long localSeconds) => ToUniversalTime(SecondToDateTime(localSeconds));

    /// <summary>The device's wall-clock reading at a UTC time.</summary>
    public static DateTime ToLocalTime(DateTime utc) =>
        new(TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), Time.Zone).Ticks);

    /// <summary>The UTC time of a wall-clock reading; one that daylight saving skips gives the moment of the jump or later.</summary>
    public static DateTime ToUniversalTime(DateTime local)
    {
        var reading = new DateTime(local.Ticks);
        var zone = Time.Zone;
        return reading - zone.GetUtcOffset(zone.IsInvalidTime(reading) ? reading.AddDays(-1) : reading);
    }

    public static double DiffHours(DateTime start, DateTime end) => (end - start).TotalHours;

    /// <summary>Whole days between two second counts, in either order.</summary>
    public static int GetSubDays(long a, long b) => (int)MathF.Floor((a >= b ? (ulong)(a - b) : (ulong)(b - a)) / 60f / 60f / 24f);

    /// <summary>Whether both fall on one day, when days begin at the hour <paramref name="refreshTime"/>.</summary>
    public static bool IsSameDay(DateTime a, DateTime b, int refreshTime = 0) => DayOf(a, refreshTime) == DayOf(b, refreshTime);

    public static bool IsSameDay(long a, long b, int refreshTime = 0) => IsSameDay(SecondToDateTime(a), SecondToDateTime(b), refreshTime);

    /// <summary>
    /// Whether a daily count kept since <paramref name="stamp"/> starts again: <paramref name="now"/> falls on a later day. A
    /// stamp ahead of now (a clock set back) starts no new day, so that setting the clock back brings no second day's share.
    /// </summary>
    public static bool IsLaterDay(long stamp, long now, int refreshTime = 0) => now > stamp && !IsSameDay(stamp, now, refreshTime);

    /// <summary>
    /// Seconds left of a pause that began at a local second, 0 when it is over. A start ahead of now (a clock set back, a
    /// damaged record) is moved to now, so that no pause outlasts its length.
    /// </summary>
    public static long SecondsOfPauseLeft(ref long started, long length)
    {
        var now = GetLocalTimeNow();
        started = Math.Min(started, now);
        return started <= now - length ? 0 : started + length - now;
    }

    /// <summary>Today's local midnight, in local seconds.</summary>
    public static long GetCurrentDayZeroTime() => GetDateTimeToSeconds(LocalToday());

    /// <summary>Tomorrow's local midnight, in local seconds.</summary>
    public static long GetNextDayZeroTime() => GetDateTimeToSeconds(GetNextDayZeroTimeDT());

    /// <summary>Today's local midnight, in game seconds.</summary>
    public static long GetCurrentDayZeroTimeUTC() => GetDateTimeToSeconds(GetCurrentDayZeroTimeDT());

    /// <summary>Tomorrow's local midnight, in game seconds.</summary>
    public static long GetNextDayZeroTimeUTC() => GetDateTimeToSeconds(GetNextDayZeroTimeDTUTC());

    /// <summary>Today's local midnight, as a UTC date-time.</summary>
    public static DateTime GetCurrentDayZeroTimeDT() => ToUniversalTime(LocalToday());

    public static DateTime GetCurrentDayZeroTimeUTCDT() => GetCurrentDayZeroTimeDT();

    /// <summary>Tomorrow's midnight on the wall clock: a calendar day on, which is not always 24 hours.</summary>
    public static DateTime GetNextDayZeroTimeDT() => LocalToday().AddDays(1);

    /// <summary>Tomorrow's local midnight, as a UTC date-time.</summary>
    public static DateTime GetNextDayZeroTimeDTUTC() => ToUniversalTime(GetNextDayZeroTimeDT());

    private static DateTime LocalToday() => GetLocalTimeBySeconds(GetTimeNow()).Date;

    // In days rather than by moving the date-time back, which the zero date of a new record would not survive.
    private static double DayOf(DateTime time, int firstHour) =>
        Math.Floor(((time.Ticks / TimeSpan.TicksPerHour) - firstHour) / (double)TimeSpan.HoursPerDay);
}
