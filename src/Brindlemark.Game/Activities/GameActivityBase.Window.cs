/*
 * Moves an activity's Status by comparing the hours since StartTime with the durations in its
 * table row. InitActivity has to run first; after it, UpdateActivity makes the first decision if
 * the conditions held it back, and later calls go to UpdateRepeating or UpdateOneShot. The actual
 * changes are made by overridable steps such as StartActivity and StopActivity. Status and the
 * period's start live in the saved record, which lets the first decision pick up where the last
 * session ended.
 */
using static Brindlemark.Game.ActivityStatus;

namespace Brindlemark.Game;

// The state machine: a first decision that repairs what happened while the game was closed, then one every second.
public abstract partial class GameActivityBase
{
    private const int MostHours = 9999;

    /// <summary>
    /// Stays false while the conditions fail at load, so that UpdateActivity still makes the first
    /// decision before any regular one.
    /// </summary>
    private bool initFinished;

    /// <summary>
    /// A RepeatDuration of 48 and an Interval of 24 give a period of 72 hours.
    /// </summary>
    private int PeriodHours => Config.RepeatDuration + Config.Interval;

    /// <summary>The hours since <see cref="StartTime"/>, negative before it.</summary>
    private double Hours => Utils.DiffHours(StartTime, Utils.GetTimeNowDT());

    public void UpdateActivity()
    {
        // The order matters: CheckCondition can reset the status, so a finished one-shot has to be
        // turned away before it is asked.
        if (!AreTablesLoaded || (!Config.Repeat && Status == Finished) || !CheckCondition())
        {
            return;
        }

        if (!initFinished)
        {
            DoInitActivity();
        }
        else if (Config.Repeat)
        {
            UpdateRepeating(Hours);
        }
        else
        {
            UpdateOneShot(Hours);
        }
    }

    public DateTime GetCurrentPeriodStart() => ActivityTime.PeriodStart(StartTime, Math.Abs(Hours), PeriodHours);

    /// <summary>
    /// The time to the end of the run, never negative. Counted in ticks, not in hours, so that a whole second left is not told as
    /// the second before it.
    /// </summary>
    public TimeSpan GetRemainingTime()
    {
        var since = Utils.GetTimeNowDT() - StartTime;
        var run = TimeSpan.FromHours(Config.RepeatDuration).Ticks;
        // With a Duration of 20 and a RepeatDuration of 24, 30 hours since the start count as 6
        // played, leaving 14. The test for a positive run avoids a remainder by zero.
        var played = Config.Repeat && run > 0 ? TimeSpan.FromTicks(since.Duration().Ticks % run) : since;
        return (TimeSpan.FromHours(Config.Duration) - played).Duration();
    }

    /// <summary>The time left as a text, counted in whole seconds (a part second left over is not shown).</summary>
    public string GetRemainingTimeOfStardardFormat() =>
        GetStandardTimeTxt((long)GetRemainingTime().TotalSeconds, LanguageManager.Instance.CurLanguage);

    /// <summary>"01:02:05", or from a day on only the days.</summary>
    public static string GetStandardTimeTxt(long seconds, SystemLanguage language)
    {
        // Whole hours, capped, then whole days: 90000 seconds are 25 hours, thus 1 day. The cap
        // holds the answer to 416 days.
        var days = Math.Min(seconds / Utils.SecondsPerHour, MostHours) / TimeSpan.HoursPerDay;
        if (days <= 0)
        {
            return Utils.TimeSecondsFormatHmsMore(seconds);
        }

        var isSingular = language == SystemLanguage.Arabic ? days >= 2 : days < 2;
        return FormattableString.Invariant($"{days} {(isSingular ? "Day" : "Days")}");
    }

    /// <summary>
    /// Preloading may end after OnDestroy, hence the early return. The duration is set before
    /// InitActivityConfig, so an override can still change it.
    /// </summary>
    private void InitActivity()
    {
        if (isDestroyed)
        {
            return;
        }

        AreTablesLoaded = true;
        ActivityDuration = Config.Duration;
        InitActivityConfig();
        if (CheckCondition())
        {
            DoInitActivity();
        }
    }

    /// <summary>
    /// A running guide holds back any activity that is not started, without touching its status. A
    /// failed row condition resets even a started one to NoStart.
    /// </summary>
    private bool CheckCondition()
    {
        if (Status != Started && NewUserGuideManager.Instance.IsProcessGuider)
        {
            return false;
        }

        if (!MeetsRowConditions())
        {
            Status = NoStart;
            return false;
        }

        return CheckCurrentActivitySpecialCondition();
    }

    /// <summary>
    /// The area test is strict: an UnlockArea of 3 needs an unlocked count of at least 4. A GuideId
    /// of 0 or less asks for no guide.
    /// </summary>
    private bool MeetsRowConditions() =>
        GameEntry.User.level >= Config.Level
        && (Config.Platform == AllPlatforms || Config.Platform == GlobalVariables.Channel)
        && GlobalVariables.GetVersion() >= Config.Version
        && Config.UnlockArea < UserDataManager.Instance.UnLockedAra
        && (Config.GuideId <= 0 || NewUserGuideManager.Instance.GuideIsFinish(Config.GuideId));

