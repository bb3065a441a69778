namespace Brindlemark.Engine;

/// <summary>One step of a quest. Without a condition it turns true as soon as it is reached.</summary>
public sealed record QuestNode(string Name)
{
    /// <summary>The step waits until the quest's counter is full.</summary>
    public bool AwaitsCounter { get; init; }

    /// <summary>The step waits for this message, sent with the quest's id as its parameter.</summary>
    public string? AwaitsMessage { get; init; }
}
