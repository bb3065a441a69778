/*
 * Routes the finger events of the base listener to the map's handlers, and stores the view after a
 * lift or scroll has settled. Two game events switch this listener and the camera lock together.
 */
namespace Brindlemark.Game;

/// <summary>Hands the pointer to the board, except while a pop-up has switched board input off.</summary>
public sealed class TouchInputManager(Map map, CameraDrag cameraDrag) : FingerListener
{
    /// <summary>How long a glide or a zoom takes to come to rest.</summary>
    private const float SettleSeconds = 1;

    private ScheduledCall? storeView;

    public void DisableTouchInput(object? sender, TouchInputDisableEventArgs e)
    {
        Enabled = false;
        cameraDrag.LockCamera = true;
    }

    public void EnableTouchInput(object? sender, TouchInputEnableEventArgs e)
    {
        cameraDrag.LockCamera = false;
        cameraDrag.Stop();
        Enabled = true;
    }

    protected override void OnCreate()
    {
        Down += map.HandleFingerDown;
        Moved += map.HandleFingerUpdate;
        DragStarted += _ => map.HandleDrag();
        Up += map.HandleFingerUp;
        Up += StoreViewOnceSettled;
        Scrolled += StoreViewOnceSettled;
        GameEntry.Event.Subscribe<TouchInputEnableEventArgs>(EnableTouchInput);
        GameEntry.Event.Subscribe<TouchInputDisableEventArgs>(DisableTouchInput);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Disabling can also come from a scene teardown or after the map has gone, when there is
        // no gesture left to cancel.
        if (!SceneLoadManager.IsTearingDown && map.IsAlive)
        {
            map.CancelGesture();
        }
    }

    private void StoreViewOnceSettled(Finger finger)
    {
        // Dropping the pending call restarts the wait: lifts at 0 s and 0.6 s store the view once,
        // at 1.6 s.
        storeView?.Dispose();
        storeView = Scheduler.After(SettleSeconds, Map.StoreView, Node);
    }
}
