/*
 * Sells the coins a buyer lacks: OnOpen keeps the request and shows its price, then Confirm takes
 * the diamonds and runs the caller's callback, or adds the coins if there is none.
 */
namespace Brindlemark.Game;

/// <summary>Offers missing coins for diamonds.</summary>
public sealed class BuyCoinForm() : PurchaseForm(TextId.Confirm, TextId.BuyQuestion)
{
    private BuyCoinParams request = null!;

    /// <summary>
    /// The product is rounded down but never below 1: at 0.05 diamonds per coin, 30 coins come to
    /// 1.5 and cost 1.
    /// </summary>
    private int Price => ShopRules.DiamondsForCoins(request.coinCount, CellText.Decimal(Tables.Config[ConfigId.DiamondsPerCoin].Data));

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        request = (BuyCoinParams)userData!;
        ItemName.Text = LanguageManager.Text(TextId.MissingCoins);
        Picture.Show(Kit.Sprite("pack_coin_1"), GoodPicture.TimesApart(request.coinCount));
        ShowPrice(Price);
    }

    protected override void Confirm()
    {
        if (ShopPurchase.SpendDiamonds(Price, "buy_coin"))
        {
            (request.buySuccessCallBack ?? AddCoins)();
        }

        Close();
    }

    private void AddCoins() => GameEntry.User.AddCoin(request.coinCount);
}
