namespace Brindlemark.Game;

// The steps that the state machine takes between a start and a stop; a kind of activity may replace any of them.
public abstract partial class GameActivityBase
{
    /// <summary>Fixes a start time that the table leaves open.</summary>
    protected virtual void CheckStartTime()
    {
        if (StartTime == DateTime.MinValue && Status == ActivityStatus.NoStart)
        {
            StartTime = FirstStartTime();
        }
    }

    protected virtual void WaitForActivityStart() => Status = ActivityStatus.NoStart;

    protected virtual void CancelActivityStart() => Status = ActivityStatus.NoStart;

    protected virtual void CancelActivityStop() => Status = ActivityStatus.Started;

    /// <summary>The last run of the game ended before a start reached the main scene.</summary>
    protected virtual void ActivityStartFailed() => StartActivity();

    /// <summary>The last run of the game ended before a stop reached the main scene.</summary>
    protected virtual void ActivityStopFailed() => StopActivity();

    /// <summary>Closes a period that was left open when the game last ran.</summary>
    protected virtual void PostprocessActivity() => FinishActivity();

    protected virtual void ReStartEndedActivity() => StartActivity();

    protected virtual void ReStartFinishedActivity() => StartActivity();

    /// <summary>Follows a start when the table row asks for a show.</summary>
    protected virtual void PrepareShowActivityStart()
    {
    }

    /// <summary>The game has started inside the window of a one-shot activity that was stopped early.</summary>
    protected virtual void ActivityEnded()
    {
    }

    /// <summary>The game has started inside the window of a one-shot activity that was finished early.</summary>
    protected virtual void ActivityFinished()
    {
    }

    private void TryStart()
    {
        if (!StartActivity())
        {
            CancelActivityStart();
        }
        else if (Config.ShowActivityStart)
        {
            PrepareShowActivityStart();
        }
    }

    private void StopActivityAndWaitStart()
    {
        StopActivity();
        Status = ActivityStatus.Finished;
    }
}
