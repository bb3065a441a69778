namespace Brindlemark.Game;

/// <summary>The main screen's button of a timed activity: shown while the activity runs, with the time it has left.</summary>
public class ActivityButton(ActivityType activity, Label timeText) : Component
{
    private IDisposable? countdown;

    protected ActivityType Activity => activity;

    public static bool IsRunning(ActivityType activity) => RecordOf(activity) is { status: ActivityStatus.Started };

    public virtual void Refresh()
    {
        countdown?.Dispose();
        Node.Active = IsRunning(activity);
        if (Node.Active)
        {
            StartCountdown();
        }
    }

    public void StartCountdown()
    {
        countdown?.Dispose();
        countdown = ReactiveUtils.Interval(1, ShowTimeLeft, firstCall: true);
    }

    protected virtual string Format(long seconds) => Utils.TimeSecondsFormatHmsMore(seconds);

    protected override void OnDestroy() => countdown?.Dispose();

    private static ActivityData? RecordOf(ActivityType activity) => GameActivityManager.Instance.RecordOf(activity);

    private void ShowTimeLeft()
    {
        // The new player's sale alone counts by the device's clock.
        var now = activity == ActivityType.FreshManSale ? Time.UtcNow.UtcDateTime : Utils.GetTimeNowDT();
        var left = (RecordOf(activity)?.finishTimeUTC ?? now) - now;
        timeText.Text = Format(Math.Max(0, (long)left.TotalSeconds));
    }
}
