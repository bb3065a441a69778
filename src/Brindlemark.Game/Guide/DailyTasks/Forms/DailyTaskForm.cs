namespace Brindlemark.Game;

/// <summary>The five-day track, today's tasks, and the time until the next ones.</summary>
public sealed partial class DailyTaskForm : UGuiForm
{
    private readonly List<DailyTaskItem> rows = [];

    private static DailyTaskManager Daily => DailyTaskManager.Instance;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Listen<RefreshDailyTaskEventArgs>(_ => OnNewDay());
        Listen<GetTodayFixTaskRewardEventArgs>(_ => RefreshProgress());
        Listen<RefreshDailyTaskFinishCountEventArgs>(_ => RefreshProgress());
        Listen<DailyTaskGetRewardEventArgs>(_ => OnGetTaskReward());
        Listen<FindDailyTaskEventArgs>(OnFindDailyTask);
        InitDailyTaskRefreshTime();
        RefreshDailyTask();
        bubble.Open(UIFormId.DailyTaskForm);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        bubble.Close(isShutdown);
    }

    /// <summary>What can be claimed comes first, then what is left to do, the day's prize, and what is done.</summary>
    private static int Rank(Quest quest) => quest switch
    {
        { Daily.IsFixed: true } => 2,
        { State: QuestState.Successful } => 3,
        { IsClaimable: true } => 0,
        _ => 1,
    };

    private void RefreshDailyTask()
    {
        noTaskRoot.Active = Daily.IsFinishedAllTodayTasks();
        RefreshTodayTasks();
        ShowTimeLeft();
        RefreshTopDailyTasks();
        if (!noTaskRoot.Active)
        {
            titleFit.Refit();
        }
    }

    /// <summary>How far the list is scrolled, from 0 at its end to 1 at its top.</summary>
    private float FromBottom
    {
        get => 1 - todayTaskScroll.Fraction;
        set => todayTaskScroll.Fraction = 1 - value;
    }

    private void RefreshTodayTasks()
    {
        rows.Clear();
        todayTaskScroll.Content.DestroyChildren();
        if (!noTaskRoot.Active)
        {
            var today = new List<Quest>();
            Daily.GetTodayTasks(today);
            var quests = today.Append(Daily.GetTodayFixTask()).OfType<Quest>().OrderBy(Rank);
            rows.AddRange(quests.Select(quest => new DailyTaskItem(todayTaskScroll.Content, quest)));
        }

        todayTaskScroll.Position = 0;
    }

    private void RefreshTopDailyTasks()
    {
        foreach (var (day, quest) in days.Zip(Daily.FixTasks))
        {
            day.Show(quest);
        }
    }

    // One task's reward can finish another while the form is open.
    private void RefreshProgress()
    {
        rows.ForEach(row => row.RefreshNodeData());
        RefreshTopDailyTasks();
    }

    /// <summary>Counts down to the next day; the day change itself comes from the manager.</summary>
    private void InitDailyTaskRefreshTime() => UntilClosed(Scheduler.Every(1, ShowTimeLeft, Node));

    private void ShowTimeLeft() =>
        refreshTimeText.Text = Utils.TimeSecondsFormat(Math.Max(0, GameEntry.User.dailyTaskRefreshTime - Utils.GetLocalTimeNow()));

    private void OnNewDay()
    {
        RefreshDailyTask();
        GameEntry.UtilityTools.OpenTipForm(TextId.DailyTaskNewDay);
        Close();
    }

    private void OnGetTaskReward()
    {
        if (Daily.IsFinishedAllTodayTasks())
        {
            Close();
        }
    }

    private void OnFindDailyTask(FindDailyTaskEventArgs e)
    {
        if (string.IsNullOrEmpty(e.taskGroup))
        {
            return;
        }

        if (e.taskGroup != DailyTaskTemplate.FixTaskGroup)
        {
            Close();
        }
        else if (rows.Find(row => row.IsUnfinished) is { } first)
        {
            FindRow(first.Node);
        }
    }

    /// <summary>
    /// Brings a row into view, a little past it and back: the scroll is measured from the bottom end, so that a row
    /// in the last screenful of the list brings the list to its end.
    /// </summary>
    private void FindRow(Node row)
    {
        const float Overshoot = 0.1f;
        if (todayTaskScroll.MaxPosition <= 0)
        {
            return;
        }

        var content = todayTaskScroll.Content;
        var y = row.LocalPosition.Y + row.Rect.YMax - content.Rect.YMax;
        var h = content.Size.Y;
        var target = y + h < ListHeight ? 0 : (y + h - ListHeight) / (h - ListHeight);
        Tween.KillAll(todayTaskScroll);
        Tween.Sequence(todayTaskScroll)
            .Append(Tween.To(() => FromBottom, value => FromBottom = value, target + Overshoot, 0.5f))
            .Append(Tween.To(() => FromBottom, value => FromBottom = value, target, 0.1f));
    }
}
