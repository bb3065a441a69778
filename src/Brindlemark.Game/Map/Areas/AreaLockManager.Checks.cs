namespace Brindlemark.Game;

public sealed partial class AreaLockManager
{
    /// <summary>The value of a condition's column when the area does not ask for it.</summary>
    private const int NotAsked = -1;

    /// <summary>An area that asks for neither a level nor points closes the normal track and never opens.</summary>
    public static bool IsComingSoon(DRArea row) => row is { UserLevel: <= 0, Points: <= 0 };

    /// <summary>Whether an area meets a condition. An activity area only ever asks for its order score.</summary>
    public bool CheckAreaLock(int areaId, AreaUnlockSubType subType) =>
        Tables.Area.Find(areaId) is { } row
        && (IsActivityArea(areaId) ? AreaUnlockSubType.OrderScore : subType) switch
        {
            AreaUnlockSubType.None =>
                !IsComingSoon(row) && GetCastleStepFinished(areaId) && GetUserLevelFinished(areaId) && GetUserPointFinished(areaId),
            AreaUnlockSubType.Level => GetUserLevelFinished(areaId),
            AreaUnlockSubType.WonderPont => GetUserPointFinished(areaId),
            AreaUnlockSubType.CastleStep => GetCastleStepFinished(areaId),
            AreaUnlockSubType.OrderScore => GetUserOrderScoreFinished(areaId),
            _ => false,
        };

    public bool GetUserLevelFinished(int areaId) => areaId == 0 || User.level >= Tables.Area.Find(areaId)?.UserLevel;

    public bool GetUserPointFinished(int areaId) =>
        areaId == 0 || GetUserPointBuy(areaId) || User.wonderPoint >= Tables.Area.Find(areaId)?.Points;

    /// <summary>Whether the area's wonder points are spent, or none are asked.</summary>
    public bool GetUserPointBuy(int areaId) => Tables.Area.Find(areaId)?.Points == NotAsked || User.pointBuyArea.Contains(areaId);

    public bool GetUserOrderScoreFinished(int areaId) => IsActivityArea(areaId) && User.orderScore >= Tables.Area[areaId].OrderPoints;

    public bool GetCastleStepFinished(int areaId) =>
        Tables.Area.Find(areaId) is { } row && TaskManager.Instance.IsFinishedTask(row.CastleStep);

    public bool IsCurrentLockArea(int areaId) => areaId == GetCurUnLockedOrder(GetAreaType(areaId));

    /// <summary>Whether every condition is met and paid for.</summary>
    public bool IsCurrentAreaCanLock(int areaId) =>
        CheckAreaLock(areaId, AreaUnlockSubType.None) && (IsActivityArea(areaId) || GetUserPointBuy(areaId));

    /// <summary>Whether the area's sign is counting up.</summary>
    public bool IsAreaLockUnlocking(int areaId) => GetAreaLockById(areaId)?.IsPlayAni() ?? false;

    /// <summary>Whether a tap on the area's clouds opens it now.</summary>
    public bool CanOpenByTap(int areaId) =>
        IsCurrentLockArea(areaId) && IsCurrentAreaCanLock(areaId) && !IsAreaLockUnlocking(areaId) && IsShowPointUnlockAniOver;

    /// <summary>Tests the current area after one of the player's figures has changed, and shows it to the player when it passes.</summary>
    public void OnNotifyCheckAreaLock(object? sender, UnlockAreaEventArgs e)
    {
        var areaId = e.Type == AreaUnlockSubType.OrderScore ? NextActivityArea : User.unlockedArea;
        if (Tables.Area.Find(areaId) is not { } row)
        {
            return;
        }

        var isAboutPoints = e.Type == AreaUnlockSubType.WonderPont;
        if (!CheckAreaLock(areaId, e.Type))
        {
            if (isAboutPoints)
            {
                GameEntry.Event.Fire(this, new UpdateUserWonderPointFinalEventArgs());
            }

            return;
        }

        if (!lockedCells.ContainsKey(areaId) || GetAreaLockById(areaId)?.CheckFinishLock(e.Type) == false)
        {
            return;
        }

        if ((isAboutPoints ? row.PointsCameraPosition : row.CameraPosition).Split('_') is [_, _] point)
        {
            UIFormStateManger.Instance.PushState(UIFormStateType.CamaraMoveState, point);
        }
    }
}
