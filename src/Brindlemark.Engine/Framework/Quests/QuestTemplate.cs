namespace Brindlemark.Engine;

/// <summary>What a quest is made from.</summary>
/// <param name="CountedMessage">The message whose values fill the counter; without one the game sets the counter itself.</param>
/// <param name="Nodes">The steps, in order. The quest succeeds when the last has turned true.</param>
public record QuestTemplate(string Id, string Group, string? CountedMessage, int Target, IReadOnlyList<QuestNode> Nodes);
