/*
 * Prepares the order manager's shared state and opens the order forms on it. NewPeriod refreshes
 * the board first where an entry depends on its orders or chests, and Order builds the sample
 * orders.
 */
namespace Brindlemark.Playtest;

/// <summary>The order board.</summary>
internal static class OrderGallery
{
    [GalleryEntry]
    private static void OrderForm(GameDriver game)
    {
        var orders = NewPeriod();
        (ItemType Type, int Id, int Count)[] shown =
            [(ItemType.ElementItem, 40102, 2), (ItemType.ElementPlant, 90102, 1), (ItemType.ElementCastleItem, 70102, 2), (ItemType.ElementItem, 40202, 3)];
        orders.CurrentOrders.Clear();
        // Four samples, the same four again and the first two once more make ten orders. The first
        // four become finished and the last deleted, which leaves five untouched.
        orders.CurrentOrders.AddRange(shown.Concat(shown).Concat(shown[..2]).Select(Order));
        orders.CurrentOrders[..4].ForEach(order => order.orderItemState = OrderItemState.Finished);
        orders.CurrentOrders[^1].orderItemState = OrderItemState.Deleted;
        orders.GetChestReward(0);
        GameEntry.User.orderScore = 140;
        GameEntry.UI.OpenUIForm(UIFormId.OrderForm);
    }

    [GalleryEntry]
    private static void OrderFormChestTip(GameDriver game)
    {
        // Reuses the board staged above and gives it a second to appear before the chest is
        // tapped.
        OrderForm(game);
        game.Wait(1);
        game.Tap("OrderForm/reward3_root");
    }

    [GalleryEntry(SettleSeconds = 1.9)]
    private static void OrderOpenChestForm(GameDriver game)
    {
        // The chest's content is recorded as pending first, and the form receives the resulting
        // lines. The callback does nothing, as no step follows here.
        var lines = PendingRewards.Record(NewPeriod().ContentOf((int)OrderChestType.High));
        GameEntry.UI.OpenUIForm(UIFormId.OrderOpenChestForm, new OrderOpenChestParams(lines, OrderChestType.High, () => { }));
    }

    [GalleryEntry]
    private static void OrderCoolingTipForm(GameDriver game)
    {
        // Ends the refreshed period early by calling its handler, before the form opens.
        NewPeriod().OnPreEnd();
        GameEntry.UI.OpenUIForm(UIFormId.OrderCoolingTipForm);
    }

    [GalleryEntry]
    private static void OrderTipForm(GameDriver game) => GameEntry.UI.OpenUIForm(UIFormId.OrderTipForm);

    /// <summary>
    /// Returns the shared instance after a refresh, so changes made by the caller stay in the
    /// manager.
    /// </summary>
    private static OrderManager NewPeriod()
    {
        OrderManager.Instance.DiamondRefresh();
        return OrderManager.Instance;
    }

    /// <summary>
    /// Castle items become special orders and other types common ones: (ElementCastleItem, 70102,
    /// 2) gives a special order with a count of 2.
    /// </summary>
    private static OrderItemData Order((ItemType Type, int Id, int Count) wanted) =>
        new(wanted.Id, wanted.Type, 0, 0, 5, wanted.Type == ItemType.ElementCastleItem ? OrderType.Special : OrderType.Common) { count = wanted.Count };
}
