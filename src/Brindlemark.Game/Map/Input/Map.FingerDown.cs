namespace Brindlemark.Game;

public sealed partial class Map
{
    private const int NoFinger = -1;

    private int _fingerIndex = NoFinger;
    private float _fingerTime;
    private bool _fingerOnCloud;
    private SelectOperation _selectOperation;

    /// <summary>The touch began on an element out of the fog, which is now the selected one.</summary>
    private bool _dragElement;

    private BubbleData? _heldBubble;
    private IFloatingObjects? _heldFloatingObjects;

    /// <summary>The fogged element on which the last touch began.</summary>
    private Element? _touchedInFog;

    /// <summary>The element whose picture was touched above a free cell while another was selected; a drag picks it up.</summary>
    private Element? _touchedAboveItsCell;

    /// <summary>Whether a finger is on the board; pop-ups wait meanwhile.</summary>
    public bool FingerDown => _fingerIndex != NoFinger;

    public int TapCount { get; private set; }

    public void HandleTapCount() => TapCount++;

    public void HandleTapCountHighest() => TapCount = 0;

    public void HandleFingerDown(Finger finger)
    {
        if (_dragElement || _heldBubble is not null)
        {
            return;
        }

        ClearGesture();
        _touchedInFog?.HideFogPointer();
        _touchedInFog = null;
        _fingerIndex = finger.Index;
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
        _heldFloatingObjects = Array.Find(managers, manager => manager.OnFingerDown(point));
        _heldBubble = _heldFloatingObjects is null ? BubbleData.GetBubbleData(point) : null;
        if (_heldFloatingObjects is null && _heldBubble is null)
        {
            return false;
        }

        _heldBubble?.OnFingerDown();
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
        else if (cell?.Element is not null)
        {
            TouchElement(cell);
        }
        else if (ElementDrawnAt(finger.WorldPosition) is { Cell: { } anchor } element)
        {
            // With a movable selection a click here still means "move there", so only a drag may take the element.
            if (SelectedElement?.CanMoveElement() == true && SelectedElement != element)
            {
                _touchedAboveItsCell = element;
            }
            else
            {
                TouchElement(anchor);
            }
        }
    }

    private void TouchCloud(int area)
    {
        _fingerOnCloud = true;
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
            _touchedInFog = cell.Element;
            return;
        }

        _dragElement = true;
        UnSelectElement();
        if (cell.Element?.CanMoveElement() == true)
        {
            DisableMapDrag();
        }

        SelectElement(cell.CellPos);
    }

    /// <summary>The front-most element whose picture reaches up over a point. People point at what they see, not at the ground under it.</summary>
    private Element? ElementDrawnAt(Vector3 point) =>
        BoardElements.LastOrDefault(element => element is { Cell.Cloud: null, Node.Active: true } && PictureBody.Covers(element.SpriteRenderer, point));

    private void ClearGesture()
    {
        _fingerIndex = NoFinger;
        _fingerTime = 0;
        _selectOperation = SelectOperation.Click;
        _fingerOnCloud = _dragElement = _elementLifted = IsDraggingElement = false;
        _heldBubble = null;
        _heldFloatingObjects = null;
        _touchedAboveItsCell = null;
    }

    private static Vector3 PointerPoint(Finger finger) => finger.WorldPosition with { Z = 0 };
}
