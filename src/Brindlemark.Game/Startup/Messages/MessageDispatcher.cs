namespace Brindlemark.Game;

/// <summary>Delivers messages at once, inside the sender's call, unlike the queued event pool.</summary>
public sealed class MessageDispatcher
{
    private readonly Dictionary<PlotEvents, MessageHandler> handlerMap = [];

    public static MessageDispatcher Instance() => Singleton<MessageDispatcher>.Instance;

    public MessageHandler? RegisterMessageHandler(PlotEvents message, MessageHandler? handler)
    {
        if (handler is not null)
        {
            handlerMap[message] = handlerMap.GetValueOrDefault(message) + handler;
        }

        return handler;
    }

    public void UnRegisterMessageHandler(PlotEvents message, MessageHandler? handler)
    {
        if (handlerMap.GetValueOrDefault(message) - handler is { } remaining)
        {
            handlerMap[message] = remaining;
        }
        else
        {
            handlerMap.Remove(message);
        }
    }

    public void SendMessage(PlotEvents message, object? arg = null)
    {
        try
        {
            handlerMap.GetValueOrDefault(message)?.Invoke(message, arg);
        }
        catch (NullReferenceException error)
        {
            // A receiver that has lost its scene must not break the cut-scene that is sending.
            Log.Error(error.ToString());
        }
    }
}
