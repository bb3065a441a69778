namespace Brindlemark.Game;

/// <summary>A good at the price in diamonds that the player is asked to confirm.</summary>
/// <param name="Sale">The sale row through which it is offered, if any.</param>
public sealed record DiamondOffer(DRShop Good, DRShopSale? Sale, int Price)
{
    /// <summary>False once a draw has removed the good or changed its price.</summary>
    public bool IsCurrent => Sale is null
        ? ShopManager.Instance.ShopItemBuyCount.ContainsKey(Good.Id.ToText())
        : ShopManager.Instance.SalePrice(Sale) == Price;

    public bool IsSoldOut => (Sale is null ? ShopManager.Instance.Remaining(Good) : ShopManager.Instance.Remaining(Sale)) == 0;
}
