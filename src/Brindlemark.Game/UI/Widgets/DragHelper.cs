/*
 * Passes the start, the moves and the end of a drag to three actions, without the finger. Each
 * setter replaces the action before it, so a stage has one listener at a time, and null silences
 * it.
 */
namespace Brindlemark.Game;

/// <summary>Runs actions when its node is dragged; <see cref="Input.Pointer"/> tells where.</summary>
public sealed class DragHelper : PointerHandler
{
    private Action? onBeginDrag;
    private Action? onDrag;
    private Action? onEndDrag;

    public override Gestures Handles => Gestures.Drag;

    public void SetActionBeginDrag(Action? action) => onBeginDrag = action;

    public void SetActionDrag(Action? action) => onDrag = action;

    public void SetActionEndDrag(Action? action) => onEndDrag = action;

    public override void OnBeginDrag(Finger finger) => onBeginDrag?.Invoke();

    public override void OnDrag(Finger finger) => onDrag?.Invoke();

    public override void OnEndDrag(Finger finger) => onEndDrag?.Invoke();
}
