namespace Brindlemark.Game;

/// <summary>The saved state of one activity. A time that is not set is <see cref="DateTime.MinValue"/>.</summary>
public sealed class ActivityData
{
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

    private static void SetTime(ref DateTime time, DateTime value)
    {
        if (time != value)
        {
            time = value;
            GameActivityManager.Instance.ChangeActivitySaveDataVersion();
        }
    }
}
