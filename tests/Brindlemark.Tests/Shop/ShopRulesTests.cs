/*
 * Pins the shop's price arithmetic and its weighted prize draw through direct calls, with no game
 * started.
 */
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class ShopRulesTests
{
    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4. The result then stays below
    /// the list price, so 100 percent of 100 gives 99.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 99)]
    [InlineData(100, 35, 35)]
    [InlineData(5, 50, 2)]
    [InlineData(5, 70, 4)]
    [InlineData(15, 50, 8)]
    [InlineData(15, 30, 4)]
    [InlineData(1, 60, 0)]
    [InlineData(0, 50, 0)]
    public void ASalePriceIsBelowTheListPriceAndNeverNegative(int listPrice, int percent, int price) =>
        Assert.Equal(price, ShopRules.SalePrice(listPrice, percent));

    /// <summary>
    /// 3 coins at 0.25 come to 0.75, which is cut to 0 and raised to 1. A product beyond int stops
    /// at its maximum.
    /// </summary>
    [Theory]
    [InlineData(10, "0.25", 2)]
    [InlineData(3, "0.25", 1)]
    [InlineData(3, "0.5", 1)]
    [InlineData(10, "0.5", 5)]
    [InlineData(4, "0.5", 2)]
    [InlineData(0, "0.5", 1)]
    [InlineData(20, "0.35", 7)]
    [InlineData(100, "0.29", 29)]
    [InlineData(2147483647, "1000", 2147483647)]
    public void MissingCoinsCostTheWholePartOfTheirPriceAndAtLeastOneDiamond(int coins, string diamondsPerCoin, int diamonds) =>
        Assert.Equal(diamonds, ShopRules.DiamondsForCoins(coins, CellText.Decimal(diamondsPerCoin)));

    [Fact]
    public void APrizeIsDrawnByItsShareOfTheWeights()
    {
        // The weights 1, 0 and 3 make four rolls: 0 draws id 1, 1 to 3 draw id 3, and the
        // weightless id 2 is never drawn.
        DREnergyFree[] prizes = [new(1, 0, 10, 1), new(2, 0, 20, 0), new(3, 0, 30, 3)];

        Assert.Equal([1, 3, 3, 3], Enumerable.Range(0, 4).Select(roll => REnertyFreeLogic.PrizeAt(prizes, roll).Id));
    }
}
