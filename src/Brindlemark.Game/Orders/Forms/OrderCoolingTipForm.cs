/*
 * Shows the time until the next order period and a price for skipping it, both worked out again
 * each second from the clock. The player reaches the order form in two ways, when the wait runs
 * out or after a paid skip, and both go through HandOver.
 */
namespace Brindlemark.Game;

/// <summary>Stands in for the order board while it cools down, and offers to skip the wait for diamonds.</summary>
public sealed class OrderCoolingTipForm : UGuiForm
{
    private Label timeText = null!;
    private TextButton confirmBtn = null!;
    private long refreshTime;
    private int costCount;

    protected override void Build()
    {
        var panel = Kit.Dialog(Node, 740, 440, TextId.OrderCoolingTitle, Close, closeOnDim: true).Node;
        var picture = Kit.Slot(panel, "Picture", 210, 210, golden: true).At(-220, 42);
        Kit.Icon(picture, "Icon", "icon_orders", 170);
        Kit.Icon(picture, "Clock", "icon_clock", 76).At(Anchor.BottomRight, -34, 36);

        var card = Kit.Card(panel, "Card", 426, 214).At(114, 40);
        Kit.Body(card, "Describe", TextId.OrderCooling, 21).Stretch(22, 74, 22, 14);
        Kit.Name(card, "NextIn", TextId.OrderNextIn).Sized(190, 44).At(Anchor.Bottom, -98, 46).Aligned(Align.Right);
        timeText = Kit.Pill(card, "Countdown", 150, "icon_clock");
        timeText.Node.Parent!.At(Anchor.Bottom, 96, 46);

        confirmBtn = Kit.Button(panel, "ConfirmButton", "", ButtonStyle.Pay, Skip, 250).At(Anchor.Bottom, -146, 88);
        Kit.Button(panel, "CancelButton", TextId.Cancel, ButtonStyle.Plain, Close, 250).At(Anchor.Bottom, 146, 88);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        refreshTime = OrderManager.Instance.NextOrderRefreshTime;
        UntilClosed(Scheduler.Every(1, RefreshCostDiamondCount, Node));
        RefreshCostDiamondCount();
    }

    // The new period comes in the second after the refresh time. Read from the clock, the count also survives a sleep.
    private void RefreshCostDiamondCount()
    {
        // With a refresh time of 1000, at 990 this is 11 and the label shows 10; at 1000 it is 1
        // and the label shows 0; at 1001 it is 0 and the form hands over.
        var left = refreshTime - Utils.GetTimeNow() + 1;
        if (left <= 0)
        {
            HandOver();
            return;
        }

        var fullPrice = Tables.Config[ConfigId.OrderSkipCoolingPrice].DataInt;
        costCount = OrderRules.SkipPrice(left, OrderManager.Instance.OrderRefreshTime, fullPrice);
        confirmBtn.Show(costCount.ToText(), "icon_diamond");
        timeText.Text = Utils.TimeSecondsFormat(left - 1);
    }

    private void Skip()
    {
        // Brings the price up to this moment. If the wait has just ended, this call already closes
        // the form, and the IsClosing test then keeps the player from paying.
        RefreshCostDiamondCount();
        if (!IsClosing && UserDataManager.Instance.CheckDiamond(costCount))
        {
            GameEntry.User.AddDiamond(-costCount);
            // The order form reads the orders as it opens, so the refresh must come before
            // HandOver.
            OrderManager.Instance.DiamondRefresh();
            HandOver();
        }
    }

    private void HandOver()
    {
        if (!IsClosing)
        {
            Close();
            GameEntry.UI.OpenUIForm(UIFormId.OrderForm);
        }
    }
}
