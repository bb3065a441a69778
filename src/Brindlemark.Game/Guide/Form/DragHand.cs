namespace Brindlemark.Game;

/// <summary>
/// The hand that shows a drag again and again. It carries a faint copy of the element to move, so that the way of the drag
/// cannot be read backwards, and keeps out of the way while the player is dragging. A drag that brings no merge makes the
/// element to move nod as the hand comes back.
/// </summary>
public sealed class DragHand : Component
{
    private const float StartDelay = 0.1f;
    private const float RestSeconds = 0.4f;
    private const float SlideSeconds = 1;
    private const float LetGoSeconds = 0.45f;
    private const float ComeBackAfter = 0.3f;
    private const float PressedScale = 0.82f;
    private const float GhostAlpha = 0.85f;

    private Image picture = null!;
    private Image ghost = null!;
    private Node? from;
    private Node? to;
    private float time;
    private Element? source;
    private Element? dragged;
    private bool wasDragging;
    private bool isAfterMiss;

    public void Play(Node start, Node end, string sprite)
    {
        (from, to, time, isAfterMiss) = (start, end, -StartDelay, false);
        picture.Sprite = Kit.Sprite(sprite);
        picture.SetNativeSize();
        picture.Node.Pivot = GuideHand.Fingertip;
        Node.Active = true;
        CopySource();
        Pose();
    }

    public void Stop() => Node.Active = false;

    protected override void OnCreate()
    {
        ghost = new Node("Ghost", Node).Add(new Image { Mode = ImageMode.Fit, RaycastTarget = false });
        picture = Kit.Picture(Node, "Sprite", GuideHand.Picture);
    }

    protected override void LateUpdate()
    {
        var map = Map.Existing;
        var isDragging = map is { FingerDown: true, SelectedElement: not null };
        if (isDragging)
        {
            dragged = map!.SelectedElement;
        }
        else if (wasDragging)
        {
            // The drop has just been handled: a merge that it brought is already under way.
            isAfterMiss = dragged is null || !MergeLogic.Of(dragged.GetType()).IsOnMerge;
            dragged = null;
        }

        wasDragging = isDragging;
        var wasWaiting = time < 0;
        time = isDragging ? -ComeBackAfter : (time + Time.DeltaTime) % (RestSeconds + SlideSeconds + LetGoSeconds);
        if (wasWaiting && time >= 0 && isAfterMiss)
        {
            isAfterMiss = false;
            source?.PlayClip(ElementClips.Touch);
        }

        Pose();
    }

    /// <summary>Finds the element where the drag begins, whose picture the hand carries.</summary>
    private void CopySource()
    {
        var start = Screen.FormToScreen(Screen.FormPositionOf(from!));
        source = Map.Existing?.GetElement(Map.ScreenPositionToCellPosition(start));
        ghost.Sprite = source?.SpriteRenderer.Sprite;
    }

    /// <summary>The copy stands where the board shows the element, as large, moved as far as the hand has moved.</summary>
    private void PlaceGhost()
    {
        ghost.Node.Active = source is { IsAlive: true, Node.ActiveInHierarchy: true } && ghost.Sprite is not null;
        if (!ghost.Node.Active)
        {
            return;
        }

        var shown = source!.SpriteRenderer;
        var bounds = shown.Bounds;
        var (min, max) = (Screen.WorldToForm(bounds.Min.WithZ(0)), Screen.WorldToForm(bounds.Max.WithZ(0)));
        var scale = Node.Scale;
        ghost.Node.Sized(MathF.Abs(max.X - min.X) / scale, MathF.Abs(max.Y - min.Y) / scale);
        ghost.Node.LocalScale = new Vector3(shown.FlipX ? -1 : 1, shown.FlipY ? -1 : 1, 1);
        ghost.Node.Position = (((min + max) / 2).WithZ() + Node.Position - from!.Position) with { Z = Node.Position.Z };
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

        // The copy lifts off the element only as the slide begins, and lands with the hand.
        ghost.Alpha = GhostAlpha * Math.Min(Maths.Clamp01(slid * 4), 1 - lifted);
        PlaceGhost();
    }
}
