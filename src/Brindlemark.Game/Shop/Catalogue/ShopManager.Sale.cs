namespace Brindlemark.Game;

// The daily sale: one good for each sale level, drawn at local midnight.
public sealed partial class ShopManager
{
    /// <summary>Seconds until the next sale.</summary>
    public long RefreshSaleTime => User.shopSaleRefreshTime - Utils.GetTimeNow();

    /// <summary>Today's sale rows by id, in display order, each with its buys.</summary>
    public OrderedDictionary<string, int> ShopSaleItemBuyCount => User.shopSaleItemBuyCount;

    /// <summary>The percentage of the list price that each of today's sale rows costs.</summary>
    public OrderedDictionary<string, int> ShopSaleItemCost => User.shopSaleItemCost;

    public IEnumerable<DRShopSale> Sales => ShopSaleItemBuyCount.Keys
        .Select(id => Tables.ShopSale.Find(CellText.Int(id))).OfType<DRShopSale>().Where(sale => Tables.Shop.Has(sale.ShopId));

    /// <summary>Whether the sale has changed since the player last looked at it.</summary>
    public bool HasNewShopSaleItem
    {
        get => User.hasNewShopSaleItem;
        set
        {
            if (User.hasNewShopSaleItem != value)
            {
                User.hasNewShopSaleItem = value;
                ShopRedPointStateChange?.Invoke();
            }
        }
    }

    public void RefreshShopSaleItem()
    {
        User.shopSaleRefreshTime = Utils.GetNextDayZeroTimeUTC();
        ShopSaleItemBuyCount.Clear();
        ShopSaleItemCost.Clear();

        HashSet<int> families = [];
        var offerable = Tables.ShopSale.Where(sale => Tables.Shop.Find(sale.ShopId) is { } good && CanOffer(good));
        foreach (var level in offerable.GroupBy(sale => sale.Level).OrderBy(level => level.Key))
        {
            var sale = DrawUnlike([.. level], families);
            ShopSaleItemBuyCount[sale.Id.ToText()] = 0;
            ShopSaleItemCost[sale.Id.ToText()] = Utils.GetRandom(sale.Sale);
        }

        HasNewShopSaleItem = IsRoutineDraw;
        GameEntry.Event.Fire(this, new RefreshShopEventArgs(RefreshShopEventArgs.Sale));
    }

    public void BuyShopSaleItem(int id, int count) => CountBuy(ShopSaleItemBuyCount, id, count);

    /// <summary>How often the row can still be bought today; null when there is no limit.</summary>
    public int? Remaining(DRShopSale sale) => ShopRules.Remaining(sale.LimitNum, ShopSaleItemBuyCount.GetValueOrDefault(sale.Id.ToText()));

    /// <summary>Today's price in diamonds; null when the row is not on sale.</summary>
    public int? SalePrice(DRShopSale sale) => ShopSaleItemCost.TryGetValue(sale.Id.ToText(), out var percent)
        ? ShopRules.SalePrice((int)Tables.Shop[sale.ShopId].CostNum, percent)
        : null;

    /// <summary>Draws a row of a family that is not on sale yet, or any row when there is none.</summary>
    private static DRShopSale DrawUnlike(List<DRShopSale> rows, HashSet<int> families)
    {
        DRShopSale sale;
        do
        {
            sale = TakeRandom(rows);
        }
        while (!families.Add(ShopRules.RewardFamily(Tables.Shop[sale.ShopId].MainReward().Id)) && rows.Count > 0);

        return sale;
    }
}
