using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>A period of ten orders for one pile of logs each, at five diamonds a missing pile.</summary>
public abstract class OrderTest : ElementTest
{
    protected const int Price = 5;

    protected OrderTest()
    {
        Orders.DiamondRefresh();
        User.currentOrders = [.. Enumerable.Range(0, 10).Select(_ => new OrderItemData(Logs, ItemType.ElementItem, 1, 1, Price, OrderType.Common) { count = 1 })];
        Orders.InitShowingOrder();
        (User.diamond, User.energy) = (100, 100);
    }

    protected static OrderManager Orders => OrderManager.Instance;

    protected static int Bubbled => User.shopedBubbles.SelectMany(bubble => bubble.RewardInfos).Count();

    protected void OpenBoard()
    {
        Game.Tap("MainForm/orderPlayBtn");
        Game.WaitForForm<OrderForm>();
        Game.Wait(0.4);
    }

    protected void Press(string button, int slot = 0) => Game.Tap($"OrderItem{slot}/{button}");

    protected void Confirm()
    {
        Game.Tap("CommonConfirmTipForm/ConfirmButton");
        Game.Wait(0.4);
    }

    /// <summary>Delivers the order of the first slot that has one, with logs made for it.</summary>
    protected void Deliver()
    {
        Put<MergeElement>(Logs, Line(0));
        Game.Wait(1.4);
        Press("sendBtn", Array.FindIndex(Orders.GetShowingOrders(), order => order is not null));
        Game.Step(2);
    }

    protected void CollectChest()
    {
        Game.WaitFor("OrderOpenChestForm/Continue");
        Game.Click(640, 600);
        Game.Click(640, 600);
        Game.WaitUntil(() => !Game.IsOpen<OrderOpenChestForm>());
    }
}
