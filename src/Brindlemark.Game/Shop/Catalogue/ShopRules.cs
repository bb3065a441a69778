namespace Brindlemark.Game;

/// <summary>The shop's arithmetic, and how the cells of a good are read.</summary>
public static class ShopRules
{
    /// <summary>The <see cref="DRShop.GoodsUi"/> of the diamond shop; the coin shop's tabs lie above it.</summary>
    public const int DiamondTab = 1;

    public const int AlwaysOffered = -1;

    /// <summary>A <see cref="DRShop.GoodsDes"/> that gives the good no info button.</summary>
    public const int NoDescription = -1;

    /// <summary>A <see cref="DRShop.GoodsDes"/> that lists a chest's contents instead of showing a text.</summary>
    public const int ChestDescription = 0;

    private const int ShortestIdWithFamily = 10000;
    private const int IdsPerFamily = 1000;

    /// <summary>A share of the list price that always saves something, and never pays the buyer.</summary>
    public static int SalePrice(int listPrice, int percent)
    {
        var price = (int)MathF.Round(listPrice * percent / 100f, MidpointRounding.ToEven);
        return Math.Max(0, price == listPrice ? price - 1 : price);
    }

    public static int DiamondsForCoins(int coins, decimal diamondsPerCoin) =>
        (int)Math.Clamp(decimal.Floor(diamondsPerCoin * coins), 1, int.MaxValue);

    /// <summary>Goods of one family are too alike to be on sale together.</summary>
    public static int RewardFamily(int rewardId) => rewardId >= ShortestIdWithFamily ? rewardId / IdsPerFamily : rewardId;

    /// <summary>The buys that a limit still allows; null when the limit is 0, which means none.</summary>
    public static int? Remaining(int limit, int bought) => limit > 0 ? Math.Max(0, limit - bought) : null;

    public static bool IsMonthCard(this DRShop good) => good.RewardTimes > 1;

    public static RewardEntry MainReward(this DRShop good) => RewardEntry.Parse(good.Reward);

    public static RewardEntry[] ExtraRewards(this DRShop good) => RewardEntry.ParseList(good.AddReward, ';');

    /// <summary>The name of the good's picture in a list.</summary>
    public static string ListPicture(this DRShop good) => CellText.First(CellText.First(good.GoodsPic, '|'), ';');

    /// <summary>The special row is a gift that opens once the rest of the day's sale is sold out.</summary>
    public static bool IsSpecial(this DRShopSale sale) => sale.Level <= 0;
}
