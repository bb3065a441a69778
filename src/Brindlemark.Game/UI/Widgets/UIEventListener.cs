/*
 * Hands the input on its node to settable callbacks, where null means that nobody listens. Drags
 * and scrolls go to the callback first and then on to the scroll view above the node, if there is
 * one. While a drag runs, its steps add up in offsetDrag, which OnPointerClick consults through
 * GetIsDrag to tell a tap from a drag.
 */
namespace Brindlemark.Game;

/// <summary>Relays every input of its node to callbacks. Inside a scroll view it keeps its taps and lets the view scroll.</summary>
public class UIEventListener : PointerHandler
{
    private const float LongestTap = 5;

    private Vector2 offsetDrag;

    public delegate void UIDelegate(Node node);

    public delegate void UITriggerDelegate(Node node, Finger finger);

    public override Gestures Handles => Gestures.Press | Gestures.Drag | Gestures.Scroll;

    public UIDelegate? onPointerEnter { get; set; }

    public UIDelegate? onPointerExit { get; set; }

    public UIDelegate? onPointerDown { get; set; }

    public UIDelegate? onPointerUp { get; set; }

    public UIDelegate? onClick { get; set; }

    public UIDelegate? onInitializePotentialDrag { get; set; }

    public UITriggerDelegate? onBeginDrag { get; set; }

    public UITriggerDelegate? onDrag { get; set; }

    public UITriggerDelegate? onEndDrag { get; set; }

    public UIDelegate? onDrop { get; set; }

    public UIDelegate? onScroll { get; set; }

    public UIDelegate? onUpdateSelected { get; set; }

    public UIDelegate? onSelect { get; set; }

    public UIDelegate? onDeselect { get; set; }

    public UIDelegate? onMove { get; set; }

    public UIDelegate? onSubmit { get; set; }

    public UIDelegate? onCancel { get; set; }

    /// <summary>
    /// The search starts at the parent and runs at each use, so it still finds the right view after
    /// the node has moved to another one.
    /// </summary>
    private ScrollView? ScrollRect => Node.Parent?.GetInParent<ScrollView>();

    public static UIEventListener Get(Node node) => node.GetOrAdd<UIEventListener>();

    /// <summary>
    /// Measures the net offset, not the path: 3 across and 4 down make a length of 5, which is not
    /// above LongestTap, and a finger that comes back to where it began no longer counts as
    /// dragging.
    /// </summary>
    public bool GetIsDrag() => offsetDrag.Length() > LongestTap;

    public override void OnPointerEnter(Finger finger) => onPointerEnter?.Invoke(Node);

    public override void OnPointerExit(Finger finger) => onPointerExit?.Invoke(Node);

    public override void OnPointerDown(Finger finger) => onPointerDown?.Invoke(Node);

    public override void OnPointerUp(Finger finger) => onPointerUp?.Invoke(Node);

    public override void OnPointerClick(Finger finger)
    {
        // The engine begins a drag only further out than a tap may wander, so the way from the press counts as well.
        if (!GetIsDrag() && Vector2.Distance(finger.ScreenPosition, finger.StartPosition) <= LongestTap)
        {
            onClick?.Invoke(Node);
        }
    }

    public override void OnInitializePotentialDrag(Finger finger)
    {
        onInitializePotentialDrag?.Invoke(Node);
        ScrollRect?.OnInitializePotentialDrag(finger);
    }

    public override void OnBeginDrag(Finger finger)
    {
        onBeginDrag?.Invoke(Node, finger);
        ScrollRect?.OnBeginDrag(finger);
        offsetDrag = Vector2.Zero;
    }

    public override void OnDrag(Finger finger)
    {
        onDrag?.Invoke(Node, finger);
        ScrollRect?.OnDrag(finger);
        // Added after the callback, so GetIsDrag does not yet count this step when onDrag asks.
        offsetDrag += finger.Delta;
    }

    public override void OnEndDrag(Finger finger)
    {
        onEndDrag?.Invoke(Node, finger);
        ScrollRect?.OnEndDrag(finger);
        offsetDrag = Vector2.Zero;
    }

    public override void OnDrop(Finger finger) => onDrop?.Invoke(Node);

    public override void OnScroll(Finger finger)
    {
        onScroll?.Invoke(Node);
        ScrollRect?.OnScroll(finger);
    }

    public override void OnSelect() => onSelect?.Invoke(Node);

    public override void OnDeselect() => onDeselect?.Invoke(Node);

    public override bool OnKey(Key key)
    {
        // Left and right share onMove, which is not told which of them was pressed.
        var callback = key switch
        {
            Key.Left or Key.Right => onMove,
            Key.Enter => onSubmit,
            Key.Escape => onCancel,
            _ => null,
        };
        callback?.Invoke(Node);
        // Answers false even after a callback has run, so the caller cannot tell from it that the
        // key was used.
        return false;
    }

    protected override void Update()
    {
        if (onUpdateSelected is not null && Input.Focused == Node)
        {
            onUpdateSelected(Node);
        }
    }

    /// <summary>
    /// Clears what a drag cut short by disabling would leave behind; otherwise the next tap could
    /// be taken for a drag.
    /// </summary>
    protected override void OnDisable() => offsetDrag = Vector2.Zero;
}
