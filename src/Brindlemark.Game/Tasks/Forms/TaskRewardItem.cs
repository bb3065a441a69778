namespace Brindlemark.Game;

/// <summary>The row of reward slots on a task form.</summary>
public sealed class TaskRewardItem
{
    public const int SlotCount = 4;

    private readonly RewardSlot[] slots;

    public TaskRewardItem(Node row, float slotSize) =>
        slots = [.. Enumerable.Range(1, SlotCount).Select(number => Kit.Reward(row, "Reward" + number.ToText(), slotSize, golden: true))];

    public Node IconOf(int index) => slots[index].Icon.Node;

    /// <summary>Shows as much of a task's reward as there are slots, and answers that much.</summary>
    public RewardEntry[] Show(DRTask task)
    {
        RewardEntry[] rewards = [.. RewardEntry.ParseCurrencies(task.TaskReward).Take(SlotCount)];
        for (var i = 0; i < SlotCount; i++)
        {
            _ = i < rewards.Length ? slots[i].Show(rewards[i]) : slots[i].Shown(false);
        }

        return rewards;
    }
}
