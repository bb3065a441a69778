using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class DiamondShopTests : ShopTest
{
    private const string CardButton = "DiamondShopItem1/BuyButton";
    private const string SmallPackButton = "DiamondShopItem2/BuyButton";
    private const string LargePackButton = "DiamondShopItem5/BuyButton";

    private static DRShop Card => Tables.Shop[1];

    private static DRShop SmallPack => Tables.Shop[2];

    [Theory]
    [InlineData("confirm")]
    [InlineData("escape")]
    [InlineData("quit")]
    public void ADoubleClickTakesOnePackThatIsPaidOnce(string ending)
    {
        var diamonds = User.diamond;
        Open(UIFormId.DiamondShopForm);
        PressTwice(SmallPackButton);

        Action end = ending switch
        {
            "confirm" => () => PressTwice("BuyDiamondFeedBackForm/ConfirmButton"),
            "escape" => Game.Escape,
            _ => Game.Restart,
        };
        end();
        Game.Restart();

        Assert.Equal(diamonds + SmallPack.MainReward().Count, User.diamond);
        Assert.Equal(SmallPack.LimitNum - 1, DiamondPacks.Remaining(SmallPack));
        Assert.NotEqual(0, User.lastBuy);
    }

    [Fact]
    public void AQuitBeforeThePacksFormOpensLosesNothing()
    {
        var diamonds = User.diamond;

        DiamondPacks.Take(SmallPack);
        Game.Restart();
        Game.Wait(1);

        Assert.Equal(diamonds + SmallPack.MainReward().Count, User.diamond);
    }

    [Fact]
    public void AUsedUpPackLeavesTheListAndOtherPendingRewardsStay()
    {
        var other = PendingRewards.Record([new RewardEntry(ItemType.Coin, 0, 7)]);
        Open(UIFormId.DiamondShopForm);

        Press(LargePackButton);
        Press("BuyDiamondFeedBackForm/ConfirmButton");

        Assert.False(Game.IsShown(LargePackButton));
        Assert.Equal(other, User.unGetRewardItems);
        Assert.Equal(["6_65101_1"], InBubbles());
    }

    [Fact]
    public void TheMonthCardPaysOnceADayUntilItEnds()
    {
        var (diamonds, share) = (User.diamond, Card.MainReward().Count);
        Open(UIFormId.DiamondShopForm);
        Press(CardButton);
        PressTwice("MonthDiamondBuyForm/ConfirmButton");
        Game.Escape();
        Press(CardButton);
        Assert.Equal(diamonds + share, User.diamond);
        Assert.Equal("Collected", Game.TextOf(CardButton));

        Pass(TimeSpan.FromDays(2));
        Game.Wait(1);
        PressTwice(CardButton);
        Assert.Equal(["2d", "1d", "27d"], ((string[])["Use", "Miss", "Left"]).Select(row => Game.TextOf($"{row}Layout/Text2")));
        Game.Restart();
        Game.Wait(1);
        Assert.Equal(diamonds + (2 * share), User.diamond);
        Assert.False(Game.IsShown("diamondCardBtn"));

        ComeBackAfter(TimeSpan.FromDays(27));
        Assert.True(Game.IsShown("diamondCardBtn"));
        ComeBackAfter(TimeSpan.FromDays(1));
        Assert.False(Shop.HasMonthCard(Card.Id));
    }
}
