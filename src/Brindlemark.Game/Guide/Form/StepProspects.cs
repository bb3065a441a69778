namespace Brindlemark.Game;

/// <summary>Tells when what a step points at is gone, as after a quit between a deed and the step's end.</summary>
internal static class StepProspects
{
    public static bool IsHopeless(DRGuideStep step, GuideHoles holes)
    {
        if (holes.IsWidgetMissing)
        {
            return true;
        }

        if (step.FinishType == StepFinish.AreaOpened)
        {
            return AreaLockManager.Instance.IsAreaUnlock(CellText.Int(step.FinishParameter));
        }

        if (holes is not { Shape: { } shape, Target: { } target })
        {
            return step.FinishType == StepFinish.PropTapped && !IsOnBoard(step.FinishParameter);
        }

        return ElementUnder(target) is not { } element
            || (shape.Tool is not null && !IsInReach(holes.DragStart))
            || (step.FinishType == StepFinish.Merged && !AllHold(holes.Spots, element.ElementId));
    }

    /// <summary>Whether a prop of the "kind_id" that a step asks for is there to be tapped.</summary>
    private static bool IsOnBoard(string key) =>
        Map.Instance.BoardElements.Any(element => element.Cell is { IsLock: false } && $"{(int)element.ElementType}_{element.ElementId}" == key);

    /// <summary>
    /// Whether a press on a spot reaches the board: it lies in the window, and no part of the screen that stays through a guide
    /// lies over it, as the task list may over a tool far from what it is to be dragged onto.
    /// </summary>
    private static bool IsInReach(Node? spot) =>
        spot is not null && Rect.Around(Vector2.Zero, Screen.FormSize).Contains(spot.Position.XY()) && !IsUnderAStayingForm(spot);

    private static bool IsUnderAStayingForm(Node spot) =>
        Input.HitTest(Screen.BoundsOf(spot).Center)?.GetInParent<UGuiForm>() is { Id: not UIFormId.GuideForm and var id }
        && GuiderForm.KeptOpen.Contains(id);

    private static bool AllHold(IReadOnlyList<Node> spots, int elementId)
    {
        for (var i = 0; i < spots.Count; i++)
        {
            if (ElementUnder(spots[i])?.ElementId != elementId)
            {
                return false;
            }
        }

        return true;
    }

    private static Element? ElementUnder(Node spot) =>
        Map.Instance.GetUnlockCell(Map.WorldPosToCellPos(Screen.FormToWorld(spot.Position.XY())))?.Element;
}
