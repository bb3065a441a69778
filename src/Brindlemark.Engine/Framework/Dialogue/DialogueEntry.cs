namespace Brindlemark.Engine;

/// <summary>One line of a conversation. Its fields mean nothing to the dialogue layer; they are for whoever listens.</summary>
public sealed record DialogueEntry(int Id, int ActorId, int TextId, OrderedDictionary<string, string> Fields);
