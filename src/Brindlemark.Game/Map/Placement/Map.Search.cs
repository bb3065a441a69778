namespace Brindlemark.Game;

public sealed partial class Map
{
    /// <summary>Within this many rings a search keeps looking for a cell beside an equal element, and crosses open water.</summary>
    private const int PreferredRings = 8;

    private const float FarthestSquaredDistance = 1_000_000;

    /// <summary>Searches ring by ring around a centre for a free cell on which the element fits.</summary>
    /// <param name="center">Where the search starts.</param>
    /// <param name="round">The first ring.</param>
    /// <param name="element">The element that needs a place.</param>
    /// <param name="findSameCell">Prefer a cell beside an equal element, even a farther one.</param>
    /// <param name="putNearPos">Try the four cells straight out from the centre, in a fixed order, before any random one.</param>
    public Cell? FindNearestEmptyCell(Vector2Int center, int round, Element element, bool findSameCell = false, bool putNearPos = false)
    {
        Vector2Int[] first = putNearPos
            ? [center, GetUpCell(center, round), GetDownCell(center, round), GetLeftCell(center, round), GetRightCell(center, round)]
            : [center];
        return FittingCells(first, element).Find(cell => !findSameCell || NearIsSameElement(element, cell))
            ?? SearchRings(center, round, element, findSameCell);
    }

    /// <summary>The free, unfogged cell nearest to a world point on which the element fits.</summary>
    public Cell? FindNearestDistanceEmptyCell(Vector3 center, Element element) =>
        UnlockEmptyCells.Values
            .Where(cell => Vector3.DistanceSquared(cell.WorldPos, center) < FarthestSquaredDistance && CanPutDown(element, cell))
            .MinBy(cell => Vector3.DistanceSquared(cell.WorldPos, center));

    /// <summary>Whether the element's whole footprint is free from this cell. Fog does not matter.</summary>
    public bool CanPutDown(Element element, Cell cell) =>
        CellShapes.Block(cell.CellPos, element.GetSize()).All(pos => GetCell(pos) is { Element: null, Cloud: null });

    /// <summary>Whether the cell's first occupied neighbour is of the element's sort.</summary>
    public bool NearIsSameElement(Element element, Cell? cell) =>
        cell is not null
        && GetEdgeNeighbours(cell.CellPos).FirstOrDefault(near => HaveElement(near.CellPos))?.Element is { } neighbour
        && element.CompareSameItem(neighbour);

    /// <summary>The first free cell of the eight around a position.</summary>
    public Cell? GetAroundEmptyCell(Vector2Int cellPosition) => FirstFreeCell(CellShapes.Around(cellPosition));

    /// <summary>The first free cell of the square that reaches <paramref name="round"/> cells out; nearer ones are not preferred.</summary>
    public Cell? GetAroundEmptyCell(Vector2Int cellPosition, int round) => FirstFreeAround(cellPosition, CellShapes.QuadrantOffsets(round));

    public Cell? GetElementAroundEmptyCell(Element element) =>
        FirstFreeCell(element.Cells.SelectMany(cell => CellShapes.Around(cell.CellPos)));

    /// <summary>Asked by every automatic producer twice a second, so it allocates nothing.</summary>
    public Cell? GetElementAroundEmptyCell(Element element, int round)
    {
        var (cells, offsets) = (element.Cells, CellShapes.QuadrantOffsets(round));
        for (var i = 0; i < cells.Count; i++)
        {
            if (FirstFreeAround(cells[i].CellPos, offsets) is { } free)
            {
                return free;
            }
        }

        return null;
    }

    /// <summary>The position of any free cell; the board must have one.</summary>
    public Vector2Int GetRandomEmptyCell() => emptyCells.GetAt(Rng.Range(0, emptyCells.Count)).Key;

    private Cell? SearchRings(Vector2Int center, int firstRing, Element element, bool findSameCell)
    {
        Cell? nearCell = null;
        for (var ring = firstRing; ring <= PreferredRings; ring++)
        {
            var candidates = FittingCells(CellShapes.Ring(center, ring), element);
            var preferred = findSameCell ? candidates.FindAll(cell => NearIsSameElement(element, cell)) : candidates;
            if (preferred.Count > 0)
            {
                return PickAny(preferred);
            }

            nearCell ??= PickAny(candidates);
        }

        return nearCell ?? SearchOuterRings(center, Math.Max(firstRing, PreferredRings + 1), element);
    }

    private Cell? SearchOuterRings(Vector2Int center, int firstRing, Element element)
    {
        for (var ring = firstRing; CellShapes.Ring(center, ring).Any(pos => HaveCell(pos, checkLock: true)); ring++)
        {
            if (PickAny(FittingCells(CellShapes.Ring(center, ring), element)) is { } cell)
            {
                return cell;
            }
        }

        return null;
    }

    private List<Cell> FittingCells(IEnumerable<Vector2Int> positions, Element element) =>
        [.. positions.Select(GetUnlockCell).OfType<Cell>().Where(cell => CanPutDown(element, cell))];

    private Cell? FirstFreeAround(Vector2Int center, Vector2Int[] offsets)
    {
        var free = UnlockEmptyCells;
        foreach (var offset in offsets)
        {
            if (free.GetValueOrDefault(center + offset) is { } cell)
            {
                return cell;
            }
        }

        return null;
    }

    private Cell? FirstFreeCell(IEnumerable<Vector2Int> positions) =>
        positions.Select(UnlockEmptyCells.GetValueOrDefault).FirstOrDefault(cell => cell is not null);

    private static Cell? PickAny(List<Cell> candidates) => candidates.Count == 0 ? null : candidates[Rng.Range(0, candidates.Count)];
}
