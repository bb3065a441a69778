/*
 * Checks the diamond shop form right after it opens, without buying anything: how wide its list is
 * laid out for a window's shape, and which purchase counters opening it creates.
 */
using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

public sealed class DiamondShopLayoutTests
{
    /// <summary>The list keeps the design's width less 40 on a window of the design's shape or taller, and spreads on a wider one.</summary>
    [Theory]
    [InlineData(1280, 720, 1044)]
    [InlineData(1920, 1080, 1044)]
    [InlineData(1024, 768, 1044)]
    [InlineData(2560, 1080, 1405.33)]
    public void TheListOfPacksIsAsWideAsTheWindowsShapeAllows(int width, int height, double shelf)
    {
        using var game = GameDriver.Start(new DriverOptions { Size = new(width, height) });
        GameEntry.UI.OpenUIForm(UIFormId.DiamondShopForm);
        game.Wait(0.5);
        // 2560x1080 is 4/3 as wide for its height as 16:9, so the width is (1044 + 40) * 4/3 - 40
        // = 1405.33.
        Assert.Equal(shelf, game.WaitFor("DiamondShopForm/Shelf").Size.X, 0.01);
    }

    [Fact]
    public void EveryPackThatTheShopLooksAtGetsACountOfItsTakes()
    {
        using var game = GameDriver.Start();
        var listed = Tables.Shop.Where(good => good.GoodsUi == 1 && good.Display != 0).Select(good => good.Id.ToText()).ToList();
        Assert.NotEmpty(listed);
        // Empty beforehand, so the zero counts found below must come from opening the form.
        Assert.Empty(GameEntry.User.diamondShopItemBuyCount);

        GameEntry.UI.OpenUIForm(UIFormId.DiamondShopForm);
        game.Wait(0.5);
        // Both sides are sorted because only the set of ids matters; an extra key fails as a
        // missing one does.
        Assert.Equal(listed.Order(), GameEntry.User.diamondShopItemBuyCount.Keys.Order());
        Assert.All(GameEntry.User.diamondShopItemBuyCount.Values, count => Assert.Equal(0, count));
    }
}
