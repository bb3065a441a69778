namespace Brindlemark.Game;

/// <summary>One part of a story task.</summary>
public sealed partial class TaskDesc
{
    public TaskType TaskType;
    public ItemType Type;
    public int ItemId;
    public int TaskTarget;
    public int TaskProgress;

    /// <summary>The wanted item's board sprite; elements are matched by the sprite they show.</summary>
    public string SpriteName = "";

    public bool HasFinished() => TaskProgress >= TaskTarget;
}
