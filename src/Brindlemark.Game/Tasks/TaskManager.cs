namespace Brindlemark.Game;

/// <summary>The chain of story tasks.</summary>
public sealed partial class TaskManager : MonoSingleton<TaskManager>
{
    public List<int> FinishTaskIdList { get; } = []; // PENDING

    public List<TaskInfo> TaskList { get; } = []; // PENDING

    public int OnFinishTaskId { get; set; } // PENDING

    public static void Delete() // PENDING
    {
    }

    public bool IsFinishedTask(int taskId) => taskId <= 0 || FinishTaskIdList.Contains(taskId); // PENDING

    public void RefreshRoleTask() // PENDING
    {
    }

    public void AdaptTask2004(int elementId) // PENDING
    {
    }
}
