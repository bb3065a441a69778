namespace Brindlemark.Engine;

/// <summary>Reports, while enabled, the presses and wheel turns that no widget took.</summary>
public class FingerListener : Component
{
    public event Action<Finger>? Down;

    /// <summary>Every frame while the finger is down, also when it is still.</summary>
    public event Action<Finger>? Moved;

    public event Action<Finger>? DragStarted;

    public event Action<Finger>? Up;

    public event Action<Finger>? Scrolled;

    /// <summary>Whether it hears the presses of the buttons that only move the view; the rest hear the primary button alone.</summary>
    public virtual bool HearsPanButtons => false;

    protected internal virtual void OnFingerDown(Finger finger) => Down?.Invoke(finger);

    protected internal virtual void OnFingerUpdate(Finger finger) => Moved?.Invoke(finger);

    protected internal virtual void OnFingerDragStart(Finger finger) => DragStarted?.Invoke(finger);

    protected internal virtual void OnFingerUp(Finger finger) => Up?.Invoke(finger);

    protected internal virtual void OnWheel(Finger finger) => Scrolled?.Invoke(finger);

    protected override void OnEnable() => Input.Router.Listeners.Add(this);

    protected override void OnDisable() => Input.Router.Listeners.Remove(this);
}
