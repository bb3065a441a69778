namespace Brindlemark.Game;

/// <summary>The coin shop's catalogue, its daily sale and the month card. All their state is in the player record.</summary>
public sealed partial class ShopManager : MonoSingleton<ShopManager>
{
    private const int DrawSeconds = 6 * Utils.SecondsPerHour;

    /// <summary>How far the game clock may jump back, as the backend's time replaces the device's, without counting as set back.</summary>
    private const int ClockSlackSeconds = Utils.SecondsPerHour;

    private bool isRead;

    /// <summary>Seconds until the next draw of the catalogue.</summary>
    public long RefreshTime => User.shopRefreshTime - Utils.GetTimeNow();

    /// <summary>The goods on offer by id, in display order, each with its buys since the draw.</summary>
    public OrderedDictionary<string, int> ShopItemBuyCount => User.shopItemBuyCount;

    /// <summary>By good id, 1 once a good marked as new has been shown to the player.</summary>
    public OrderedDictionary<string, int> ShopRedState => User.shopRedState;

    /// <summary>The catalogue's rows in display order; a row of the diamond shop or of the sale alone, which no draw gives, is none.</summary>
    public IEnumerable<DRShop> Goods =>
        ShopItemBuyCount.Keys.Select(id => Tables.Shop.Find(CellText.Int(id))).OfType<DRShop>()
            .Where(good => good.Display != 0 && good.GoodsUi > ShopRules.DiamondTab);

    private static BmUserData User => GameEntry.User;

    /// <summary>False for a new player's first draw and for the draw after an update, when nothing deserves a "new" mark.</summary>
    private bool IsRoutineDraw => ShopItemBuyCount.Count > 0 && !User.isNeedRefreshShop;

    public override void Init()
    {
        Node.Persistent = true;
        GameEntry.Event.Subscribe<CountDownEventArgs>(_ => CountDown(), this);
        GameEntry.Event.Subscribe<TriggerShopUnlockEventArgs>(TriggerShopUnlock, this);
    }

    /// <summary>Takes up the loaded record, and draws whatever it lacks.</summary>
    public void ReadShopData()
    {
        // The sale goes first: once the catalogue is filled, a new player's first sale would count as news.
        if (ShopSaleItemBuyCount.Count == 0 || User.shopSaleRefreshTime <= 0)
        {
            RefreshShopSaleItem();
        }

        if (ShopItemBuyCount.Count == 0 || User.shopRefreshTime <= 0)
        {
            RefreshShopItem();
        }

        RefreshFreeShopState(needCheckRed: true);
        isRead = true;
    }

    /// <summary>Draws the catalogue anew.</summary>
    public void RefreshShopItem()
    {
        var needCheckRed = IsRoutineDraw;
        if (!Utils.IsSameDay(User.lastWatchsSpecialChestAdTime, Utils.GetLocalTimeNow()))
        {
            User.todayWatchSpecialChestAdTimes = 0;
        }

        User.shopRefreshTime = Utils.GetTimeNow() + DrawSeconds;
        User.shopItemBuyCount = Draw([.. Tables.Shop.Where(good => good.GoodsUi >= ShopRules.DiamondTab && CanOffer(good))]);
        Announce(needCheckRed);
    }

    public int GetShopItemBuyCount(int id) => ShopItemBuyCount.GetValueOrDefault(id.ToText());

    /// <summary>How often the good can still be bought before the next draw; null when there is no limit.</summary>
    public int? Remaining(DRShop good)
    {
        // The tutorial waits for the free good's bubble, even if the player has been here before or restarts half-way; once it
        // has the bubble, and only the shop is left to close, the good shows as what it is again.
        var guides = NewUserGuideManager.Instance;
        var isNeededByGuide = good.CostType == CostType.Free && guides.IsGuide(GuideId.Shop) && !guides.IsGuideStep(GuideStepId.ShopClose);
        return isNeededByGuide ? null : ShopRules.Remaining(good.LimitNum, GetShopItemBuyCount(good.Id));
    }

    public void BuyShopItem(int id, int count)
    {
        CountBuy(ShopItemBuyCount, id, count);
        RefreshFreeShopState(needCheckRed: true);
    }

