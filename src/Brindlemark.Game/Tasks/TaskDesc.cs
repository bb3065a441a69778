/*
 * Holds one part of a task's condition and judges it by comparing progress with target. A parsed
 * part has no sprite name until RefreshProgress looks it up, and until then it counts no elements.
 * Hand-in parts are recounted from the board, tool parts copy the player's tools, and made
 * elements are added one at a time.
 */
namespace Brindlemark.Game;

/// <summary>One part of a story task.</summary>
public sealed class TaskDesc
{
    public TaskType TaskType;
    public ItemType Type;
    public int ItemId;
    public int TaskTarget;
    public int TaskProgress;

    /// <summary>The wanted item's board sprite; elements are matched by the sprite they show.</summary>
    public string SpriteName = "";

    /// <summary>Reads "kind,itemType,itemId,count", or "3,count" for tools.</summary>
    public static TaskDesc Parse(string text)
    {
        // "3,20" gives a tool part with target 20; the other kinds need all four fields.
        var fields = CellText.Ints(text, ',');
        return (TaskType)fields[0] == TaskType.ExpendTool
            ? new TaskDesc { TaskType = TaskType.ExpendTool, Type = ItemType.Tool, TaskTarget = fields[1] }
            : new TaskDesc { TaskType = (TaskType)fields[0], Type = (ItemType)fields[1], ItemId = fields[2], TaskTarget = fields[3] };
    }

    public bool HasFinished() => TaskProgress >= TaskTarget;

    public void RefreshProgress()
    {
        SpriteName = GameEntry.UtilityTools.LoadItemSprite(Type, ItemId)?.Name ?? "";
        // Parts for made elements stop here with their sprite name set and their progress
        // untouched.
        if (TaskType != TaskType.ExpendElement)
        {
            return;
        }

        if (SpriteName.Length == 0)
        {
            Log.Error("SpriteName is null");
        }

        CountBoard();
    }

    public void RefreshToolProgress()
    {
        if (TaskType == TaskType.ExpendTool)
        {
            TaskProgress = GameEntry.User.tool;
        }
    }

    public void AddProgress(Element element) => SubProgress(element.SpriteName);

    /// <summary>
    /// Recounts instead of subtracting, so added and removed elements share this path and a
    /// repeated event cannot skew the count.
    /// </summary>
    public void SubProgress(string spriteName)
    {
        if (spriteName == SpriteName)
        {
            CountBoard();
        }
    }

    /// <summary>Counts an element that the player has made.</summary>
    public void MergeElement(Element element)
    {
        // Counting stops at the target, so further merges do not push progress past it.
        if (!HasFinished() && SpriteName.Length > 0 && element.SpriteName == SpriteName)
        {
            TaskProgress++;
        }
    }

    public void ExpendElement() => Map.Instance.ExpendElement(SpriteName, TaskTarget);

    /// <summary>
    /// Without a sprite name or a map the count is 0.
    /// </summary>
    private void CountBoard() => TaskProgress = SpriteName.Length > 0 ? Map.Existing?.FindElementCount(SpriteName) ?? 0 : 0;
}
