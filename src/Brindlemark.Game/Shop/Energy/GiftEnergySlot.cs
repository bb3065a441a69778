namespace Brindlemark.Game;

/// <summary>The free gift, which leads to the lottery.</summary>
public sealed class GiftEnergySlot(DREnergyShop row) : LifeShopItem(row)
{
    /// <summary>The gift comes due after a pause, and so belongs to no hour of the day.</summary>
    private const int AnyHour = 0;

    private TextButton getButton = null!;

    public override void Refresh()
    {
        var wait = LifeShopManager.SecondsToGift(Row);
        ShowWait(wait);
        ShowReady(getButton, wait <= 0, ButtonStyle.Confirm, TextId.TakeGift);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        getButton = AddButton("GetButton", OnClickGetBtn);
    }

    private void OnClickGetBtn()
    {
        DataAnalyticsStaticBaseClass.LogTrackingEvent(AnalyticsEvent.energy_store_lottery);
        Node.GetInParent<LifeShopForm>()?.Close();
        UIFormStateManger.Instance.PushState(UIFormStateType.LifeLotteryFormState, AnyHour);
        UIFormStateManger.Instance.PushState(UIFormStateType.LifeShopFormState);
        ShopGuide.Pressed(getButton.Node);
    }
}