    /// <summary>Puts the goods that are still locked last, and marks the video good sold out once the day's videos are used up.</summary>
    public void ShopDataSort()
    {
        var goods = Goods.ToLookup(IsLocked);
        var open = goods[false].Select(good => KeyValuePair.Create(good.Id.ToText(), GetShopItemBuyCount(good.Id)));
        var locked = goods[true].OrderBy(good => good.BuyLevel).Select(good => KeyValuePair.Create(good.Id.ToText(), 0));
        User.shopItemBuyCount = new OrderedDictionary<string, int>(open.Concat(locked));

        if (User.todayWatchSpecialChestAdTimes >= Tables.Config[ConfigId.VideoGoodsPerDay].DataInt)
        {
            var videoGood = Tables.Shop[Tables.Config[ConfigId.VideoGood].DataInt];
            ShopItemBuyCount[videoGood.Id.ToText()] = videoGood.LimitNum;
        }
    }

    private static OrderedDictionary<string, int> Draw(List<DRShop> candidates)
    {
        OrderedDictionary<string, int> drawn = [];
        foreach (var good in candidates.Where(good => good.Group == ShopRules.AlwaysOffered))
        {
            drawn.TryAdd(good.Id.ToText(), 0);
        }

        var tabs = candidates.Where(good => good.Group != ShopRules.AlwaysOffered).GroupBy(good => good.GoodsUi);
        foreach (var group in tabs.SelectMany(tab => tab.GroupBy(good => good.Group)))
        {
            var left = group.ToList();
            for (var wanted = left[0].GroupNum; wanted > 0 && left.Count > 0; wanted--)
            {
                AddWithRelated(drawn, TakeRandom(left));
            }
        }

        return drawn;
    }

    private static T TakeRandom<T>(List<T> rows)
    {
        var row = Rng.Pick(rows);
        rows.Remove(row);
        return row;
    }

    private static void AddWithRelated(OrderedDictionary<string, int> catalogue, DRShop good)
    {
        foreach (var id in CellText.Split(good.RelationId, '|').Prepend(good.Id.ToText()))
        {
            catalogue.TryAdd(id, 0);
        }
    }

    private void CountBuy(OrderedDictionary<string, int> counts, int id, int count)
    {
        counts[id.ToText()] = counts.GetValueOrDefault(id.ToText()) + count;
        GameEntry.Sound.PlayUISound(UiSound.Purchase);
        GameEntry.Event.Fire(this, new RefreshShopItemCountEventArgs());
    }

    private void CountDown()
    {
        if (!isRead || !ProcedureMain.IsInMain())
        {
            return;
        }

        // A draw time further off than a draw ever sets it comes from a clock that was set back: the draw is due now, or
        // the shop would stand still until the clock caught up again. The slack spares a draw that the device's clock made a
        // little ahead of the backend's time.
        if (RefreshTime <= 0 || RefreshTime > DrawSeconds + ClockSlackSeconds)
        {
            RefreshShopItem();
        }

        // The sale's draw time beyond the next local midnight comes from a clock that was set back or from a move to a zone
        // further east. Either way the day's sale stands until that midnight, as it would have in the zone it was drawn in.
        if (User.shopSaleRefreshTime > Utils.GetNextDayZeroTimeUTC() + ClockSlackSeconds)
        {
            User.shopSaleRefreshTime = Utils.GetNextDayZeroTimeUTC();
        }

        if (RefreshSaleTime <= 0)
        {
            RefreshShopSaleItem();
        }
    }

    /// <summary>Puts the goods that wait for exactly this event in front of the catalogue, without a draw.</summary>
    private void TriggerShopUnlock(TriggerShopUnlockEventArgs trigger)
    {
        if (!isRead)
        {
            return;
        }

        var code = $"{trigger.type.ToText()}|{trigger.parmas}";
        OrderedDictionary<string, int> extended = [];
        foreach (var good in Tables.Shop.Where(good => good.Unlock == code && !IsInvalid(good)))
        {
            AddWithRelated(extended, good);
        }

        if (extended.Count == 0)
        {
            return;
        }

        foreach (var (id, bought) in ShopItemBuyCount)
        {
            extended[id] = bought;
        }

        User.shopItemBuyCount = extended;
        Announce(needCheckRed: true);
    }

    private void Announce(bool needCheckRed)
    {
        User.hasNewShopItem = true;
        ShopDataSort();
        RefreshFreeShopState(needCheckRed);
        GameEntry.Event.Fire(this, new RefreshShopEventArgs(RefreshShopEventArgs.Catalogue));
    }
}
