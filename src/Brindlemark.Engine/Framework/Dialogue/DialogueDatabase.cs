namespace Brindlemark.Engine;

/// <summary>The conversations of one scene, and who speaks in them.</summary>
public sealed record DialogueDatabase(IReadOnlyList<DialogueActor> Actors, IReadOnlyList<Conversation> Conversations);
