using System.Globalization;

namespace Brindlemark.Game;

/// <summary>The timetable that all kinds of floating object share: a batch when one is due and none is left, up to a daily cap.</summary>
public abstract partial class FloatingManager<T>(FloatingKind kind) : Singleton<T>, IFloatingObjects
    where T : FloatingManager<T>, new()
{
    private const float CheckSeconds = 2;

    private readonly List<FloatingObject> objects = [];
    private Node? root;
    private bool isUnlocked;
    private bool isHidden;
    private long nextBatchTime;

    public IReadOnlyList<FloatingObject> Objects => objects;

    protected static BmUserData User => GameEntry.User;

    /// <summary>The local midnight at which the two counts start over.</summary>
    protected abstract ref long DayEnd { get; }

    protected abstract ref int RewardsToday { get; }

    protected abstract ref int BatchesToday { get; }

    /// <summary>The name by which the console tells of this kind's batches.</summary>
    protected abstract string LogName { get; }

    /// <summary>Whether the first batch comes in the very moment that the system is unlocked.</summary>
    protected virtual bool StartsAtUnlock => true;

    private static long Now => Utils.GetLocalTimeNow();

    /// <summary>The device's own date and time, which the console lines carry beside the game's clock.</summary>
    protected static string DeviceNow =>
        Utils.ToLocalTime(Time.UtcNow.UtcDateTime).ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    public bool IsHaveFloatingObject() => objects.Count > 0;

    /// <summary>Starts the timetable for the board that has just been built.</summary>
    public virtual void Init()
    {
        if (root is null)
        {
            Subscribe();
        }

        LetGo();
        objects.Clear();
        root?.Destroy();
        root = new Node(typeof(T).Name);
        isHidden = false;
        isUnlocked = UnLockSystemController.Instance.IsUnlocked(UnlockSystemType.FloatingObject);
        nextBatchTime = Now + kind.FirstDelay.Number();

        // A start ends the day only once its end has passed; a day that ends in this very second is ended by the next check.
        KeepWithinReach();
        if (DayEnd < Now)
        {
            StartNewDay();
        }

        Scheduler.Every(CheckSeconds, CheckFloating, root);
        Scheduler.Every(kind.DayCheckSeconds, CheckRefreshTime, root);
    }

    /// <summary>Sends the next batch if its time has come and the day's cap is not reached.</summary>
    public virtual void RefreshNextFloatingObjects()
    {
        if (RewardsToday >= kind.DailyCap.Number())
        {
            nextBatchTime = DayEnd;
        }
        else if (Now >= nextBatchTime && ReplaceBatch())
        {
            SetHidden(isHidden);
            Log.Info($"{LogName} refresh: {DeviceNow}");
        }
    }

    /// <summary>Takes an object off the board, if it is still there.</summary>
    public void RemoveFloatingObject(FloatingObject floating) => RemoveFloatingObjects([floating]);

    /// <summary>Takes objects off the board, those that are still there; then a kind left without any gives way to the next.</summary>
    public void RemoveFloatingObjects(IEnumerable<FloatingObject> removed)
    {
        foreach (var floating in removed)
        {
            if (objects.Remove(floating))
            {
                floating.Node.Destroy();
            }
        }

        if (!IsHaveFloatingObject())
        {
            OnRemoved();
        }
    }

    /// <summary>Hides or shows the objects for a guide. A kind that has none takes no note of it.</summary>
    public void SetFloatingObjectActive(bool active)
    {
        if (IsHaveFloatingObject())
        {
            SetHidden(!active);
        }
    }

    public void ShowHands(bool shown) => objects.ForEach(floating => floating.ShowsHand = shown);

    /// <summary>Calls <see cref="Spawn"/> for each object of a new batch.</summary>
    /// <summary>Sends a batch; false when it does not count, so that the next check tries again.</summary>
    protected abstract bool SpawnBatch();

    /// <summary>Called whenever a removal leaves the kind without objects.</summary>
    protected virtual void OnRemoved()
    {
    }

    /// <summary>Sends one object on its way; false when it found no path.</summary>
    protected bool Spawn(Action<FloatingObject> tapped)
    {
        if (root is not { IsAlive: true } || FloatingUtil.DrawStart() is not { } start)
        {
            return false;
        }

        objects.Add(new Node(kind.Name, root) { Position = start }.Add(new FloatingObject(kind.Picture, tapped, RemoveFloatingObject)));
        return true;
    }

    /// <summary>Sends a new batch in place of the old; false when it does not count.</summary>
    protected bool ReplaceBatch()
    {
        objects.ForEach(floating => floating.Node.Destroy());
        objects.Clear();
        if (!SpawnBatch())
        {
            return false;
        }

        nextBatchTime = Now + FloatingUtil.GetRefreshTime(FloatingUtil.ConvertRefreshDataToIntArr(kind.Delays.Text()), BatchesToday);
        BatchesToday++;
        return true;
    }

    private void Subscribe()
    {
        GameEntry.Event.Subscribe<UnLockSystemArgs>(UnLockSystemEvents);
        GameEntry.Event.Subscribe<SetActiveFloatingObjectEventArgs>(e => SetFloatingObjectActive(e.Active));
        GameEntry.Event.Subscribe<TimeLineStartEventArgs>(_ => SetHidden(true));
        GameEntry.Event.Subscribe<TimeLineStopEventArgs>(_ => SetHidden(false));
    }

    private void SetHidden(bool hidden)
    {
        isHidden = hidden;
        objects.ForEach(floating => floating.Node.Active = !hidden);
    }

    private void CheckFloating()
    {
        if (isUnlocked && !IsHaveFloatingObject() && Now >= nextBatchTime)
        {
            RefreshNextFloatingObjects();
        }
    }

    private void CheckRefreshTime()
    {
        KeepWithinReach();
        if (Now >= DayEnd)
        {
            StartNewDay();
            nextBatchTime = Now + kind.FirstDelay.Number();
        }
    }

    private void StartNewDay()
    {
        RewardsToday = BatchesToday = 0;
        DayEnd = Utils.GetNextDayZeroTime();
    }

    /// <summary>
    /// A record from a clock that was set back, or a damaged one, may hold a day's end far ahead and counts below zero: the
    /// day ends at the next midnight at the latest, and a count starts at zero.
    /// </summary>
    private void KeepWithinReach()
    {
        (RewardsToday, BatchesToday) = (Math.Max(RewardsToday, 0), Math.Max(BatchesToday, 0));
        DayEnd = Math.Min(DayEnd, Utils.GetNextDayZeroTime());

        // Nor does the next batch wait longer than the longest wait of the timetable; a timetable without delays has no
        // next batch to bring forward.
        var delays = FloatingUtil.ConvertRefreshDataToIntArr(kind.Delays.Text());
        if (delays.Length > 0 && RewardsToday < kind.DailyCap.Number())
        {
            nextBatchTime = Math.Min(nextBatchTime, Now + Math.Max(kind.FirstDelay.Number(), delays.Max()));
        }
    }

    private void UnLockSystemEvents(UnLockSystemArgs unlocked)
    {
        if (unlocked.Type != UnlockSystemType.FloatingObject || isUnlocked)
        {
            return;
        }

        (isUnlocked, nextBatchTime) = (true, 0);
        if (StartsAtUnlock)
        {
            RefreshNextFloatingObjects();
        }
    }
}
