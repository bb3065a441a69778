namespace Brindlemark.Game;

/// <summary>Runs the scan for story tasks that have become active.</summary>
public sealed class TaskController : MonoSingleton<TaskController>
{
    public override void Init() => Node.Persistent = true;

    public void RefreshTaskList(bool openNewTaskForm) => StartRoutine(TaskManager.Instance.RefreshTaskListx(openNewTaskForm));
}
