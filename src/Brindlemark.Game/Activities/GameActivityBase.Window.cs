using static Brindlemark.Game.ActivityStatus;

namespace Brindlemark.Game;

// The state machine: a first decision that repairs what happened while the game was closed, then one every second.
public abstract partial class GameActivityBase
{
    private bool initFinished;

    private int PeriodHours => Config.RepeatDuration + Config.Interval;

    /// <summary>The hours since <see cref="StartTime"/>, negative before it.</summary>
    private double Hours => Utils.DiffHours(StartTime, Utils.GetTimeNowDT());

    public void UpdateActivity()
    {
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

    public TimeSpan GetRemainingTime() =>
        TimeSpan.FromHours(Config.Duration - (Config.Repeat ? Math.Abs(Hours) % Config.RepeatDuration : Hours)).Duration();

    public string GetRemainingTimeOfStardardFormat() =>
        ActivityTime.StandardText((long)Math.Round(GetRemainingTime().TotalSeconds), LanguageManager.Instance.CurLanguage);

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

    private bool MeetsRowConditions() =>
        GameEntry.User.level >= Config.Level
        && (Config.Platform == AllPlatforms || Config.Platform == GlobalVariables.Channel)
        && GlobalVariables.GetVersion() >= Config.Version
        && Config.UnlockArea < UserDataManager.Instance.UnLockedAra
        && (Config.GuideId <= 0 || NewUserGuideManager.Instance.GuideIsFinish(Config.GuideId));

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
        var isOtherPeriod = recorded != DateTime.MinValue && recorded != ActivityTime.PeriodStart(StartTime, hours, PeriodHours);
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
            case Finished when !Config.Repeat:
                ActivityFinished();
                break;
        }
    }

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
            case Started when fillsItsRun ? hours >= Config.RepeatDuration : phase > Config.Duration:
                StopActivity();
                break;
            case Started when hours > Config.RepeatDuration:
                StopActivityAndWaitStart();
                break;
            case ReadyToEnd when hours > 0 && phase < Config.Duration:
                CancelActivityStop();
                break;
            case Finished when UserActivityData.FinishedActivityUTC == GetCurrentPeriodStart():
                Log.Info($"{Type}Activity is finished for this period");
                break;
            case Finished when phase < Config.RepeatDuration:
                ReStartFinishedActivity();
                break;
        }
    }
}
