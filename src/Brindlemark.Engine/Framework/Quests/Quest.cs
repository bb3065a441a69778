namespace Brindlemark.Engine;

/// <summary>
/// A live quest: a counter, and a chain of nodes of which each turns true when its condition is met and activates the next.
/// </summary>
public sealed class Quest(QuestTemplate template)
{
    private int nodesDone;

    /// <summary>Tells the name and the new state of each node that changes.</summary>
    public event Action<string, QuestNodeState>? NodeChanged;

    public QuestTemplate Template => template;

    public QuestState State { get; private set; }

    /// <summary>The counter, from 0 to the template's target.</summary>
    public int Count { get; private set; }

    private QuestNode? ActiveNode => State == QuestState.Active ? template.Nodes.ElementAtOrDefault(nodesDone) : null;

    public static Quest Restore(QuestTemplate template, SavedQuest saved) =>
        new(template) { State = saved.State, Count = Math.Clamp(saved.Count, 0, template.Target), nodesDone = saved.NodesDone };

    public SavedQuest Save() => new(template.Id, State, Count, nodesDone);

    public QuestNodeState StateOf(string node) =>
        template.Nodes.Take(nodesDone).Any(done => done.Name == node) ? QuestNodeState.True
        : ActiveNode?.Name == node ? QuestNodeState.Active
        : QuestNodeState.Inactive;

    /// <summary>Starts a quest that is waiting.</summary>
    public void Start()
    {
        if (State == QuestState.WaitingToStart)
        {
            State = QuestState.Active;
            EnterNode();
        }
    }

    public void SetCount(int value)
    {
        Count = Math.Clamp(value, 0, template.Target);
        if (ActiveNode is { AwaitsCounter: true } node && Count == template.Target)
        {
            Complete(node);
        }
    }

    public void Hear(QuestMessage message)
    {
        if (ActiveNode is not { } node)
        {
            return;
        }

        if (message.Name == template.CountedMessage)
        {
            SetCount(Count + message.Value);
        }
        else if (message.Name == node.AwaitsMessage && message.Parameter == template.Id)
        {
            Complete(node);
        }
    }

    private void Complete(QuestNode node)
    {
        if (++nodesDone == template.Nodes.Count)
        {
            State = QuestState.Successful;
        }

        NodeChanged?.Invoke(node.Name, QuestNodeState.True);
        EnterNode();
    }

    private void EnterNode()
    {
        if (ActiveNode is not { } node)
        {
            return;
        }

        NodeChanged?.Invoke(node.Name, QuestNodeState.Active);
        if (node == ActiveNode && node.AwaitsMessage is null && (!node.AwaitsCounter || Count == template.Target))
        {
            Complete(node);
        }
    }
}
