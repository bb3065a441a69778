/*
 * Keeps the main screen's buttons, red dots and order clock in step with the game's managers, and
 * handles the clicks. The listeners ignore the event's data and call small refreshes that read the
 * present state afresh, so a refresh can be repeated at will. The order button also has a timer,
 * started by OnOrderTimeRefresh, which redraws the time each second and notices changes of state
 * that come with no event. Some clicks also report a step to the new player's guide.
 */
namespace Brindlemark.Game;

public sealed partial class MainForm
{
    private const int DailyTaskCount = 7;

    /// <summary>
    /// At most one runs: OnOrderTimeRefresh kills the old one before it starts the next.
    /// </summary>
    private Tween? orderTimer;
    /// <summary>
    /// The state last drawn by OnOrderStateChange; TickOrders compares with it to redraw only on a
    /// change.
    /// </summary>
    private CurrentOrderState shownOrderState;

    private void ListenToButtons()
    {
        Listen<UnLockSystemArgs>(_ => RefershUnLockSystem());
        Listen<UpdateLifeShopTipEventArgs>(_ => UpdateLifeShopRedPoint());
        Listen<ChangeHeadEventArgs>(_ => UpdataPlayerIcon());
        Listen<DailyTaskGetRewardEventArgs>(_ => RefreshDailyTaskRedDot());
        Listen<RefreshDailyTaskEventArgs>(_ => RefreshDailyTaskRedDot());
        Listen<RefreshDailyTaskFinishCountEventArgs>(_ => RefreshFinishDailyTaskCount());
        Listen<OrderStateChangeEventArgs>(_ => OnOrderStateChange());
        Listen<OrderUnlockEventArgs>(_ => OnOrderStateChange());
        Listen<OrderTimeRefreshEventArgs>(_ => OnOrderTimeRefresh());
        Listen<UpdateUserDiamondCardStateEventArgs>(_ => OnRefreshUserDiamondCardState());
        Listen<ServerGameTimeUpdateEventArgs>(_ => OnRefreshUserDiamondCardState());
    }

    private void RefershUnLockSystem()
    {
        foreach (var (node, system) in unlockable)
        {
            node.Active = UnLockSystemController.Instance.IsUnlocked(system);
        }
    }

    private void UpdateDiscoverRedPoint() => discoverRedPoint.Active = GameEntry.LGlobaData.DiscoverRedPointState;

    private void UpdateShopRedPoint() =>
        shopRedPoint.Active = ShopManager.Instance.ShopRedPointState || ShopManager.Instance.HasNewShopSaleItem;

    private void UpdateLifeShopRedPoint() => lifeRedPointObj.Active = LifeShopManager.Instance.CheckCanReceiveLife();

    private void UpdataPlayerIcon() => playerIcon.Sprite = Kit.Sprite(User.Icon);

    private void RefreshDailyTaskRedDot() =>
        dailyTaskRedPointObj.Active = DailyTaskManager.Instance.isRefreshed || DailyTaskManager.Instance.IsHaveCanRewardTask();

    private void RefreshFinishDailyTaskCount() =>
        dailyTaskInfoText.Text = FormattableString.Invariant($"{DailyTaskManager.Instance.GetFinishTaskCount()}/{DailyTaskCount}");

    private void OnOrderStateChange()
    {
        var orders = OrderManager.Instance;
        shownOrderState = orders.CurrentOrderState;
        orderPlayBtn.Active = orderScoreRoot.Active = orders.IsOrderUnlocked;
        // Neither mark shows while the orders are locked or waiting to refresh. Otherwise the red
        // dot goes first: the check for a complete order appears only once IsRefreshed is false.
        var isRunning = orders.IsOrderUnlocked && orders.CurrentOrderState != CurrentOrderState.WaitRefresh;
        orderPlayRedPoint.Active = isRunning && orders.IsRefreshed;
        orderPlayComplate.Active = isRunning && !orders.IsRefreshed && orders.IsHaveCompleteOrder();
    }

    private void OnOrderTimeRefresh()
    {
        if (!OrderManager.Instance.IsOrderUnlocked)
        {
            return;
        }

        var (end, next) = (OrderManager.Instance.OrderEndTime, OrderManager.Instance.NextOrderRefreshTime);
        orderTimer?.Kill();
        // Drawn at once, because the first tick comes a second later.
        ShowOrderTime(end, next);
        // The ticks keep the two times read above until the next OrderTimeRefreshEventArgs starts
        // a new timer.
        orderTimer = Tween.Sequence(this).AppendInterval(1).AppendCallback(() => TickOrders(end, next)).SetLoops(Tween.Forever);
    }

