/*
 * Keeps one repeating timer for a derived form, which starts it with its own refresh action;
 * closing the form disposes it.
 */
namespace Brindlemark.Game;

/// <summary>A form that refreshes its countdown texts every second.</summary>
public abstract class RefreshTimerUGuiForm : UGuiForm
{
    private IDisposable? refreshTimer;

    protected void StartRefreshTimer(Action refresh)
    {
        // A second start replaces the running timer, so two never run together.
        CloseRefreshTimer();
        refreshTimer = Scheduler.Every(1, refresh, Node);
    }

    protected void CloseRefreshTimer()
    {
        refreshTimer?.Dispose();
        refreshTimer = null;
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        CloseRefreshTimer();
        base.OnClose(isShutdown, userData);
    }
}
