namespace Brindlemark.Game;

public sealed partial class Map
{
    /// <summary>While set, the new-task pop-up waits for an element that is on its way to the board.</summary>
    public bool PlayElementAni { get; set; }

    /// <summary>
    /// Puts an element on the nearest free cell around a centre. Without room it tells the player and leaves the element alone.
    /// </summary>
    public bool PutElementOnMap(Element elem, Vector2Int cellPos, bool findSameCell = false, bool needAni = true, bool putNearPos = false)
    {
        if (FindPlace(elem, cellPos, findSameCell, putNearPos) is not { } cell)
        {
            return false;
        }

        if (elem.NeedResetPosWhenMoveAni)
        {
            elem.Node.Position = StandPoint(cellPos);
        }

        elem.NeedResetPosWhenMoveAni = true;
        return Settle(elem, cell, () => elem.ResetPosition(needAni));
    }

    /// <summary>Places a list from first to last and stops at the first element that finds no cell.</summary>
    public bool PutElementsOnMap(IReadOnlyList<Element> elemList, Vector2Int cellPos, bool findSameCell = false, bool needAni = true) =>
        elemList.All(elem => PutElementOnMap(elem, cellPos, findSameCell, needAni));

    /// <summary>
    /// Places a list from last to first; <paramref name="failCallback"/> gets each element without a cell and may remove it.
    /// </summary>
    public void PutSomeElementsOnMap<T>(
        IReadOnlyList<T> elemList,
        Vector2Int cellPos,
        bool findSameCell = false,
        bool needAni = true,
        Action<T>? failCallback = null,
        bool putNearPos = false)
        where T : Element
    {
        for (var i = elemList.Count - 1; i >= 0; i--)
        {
            if (!PutElementOnMap(elemList[i], cellPos, findSameCell, needAni, putNearPos))
            {
                failCallback?.Invoke(elemList[i]);
            }
        }
    }

    /// <summary>Like <see cref="PutElementOnMap"/>, but the element is thrown from <paramref name="startPos"/>.</summary>
    public bool ParabolaPutElementOnMap(Element elem, Vector2Int cellPos, bool findSameCell, Vector3 startPos)
    {
        if (FindPlace(elem, cellPos, findSameCell, putNearPos: false) is not { } cell)
        {
            return false;
        }

        elem.Node.Position = StandPoint(cellPos);
        return Settle(elem, cell, () => elem.ResetPositionParabola(startPos));
    }

    /// <summary>Sends an element from one cell to a given other one, without a search.</summary>
    public bool PutElement2CellPos(Element elem, Vector2Int fromCellPos, Vector2Int toCellPos)
    {
        if (GetCell(toCellPos) is not { } cell)
        {
            return false;
        }

        elem.Node.Position = StandPoint(fromCellPos);
        return Settle(elem, cell, () => elem.ResetPosition(true));
    }

    /// <summary>Delivers the content of a floating object from a world point to a given cell.</summary>
    public bool PutElement2CellPos(Element elem, Vector3 fromPos, Vector2Int toCellPos)
    {
        if (GetCell(toCellPos) is not { } cell)
        {
            return false;
        }

        elem.Node.Position = fromPos;
        PlayElementAni = false;
        return Settle(elem, cell, () => elem.ResetPositionFloatingObject(elem.ReSetCurrentLayer));
    }

    public bool PutElementOnCell(Element elem, Cell? cell) => cell is not null && Settle(elem, cell, () => elem.ResetPosition(false));

    private Cell? FindPlace(Element elem, Vector2Int center, bool findSameCell, bool putNearPos) =>
        TellIfNoRoom(
            FindNearestEmptyCell(center, 1, elem, findSameCell, putNearPos) ?? FindNearestDistanceEmptyCell(WorldPosOf(center), elem));

    /// <summary>
    /// Binds cell and element and starts the arrival. An element that the cell refuses is a bubble now, which is delivery too.
    /// </summary>
    private static bool Settle(Element elem, Cell cell, Action arrive)
    {
        cell.Element = elem;
        if (cell.Element == elem)
        {
            elem.Cell = cell;
            arrive();
            elem.ReSetCurrentLayer();
        }

        return true;
    }

    private Vector3 WorldPosOf(Vector2Int pos) => GetCell(pos)?.WorldPos ?? BoardGrid.CellToWorld(pos);

    private Vector3 StandPoint(Vector2Int pos) =>
        GetCell(pos) is { } cell ? cell.WorldPos + new Vector3(0, BoardGrid.StandHeight, 0) : BoardGrid.CellToWorld(pos);
}