    private void TickOrders(long end, long next)
    {
        ShowOrderTime(end, next);

        // No event tells when the clock starts or ends the cooling.
        if (OrderManager.Instance.CurrentOrderState != shownOrderState)
        {
            OnOrderStateChange();
        }
    }

    private void ShowOrderTime(long end, long next)
    {
        var now = Utils.GetTimeNow();
        // Counts to the end of the orders, then to the next refresh. With an end of 1000 and a
        // next of 1600, now 940 gives 60 and now 1000 gives 600; from 1600 on nothing is left and
        // the strip hides.
        var left = (now < end ? end : next) - now;
        orderInfoText.Text = left > 0 ? Utils.TimeSecondsFormatHms(left) : "";
        orderInfoText.Node.Parent!.Active = orderInfoText.Text.Length > 0;
    }

    private void OnClickLifeBtn()
    {
        DataAnalyticsStaticBaseClass.LogTrackingEvent(AnalyticsEvent.energy_store_click);
        GameEntry.UI.OpenUIForm(UIFormId.LifeShopForm);
        // Reported for a press on the energy bar too, since OnClickEnergyBar comes through here.
        FinishHardGuideStep("lifeBtn|addBtn");
    }

    /// <summary>The bar leads where its "+" does, once there is an energy shop; until then it says how energy comes back.</summary>
    private void OnClickEnergyBar()
    {
        if (UnLockSystemController.Instance.IsUnlocked(UnlockSystemType.PowerShop))
        {
            OnClickLifeBtn();
        }
        else
        {
            GameEntry.UtilityTools.OpenTipForm(TextId.EnergyComesBack);
        }
    }

    private static void OnAddCoinButtonClick()
    {
        // The stock is renewed before the form opens, and only when the flag asks; clearing the
        // flag keeps later openings from renewing it again.
        if (User.isNeedRefreshShop)
        {
            ShopManager.Instance.RefreshShopItem();
            ShopManager.Instance.RefreshShopSaleItem();
            User.isNeedRefreshShop = false;
        }

        GameEntry.UI.OpenUIForm(UIFormId.ShopForm);
    }

    private static void OnAddDiamondButtonClick()
    {
        // Without a connection the player gets the notice alone, and no store click is logged.
        if (!NetReachAbility.NetworkConnection)
        {
            GameEntry.UI.OpenUIForm(UIFormId.NoNetTiplForm);
            return;
        }

        DataAnalyticsStaticBaseClass.LogTrackingEvent(AnalyticsEvent.diamond_store_click);
        GameEntry.UI.OpenUIForm(UIFormId.DiamondShopForm);
    }

    private void OnOrderBtnClick()
    {
        GameEntry.UI.OpenUIForm(UIFormId.DiscoverForm);
        FinishHardGuideStep("down|orderBtn");
    }

    private void OnClickDailyTaskBtn()
    {
        FinishHardGuideStep("MainForm|DailyTaskBtn");
        // Cleared before the redraw, so the dot goes out unless a reward is waiting to be claimed.
        DailyTaskManager.Instance.isRefreshed = false;
        RefreshDailyTaskRedDot();
        GameEntry.UI.OpenUIForm(UIFormId.DailyTaskForm);
    }

    private void OnClickOrderPlayBtn()
    {
        var now = Utils.GetTimeNow();
        // Judged by the clock, with both bounds strict: for an end of 1000 and a next of 1600, 999
        // and 1601 open the orders, 1000 to 1600 the cooling tip.
        var isRunning = now < OrderManager.Instance.OrderEndTime || now > OrderManager.Instance.NextOrderRefreshTime;
        GameEntry.UI.OpenUIForm(isRunning ? UIFormId.OrderForm : UIFormId.OrderCoolingTipForm);
        Fire(new FinishGuiderStepEventArgs(StepFinish.Action, "SafeArea|orderPlayBtn"));
    }

    private void FinishHardGuideStep(string action)
    {
        if (NewUserGuideManager.Instance.IsProcessGuider)
        {
            Fire(new FinishGuiderStepEventArgs(StepFinish.Action, action));
            Log.Info("finishGuider:" + action);
        }
    }
}
