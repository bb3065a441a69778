namespace Brindlemark.Game;

/// <summary>Energy for coins or diamonds, dearer with each purchase of the day.</summary>
public sealed class PaidEnergySlot(DREnergyShop row) : LifeShopItem(row)
{
    // Analytics count the diamond slots from 1, and they follow the gift and the coin slot.
    private const int SlotsBeforeDiamonds = 2;

    private TextButton buyButton = null!;

    public int Price => GameEntry.LGlobaData.GetLifeShopItemCost(Goods);

    public int AnalyticsIndex => Row.Id - SlotsBeforeDiamonds;

    private bool CostsCoins => Row.Type == EnergySlotType.Coins;

    public override void Refresh() =>
        buyButton.Show(Price.ToText(), CostsCoins ? "icon_coin" : "icon_diamond").Style =
            CostsCoins ? ButtonStyle.Confirm : ButtonStyle.Pay;

    /// <summary>Grants the energy once it is paid for, and moves on to the next price.</summary>
    public void Deliver(Node origin)
    {
        GameEntry.User.buyLifeTime = TimerHelper.Instance.GetServerTimeLocal();
        GameEntry.User.AddPower(Goods!.EnertyReward, orgTransform: origin, bIsUITrans: true);
        GameEntry.LGlobaData.BuyLifeShopItemSuccess(Row.Id);
        Refresh();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        buyButton = AddButton("BuyButton", OnClickBuyBtn);
    }

    /// <summary>The purchase sound answers the press itself, whether or not the purchase goes through.</summary>
    private void OnClickBuyBtn()
    {
        GameEntry.Sound.PlayUISound(UiSound.Purchase);
        if (CostsCoins)
        {
            PayCoins();
        }
        else
        {
            AskForDiamonds();
        }
    }

    private void PayCoins()
    {
        var price = Price;
        if (Goods is not null && UserDataManager.Instance.CheckCoin(price))
        {
            GameEntry.User.AddCoin(-price);
            Deliver(Picture.Icon.Node);
            ShopAnalytics.SpentCoins("buy_energy", price);
        }
    }

    private void AskForDiamonds()
    {
        if (Goods is not null && UserDataManager.Instance.CheckDiamond(Price))
        {
            GameEntry.UI.OpenUIForm(UIFormId.DiamondBuyPowerConfirmForm, this);
            DataAnalyticsStaticBaseClass.LogTrackingEvent(AnalyticsEvent.energy_store_exchange, ("index", AnalyticsIndex));
        }
    }
}
