namespace Brindlemark.Game;

/// <summary>The goods of the diamond shop. They cost nothing; a limit on each keeps diamonds scarce.</summary>
public static class DiamondPacks
{
    public static IEnumerable<DRShop> Listed() => Tables.Shop
        .Where(good => good.GoodsUi == ShopRules.DiamondTab && good.Display != 0 && Remaining(good) != 0)
        .OrderBy(good => good.Sort);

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
