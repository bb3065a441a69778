namespace Brindlemark.Game;

public sealed partial class MainForm
{
    // To the shop, this id means the first of its rows that pays on more than one day.
    private const int AnyMonthCard = -1;

    private IDisposable? diamondCardIDisposable;

    private void OnRefreshUserDiamondCardState()
    {
        var shop = ShopManager.Instance;
        diamondCardIDisposable?.Dispose();
        diamondCardBtn.Active = shop.HasMonthCard(AnyMonthCard) && !shop.IsMonthCardReceive(AnyMonthCard);
        var remaining = shop.GetMonthCardRemainTime(AnyMonthCard);
        if (remaining <= 0)
        {
            return;
        }

        var end = Utils.GetTimeNow() + remaining;
        var midnight = Utils.GetNextDayZeroTimeUTC();
        diamondCardText.Text = Utils.TimeSecondsFormatDay(remaining, false);
        diamondCardIDisposable = ReactiveUtils.Interval(1, () => TickMonthCard(end, midnight));
    }

    private void TickMonthCard(long end, long midnight)
    {
        var now = Utils.GetTimeNow();
        diamondCardText.Text = Utils.TimeSecondsFormatDay(Math.Max(0, end - now), false);
        if (now > end || now >= midnight)
        {
            OnRefreshUserDiamondCardState();
        }
    }

    private void OnDiamondCardButtonClick()
    {
        if (!TimerHelper.Instance.IsCurrentServerTimeSetted || !NetReachAbility.NetworkConnection)
        {
            GameEntry.UI.OpenUIForm(UIFormId.NoNetTiplForm);
        }
        else if (ShopManager.Instance.GetMonthCardConfig(AnyMonthCard) is { } card)
        {
            ShopManager.Instance.ReceiveMonthCard(card.Id);
            OnRefreshUserDiamondCardState();
            GameEntry.UI.OpenUIForm(UIFormId.MonthDiamondGetForm);
        }
    }
}
