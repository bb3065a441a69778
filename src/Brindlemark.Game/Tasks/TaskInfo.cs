namespace Brindlemark.Game;

/// <summary>A story task with the progress of its parts. The <see cref="TaskManager"/> tells the active ones what happens.</summary>
public sealed class TaskInfo
{
    public DRTask? task;
    public List<TaskDesc> taskDescs = [];
    public TaskState TaskState;

    /// <summary>The task's row; setting it rebuilds the parts.</summary>
    public DRTask DRtask
    {
        get => task ?? throw new InvalidOperationException("The task has no row yet.");
        set
        {
            task = value;
            RefershTask();
        }
    }

    public List<TaskDesc> TaskDescs => taskDescs;

    public int Id => task?.Id ?? 0;

    public bool HasCutScene => !CellText.IsNone(task?.Timeline);

    /// <summary>Items out of the target for a task of one part, otherwise the parts met out of all.</summary>
    public (int Count, int Target) Progress => taskDescs is [var only]
        ? (Math.Min(only.TaskProgress, only.TaskTarget), only.TaskTarget)
        : (taskDescs.Count(part => part.HasFinished()), taskDescs.Count);

    public bool IsBuildCastleTask() => task is { IsCastleTask: true };

    /// <summary>Rebuilds the parts from the row. What has been made stays counted, as the board cannot tell it again.</summary>
    public void RefershTask()
    {
        var made = taskDescs.FindAll(part => part.TaskType == TaskType.MergeElement);
        taskDescs = [.. CellText.Split(task?.FinishCondition, '|').Select(TaskDesc.Parse)];
        foreach (var part in taskDescs.Where(part => part.TaskType == TaskType.MergeElement))
        {
            var before = made.Find(old => old.Type == part.Type && old.ItemId == part.ItemId);
            part.TaskProgress = Math.Min(before?.TaskProgress ?? 0, part.TaskTarget);
        }

        if (task is not null)
        {
            Recount();
        }
    }

    /// <summary>Counts the board and the tools afresh.</summary>
    public void Recount()
    {
        foreach (var part in taskDescs)
        {
            part.RefreshProgress();
            part.RefreshToolProgress();
        }

        RefershTaskState();
    }

    /// <summary>Works the state out from the parts. A task that asks to make something finishes as soon as it is met.</summary>
    public void RefershTaskState()
    {
        TaskState = taskDescs.TrueForAll(part => part.HasFinished()) ? TaskState.RewardNotGet : TaskState.UnderWay;
        GameEntry.Event.Fire(this, new RefreshTaskEventArgs());
        if (TaskState == TaskState.RewardNotGet && taskDescs.Exists(part => part.TaskType == TaskType.MergeElement))
        {
            FinishTask(isAutoFinish: true);
        }
    }

    /// <summary>Binds a saved task to the table's present row, if it still has one.</summary>
    public void RefreshConfig()
    {
        if (Tables.Task.Find(Id) is { } row)
        {
            DRtask = row;
        }
    }

    public void FinishTask(bool isAutoFinish)
    {
        if (TaskManager.Instance.TaskList.Contains(this))
        {
            Consume();
            TaskManager.Instance.FinishTask(this, isAutoFinish);
        }
    }

    public void FinishTaskDelayShowTimeline(float delay, bool isAutoFinish) =>
        TaskManager.Instance.FinishTaskDelayShowTimeline(this, delay, isAutoFinish);

    /// <summary>Takes the elements and tools that the task asks for.</summary>
    internal void Consume()
    {
        foreach (var part in taskDescs)
        {
            if (part.TaskType == TaskType.ExpendElement)
            {
                part.ExpendElement();
            }
            else if (part.TaskType == TaskType.ExpendTool)
            {
                GameEntry.User.AddTool(-part.TaskTarget);
            }
        }
    }

    internal void OnAddElement(Element element) => Walk(TaskType.ExpendElement, part => part.AddProgress(element));

    internal void OnRemoveElement(string spriteName) => Walk(TaskType.ExpendElement, part => part.SubProgress(spriteName));

    internal void OnMergeElement(Element element) => RefreshTaskWithElement(element);

    internal void OnProduceElement(Element element) => RefreshTaskWithElement(element);

    internal void OnAutoFinishTast(Element element) => Walk(TaskType.MergeElement, part => part.MergeElement(element));

    /// <summary>Hears of a merged or produced element; one still to be built counts when its countdown ends.</summary>
    internal void RefreshTaskWithElement(Element element)
    {
        if (element.ElementState != ElementState.Lock)
        {
            Walk(TaskType.MergeElement, part => part.MergeElement(element))?.AddProgress(element);
        }
    }

    internal void OnRefershUserTools()
    {
        taskDescs.Find(part => part.TaskType == TaskType.ExpendTool)?.RefreshToolProgress();
        RefershTaskState();
    }

    /// <summary>Counts the parts of one kind and checks the state, unless it meets (and returns) one of the other kind.</summary>
    private TaskDesc? Walk(TaskType kind, Action<TaskDesc> count)
    {
        foreach (var part in taskDescs.Where(part => part.TaskType != TaskType.ExpendTool))
        {
            if (part.TaskType != kind)
            {
                return part;
            }

            count(part);
        }

        RefershTaskState();
        return null;
    }
}
