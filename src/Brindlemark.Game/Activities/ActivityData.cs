namespace Brindlemark.Game;

/// <summary>The saved state of one activity. A time that is not set is <see cref="DateTime.MinValue"/>.</summary>
public sealed class ActivityData
{
    /// <summary>No table starts an activity further ahead than this.</summary>
    private const int FarthestStartYears = 100;

    public ActivityType type;
    public ActivityStatus status;
    public int level;
    public bool finished;
    public DateTime startTimeUTC;
    public DateTime finishTimeUTC;
    public DateTime periodStartUTC;
    public DateTime periodFinishUTC;

    /// <summary>The start of the period in which the activity was finished.</summary>
    public DateTime finishedActivityUTC;

    /// <summary>The activity's own values; null until its first start.</summary>
    public OrderedDictionary<string, string>? customData;

    public ActivityStatus Status { get => status; set => status = value; }

    public int Level { get => level; set => level = value; }

    public DateTime StartTimeUTC { get => startTimeUTC; set => SetTime(ref startTimeUTC, value); }

    public DateTime FinishTimeUTC { get => finishTimeUTC; set => SetTime(ref finishTimeUTC, value); }

    public DateTime PeriodStartUTC { get => periodStartUTC; set => SetTime(ref periodStartUTC, value); }

    public DateTime FinishedActivityUTC { get => finishedActivityUTC; set => SetTime(ref finishedActivityUTC, value); }

    /// <summary>
    /// Puts right what no save of the game writes: a record filed under another activity, a level below none, a start so far
    /// ahead that the calendar could not hold its run (that one falls back to the table's start).
    /// </summary>
    internal void Repair(ActivityType filedUnder, DateTime tableStart)
    {
        if (type != filedUnder || level < 0)
        {
            Log.Warning($"The saved record of {filedUnder} said {type} at level {level}; it is read as {filedUnder} at level {Math.Max(level, 0)}.");
            (type, level) = (filedUnder, Math.Max(level, 0));
        }

        if (startTimeUTC > Utils.GetTimeNowDT().AddYears(FarthestStartYears))
        {
            Log.Warning($"The saved record of {filedUnder} starts at {startTimeUTC:O}; the table's start takes its place.");
            StartTimeUTC = tableStart;
        }
    }

    private static void SetTime(ref DateTime time, DateTime value)
    {
        if (time != value)
        {
            time = value;
            GameActivityManager.Instance.ChangeActivitySaveDataVersion();
        }
    }
}
