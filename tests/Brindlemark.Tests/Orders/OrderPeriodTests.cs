/*
 * Follows an order period through its unlock, a restart and the hand-in of a special order. The
 * tests write the saved state on User or Orders first, then let the game run or restart, and
 * compare what Orders reports with what was set or kept.
 */
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class OrderPeriodTests : OrderTest
{
    [Fact]
    public void TheFirstPeriodComesWithTheUnlock()
    {
        // Takes back the unlock and empties the saved orders and chests, so that the restart
        // begins like a player without the feature.
        User.unLockSystem!.Remove((int)UnlockSystemType.Order);
        (User.currentOrders, User.orderChestsContent, User.isOrderChestsGeted) = ([], [], []);
        (User.currentOrderPlayStartTime, User.currentOrderPlayPreEndPreEndTime) = (-1, -1);
        Game.Restart();
        Game.Wait(2);
        Assert.False(Orders.IsOrderUnlocked);
        Assert.Empty(Orders.CurrentOrders);
        Assert.False(Game.Find("MainForm/orderPlayBtn")?.Active ?? false);

        var level = Tables.SystemUnlock[(int)UnlockSystemType.Order].UnlockParameter;
        // Max keeps a higher level from being lowered. The event is fired by hand to announce the
        // level that the test sets directly.
        User.level = Math.Max(User.level, level);
        GameEntry.Event.Fire(this, new UnLockSystemEventArgs(UnlockKind.LevelReached, level));
        Game.Wait(2);
        Game.DismissPopUps();
        Assert.Equal((10, 3), (Orders.CurrentOrders.Count, Orders.IsOrderChestsGeted.Count));
        Assert.Equal((CurrentOrderState.Playing, true), (Orders.CurrentOrderState, Orders.IsRefreshed));
        OpenBoard();
        Assert.All(Orders.GetShowingOrders(), order => Assert.NotNull(order));
    }

    [Fact]
    public void ARestartKeepsTheChestsAndWhichOfThemAreOpen()
    {
        Orders.CurrentOrders[^2..].ForEach(order => order.orderItemState = OrderItemState.Finished);
        OpenBoard();
        Deliver();
        CollectChest();
        // ToList reads the contents now; a lazy query would run after the restart and compare the
        // new state with itself.
        var contents = Enumerable.Range(0, OrderRules.ChestCount).Select(Orders.ContentOf).ToList();
        Game.Restart();
        Game.Wait(2);
        Assert.Equal(contents, Enumerable.Range(0, OrderRules.ChestCount).Select(Orders.ContentOf));
        Assert.Equal([true, false, false], Orders.IsOrderChestsGeted);
        Assert.Equal(Orders.ChestRewardOrderScore[0], User.orderScore);
    }

    [Fact]
    public void ASpecialOrderTakesCastleItemsAndPaysItsOwnEnergy()
    {
        const int Chair = 70101;
        Orders.CurrentOrders[0] = new OrderItemData(Chair, ItemType.ElementCastleItem, 0, 0, Price, OrderType.Special) { count = 2 };
        // Brings the shown orders in line with the one just put into the list.
        Orders.InitShowingOrder();
        Put<Element>(Chair, Line(0));
        Put<Element>(Chair, Line(1));
        OpenBoard();
        Press("sendBtn");
        Game.Wait(2);
        // Both chairs are gone, as the order's count of 2 asks.
        Assert.Equal((1, 0), (Orders.GetFinishOrderCount(), Count(Chair)));
        Assert.Equal(100 + Tables.Config[ConfigId.SpecialOrderEnergy].DataInt, User.energy);
    }
}
