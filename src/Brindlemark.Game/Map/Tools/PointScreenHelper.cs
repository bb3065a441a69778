namespace Brindlemark.Game;

/// <summary>
/// A general touch dispatcher for tool scenes. A touch layer is the pictures beneath the scene node of that name. The events are
/// lists that a scene wires; the placement events (<see cref="MoveTurretEvent"/>, <see cref="DestroyTurretEvent"/>,
/// <see cref="CheckPlayerPutEvent"/>) are there for a scene's own tools to raise.
/// </summary>
public sealed class PointScreenHelper : FingerListener
{
    private const float WheelDivisor = 20;
    private const TouchScreenType Screen = TouchScreenType.TOUCH_SCREEN;

    public event Action<ETouchType, TouchScreenType, Vector3>? ScreenPonitEvent;

    public event Action<ETouchType, TouchScreenType, float>? ScreenScrollEvent;

    /// <summary>A turn of two fingers, in degrees; a mouse has no second finger to turn with.</summary>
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

    protected override void OnFingerDown(Finger finger) => Dispatch(ETouchType.TOUCH_BEGAN, finger);

    protected override void OnFingerUpdate(Finger finger)
    {
        if (IsDown || finger.IsDragging)
        {
            Dispatch(IsDown ? ETouchType.TOUCH_BEGAN : ETouchType.TOUCH_MOVED, finger);
        }
    }

    protected override void OnFingerUp(Finger finger)
    {
        MouseUpMapEvent?.Invoke();
        if (Input.HitTest(finger.ScreenPosition) is null)
        {
            ScreenPonitEvent?.Invoke(ETouchType.TOUCH_ENDED, Screen, finger.ScreenPosition.WithZ());
        }
    }

    protected override void OnWheel(Finger finger) => ScreenScrollEvent?.Invoke(ETouchType.TOUCH_SCROLL, Screen, finger.Scroll / WheelDivisor);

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
