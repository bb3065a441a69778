namespace Brindlemark.Game;

/// <summary>The goods of the diamond shop. They cost nothing; a limit on each keeps diamonds scarce.</summary>
public static class DiamondPacks
{
    /// <summary>The packs to show, in their order. Each pack that is looked at gets a count in the record, 0 until it is taken.</summary>
    public static List<DRShop> Listed()
    {
        var counts = GameEntry.User.diamondShopItemBuyCount;
        var listed = new List<DRShop>();
        foreach (var good in Tables.Shop.Where(good => good.GoodsUi == ShopRules.DiamondTab && good.Display != 0))
        {
            counts.TryAdd(good.Id.ToText(), 0);
            if (Remaining(good) != 0)
            {
                listed.Add(good);
            }
        }

        return [.. listed.OrderBy(good => good.Sort)];
    }

    /// <summary>How often the pack can still be taken; null when there is no limit.</summary>
    public static int? Remaining(DRShop pack) => ShopRules.Remaining(pack.LimitNum, Taken(pack));

    /// <summary>Counts the take and opens the form that pays it; nothing happens while that form is busy with an earlier one.</summary>
    public static void Take(DRShop pack)
    {
        var payingForm = pack.IsMonthCard() ? UIFormId.MonthDiamondGetForm : UIFormId.BuyDiamondFeedBackForm;
        if (Remaining(pack) == 0 || GameEntry.UI.IsOpenOrComing(payingForm))
        {
            return;
        }

        GameEntry.User.diamondShopItemBuyCount[pack.Id.ToText()] = Taken(pack) + 1;
        GameEntry.Sound.PlayUISound(UiSound.Purchase);
        if (pack.IsMonthCard())
        {
            ShopManager.Instance.BuyMonthCard(pack.Id);
            MonthDiamondGetForm.Open(pack);
        }
        else
        {
            BuyDiamondFeedBackForm.Open(pack, isSuccess: true);
        }

        GameActivityManager.Instance.ReportOfferTaken(pack.GoogleStoreId);
    }

    private static int Taken(DRShop pack) => GameEntry.User.diamondShopItemBuyCount.GetValueOrDefault(pack.Id.ToText());
}
