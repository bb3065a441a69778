/*
 * Shows the pack of the live surprise gift activity with its discount and a countdown. Opening
 * copies the pack into a field, and the take button and the unwrapping listener both work from
 * that copy. The form closes itself only when the unwrapped product is the one it shows, and each
 * close fires an event of its own.
 */
namespace Brindlemark.Game;

/// <summary>Offers the surprise gift's pack, and closes together with the form that unwraps it.</summary>
public sealed class SurpriseGiftForm : SinglePackForm
{
    private OfferRecord? pack;

    private static SurpriseGiftActivity? Gift => GameActivityManager.Instance.GetActivityIns<SurpriseGiftActivity>();

    protected override void Build() =>
        BuildOffer(TextId.SurpriseGiftTitle, TextId.SurpriseGiftLimit, "backdrop_beach", "portrait_veronica", Take);

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Without a live activity the end is DateTime.MinValue, so the countdown starts below
        // zero.
        var end = Gift?.UserActivityData.FinishTimeUTC ?? DateTime.MinValue;
        pack = Gift?.Product;
        Badge.SetLocalizationText(TextId.SurpriseGiftDiscount, pack?.Discount ?? 0);
        ShowPack(pack, pack?.Icons.Count ?? 0);
        CountDown(() => end - Utils.GetTimeNowDT());
        Gift?.MarkShown();
        Listen<BuySuccessFromCloseEventArgs>(OnPackUnwrapped);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        GameEntry.Event.Fire(this, new SurpriseGiftUIFormCloseEventArgs());
    }

    private void Take()
    {
        if (pack is not null)
        {
            Gift?.Take(pack);
        }
    }

    private void OnPackUnwrapped(BuySuccessFromCloseEventArgs e)
    {
        if (e.ProductId == pack?.ProductId)
        {
            Close();
        }
    }
}
