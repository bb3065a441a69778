using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class CatalogueTests : ShopTest
{
    private const int FreeGood = 100;

    [Fact]
    public void ADrawKeepsToGroupsUnlocksAndLevels()
    {
        DRShop Good(int id) => Tables.Shop[FreeGood] with { Id = id, GoodsUi = 9 };
        DRShop[] rows =
        [
            Good(901) with { BuyLevel = 9 },
            Good(902) with { BuyLevel = 8 },
            Good(903) with { Group = 1, GroupNum = 2 },
            Good(904) with { Group = 1, GroupNum = 2 },
            Good(905) with { Group = 1, GroupNum = 2 },
            Good(906) with { Group = 2, GroupNum = 5, RelationId = "907|908" },
            Good(907) with { Unlock = "1|30" },
            Good(908) with { Display = 0 },
            Good(909) with { Unlock = "9|20" },
            Good(910) with { Invalid = "3|103" },
        ];
        Array.ForEach(rows, Tables.Shop.Add);
        User.UnLockCastle.Add(103);

        Shop.RefreshShopItem();

        var ids = Shop.Goods.Select(good => good.Id).Where(id => id > 900).ToList();
        Assert.Equal([906, 907, 902, 901], ids[2..]);
        Assert.All(ids[..2], id => Assert.InRange(id, 903, 905));
    }

    /// <summary>Each hide code against what the player has; an unknown code and "-1" never hide, the diamond tab and a 0 display always.</summary>
    [Theory]
    [InlineData("-1", "", false)]
    [InlineData("1|workshop", "", false)]
    [InlineData("1|workshop", "workshop", true)]
    [InlineData("2|1", "", false)]
    [InlineData("3|103", "", false)]
    [InlineData("3|103", "castle 103", true)]
    [InlineData("4", "", true)]
    [InlineData("4", "character", false)]
    [InlineData("5|4_40103", "", false)]
    [InlineData("5|4_40103", "discovered 40103", true)]
    [InlineData("5|4_40103", "discovered 40102", false)]
    [InlineData("5|12_40103", "discovered 40103", false)]
    [InlineData("9|1", "", false)]
    [InlineData("-1", "diamond tab", true)]
    [InlineData("-1", "no display", true)]
    public void EachHideCodeHidesAGoodByWhatThePlayerHas(string code, string has, bool hidden)
    {
        var workshop = Tables.ElementItem.Rows.First(item => item.IsLastLevel && Tables.ElementFunctionBuliding.Find(item.Wonder) is not null);
        code = code.Replace("workshop", workshop.Wonder.ToText(), StringComparison.Ordinal);
        var good = Tables.Shop[FreeGood] with
        {
            Invalid = code,
            GoodsUi = has == "diamond tab" ? ShopRules.DiamondTab : Tables.Shop[FreeGood].GoodsUi,
            Display = has == "no display" ? 0 : 1,
        };
        ElementFunctionBuliding.ForgetOwned();
        RoleManager.Instance.CurrentRole = has == "character" ? Tables.Role.Rows.First() : null;
        GameEntry.LGlobaData.CategoryOf(ItemType.ElementItem)!.Entries.Remove("40103");
        switch (has.Split(' '))
        {
            case ["workshop"]:
                ElementFunctionBuliding.AddOwned(workshop);
                break;
            case ["castle", var step]:
                User.UnLockCastle.Add(CellText.Int(step));
                break;
            case ["discovered", var id]:
                GameEntry.LGlobaData.CategoryOf(ItemType.ElementItem)!.Entries[id] = new DiscoverData { state = DiscoverData.RewardTaken };
                break;
        }

        Assert.Equal(hidden, ShopManager.IsInvalid(good));
    }

    /// <summary>
    /// Hide code 2 names a wonder building: it is owned while a wonder whose row names that building stands on the board, and a
    /// wonder of another chain owns nothing.
    /// </summary>
    [Fact]
    public void AGoodWithHideCodeTwoIsHiddenWhileItsWonderStandsOnTheBoard()
    {
        const int Fountain = 80901;
        const int Pool = 80201;
        Tables.ElementWonder.Add(new DRElementWonder(9001, "0", 9, -1, 0, "", 0));
        Tables.ElementWonderItem.Replace(Tables.ElementWonderItem[Fountain] with { Wonder = 9001 });
        var good = Tables.Shop[FreeGood] with { Invalid = "2|9001" };
        Game.ClearStartArea(keepFixed: true);
        List<bool> hidden = [ShopManager.IsInvalid(good)];

        Game.Place<Element>(Pool, new Vector2Int(-4, -1));
        Game.Wait(0.1);
        hidden.Add(ShopManager.IsInvalid(good));
        var fountain = Game.Place<Element>(Fountain, new Vector2Int(-6, 1));
        Game.Wait(0.1);
        hidden.Add(ShopManager.IsInvalid(good));
        fountain.Delete(0, needAni: false);
        Game.Wait(0.5);
        hidden.Add(ShopManager.IsInvalid(good));

        Assert.Equal([false, false, true, false], hidden);
        Assert.Equal(ShopItemState.None, ShopManager.StateOf(good));
    }

    /// <summary>
    /// Each unlock code against the player: a level at least its number, a finished task, a discovered item of a kind that is
    /// looked up, more areas than its number; an unknown code never.
    /// </summary>
    [Theory]
    [InlineData("0", "", true)]
    [InlineData("1|7", "level 7", true)]
    [InlineData("1|7", "level 6", false)]
    [InlineData("5|99901", "task 99901", true)]
    [InlineData("5|99901", "task 99902", false)]
    [InlineData("8|4_40103", "discovered 40103", true)]
    [InlineData("8|4_40103", "", false)]
    [InlineData("8|12_40103", "discovered 40103", false)]
    [InlineData("9|3", "areas 4", true)]
    [InlineData("9|3", "areas 3", false)]
    [InlineData("7|1", "level 7", false)]
    [InlineData("", "level 7", false)]
    public void EachUnlockCodeLetsAGoodBeDrawnByWhatThePlayerHasDone(string code, string has, bool unlocked)
    {
        GameEntry.LGlobaData.CategoryOf(ItemType.ElementItem)!.Entries.Remove("40103");
        switch (has.Split(' '))
        {
            case ["level", var level]:
                User.level = CellText.Int(level);
                break;
            case ["task", var task]:
                TaskManager.Instance.FinishTaskIdList.Add(CellText.Int(task));
                break;
            case ["discovered", var id]:
                GameEntry.LGlobaData.CategoryOf(ItemType.ElementItem)!.Entries[id] = new DiscoverData { state = DiscoverData.RewardTaken };
                break;
            case ["areas", var areas]:
                User.unlockedArea = CellText.Int(areas);
                break;
        }

        Assert.Equal(unlocked, ShopManager.CheckUnlock(Tables.Shop[FreeGood] with { Unlock = code }));
    }

    /// <summary>A good with a new mark: unseen is no entry (when checked) or an entry of 0; a look without the check marks it seen.</summary>
    [Theory]
    [InlineData(null, true, true, 0)]
    [InlineData(null, false, false, 1)]
    [InlineData(0, true, true, 0)]
    [InlineData(0, false, false, 1)]
    [InlineData(1, true, false, 1)]
    [InlineData(2, true, false, 2)]
    [InlineData(-1, true, false, -1)]
    public void AGoodsNewMarkLastsUntilItIsSeen(int? entry, bool needCheckRed, bool shown, int entryAfter)
    {
        Tables.Shop.Add(Tables.Shop[FreeGood] with { Id = 901, ShowRed = 1 });
        User.shopRedState.Remove("901");
        if (entry is { } value)
        {
            User.shopRedState["901"] = value;
        }

        Assert.Equal(shown, ShopManager.ShowRedSpot(901, needCheckRed));
        Assert.Equal(entryAfter, User.shopRedState.GetValueOrDefault("901"));
    }

    /// <summary>
    /// A draw with nothing before it, or the one after an update, marks every new good seen at once; a routine draw leaves it
    /// new. The shop's dot is lit either way, for the catalogue has changed.
    /// </summary>
    [Theory]
    [InlineData("first", false)]
    [InlineData("after an update", false)]
    [InlineData("routine", true)]
    public void OnlyARoutineDrawLeavesANewGoodMarkedNew(string draw, bool marked)
    {
        Tables.Shop.Add(Tables.Shop[200] with { Id = 901, GoodsUi = 9, ShowRed = 1 });
        User.shopRedState.Remove("901");
        User.isNeedRefreshShop = draw == "after an update";
        if (draw == "first")
        {
            User.shopItemBuyCount.Clear();
        }

        Shop.RefreshShopItem();

        Assert.Equal(marked, ShopManager.ShowRedSpot(901, true));
        Assert.True(Shop.ShopRedPointState);
    }

    /// <summary>
    /// The day's videos used up, a draw on the same day shows the video good sold out, even when the draw left it out; the
    /// first draw of the next day offers it again.
    /// </summary>
    [Theory]
    [InlineData(2, 0, false, 0)]
    [InlineData(3, 0, false, 1)]
    [InlineData(3, 0, true, 1)]
    [InlineData(3, -1, false, 0)]
    public void TheVideoGoodIsSoldOutForTheRestOfTheDayOnceItsVideosAreWatched(int watched, int daysAgo, bool leftOut, int count)
    {
        var video = Tables.Shop[Tables.Config[ConfigId.VideoGood].DataInt];
        if (leftOut)
        {
            Tables.Shop.Replace(video with { Invalid = "4" });
            RoleManager.Instance.CurrentRole = null;
        }

        User.todayWatchSpecialChestAdTimes = watched;
        User.lastWatchsSpecialChestAdTime = Utils.GetLocalTimeNow() + (daysAgo * 86400);

        Shop.RefreshShopItem();

        Assert.Equal(count, Shop.GetShopItemBuyCount(video.Id));
        Assert.Equal(video.Id.ToText(), leftOut ? Shop.ShopItemBuyCount.Keys.Last() : video.Id.ToText());
    }

    [Fact]
    public void AnUnlockedGoodJoinsInFrontAtOnceAndLightsTheDot()
    {
        Tables.Shop.Add(Tables.Shop[200] with { Id = 901, Unlock = "1|2", Group = 7, GroupNum = 0, ShowRed = 1 });
        Shop.BuyShopItem(FreeGood, 1);
        Open(UIFormId.ShopForm);
        Press("ShopForm/CloseButton");
        Assert.False(Shop.ShopRedPointState);

        User.Level = 2;
        Game.Step(2);

        Assert.Equal(901, Shop.Goods.First().Id);
        Assert.Equal(1, Shop.GetShopItemBuyCount(FreeGood));
        Assert.True(Shop.ShopRedPointState);
    }

    /// <summary>
    /// A trigger puts every row of exactly its code that is not hidden in front, each followed by its related goods (a good
    /// already offered moves along with its count), whatever its group or unlock rule say; a code that no row carries changes
    /// nothing and announces nothing.
    /// </summary>
    [Theory]
    [InlineData(1, "7", "")]
    [InlineData(5, "7", "901,902,100,903")]
    [InlineData(5, "70", "")]
    [InlineData(8, "4_40103", "904")]
    public void AnUnlockTriggerPutsTheGoodsOfExactlyItsCodeInFront(int type, string parmas, string inFront)
    {
        Tables.Shop.Add(Tables.Shop[FreeGood] with { Id = 901, Unlock = "5|7", GoodsUi = 9, Group = 3, GroupNum = 0, RelationId = "902|100" });
        Tables.Shop.Add(Tables.Shop[FreeGood] with { Id = 902, Unlock = "1|99" });
        Tables.Shop.Add(Tables.Shop[FreeGood] with { Id = 903, Unlock = "5|7" });
        Tables.Shop.Add(Tables.Shop[FreeGood] with { Id = 904, Unlock = "8|4_40103" });
        Tables.Shop.Add(Tables.Shop[FreeGood] with { Id = 905, Unlock = "5|7", Invalid = "4" });
        RoleManager.Instance.CurrentRole = null;
        Shop.BuyShopItem(FreeGood, 1);
        User.hasNewShopItem = false;
        var before = Shop.ShopItemBuyCount.ToList();
        var heard = Heard.Events<RefreshShopEventArgs>();

        GameEntry.Event.Fire(this, new TriggerShopUnlockEventArgs(type, parmas));
        Game.Step(2);

        string[] front = inFront.Length == 0 ? [] : inFront.Split(',');
        Assert.Equal(front, Shop.ShopItemBuyCount.Keys.Take(front.Length));
        Assert.Equal(before.Where(entry => !front.Contains(entry.Key)), Shop.ShopItemBuyCount.Skip(front.Length));
        Assert.Equal(1, Shop.GetShopItemBuyCount(FreeGood));
        Assert.Equal((front.Length > 0, front.Length > 0 ? 1 : 0), (User.hasNewShopItem, heard.Count));
    }

    [Fact]
    public void TheSalesNewMarkTellsTheShopButtonOnlyWhenItChanges()
    {
        var told = 0;
        Shop.ShopRedPointStateChange += () => told++;
        Shop.HasNewShopSaleItem = false;
        Shop.HasNewShopSaleItem = true;
        Shop.HasNewShopSaleItem = true;
        Shop.HasNewShopSaleItem = false;

        Assert.Equal(2, told);
    }

    [Fact]
    public void DrawsAndSalesTurnOverOnTimeAcrossRestarts()
    {
        Assert.False(Shop.HasNewShopSaleItem);
        User.isNeedRefreshShop = false;
        var sale = Shop.Sales.Last();
        Shop.BuyShopItem(FreeGood, 1);
        Shop.BuyShopSaleItem(sale.Id, 1);

        ComeBackAfter(TimeSpan.FromHours(5.9));
        Assert.Equal(1, Shop.GetShopItemBuyCount(FreeGood));

        ComeBackAfter(TimeSpan.FromHours(0.2));
        Assert.Equal(0, Shop.GetShopItemBuyCount(FreeGood));
        Assert.Equal(0, Shop.Remaining(sale));

        Pass(TimeSpan.FromHours(8));
        Assert.All(Shop.ShopSaleItemBuyCount.Values, bought => Assert.Equal(0, bought));
        Assert.True(Shop.HasNewShopSaleItem);
    }

    /// <summary>
    /// A clock set ahead and then back by more than an hour leaves no draw stranded in the future: the catalogue is drawn
    /// again at once, and the sale stands at most an hour past the next local midnight. Less than an hour back, as when the
    /// backend's time replaces a device clock that runs a little fast, draws nothing again.
    /// </summary>
    [Theory]
    [InlineData(40 * 24 * 60, true)]
    [InlineData(61, true)]
    [InlineData(59, false)]
    public void AClockSetAheadAndBackLeavesNoDrawStrandedInTheFuture(int minutes, bool drawnAgain)
    {
        MoveClock(TimeSpan.FromMinutes(minutes));
        Shop.RefreshShopItem();
        Shop.RefreshShopSaleItem();
        Shop.BuyShopItem(FreeGood, 1);

        MoveClock(TimeSpan.FromMinutes(-minutes));

        Assert.InRange(Shop.RefreshTime, 0, drawnAgain ? 21600 : 21600 + 3600);
        Assert.InRange(Shop.RefreshSaleTime, 0, 86400 + 3600);
        Assert.Equal(drawnAgain ? 0 : 1, Shop.GetShopItemBuyCount(FreeGood));
    }

    /// <summary>
    /// Carried two hours before midnight into a zone three hours east, the player is past local midnight at once, but the day's
    /// sale stands until the midnight it was drawn for; then the next is drawn for the next local midnight of the new zone.
    /// </summary>
    [Fact]
    public void A_move_east_across_midnight_keeps_the_sale_until_the_midnight_it_was_drawn_for()
    {
        Pass(TimeSpan.FromHours(12));
        Shop.BuyShopSaleItem(Shop.Sales.Last().Id, 1);
        var drawnFor = User.shopSaleRefreshTime;
        Assert.Equal(new DateTimeOffset(2026, 6, 2, 0, 0, 0, TimeSpan.Zero).ToUnixTimeSeconds(), drawnFor);

        Game.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(3), "East", "East"));
        Pass(TimeSpan.FromHours(1.9));
        Assert.Equal((drawnFor, 1), (User.shopSaleRefreshTime, Shop.ShopSaleItemBuyCount.Values.Sum()));

        Pass(TimeSpan.FromHours(0.1));
        Assert.Equal(0, Shop.ShopSaleItemBuyCount.Values.Sum());
        Assert.Equal(new DateTimeOffset(2026, 6, 3, 0, 0, 0, TimeSpan.FromHours(3)).ToUnixTimeSeconds(), User.shopSaleRefreshTime);
    }

    /// <summary>
    /// Carried east by more than the slack within the day, the player meets local midnight sooner: the sale keeps its counts
    /// until that midnight, the new zone's, and is drawn again then, not at once.
    /// </summary>
    [Theory]
    [InlineData(1.5)]
    [InlineData(3)]
    public void A_move_east_within_the_day_keeps_the_sale_until_the_new_local_midnight(double east)
    {
        Pass(TimeSpan.FromHours(10));
        Shop.BuyShopSaleItem(Shop.Sales.Last().Id, 1);
        var zone = TimeSpan.FromHours(east);
        var midnight = new DateTimeOffset(2026, 6, 2, 0, 0, 0, zone).ToUnixTimeSeconds();

        Game.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", zone, "East", "East"));
        Pass(TimeSpan.FromMinutes(1));
        Assert.Equal((midnight, 1), (User.shopSaleRefreshTime, Shop.ShopSaleItemBuyCount.Values.Sum()));

        Pass(TimeSpan.FromSeconds(midnight - Utils.GetTimeNow()));
        Assert.Equal((midnight + 86400, 0), (User.shopSaleRefreshTime, Shop.ShopSaleItemBuyCount.Values.Sum()));
    }

    [Fact]
    public void TheSaleAvoidsTwoGoodsOfOneFamilyWhereItCan()
    {
        int[] rewards = [Twig, Logs, Pebbles, 90101, Cairn];
        int[] levels = [-3, -2, -2, -2, 9];
        for (var i = 0; i < rewards.Length; i++)
        {
            Tables.Shop.Add(Tables.Shop[FreeGood] with { Id = 901 + i, GoodsUi = 0, Reward = $"4_{rewards[i]}_1" });
            Tables.ShopSale.Add(new DRShopSale(901 + i, "50", levels[i], 1, 901 + i));
        }

        for (var day = 0; day < 20; day++)
        {
            Shop.RefreshShopSaleItem();

            Assert.Equal([901, 904, 905], Shop.Sales.Select(sale => sale.Id).Where(id => id > 900));
        }
    }

    /// <summary>Sets the device clock, and lets the game take the backend's time again as it does on regaining focus.</summary>
    private void MoveClock(TimeSpan offset)
    {
        Game.ShiftClock(offset);
        Game.SetFocus(false);
        Game.SetFocus(true);
        Game.Wait(2);
    }
}
