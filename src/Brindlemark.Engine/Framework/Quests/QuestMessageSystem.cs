/*
 * Delivers each message inside the Send call itself, to matching listeners in the order they were
 * added; the instance is made on first use of Current.
 */
namespace Brindlemark.Engine;

/// <summary>Carries quest messages from the game to their listeners, at once.</summary>
public sealed class QuestMessageSystem
{
    private static readonly EngineLocal<QuestMessageSystem?> Local = new();

    private readonly List<(Action<QuestMessage> Handler, string Name, string Parameter)> listeners = [];

    public static QuestMessageSystem Current => Local.Value ??= new QuestMessageSystem();

    /// <summary>An empty name or parameter matches every one.</summary>
    public void AddListener(Action<QuestMessage> handler, string name = "", string parameter = "") =>
        listeners.Add((handler, name, parameter));

    public void RemoveListener(Action<QuestMessage> handler) => listeners.RemoveAll(listener => listener.Handler == handler);

    public void Send(QuestMessage message)
    {
        // A copy is walked because a handler may add or remove listeners: one removed meanwhile
        // still hears this message, one added hears later ones.
        foreach (var (handler, name, parameter) in listeners.ToArray())
        {
            if ((name.Length == 0 || name == message.Name) && (parameter.Length == 0 || parameter == message.Parameter))
            {
                handler(message);
            }
        }
    }
}
