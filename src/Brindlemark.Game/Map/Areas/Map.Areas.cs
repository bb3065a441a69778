namespace Brindlemark.Game;

public sealed partial class Map
{
    private const float CloudRowDelay = 0.1f;
    private const float CloudInterval = 0.16f;

    /// <summary>How long after it starts to dissolve a cloud counts as through.</summary>
    private const float CloudThroughSeconds = 1.1f;

    private readonly Dictionary<int, AreaLock> areaLocks = [];

    /// <summary>The sign of each area that has one.</summary>
    public IReadOnlyDictionary<int, AreaLock> AreaLocks => areaLocks;

    /// <summary>Whether the clouds of an area are dissolving.</summary>
    public bool PlayCloudAni { get; private set; }

    /// <summary>Opens an area. The record moves on and is saved at once; the animation only shows it.</summary>
    public void UnLockAreaWithArea(int area, bool isNeedRefreshNextLockArea = true)
    {
        var areas = AreaLockManager.Instance;
        if (areas.UpdateUnlockArea(area, needAni: true, init: false) is not { } rows)
        {
            return;
        }

        if (isNeedRefreshNextLockArea)
        {
            areas.RefreshNextLockedAreaData(area);
        }

        ShowAreaElements(area);
        foreach (var cell in rows.OrderByDescending(row => row.Key).SelectMany(row => row.Value))
        {
            cell.InitLockState(force: areas.IsActivityArea(area), needAni: true);
        }

        RefreshLockMap();
        DataAnalyticsStaticBaseClass.LogTrackingEvent(AnalyticsEvent.areaunlock, ("areaid", area), ("userlevel", User.level));
        StartUnlockCloudAni(rows, isNeedRefreshNextLockArea ? () => areas.RefreshNextLockedArea(area) : null);
        UserAllDataManager.Instance.SaveAsy();
    }

    /// <summary>Dissolves clouds row by row from the back to the front, and calls back when the last is through.</summary>
    public void StartUnlockCloudAni(Dictionary<int, List<Cell>> rows, Action? callback)
    {
        var cloudsLeft = rows.Values.Sum(row => row.Count);
        if (cloudsLeft == 0)
        {
            callback?.Invoke();
            return;
        }

        PlayCloudAni = true;
        GameEntry.UI.CloseUIForm(UIFormId.GuideForm);
        GameEntry.Event.Fire(this, new ShieldTaskEventArgs(canClick: false));
        var backToFront = rows.OrderByDescending(row => row.Key).Select(row => row.Value.ToArray());
        StartRoutine(DoUnlockCloudAni(0, [.. backToFront], OnCloudThrough));

        void OnCloudThrough()
        {
            if (--cloudsLeft == 0)
            {
                GameEntry.Event.Fire(this, new ShieldTaskEventArgs(canClick: true));
                PlayCloudAni = false;
                GameEntry.Event.Fire(this, new GetFunctionElementEventArgs());
                callback?.Invoke();
            }
        }
    }

    /// <summary>Brings up the sign of the area that has just become the current one.</summary>
    public void UpdateNextlockedArea(int nextLockedArea)
    {
        if (areaLocks.TryGetValue(nextLockedArea, out var sign))
        {
            sign.Node.Active = true;
            sign.RefreshLockState(doAni: true);
        }
    }

    /// <summary>Stands a new sign on a cell. The first sign of an area is the one that speaks for it.</summary>
    internal void PlaceSign(Cell cell, Vector3 position)
    {
        var sign = ElementGenerator.Instance.GenerateAreaLock();
        areaLocks.TryAdd(cell.Area, sign);
        cell.AreaLock = sign;
        sign.Cell = cell;
        sign.Node.Position = position;
        cell.InitFinished();
    }

    private IEnumerable<Wait> DoUnlockCloudAni(int num, List<Cell[]> rows, Action callback)
    {
        if (num > 0)
        {
            yield return Wait.Seconds(CloudRowDelay);
        }

        var row = rows[num];
        for (var i = 0; i < row.Length; i++)
        {
            row[i].OpenCloud(isAni: true, init: false);
            Delay(CloudThroughSeconds, callback);
            if (i == Math.Max(row.Length - 2, 0) && num + 1 < rows.Count)
            {
                StartRoutine(DoUnlockCloudAni(num + 1, rows, callback));
            }

            yield return Wait.Seconds(CloudInterval);
        }
    }
}
