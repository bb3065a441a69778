namespace Brindlemark.Game;

/// <summary>In how many seconds each kind of reminder is due; null when it is not worth sending.</summary>
public static class ReminderTimes
{
    private const int ShortestEnergyWait = 3600;
    private const int ShortestUnlockWait = 900;
    private const int EveningMinute = 20 * 60;
    private const int AbsenceDays = 90;

    /// <summary>Up to this day index an absent player hears from the game every other day, then every third.</summary>
    private const int LastFrequentDay = 6;

    private static readonly int[] AbsenceHours = [12, 16, 20];

    public static long? FullEnergy(int energy, int maxEnergy) =>
        (maxEnergy - energy) * BmUserData.EnergyIntervalSeconds is >= ShortestEnergyWait and var seconds ? seconds : null;

    public static long EightPM(DateTime localNow)
    {
        var minutes = EveningMinute - (localNow.Hour * TimeSpan.MinutesPerHour + localNow.Minute);
        return (minutes > 0 ? minutes : minutes + TimeSpan.MinutesPerDay) * TimeSpan.SecondsPerMinute;
    }

    /// <summary>The first of the running countdowns that is long enough to leave the game for.</summary>
    public static long? FirstUnlock(IEnumerable<long> secondsLeft) =>
        secondsLeft.Where(left => left >= ShortestUnlockWait).DefaultIfEmpty().Min() is > ShortestUnlockWait and var first ? first : null;

    /// <summary>The reminders of a long absence; day 0 is tomorrow.</summary>
    public static IEnumerable<(int Day, long Delay)> Absence(long localNow) => Enumerable.Range(0, AbsenceDays)
        .Where(day => day % (day <= LastFrequentDay ? 2 : 3) == 0)
        .Select((day, index) =>
        {
            var midnight = (day + 1) * TimeSpan.SecondsPerDay - localNow % TimeSpan.SecondsPerDay;
            return (day, midnight + AbsenceHours[index % AbsenceHours.Length] * TimeSpan.SecondsPerHour);
        });
}
