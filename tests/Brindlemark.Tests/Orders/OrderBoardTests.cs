/*
 * Plays the order board both by tapping its forms and by calling the order manager directly, then
 * compares balances, counts and period state. The base class supplies the running game, the board
 * pieces and the helpers that open, deliver, press and confirm. Expected balances start from 100
 * diamonds and 100 energy. Time is moved with sleeps or by rewriting the saved start time, and
 * short waits let the manager's tick take up the change.
 */
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class OrderBoardTests : OrderTest
{
    [Fact]
    public void TenDeliveriesPayThreeChestsAndStartTheCooling()
    {
        // Read before play starts, so the expected totals come from the chests' definitions and
        // not from what the run paid out.
        var contents = Enumerable.Range(0, 3).SelectMany(Orders.ContentOf).ToList();
        int Total(ItemType type) => contents.Where(entry => entry.Type == type).Sum(entry => entry.Count);
        OpenBoard();
        for (var delivered = 1; delivered <= 10; delivered++)
        {
            Deliver();
            Assert.Equal(delivered, Orders.GetFinishOrderCount());
            // A chest that falls due is collected before the next delivery.
            if (Orders.ChestRewardPos.Contains(delivered))
            {
                CollectChest();
            }
        }

        Game.WaitUntil(() => !Game.IsOpen<OrderForm>());
        Assert.Equal(100 + 10 * Tables.Config[ConfigId.CommonOrderEnergy].DataInt + Total(ItemType.Life), User.energy);
        Assert.Equal((100 + Total(ItemType.Diamond), Total(ItemType.OrderScore)), (User.diamond, User.orderScore));
        // Rewards that need a cell arrive as bubbles, one for each entry whatever its count, which
        // is why entries are counted here and not summed.
        Assert.Equal(contents.Count(entry => GameEntry.UtilityTools.NeedCell(entry.Type)), Bubbled);
        Assert.Equal(0, Count(Logs));
        Game.Tap("MainForm/orderPlayBtn");
        Game.WaitForForm<OrderCoolingTipForm>();
    }

    [Theory]
    [InlineData(0.3, false)]
    [InlineData(0.3, true)]
    [InlineData(1.5, false)]
    [InlineData(1.5, true)]
    public void AChestIsPaidOnceWhenItsOpeningIsCutShort(double after, bool byQuitting)
    {
        // The slice is a new list over the same order objects, so the board sees the change. With
        // two orders finished, one delivery reaches the first chest.
        Orders.CurrentOrders[^2..].ForEach(order => order.orderItemState = OrderItemState.Finished);
        OpenBoard();
        Deliver();
        Game.Wait(after);
        if (byQuitting)
        {
            Game.Restart();
        }
        else
        {
            Game.Escape();
        }

        Game.Wait(3);
        Assert.False(Orders.IsOnOpenChest);
        // The amounts are read after a further restart, so they are the saved ones, and a chest
        // paid again at start-up would show as a doubled score.
        Game.Restart();
        Assert.Equal(Orders.ChestRewardOrderScore[0], User.orderScore);
        Assert.Equal(Orders.ContentOf(0).Count(entry => GameEntry.UtilityTools.NeedCell(entry.Type)), Bubbled);
    }

    [Fact]
    public void TheCountdownGoesOnAfterAChestAndClosesTheBoard()
    {
        Orders.CurrentOrders[^2..].ForEach(order => order.orderItemState = OrderItemState.Finished);
        OpenBoard();
        Deliver();
        CollectChest();
        // A whole play time is slept although part of it has already gone, so the end is certainly
        // past when the wait begins.
        Game.Sleep(TimeSpan.FromSeconds(Orders.OrderDuration));
        Game.WaitUntil(() => !Game.IsOpen<OrderForm>());
    }

    [Fact]
    public void DiamondsBuyOnlyWhatIsMissing()
    {
        Orders.CurrentOrders[0].count = 3;
        Orders.CurrentOrders[1].count = 30;
        PutLine(Logs, 1);
        OpenBoard();
        Press("diamondSendBtn");
        Confirm();
        // The order wants 3 and one log lies on the board, so 2 are bought for 2 * Price and the
        // log is used up.
        Assert.Equal((100 - 2 * Price, 0, 1), (User.diamond, Count(Logs), Orders.GetFinishOrderCount()));
        Game.Step(2);
        Assert.Equal(
            [$$"""spend_diamond {"event_type":"finish_order_item","number":{{2 * Price}},"unlocked_area":{{User.unlockedArea}}}"""],
            Tracked.Lines(Game, "spend_diamond"));

        Press("diamondSendBtn", slot: 1);
        Game.Step();
        // Asking whether the form is open or coming also catches one that is still on its way.
        Assert.False(GameEntry.UI.IsOpenOrComing(UIFormId.CommonConfirmTipForm));
    }

    [Fact]
    public void ASecondClickDoesNotSendTheUnseenNextOrder()
    {
        PutLine(Logs, 2);
        OpenBoard();
        // The point is taken once, so the second click lands on the same spot whatever the slot
        // shows by then. Two logs are laid out so that a second delivery would not fail for want
        // of one.
        var button = Game.PointOf(Game.WaitFor("OrderItem0/sendBtn"));
        Game.Click(button);
        Game.Click(button);
        Game.Wait(2);
        Assert.Equal((1, 1), (Orders.GetFinishOrderCount(), Count(Logs)));
    }

    [Theory]
    [InlineData("diamondSendBtn", 0)]
    [InlineData("delBtn", 0)]
    [InlineData("diamondSendBtn", 24)]
    public void AConfirmationLeftOpenPastThePlayTimeDoesNothing(string button, int extraHours)
    {
        OpenBoard();
        Press(button);
        Game.WaitForForm<CommonConfirmTipForm>();
        Game.Sleep(TimeSpan.FromSeconds(Orders.OrderDuration) + TimeSpan.FromHours(extraHours));
        // The board has to be gone first, so that the answer comes from a confirmation that
        // outlived it.
        Game.WaitUntil(() => !Game.IsOpen<OrderForm>());
        Confirm();
        Assert.Equal((100, 0, 0), (User.diamond, Orders.GetFinishOrderCount(), Orders.GetDeleteOrderCount()));
    }

    [Fact]
    public void TheDeleteAfterTheAllowedNumberEndsThePlayTimeEvenOverARestart()
    {
        OpenBoard();
        // The bound is inclusive: with 3 deletes allowed the loop makes 4, and the check at its
        // top proves that none of the first 3 ended the play time.
        for (var i = 0; i <= Tables.Config[ConfigId.OrderDeletesPerPeriod].DataInt; i++)
        {
            Assert.Equal(CurrentOrderState.Playing, Orders.GetCurrentOrderPlayState());
            Press("delBtn", slot: i % 4);
            Confirm();
        }

        Game.WaitUntil(() => !Game.IsOpen<OrderForm>());
        Game.Restart();
        Assert.Equal(CurrentOrderState.WaitRefresh, Orders.CurrentOrderState);
        // One second more than the cooling, because the period expires only after its refresh
        // second has passed.
        Game.Away(TimeSpan.FromSeconds(Orders.OrderRefreshTime + 1));
        Game.Wait(2.1);
        Assert.Equal((CurrentOrderState.Playing, 0, true), (Orders.CurrentOrderState, Orders.GetDeleteOrderCount(), Orders.IsRefreshed));
    }

    /// <summary>Three deletes are allowed: the fourth ends the play time and says so; the bar lists finished, open, deleted.</summary>
    [Fact]
    public void TheFourthDeleteEndsThePeriodAndTheBarListsFinishedOpenAndDeleted()
    {
        var deletes = Heard.Events<DeleteOrderEventArgs>();
        PutLine(Logs, 1);
        // Longer than the one-second tick, so the log is counted towards the orders before one is
        // finished.
        Game.Wait(1.4);
        Orders.FinishOrder(0, 1, 0);
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(CurrentOrderState.Playing, Orders.GetCurrentOrderPlayState());
            Orders.DeleteOrder(i % 4);
        }

        Game.Step(2);
        Assert.Equal([false, false, false, true], deletes.Select(e => e.isDeletedMaxCount));
        Assert.Equal(CurrentOrderState.WaitRefresh, Orders.GetCurrentOrderPlayState());
        // Of ten orders, four were shown and five more moved up for the one finished and four
        // deleted, which leaves one waiting.
        Assert.Equal((1, 4, 1), (Orders.GetFinishOrderCount(), Orders.GetDeleteOrderCount(), Orders.GetRemainOrderCount()));
        Assert.Equal(
            [OrderItemState.Finished, .. Enumerable.Repeat(OrderItemState.Doing, 4), OrderItemState.WaitingStart, .. Enumerable.Repeat(OrderItemState.Deleted, 4)],
            Orders.GetSortOrderState());
    }

    [Fact]
    public void DeliveringWithTooFewElementsChangesNothing()
    {
        var finishes = Heard.Events<FinishOrderEventArgs>();
        Orders.CurrentOrders[0].count = 2;
        PutLine(Logs, 1);
        Game.Wait(1.4);
        var order = Orders.GetSoltItemData(0);
        // The second argument is the number taken from the board: two are asked for and one is
        // there, so the whole call is refused, diamonds included.
        Orders.FinishOrder(0, 2, Price);
        Game.Step(2);
        Assert.Empty(finishes);
        Assert.Equal((100, 1, order), (User.diamond, Count(Logs), Orders.GetSoltItemData(0)));
        Assert.Equal(OrderItemState.Doing, order!.orderItemState);
    }

    [Fact]
    public void SkippingTheCoolingCostsWhatIsLeftOfItOnce()
    {
        Orders.OnPreEnd();
        Game.Tap("MainForm/orderPlayBtn");
        Game.WaitForForm<OrderCoolingTipForm>();
        // Five seconds past halfway leaves just under half of the cooling, for which half the full
        // price is due. The double click below must not charge it twice.
        Game.Sleep(TimeSpan.FromSeconds(Orders.OrderRefreshTime / 2 + 5));
        Game.Wait(0.5);
        var button = Game.PointOf(Game.WaitFor("OrderCoolingTipForm/ConfirmButton"));
        Game.Click(button);
        Game.Click(button);
        Game.WaitForForm<OrderForm>();
        Assert.Equal(100 - Tables.Config[ConfigId.OrderSkipCoolingPrice].DataInt / 2, User.diamond);
        Assert.Equal(CurrentOrderState.Playing, Orders.GetCurrentOrderPlayState());
    }

    [Fact]
    public void TheBoardOpensOnTheNewPeriodEvenBeforeTheTick()
    {
        var old = Orders.CurrentOrders[0];
        User.currentOrderPlayStartTime = 0;
        Orders.CheckRefresh();
        GameEntry.UI.OpenUIForm(UIFormId.OrderForm);
        // Half a second is shorter than the tick, so opening the board has to bring the new period
        // by itself.
        Game.WaitUntil(Game.IsOpen<OrderForm>, timeoutSeconds: 0.5);
        Assert.DoesNotContain(old, Orders.CurrentOrders);
        Game.Wait(3);
        Assert.True(Game.IsOpen<OrderForm>());
    }

    [Fact]
    public void TheCoolingFormHandsOverWhenItsTimeRunsOut()
    {
        Orders.OnPreEnd();
        // Five seconds are left when the form opens; nobody presses its button, so the diamonds
        // must still be 100 when the board takes over.
        Game.Sleep(TimeSpan.FromSeconds(Orders.OrderRefreshTime - 5));
        Game.Tap("MainForm/orderPlayBtn");
        Game.WaitForForm<OrderCoolingTipForm>();
        Game.WaitForForm<OrderForm>();
        Assert.Equal((100, CurrentOrderState.Playing), (User.diamond, Orders.GetCurrentOrderPlayState()));
    }

    /// <summary>Diamonds paid for the missing part of an order are reported with what they bought, their number and the open areas.</summary>
    [Fact]
    public void DiamondsPaidForTheMissingPartAreReported()
    {
        Orders.CurrentOrders[0].count = 2;
        PutLine(Logs, 1);
        Game.Wait(1.4);
        User.unlockedArea = 3;
        // Lines already tracked are skipped later, so only this purchase is compared.
        var since = Tracked.Lines(Game, "spend_diamond").Count;

        // The order wants 2: one log comes from the board and the other is paid for with Price
        // diamonds.
        Orders.FinishOrder(0, 1, Price);
        Game.Step(2);

        Assert.Equal(100 - Price, User.diamond);
        Assert.Equal(
            [$$"""spend_diamond {"event_type":"finish_order_item","number":{{Price}},"unlocked_area":3}"""],
            Tracked.Lines(Game, "spend_diamond").Skip(since));
    }
}
