/*
 * Fills a carousel with one SaleGiftItem for each pack of the current tier and keeps it up to date
 * while open. The activity reports changes through SaleGiftUIRefreshEventArgs, which lead either
 * to new pages or to new counts. A timer checks the time left every second and closes the form
 * when the gift has run out or is gone.
 */
namespace Brindlemark.Game;

/// <summary>Shows the packs of the player's tier on a carousel.</summary>
public sealed class SaleGiftForm : UGuiForm
{
    private readonly List<SaleGiftItem> items = [];
    private Carousel carousel = null!;
    private Label time = null!;

    private static SaleGiftActivity? Gift => GameActivityManager.Instance.GetActivityIns<SaleGiftActivity>();

    protected override void Build()
    {
        var panel = Kit.Dialog(Node, 1120, 630, TextId.SaleGiftTitle, Close).Node;
        var street = Kit.Picture(panel, "Street", "backdrop_market").At(0, -14).Node;
        carousel = Carousel.Create(street, street.Size, SaleGiftItem.Width);
        time = ActivityKit.Clock(street);
        time.Node.Parent!.At(Anchor.BottomLeft, 110, 30);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        RefreshContent();
        Listen<SaleGiftUIRefreshEventArgs>(OnPacksChanged);
        Listen<SaleGiftTimeCountDownEventArgs>(_ => ShowTimeLeft());
        UntilClosed(ReactiveUtils.Interval(1, ShowTimeLeft, firstCall: true));
        Gift?.MarkShown();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        GameEntry.Event.Fire(this, new SaleGiftUIFormCloseEventArgs());
    }

    private void RefreshContent()
    {
        // Pages and items are cleared together and filled in the same order, so that an item's
        // index is also its page's index.
        carousel.Clear();
        items.Clear();
        if (Gift is { } gift)
        {
            items.AddRange(gift.Products.Select(pack => SaleGiftItem.Create(carousel.AddPage(), gift, pack)));
        }

        // FindIndex gives -1 when no pack has the default id, and Show turns that into page 0.
        carousel.Show(items.FindIndex(item => item.Pack.Id == Gift?.LocalProductId));
    }

    private void OnPacksChanged(SaleGiftUIRefreshEventArgs e)
    {
        // A new period can bring another tier with other packs, so the pages are rebuilt. After a
        // taking the packs are the same, and refreshing the counts alone leaves the player on the
        // current page.
        if (e.productId == SaleGiftActivity.NewPeriod)
        {
            RefreshContent();
        }
        else
        {
            items.ForEach(item => item.RefreshCount());
        }
    }

    private void ShowTimeLeft()
    {
        // Without an activity the difference is null and fails the pattern just as a negative one
        // does, so both cases close the form.
        if (Gift?.UserActivityData.FinishTimeUTC - Utils.GetTimeNowDT() is { Ticks: >= 0 } left)
        {
            time.Text = Utils.TimeSecondsFormatHmsMore((long)left.TotalSeconds);
        }
        else
        {
            Close();
        }
    }
}
