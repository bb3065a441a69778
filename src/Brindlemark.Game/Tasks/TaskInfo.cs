namespace Brindlemark.Game;

/// <summary>An active story task with the progress of its parts.</summary>
public sealed partial class TaskInfo
{
    public DRTask? task;
    public List<TaskDesc> taskDescs = [];
    public TaskState TaskState;
}
