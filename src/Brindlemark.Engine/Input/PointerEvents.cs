namespace Brindlemark.Engine;

/// <summary>The pointer's reports as events, for a node that needs no widget of its own. It takes only what has a subscriber.</summary>
public sealed class PointerEvents : PointerHandler
{
    public event Action<Finger>? Entered;

    public event Action<Finger>? Exited;

    public event Action<Finger>? Down;

    public event Action<Finger>? Up;

    public event Action<Finger>? Clicked;

    public event Action<Finger>? DragStarted;

    public event Action<Finger>? Dragged;

    public event Action<Finger>? DragEnded;

    public override Gestures Handles =>
        ((Entered ?? Exited ?? Down ?? Up ?? Clicked) is null ? Gestures.None : Gestures.Press)
        | ((DragStarted ?? Dragged ?? DragEnded) is null ? Gestures.None : Gestures.Drag);

    public override void OnPointerEnter(Finger finger) => Entered?.Invoke(finger);

    public override void OnPointerExit(Finger finger) => Exited?.Invoke(finger);

    public override void OnPointerDown(Finger finger) => Down?.Invoke(finger);

    public override void OnPointerUp(Finger finger) => Up?.Invoke(finger);

    public override void OnPointerClick(Finger finger) => Clicked?.Invoke(finger);

    public override void OnBeginDrag(Finger finger) => DragStarted?.Invoke(finger);

    public override void OnDrag(Finger finger) => Dragged?.Invoke(finger);

    public override void OnEndDrag(Finger finger) => DragEnded?.Invoke(finger);
}
