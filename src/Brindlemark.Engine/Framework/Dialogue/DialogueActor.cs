namespace Brindlemark.Engine;

/// <summary>Someone who speaks. Ids are the same in every database.</summary>
public sealed record DialogueActor(int Id, string Name);
