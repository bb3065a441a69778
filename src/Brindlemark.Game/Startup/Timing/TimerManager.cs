/*
 * Advances the stored countdowns in the order they were added, on each fixed step, then adds the
 * step to a running total that fires CountDownEventArgs. OnInit must run for the day check to
 * happen: it adds a cycling one-second countdown whose end calls CheckNewDay. A countdown's
 * callbacks may remove entries during the walk, and nextToVisit is corrected to match.
 */
namespace Brindlemark.Game;

/// <summary>Named countdowns on the fixed step, the once-a-second tick, and the check for a new day.</summary>
public sealed class TimerManager : Component
{
    private readonly OrderedDictionary<string, CountDownTimer> timers = [];
    private int nextToVisit;
    private int lastDay = -1;
    private double allSecond;
    private int lastSecond;

    public void OnInit() => AddCountDownTimer(nameof(TimerPlayType.dayTimer), 1, end: CheckNewDay, autoCycle: true);

    /// <summary>Adds a countdown, unless one with this key is already there. The tick gets the seconds left.</summary>
    public void AddCountDownTimer(
        string key,
        float duration,
        Action<float>? tick = null,
        Action? end = null,
        TimerType timerType = TimerType.Seconds,
        bool autoCycle = false,
        bool autoStart = true) =>
        timers.TryAdd(key, new CountDownTimer(key, duration * SecondsPer(timerType), tick, end, autoCycle, autoStart));

    public void RemoveCountDownTimer(string key)
    {
        var index = timers.IndexOf(key);
        if (index < 0)
        {
            return;
        }

        timers.RemoveAt(index);
        // The entries behind the removed one have moved down by one. When the first of three
        // removes itself, index 0 is below the cursor's 1; back at 0, the cursor meets the second,
        // which would otherwise be skipped.
        if (index < nextToVisit)
        {
            nextToVisit--;
        }
    }

    public void PauseCountDownTiemr(string key) => timers.GetValueOrDefault(key)?.Pause();

    /// <summary>Resumes a paused countdown where it stopped.</summary>
    public void ResetCountDownTimer(string key) => timers.GetValueOrDefault(key)?.Continue();

    public bool IsCountDownTimer(string key) => timers.ContainsKey(key);

    public void Close() => timers.Clear();

    protected override void FixedUpdate()
    {
        for (nextToVisit = 0; nextToVisit < timers.Count;)
        {
            Log.Guard(timers.GetAt(nextToVisit++).Value, static timer => timer.UpdateCurrentTime());
        }

        allSecond += Time.FixedDeltaTime;
        if (allSecond - lastSecond >= 1)
        {
            // Keeps the whole part only: at 1.02 it becomes 1, so the next event is due at 2 and
            // the fractions do not add up to a drift.
            lastSecond = (int)allSecond;
            GameEntry.Event.Fire(null, new CountDownEventArgs());
        }
    }

    private static int SecondsPer(TimerType unit) => unit switch
    {
        TimerType.Minute => Utils.SecondsPerMinute,
        TimerType.Hour => Utils.SecondsPerHour,
        TimerType.Day => Utils.SecondsPerDay,
        _ => 1,
    };

    private void CheckNewDay()
    {
        var day = TimerHelper.Instance.GetServerTimeLocal().Day;
        // A lastDay of -1 means that no day has been seen, so the first check only records one.
        if (lastDay != -1 && day != lastDay)
        {
            GameEntry.Event.Fire(this, new UpdateNewDayEventArgs());
            ItemManager.Instance.OnResetLifeShop();
        }

        lastDay = day;
    }
}
