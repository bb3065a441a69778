namespace Brindlemark.Game;

/// <summary>One entry of the shop's list.</summary>
public sealed class ShopItemData(DRShop good) : InfiniteListData
{
    public DRShop DRShop => good;
}