    /// <summary>
    /// CheckStartTime comes first because Hours is measured from the start time it may fix.
    /// </summary>
    private void DoInitActivity()
    {
        CheckStartTime();
        if (Config.Repeat)
        {
            DecideRepeating(Hours);
        }
        else
        {
            DecideOneShot(Hours);
        }

        initFinished = true;
    }

    private void DecideOneShot(double hours)
    {
        if (hours < 0)
        {
            WaitForActivityStart();
        }
        else if (hours >= ActivityDuration)
        {
            StopActivity();
        }
        else
        {
            ResumeInsideWindow();
        }
    }

    private void DecideRepeating(double hours)
    {
        var recorded = UserActivityData.PeriodStartUTC;
        // MinValue means that no period was recorded, which does not count as another period.
        var isOtherPeriod = recorded != DateTime.MinValue && recorded != ActivityTime.PeriodStart(StartTime, hours, PeriodHours);
        // This case has to precede the next one, which would also match: here the run is stopped
        // and left Finished, ready for a restart.
        if (!isOtherPeriod && Status == Started && hours >= Config.RepeatDuration)
        {
            StopActivityAndWaitStart();
        }
        else if (isOtherPeriod || hours >= Config.RepeatDuration)
        {
            LeavePastRun();
        }
        else if (hours < 0)
        {
            WaitForActivityStart();
        }
        else if (hours == 0 || hours >= Config.Duration)
        {
            StopActivity();
        }
        else if (Status == Ended)
        {
            PostprocessActivity();
        }
        else
        {
            ResumeInsideWindow();
        }
    }

    /// <summary>
    /// A Finished activity goes back to NoStart, so a later update can start it in the new period.
    /// </summary>
    private void LeavePastRun()
    {
        if (Status == Finished)
        {
            Status = NoStart;
            return;
        }

        // The stop settles what was earned, before the next period wipes it.
        if (Status == Started)
        {
            StopActivity();
        }

        PostprocessActivity();
    }

    private void ResumeInsideWindow()
    {
        switch (Status)
        {
            case NoStart:
                TryStart();
                break;
            case ReadyToStart:
                ActivityStartFailed();
                break;
            case Started:
                ContinueActivity();
                break;
            case ReadyToEnd:
                ActivityStopFailed();
                break;
            case Ended:
                ActivityEnded();
                break;
            // A repeating activity that is Finished matches no case here and waits for
            // UpdateRepeating to restart it.
            case Finished when !Config.Repeat:
                ActivityFinished();
                break;
        }
    }

    /// <summary>
    /// A start is measured against the row's Duration, but a stop against ActivityDuration, which a
    /// derived activity may have changed.
    /// </summary>
    private void UpdateOneShot(double hours)
    {
        var isInside = hours > 0 && hours < Config.Duration;
        switch (Status)
        {
            case NoStart when isInside:
                TryStart();
                break;
            case ReadyToStart when hours > Config.Duration:
                CancelActivityStart();
                break;
            case Started when hours > ActivityDuration:
                StopActivity();
                break;
            case ReadyToEnd when isInside:
                CancelActivityStop();
                break;
        }
    }

    private void UpdateRepeating(double hours)
    {
        // Hours into the current period: 100 hours in a 72-hour period give 28. The remainder
        // keeps a negative sign before the start, hence the separate tests of hours.
        var phase = hours % PeriodHours;
        var fillsItsRun = Config.RepeatDuration == Config.Duration;
        switch (Status)
        {
            case NoStart when hours > 0 && phase < Config.RepeatDuration:
                TryStart();
                break;
            case ReadyToStart when phase > Config.Duration:
                CancelActivityStart();
                break;
            // When Duration equals RepeatDuration and there is no interval, the phase can never
            // exceed Duration, so the total hours decide instead.
            case Started when fillsItsRun ? hours >= Config.RepeatDuration : phase > Config.Duration:
                StopActivity();
                break;
            // Reached when a later period has begun with the old run still open: with a
            // RepeatDuration of 24, a Duration of 20 and no interval, hour 30 has phase 6.
            case Started when hours > Config.RepeatDuration:
                StopActivityAndWaitStart();
                break;
            case ReadyToEnd when hours > 0 && phase < Config.Duration:
                CancelActivityStop();
                break;
            // Must stand before the restart below, or an activity finished early would begin again
            // within the same period.
            case Finished when UserActivityData.FinishedActivityUTC == GetCurrentPeriodStart():
                Log.Info($"{Type}Activity is finished for this period");
                break;
            case Finished when phase < Config.RepeatDuration:
                ReStartFinishedActivity();
                break;
        }
    }
}
