using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class CoinShopTests : ShopTest
{
    private const int FreeGood = 100;
    private const int VideoGood = 101;
    private const int CoinGood = 200;
    private const int ChanceGood = 300;
    private const int RainGood = 312;
    private const int DiamondGood = 401;
    private const string ConfirmDiamonds = "DiamondBuyItemConfirmForm/ConfirmButton";

    [Theory]
    [InlineData("close")]
    [InlineData("escape")]
    [InlineData("quit")]
    public void AFreeGoodArrivesOnceHoweverTheVisitEnds(string ending)
    {
        OpenAt(FreeGood);
        PressTwice(BuyButton(FreeGood));
        Assert.Equal("Sold out", Game.TextOf(BuyButton(FreeGood)));

        Action end = ending switch { "close" => () => PressTwice("ShopForm/CloseButton"), "escape" => Game.Escape, _ => Game.Restart };
        end();
        Game.Wait(2);

        Assert.Equal([Tables.Shop[FreeGood].Reward], InBubbles());
        Assert.Single(Scene.Current.Root.GetAllInChildren<BubbleData>());
    }

    [Fact]
    public void AShowerIsSoldOnceThereIsWeatherAndFallsAtOnce()
    {
        // The tasks that come with the skipped areas would be announced over the shop.
        TaskManager.Instance.FinishTaskIdList.AddRange(Tables.Task.Select(task => task.Id));
        User.UnlockedArea = Tables.Weather.Rows[0].UnlockArea + 1;
        (User.coin, User.weatherCountdownTime) = ((int)Tables.Shop[RainGood].CostNum, 1000);
        WeatherManager.Instance.TriggerWeather();
        Game.Step(2);
        OpenAt(RainGood);

        Press(BuyButton(RainGood));
        Game.Escape();

        Assert.Equal((true, 0), (WeatherManager.Instance.IsRaining, User.coin));
        Assert.Empty(InBubbles());
    }

    [Fact]
    public void AVisitWithoutAPurchaseLeavesNoBubble()
    {
        Open(UIFormId.ShopForm);
        Game.Escape();

        Assert.Empty(User.shopedBubbles);
    }

    [Fact]
    public void CoinsArePaidOrMadeUpWithDiamonds()
    {
        var (good, diamonds) = (Tables.Shop[CoinGood], User.diamond);
        User.coin = (int)good.CostNum + 4;
        OpenAt(CoinGood);

        Press(BuyButton(CoinGood));
        Assert.Equal(4, User.coin);

        Press(BuyButton(CoinGood));
        Assert.Equal($"x {good.CostNum - 4}", Game.TextOf("BuyCoinForm/ItemCountText"));
        Game.Escape();
        Assert.Single(InBubbles());

        Press(BuyButton(CoinGood));
        PressTwice("BuyCoinForm/ConfirmButton");
        Assert.Equal((4, diamonds - 1), (User.coin, User.diamond));
        Assert.Equal([good.Reward, good.Reward], InBubbles());
    }

    // A coin good of 120 bought with 150 coins leaves 30 and is reported by its English name, lower case with '_' for each
    // blank, whatever the player's language, and by its price.
    [Fact]
    public void ACoinGoodIsReportedSpentByItsEnglishNameAndPrice()
    {
        Tables.Shop.Replace(Tables.Shop[CoinGood] with { CostNum = 120, GoodsName = 611940 });
        LanguageManager.Instance.ChangeLanguage(SystemLanguage.German);
        User.coin = 150;
        OpenAt(CoinGood);
        var since = Tracked.Lines(Game).Count;

        Press(BuyButton(CoinGood));

        Assert.Equal(30, User.coin);
        Assert.Contains("""spend_coin {"event_type":"shop_tea_trolley","count":120}""", Tracked.Lines(Game).Skip(since));
    }

    // The info button opens the good's text, or for 0 a chest's contents, and a good of -1 has none; a helper's text tells
    // its whole hours between gifts (7,200 or 7,199 s: 2 or 1) and the count of its gift.
    [Theory]
    [InlineData(-1, 7200, "")]
    [InlineData(0, 7200, "ElementBoxDescForm")]
    [InlineData(611941, 7200, "The pot is never quite empty. Serves 20 energy every 2 hours.")]
    [InlineData(611941, 7199, "The pot is never quite empty. Serves 20 energy every 1 hours.")]
    public void TheInfoButtonOpensTheGoodsDescription(int description, int productSeconds, string shown)
    {
        Tables.ElementBuy.Replace(Tables.ElementBuy[200101] with { ProductCD = productSeconds });
        Tables.Shop.Replace(Tables.Shop[CoinGood] with { GoodsDes = description, Reward = description == 0 ? "6_65101_1" : "20_200101_1" });
        OpenAt(CoinGood);
        Assert.Equal(description != -1, Game.IsShown($"ShopItem{CoinGood}/ItemDesc"));
        if (description == -1)
        {
            return;
        }

        Press($"ShopItem{CoinGood}/ItemDesc");
        if (description == 0)
        {
            Assert.True(Game.IsOpen<ElementBoxDescForm>());
        }
        else
        {
            Assert.Equal(shown, Game.TextOf("ShopItemDescForm/ItemDesc"));
        }
    }

    [Fact]
    public void ADiamondGoodIsChargedOnceAndOnlyWhenAffordable()
    {
        var price = (int)Tables.Shop[DiamondGood].CostNum;
        var (bought, spent) = (Heard.QuestValues(QuestMessages.ShopBuy), Heard.QuestValues(QuestMessages.CostDiamond));
        User.diamond = price + 1;
        OpenAt(DiamondGood);

        Press(BuyButton(DiamondGood));
        PressTwice(ConfirmDiamonds);
        Press(BuyButton(DiamondGood));

        Assert.True(Game.IsOpen<DiamondShopForm>());
        Assert.False(Game.IsOpen<DiamondBuyItemConfirmForm>());
        Assert.Equal((1, 1, price), (User.diamond, bought.Sum(), spent.Sum()));
        Assert.Equal([Tables.Shop[DiamondGood].Reward], InBubbles());
    }

    /// <summary>A confirmed diamond good is paid, granted and counted, then told to the daily tasks, and last reported as spent.</summary>
    [Fact]
    public void AConfirmedDiamondGoodIsReportedAsSpentLast()
    {
        var good = Tables.Shop[DiamondGood];
        User.diamond = (int)good.CostNum;
        OpenAt(DiamondGood);
        List<string> trace = [];
        QuestMessageSystem.Current.AddListener(_ => trace.Add($"ShopBuy counted {Shop.GetShopItemBuyCount(DiamondGood)}"), QuestMessages.ShopBuy);
        GameEntry.Event.Subscribe<TrackingLogEventArgs>(play =>
        {
            if (play.Name == AnalyticsEvent.spend_diamond)
            {
                trace.Add($"spend_diamond {play.Properties["event_type"]} {play.Properties["number"]} paid {User.diamond == 0}");
            }
        });

        Press(BuyButton(DiamondGood));
        Press(ConfirmDiamonds);

        var name = GameEntry.UtilityTools.ReadLanguageconfig(good.GoodsName, SystemLanguage.English).ToLowerInvariant().Replace(' ', '_');
        Assert.Equal(["ShopBuy counted 1", $"spend_diamond shop_{name} {(int)good.CostNum} paid True"], trace);
    }

    [Fact]
    public void AChanceGoodWinsAboutHalfOfThePressesAndCostsNothing()
    {
        Tables.Shop.Replace(Tables.Shop[ChanceGood] with { LimitNum = 100 });
        var purse = (User.coin, User.diamond);
        OpenAt(ChanceGood);

        for (var i = 0; i < 60; i++)
        {
            Game.Tap(BuyButton(ChanceGood));
        }

        Assert.InRange(InBubbles().Length, 18, 42);
        Assert.Equal(InBubbles().Length, Shop.GetShopItemBuyCount(ChanceGood));
        Assert.Equal(purse, (User.coin, User.diamond));
    }

    /// <summary>The video good's button clicks as it is pressed, besides the sound of every press.</summary>
    [Fact]
    public void TheVideoGoodClicks()
    {
        OpenAt(VideoGood);
        List<string> sounds = [];
        GameEntry.Sound.Started += sound => sounds.Add(Path.GetFileNameWithoutExtension(sound.Address));

        Press(BuyButton(VideoGood));

        Assert.Equal(1, sounds.Count(sound => sound == "SE_click"));
        Game.WatchVideo();
    }

    [Fact]
    public void TheVideoGoodPaysOnlyForAWholeVideoAndAFewTimesADay()
    {
        OpenAt(VideoGood);
        Press(BuyButton(VideoGood));
        Press("ShopForm/CloseButton");
        Game.Escape();
        Assert.False(Game.IsShown("VideoCard"));
        Assert.Empty(InBubbles());

        var perDay = Tables.Config[ConfigId.VideoGoodsPerDay].DataInt;
        for (var i = 0; i < perDay; i++)
        {
            PressTwice(BuyButton(VideoGood));
            Game.WatchVideo();
            Shop.RefreshShopItem();
            Game.Step(2);
        }

        Assert.Equal((perDay, perDay), (InBubbles().Length, User.watchAdTotal));
        Assert.Equal("Sold out", Game.TextOf(BuyButton(VideoGood)));
        Pass(TimeSpan.FromDays(1));
        Assert.Equal("Watch", Game.TextOf(BuyButton(VideoGood)));
    }

    [Fact]
    public void ALockedGoodStaysLockedWhenAnotherIsBought()
    {
        Tables.Shop.Replace(Tables.Shop[VideoGood] with { BuyLevel = 50 });
        OpenAt(FreeGood);

        Press(BuyButton(FreeGood));
        Press(BuyButton(VideoGood));

        Assert.Equal("Locked", Game.TextOf(BuyButton(VideoGood)));
        Assert.False(Game.IsShown("VideoCard"));
    }

    [Fact]
    public void RestockingCostsDiamondsOnceAndMovesTheNextDraw()
    {
        var diamonds = User.diamond;
        Pass(TimeSpan.FromHours(2));
        OpenAt(FreeGood);
        Press(BuyButton(FreeGood));
        List<string> reported = [];
        GameEntry.Event.Subscribe<TrackingLogEventArgs>(play =>
        {
            if (play.Name == AnalyticsEvent.spend_diamond)
            {
                reported.Add(string.Join(' ', play.Properties.Select(each => $"{each.Key}={each.Value}")));
            }
        });

        Press("ShopForm/RefreshButton");
        PressTwice("RefreshConfirmForm/ConfirmButton");

        Assert.Equal(diamonds - RefreshConfirmForm.Price, User.diamond);
        Assert.Equal([$"event_type=refresh_shop number={RefreshConfirmForm.Price} unlocked_area={User.unlockedArea}"], reported);
        Assert.Equal("Free", Game.TextOf(BuyButton(FreeGood)));
        Assert.InRange(Shop.RefreshTime, 21590, 21600);
    }

    // With fewer diamonds than the restock costs, the button sends the player to the diamond shop and asks nothing.
    [Fact]
    public void RestockingWithTooFewDiamondsOpensTheDiamondShop()
    {
        User.diamond = RefreshConfirmForm.Price - 1;
        OpenAt(FreeGood);
        var next = Shop.RefreshTime;

        Press("ShopForm/RefreshButton");
        Game.Wait(1);

        Assert.Equal((true, false), (Game.IsOpen<DiamondShopForm>(), Game.IsOpen<RefreshConfirmForm>()));
        Assert.Equal(RefreshConfirmForm.Price - 1, User.diamond);
        Assert.InRange(Shop.RefreshTime, next - 2, next);
    }

    /// <summary>
    /// The sale tab is marked for new bargains; a goods tab for a free good still to take, or for a good still marked new.
    /// Tabs: "Coin1" the sale, "Coin2" and "Coin3" the goods tabs 2 and 3; the free good is in tab 3.
    /// </summary>
    [Theory]
    [InlineData("", "False False True")]
    [InlineData("free good taken", "False False False")]
    [InlineData("new bargains", "True False True")]
    [InlineData("new good in tab 2", "False True True")]
    public void EachTabIsMarkedForWhatWaitsInIt(string news, string dots)
    {
        Assert.Equal(3, Tables.Shop[FreeGood].GoodsUi);
        foreach (var good in Tables.Shop)
        {
            User.shopRedState[good.Id.ToText()] = 1;
        }

        var newGood = Shop.Goods.First(good => good.GoodsUi == 2);
        Tables.Shop.Replace(newGood with { ShowRed = 1 });
        User.shopRedState[newGood.Id.ToText()] = news == "new good in tab 2" ? 0 : 1;
        User.shopItemBuyCount[FreeGood.ToText()] = news == "free good taken" ? Tables.Shop[FreeGood].LimitNum : 0;
        Shop.HasNewShopSaleItem = news == "new bargains";

        Open(UIFormId.ShopForm);

        Assert.Equal(dots, string.Join(' ', new[] { 1, 2, 3 }.Select(tab => Game.IsShown($"ShopForm/Coin{tab}/RedPoint"))));
    }

    /// <summary>The marks follow the catalogue while the shop is open: taking the free good puts its tab's mark out.</summary>
    [Fact]
    public void TakingTheFreeGoodPutsItsTabsMarkOut()
    {
        OpenAt(FreeGood);
        Assert.True(Game.IsShown("ShopForm/Coin3/RedPoint"));

        PressTwice(BuyButton(FreeGood));

        Assert.False(Game.IsShown("ShopForm/Coin3/RedPoint"));
    }

    // New bargains light the sale tab's dot; leaving the sale tab, or closing the shop, marks them seen.
    [Theory]
    [InlineData("tab")]
    [InlineData("close")]
    public void LeavingTheSaleTabOrTheShopMarksTheBargainsSeen(string leaveBy)
    {
        Shop.HasNewShopSaleItem = true;
        Open(UIFormId.ShopForm);
        Assert.True(Game.IsShown("ShopForm/Coin1/RedPoint"));

        Press(leaveBy == "tab" ? "ShopForm/Coin2" : "ShopForm/CloseButton");
        Game.Wait(1);

        Assert.False(Shop.HasNewShopSaleItem);
    }

    // A good in the list, and every dialog that sells something, put a blank after the x of a count; a bargain of the day does not.
    [Fact]
    public void CountsStandApartFromTheirXExceptOnTheDaysBargains()
    {
        var sale = Shop.Sales.First(sale => !sale.IsSpecial());
        OpenAt(CoinGood);
        Assert.Equal($"x {Tables.Shop[CoinGood].MainReward().Count}", Game.TextOf($"ShopItem{CoinGood}/ItemCountText"));
        Game.Escape();
        Open(UIFormId.ShopForm);
        var bargain = Tables.Shop[sale.ShopId].MainReward().Count;
        Assert.Equal($"x{bargain}", Game.TextOf($"ShopSaleItem{sale.Id}/ItemCountText"));

        Press(SaleButton(sale));
        Assert.Equal($"x {bargain}", Game.TextOf("DiamondBuyItemConfirmForm/ItemCountText"));
        Game.Escape();
        Game.Escape();
        GameEntry.UI.OpenUIForm(UIFormId.DiamondFloatingObjWatchAdForm, new DiamondFloatingObjWatchAdFormParams(7, () => { }));
        Assert.Equal("x 7", Game.TextOf("DiamondFloatingObjWatchAdForm/ItemCountText"));
    }

    [Fact]
    public void BuyingTheWholeSaleOpensItsGift()
    {
        User.diamond = 500;
        var gift = Shop.Sales.Single(sale => sale.IsSpecial());
        var bargains = Shop.Sales.Where(sale => sale != gift).ToList();
        Open(UIFormId.ShopForm);

        // The gift shows a lock for each bargain, and opens one more each time a bargain sells out.
        List<int> opened = [];
        int Opened() => Game.WaitFor($"ShopSaleItem{gift.Id}/Progress/LockLayout").Children
            .Count(icon => icon.Require<Image>().Sprite == Kit.Sprite("icon_check"));
        foreach (var sale in bargains)
        {
            Assert.False(Game.IsShown(SaleButton(gift)));
            Assert.Equal(bargains.Count, Game.WaitFor($"ShopSaleItem{gift.Id}/Progress/LockLayout").Children.Count);
            opened.Add(Opened());
            Press(SaleButton(sale));
            PressTwice(ConfirmDiamonds);
        }

        PressTwice(SaleButton(gift));
        Assert.Equal(500 - bargains.Sum(Shop.SalePrice), User.diamond);
        Assert.Equal(Enumerable.Range(0, bargains.Count), opened);
        Assert.Equal(bargains.Append(gift).Select(sale => Tables.Shop[sale.ShopId].Reward), InBubbles());
    }

    [Fact]
    public void AConfirmationClosesWhenMidnightTakesItsOfferAway()
    {
        var (sale, diamonds) = (Shop.Sales.Last(), User.diamond);
        Open(UIFormId.ShopForm);
        Press(SaleButton(sale));
        Assert.True(Game.IsOpen<DiamondBuyItemConfirmForm>());
        Tables.ShopSale.Replace(sale with { Sale = "1" });

        Pass(TimeSpan.FromDays(1));
        Game.Wait(FormSeconds);

        Assert.False(Game.IsOpen<DiamondBuyItemConfirmForm>());
        Assert.Equal(diamonds, User.diamond);
    }

    [Fact]
    public void TheCoinDialogDeliversThePressedGoodAfterADraw()
    {
        var good = Tables.Shop[CoinGood];
        OpenAt(CoinGood);
        Press(BuyButton(CoinGood));
        Tables.Shop.Replace(good with { Unlock = "1|99" });

        Pass(TimeSpan.FromHours(6));
        Press("BuyCoinForm/ConfirmButton");

        Assert.Equal([good.Reward], InBubbles());
    }

    [Fact]
    public void AVideoDeliversThePressedGoodAfterADraw()
    {
        var good = Tables.Shop[VideoGood];
        OpenAt(VideoGood);
        Press(BuyButton(VideoGood));
        Tables.Shop.Replace(good with { Unlock = "1|99" });

        Shop.RefreshShopItem();
        Game.WatchVideo();

        Assert.Equal([good.Reward], InBubbles());
        Assert.Equal(1, User.todayWatchSpecialChestAdTimes);
    }

    // A bargain whose good has gone from the shop since the draw says so and sells nothing; one priced in coins cannot be
    // bought from the sale at all.
    [Theory]
    [InlineData("hidden")]
    [InlineData("coins")]
    public void ABargainThatIsGoneOrPricedInCoinsSellsNothing(string fault)
    {
        var sale = Shop.Sales.First(sale => !sale.IsSpecial());
        var good = Tables.Shop[sale.ShopId];
        Tables.Shop.Replace(fault == "hidden" ? good with { Display = 0, Invalid = "9|1" } : good with { CostType = CostType.Coins, CostNum = 10 });
        (User.diamond, User.coin) = (500, 500);
        Open(UIFormId.ShopForm);

        Press(SaleButton(sale));
        Game.Wait(1);

        if (fault == "hidden")
        {
            Assert.Equal(LanguageManager.Text(TextId.GoodUnavailable), Game.TextOf(SaleButton(sale)));
        }

        Assert.Equal((false, 500, 500, (int?)sale.LimitNum), (Game.IsOpen<DiamondBuyItemConfirmForm>(), User.diamond, User.coin, Shop.Remaining(sale)));
        Assert.Empty(InBubbles());
    }

    [Fact]
    public void ABargainWithoutALimitShowsNoCountAndNeverSellsOut()
    {
        var sale = Shop.Sales.Last() with { LimitNum = 0 };
        Tables.ShopSale.Replace(sale);
        User.diamond = 500;
        Open(UIFormId.ShopForm);

        for (var i = 0; i < 2; i++)
        {
            Press(SaleButton(sale));
            Press(ConfirmDiamonds);
        }

        Assert.Equal(2, InBubbles().Length);
        Assert.Empty(Game.TextOf($"ShopSaleItem{sale.Id}/RemainCount"));
    }

    [Theory]
    [InlineData(-1, TextId.NotAvailable)]
    [InlineData(0, TextId.SoldOut)]
    [InlineData(1, TextId.SoldOut)]
    public void ASoldOutSaleRowSaysNotAvailableOnlyBelowLevelZero(int level, int text)
    {
        var sale = Shop.Sales.Single(sale => sale.IsSpecial()) with { Level = level };
        Tables.ShopSale.Replace(sale);
        Shop.BuyShopSaleItem(sale.Id, sale.LimitNum);
        Open(UIFormId.ShopForm);

        Assert.Equal(LanguageManager.Text(text), Game.TextOf(SaleButton(sale)));
    }

    /// <summary>
    /// The strip shows the sale first and then a tab for each kind of good by its number, named Coin1, Coin2 and so on; the tab
    /// that is on holds its icon at (-7, 5) and the others at (0, 5).
    /// </summary>
    [Fact]
    public void TheTabsStandInOrderAndTheChosenOneMovesItsIcon()
    {
        Open(UIFormId.ShopForm);
        var tabs = Game.WaitFor("ShopForm/ToggleGroup").Children.ToList();
        var kinds = Shop.Goods.Select(good => good.GoodsUi).Distinct().Order().ToList();
        Assert.Equal(Enumerable.Range(1, kinds.Count + 1).Select(number => $"Coin{number}"), tabs.Select(tab => tab.Name));
        List<Vector2> Icons() => [.. tabs.Select(tab => tab.Child("Icon").AnchoredPosition)];
        Assert.Equal([new(-7, 5), .. Enumerable.Repeat(new Vector2(0, 5), kinds.Count)], Icons());

        Press("ShopForm/Coin2");
        Assert.Equal([new(0, 5), new(-7, 5), .. Enumerable.Repeat(new Vector2(0, 5), kinds.Count - 1)], Icons());
    }

    /// <summary>
    /// A granted element flies straight from the pressed good into the bubble in half a second; from the sixth on, the flying
    /// copy stays in the bubble half a second longer before it goes.
    /// </summary>
    [Fact]
    public void BoughtElementsFlyStraightIntoTheBubbleAndLateOnesLinger()
    {
        Open(UIFormId.ShopForm);
        var collector = Game.WaitFor("ShopForm/BubbleCollector");
        var origin = new Node("Origin", collector.Parent!) { Position = collector.Position + new Vector3(-600, -200, 0) };
        Node Flying() => Assert.Single(collector.Children, child => child.Name == "Icon");
        for (var bought = 1; bought <= 6; bought++)
        {
            GameEntry.UtilityTools.GetReward(ItemType.ElementItem, Twig, 1, origin, formId: UIFormId.ShopForm);
            Game.Step(2);
            var icon = Flying();
            Game.Wait(0.22);
            var (start, end, now) = (origin.Position.XY(), collector.Position.XY(), icon.Position.XY());
            var across = Vector2.Normalize(new Vector2(end.Y - start.Y, start.X - end.X));
            Assert.Equal(0, Vector2.Dot(now - start, across), tolerance: 1);

            Game.Wait(0.3);
            Assert.Equal(bought >= 6, icon.IsAlive);
            Game.Wait(0.5);
            Assert.False(icon.IsAlive);
        }

    }

    private static string BuyButton(int good) => $"ShopItem{good}/BuyButton";

    private static string SaleButton(DRShopSale sale) => $"ShopSaleItem{sale.Id}/BuyButton";

    private void OpenAt(int good)
    {
        Open(UIFormId.ShopForm);
        Press($"ShopForm/Coin{Tables.Shop[good].GoodsUi}");
    }
    // At 0.05 diamonds a coin: 100 missing coins cost 5 diamonds, 10 cost 1. Without a caller's purchase to finish the form adds the coins;
    // with too few diamonds it spends nothing, opens the diamond shop and closes.
    [Theory]
    [InlineData(100, 50, 5, true)]
    [InlineData(10, 50, 1, true)]
    [InlineData(100, 4, 5, false)]
    public void TheCoinFormSellsTheMissingCoinsOrSendsThePlayerForDiamonds(int missing, int diamonds, int price, bool paid)
    {
        (User.diamond, User.coin) = (diamonds, 0);
        GameEntry.UI.OpenUIForm(UIFormId.BuyCoinForm, new BuyCoinParams(missing));
        Game.Wait(FormSeconds);
        Assert.Equal($"{price}", Game.TextOf("BuyCoinForm/ConfirmButton"));

        PressTwice("BuyCoinForm/ConfirmButton");

        Assert.Equal((paid ? diamonds - price : diamonds, paid ? missing : 0), (User.diamond, User.coin));
        Assert.False(Game.IsOpen<BuyCoinForm>());
        Assert.Equal(!paid, Game.IsOpen<DiamondShopForm>());
    }

    /// <summary>Coins made up with diamonds report the diamonds as spent on "buy_coin": the rate times the coins lacking, cut down.</summary>
    [Fact]
    public void CoinsMadeUpWithDiamondsAreReportedAsSpentOnCoins()
    {
        var good = Tables.Shop[CoinGood];
        (User.coin, User.diamond) = (0, 500);
        var rate = CellText.Decimal(Tables.Config[ConfigId.DiamondsPerCoin].Data);
        var price = Math.Max(1, (int)decimal.Floor(rate * (int)good.CostNum));
        OpenAt(CoinGood);
        Press(BuyButton(CoinGood));
        var since = Tracked.Lines(Game, "spend_diamond").Count;

        Press("BuyCoinForm/ConfirmButton");

        Assert.Equal(500 - price, User.diamond);
        Assert.Equal(
            [$$"""spend_diamond {"event_type":"buy_coin","number":{{price}},"unlocked_area":{{User.unlockedArea}}}"""],
            Tracked.Lines(Game, "spend_diamond").Skip(since));
    }
}
