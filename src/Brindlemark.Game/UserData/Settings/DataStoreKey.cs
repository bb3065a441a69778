namespace Brindlemark.Game;

/// <summary>Named settings; the setting's name is the member's name.</summary>
public enum DataStoreKey
{
    None,
    Language,
    MuteSound,
    MuteMusic,
    LifeBuyCount,
    FreeLifeGiftPackageCount,
    WorkerList,
    ItemNum,
    BuildItemFountain,
    UserData,
    ShopItemBuyCounts,
    UnLockShopItems,
    FinishGuider,
}
