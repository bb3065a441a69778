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

    // Taken a minute before midnight, a card of 30 days has had its first day and has 29 whole days left.
    [Fact]
    public void TheCardCountsCalendarDaysFromTheDayItIsTaken()
    {
        Pass(TimeSpan.FromSeconds(Utils.GetNextDayZeroTime() - Utils.GetLocalTimeNow() - 60));
        Shop.BuyMonthCard(Card.Id);
        Assert.Equal((29, 1, true), (Shop.GetMonthCardRemainDay(Card.Id), Shop.GetMonthCardReceiveTimes(Card.Id), Shop.IsMonthCardReceive(Card.Id)));

        Pass(TimeSpan.FromSeconds(60));
        Assert.False(Shop.IsMonthCardReceive(Card.Id));
        Shop.ReceiveMonthCard(Card.Id);
        Assert.Equal((28, 2, true), (Shop.GetMonthCardRemainDay(Card.Id), Shop.GetMonthCardReceiveTimes(Card.Id), Shop.IsMonthCardReceive(Card.Id)));
        Assert.Equal(Utils.GetCurrentDayZeroTime() + (29 * Utils.SecondsPerDay), Utils.GetDateTimeToSeconds(Utils.GetLocalTimeBySeconds(Shop.GetMonthCardExpireTime(Card.Id))));
    }

    // On offer, the card's share shrinks to 0.8 over 0.8 s and grows back to 1 over 0.8 s, again and again.
    [Fact]
    public void TheCardOnOfferPulsesBetweenFullAndFourFifths()
    {
        Open(UIFormId.DiamondShopForm);
        var share = Game.WaitFor("DiamondShopItem1/RewardCount");
        List<float> scales = [];
        for (var frame = 0; frame < 200; frame++)
        {
            Game.Step();
            scales.Add(share.Scale);
        }

        Assert.InRange(scales.Min(), 0.79f, 0.81f);
        Assert.InRange(scales.Max(), 0.99f, 1.001f);
    }

    /// <summary>The pictures start to shine one after another: the card and the first pack at once, the second and fourth pack after 1 s, the third after 2 s.</summary>
    [Fact]
    public void ThePicturesStartToShineOneAfterAnother()
    {
        GameEntry.UI.OpenUIForm(UIFormId.DiamondShopForm);
        List<string> seen = [];
        foreach (var step in new[] { 0.5, 1.1, 1 })
        {
            Game.Wait(step);
            seen.Add(string.Concat(Enumerable.Range(1, 5).Select(id => Game.IsShown($"DiamondShopItem{id}/ItemBG/Shine") ? "*" : "-")));
        }

        Assert.Equal(["**---", "***-*", "*****"], seen);
    }
}
