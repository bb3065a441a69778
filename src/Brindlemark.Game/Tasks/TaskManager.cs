namespace Brindlemark.Game;

/// <summary>
/// The chain of story tasks. It goes with its scene, as the pop-up queue does, so whatever a reload drops from the queue
/// is queued again by the next manager.
/// </summary>
public sealed partial class TaskManager : MonoSingleton<TaskManager>
{
    private const int MusicBoxElement = 110304;

    /// <summary>Tasks that wait for their pop-up before they join the list. They already count.</summary>
    private readonly List<TaskInfo> willAddTasks = [];
    private TaskData taskData = null!;
    private List<DRTask> leftDrTasks = [];

    public List<TaskInfo> TaskList => taskData.taskList;

    public List<int> FinishTaskIdList => taskData.finishTaskIdList;

    public bool IsRefreshingTask { get; private set; }

    /// <summary>Drops the manager, so that the next one reads a replaced player record.</summary>
    public static void Delete() => Existing?.Node.Destroy();

    public override void Init()
    {
        taskData = GameEntry.User.taskData;
        // An entry without a row is no task: the chain adds the task again from the table once its lock holds.
        TaskList.RemoveAll(task => task.Id <= 0 || TaskId.IsRetired(task.Id));
        if (TaskId.IsRetired(OnFinishTaskId))
        {
            OnFinishTaskId = 0;
        }

        ReplayFinishTasks();
        Tell(task => task.RefreshConfig());
        leftDrTasks = [.. Tables.Task.Rows.Where(row => !FinishTaskIdList.Contains(row.Id) && !IsKnown(row.Id))];

        Relay<GetElementEventArgs>((task, e) => task.OnAddElement(e.element));
        Relay<DeleteElementEventArgs>((task, e) => task.OnRemoveElement(e.SpriteName));
        Relay<MergeElementEventArgs>((task, e) => task.OnMergeElement(e.element));
        Relay<ProduceElementEventArgs>((task, e) => task.OnProduceElement(e.element));
        Relay<AutoFinishTastEventArgs>((task, e) => task.OnAutoFinishTast(e.element));
        Relay<UpdateUseToolsEventArgs>((task, _) => task.OnRefershUserTools());
    }

    public bool IsFinishedTask(int taskId) => taskId <= 0 || FinishTaskIdList.Contains(taskId);

    /// <summary>
    /// Whether a task is on its way to the list: its pop-up waits, a task's cut-scene is under way, or a row's lock has already
    /// opened and the next scan brings it in.
    /// </summary>
    public bool IsTaskComing =>
        willAddTasks.Count > 0 || OnFinishTaskId != 0 || leftDrTasks.Exists(row => !IsFinishedTask(row.Id) && TaskLock.Holds(row.LockCondition));

    public bool IsFirstTaskACoastleTask() => TaskList is [var first, ..] && first.IsBuildCastleTask();

    /// <summary>Adds the tasks whose lock has opened, one row a frame. A second scan meanwhile is dropped.</summary>
    public IEnumerable<Wait> RefreshTaskListx(bool openNewTaskForm)
    {
        if (IsRefreshingTask)
        {
            yield break;
        }

        IsRefreshingTask = true;
        foreach (var row in leftDrTasks.ToArray().Where(row => IsAlive && !FinishTaskIdList.Contains(row.Id)))
        {
            Log.Guard(() => AddIfOpen(row, openNewTaskForm));
            yield return Wait.NextFrame;
        }

        IsRefreshingTask = false;
    }

    public void AddTask(DRTask row, bool openNewTaskForm)
    {
        if (IsKnown(row.Id))
        {
            return;
        }

        var task = new TaskInfo { DRtask = row };
        willAddTasks.Add(task);
        if (openNewTaskForm)
        {
            UIFormStateManger.Instance.PushState(UIFormStateType.NewTaskUIFormState, task);
        }
        else
        {
            PushTaskInfo(task);
        }
    }

    /// <summary>Puts a task at the head of the list, or just under a castle task, and tells the list form.</summary>
    public void PushTaskInfo(TaskInfo task)
    {
        TaskList.Insert(IsFirstTaskACoastleTask() ? 1 : 0, task);
        willAddTasks.Remove(task);
        leftDrTasks.RemoveAll(row => row.Id == task.Id);
        task.RefershTaskState();
    }

    /// <summary>Counts every task afresh, once the board and its characters are loaded.</summary>
    public void RefreshRoleTask() => Tell(task => task.Recount());

    /// <summary>The music box finishes its task however the player came by it.</summary>
    public void AdaptTask2004(int elementId)
    {
        if (elementId == MusicBoxElement && TaskList.Find(task => task.Id == TaskId.MusicBox) is { } musicBox)
        {
            FinishTask(musicBox, isAutoFinish: true);
        }
    }

    private bool IsKnown(int id) => TaskList.Concat(willAddTasks).Any(task => task.Id == id);

    private void AddIfOpen(DRTask row, bool openNewTaskForm)
    {
        if (TaskLock.Holds(row.LockCondition))
        {
            AddTask(row, openNewTaskForm && !TaskLock.IsAlwaysOpen(row.LockCondition));
        }
    }

    private void Relay<T>(Action<TaskInfo, T> handler)
        where T : GameEventArgs => GameEntry.Event.Subscribe<T>(e => Tell(task => handler(task, e)), this);

    // Over a copy, since a task may finish on what it hears.
    private void Tell(Action<TaskInfo> news) => Array.ForEach([.. TaskList, .. willAddTasks], news);
}
