namespace Brindlemark.Engine;

/// <summary>What a save keeps of a live quest; the rest comes from its template.</summary>
public sealed record SavedQuest(string Id, QuestState State, int Count, int NodesDone);
