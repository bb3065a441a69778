namespace Brindlemark.Game;

/// <summary>Asks before a good is bought for diamonds. It is opened with a <see cref="DiamondOffer"/>.</summary>
public sealed class DiamondBuyItemConfirmForm() : PurchaseForm(TextId.Confirm, TextId.BuyQuestion)
{
    private const int DialogPicture = 1;

    private DiamondOffer offer = null!;

    /// <summary>The price in diamonds: the list price, or on sale the drawn share of it.</summary>
    public int GetCost() => offer.Price;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        offer = (DiamondOffer)userData!;
        ItemName.Text = LanguageManager.Text(offer.Good.GoodsName);
        Picture.Show(offer.Good, DialogPicture, apart: true);
        ShowPrice(GetCost());
        Listen<RefreshShopEventArgs>(_ => CloseIfOutdated());
    }

    protected override void Confirm()
    {
        if (CloseIfOutdated() || offer.IsSoldOut)
        {
            return;
        }

        if (ShopPurchase.SpendDiamonds(GetCost(), ShopAnalytics.PurposeOf(offer.Good)))
        {
            ShopPurchase.Deliver(offer.Good, offer.Sale);
            QuestMessages.Send(QuestMessages.ShopBuy);
        }

        Close();
    }

    private bool CloseIfOutdated()
    {
        if (!offer.IsCurrent)
        {
            Close();
        }

        return IsClosing;
    }
}
