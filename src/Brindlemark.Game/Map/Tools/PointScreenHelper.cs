namespace Brindlemark.Game;

/// <summary>
/// A general touch dispatcher for tool scenes. A touch layer is the pictures beneath the scene node of that name. The events are
/// lists that a scene wires; the placement events (<see cref="MoveTurretEvent"/>, <see cref="DestroyTurretEvent"/>,
/// <see cref="CheckPlayerPutEvent"/>) are there for a scene's own tools to raise.
/// </summary>
public sealed class PointScreenHelper : FingerListener
{
    // The wheel and a right-button turn both report in twentieths.
    private const float MouseDivisor = 20;
    private const TouchScreenType Screen = TouchScreenType.TOUCH_SCREEN;

    private float turnedFrom;

    public event Action<ETouchType, TouchScreenType, Vector3>? ScreenPonitEvent;

    public event Action<ETouchType, TouchScreenType, float>? ScreenScrollEvent;

    /// <summary>A turn: a drag with the right button, by a twentieth of its sideways movement in each frame.</summary>
    public Action<ETouchType, TouchScreenType, float>? ScreenRotationEvent { get; set; }

    /// <summary>The touch, the layer's name, the node that was hit and the world point.</summary>
    public event Action<ETouchType, string, Node, Vector3>? PointSceneObjectEvent;

    public event Action<Node>? MouseOnMapEvent;

    public event Action? MouseUpMapEvent;

    /// <summary>A piece being placed is over the node that was hit.</summary>
    public Action<Node>? MoveTurretEvent { get; set; }

    public Action? DestroyTurretEvent { get; set; }

    /// <summary>Whether the piece being placed may stand where it is.</summary>
    public Action<bool>? CheckPlayerPutEvent { get; set; }

    public List<string> TouchLayers { get; } = ["map"];

    public ETouchStyle Style { get; set; }

    /// <summary>Makes a held touch count as a new one in every frame.</summary>
    public bool IsDown { get; set; }

    public override bool HearsPanButtons => true;

    protected override void OnFingerDown(Finger finger)
    {
        turnedFrom = finger.ScreenPosition.X;
        if (!finger.IsPan)
        {
            Dispatch(ETouchType.TOUCH_BEGAN, finger);
        }
    }

    protected override void OnFingerUpdate(Finger finger)
    {
        if (finger.IsPan)
        {
            // Only the right button turns; the middle one does nothing here.
            var sideways = finger.ScreenPosition.X - turnedFrom;
            turnedFrom = finger.ScreenPosition.X;
            if (finger.Button == PointerButton.Secondary && sideways != 0)
            {
                ScreenRotationEvent?.Invoke(ETouchType.TOUCH_ROTATE, Screen, sideways / MouseDivisor);
            }
        }
        else if (IsDown || finger.IsDragging)
        {
            Dispatch(IsDown ? ETouchType.TOUCH_BEGAN : ETouchType.TOUCH_MOVED, finger);
        }
    }

    protected override void OnFingerUp(Finger finger)
    {
        if (finger.IsPan)
        {
            return;
        }

        MouseUpMapEvent?.Invoke();
        if (Input.HitTest(finger.ScreenPosition) is null)
        {
            ScreenPonitEvent?.Invoke(ETouchType.TOUCH_ENDED, Screen, finger.ScreenPosition.WithZ());
        }
    }

    protected override void OnWheel(Finger finger) => ScreenScrollEvent?.Invoke(ETouchType.TOUCH_SCROLL, Screen, finger.Scroll / MouseDivisor);

    private static SpriteRenderer? HitIn(string layer, Vector3 point) =>
        Scene.Current.Find(layer)?.GetAllInChildren<SpriteRenderer>()
            .FindLast(picture => picture.IsActiveAndEnabled && PictureBody.Covers(picture, point));

    private void Dispatch(ETouchType type, Finger finger)
    {
        var eachLayer = Style == ETouchStyle.TOUCH_DIVIDE;
        foreach (var layer in TouchLayers)
        {
            if (HitIn(layer, finger.WorldPosition) is not { } hit)
            {
                continue;
            }

            MouseOnMapEvent?.Invoke(hit.Node);
            if (eachLayer || type == ETouchType.TOUCH_BEGAN)
            {
                PointSceneObjectEvent?.Invoke(type, layer, hit.Node, finger.WorldPosition);
            }

            if (!eachLayer)
            {
                break;
            }
        }

        ScreenPonitEvent?.Invoke(type, Screen, finger.ScreenPosition.WithZ());
    }
}
