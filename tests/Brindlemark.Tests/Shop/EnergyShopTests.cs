using Brindlemark.Engine;
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class EnergyShopTests : ShopTest
{
    private const string GiftButton = "LifeShopItem1/GetButton";
    private const string CoinButton = "LifeShopItem2/BuyButton";
    private const string VideoButton = "LifeShopItem3/VideoButton";
    private const string DiamondButton = "LifeShopItem4/BuyButton";

    private readonly int _energy;

    public EnergyShopTests()
    {
        _energy = User.energy;
        Open(UIFormId.LifeShopForm);
    }

    private int Gained => User.energy - _energy;

    [Fact]
    public void TheGiftStaysDueUntilOneCardIsTurned()
    {
        PressTwice(GiftButton);
        Game.Escape();
        Game.Wait(1);
        Assert.Equal(0, Gained);

        Press(GiftButton);
        Game.Tap("RewardItem_1");
        Game.Tap("RewardItem_1");
        Press("RewardItem_2");
        Press("LifeLotteryForm/Take");

        Assert.Equal(LifeLotteryForm.FirstPrize, Gained);
        Assert.Equal("Back soon", Game.TextOf(GiftButton));
    }

    // After the first lottery every card holds its own draw: with only the second prize weighted, each card holds it, and the
    // turned one pays it even past a full bar of energy.
    [Fact]
    public void ALaterLotteryPaysTheDrawnPrizePastTheCap()
    {
        User.isFirstOpenForm = false;
        foreach (var prize in Tables.EnergyFree.Rows.ToList())
        {
            Tables.EnergyFree.Replace(prize with { Probability = prize.Id == 2 ? 10 : 0 });
        }

        var drawn = Tables.EnergyFree[2].EnertyReward;
        User.energy = User.maxEnergy;
        var full = User.energy;
        Press(GiftButton);
        var cards = Game.WaitFor("RewardItem_1").Parent!.Children.Select(card => card.Get<LifeLotteryItem>()!.Energy);
        Assert.All(cards, energy => Assert.Equal(drawn, energy));

        Press("RewardItem_3");
        Game.Wait(1);

        Assert.Equal(full + drawn, User.energy);
    }

    /// <summary>
    /// A turned card's back shrinks to 0.7 over 0.15 s, when the gift is paid and stamped; it then swells to 1.5 and fades over
    /// 0.35 s, and the light bursts as it ends.
    /// </summary>
    [Fact]
    public void ATurnedCardPaysAsItsBackShrinksAndBurstsAsItSwells()
    {
        Press(GiftButton);
        var card = Game.WaitFor("RewardItem_2");
        var back = card.Child("lotteryIcon");
        List<(double Time, float Scale, bool Shown, bool Paid, bool Burst)> trace = [];
        Game.Press(Game.PointOf(card));
        Game.Lift();
        for (var time = 0.0; time < 1; time += 1 / 60.0)
        {
            trace.Add((time, back.Scale, back.Active, !User.isFirstOpenForm, card.Children.Any(child => child.Name == "Burst")));
            Game.Step();
        }

        var smallest = trace.MinBy(sample => sample.Scale);
        var paid = trace.First(sample => sample.Paid).Time;
        Assert.Equal(0.7f, smallest.Scale, 0.02);
        Assert.InRange(paid - smallest.Time, -0.02, 0.02);
        Assert.Equal(1.5f, trace.Where(sample => sample.Shown).Max(sample => sample.Scale), 0.03);
        Assert.InRange(trace.Last(sample => sample.Shown).Time - paid, 0.35 - 0.03, 0.35 + 0.02);
        Assert.InRange(trace.First(sample => sample.Burst).Time - paid, 0.35 - 0.03, 0.35 + 0.02);
        Assert.Equal(LifeLotteryForm.FirstPrize, Gained);
    }

    /// <summary>The hint under the cards follows its form's curve: it sags by 40 units at the screen's middle line, less further out.</summary>
    [Fact]
    public void TheLotterysHintBendsWithItsForm()
    {
        Press(GiftButton);
        var detail = Game.WaitFor("LifeLotteryForm/Detail").Get<CurvedRichText>()!;
        Assert.Equal(GameEntry.UtilityTools.ReadLanguageconfig(109013), detail.Text);
        Assert.Equal(109013, detail.Node.Get<LocalizationCurvedText>()!.Key);

        var flat = new Label { Text = detail.Text, FontSize = detail.FontSize, Weight = detail.Weight, OutlineWidth = detail.OutlineWidth };
        new Node("Flat", detail.Node.Parent).Sized(detail.Node.Size.X, detail.Node.Size.Y).Add(flat);
        var (bent, straight) = (detail.GetMesh().Vertices, flat.GetMesh().Vertices);
        Assert.Equal(straight.Count, bent.Count);
        for (var i = 0; i < bent.Count; i++)
        {
            var x = Screen.FormPositionOf(detail.Node).X + straight[i].Position.X;
            var sag = -40 * (1 - MathF.Pow(x / (Screen.FormSize.X / 2), 2));
            Assert.Equal(straight[i].Position.X, bent[i].Position.X, 0.01);
            Assert.Equal(straight[i].Position.Y + sag, bent[i].Position.Y, 0.05);
        }
    }

    [Fact]
    public void TheMainScreenHearsOfTheGiftWhileTheShopIsClosed()
    {
        Game.Escape();
        User.lastGetShopGiftTime = Utils.GetLocalTimeNow();
        Assert.False(LifeShopManager.Instance.CheckCanReceiveLife());
        var tips = Heard.Events<UpdateLifeShopTipEventArgs>();

        Pass(TimeSpan.FromSeconds(REnertyShopLogic.Gift!.DurationTime - 5));
        Assert.Empty(tips);
        Game.Wait(6);
        Assert.Single(tips);
    }

    // Two coin purchases made the price 160. Hours are counted from tonight's midnight; each slot's day starts at the
    // hour of its RefreshTime, whether the shop is shut then or stays open over it.
    [Theory]
    [InlineData("24", 12, 20, 0, "160")]
    [InlineData("24", 23.9972, 23.9972, 15, "60")]
    [InlineData("5", 4.98, 5.003, 0, "60")]
    [InlineData("5", 23, 25, 0, "160")]
    [InlineData("5", 4.9972, 4.9972, 15, "60")]
    public void PurchasesCountUntilTheSlotsOwnHourComesRound(string hour, double lastOpened, double opened, int openFor, string price)
    {
        Game.Escape();
        var coins = Tables.EnergyShop.First(slot => slot.Type == EnergySlotType.Coins);
        Tables.EnergyShop.Replace(coins with { RefreshTime = hour });
        var midnight = Utils.GetCurrentDayZeroTime() + Utils.SecondsPerDay;
        Pass(TimeSpan.FromSeconds(midnight + (long)(opened * 3600) - Utils.GetLocalTimeNow() - 1));
        User.lastOpenLifeShopTime = midnight + (long)(lastOpened * 3600);
        User.lifeShopBuyCount[coins.Id.ToText()] = 2;
        User.coin = 1000;

        Open(UIFormId.LifeShopForm);
        Game.Wait(openFor);

        Assert.Equal(price, Game.TextOf(CoinButton));
    }

    /// <summary>
    /// The first opening on a day of the year other than the last reset's resets the shop, forgetting the settings of the
    /// day's buys and free gifts; a year later on the same day of the year it does not, though the day's purchases are
    /// forgotten all the same, since they go by whole dates.
    /// </summary>
    [Theory]
    [InlineData("none", 0, true)]
    [InlineData("today", 0, false)]
    [InlineData("yesterday", 0, true)]
    [InlineData("today", 365, false)]
    public void TheShopResetsOnANewDayOfTheYear(string lastReset, int daysAway, bool resets)
    {
        Game.Escape();
        var coins = Tables.EnergyShop.First(slot => slot.Type == EnergySlotType.Coins);
        var today = TimerHelper.Instance.GetServerTimeLocal().DayOfYear;
        var settings = GameEntry.Setting;
        settings.RemoveSetting(Constant.Setting.LastLifeRefreshDay);
        if (lastReset != "none")
        {
            settings.SetInt(Constant.Setting.LastLifeRefreshDay, lastReset == "today" ? today : today - 1);
        }

        settings.SetInt(nameof(DataStoreKey.LifeBuyCount), 3);
        settings.SetString(nameof(DataStoreKey.FreeLifeGiftPackageCount), "[7]");
        User.lifeShopBuyCount[coins.Id.ToText()] = 2;
        User.lastOpenLifeShopTime = Utils.GetLocalTimeNow();
        Pass(TimeSpan.FromDays(daysAway));
        Assert.Equal(today, TimerHelper.Instance.GetServerTimeLocal().DayOfYear);

        Open(UIFormId.LifeShopForm);

        Assert.Equal((!resets, !resets), (settings.HasSetting(nameof(DataStoreKey.LifeBuyCount)), settings.HasSetting(nameof(DataStoreKey.FreeLifeGiftPackageCount))));
        Assert.Equal(today, settings.GetInt(Constant.Setting.LastLifeRefreshDay, -1));
        Assert.Equal(daysAway == 0 ? 2 : 0, User.lifeShopBuyCount.GetValueOrDefault(coins.Id.ToText()));
    }

    [Fact]
    public void PricesRiseWithEachPurchaseAndDropOnTheNextDay()
    {
        (User.coin, User.diamond) = (170, 12);
        Press(CoinButton);
        Press(CoinButton);
        Press(DiamondButton);
        Assert.StartsWith("x ", Game.TextOf("DiamondBuyPowerConfirmForm/ItemCountText"));
        PressTwice("DiamondBuyPowerConfirmForm/ConfirmButton");
        Assert.Equal((10, 2, 80), (User.coin, User.diamond, Gained));

        Press(DiamondButton);
        Assert.True(Game.IsOpen<DiamondShopForm>());
        Game.Escape();
        Press(CoinButton);
        Assert.True(Game.IsOpen<ShopForm>());
        Assert.Equal((10, 2, 80), (User.coin, User.diamond, Gained));

        ComeBackAfter(TimeSpan.FromHours(1));
        Open(UIFormId.LifeShopForm);
        Assert.Equal("160", Game.TextOf(CoinButton));
        Assert.StartsWith("12:59:", Game.TextOf("LifeShopForm/Time"));

        ComeBackAfter(TimeSpan.FromHours(13));
        Open(UIFormId.LifeShopForm);
        Assert.Equal("60", Game.TextOf(CoinButton));
    }

    // Bought for diamonds, the energy passes a full bar and the slot moves on to its next price; diamonds that ran short while
    // the question stood open lead to the diamond shop and buy nothing.
    [Fact]
    public void DiamondEnergyPassesTheCapAndMovesTheSlotToItsNextPrice()
    {
        var slot = Game.WaitFor("LifeShopItem4").Require<PaidEnergySlot>();
        var (first, next) = (slot.Price, Tables.EnergyBuy.First(row => row.BuyID == slot.Row.Id).Cost.Split('|')[1]);
        (User.diamond, User.energy) = (100, User.maxEnergy);
        var full = User.energy;
        Press(DiamondButton);
        Assert.Equal("x " + slot.Goods!.EnertyReward.ToText(), Game.TextOf("DiamondBuyPowerConfirmForm/ItemCountText"));
        Press("DiamondBuyPowerConfirmForm/ConfirmButton");
        Game.Wait(1);

        Assert.Equal((100 - first, full + slot.Goods.EnertyReward), (User.diamond, User.energy));
        Assert.Equal(next, Game.TextOf(DiamondButton));
        Assert.False(Game.IsOpen<DiamondBuyPowerConfirmForm>());

        Press(DiamondButton);
        User.diamond = 0;
        Press("DiamondBuyPowerConfirmForm/ConfirmButton");
        Assert.True(Game.IsOpen<DiamondShopForm>());
        Assert.False(Game.IsOpen<DiamondBuyPowerConfirmForm>());
        Assert.Equal((0, full + slot.Goods.EnertyReward), (User.diamond, User.energy));
    }

    /// <summary>
    /// Energy bought for diamonds is reported as gained from "store_diamond" and the slot's id, then the diamonds as spent on
    /// "buy_energy" and the slot's id less 2, with the price and the areas; the price joins the total spent on energy.
    /// </summary>
    [Fact]
    public void DiamondEnergyIsReportedAsGainedAndThenAsPaidFor()
    {
        (User.diamond, User.unlockedArea) = (12, 3);
        var spent = User.buyEnergyCostDiamondCount;
        var slot = Game.WaitFor("LifeShopItem4").Require<PaidEnergySlot>();
        var price = slot.Price;
        var plays = Heard.Events<TrackingLogEventArgs>();
        Press(DiamondButton);
        Press("DiamondBuyPowerConfirmForm/ConfirmButton");

        string[] reported = [.. plays.Where(play => play.Name is AnalyticsEvent.add_energy or AnalyticsEvent.spend_diamond)
            .Select(play => $"{play.Name} " + string.Join(' ', play.Properties.Select(field => $"{field.Key}={field.Value}")))];
        Assert.Equal(
            [
                $"add_energy from=store_diamond{slot.Row.Id} count={slot.Goods!.EnertyReward}",
                $"spend_diamond event_type=buy_energy{slot.Row.Id - 2} number={price} unlocked_area=3",
            ],
            reported);
        Assert.Equal((12 - price, spent + price), (User.diamond, User.buyEnergyCostDiamondCount));
    }

    /// <summary>
    /// What each button of the shop tells analytics: the gift button its press, the coin slot the coins it took for energy, the
    /// video slot its press and then the video, the diamond slot its index (its id less 2) as the confirmation opens, and the
    /// turned lottery card the energy it shows and, once paid, the energy gained from the free chest.
    /// </summary>
    [Theory]
    [InlineData(GiftButton, "energy_store_lottery {}")]
    [InlineData(CoinButton, "spend_coin {\"event_type\":\"buy_energy\",\"count\":{price}}")]
    [InlineData(VideoButton, "energy_store_adv {}|show_video {\"type\":\"shop_watch_video\"}")]
    [InlineData(DiamondButton, "energy_store_exchange {\"index\":{index}}")]
    [InlineData("RewardItem_1", "energy_store_lottery {}|energy_store_lottery_number {\"number\":{prize}}|add_energy {\"from\":\"free_chest\",\"count\":{prize}}")]
    public void EachButtonReportsWhatThePlayerDid(string button, string expected)
    {
        (User.coin, User.diamond) = (10000, 10000);
        var slot = Game.WaitFor((button == "RewardItem_1" ? GiftButton : button).Split('/')[0]).Require<LifeShopItem>();
        var price = slot is PaidEnergySlot paid ? paid.Price : 0;
        var since = Tracked.Lines(Game).Count;
        if (button == "RewardItem_1")
        {
            Press(GiftButton);
            Game.Wait(1);
        }

        Press(button);
        Game.Wait(0.5);

        var sent = string.Join('|', Tracked.Lines(Game).Skip(since).Where(line => !line.StartsWith("start", StringComparison.Ordinal)));
        Assert.Equal(
            expected.Replace("{price}", price.ToText()).Replace("{index}", (slot.Row.Id - 2).ToText())
                .Replace("{prize}", LifeLotteryForm.FirstPrize.ToText()),
            sent);
    }

    /// <summary>The purchase sound answers every press of a buy button and of the confirmation, whether or not it buys.</summary>
    [Theory]
    [InlineData(CoinButton, 60, false, 1)]
    [InlineData(CoinButton, 0, false, 1)]
    [InlineData(DiamondButton, 10, false, 1)]
    [InlineData(DiamondButton, 10, true, 2)]
    [InlineData(DiamondButton, 0, false, 1)]
    public void EachBuyPressPlaysThePurchaseSound(string button, int funds, bool confirm, int sounds)
    {
        (User.coin, User.diamond) = (funds, funds);
        var purchases = 0;
        GameEntry.Sound.Started += sound => purchases += sound.Address.Contains("SE_purchase") ? 1 : 0;

        Press(button);
        if (confirm)
        {
            Press("DiamondBuyPowerConfirmForm/ConfirmButton");
        }

        Game.Wait(0.5);
        Assert.Equal(sounds, purchases);
    }

    /// <summary>A slot of a type the shop does not know shows its picture and its name, and offers nothing.</summary>
    [Fact]
    public void ASlotOfAnUnknownTypeShowsOnlyItsPicture()
    {
        Game.Escape();
        Tables.EnergyShop.Add(new DREnergyShop(6, "109002", -1, "icon_gift", 5, "0", 0, 0, "", ""));
        Open(UIFormId.LifeShopForm);

        var slot = Game.WaitFor("LifeShopItem5");
        string[] buttons = ["GetButton", "BuyButton", "VideoButton"];
        Assert.All(buttons, button => Assert.Null(slot.FindDeep(button)));
        Assert.False(Game.IsShown("LifeShopItem5/Countdown") || Game.IsShown("LifeShopItem5/Amount"));
        Assert.True(Game.IsShown("LifeShopItem5/Name"));
    }

    /// <summary>The video button clicks as it is pressed, besides the sound of every press.</summary>
    [Fact]
    public void TheVideoButtonClicks()
    {
        List<string> sounds = [];
        GameEntry.Sound.Started += sound => sounds.Add(Path.GetFileNameWithoutExtension(sound.Address));

        Press(VideoButton);

        Assert.Equal(1, sounds.Count(sound => sound == "SE_click"));
        Game.WatchVideo();
    }

    [Fact]
    public void AnOpenShopBuildsItsSlotsAnewOnANewDay()
    {
        var before = Game.WaitFor("LifeShopItem2");
        Pass(TimeSpan.FromSeconds(Utils.GetNextDayZeroTime() - Utils.GetLocalTimeNow() - 2));
        Assert.Same(before, Game.Find("LifeShopItem2"));

        Game.Wait(3);
        Assert.NotSame(before, Game.Find("LifeShopItem2"));
        Assert.False(before.IsAlive);
        var slots = Game.Find("LifeShopForm/Slots")!.ActiveDescendants();
        Assert.Equal(Tables.EnergyShop.Count(), slots.Count(node => node.Name.StartsWith("LifeShopItem", StringComparison.Ordinal)));
    }

    /// <summary>
    /// With a limit of 3 and a pause of 300 s, each video but the last is followed by a five-minute countdown; after the last the
    /// slot is unavailable with no countdown, until the video day turns at its hour.
    /// </summary>
    [Fact]
    public void ThePauseCountsDownAndTheLastVideoOfTheDayShowsNone()
    {
        Game.Escape();
        var slot = Tables.EnergyShop.Single(row => row.Type == EnergySlotType.Video);
        Tables.EnergyShop.Replace(slot with { AdLimit = 3, DurationTime = 300, RefreshTime = "5" });
        Open(UIFormId.LifeShopForm);

        List<string> after = [];
        for (var i = 0; i < 3; i++)
        {
            Press(VideoButton);
            Game.WatchVideo();
            after.Add(Game.IsShown("LifeShopItem3/Countdown") ? Game.TextOf("LifeShopItem3/Countdown/Text") : "-");
            Pass(TimeSpan.FromSeconds(300));
        }

        Assert.Equal(["00:05:00", "00:05:00", "-"], after.Select(text => text is "00:04:59" ? "00:05:00" : text));
        Assert.Equal("Back soon", Game.TextOf(VideoButton));

        // The video day turns at 05:00: a second before, still none; a second after, the video is offered again.
        var turn = Utils.GetCurrentDayZeroTime() + (5 * Utils.SecondsPerHour);
        turn += turn <= Utils.GetLocalTimeNow() ? Utils.SecondsPerDay : 0;
        Pass(TimeSpan.FromSeconds(turn - Utils.GetLocalTimeNow() - 2));
        Assert.Equal("Back soon", Game.TextOf(VideoButton));
        Pass(TimeSpan.FromSeconds(2));
        Assert.Equal("Watch", Game.TextOf(VideoButton));
    }

    [Fact]
    public void VideosHaveAPauseAndADailyLimit()
    {
        var slot = Tables.EnergyShop.Single(row => row.Type == EnergySlotType.Video);
        Press(VideoButton);
        Press("VideoCard/CloseButton");
        Assert.Equal(0, Gained);

        for (var i = 0; i < slot.AdLimit; i++)
        {
            Press(VideoButton);
            Game.WatchVideo();
            Assert.Equal("Back soon", Game.TextOf(VideoButton));
            Pass(TimeSpan.FromSeconds(slot.DurationTime));
        }

        Assert.Equal(slot.AdLimit * REnertyBuyLogic.GetDataById(slot.Id)!.EnertyReward, Gained);
        Assert.Equal("Back soon", Game.TextOf(VideoButton));
        Pass(TimeSpan.FromDays(1));
        Assert.Equal("Watch", Game.TextOf(VideoButton));
    }

    /// <summary>
    /// A clock set back a day, or a few hours across midnight, starts no new video day: the day's videos are spent until the
    /// day after the last one comes, whichever way the clock went meanwhile.
    /// </summary>
    [Theory]
    [InlineData(-24)]
    [InlineData(-11)]
    public void A_clock_set_back_gives_no_second_days_videos(int hours)
    {
        var slot = Tables.EnergyShop.Single(row => row.Type == EnergySlotType.Video);
        Tables.EnergyShop.Replace(slot with { AdLimit = 2, DurationTime = 60, RefreshTime = "0" });
        Game.Escape();
        Open(UIFormId.LifeShopForm);
        for (var i = 0; i < 2; i++)
        {
            Press(VideoButton);
            Game.WatchVideo();
            Pass(TimeSpan.FromSeconds(60));
        }

        var spentAt = Utils.GetLocalTimeNow();
        Game.Escape();
        Game.ShiftClock(TimeSpan.FromHours(hours));
        Game.SetFocus(false);
        Game.SetFocus(true);
        Game.Wait(2);
        Assert.True(Utils.GetLocalTimeNow() < spentAt - 3600);
        Open(UIFormId.LifeShopForm);
        Assert.Equal("Back soon", Game.TextOf(VideoButton));

        // Across the midnight that the clock went back over, and back to where it was: still the same day.
        Game.Escape();
        Game.ShiftClock(TimeSpan.FromHours(-hours));
        Game.SetFocus(false);
        Game.SetFocus(true);
        Game.Wait(2);
        Open(UIFormId.LifeShopForm);
        Assert.Equal("Back soon", Game.TextOf(VideoButton));
        Assert.Equal(2 * REnertyBuyLogic.GetDataById(slot.Id)!.EnertyReward, Gained);

        Pass(TimeSpan.FromSeconds(Utils.GetNextDayZeroTime() - Utils.GetLocalTimeNow() + 2));
        Assert.Equal("Watch", Game.TextOf(VideoButton));
    }

    [Fact]
    public void AWonderRaisesTheCapOnceEvenIfItIsGoneByItsTurn()
    {
        var (row, cap) = (Tables.ElementWonderItem.First(wonder => wonder.EnergyUpgrade > 0), User.maxEnergy);
        Game.Escape();

        for (var i = 0; i < 2; i++)
        {
            var wonder = ElementGenerator.Instance.GenerateElement(row)!;
            UIFormStateManger.Instance.PushState(UIFormStateType.AddPowerLimitState, wonder);
            wonder.Node.Destroy();
            Game.Wait(1);
        }

        Assert.Equal(cap + row.EnergyUpgrade, User.maxEnergy);
    }

    [Fact]
    public void AQuitWhileTheWheelSpinsLosesNoPrize()
    {
        Game.Escape();
        Open(UIFormId.PrizeWheelForm);
        Press("GoButton");

        Game.Restart();
        Game.Wait(2);

        Assert.Contains(Gained, Tables.EnergyFree.Select(prize => prize.EnertyReward));
        Assert.Empty(User.unGetRewardItems);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(1)]
    public void TheWheelStopsOnThePrizeThatItPaysOnce(int secondsBeforeEscape)
    {
        Game.Escape();
        Open(UIFormId.PrizeWheelForm);
        var wheel = Game.WaitFor("RollBoard");

        PressTwice("GoButton");
        Game.Wait(secondsBeforeEscape);
        Game.Escape();
        Game.Wait(6);

        var top = wheel.Children.Select(field => field.Child("Text")).MaxBy(text => text.Position.Y)!;
        Assert.Equal(Gained.ToText(), top.Require<Label>().Text);
    }

    /// <summary>
    /// Times and counts that no play writes (a damaged record, a clock far off) open the shop without a fault: prices follow
    /// the ladder from its first or last step, and no wait outlasts its own length.
    /// </summary>
    [Theory]
    [InlineData("bought", -3L, "60", "100")]
    [InlineData("bought", int.MaxValue, "240", "240")]
    [InlineData("opened", long.MaxValue, "60", "100")]
    [InlineData("opened", long.MinValue, "60", "100")]
    [InlineData("gift", long.MaxValue, "60", "100")]
    [InlineData("gift", long.MinValue, "60", "100")]
    [InlineData("video", long.MaxValue, "60", "100")]
    [InlineData("video", long.MinValue, "60", "100")]
    public void AStoredValueOutOfTheOrdinaryOpensTheShopSoundly(string field, long value, string price, string nextPrice)
    {
        Game.Escape();
        var coins = Tables.EnergyShop.First(slot => slot.Type == EnergySlotType.Coins).Id.ToText();
        User.lifeShopBuyCount.Clear();
        switch (field)
        {
            case "bought": User.lifeShopBuyCount[coins] = (int)value; break;
            case "opened": User.lastOpenLifeShopTime = value; break;
            case "gift": User.lastGetShopGiftTime = value; break;
            default: (User.lastWatchShopADTime, User.currentDayWatchShopTimes) = (value, 1); break;
        }

        User.coin = 1000;
        Open(UIFormId.LifeShopForm);
        Assert.True(Game.IsOpen<LifeShopForm>());
        Assert.Equal(price, Game.TextOf(CoinButton));
        Press(CoinButton);
        Assert.Equal(nextPrice, Game.TextOf(CoinButton));

        // However the gift and the video stood, each is offered once its pause has passed.
        var video = Tables.EnergyShop.Single(row => row.Type == EnergySlotType.Video);
        Pass(TimeSpan.FromSeconds(Math.Max(REnertyShopLogic.Gift!.DurationTime, video.DurationTime)));
        Assert.True(LifeShopManager.Instance.CheckCanReceiveLife(), field);
        Assert.Equal(("Take", "Watch"), (Game.TextOf(GiftButton), Game.TextOf(VideoButton)));
    }

    /// <summary>A count of videos below zero gives no videos beyond the day's limit.</summary>
    [Fact]
    public void ACountOfVideosBelowZeroGivesNoneBeyondTheLimit()
    {
        Game.Escape();
        var slot = Tables.EnergyShop.Single(row => row.Type == EnergySlotType.Video);
        (User.currentDayWatchShopTimes, User.lastWatchShopADTime) = (-5, Utils.GetLocalTimeNow() - slot.DurationTime);
        Open(UIFormId.LifeShopForm);

        var watched = 0;
        while (Game.TextOf(VideoButton) == "Watch" && watched <= slot.AdLimit)
        {
            Press(VideoButton);
            Game.WatchVideo();
            watched++;
            Pass(TimeSpan.FromSeconds(slot.DurationTime));
        }

        Assert.Equal(slot.AdLimit, watched);
    }
}
