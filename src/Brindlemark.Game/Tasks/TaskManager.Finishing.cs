namespace Brindlemark.Game;

public sealed partial class TaskManager
{
    private const int Idle = -1;

    /// <summary>The reward form and the cut-scene.</summary>
    private const int FinishingPopUps = 2;

    /// <summary>The task whose cut-scene and reward form are under way. Setting 0 commits what the scene has built of the castle.</summary>
    public int OnFinishTaskId
    {
        get => taskData.onFinishTaskId;
        set
        {
            taskData.onFinishTaskId = value;
            if (value == 0)
            {
                CastleManager.Instance.UnLockCastle();
            }
        }
    }

    public int OnFinishTaskStep
    {
        get => taskData.onFinishTaskStep;
        set => taskData.onFinishTaskStep = value;
    }

    public bool TaskIsAutoFinish
    {
        get => taskData.taskIsAutoFinish;
        set => taskData.taskIsAutoFinish = value;
    }

    public static void TaLogBuildCaslte(DRTask? row)
    {
        if (row is { IsCastleTask: true })
        {
            var name = GameEntry.UtilityTools.ReadLanguageconfig(row.TaskName, SystemLanguage.English);
            DataAnalyticsStaticBaseClass.LogTrackingEvent(AnalyticsEvent.build_castle, (row.Id.ToText(), name));
        }
    }

    /// <summary>Finishes an active task whose parts have been consumed.</summary>
    public void FinishTask(TaskInfo task, bool isAutoFinish)
    {
        if (MarkFinished(task, isAutoFinish))
        {
            Present(task, isAutoFinish);
            Fire(new TriggerShopUnlockEventArgs(ShopUnlockKind.Task, task.Id.ToText()));
        }
    }

    /// <summary>Finishes an active task at once, but takes its parts and starts its cut-scene only after a delay.</summary>
    public void FinishTaskDelayShowTimeline(TaskInfo task, float delay, bool isAutoFinish)
    {
        if (!MarkFinished(task, isAutoFinish))
        {
            return;
        }

        if (task.HasCutScene)
        {
            ReactiveUtils.Delay(delay, ShowTimeline, Node);
        }
        else
        {
            task.Consume();
            Present(task, isAutoFinish);
        }

        Fire(new TriggerShopUnlockEventArgs(ShopUnlockKind.Task, task.Id.ToText()));

        void ShowTimeline()
        {
            task.Consume();
            Present(task, isAutoFinish);
            Fire(new FinishGuiderStepEventArgs(StepFinish.TaskSceneQueued, task.Id.ToText()));
        }
    }

    /// <summary>The reward form has put the task's reward among the pending ones, where a quit cannot lose it.</summary>
    internal void OnRewardHeld(int taskId)
    {
        taskData.unpaidTaskIds.Remove(taskId);
        CountStep(taskId);
    }

    internal void OnCutSceneOver(int taskId)
    {
        Fire(new UnLockSystemEventArgs(UnlockKind.TaskFinished, taskId));
        Fire(new TriggerGuiderEventArgs(GuideTrigger.TaskFinished, taskId.ToText()));
        if (OnFinishTaskId != taskId)
        {
            // A later task has taken the counter over, so nothing else would commit this scene's building.
            CastleManager.Instance.UnLockCastle();
        }

        CountStep(taskId);
    }

    private static void Queue(UIFormStateType popUp, TaskInfo task) => UIFormStateManger.Instance.PushState(popUp, task);

    private bool MarkFinished(TaskInfo task, bool isAutoFinish)
    {
        if (!TaskList.Remove(task))
        {
            return false;
        }

        FinishTaskIdList.Add(task.Id);
        taskData.unpaidTaskIds.Add(task.Id);
        if (task.HasCutScene)
        {
            TaLogBuildCaslte(task.task);
            (OnFinishTaskId, OnFinishTaskStep, TaskIsAutoFinish) = (task.Id, 0, isAutoFinish);
        }

        return true;
    }

    private void Present(TaskInfo task, bool isAutoFinish)
    {
        if (task.HasCutScene)
        {
            QueueCutScene(task, isAutoFinish);
            return;
        }

        Queue(UIFormStateType.TaskFinishUIFormState, task);
        Fire(new UnLockSystemEventArgs(UnlockKind.TaskFinished, task.Id));
        Fire(new RefreshTaskEventArgs());
        Fire(new TriggerGuiderEventArgs(GuideTrigger.TaskFinished, task.Id.ToText()));
    }

    /// <summary>A claimed task shows its scene and then its reward; one that finished by itself shows its reward first.</summary>
    private void QueueCutScene(TaskInfo task, bool isAutoFinish)
    {
        var isUnpaid = taskData.unpaidTaskIds.Contains(task.Id);
        if (isAutoFinish && isUnpaid)
        {
            Queue(UIFormStateType.TaskFinishUIFormState, task);
        }

        Queue(UIFormStateType.TimelineTaskUIFormState, task);
        if (isAutoFinish)
        {
            Fire(new ShieldTaskEventArgs(canClick: false));
        }
        else if (isUnpaid)
        {
            Queue(UIFormStateType.TaskFinishUIFormState, task);
        }
    }

    /// <summary>
    /// Counts one of a task's finishing pop-ups. A task without a scene counts on the same counter, but only while no scene
    /// task holds it, or it would end that task's finishing before its scene or its reward had come.
    /// </summary>
    private void CountStep(int taskId)
    {
        var holdsCounter = OnFinishTaskId == taskId || (OnFinishTaskId == 0 && !HasCutScene(taskId));
        if (holdsCounter && ++OnFinishTaskStep >= FinishingPopUps)
        {
            (OnFinishTaskId, OnFinishTaskStep, TaskIsAutoFinish) = (0, Idle, false);
        }
    }

    /// <summary>Queues what the last run left unfinished: every reward that was not shown, and the latest cut-scene.</summary>
    private void ReplayFinishTasks()
    {
        var scene = HasCutScene(OnFinishTaskId) ? OnFinishTaskId : 0;
        foreach (var row in taskData.unpaidTaskIds.Where(id => id != scene).Select(Tables.Task.Find).OfType<DRTask>())
        {
            Queue(UIFormStateType.TaskFinishUIFormState, new TaskInfo { task = row });
        }

        ReplayFinishTask(OnFinishTaskId, TaskIsAutoFinish);
    }

    /// <summary>Plays a cut-scene task's finishing again: its scene, and its reward form unless the reward is already held.</summary>
    private void ReplayFinishTask(int taskId, bool isAutoFinish)
    {
        if (!HasCutScene(taskId))
        {
            return;
        }

        var isUnpaid = taskData.unpaidTaskIds.Contains(taskId);
        (OnFinishTaskStep, TaskIsAutoFinish) = (isUnpaid ? 0 : 1, isAutoFinish);
        QueueCutScene(new TaskInfo { task = Tables.Task[taskId] }, isAutoFinish);
    }

    private static bool HasCutScene(int taskId) => Tables.Task.Find(taskId) is { } row && !CellText.IsNone(row.Timeline);

    private void Fire(GameEventArgs args) => GameEntry.Event.Fire(this, args);
}
