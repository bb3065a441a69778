namespace Brindlemark.Game;

/// <summary>A timed activity: its table row, its saved record, and the moments at which a kind of activity can act.</summary>
public abstract partial class GameActivityBase
{
    /// <summary>The platform of a row that runs in every store's build.</summary>
    public const string AllPlatforms = "All";

    private readonly List<IDisposable> subscriptions = [];
    private bool isDestroyed;

    public DRGameActivity Config { get; private set; } = null!;

    public ActivityData UserActivityData { get; private set; } = null!;

    public ActivityType Type { get; private set; }

    /// <summary>What the time window is measured from: the table's start at first, later that of the last run.</summary>
    public DateTime StartTime { get; protected set; }

    public ActivityStatus Status { get => UserActivityData.Status; protected set => UserActivityData.Status = value; }

    public int Level { get => UserActivityData.Level; set => UserActivityData.Level = value; }

    /// <summary>The hours that a one-shot run lasts.</summary>
    protected int ActivityDuration { get; set; }

    protected bool AreTablesLoaded { get; private set; }

    /// <summary>The tables to load before the activity can begin.</summary>
    protected virtual string[] DataTables => [];

    protected virtual string SubFolder => "";

    /// <summary>Whether the activity runs and the player is at the main screen. Its task list opens just after the screen itself.</summary>
    protected bool CanPopUp => IsRunning() && GameEntry.UI.HasUIForm(UIFormId.MainForm) && GameEntry.UI.IsOpenOrComing(UIFormId.TaskForm);

    protected static ActivityStatus StartedStatus => InMainScene ? ActivityStatus.Started : ActivityStatus.ReadyToStart;

    private static bool InMainScene => UserDataManager.InMergeScene();

    public bool IsRunning() => Status == ActivityStatus.Started;

    public virtual void Init()
    {
        Listen<ActivityFinishEventArgs>(OnActivityFinish);
        if (DataTables.Length == 0)
        {
            InitActivity();
        }
        else
        {
            // The group of an activity that this one replaces may still be pending, so the key is this object's own.
            ConfigPreload.Instance.PreloadResourcesList($"{Type} {GetHashCode().ToText()}", DataTables, InitActivity, SubFolder);
        }
    }

    /// <summary>Completes a start or a stop that came while the player was away from the main scene.</summary>
    public void IntoCastle() => Status = Status switch
    {
        ActivityStatus.ReadyToStart => ActivityStatus.Started,
        ActivityStatus.ReadyToEnd => ActivityStatus.Ended,
        _ => Status,
    };

    /// <summary>The main screen has opened, or the activity has begun in front of it.</summary>
    public void IntoMainView()
    {
        if (CanPopUp)
        {
            CheckPopUI();
        }
    }

    /// <summary>Queues the activity's pop-up if it is due.</summary>
    public abstract void CheckPopUI();

    public virtual void OnDestroy()
    {
        isDestroyed = true;
        subscriptions.ForEach(subscription => subscription.Dispose());
        subscriptions.Clear();
    }

    internal void Bind(DRGameActivity row, ActivityData record) =>
        (Config, UserActivityData, Type, StartTime) = (row, record, Enum.Parse<ActivityType>(row.Name), record.StartTimeUTC);

    /// <summary>Hears an event until the activity is destroyed.</summary>
    protected void Listen<T>(Action<T> handler)
        where T : GameEventArgs => subscriptions.Add(GameEntry.Event.Subscribe(handler));

    protected void Fire(GameEventArgs args) => GameEntry.Event.Fire(this, args);

    /// <summary>Reads the activity's tables and record, before its conditions are first asked.</summary>
    protected virtual void InitActivityConfig()
    {
    }

    /// <summary>Asked only once the row's conditions hold; a refusal leaves the status alone.</summary>
    protected virtual bool CheckCurrentActivitySpecialCondition() => true;

    /// <summary>What stands in for a start time that the table leaves open.</summary>
    protected virtual DateTime FirstStartTime() => Utils.GetTimeNowDT();

    /// <summary>Begins a run; false refuses it.</summary>
    protected virtual bool StartActivity()
    {
        Status = StartedStatus;
        BeginRun(Config.Repeat ? GetCurrentPeriodStart() : StartTime);
        UserActivityData.PeriodStartUTC = StartTime;
        return true;
    }

    protected void BeginRun(DateTime start)
    {
        StartTime = UserActivityData.StartTimeUTC = start;
        UserActivityData.FinishTimeUTC = start.AddHours(Config.RepeatDuration);
        ResetCustomData();
    }

    /// <summary>The game has started in the middle of a run.</summary>
    protected abstract void ContinueActivity();

    protected virtual void StopActivity() => Status = InMainScene ? ActivityStatus.Ended : ActivityStatus.ReadyToEnd;

    /// <summary>Ends a repeating activity for its period, and any other for good.</summary>
    protected void FinishActivity()
    {
        UserActivityData.FinishTimeUTC = Utils.GetTimeNowDT();
        UserActivityData.FinishedActivityUTC = UserActivityData.PeriodStartUTC;
        Status = ActivityStatus.Finished;
    }

    protected virtual void OnActivityFinish(ActivityFinishEventArgs e)
    {
        if (e.type == Type)
        {
            FinishActivity();
        }
    }
}
