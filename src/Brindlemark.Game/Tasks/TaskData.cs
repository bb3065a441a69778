using System.Text.Json.Serialization;

namespace Brindlemark.Game;

/// <summary>The saved state of the story tasks.</summary>
public sealed class TaskData
{
    /// <summary>In the order they were finished.</summary>
    [JsonRequired]
    public List<int> finishTaskIdList = [];

    /// <summary>The active tasks in display order.</summary>
    [JsonRequired]
    public List<TaskInfo> taskList = [];

    /// <summary>The task whose reward form and cut-scene are under way; 0 for none.</summary>
    public int onFinishTaskId;

    /// <summary>How many of that task's pop-ups have run; -1 while idle.</summary>
    public int onFinishTaskStep = -1;

    public bool taskIsAutoFinish;

    /// <summary>Finished tasks whose reward has not reached the list of pending rewards yet.</summary>
    public List<int> unpaidTaskIds = [];
}
