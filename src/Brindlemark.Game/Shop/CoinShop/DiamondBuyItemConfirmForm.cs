namespace Brindlemark.Game;

/// <summary>Asks before a good is bought for diamonds. It is opened with a <see cref="DiamondOffer"/>.</summary>
public sealed class DiamondBuyItemConfirmForm() : PurchaseForm(TextId.Confirm, TextId.BuyQuestion)
{
    private const int DialogPicture = 1;

    private DiamondOffer offer = null!;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        offer = (DiamondOffer)userData!;
        ItemName.Text = LanguageManager.Text(offer.Good.GoodsName);
        Picture.Show(offer.Good, DialogPicture, apart: true);
        ShowPrice(offer.Price);
        Listen<RefreshShopEventArgs>(_ => CloseIfOutdated());
    }

    protected override void Confirm()
    {
        if (CloseIfOutdated() || offer.IsSoldOut)
        {
            return;
        }

        if (ShopPurchase.SpendDiamonds(offer.Price, ShopAnalytics.PurposeOf(offer.Good)))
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
