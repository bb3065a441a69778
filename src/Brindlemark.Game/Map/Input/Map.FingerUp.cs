namespace Brindlemark.Game;

public sealed partial class Map
{
    private const float LongPressSeconds = 0.5f;

    public bool IsLongPress() => fingerTime > LongPressSeconds * Time.Scale;

    public void HandleFingerUp(Finger finger)
    {
        if (finger.Index != fingerIndex)
        {
            return;
        }

        if (finger.Cancelled)
        {
            CancelGesture();
            return;
        }

        try
        {
            Release(finger);
        }
        finally
        {
            ClearGesture();
        }
    }

    /// <summary>Ends the gesture without a tap, a drop or a merge, for when the finger's release will never arrive.</summary>
    public void CancelGesture()
    {
        if (!FingerDown)
        {
            return;
        }

        if (DraggedElement is { } element)
        {
            Trail(element, null);
            element.DragLeaveOtherElement();
            element.DragExceedLimit(false);
            element.MoveToCellPos(null);
            UnSelectElement();
            element.ResetPosition(true);
        }

        if (heldBubble is { IsAlive: true } bubble)
        {
            bubble.ResetPos();
        }

        heldFloatingObjects?.LetGo();
        ClearGesture();
        EnableMapDrag();
    }

    private void Release(Finger finger)
    {
        // A quick flick can end between two updates; what counts is where the finger was lifted.
        var carried = DraggedElement;
        if (carried is not null)
        {
            CanCompound(carried, finger);
            Trail(carried, null);
        }

        fingerIndex = NoFinger;
        IsDraggingElement = false;
        EnableMapDrag();
        var pos = carried is not null ? dropCell : ScreenPositionToCellPosition(finger.ScreenPosition);
        if (heldFloatingObjects is { } floatingObjects)
        {
            floatingObjects.OnFingerUp();
        }
        else if (dragElement && SelectedElement is { } element)
        {
            element.DoFingerUp(FinalOperation(element), pos);
            if (selectOperation == SelectOperation.Drag)
            {
                EndDragOf(element);
            }
        }
        else if (heldBubble is { } bubble)
        {
            ReleaseBubble(bubble);
        }
        else if (selectOperation == SelectOperation.Click && !fingerOnCloud)
        {
            TapBesideSelection(pos);
            touchedInFog?.DoFingerUp(SelectOperation.Click, pos);
            if (GetCell(pos) is null)
            {
                CastleManager.TapAt(finger.WorldPosition);
            }
        }
    }

    /// <summary>
    /// What a drag leaves: an element that could not be carried was only where the pan began, and stays unselected; the bar
    /// that the press brought up goes again.
    /// </summary>
    private void EndDragOf(Element element)
    {
        if (!element.CanMoveElement() && SelectedElement == element)
        {
            UnSelectElement();
        }

        PutInfoBarBack();
    }

    private SelectOperation FinalOperation(Element element) => selectOperation switch
    {
        SelectOperation.Drag when !element.CanMoveElement() => SelectOperation.Press,
        SelectOperation.Click when IsLongPress() => SelectOperation.Press,
        _ => selectOperation,
    };

    private void ReleaseBubble(BubbleData bubble)
    {
        if (!bubble.IsAlive)
        {
            return;
        }

        if (selectOperation == SelectOperation.Drag)
        {
            bubble.ResetPos();
        }
        else
        {
            bubble.PutElements();
        }
    }

    /// <summary>A tap away from the selected element dismisses its panel, or else sends it to the tapped cell.</summary>
    private void TapBesideSelection(Vector2Int pos)
    {
        if (SelectedElement is not { } element)
        {
            return;
        }

        var moves = !ElementPanels.TryDismissOpenOne() && !HaveElement(pos) && touchedInFog is null && element.CanMoveElement();
        if (moves)
        {
            GameEntry.Sound.PlayUISound(UiSound.Move);
            element.MoveTo(pos);
        }

        UnSelectElement();
        if (moves)
        {
            element.SetSaleTipShow(false);
        }
    }
}
