namespace Brindlemark.Game;

/// <summary>
/// The rules by which areas open. The normal track follows level, wonder points and story; the activity track follows the order score.
/// </summary>
public sealed partial class AreaLockManager : MonoSingleton<AreaLockManager>
{
    /// <summary>The cells of the areas that are still locked.</summary>
    private readonly OrderedDictionary<int, List<Cell>> lockedCells = [];

    private readonly Dictionary<AreaUnlockType, List<int>> unlockArea = [];

    /// <summary>The opened areas; activity areas are filed under their own type, all others under none.</summary>
    public IReadOnlyDictionary<AreaUnlockType, List<int>> UnlockArea => unlockArea;

    /// <summary>False while a sign plays the payment of its wonder points; clouds take no tap meanwhile.</summary>
    public bool IsShowPointUnlockAniOver { get; set; } = true;

    private static BmUserData User => GameEntry.User;

    /// <summary>Starts listening for checks; a second call changes nothing.</summary>
    public void OnInit() => GameEntry.Event.Subscribe<UnlockAreaEventArgs>(OnNotifyCheckAreaLock);

    /// <summary>Takes the cells of a newly built board and files the areas that the player has opened.</summary>
    public void InitAreas(IEnumerable<Cell> boardCells)
    {
        lockedCells.Clear();
        unlockArea.Clear();
        IsShowPointUnlockAniOver = true;
        foreach (var group in boardCells.GroupBy(cell => cell.Area))
        {
            lockedCells[group.Key] = [.. group];
            AreaManager.Instance.AddArea(new Area(group.Key, Tables.Area.Find(group.Key), lockedCells[group.Key]));
        }

        // Past the last area that the island or the table knows, a record's count opens nothing more: a count without end
        // must not keep the load from ending.
        var lastArea = Math.Max(lockedCells.Keys.DefaultIfEmpty(0).Max(), Tables.Area.Select(row => row.Id).DefaultIfEmpty(0).Max());
        for (var id = 1; id < User.unlockedArea && id <= lastArea; id++)
        {
            AddUnlockArea(id);
        }

        InitOrderArea();
    }

    /// <summary>Shows the current signs of a newly built board and takes the clouds off its open areas.</summary>
    public void InitAreaLocks()
    {
        CreateActivityLocks();
        foreach (var row in lockedCells.Keys.Select(Tables.Area.Find).OfType<DRArea>())
        {
            var current = GetCurUnLockedOrder(GetAreaType(row.Id));
            if (row.Type == (int)AreaUnlockType.OpenFromStart || row.UnlockOrder < current || row.UnlockOrder == 1)
            {
                AddUnlockArea(row.Id);
            }
            else if (Map.Instance.AreaLocks.TryGetValue(row.Id, out var sign))
            {
                ShowSign(sign, row.UnlockOrder == current);
            }
        }

        foreach (var area in unlockArea.Values.SelectMany(ids => ids).ToList())
        {
            UpdateUnlockArea(area, needAni: false, init: true);
        }
    }

    public void AddUnlockArea(int area)
    {
        var type = GetAreaType(area);
        unlockArea.TryAdd(type, []);
        if (!unlockArea[type].Contains(area))
        {
            unlockArea[type].Add(area);
        }
    }

    public bool IsAreaUnlock(int areaId) => unlockArea.TryGetValue(GetAreaType(areaId), out var ids) && ids.Contains(areaId);

    public bool IsAreaUnlockedWithAreaId(int areaId) => IsAreaUnlock(areaId);

    public int GetUnlockAreaCount(AreaUnlockType type) => unlockArea.GetValueOrDefault(type)?.Count ?? 0;

    /// <summary>The sign of a locked area.</summary>
    public AreaLock? GetAreaLockById(int areaId) =>
        lockedCells.GetValueOrDefault(areaId)?.Find(cell => cell.AreaLock is not null)?.AreaLock;

    /// <summary>
    /// The bookkeeping of opening an area. With <paramref name="needAni"/> the clouds stay, and their cells come back by row (y), each
    /// row in ascending x. An area that is not locked gives null.
    /// </summary>
    public Dictionary<int, List<Cell>>? UpdateUnlockArea(int area, bool needAni, bool init)
    {
        if (!lockedCells.Remove(area, out var cells))
        {
            return null;
        }

        AddUnlockArea(area);
        foreach (var cell in cells)
        {
            if (!needAni)
            {
                cell.OpenCloud(isAni: false, init);
            }

            cell.AreaLock?.Delete();
            Wake(cell.Element);
            if (needAni)
            {
                cell.SetLockState(isLock: !IsActivityArea(area), needAni: true);
            }
        }

        return cells.Where(cell => cell.Cloud is not null)
            .Reverse()
            .GroupBy(cell => cell.CellPos.Y)
            .ToDictionary(row => row.Key, row => row.ToList());
    }

    public override void Init() => OnInit();

    private static void ShowSign(AreaLock sign, bool isCurrent)
    {
        sign.Node.Active = isCurrent;
        if (isCurrent)
        {
            sign.RefreshLockState(doAni: false);
        }
    }

    private static void Wake(Element? element)
    {
        element?.ReSetCurrentLayer();
        element?.StartProduce();
        element?.ShowEffect();
    }
}
