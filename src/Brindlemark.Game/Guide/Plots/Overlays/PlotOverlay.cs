/*
 * Registers one handler for both messages, so a subclass tells them apart in OnMessage and itself
 * shows or hides the node there, while Build supplies the content once.
 */
namespace Brindlemark.Game;

/// <summary>A sheet over the whole screen, hidden until one of its two messages arrives.</summary>
public abstract class PlotOverlay<T>(PlotEvents cover, PlotEvents uncover) : MonoSingleton<T>
    where T : PlotOverlay<T>, new()
{
    public override void Init()
    {
        // The content is built while the node is still active, and hidden only afterwards.
        Build();
        Node.Active = false;
        MessageDispatcher.Instance().RegisterMessageHandler(cover, OnMessage);
        MessageDispatcher.Instance().RegisterMessageHandler(uncover, OnMessage);
    }

    protected abstract void Build();

    protected abstract void OnMessage(PlotEvents message, object? argument);

    protected override void OnDestroy()
    {
        MessageDispatcher.Instance().UnRegisterMessageHandler(cover, OnMessage);
        MessageDispatcher.Instance().UnRegisterMessageHandler(uncover, OnMessage);
    }
}
