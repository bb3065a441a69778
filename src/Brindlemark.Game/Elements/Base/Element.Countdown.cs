namespace Brindlemark.Game;

public abstract partial class Element
{
    /// <summary>With no more than this left, a countdown can be finished for free.</summary>
    public const float FreeFinishSeconds = 30;

    private float countDownTime;
    private IDisposable? tick;
    private IDisposable? clockJumps;
    private TimerForm? timerForm;

    /// <summary>The seconds left. The record keeps the moment at which they run out.</summary>
    public virtual float CountDownTime
    {
        get => countDownTime;
        set
        {
            countDownTime = value;
            CellElementData.countDownTime = Utils.GetTimeNow() + (long)value;
            CheckHideAdSpeedUpAnim();
        }
    }

    public bool IsCountingDown { get; private set; }

    /// <summary>How many countdowns have ended or been cancelled, which tells one countdown from the next.</summary>
    public int CountDownsEnded { get; private set; }

    /// <summary>The state to return to when the countdown is cancelled.</summary>
    public ElementState OriElementState { get; set; }

    /// <summary>When the element went into a bubble; 0 while it is not paused.</summary>
    public long PauseTime
    {
        get => CellElementData.pauseTime;
        set => CellElementData.pauseTime = value;
    }

    /// <summary>The timer mark. While it shows a countdown, it is the mark that counts.</summary>
    public TimerForm TimerForm => timerForm ??= TimerForm.AddTo(this);

    public void StartCountDown(float time, bool showTimerForm)
    {
        if (ElementState == ElementState.UnLocking)
        {
            InformTimeSystem.Instance.ActiveElment(this, (int)time);
        }

        CloseCDTimer();
        CellElementData.countDownLength = (long)MathF.Ceiling(Math.Max(time, 0));
        CountDownTime = time;
        IsCountingDown = true;
        if (showTimerForm)
        {
            ElementGenerator.Instance.AddOnCountDownTimeElement(this);
            TimerForm.Node.Active = true;
            TimerForm.RefreshTime(CountDownTime);
        }
        else
        {
            StartCDTimer();
        }

        if (CountDownTime > 0 && clockJumps is null)
        {
            CatchUpWithClock();
            clockJumps = GameEntry.Event.Subscribe<GameTimeUpdateEventArgs>(OnGameTimeUpdate);
        }
    }

    /// <summary>Counts down without the timer mark.</summary>
    public void StartCDTimer()
    {
        if (IsCountingDown)
        {
            CloseCDTimer();
            tick = Scheduler.Every(1, Tick, Node);
            Tick();
        }
    }

    public void CloseCDTimer() => tick?.Dispose();

    public void ReduceCountDownTime(float time) => CountDownTime -= time;

    public void Pause() => PauseTime = Utils.GetTimeNow();

    /// <summary>Ends the countdown now. A countdown that the kind starts from its reaction is cleared too.</summary>
    public void CountDownTimeOver()
    {
        if (IsDeleted)
        {
            return;
        }

        if (ElementState == ElementState.UnLocking)
        {
            InformTimeSystem.Instance.RemoveActiveElement(this);
        }

        ReportWatchGuideStep();
        StopTimers();
        CountDownOver();
        ClearCountDown();
        AfterCountDown();
        if (cell is not null)
        {
            Fire(new AutoFinishTastEventArgs(this));
        }
    }

    /// <summary>Stops the countdown without its result.</summary>
    public virtual void CancelCountDown()
    {
        if (ElementState == ElementState.UnLocking)
        {
            ElementState = ElementState.Lock;
            InformTimeSystem.Instance.RemoveActiveElement(this);
        }
        else
        {
            ElementState = OriElementState;
        }

        ClearCountDown();
        ReturnWorker();
        UnSelect();
        ShowPadlock(ElementState == ElementState.Lock);
    }

    /// <summary>The kind's reaction to the end of a countdown.</summary>
    public virtual void CountDownOver()
    {
    }

    /// <summary>The kind's chance to start another countdown, once the last one has been cleared.</summary>
    protected virtual void AfterCountDown()
    {
    }

    /// <summary>Opens the speed-up form when the countdown is too long to finish for free.</summary>
    protected bool OfferSpeedUp()
    {
        if (CountDownTime <= FreeFinishSeconds)
        {
            return false;
        }

        GameEntry.UI.OpenUIForm(UIFormId.SpeedForm, this);
        return true;
    }

    /// <summary>The tutorial's pocket-watch step ends with a use of the watch, or with any countdown that runs out first.</summary>
    protected void ReportWatchGuideStep()
    {
        if (NewUserGuideManager.Instance.IsGuideStep(GuideStepId.UsePocketWatch))
        {
            Fire(new FinishGuiderStepEventArgs(StepFinish.Action, "PocketWatchSpeed"));
        }
    }

    protected void ClearCountDown()
    {
        CountDownsEnded++;
        CountDownTime = 0;
        IsCountingDown = false;
        StopTimers();
        timerForm?.Node.Active = false;
        SetSpeedUpEnable(false);
    }

    private void Tick()
    {
        if (CountDownTime <= 0)
        {
            CountDownTimeOver();
        }
        else
        {
            CountDownTime -= 1;
        }
    }

    private void OnGameTimeUpdate(object? sender, GameTimeUpdateEventArgs e) => CatchUpWithClock();

    private void CatchUpWithClock()
    {
        if (CountDownTime > 0 && !IsDeleted)
        {
            CountDownTime = SavedCountdown.SecondsLeftRunning(CellElementData, Utils.GetTimeNow());
        }
    }

    private void StopTimers()
    {
        CloseCDTimer();
        timerForm?.CloseRefreshTimer();
        ElementGenerator.Instance.RemoveOnCountDownTimeElement(this);
    }
}
