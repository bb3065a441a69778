namespace Brindlemark.Game;

public sealed partial class Map
{
    /// <summary>Whether as many unfogged cells are free as a footprint covers, wherever they lie.</summary>
    public bool HasEnoughSpace(Vector2Int size) => UnlockEmptyCells.Count >= size.X * size.Y;

    /// <summary>Whether some free cell has a free row and a free column of the footprint's lengths: an L, not the whole block.</summary>
    public bool HasEnoughNearSpace(Vector2Int size)
    {
        var free = UnlockEmptyCells;
        return free.Keys.Any(corner =>
            CellShapes.Block(corner, new(size.X, 1)).All(free.ContainsKey)
            && CellShapes.Block(corner, new(1, size.Y)).All(free.ContainsKey));
    }

    /// <summary>Whether a footprint from this cell lies on the board and covers nothing fixed.</summary>
    public bool HasNearEnoughSpace(Vector2Int size, Cell cell) =>
        CellShapes.Block(cell.CellPos, size).All(pos => GetCell(pos) is { Element: null or { CanMove: true } });

    /// <summary>Whether a footprint from this position could push everything under it aside.</summary>
    public bool HasEmptyCellsOnPositionWithSize(Vector2Int curPos, Vector2Int size) =>
        HasEnoughSpace(size) && CellShapes.Block(curPos, size).All(pos => HaveCell(pos) && !IsLock(pos));

    /// <summary>Whether the ring search finds the element a cell; tells the player when it does not.</summary>
    public bool HasEnoughSpace4NearestPutOn(Element elem, Vector2Int cellPos, bool findSameCell = false) =>
        TellIfNoRoom(FindNearestEmptyCell(cellPos, 1, elem, findSameCell)) is not null;

    private static Cell? TellIfNoRoom(Cell? found)
    {
        if (found is null)
        {
            GameEntry.UtilityTools.OpenTipForm(TextId.BoardFull);
        }

        return found;
    }
}
