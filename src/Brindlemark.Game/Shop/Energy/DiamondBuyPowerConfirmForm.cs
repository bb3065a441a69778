namespace Brindlemark.Game;

/// <summary>Asks before energy is bought for diamonds. It is opened with the <see cref="PaidEnergySlot"/>.</summary>
public sealed class DiamondBuyPowerConfirmForm() : PurchaseForm(TextId.Confirm, TextId.BuyQuestion)
{
    private PaidEnergySlot slot = null!;
    private int price;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        slot = (PaidEnergySlot)userData!;
        price = slot.Price;
        ItemName.Text = LanguageManager.Text(CellText.Int(slot.Row.Name));
        Picture.Show(Kit.Sprite(slot.Row.Icon), GoodPicture.TimesApart(slot.Goods!.EnertyReward));
        ShowPrice(price);
    }

    protected override void Confirm()
    {
        GameEntry.Sound.PlayUISound(UiSound.Purchase);
        if (UserDataManager.Instance.CheckDiamond(price))
        {
            // The energy is reported as gained before the diamonds as spent.
            GameEntry.User.AddDiamond(-price);
            slot.Deliver(Picture.Icon.Node);
            UserDataManager.Instance.AddBuyEnergyCostDiamondCount(price);
            ShopAnalytics.GainedEnergy("store_diamond" + slot.Row.Id.ToText(), slot.Goods!.EnertyReward);
            SpendReport.Diamonds("buy_energy" + slot.AnalyticsIndex.ToText(), price);
        }

        Close();
    }
}
