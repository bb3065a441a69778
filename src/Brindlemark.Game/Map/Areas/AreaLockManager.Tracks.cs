namespace Brindlemark.Game;

public sealed partial class AreaLockManager
{
    private const string ActivityKey = nameof(AreaUnlockType.Activity);
    private const int ActivityTrackNotStarted = -1000;
    private const float ActivitySignHeight = 1.5f;

    private static int NextActivityArea
    {
        get => User.activityArea.GetValueOrDefault(ActivityKey, ActivityTrackNotStarted);
        set => User.activityArea[ActivityKey] = value;
    }

    private static IEnumerable<int> ActivityAreas =>
        Tables.Area.Rows.Where(row => row.Type == (int)AreaUnlockType.Activity).Select(row => row.Id);

    public bool IsActivityArea(int areaId) => Tables.Area.Find(areaId)?.Type == (int)AreaUnlockType.Activity;

    /// <summary>The area's track: the activity track, or none for the normal one.</summary>
    public AreaUnlockType GetAreaType(int areaId) => IsActivityArea(areaId) ? AreaUnlockType.Activity : AreaUnlockType.None;

    public AreaUnlockSubType GetAreaSubType(int areaId) => IsActivityArea(areaId) ? AreaUnlockSubType.OrderScore : AreaUnlockSubType.None;

    /// <summary>The place on its track of the next area to open; 0 when the track has none.</summary>
    public int GetCurUnLockedOrder(AreaUnlockType type) =>
        Tables.Area.Find(type == AreaUnlockType.None ? User.unlockedArea : NextActivityArea)?.UnlockOrder ?? 0;

    public int GetNextLockedOrder(AreaUnlockType type) => RowAfterCurrent(type)?.UnlockOrder ?? 0;

    public int GetNextLockedArea(AreaUnlockType type) => RowAfterCurrent(type)?.Id ?? 0;

    /// <summary>Stores the next area of a track. It runs at the tap, so a quit during the animation loses nothing.</summary>
    public void RefreshNextLockedAreaData(int area)
    {
        var next = GetNextLockedArea(GetAreaType(area));

        // Past a track's last row the number still rises, or the next load would close what is open.
        if (IsActivityArea(area))
        {
            NextActivityArea = next > 0 ? next : NextActivityArea + 1;
        }
        else
        {
            User.UnlockedArea = next > 0 ? next : User.unlockedArea + 1;
        }
    }

    /// <summary>Announces the new current area once the clouds of the opened one are gone.</summary>
    public void RefreshNextLockedArea(int area)
    {
        var next = IsActivityArea(area) ? NextActivityArea : User.unlockedArea;
        if (IsActivityArea(area))
        {
            CreateActivityLocks();
            GameEntry.Event.Fire(this, new FinishGuiderStepEventArgs(StepFinish.AreaOpened, (next - 1).ToText()));
        }
        else
        {
            AnnounceOpenedArea();
        }

        Map.Instance.UpdateNextlockedArea(next);
        TaskController.Instance.RefreshTaskList(true);
        WeatherManager.Instance.TriggerWeather();
    }

    /// <summary>Tells the tutorial and the system unlocks of the newest normal area; storing the same number again does that.</summary>
    internal static void AnnounceOpenedArea() => UserDataManager.Instance.UnLockedAra = User.unlockedArea;

    /// <summary>Starts the activity track, the first time the order board opens.</summary>
    public void UnlockOrderAreaSystem()
    {
        if (NextActivityArea < 0 && ActivityAreas.Any())
        {
            NextActivityArea = ActivityAreas.First();
            CreateActivityLocks();
        }
    }

    /// <summary>Files the activity areas that the player has opened.</summary>
    public void InitOrderArea()
    {
        User.activityArea.TryAdd(ActivityKey, ActivityTrackNotStarted);
        foreach (var id in ActivityAreas.Where(id => id < NextActivityArea))
        {
            AddUnlockArea(id);
        }
    }

    /// <summary>Puts up the sign of a locked activity area, by default the current one.</summary>
    public void CreateActivityLocks(int areaId = 0)
    {
        if (lockedCells.GetValueOrDefault(areaId > 0 ? areaId : NextActivityArea) is [var cell, ..])
        {
            Map.Instance.PlaceSign(cell, cell.WorldPos + new Vector3(0, ActivitySignHeight, 0));
        }
    }

    private DRArea? RowAfterCurrent(AreaUnlockType type)
    {
        var order = GetCurUnLockedOrder(type) + 1;
        return Tables.Area.Rows.FirstOrDefault(row => row.UnlockOrder == order);
    }
}
