namespace Brindlemark.Engine;

/// <summary>Where a quest is in its life.</summary>
public enum QuestState
{
    WaitingToStart,
    Active,
    Successful,
}
