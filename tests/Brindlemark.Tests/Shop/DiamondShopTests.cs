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

    // The list shows the diamond tab's shown rows by their sort order; a pack of limit 2 goes when its second pack form
    // closes, and one without a limit stays however often it is taken.
    [Fact]
    public void TheListShowsTheTabsShownRowsInTheirOrderUntilTheirLimit()
    {
        DRShop Pack(int id, int sort, int limit) => SmallPack with { Id = id, Sort = sort, LimitNum = limit };
        Tables.Shop.Add(Pack(951, -1, 0));
        Tables.Shop.Add(Pack(952, -3, 2));
        Tables.Shop.Add(Pack(953, -9, 0) with { Display = 0 });
        Tables.Shop.Add(Pack(954, -9, 0) with { GoodsUi = 2 });
        string[] Listed() => [.. Game.WaitFor("DiamondShopForm/ShopItemParent").Get<ScrollView>()!.Content.Children
            .Where(node => node.IsAlive)
            .Select(node => node.Name["DiamondShopItem".Length..])];
        var rest = Tables.Shop.Where(good => good is { GoodsUi: 1, Display: not 0, Id: < 900 }).OrderBy(good => good.Sort)
            .Select(good => good.Id.ToText()).ToArray();
        Open(UIFormId.DiamondShopForm);
        Assert.Equal(["952", "951", .. rest], Listed());

        foreach (var (pack, listed) in new[] { ("952", (string[])["952", "951"]), ("952", ["951"]), ("951", ["951"]), ("951", ["951"]) })
        {
            Press($"DiamondShopItem{pack}/BuyButton");
            Assert.Contains(pack, Listed());
            Press("BuyDiamondFeedBackForm/ConfirmButton");
            Assert.Equal([.. listed, .. rest], Listed());
        }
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

    // The collect form lies over the packs; a double click on its button pays the day's share once and takes no pack beneath.
    [Fact]
    public void ADoubleClickOnTheCardsCollectFormPaysOnceAndTakesNothingBeneath()
    {
        Shop.BuyMonthCard(Card.Id);
        User.monthDiamondReceiveTime[Card.Id.ToText()] = Utils.GetTimeNow() - Utils.SecondsPerDay;
        var (diamonds, coins, share) = (User.diamond, User.coin, Card.MainReward().Count);
        var packs = Enumerable.Range(2, 4).Select(id => DiamondPacks.Remaining(Tables.Shop[id])).ToList();
        Open(UIFormId.DiamondShopForm);
        Press(CardButton);
        Assert.True(Game.IsOpen<MonthDiamondGetForm>());

        PressTwice("MonthDiamondGetForm/ConfirmButton");
        Game.Wait(1);
        Assert.False(Game.IsOpen<BuyDiamondFeedBackForm>() || Game.IsOpen<MonthDiamondGetForm>());
        Game.Restart();
        Game.Wait(1);

        Assert.Equal((diamonds + share, coins), (User.diamond, User.coin));
        Assert.Equal(packs, Enumerable.Range(2, 4).Select(id => DiamondPacks.Remaining(Tables.Shop[id])));
    }

    // The offer names the card's daily share and its days; leaving it by its cancel button, its close button or the back key
    // takes nothing.
    [Theory]
    [InlineData("MonthDiamondBuyForm/CancelButton")]
    [InlineData("MonthDiamondBuyForm/CloseButton")]
    [InlineData("")]
    public void TheCardOnOfferTellsItsShareAndDaysAndLeavingItTakesNothing(string leaveBy)
    {
        var diamonds = User.diamond;
        Open(UIFormId.DiamondShopForm);
        Press(CardButton);

        Assert.Equal(LanguageManager.Text(TextId.CardShare, Card.MainReward().Count), Game.TextOf("MonthDiamondBuyForm/ItemCountText"));
        Assert.Equal(LanguageManager.Text(TextId.CardLength, Card.RewardTimes), Game.TextOf("MonthDiamondBuyForm/ItemName"));
        if (leaveBy == "")
        {
            Game.Escape();
        }
        else
        {
            Press(leaveBy);
        }

        Game.Wait(1);
        Assert.False(Game.IsOpen<MonthDiamondBuyForm>());
        Assert.Equal((false, diamonds), (Shop.HasMonthCard(Card.Id), User.diamond));
    }

    // The card's line reads its days on offer; with 12 whole days left it reads 13 until today's share is collected, then 12
    // beside a spent button.
    [Fact]
    public void TheCardsLineCountsTodayUntilItsShareIsCollected()
    {
        Open(UIFormId.DiamondShopForm);
        Assert.Equal(("For 30 days", "Free"), (Game.TextOf("DiamondShopItem1/RewardState"), Game.TextOf(CardButton)));
        Game.Escape();

        Shop.BuyMonthCard(Card.Id);
        Pass(TimeSpan.FromDays(Card.RewardTimes - 1 - 12));
        Assert.Equal((12, false), (Shop.GetMonthCardRemainDay(Card.Id), Shop.IsMonthCardReceive(Card.Id)));
        Open(UIFormId.DiamondShopForm);
        Assert.Equal(("Days left: 13", ButtonStyle.Confirm), (Game.TextOf("DiamondShopItem1/RewardState"), Game.WaitFor(CardButton).Get<TextButton>()!.Style));

        Press(CardButton);
        Game.Escape();
        Game.Wait(1);
        Assert.Equal(("Days left: 12", "Collected"), (Game.TextOf("DiamondShopItem1/RewardState"), Game.TextOf(CardButton)));
        Assert.Equal(ButtonStyle.Spent, Game.WaitFor(CardButton).Get<TextButton>()!.Style);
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
    // A card of 30 days collected on 10 of them with 15 whole days left has missed 5; on its last day the note to come back is left out.
    [Theory]
    [InlineData(9, 15, "10d", "5d", "15d", true)]
    [InlineData(29, 0, "30d", "0d", "0d", false)]
    public void TheCollectFormTalliesTheDaysAndPaysTheShareOnClosing(int collected, int left, string used, string missed, string remain, bool note)
    {
        Shop.BuyMonthCard(Card.Id);
        var key = Card.Id.ToText();
        User.monthDiamondTime[key] = Utils.GetTimeNow() + (left * Utils.SecondsPerDay) + (Utils.SecondsPerDay / 2);
        User.monthDiamondReceiveTimes[key] = collected;
        User.monthDiamondReceiveTime[key] = Utils.GetTimeNow() - Utils.SecondsPerDay;
        var (diamonds, share) = (User.diamond, Card.MainReward().Count);
        var reports = Heard.Events<TrackingLogEventArgs>();

        Shop.CollectMonthCard(Card.Id);
        Game.Wait(FormSeconds);

        Assert.Equal([used, missed, remain], ((string[])["Use", "Miss", "Left"]).Select(row => Game.TextOf($"MonthDiamondGetForm/{row}Layout/Text2")));
        Assert.Equal(note, Game.IsShown("MonthDiamondGetForm/Des"));
        var gained = Assert.Single(reports, report => report.Name == AnalyticsEvent.add_diamond);
        Assert.Equal(("purchase_month_card_receive", (object)share), ((string)gained.Properties["from"]!, gained.Properties["count"]));
        Assert.Equal(diamonds, User.diamond);

        Press("MonthDiamondGetForm/ConfirmButton");
        Game.Wait(2);
        Assert.Equal((diamonds + share, 0), (User.diamond, User.unGetRewardItems.Count));
    }

    // A saved count of collections out of the card's range is shown within it: none below zero, no more than the card's days.
    [Theory]
    [InlineData(int.MinValue, "0d", "15d")]
    [InlineData(-3, "0d", "15d")]
    [InlineData(int.MaxValue, "30d", "0d")]
    public void The_collect_form_shows_a_damaged_count_of_collections_within_the_card(int collected, string used, string missed)
    {
        Shop.BuyMonthCard(Card.Id);
        var key = Card.Id.ToText();
        User.monthDiamondTime[key] = Utils.GetTimeNow() + (15 * Utils.SecondsPerDay) + (Utils.SecondsPerDay / 2);
        User.monthDiamondReceiveTimes[key] = collected;

        MonthDiamondGetForm.Open(Card);
        Game.Wait(FormSeconds);

        Assert.Equal([used, missed, "15d"], ((string[])["Use", "Miss", "Left"]).Select(row => Game.TextOf($"MonthDiamondGetForm/{row}Layout/Text2")));
    }

    // A card whose share is not diamonds reports no diamonds; with no card in the table the form, opened bare, shows and pays nothing.
    [Fact]
    public void TheCollectFormReportsOnlyDiamondsAndStandsEmptyWithoutACard()
    {
        Tables.Shop.Replace(Card with { Reward = "1_0_50" });
        var reports = Heard.Events<TrackingLogEventArgs>();
        var coins = User.coin;
        MonthDiamondGetForm.Open(Tables.Shop[Card.Id]);
        Game.Wait(FormSeconds);
        Press("MonthDiamondGetForm/ConfirmButton");
        Game.Wait(2);
        Assert.DoesNotContain(reports, report => report.Name == AnalyticsEvent.add_diamond);
        Assert.Equal(coins + 50, User.coin);

        Tables.Shop.Replace(Card with { RewardTimes = 1 });
        var diamonds = User.diamond;
        GameEntry.UI.OpenUIForm(UIFormId.MonthDiamondGetForm);
        Game.Wait(FormSeconds);
        Press("MonthDiamondGetForm/ConfirmButton");
        Game.Wait(2);
        Assert.Equal((diamonds, coins + 50, 0), (User.diamond, User.coin, User.unGetRewardItems.Count));
        Assert.DoesNotContain(reports, report => report.Name == AnalyticsEvent.add_diamond);
    }

    // Taken again while it runs, the card starts over from today with one collection; once past its end it counts the whole
    // days since then, and a card taken but never collected has today's share open.
    [Fact]
    public void TakingTheCardAgainRestartsItAndItsDaysCountOnPastTheEnd()
    {
        Shop.BuyMonthCard(Card.Id);
        Pass(TimeSpan.FromDays(3));
        Shop.ReceiveMonthCard(Card.Id);
        Assert.Equal(2, Shop.GetMonthCardReceiveTimes(Card.Id));

        Shop.BuyMonthCard(Card.Id);
        Assert.Equal((Card.RewardTimes - 1, 1, true), (Shop.GetMonthCardRemainDay(Card.Id), Shop.GetMonthCardReceiveTimes(Card.Id), Shop.IsMonthCardReceive(Card.Id)));
        Assert.Equal(Utils.GetCurrentDayZeroTimeUTC() + (Card.RewardTimes * (long)Utils.SecondsPerDay), Shop.GetMonthCardExpireTime(Card.Id));

        Pass(TimeSpan.FromSeconds(Shop.GetMonthCardRemainTime(Card.Id)));
        Assert.Equal((false, 0L, 0), (Shop.HasMonthCard(Card.Id), (long)Shop.GetMonthCardRemainTime(Card.Id), Shop.GetMonthCardRemainDay(Card.Id)));
        Pass(TimeSpan.FromDays(2.5));
        Assert.Equal(2, Shop.GetMonthCardRemainDay(Card.Id));

        User.monthDiamondReceiveTime.Remove(Card.Id.ToText());
        Assert.False(Shop.IsMonthCardReceive(Card.Id));
    }

    // Without any card in the table, asking about "the card" finds none running and nothing to collect.
    [Fact]
    public void WithoutACardInTheTableNoneRunsAndNothingIsToCollect()
    {
        Tables.Shop.Replace(Card with { RewardTimes = 1 });
        Shop.ReceiveMonthCard(ShopManager.AnyMonthCard);

        Assert.Null(Shop.GetMonthCardConfig(ShopManager.AnyMonthCard));
        Assert.Equal((false, 0L, true), (Shop.HasMonthCard(ShopManager.AnyMonthCard), (long)Shop.GetMonthCardRemainTime(ShopManager.AnyMonthCard), Shop.IsMonthCardReceive(ShopManager.AnyMonthCard)));
        Assert.Empty(User.monthDiamondReceiveTimes);
    }

    /// <summary>
    /// A clock set back a day after today's share, and then forward again, opens no second share for the day; the next day
    /// still opens one.
    /// </summary>
    [Fact]
    public void AClockSetBackAndForwardOverACollectionGivesNoSecondShare()
    {
        Shop.BuyMonthCard(Card.Id);
        var today = Utils.GetLocalTimeNowDT().Date;
        var diamonds = User.diamond;

        int[] collected = [.. new[] { -1, 1, 1 }.Select(days =>
        {
            MoveClock(TimeSpan.FromDays(days));
            Shop.CollectMonthCard(Card.Id);
            Game.Wait(FormSeconds);
            if (Game.IsOpen<MonthDiamondGetForm>())
            {
                Press("MonthDiamondGetForm/ConfirmButton");
            }

            return Shop.GetMonthCardReceiveTimes(Card.Id);
        })];

        Assert.Equal(today.AddDays(1), Utils.GetLocalTimeNowDT().Date);
        Assert.Equal([1, 1, 2], collected);
        Assert.Equal(diamonds + Card.MainReward().Count, User.diamond);
    }

    /// <summary>
    /// The time left is counted in 64 bits: an expiry further off than 32 bits of seconds still runs, and one at the far past
    /// has ended. An id that is no card has had nothing collected; the card that is meant by no id, when there is none, has.
    /// </summary>
    [Theory]
    [InlineData(3_000_000_000L, true)]
    [InlineData(long.MaxValue, true)]
    [InlineData(long.MinValue, false)]
    [InlineData(-1L, false)]
    public void TheTimeLeftHoldsExpiriesBeyondThirtyTwoBits(long expiry, bool runs)
    {
        var key = Card.Id.ToText();
        User.monthDiamondTime[key] = expiry is long.MaxValue or long.MinValue ? expiry : Utils.GetTimeNow() + expiry;

        Assert.Equal(runs, Shop.HasMonthCard(Card.Id));
        Assert.Equal(runs, Shop.GetMonthCardRemainTime(Card.Id) > int.MaxValue);
        Assert.InRange(Shop.GetMonthCardRemainDay(Card.Id), 0, int.MaxValue);
    }

    /// <summary>
    /// A running card whose record holds a collection at the ends of time, or a count below zero, neither faults the shop nor
    /// the main screen, and pays at most one share today.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue, 1)]
    [InlineData(long.MinValue, 1)]
    [InlineData(0L, int.MinValue)]
    [InlineData(0L, int.MaxValue)]
    public void ACardWithAnAbsurdCollectionPaysAtMostOneShareToday(long collected, int count)
    {
        Shop.BuyMonthCard(Card.Id);
        var key = Card.Id.ToText();
        (User.monthDiamondReceiveTime[key], User.monthDiamondReceiveTimes[key]) = (collected, count);
        var diamonds = User.diamond;

        for (var i = 0; i < 2; i++)
        {
            Open(UIFormId.DiamondShopForm);
            Game.Tap(CardButton);
            Game.Wait(FormSeconds);
            if (Game.IsOpen<MonthDiamondGetForm>())
            {
                Press("MonthDiamondGetForm/ConfirmButton");
            }

            Game.Escape();
            Game.Wait(FormSeconds);
            GameEntry.Event.Fire(this, new UpdateUserDiamondCardStateEventArgs());
            Game.Wait(FormSeconds);
        }

        Assert.InRange(User.diamond - diamonds, 0, Card.MainReward().Count);
        Assert.True(Shop.IsMonthCardReceive(Card.Id));
        Assert.InRange(Shop.GetMonthCardRemainDay(Card.Id), 0, Card.RewardTimes);
    }

    [Fact]
    public void AnIdThatIsNoCardHasHadNothingCollected()
    {
        const int NoSuchGood = 987654;
        Assert.Null(Tables.Shop.Find(NoSuchGood));

        Assert.Equal((false, false, 0L), (Shop.IsMonthCardReceive(NoSuchGood), Shop.HasMonthCard(NoSuchGood), Shop.GetMonthCardRemainTime(NoSuchGood)));
        Shop.CollectMonthCard(NoSuchGood);
        Game.Wait(FormSeconds);
        Assert.False(Game.IsOpen<MonthDiamondGetForm>());
        Assert.Empty(User.monthDiamondReceiveTimes);
    }

    /// <summary>Sets the device clock, and lets the game take the backend's time again as it does on regaining focus.</summary>
    private void MoveClock(TimeSpan offset)
    {
        var before = Utils.GetLocalTimeNow();
        Game.ShiftClock(offset);
        Game.SetFocus(false);
        Game.SetFocus(true);
        Game.Wait(2);
        Assert.InRange(Utils.GetLocalTimeNow() - before, (long)offset.TotalSeconds, (long)offset.TotalSeconds + 5);
    }
}
