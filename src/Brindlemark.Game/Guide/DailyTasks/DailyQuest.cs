/*
 * Casts a quest's template to DailyTaskTemplate, which throws for another kind of template, and
 * derives progress from two nodes' states.
 */
namespace Brindlemark.Game;

/// <summary>Reads a live quest as a daily task.</summary>
public static class DailyQuest
{
    extension(Quest quest)
    {
        public DailyTaskTemplate Daily => (DailyTaskTemplate)quest.Template;

        public bool IsGoalReached => quest.StateOf(DailyTaskTemplate.CounterNode) == QuestNodeState.True;

        public bool IsClaimable => quest.StateOf(DailyTaskTemplate.RewardNode) == QuestNodeState.Active;
    }
}
