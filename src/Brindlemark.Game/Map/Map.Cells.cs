namespace Brindlemark.Game;

public sealed partial class Map
{
    private readonly OrderedDictionary<Vector2Int, Cell> cells = [];
    private readonly OrderedDictionary<Vector2Int, Cell> emptyCells = [];
    private readonly OrderedDictionary<Vector2Int, Cell> unlockEmptyCells = [];
    private readonly HashSet<TileInfo> lockTileInfo = [];
    private bool unlockEmptyCellsStale;

    /// <summary>Every cell in board order: descending y, then descending x.</summary>
    public IReadOnlyDictionary<Vector2Int, Cell> Cells => cells;

    /// <summary>The free cells of the opened areas, fogged or not.</summary>
    public IReadOnlyDictionary<Vector2Int, Cell> EmptyCells => emptyCells;

    /// <summary>The free cells that are not fogged.</summary>
    public IReadOnlyDictionary<Vector2Int, Cell> UnlockEmptyCells
    {
        get
        {
            if (unlockEmptyCellsStale)
            {
                RebuildUnlockEmptyCells();
            }

            return unlockEmptyCells;
        }
    }

    /// <summary>Whether <see cref="UnlockEmptyCells"/> holds a cell, without the cost of rebuilding it.</summary>
    public bool HasUnlockEmptyCell => emptyCells.Values.Any(cell => !cell.IsLock);

    public Cell? GetCell(Vector2Int pos) => cells.GetValueOrDefault(pos);

    public Cell? GetUnlockCell(Vector2Int pos) => GetCell(pos) is { IsLock: false } cell ? cell : null;

    public bool HaveCell(Vector2Int pos, bool checkLock = false) => GetCell(pos) is { } cell && !(checkLock && cell.IsLock);

    /// <summary>Whether an element stands at the position and no cloud hides it.</summary>
    public bool HaveElement(Vector2Int pos) => GetCell(pos) is { Cloud: null, Element: not null };

    public bool HaveCloud(Vector2Int pos) => GetCloud(pos) is not null;

    /// <summary>Whether the position holds an element that cannot move now.</summary>
    public bool IsLock(Vector2Int pos) => GetElement(pos) is { } element && !element.CanMoveElement();

    public Element? GetElement(Vector2Int pos) => GetCell(pos)?.Element;

    public Cloud? GetCloud(Vector2Int pos) => GetCell(pos)?.Cloud;

    public TileInfo? GetTileInfo(Vector2Int pos) => GetCell(pos)?.TileInfo;

    public bool HasEmptyCell() => cells.Values.Any(cell => cell.Element is null);

    public bool HasCanPutCell() => cells.Values.Any(cell => cell is { Element: null, Cloud: null });

    public void ResetEmptyCells(Vector2Int pos, Cell cell, bool add) =>
        unlockEmptyCellsStale |= add ? emptyCells.TryAdd(pos, cell) : emptyCells.Remove(pos);

    /// <summary>Puts a ground tile on the list that the fog is drawn from, or takes it off.</summary>
    public void ResetLockCellTileInfo(TileInfo? info, bool add)
    {
        if (info is not null)
        {
            _ = add ? AddLockCellTileInfo(info) : RemoveLockCellTileInfo(info);
        }
    }

    public bool AddLockCellTileInfo(TileInfo info) => lockTileInfo.Add(info);

    public bool RemoveLockCellTileInfo(TileInfo info) => lockTileInfo.Remove(info);

    /// <summary>Redraws the fog; call it after lifting any.</summary>
    public void RefreshLockMap() => MapTools.RefreshTileMap(mapLock, lockTileInfo);

    /// <summary>Shows or hides every cloud, for looking under them.</summary>
    public void CloudSetting(bool show)
    {
        foreach (var cell in cells.Values)
        {
            cell.Cloud?.Node.Active = show;
        }
    }

    internal void OnCellLockChanged(Cell cell)
    {
        ResetLockCellTileInfo(cell.GroundTileInfo, cell.IsLock);
        unlockEmptyCellsStale |= emptyCells.ContainsKey(cell.CellPos);
    }

    /// <summary>
    /// Compiles what a rebuilding of the free cells runs, generic code over the engine's types that the build cannot compile
    /// ahead: the first piece that lands on the board, often during the first zoom out, would wait for it.
    /// </summary>
    public static void WarmUp()
    {
        OrderedDictionary<Vector2Int, Cell> some = [], free = [];
        some.Add(default, null!);
        foreach (var (pos, cell) in some)
        {
            free.Add(pos, cell);
        }

        free.Clear();
        CellShapes.WarmUp();
    }

    private void RebuildUnlockEmptyCells()
    {
        unlockEmptyCellsStale = false;
        unlockEmptyCells.Clear();
        foreach (var (pos, cell) in emptyCells)
        {
            if (!cell.IsLock)
            {
                unlockEmptyCells.Add(pos, cell);
            }
        }
    }
}
