namespace Brindlemark.Game;

/// <summary>
/// A free mover for the camera on its node: drag to pan within fixed edges, turn the wheel to zoom in steps. A press that has
/// moved the view more than a pixel clears the pointer's <see cref="Finger.CanChange"/> until it is let go.
/// </summary>
public sealed class MapMove : FingerListener
{
    private const float Edge = 30;
    private const float ReferenceHeight = 1080;
    private const float ZoomStep = 0.5f;
    private const float NearestSize = 1;
    private const float FarthestSize = 20;

    private Vector3 positionAtPress;

    private Camera Camera => Node.Require<Camera>();

    protected override void OnFingerDown(Finger finger) => positionAtPress = Node.Position;

    protected override void OnFingerUpdate(Finger finger)
    {
        var pull = finger.StartPosition - finger.ScreenPosition;
        var target = positionAtPress.XY() + pull / ReferenceHeight * Camera.Size;
        var now = Node.Position;
        Node.Position = new Vector3(StepWithinEdges(now.X, target.X), StepWithinEdges(now.Y, target.Y), now.Z);
        if (pull.Length() > 1)
        {
            finger.CanChange = false;
        }
    }

    protected override void OnFingerUp(Finger finger) => finger.CanChange = true;

    protected override void OnWheel(Finger finger) => Camera.Size += finger.Scroll switch
    {
        < 0 when Camera.Size <= FarthestSize => ZoomStep,
        > 0 when Camera.Size >= NearestSize => -ZoomStep,
        _ => 0,
    };

    private float StepWithinEdges(float from, float to) =>
        (to < from && from - Camera.Size / 2 < -Edge) || (to > from && from + Camera.Size / 2 > Edge) ? from : to;
}
