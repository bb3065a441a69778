/*
 * Asks for confirmation and hands the card on without granting anything itself.
 */
namespace Brindlemark.Game;

/// <summary>Offers the month card. It is opened with the card's row.</summary>
public sealed class MonthDiamondBuyForm() : PurchaseForm(TextId.CardTitle, TextId.CardDescription)
{
    private DRShop card = null!;

    protected override void Build()
    {
        base.Build();
        ConfirmButton.Show(TextId.CardStart).At(Anchor.Bottom, 120, 84).Style = ButtonStyle.Confirm;
        Kit.Button(Dialog.Node, "CancelButton", TextId.CardCancel, ButtonStyle.Plain, Close).At(Anchor.Bottom, -120, 84);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        card = (DRShop)userData!;
        ItemName.Text = LanguageManager.Text(TextId.CardLength, card.RewardTimes);
        Picture.Show(Kit.Sprite(card.ListPicture()), LanguageManager.Text(TextId.CardShare, card.MainReward().Count));
    }

    protected override void Confirm()
    {
        Close();
        // DiamondShopForm listens for this event and passes the card to DiamondPacks.Take, which
        // counts it, starts the month card and opens MonthDiamondGetForm. That form must therefore
        // be open to hear it.
        GameEntry.Event.Fire(this, new BuyDiamondShopItemEventArgs(card));
    }
}
