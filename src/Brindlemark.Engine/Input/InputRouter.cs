/*
 * Runs the queued input steps once a frame, in the Input phase, and turns them into gestures. A
 * press fixes its receivers: it belongs either to the world or to the nodes in pressed and
 * dragged, which hear of the moves and the release wherever the pointer has gone. Release clears
 * those nodes after its last reports. Hovering is looked up after a frame's steps, but not while a
 * world press is held. A loss of the window's focus bypasses the queue and cancels the press at
 * once.
 */
namespace Brindlemark.Engine;

/// <summary>Follows the pointer's gestures and gives each to a widget or, when none is hit, to the world's listeners.</summary>
internal sealed partial class InputRouter
{
    private const float DragThreshold = 8;

    private readonly Queue<Action<InputRouter>> queue = new();
    private bool pressIsInWorld;
    private bool hoverIsStale;
    private Node? pressed;
    private Node? dragged;

    public InputRouter()
    {
        GameEngine.Current.On(FramePhase.Input, Process);
        GameEngine.Current.FocusChanged += OnFocusChanged;
    }

    public Finger Finger { get; } = new();

    public List<FingerListener> Listeners { get; } = [];

    public List<Key> PressedKeys { get; } = [];

    public Node? Hovered { get; private set; }

    public Node? Focused { get; private set; }

    public void Enqueue(Action<InputRouter> step) => queue.Enqueue(step);

    public void Process()
    {
        // Cleared before the steps run, so a key stays in the list until the next frame's Process.
        PressedKeys.Clear();
        while (queue.TryDequeue(out var step))
        {
            step(this);
        }

        // Sent once a frame, however many moves were queued. Hovering waits meanwhile, with its
        // flag still set, until the press ends.
        if (Finger.IsDown && pressIsInWorld)
        {
            Broadcast(static (listener, finger) => listener.OnFingerUpdate(finger));
        }
        else if (hoverIsStale)
        {
            hoverIsStale = false;
            Hover(HandlerOf(HitTester.Find(Finger.ScreenPosition), Gestures.Press));
        }
    }

    public void Move(Vector2 position)
    {
        Finger.Delta = position - Finger.ScreenPosition;
        Finger.ScreenPosition = position;
        hoverIsStale = true;
        // At a Screen.Scale of 2 the press must get more than 16 pixels from its start; at exactly
        // 16 it is no drag yet. Once begun, it stays a drag even if the pointer comes back.
        if (Finger.IsDown && !Finger.IsDragging && Vector2.Distance(position, Finger.StartPosition) > DragThreshold * Screen.Scale)
        {
            BeginDrag();
        }

        if (Finger.IsDragging)
        {
            Send(dragged, static (handler, finger) => handler.OnDrag(finger));
        }
    }

    public void Press(PointerButton button)
    {
        if (Finger.IsDown && Finger.Button != button)
        {
            // One gesture at a time: a second button changes nothing until the first is let go.
            return;
        }

        // Has an effect only when the same button comes again with no release between; the old
        // press then ends without a click.
        Release(cancelled: true);
        var hit = HitTester.Find(Finger.ScreenPosition);
        var pans = button != PointerButton.Primary;
        if (pans && hit is not null && Canvas.IsOnScreen(hit))
        {
            // The buttons that move the view press no widget, and a form is no view to move.
            return;
        }

        Finger.Button = button;
        Finger.IsDown = true;
        Finger.Cancelled = false;
        Finger.StartPosition = Finger.ScreenPosition;
        // A primary press on a widget stays out of the world even when no handler takes it. A pan
        // press that gets this far goes to the world even over a widget.
        pressIsInWorld = pans || hit is null;
        if (!pans)
        {
            pressed = HandlerOf(hit, Gestures.Press);
            dragged = HandlerOf(hit, Gestures.Drag);
            Hover(pressed);
            // When nothing takes the press, pressed is null and the focus is dropped.
            Focus(pressed);
            Send(pressed, static (handler, finger) => handler.OnPointerDown(finger));
            Send(dragged, static (handler, finger) => handler.OnInitializePotentialDrag(finger));
        }

        if (pressIsInWorld)
        {
            Broadcast(static (listener, finger) => listener.OnFingerDown(finger));
        }
    }

    public void Release(PointerButton button)
    {
        if (Finger.Button == button)
        {
            Release(cancelled: false);
        }
    }

    public void Release(bool cancelled)
    {
        if (!Finger.IsDown)
        {
            return;
        }

        // Cleared first, so a Release called from within a report returns at once. IsDragging,
        // pressed and dragged are kept until the reports below have used them.
        Finger.IsDown = false;
        Finger.Cancelled = cancelled;
        if (pressIsInWorld)
        {
            ReleaseInWorld();
        }
        else
        {
            ReleaseOnWidget();
        }

        Finger.IsDragging = false;
        pressed = dragged = null;
        hoverIsStale = true;
    }

    public void Scroll(float notches)
    {
        Finger.Scroll = notches;
        var hit = HitTester.Find(Finger.ScreenPosition);
        var target = HandlerOf(hit, Gestures.Scroll);
        if (target is not null)
        {
            Send(target, static (handler, finger) => handler.OnScroll(finger));
        }
        else if (hit is null || !Canvas.IsOnScreen(hit))
        {
            // Also reached over a widget that is not on the screen and takes no scroll; one on the
            // screen keeps the wheel turn from the world.
            Broadcast(static (listener, finger) => listener.OnWheel(finger), isWheel: true);
        }

        // The turn may have moved other content under a resting pointer.
        hoverIsStale = true;
    }

    private void OnFocusChanged(bool focused)
    {
        if (!focused)
        {
            Release(cancelled: true);
        }
    }

    private void BeginDrag()
    {
        Finger.IsDragging = true;
        if (pressIsInWorld)
        {
            Broadcast(static (listener, finger) => listener.OnFingerDragStart(finger));
            return;
        }

        if (dragged is not null && dragged != pressed)
        {
            // Scrolling a list by one of its buttons is not a press of that button.
            Send(pressed, static (handler, finger) => handler.OnPointerUp(finger));
            // With null here, the release sends this node neither a second OnPointerUp nor a
            // click.
            pressed = null;
        }

        Send(dragged, static (handler, finger) => handler.OnBeginDrag(finger));
    }

    private void ReleaseInWorld()
    {
        if (Finger.IsDragging)
        {
            // The last movement may have come in the same frame as the release.
            Broadcast(static (listener, finger) => listener.OnFingerUpdate(finger));
        }

        Broadcast(static (listener, finger) => listener.OnFingerUp(finger));
    }

    private void ReleaseOnWidget()
    {
        // Looked up before the reports, since a handler may hide or move what lies there. A
        // cancelled press finds nothing, so it brings no click and no drop, but a dragged node
        // still gets its OnEndDrag.
        var under = Finger.Cancelled ? null : HandlerOf(HitTester.Find(Finger.ScreenPosition), Gestures.Press);
        Send(pressed, static (handler, finger) => handler.OnPointerUp(finger));
        if (under == pressed)
        {
            Send(pressed, static (handler, finger) => handler.OnPointerClick(finger));
        }

        if (Finger.IsDragging && dragged is not null)
        {
            Send(under, static (handler, finger) => handler.OnDrop(finger));
            Send(dragged, static (handler, finger) => handler.OnEndDrag(finger));
        }
    }

    private void Hover(Node? node)
    {
        if (node != Hovered)
        {
            Send(Hovered, static (handler, finger) => handler.OnPointerExit(finger));
            Hovered = node;
            Send(node, static (handler, finger) => handler.OnPointerEnter(finger));
        }
    }
}
