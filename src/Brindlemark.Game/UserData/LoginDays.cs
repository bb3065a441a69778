namespace Brindlemark.Game;

/// <summary>Counts the days since a player's first start, for the login-day analytics.</summary>
public static class LoginDays
{
    private const int BaseYear = 2023;
    private const int YearFactor = 1000;

    /// <summary>Packs a date into one number: years since 2023 in the thousands, the day of the year below.</summary>
    public static int Encode(DateTime date) => ((date.Year - BaseYear) * YearFactor) + date.DayOfYear;

    /// <summary>Days from a packed date to today. Only one turn of the year is counted, however many have passed.</summary>
    public static int Since(int firstLogin, DateTime today)
    {
        var firstYear = BaseYear + (firstLogin / YearFactor);
        var days = today.DayOfYear - (firstLogin % YearFactor);
        return today.Year > firstYear ? days + (DateTime.IsLeapYear(firstYear) ? 366 : 365) : days;
    }
}
