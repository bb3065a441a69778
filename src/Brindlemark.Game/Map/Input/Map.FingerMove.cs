namespace Brindlemark.Game;

public sealed partial class Map
{
    /// <summary>World units a second at which the view scrolls while something is held near its edge.</summary>
    private const float EdgeScrollSpeed = 10;

    /// <summary>The share of the screen, on each side, in which it does.</summary>
    private const float EdgeScrollMargin = 0.1f;

    /// <summary>How long an element that fits nowhere takes to catch up with the finger.</summary>
    private const float TrailSeconds = 0.2f;

    private bool elementLifted;

    /// <summary>The cell that the last drag-over test took for the carried element's drop.</summary>
    private Vector2Int dropCell;
    private Tween? trail;
    private Vector3 trailTarget;

    /// <summary>Whether the finger has begun to drag, whatever it holds.</summary>
    public bool IsDraggingElement { get; private set; }

    /// <summary>The element that the finger has picked up, if it has.</summary>
    public Element? DraggedElement =>
        dragElement && IsDraggingElement && SelectedElement?.CanMoveElement() == true ? SelectedElement : null;

    public void HandleDrag()
    {
        if (!FingerDown)
        {
            return;
        }

        IsDraggingElement = true;
        selectOperation = SelectOperation.Drag;
        if (touchedAboveItsCell is { Cell: { } anchor } element && element.CanMoveElement())
        {
            TouchElement(anchor);
        }

        PutInfoBarBack();
    }

    /// <summary>
    /// A drag is no tap, so the information bar that the press brought up goes again; one that was up before stays.
    /// </summary>
    private void PutInfoBarBack()
    {
        if (!infoBarWasUp)
        {
            GameEntry.UI.CloseUIForm(UIFormId.ElementInfoForm);
        }
    }

    public void HandleFingerUpdate(Finger finger)
    {
        if (finger.Index != fingerIndex)
        {
            return;
        }

        fingerTime += Time.DeltaTime;
        if (!IsDraggingElement)
        {
            return;
        }

        if (DraggedElement is { } element)
        {
            CanCompound(element, finger);
            ScrollAtEdges(finger.ScreenPosition);
        }
        else if (heldBubble is { IsAlive: true } bubble)
        {
            bubble.Node.Position = PointerPoint(finger);
            ScrollAtEdges(finger.ScreenPosition);
        }
        else
        {
            heldFloatingObjects?.OnFingerUpdate(PointerPoint(finger));
        }
    }

    /// <summary>Previews a drop on the cell under the finger and lets the element test what stands there for a merge.</summary>
    private void CanCompound(Element dragged, Finger finger)
    {
        if (!elementLifted)
        {
            elementLifted = true;
            dragged.SetSelectLayer();
        }

        var pos = dropCell = DropCellAt(dragged, finger.ScreenPosition);
        var fits = dragged.CanDropAt(pos);
        dragged.DragExceedLimit(!fits);
        Trail(dragged, fits ? null : PointerPoint(finger));
        dragged.MoveToCellPos(fits ? GetCell(pos) : null);
        if (GetCell(pos) is { Cloud: null, Element: { } other } && (other != dragged || dragged is ElementProps { IsMaxLevelGem: true }))
        {
            dragged.DragUpOtherElement(other);
        }
        else
        {
            dragged.DragLeaveOtherElement();
        }
    }

    /// <summary>
    /// Where a carried element would go: onto what is seen under the finger, as a press takes it, so that the crown of a tall
    /// tree counts as the tree, though in a lesson only one that stands in a hole; where no picture is seen, or only one in the
    /// fog, onto the cell under the finger.
    /// </summary>
    public Vector2Int DropCellAt(Element dragged, Vector2 screenPoint) =>
        ElementMeantAt(Screen.ScreenToWorld(screenPoint) with { Z = 0 }, except: dragged) is { Cell: { IsLock: false } anchor }
            ? anchor.CellPos
            : ScreenPositionToCellPosition(screenPoint);

    /// <summary>Makes the element follow a point, or stop following.</summary>
    private void Trail(Element dragged, Vector3? point)
    {
        if (point == trailTarget && trail is not null)
        {
            return;
        }

        trail?.Kill();
        trail = null;
        if (point is { } target)
        {
            trailTarget = target;
            trail = dragged.Node.MoveTo(target, TrailSeconds);
        }
    }

    private static void ScrollAtEdges(Vector2 screenPosition)
    {
        var direction = new Vector3(EdgeDirection(screenPosition.X / Screen.Width), EdgeDirection(screenPosition.Y / Screen.Height), 0);
        if (direction != Vector3.Zero && !NewUserGuideManager.Instance.IsConstraintGuide)
        {
            BoardCamera.Main.Node.Position += direction * EdgeScrollSpeed * Time.DeltaTime;
            GlobalFunction.SetChildCameraPosition();
        }
    }

    private static int EdgeDirection(float share) => share switch
    {
        < EdgeScrollMargin => -1,
        > 1 - EdgeScrollMargin => 1,
        _ => 0,
    };
}
