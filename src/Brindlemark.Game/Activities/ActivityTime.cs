using System.Globalization;

namespace Brindlemark.Game;

/// <summary>The calendar arithmetic and the time texts of the activities.</summary>
public static class ActivityTime
{
    /// <summary>The start time of an activity that begins when the player first qualifies for it.</summary>
    public const string LoginTime = "login_time";

    /// <summary>The wall-clock time of a "year/month/day/hour" cell; null for <see cref="LoginTime"/>.</summary>
    /// <exception cref="FormatException">The cell is neither.</exception>
    public static DateTime? ParseStart(string cell) =>
        cell == LoginTime ? null : DateTime.ParseExact(cell, "yyyy/M/d/H", CultureInfo.InvariantCulture);

    /// <summary>The start of the period that lies so many hours after <paramref name="start"/>.</summary>
    public static DateTime PeriodStart(DateTime start, double hours, int periodHours) =>
        start + TimeSpan.FromHours(periodHours * (int)(hours / periodHours));
}
