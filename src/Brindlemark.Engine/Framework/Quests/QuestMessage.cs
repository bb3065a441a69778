namespace Brindlemark.Engine;

/// <summary>Something that has happened, told to whatever listens for its name.</summary>
public readonly record struct QuestMessage(string Name, string Parameter = "", int Value = 0);
