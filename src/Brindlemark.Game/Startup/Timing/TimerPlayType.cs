namespace Brindlemark.Game;

/// <summary>Well-known countdowns; a timer's key is the member's name.</summary>
public enum TimerPlayType
{
    None,
    freeLife,
    prizeWheel,
    lifeFreeItemTime,
    CanReceiveLifeTime,
    dayTimer,
    lifeGiftPackageTime,
    workerTimer,
    CollectTimer,
    RepairTimer,
    RemoveTimer,
    UnlockTimer,
    CoolingTimer,
    WatchADTimer,
    InformBuildingCplTimer,
}
