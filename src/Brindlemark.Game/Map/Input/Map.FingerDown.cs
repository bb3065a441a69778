namespace Brindlemark.Game;

public sealed partial class Map
{
    private const int NoFinger = -1;

    /// <summary>The elements found under the point by the search under way, each once.</summary>
    private readonly HashSet<Element> coveringElements = [];
    private PictureIndex? pictures;

    private int fingerIndex = NoFinger;
    private float fingerTime;
    private bool fingerOnCloud;
    private SelectOperation selectOperation;

    /// <summary>The touch began on an element out of the fog, which is now the selected one.</summary>
    private bool dragElement;

    private BubbleData? heldBubble;
    private IFloatingObjects? heldFloatingObjects;

    /// <summary>The fogged element on which the last touch began.</summary>
    private Element? touchedInFog;

    /// <summary>The element whose picture was touched above a free cell while another was selected; a drag picks it up.</summary>
    private Element? touchedAboveItsCell;

    /// <summary>Whether the information bar was up when the touch began, so that a drag can leave it as it found it.</summary>
    private bool infoBarWasUp;

    /// <summary>Whether a finger is on the board; pop-ups wait meanwhile.</summary>
    public bool FingerDown => fingerIndex != NoFinger;

    public int TapCount { get; private set; }

    public void HandleTapCount() => TapCount++;

    public void HandleTapCountHighest() => TapCount = 0;

    public void HandleFingerDown(Finger finger)
    {
        if (dragElement || heldBubble is not null)
        {
            return;
        }

        ClearGesture();
        touchedInFog?.HideFogPointer();
        touchedInFog = null;
        fingerIndex = finger.Index;
        infoBarWasUp = GameEntry.UI.IsOpenOrComing(UIFormId.ElementInfoForm);
        ElementPanels.CloseAll();
        if (!TryHoldLooseObject(PointerPoint(finger)))
        {
            TouchCell(finger);
        }
    }

    /// <summary>Offers the touch to the floating rewards and then to the bubbles, which all hover over the board.</summary>
    private bool TryHoldLooseObject(Vector3 point)
    {
        if (NewUserGuideManager.Instance.IsConstraintGuide)
        {
            return false;
        }

        IFloatingObjects[] managers = [FloatingObjectManager.Instance, DiamondAdFloatObjectManager.Instance, AdFloatObjectManager.Instance];
        heldFloatingObjects = Array.Find(managers, manager => manager.OnFingerDown(point));
        heldBubble = heldFloatingObjects is null ? BubbleData.GetBubbleData(point) : null;
        if (heldFloatingObjects is null && heldBubble is null)
        {
            return false;
        }

        heldBubble?.OnFingerDown();
        DisableMapDrag();
        return true;
    }

    private void TouchCell(Finger finger)
    {
        var cell = GetCell(ScreenPositionToCellPosition(finger.ScreenPosition));
        if (cell?.Cloud is not null)
        {
            TouchCloud(cell.Area);
        }
        else if (cell?.Element is { Node.Active: true })
        {
            // Pictures overlap: the crown of a birch hides the haystack behind it, and the pocket watch's face the toy behind
            // it. The player means what is drawn on top where the finger is, and the cell's own element where nothing is.
            TouchElement(ElementMeantAt(finger.WorldPosition)?.Cell ?? cell);
        }
        else if (ElementMeantAt(finger.WorldPosition) is { Cell: { } anchor } element)
        {
            // With a movable selection a click here still means "move there", so only a drag may take the element; but while a
            // lesson lets touches through its holes alone, what is seen in them is what is meant.
            if (SelectedElement?.CanMoveElement() == true && SelectedElement != element && !NewUserGuideManager.Instance.IsConstraintGuide)
            {
                touchedAboveItsCell = element;
            }
            else
            {
                TouchElement(anchor);
            }
        }
    }

    private void TouchCloud(int area)
    {
        fingerOnCloud = true;
        if (AreaLockManager.Instance.CanOpenByTap(area))
        {
            UnLockAreaWithArea(area);
            GameEntry.Sound.PlayUISound(UiSound.AreaOpen);
        }
    }

    private void TouchElement(Cell cell)
    {
        if (cell.IsLock)
        {
            touchedInFog = cell.Element;
            return;
        }

        dragElement = true;
        UnSelectElement();
        if (cell.Element?.CanMoveElement() == true)
        {
            DisableMapDrag();
        }

        SelectElement(cell.CellPos);
    }

    /// <summary>
    /// The element whose picture is drawn over all others at a world point: what the player sees there, not the ground under it.
    /// </summary>
    public Element? ElementDrawnAt(Vector3 point, Element? except = null) => ElementDrawnAt(point, except, _ => true);

    /// <summary>
    /// The element that a touch at a world point means: the one drawn on top there. While a lesson lets touches through its holes
    /// alone, only what stands in a hole counts, since the crown of a tall tree under the mask may reach into a hole and lie over
    /// what the lesson is about, where its hand points.
    /// </summary>
    private Element? ElementMeantAt(Vector3 point, Element? except = null) => NewUserGuideManager.Instance.IsConstraintGuide
        ? ElementDrawnAt(point, except, element => Input.HitTest(Screen.WorldToScreen(element.GetWorldPos() with { Z = 0 })) is null)
        : ElementDrawnAt(point, except);

    /// <summary>Where the board's pictures are, for finding what is under the finger without walking every cell.</summary>
    private PictureIndex Pictures => pictures ??= new PictureIndex(cells);

    /// <summary>Tells the picture index that a cell's element has changed.</summary>
    internal void CellElementChanged(Cell cell) => pictures?.ElementChanged(cell);

    /// <summary>
    /// The front-most element whose picture covers the point; of those drawn in the same place, the last on the board. A drag
    /// asks in every frame, so only the cells whose picture box holds the point are asked, and only the elements that cover the
    /// point are told apart.
    /// </summary>
    private Element? ElementDrawnAt(Vector3 point, Element? except, Func<Element, bool> counts) =>
        FrontAt(Pictures.CellsAt(point.XY()), point, except, counts);

    /// <summary>The same answer as <see cref="ElementDrawnAt(Vector3, Element?)"/>, from a walk over every cell.</summary>
    internal Element? ElementDrawnAtByWalk(Vector3 point, Element? except = null) => FrontAt(cells.Values, point, except, _ => true);

    private Element? FrontAt(IReadOnlyList<Cell> candidates, Vector3 point, Element? except, Func<Element, bool> counts)
    {
        Element? front = null;
        coveringElements.Clear();
        for (var i = 0; i < candidates.Count; i++)
        {
            if (candidates[i].Element is not { Cell.Cloud: null, Node.Active: true } element || element == except
                || !PictureBody.Covers(element.SpriteRenderer, point) || coveringElements.Contains(element) || !counts(element))
            {
                continue;
            }

            coveringElements.Add(element);
            if (front is null || Comparer<(SortingLayer, int)>.Default.Compare(element.DrawingPlace, front.DrawingPlace) >= 0)
            {
                front = element;
            }
        }

        return front;
    }

    private void ClearGesture()
    {
        fingerIndex = NoFinger;
        fingerTime = 0;
        selectOperation = SelectOperation.Click;
        fingerOnCloud = dragElement = elementLifted = IsDraggingElement = false;
        heldBubble = null;
        heldFloatingObjects = null;
        touchedAboveItsCell = null;
    }

    private static Vector3 PointerPoint(Finger finger) => finger.WorldPosition with { Z = 0 };
}
