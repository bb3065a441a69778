/*
 * Shows the month card button while a card has an unclaimed reward, and counts down the card's
 * remaining time. Each refresh disposes the last ticker and starts a new one if time remains; the
 * ticker calls the refresh again once the card has ended or the next day has begun.
 */
namespace Brindlemark.Game;

public sealed partial class MainForm
{
    private IDisposable? diamondCardIDisposable;

    private void OnRefreshUserDiamondCardState()
    {
        var shop = ShopManager.Instance;
        diamondCardIDisposable?.Dispose();
        diamondCardBtn.Active = shop.HasMonthCard(ShopManager.AnyMonthCard) && !shop.IsMonthCardReceive(ShopManager.AnyMonthCard);
        var remaining = shop.GetMonthCardRemainTime(ShopManager.AnyMonthCard);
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
        // At now == end the text already shows zero, and the refresh follows a tick later.
        if (now > end || now >= midnight)
        {
            OnRefreshUserDiamondCardState();
        }
    }

    private static void OnDiamondCardButtonClick() => ShopManager.Instance.CollectMonthCard(ShopManager.AnyMonthCard);
}
