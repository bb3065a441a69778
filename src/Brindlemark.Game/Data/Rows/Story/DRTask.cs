namespace Brindlemark.Game;

/// <summary>A story task.</summary>
public sealed record DRTask(
    int Id,
    string TaskIcon,
    int TaskName,
    int TaskDes,
    [TaskParts] string FinishCondition, // parts joined by '|': "kind,itemType,itemId,count", or "3,count" for tools
    [TaskLock] string LockCondition, // "kind|parameter|parameter"
    int NextTask,
    int LockPlot,
    int FinishPlot,
    [Currencies] string TaskReward, // "type_amount|..."
    int BuildingId, // the castle step it builds; 0 or less: none
    string Avatar,
    string Timeline, // the cut-scene played at the finish; "-1": none
    int CompleteType) // its category in the profile
    : DataRow(Id)
{
    public bool IsCastleTask => BuildingId > 0;
}
