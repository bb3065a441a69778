namespace Brindlemark.Engine;

/// <summary>Whether a step of a quest is still to come, is waiting for its condition, or is done.</summary>
public enum QuestNodeState
{
    Inactive,
    Active,
    True,
}
