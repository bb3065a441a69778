namespace Brindlemark.Game;

/// <summary>Clears the energy shop's daily marks in the settings store.</summary>
public sealed class ItemManager : Singleton<ItemManager>
{
    public void OnResetLifeShop()
    {
        GameEntry.Setting.RemoveSetting(nameof(DataStoreKey.LifeBuyCount));
        GameEntry.Setting.RemoveSetting(nameof(DataStoreKey.FreeLifeGiftPackageCount));
    }
}
