/*
 * Fills the order board on opening and keeps it current through events and a one-second countdown.
 * A finished or deleted order arrives as an event, which updates its card and then the counters. A
 * finished order may also make a chest due: OpenChest takes the reward, waits a second, opens the
 * chest form and gets control back in OnChestDone. Orders.IsOnOpenChest is set for that stretch,
 * and CloseForm does nothing meanwhile.
 */
namespace Brindlemark.Game;

/// <summary>The order board: four orders, the bar with its three chests, and the time left.</summary>
public sealed partial class OrderForm : UGuiForm
{
    private const float ChestDelay = 1;
    private const float TipSeconds = 3;

    private IDisposable? countdown;
    private IDisposable? tipTimer;
    private long shownPeriod;

    /// <summary>An earned chest whose form has not been opened yet.</summary>
    private OrderOpenChestParams? comingChest;

    private static OrderManager Orders => OrderManager.Instance;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);

        // The board's own tick may be up to a second late with the new period.
        if (Orders.GetCurrentOrderPlayState() == CurrentOrderState.Expired)
        {
            Orders.Tick();
        }

        Listen<FinishOrderEventArgs>(OnFinishOrder);
        Listen<DeleteOrderEventArgs>(OnDeleteOrder);
        Listen<UpdateUserOrderScoreFinalEventArgs>(_ => RefreshOrderScore());
        Listen<OrderElementCountChangeEventArgs>(_ => orderItems.ForEach(item => item.RefreshItemCount()));
        (Orders.IsOrderFormHaveOpened, Orders.IsRefreshed, Orders.IsOnOpenChest) = (true, false, false);
        // Taken after the tick above, so that it names the period whose orders the cards get
        // below; CountDown compares against it.
        shownPeriod = GameEntry.User.currentOrderPlayStartTime;

        chests.ForEach(chest => chest.Init(StepWidth));
        foreach (var (item, order) in orderItems.Zip(Orders.GetShowingOrders()))
        {
            item.Init(order);
        }

        StartCountdown();
        RefreshUI();
        GameEntry.UI.OpenUIForm(UIFormId.BubbleForm, new BubbleFormParams(bubbleNode, UIFormId.OrderForm));
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        countdown?.Dispose();
        tipTimer?.Dispose();
        orderItems.ForEach(item => item.Release());
        if (!isShutdown)
        {
            // Still set when the board closes within the delay before the chest form. That form
            // will not hand out the content then, so it is granted here.
            comingChest?.Hold(_ => null).Grant();
            GameEntry.UI.CloseUIForm(UIFormId.BubbleForm);
            GameEntry.Event.Fire(this, new FinishGuiderStepEventArgs(StepFinish.Action, "OrderForm|CloseBtn"));
            GameEntry.Event.Fire(this, new TriggerGuiderEventArgs(GuideTrigger.OrderFormClosed, Node.Name));
        }

        (comingChest, Orders.IsOnOpenChest) = (null, false);
        base.OnClose(isShutdown, userData);
    }

    private void CloseForm()
    {
        if (!Orders.IsOnOpenChest)
        {
            Close();
        }
    }

    private void StartCountdown()
    {
        countdown?.Dispose();
        countdown = Scheduler.Every(1, CountDown, Node);
        ShowTimeLeft();
    }

    // After a long sleep the board may already be in its next period, which these cards do not show.
    private void CountDown()
    {
        if (ShowTimeLeft() <= 0 || shownPeriod != GameEntry.User.currentOrderPlayStartTime)
        {
            CloseForm();
        }
    }

    private long ShowTimeLeft()
    {
        var left = Math.Max(0, Orders.OrderEndTime - Utils.GetTimeNow());
        cutdownText.Text = Utils.TimeSecondsFormat(left);
        return left;
    }

    private void RefreshUI()
    {
        remainNumText.Text = Orders.GetRemainOrderCount().ToText();
        // Without the cast, the integer division would give 0 until the period's last order is
        // finished.
        progress.Value = (float)Orders.GetFinishOrderCount() / OrderRules.OrdersPerPeriod;
        foreach (var (mark, state) in deletedSteps.Zip(Orders.GetSortOrderState()))
        {
            mark.Active = state == OrderItemState.Deleted;
        }

        chests.ForEach(chest => chest.Refresh());
        RefreshOrderScore();
    }

    private void RefreshOrderScore() => orderScoreCountText.Text = GameEntry.User.ShownOrderScore.ToText();

    private void ShowTip(int index)
    {
        // The earlier timer must go: a chest clicked at 0 and again at 2 seconds would otherwise
        // lose its tip at 3 instead of 5.
        tipTimer?.Dispose();
        chests.ForEach(chest => chest.Tip.Active = chest == chests[index]);
        tipTimer = Scheduler.After(TipSeconds, () => chests[index].Tip.Active = false, Node);
    }

    private void OnFinishOrder(FinishOrderEventArgs e)
    {
        // The chest comes first because OpenChest sets IsOnOpenChest, which the card's step below
        // reads. If the last order also earns a chest, the card gets no close callback and
        // OnChestDone closes the board; without a chest, the card gets CloseForm.
        if (Orders.DueChest() is { } chest)
        {
            OpenChest(chest, e.isFinishAll);
        }

        orderItems[e.solt].FinishOrder(Orders.GetSoltItemData(e.solt), e.isFinishAll && !Orders.IsOnOpenChest ? CloseForm : null);
        RefreshUI();
    }

    private void OnDeleteOrder(DeleteOrderEventArgs e)
    {
        if (e.isDeletedMaxCount)
        {
            CloseForm();
            return;
        }

        orderItems[e.solt].DeleteOrder(Orders.GetSoltItemData(e.solt));
        RefreshUI();
    }

    private void OpenChest(int chest, bool isLast)
    {
        // The countdown stands still while the chest is opened; OnChestDone starts it again unless
        // the board is to close.
        countdown?.Dispose();
        Orders.IsOnOpenChest = true;
        Orders.GetChestReward(chest);
        var content = PendingRewards.Record(Orders.ContentOf(chest));
        comingChest = new OrderOpenChestParams(content, (OrderChestType)chest, () => OnChestDone(isLast));
        UntilClosed(Scheduler.After(ChestDelay, ShowChestForm, Node));

        void ShowChestForm()
        {
            GameEntry.UI.OpenUIForm(UIFormId.OrderOpenChestForm, comingChest);
            // From here the chest form holds the content, and OnClose must not grant it a second
            // time.
            comingChest = null;
            DataAnalyticsStaticBaseClass.LogTrackingEvent(
                AnalyticsEvent.order_box, ("box_type", $"orderbox{(chest + 1).ToText()}_gain"), ("count", 1));
        }
    }

    private void OnChestDone(bool isLast)
    {
        // Cleared before CloseForm, which would otherwise return without closing.
        Orders.IsOnOpenChest = false;
        if (isLast)
        {
            CloseForm();
        }
        else if (!IsClosing)
        {
            StartCountdown();
        }
    }
}
