namespace Brindlemark.Game;

/// <summary>The hand that shows a drag again and again. It keeps out of the way while the player is dragging.</summary>
public sealed class DragHand : Component
{
    private const float RestSeconds = 0.4f;
    private const float SlideSeconds = 1;
    private const float LetGoSeconds = 0.45f;
    private const float ComeBackAfter = 0.3f;
    private const float PressedScale = 0.82f;

    private Image picture = null!;
    private Node? from;
    private Node? to;
    private float time;

    public void Play(Node start, Node end, string sprite)
    {
        (from, to, time) = (start, end, 0);
        picture.Sprite = Kit.Sprite(sprite);
        picture.SetNativeSize();
        picture.Node.Pivot = GuideHand.Fingertip;
        Node.Active = true;
        Pose();
    }

    public void Stop() => Node.Active = false;

    protected override void OnCreate() => picture = Kit.Picture(Node, "Sprite", GuideHand.Picture);

    protected override void LateUpdate()
    {
        var isDragging = Map.Instance is { FingerDown: true, SelectedElement: not null };
        time = isDragging ? -ComeBackAfter : (time + Time.DeltaTime) % (RestSeconds + SlideSeconds + LetGoSeconds);
        Pose();
    }

    private void Pose()
    {
        if (from is null || to is null)
        {
            return;
        }

        var pressed = Maths.Clamp01(time / RestSeconds);
        var slid = Maths.Clamp01((time - RestSeconds) / SlideSeconds);
        var lifted = Maths.Clamp01((time - RestSeconds - SlideSeconds) / LetGoSeconds);
        Node.Position = Vector3.Lerp(from.Position, to.Position, slid * slid * (3 - 2 * slid));
        Node.Scale = float.Lerp(1, PressedScale, pressed - lifted);
        picture.Alpha = Math.Min(Maths.Clamp01(3 * pressed), 1 - lifted * lifted);
    }
}
