namespace Brindlemark.Game;

/// <summary>Six small tasks for each local day, and a five-day track of prizes that they fill.</summary>
public sealed partial class DailyTaskManager : Singleton<DailyTaskManager>
{
    public const int TasksPerDay = 6;

    /// <summary>What all six count as: the day's prize is the seventh.</summary>
    public const int AllTasksCount = 7;

    private const long SecondsPerDay = 24 * 60 * 60;

    private readonly DailyTaskReceiver receiver = new();
    private DailyTaskTemplate[] dailyTaskDataBase = [];
    private IDisposable? dayCheck;
    private bool isInit;
    private bool isUnlocked;

    public DailyTaskManager() => receiver.NodeChanged += QuestStateChange;

    /// <summary>The player has not looked at the new day's tasks yet.</summary>
    public bool isRefreshed { get; set; }

    /// <summary>The quests of the five-day track, in day order.</summary>
    public Quest[] FixTasks =>
        [.. DailyTaskTemplate.FixTaskIds.SelectMany(id => receiver.Quests.Where(quest => quest.Template.Id == id))];

    public IEnumerable<Quest> TodayTasks => receiver.GetDailyTasks().Where(quest => !quest.Daily.IsFixed);

    /// <summary>Fills the list with today's daily quests, in the order they were drawn; a missing list is ignored.</summary>
    public void GetTodayTasks(List<Quest>? list)
    {
        if (list is null)
        {
            return;
        }

        list.Clear();
        list.AddRange(TodayTasks);
    }

    public void Init()
    {
        Release();
        dailyTaskDataBase = [.. Tables.DailyTask.Rows.Select(row => new DailyTaskTemplate(row))];
        receiver.LoadFromSlot(dailyTaskDataBase);
        receiver.Listen();
        ListenForMessages();
        isUnlocked = UnLockSystemController.Instance.IsUnlocked(UnlockSystemType.DailyTask);
        isInit = true;
        if (isUnlocked)
        {
            OnUnLock();
        }

        GameEntry.Event.Subscribe<UnLockSystemArgs>(UnLockSystemEvents);
    }

    /// <summary>Stops counting and saving until the next <see cref="Init"/>.</summary>
    public void Release()
    {
        (isInit, isUnlocked, dailyTaskDataBase) = (false, false, []);
        dayCheck?.Dispose();
        receiver.StopListening();
        receiver.Delete(_ => true);
        QuestMessageSystem.Current.RemoveListener(OnMessage);
        GameEntry.Event.Unsubscribe<UnLockSystemArgs>(UnLockSystemEvents);
    }

    public void SaveData()
    {
        if (isInit && isUnlocked)
        {
            receiver.SaveToSlot();
        }
    }

    public int GetFinishTaskCount()
    {
        var finished = TodayTasks.Count(quest => quest.IsGoalReached);
        return finished == TasksPerDay ? AllTasksCount : finished;
    }

    public bool IsHaveCanRewardTask() => isUnlocked && receiver.GetDailyTasks().Any(quest => quest.IsClaimable);

    public bool IsFinishedAllTodayTasks() => receiver.GetDailyTasks().All(quest => quest.State != QuestState.Active);

    /// <summary>The day of the track that has been reached.</summary>
    public Quest? GetTodayFixTask() => FixTasks.LastOrDefault(quest => quest.State != QuestState.WaitingToStart);

    /// <summary>Pays a finished quest's reward, which flies from <paramref name="origin"/>. False when there is nothing to claim.</summary>
    public bool Claim(Quest quest, Node? origin)
    {
        if (!quest.IsClaimable || !receiver.GetDailyTasks().Contains(quest))
        {
            return false;
        }

        QuestMessageSystem.Current.Send(new QuestMessage(QuestMessages.GetReward, quest.Template.Id));
        if (quest.Daily.IsFixed)
        {
            Fire(new GetTodayFixTaskRewardEventArgs());
        }

        GameEntry.UtilityTools.GetReward(quest.Daily.Reward, origin, bIsUITrans: true, UIFormId.DailyTaskForm);
        LogClaim(quest.Daily);
        SaveData();
        return true;
    }

    private static void LogClaim(DailyTaskTemplate task)
    {
        if (task.Reward is { Type: ItemType.Life or ItemType.Diamond } reward)
        {
            // The title's English text as the table holds it, with its placeholder left in.
            var title = GameEntry.UtilityTools.ReadLanguageconfig(task.Row.Title, SystemLanguage.English);
            var gain = reward.Type == ItemType.Life ? AnalyticsEvent.add_energy : AnalyticsEvent.add_diamond;
            DataAnalyticsStaticBaseClass.LogTrackingEvent(gain, ("from", "dailytask_" + title), ("count", reward.Count));
        }
    }

    private void UnLockSystemEvents(UnLockSystemArgs e)
    {
        if (e.Type == UnlockSystemType.DailyTask && !isUnlocked)
        {
            isUnlocked = true;
            OnUnLock();

            // Whatever a saved day had counted before the unlock, the first day starts from nothing.
            foreach (var quest in TodayTasks)
            {
                quest.SetCount(0);
            }

            AnnounceNewTasks();
        }
    }

    private void OnUnLock()
    {
        InitDailyTaskData();
        TurnDayIfDue();
        dayCheck = ReactiveUtils.Interval(1, () =>
        {
            if (TurnDayIfDue())
            {
                AnnounceNewTasks();
                Fire(new DailyTaskGetRewardEventArgs());
            }
        });
    }

    /// <summary>
    /// However many midnights have passed, they count as one. A turn stored beyond the next midnight (a clock set back past
    /// midnight, or a damaged record) comes at that midnight, so that the tasks are not held for the days the clock lost.
    /// </summary>
    private bool TurnDayIfDue()
    {
        var now = Utils.GetLocalTimeNow();
        var nextMidnight = now - (now % SecondsPerDay) + SecondsPerDay;
        GameEntry.User.dailyTaskRefreshTime = Math.Min(GameEntry.User.dailyTaskRefreshTime, nextMidnight);
        if (now < GameEntry.User.dailyTaskRefreshTime)
        {
            return false;
        }

        GameEntry.User.dailyTaskRefreshTime = now - now % SecondsPerDay + SecondsPerDay;
        CheckRefresh();
        isRefreshed = true;
        return true;
    }

    private void AnnounceNewTasks()
    {
        Fire(new RefreshDailyTaskEventArgs());
        Fire(new RefreshDailyTaskFinishCountEventArgs());
    }

    private void ListenForMessages() => QuestMessageSystem.Current.AddListener(OnMessage, QuestMessages.GetReward);

    private void OnMessage(QuestMessage message) => Fire(new DailyTaskGetRewardEventArgs());

    private void QuestStateChange(string node, QuestNodeState state)
    {
        if (node == DailyTaskTemplate.CounterNode && state == QuestNodeState.True)
        {
            Fire(new RefreshDailyTaskFinishCountEventArgs());
            CountTowardsPrize();
        }
        else if (node == DailyTaskTemplate.RewardNode)
        {
            Fire(new DailyTaskGetRewardEventArgs());
        }

        SaveData();
    }

    private void CountTowardsPrize() => GetTodayFixTask()?.SetCount(GetFinishTaskCount());

    private void Fire(GameEventArgs args) => GameEntry.Event.Fire(this, args);
}
