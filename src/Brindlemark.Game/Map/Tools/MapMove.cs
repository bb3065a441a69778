namespace Brindlemark.Game;

/// <summary>A free mover for the camera on its node: drag to pan within fixed edges, turn the wheel to zoom in steps.</summary>
public sealed class MapMove : FingerListener
{
    private const float Edge = 30;
    private const float ReferenceHeight = 1080;
    private const float ZoomStep = 0.5f;
    private const float NearestSize = 1;
    private const float FarthestSize = 20;

    private Vector3 positionAtPress;

    /// <summary>False once the press has moved, so that its release is not taken for a tap.</summary>
    public bool CanChange { get; private set; } = true;

    private Camera Camera => Node.Require<Camera>();

    protected override void OnFingerDown(Finger finger) => positionAtPress = Node.Position;

    protected override void OnFingerUpdate(Finger finger)
    {
        var pull = finger.StartPosition - finger.ScreenPosition;
        var target = positionAtPress.XY() + pull / ReferenceHeight * Camera.Size;
        var now = Node.Position;
        Node.Position = new Vector3(StepWithinEdges(now.X, target.X), StepWithinEdges(now.Y, target.Y), now.Z);
        CanChange &= pull.Length() <= 1;
    }

    protected override void OnFingerUp(Finger finger) => CanChange = true;

    protected override void OnWheel(Finger finger) => Camera.Size += finger.Scroll switch
    {
        < 0 when Camera.Size <= FarthestSize => ZoomStep,
        > 0 when Camera.Size >= NearestSize => -ZoomStep,
        _ => 0,
    };

    private float StepWithinEdges(float from, float to) =>
        (to < from && from - Camera.Size / 2 < -Edge) || (to > from && from + Camera.Size / 2 > Edge) ? from : to;
}
