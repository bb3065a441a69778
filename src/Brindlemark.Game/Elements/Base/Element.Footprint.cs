namespace Brindlemark.Game;

public abstract partial class Element
{
    private readonly List<Cell> cells = [];
    private Cell? cell;

    /// <summary>
    /// The anchor: the covered cell with the lowest x and y. Setting it claims the footprint and pushes aside what is in the way.
    /// </summary>
    public Cell? Cell
    {
        get => cell;
        set
        {
            cell = value;
            NameInRecord();
            ResetCells();
            RefreshLockState(needAni: true);
        }
    }

    /// <summary>The covered cells, anchor first.</summary>
    public IReadOnlyList<Cell> Cells => cells;

    public int Width { get; private set; } = 1;

    public int Height { get; private set; } = 1;

    /// <summary>False for an element that is fixed to the ground.</summary>
    public bool CanMove { get; set; } = true;

    /// <summary>
    /// Whether the next placement starts the flight at its centre; an element that is pushed aside flies from where it stands.
    /// </summary>
    public bool NeedResetPosWhenMoveAni { get; set; } = true;

    public Vector2Int GetSize() => new(Width, Height);

    public void SetSize(int width, int height) => (Width, Height) = (width, height);

    public virtual void SetWidthAndHeight() => SetSize(Row.Footprint.Width, Row.Footprint.Height);

    public virtual bool CanMoveElement() => CanMove && !IsLock;

    public Cell? GetLeftCell() => cell is null ? null : Map.Instance.GetCell(Map.GetLeftCell(cell.CellPos));

    public Cell? GetRightCell() => cell is null ? null : Map.Instance.GetCell(Map.GetRightCell(cell.CellPos));

    public Cell? GetUpCell() => cell is null ? null : Map.Instance.GetCell(Map.GetUpCell(cell.CellPos));

    public Cell? GetDownCell() => cell is null ? null : Map.Instance.GetCell(Map.GetDownCell(cell.CellPos));

    /// <summary>The point where the element stands on its cells; without any, where it is now.</summary>
    public Vector3 GetWorldPos() => cell is null ? Node.Position : StandPointOn(cell);

    /// <summary>Whether the footprint fits at an anchor position once everything movable has made way.</summary>
    public bool HasPositions4PutOn(Vector2Int anchor) =>
        FootprintAt(anchor).All(covered =>
            covered is not null && (covered.Element is not { } other || other == this || other.CanMoveElement()));

    /// <summary>Frees the covered cells. The element remembers them, so <see cref="Show"/> can take them again.</summary>
    public void LeaveCells()
    {
        foreach (var covered in cells)
        {
            if (covered.Element == this)
            {
                covered.IsMainPoint = false;
                covered.Element = null;
            }
        }
    }

    private IEnumerable<Cell?> FootprintAt(Vector2Int anchor) => CellShapes.Block(anchor, GetSize()).Select(Map.Instance.GetCell);

    private Vector3 StandPointOn(Cell anchor)
    {
        var toFarCorner = BoardGrid.CellToWorld(GetSize() - Vector2Int.One);
        return anchor.GetCellPos() + toFarCorner / 2;
    }

    // A hidden element starts late, and a save before that must not find a blank record on its cells.
    private void NameInRecord()
    {
        if (!HasStarted)
        {
            CellElementData.isElement = true;
            CellElementData.elementType = ElementType.ToString();
            CellElementData.elementId = ElementId;
            CellElementData.elementState = StoreElementState;
        }
    }

    private void ResetCells()
    {
        LeaveCells();
        cells.Clear();
        if (cell is not { } anchor)
        {
            return;
        }

        var pushed = new List<Element>();
        foreach (var covered in FootprintAt(anchor.CellPos).OfType<Cell>())
        {
            if (covered.Element is { } other && other != this)
            {
                other.MakeWay();
                pushed.Add(other);
            }

            cells.Add(covered);
            covered.IsMainPoint = covered == anchor;
            covered.Element = this;
        }

        Map.Instance.PutSomeElementsOnMap(pushed, anchor.CellPos, failCallback: other => other.ChangeBubble());
        ReSetCurrentLayer();
    }

    private void MakeWay()
    {
        NeedResetPosWhenMoveAni = false;
        LeaveCells();
        cells.Clear();
    }
}
