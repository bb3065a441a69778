namespace Brindlemark.Game;

public sealed partial class OrderManager
{
    /// <summary>Nothing more can be won in this period.</summary>
    private bool IsClosed => GetDeleteOrderCount() > Setting(ConfigId.OrderDeletesPerPeriod) || IsAllRewardChestGeted();

    /// <summary>The energy that delivering an order pays.</summary>
    public static int EnergyFor(OrderItemData order) =>
        Setting(order.orderType == OrderType.Special ? ConfigId.SpecialOrderEnergy : ConfigId.CommonOrderEnergy);

    public void InitShowingOrder()
    {
        var open = CurrentOrders.Where(order => order.orderItemState is OrderItemState.WaitingStart or OrderItemState.Doing);
        foreach (var (slot, order) in open.Take(OrderRules.SlotCount).Index())
        {
            (order.showSlot, order.orderItemState) = (slot, OrderItemState.Doing);
        }
    }

    /// <summary>The order of each slot, after the empty ones have been filled as far as orders wait.</summary>
    public OrderItemData?[] GetShowingOrders() =>
        [.. Enumerable.Range(0, OrderRules.SlotCount).Select(slot => GetSoltItemData(slot) ?? RefreshSolt(slot))];

    /// <summary>Moves the first waiting order into a slot.</summary>
    public OrderItemData? RefreshSolt(int showSlot)
    {
        var next = OrdersIn(OrderItemState.WaitingStart).FirstOrDefault();
        if (next is not null)
        {
            (next.showSlot, next.orderItemState) = (showSlot, OrderItemState.Doing);
            next.CountStock();
        }

        return next;
    }

    public OrderItemData? GetSoltItemData(int showSlot) => CurrentOrders.Find(order => order.showSlot == showSlot);

    /// <summary>Whether an order that the player was looking at can still be delivered or deleted.</summary>
    public bool IsOpen(OrderItemData order) =>
        order.orderItemState == OrderItemState.Doing && CurrentOrders.Contains(order)
        && GetCurrentOrderPlayState() == CurrentOrderState.Playing;

    /// <summary>Delivers a slot's order for so many elements and diamonds. With too few elements on the board nothing happens.</summary>
    public void FinishOrder(int solt, int elementCount, int diamonCount)
    {
        if (!IsSlot(solt) || GetSoltItemData(solt) is not { } order
            || !Map.Instance.DeleteElements((ElementType)order.type, order.id, elementCount))
        {
            return;
        }

        if (diamonCount > 0)
        {
            User.AddDiamond(-diamonCount);
            DataAnalyticsStaticBaseClass.LogTrackingEvent(
                AnalyticsEvent.spend_diamond,
                ("event_type", "finish_order_item"), ("number", diamonCount), ("unlocked_area", User.unlockedArea));
        }

        (order.showSlot, order.orderItemState) = (OrderItemData.NoSlot, OrderItemState.Finished);
        RefreshSolt(solt);
        var isFinishAll = IsAllRewardChestGeted();
        if (isFinishAll)
        {
            OnPreEnd();
        }

        Fire(new FinishOrderEventArgs(solt, isFinishAll));
        ReportState();
    }

    public void DeleteOrder(int solt)
    {
        if (!IsSlot(solt) || GetSoltItemData(solt) is not { } order)
        {
            return;
        }

        (order.showSlot, order.orderItemState) = (OrderItemData.NoSlot, OrderItemState.Deleted);
        RefreshSolt(solt);
        if (IsClosed)
        {
            OnPreEnd();
        }

        Fire(new DeleteOrderEventArgs(solt, IsClosed));
        ReportState();
    }

    /// <summary>Ends the play time now; the cooling follows.</summary>
    public void OnPreEnd()
    {
        User.currentOrderPlayPreEndPreEndTime = Utils.GetTimeNow();
        CalculateCurrentOrderPlayTime();
    }

    /// <summary>Whether some shown order can be delivered without diamonds.</summary>
    public bool IsHaveCompleteOrder() => !IsClosed && OrdersIn(OrderItemState.Doing).Any(order => order.IsInStock);

    public int GetRemainOrderCount() => OrdersIn(OrderItemState.WaitingStart).Count();

    public int GetFinishOrderCount() => OrdersIn(OrderItemState.Finished).Count();

    public int GetDeleteOrderCount() => OrdersIn(OrderItemState.Deleted).Count();

    /// <summary>The ten steps of the progress bar: finished orders, then open ones, then deleted ones.</summary>
    public OrderItemState[] GetSortOrderState() =>
    [
        .. CurrentOrders.Select(order => order.orderItemState)
            .OrderBy(state => state switch { OrderItemState.Finished => 0, OrderItemState.Deleted => 2, _ => 1 })
            .Concat(new OrderItemState[OrderRules.OrdersPerPeriod]).Take(OrderRules.OrdersPerPeriod),
    ];

    private static bool IsSlot(int slot) => slot is >= 0 and < OrderRules.SlotCount;

    private IEnumerable<OrderItemData> OrdersIn(OrderItemState state) => CurrentOrders.Where(order => order.orderItemState == state);

    private void ReportState()
    {
        IsHaveCanCompleteOrder = IsHaveCompleteOrder();
        Fire(new OrderStateChangeEventArgs());
    }
}
