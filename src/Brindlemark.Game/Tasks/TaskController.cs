namespace Brindlemark.Game;

/// <summary>Runs the scan for story tasks that have become active.</summary>
public sealed partial class TaskController : MonoSingleton<TaskController>
{
    public void RefreshTaskList(bool openNewTaskForm) // PENDING
    {
    }
}
