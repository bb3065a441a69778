namespace Brindlemark.Engine;

/// <summary>Lines that are spoken one after another.</summary>
public sealed record Conversation(string Title, List<DialogueEntry> Entries);
