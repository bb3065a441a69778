namespace Brindlemark.Game;

/// <summary>Rebuilds the board from the saved records, and then makes the live cells' records the saved board.</summary>
public sealed partial class UserSaveMapData : Singleton<UserSaveMapData>
{
    private const int CoinCompensationRow = 1;

    private bool owesCoinCompensation;

    public MapSaveData MapSaveData => GameEntry.User.mapData;

    /// <summary>How many retired diamond props the restore has dropped; the version letter pays for them.</summary>
    public int DeleteLevelDiamond { get; set; }

    public static void Release() => SingleRefDestroy();

    /// <summary>Restores every saved record onto the board's cells; false for a new player, who has none.</summary>
    public bool RecoverMap()
    {
        owesCoinCompensation = false;
        foreach (var record in MapSaveData.mapdatas)
        {
            Log.Guard(record, CreateElement);
        }

        if (owesCoinCompensation)
        {
            PayCoins(Tables.Version008[CoinCompensationRow].CoinRatio);
        }

        return MapSaveData.mapdatas.Count > 0;
    }

    /// <summary>From here on, saving the player record saves the board as it is.</summary>
    public void InitUserSaveMapData()
    {
        ResetNewCellLockState();
        MapSaveData.mapdatas.Clear();
        MapSaveData.mapdatas.AddRange(Map.Instance.Cells.Values.Select(cell => cell.UserMapData));
    }

    /// <summary>Fogs the open cells that the last save did not know, and lets the fog lift again from open ground.</summary>
    private void ResetNewCellLockState()
    {
        var saved = MapSaveData.mapdatas.Select(record => record.gridPosition).ToHashSet();
        var added = Map.Instance.Cells.Values
            .Where(cell => cell is { Area: not Map.StartArea, Cloud: null } && !saved.Contains(cell.CellPos))
            .ToList();
        added.ForEach(cell => cell.SetLockState(isLock: true, needAni: false));
        added.ForEach(cell => cell.InitLockState(force: false, needAni: false));
    }

    private void CreateElement(MapCellSaveData data)
    {
        var map = Map.Instance;
        var cell = map.GetCell(data.gridPosition);
        var element = data is { isMainPoint: true, CellElementData: { } record } ? MakeElement(record, data.isCloud) : null;
        if (element is not null && !CellShapes.Block(data.gridPosition, element.GetSize()).All(pos => map.HaveCell(pos)))
        {
            // Its place has left the layout.
            BubbleManager.Instance.ShowBubbleInScreenCenter(element);
            element.Node.Destroy();
            element = null;
        }

        if (cell is null)
        {
            return;
        }

        cell.InitFinished();
        if (element is not null && MapAdapter.Instance.Admit(element))
        {
            cell.Element = element;
            element.Cell = cell;
            cell.SetLockState(data.isLock, needAni: false);
            element.Restore(data.CellElementData!);
        }
        else if (cell.Element is null && (data.CellElementData is null || data.isMainPoint))
        {
            cell.SetLockState(data.isLock, needAni: false);
        }
    }

    private static void PayCoins(int coins) => GameEntry.User.AddCoin(coins, needRefresh: false);
}
