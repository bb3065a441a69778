namespace Brindlemark.Game;

/// <summary>Buys goods. Each purchase holds on to its own row, so a draw while a dialog or a video is open cannot change it.</summary>
public static class ShopPurchase
{
    private const int WinPercent = 50;
    private const string VideoPlacement = "shop_watch_special_chest_video";

    private static BmUserData User => GameEntry.User;

    /// <summary>Pays for a catalogue good in the way it asks for, or opens the dialog that will.</summary>
    public static void Buy(DRShop good)
    {
        switch (good.CostType)
        {
            case CostType.Free:
                Deliver(good);
                break;
            case CostType.Chance:
                TryLuck(good);
                break;
            case CostType.Diamonds:
                AskForDiamonds(new DiamondOffer(good, null, (int)good.CostNum));
                break;
            case CostType.Coins:
                PayCoins(good);
                break;
            case CostType.Video:
                GameEntry.Sound.PlayUISound(UiSound.Click);
                GameAdManager.Instance.Offer(VideoPlacement, () => WatchVideoFinish(good));
                break;
        }
    }

    public static void Buy(DRShopSale sale)
    {
        var good = Tables.Shop[sale.ShopId];
        if (good.CostType == CostType.SaleGift)
        {
            Deliver(good, sale);
        }
        else if (good.CostType == CostType.Diamonds && ShopManager.Instance.SalePrice(sale) is { } price)
        {
            AskForDiamonds(new DiamondOffer(good, sale, price));
        }
    }

    /// <summary>Grants a good that is paid for, and counts the buy.</summary>
    public static void Deliver(DRShop good, DRShopSale? sale = null)
    {
        var origin = GameEntry.UI.GetUIForm<ShopForm>()?.BuyItemIcon is { IsAlive: true } icon ? icon : null;
        foreach (var reward in good.ExtraRewards().Prepend(good.MainReward()))
        {
            Grant(reward, origin, UIFormId.ShopForm);
        }

        if (sale is null)
        {
            ShopManager.Instance.BuyShopItem(good.Id, 1);
        }
        else
        {
            ShopManager.Instance.BuyShopSaleItem(sale.Id, 1);
        }
    }

    /// <summary>Grants a reward that flies from a picture; an element goes into the bubble of the given shop.</summary>
    public static void Grant(RewardEntry reward, Node? origin, UIFormId shop) =>
        GameEntry.UtilityTools.GetReward(reward, origin, bIsUITrans: origin is not null, shop);

    /// <summary>Takes the diamonds and reports it; when there are too few, opens the diamond shop and answers false.</summary>
    public static bool SpendDiamonds(int price, string purpose)
    {
        if (!UserDataManager.Instance.CheckDiamond(price))
        {
            return false;
        }

        User.AddDiamond(-price);
        SpendReport.Diamonds(purpose, price);
        return true;
    }

    private static void AskForDiamonds(DiamondOffer offer)
    {
        if (UserDataManager.Instance.CheckDiamond(offer.Price))
        {
            GameEntry.UI.OpenUIForm(UIFormId.DiamondBuyItemConfirmForm, offer);
        }
    }

    private static void TryLuck(DRShop good)
    {
        var isWon = Rng.Range(0, 100) < WinPercent;
        if (isWon)
        {
            Deliver(good);
        }

        if (good.GoodsUi == ShopRules.DiamondTab)
        {
            BuyDiamondFeedBackForm.Open(good, isWon);
        }
    }

    private static void PayCoins(DRShop good)
    {
        var price = (int)good.CostNum;
        if (!UserDataManager.Instance.CheckCoin(good.CostNum, open: false))
        {
            GameEntry.UI.OpenUIForm(UIFormId.BuyCoinForm, new BuyCoinParams(price - User.coin, () => Deliver(good)));
            return;
        }

        User.AddCoin(-price);
        Deliver(good);
        ShopAnalytics.SpentCoins(ShopAnalytics.PurposeOf(good), good.CostNum);
    }

    private static void WatchVideoFinish(DRShop good)
    {
        User.lastWatchsSpecialChestAdTime = Utils.GetLocalTimeNow();
        User.todayWatchSpecialChestAdTimes++;
        Deliver(good);
    }
}
