/*
 * Shows the configured price of a redraw and, on confirmation, takes the diamonds before it has
 * ShopManager draw the goods again.
 */
namespace Brindlemark.Game;

/// <summary>Asks before the catalogue is drawn anew for diamonds.</summary>
public sealed class RefreshConfirmForm() : PurchaseForm(TextId.RestockTitle, TextId.RestockQuestion)
{
    public static int Price => CellText.Int(Tables.Config[ConfigId.ShopRefreshPrice].Data);

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ItemName.Text = LanguageManager.Text(TextId.Restock);
        Picture.Show(Kit.Sprite("icon_shop"), "", Kit.Sprite("icon_refresh"));
        ShowPrice(Price);
    }

    protected override void Confirm()
    {
        // SpendDiamonds answers false without taking anything when there are too few, so no redraw
        // goes unpaid; the dialog closes either way.
        if (ShopPurchase.SpendDiamonds(Price, "refresh_shop"))
        {
            ShopManager.Instance.RefreshShopItem();
        }

        Close();
    }
}
