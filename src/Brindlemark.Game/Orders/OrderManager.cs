namespace Brindlemark.Game;

/// <summary>The order board: periods of up to ten orders that play for a time, cool down and are drawn anew.</summary>
public sealed partial class OrderManager : Singleton<OrderManager>
{
    private const long NotEndedEarly = -1;

    private IDisposable? refreshTimer;

    public bool IsOrderUnlocked { get; private set; }

    /// <summary>As of the last tick, so up to a second behind the clock.</summary>
    public CurrentOrderState CurrentOrderState { get; private set; }

    public long OrderEndTime { get; private set; }

    public long NextOrderRefreshTime
    {
        get;
        private set
        {
            field = value;
            Fire(new OrderTimeRefreshEventArgs());
        }
    }

    /// <summary>The player has not seen the new period yet.</summary>
    public bool IsRefreshed
    {
        get;
        set
        {
            field = value;
            Fire(new OrderStateChangeEventArgs());
        }
    }

    public bool IsOrderFormHaveOpened
    {
        get => User.isOrderFormHaveOpened;
        set
        {
            User.isOrderFormHaveOpened = value;
            AreaLockManager.Instance.UnlockOrderAreaSystem();
        }
    }

    /// <summary>Whether the board held everything for some shown order when it was last counted.</summary>
    public bool IsHaveCanCompleteOrder { get; private set; }

    /// <summary>The period's orders in display order; the player record's own list.</summary>
    public List<OrderItemData> CurrentOrders => User.currentOrders;

    public long OrderDuration { get; private set; }

    /// <summary>The length of the cooling, in seconds.</summary>
    public long OrderRefreshTime { get; private set; }

    private static BmUserData User => GameEntry.User;

    public void Init()
    {
        StopListening();
        IsOnOpenChest = false;
        IsOrderUnlocked = UnLockSystemController.Instance.IsUnlocked(UnlockSystemType.Order);
        OrderDuration = Setting(ConfigId.OrderPlaySeconds);
        OrderRefreshTime = Setting(ConfigId.OrderCoolingSeconds);
        TransConfigOrderPoolData();
        ReadChestSettings();

        // An order for an element that no table has can be neither shown nor filled; only a damaged record holds one.
        CurrentOrders.RemoveAll(order => ElementTables.RowTypeOf(order.type) is not null && Tables.Element(order.type, order.id) is null);
        if (IsOrderUnlocked)
        {
            CheckRefresh();
            CurrentOrderState = GetCurrentOrderPlayState();
        }

        GameEntry.Event.Subscribe<UnLockSystemArgs>(UnLockSystemEvents);
        GameEntry.Event.Subscribe<ElementChangeEventArgs>(OnElementChange);
        CountStock();
    }

    /// <summary>Stops the board; the next use makes a new one, which needs its own <see cref="Init"/>.</summary>
    public void Release()
    {
        StopListening();
        SingleRefDestroy();
    }

    /// <summary>Starts a new period now.</summary>
    public void DiamondRefresh()
    {
        RefreshSpecialOrder();
        RefreshCommonOrder();
    }

    /// <summary>Where the period stands by the clock.</summary>
    public CurrentOrderState GetCurrentOrderPlayState()
    {
        var now = Utils.GetTimeNow();
        return NextOrderRefreshTime < now ? CurrentOrderState.Expired
            : now < OrderEndTime ? CurrentOrderState.Playing
            : CurrentOrderState.WaitRefresh;
    }

    /// <summary>Reads the period's times from the record and starts the tick anew.</summary>
    public void CheckRefresh()
    {
        CalculateCurrentOrderPlayTime();
        refreshTimer?.Dispose();
        refreshTimer = ReactiveUtils.Interval(1, Tick);
        IsHaveCanCompleteOrder = CurrentOrders.Exists(order => order.IsInStock);
    }

    public void CalculateCurrentOrderPlayTime()
    {
        var earlyEnd = User.currentOrderPlayPreEndPreEndTime;
        OrderEndTime = earlyEnd == NotEndedEarly ? User.currentOrderPlayStartTime + OrderDuration : earlyEnd;
        NextOrderRefreshTime = OrderEndTime + OrderRefreshTime;
    }

    /// <summary>Fills the period up with common orders and starts it; follows <see cref="RefreshSpecialOrder"/>.</summary>
    public void RefreshCommonOrder()
    {
        AddCommonOrders();
        (User.currentOrderPlayStartTime, User.currentOrderPlayPreEndPreEndTime) = (Utils.GetTimeNow(), NotEndedEarly);
        CalculateCurrentOrderPlayTime();
        IsHaveCanCompleteOrder = false;
        RandomChestContent();
        SortShowOrder();
        CountStock();
        Fire(new OrderStateChangeEventArgs());
    }

    /// <summary>Follows the clock, and draws a new period once the cooling is over.</summary>
    internal void Tick()
    {
        CurrentOrderState = GetCurrentOrderPlayState();
        if (CurrentOrderState == CurrentOrderState.Expired)
        {
            DiamondRefresh();
        }
    }

    private static int Setting(int id) => Tables.Config[id].DataInt;

    private void StopListening()
    {
        refreshTimer?.Dispose();
        GameEntry.Event.Unsubscribe<UnLockSystemArgs>(UnLockSystemEvents);
        GameEntry.Event.Unsubscribe<ElementChangeEventArgs>(OnElementChange);
    }

    // The saved start time is still long past, so the first tick draws the first period.
    private void UnLockSystemEvents(UnLockSystemArgs e)
    {
        if (e.Type == UnlockSystemType.Order && !IsOrderUnlocked)
        {
            IsOrderUnlocked = true;
            CheckRefresh();
            Fire(new OrderUnlockEventArgs());
        }
    }

    private void OnElementChange(ElementChangeEventArgs e) => CountStock();

    private void CountStock()
    {
        if (!IsOrderUnlocked)
        {
            return;
        }

        var (hasChanged, canComplete) = (false, false);
        foreach (var order in OrdersIn(OrderItemState.Doing))
        {
            hasChanged |= order.CountStock();
            canComplete |= order.IsInStock;
        }

        if (hasChanged)
        {
            Fire(new OrderElementCountChangeEventArgs());
        }

        if (canComplete != IsHaveCanCompleteOrder)
        {
            IsHaveCanCompleteOrder = canComplete;
            Fire(new OrderStateChangeEventArgs());
        }
    }

    private void Fire(GameEventArgs args) => GameEntry.Event.Fire(this, args);
}
