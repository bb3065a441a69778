using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>The period's clock over a restart: what state the board starts in, and when the next period comes.</summary>
public sealed class OrderClockTests : OrderTest
{
    [Theory]
    [InlineData("playing", 0, CurrentOrderState.Playing)]
    [InlineData("cooling", 60, CurrentOrderState.WaitRefresh)]
    [InlineData("cooling", -60, CurrentOrderState.WaitRefresh)]
    [InlineData("over", 5, CurrentOrderState.Expired)]
    public void ARestartResumesThePeriodFromItsSavedTimes(string stage, int secondsPast, CurrentOrderState atStart)
    {
        var (play, cooling) = (Orders.OrderDuration, Orders.OrderRefreshTime);
        var now = Utils.GetTimeNow();
        User.currentOrderPlayStartTime = stage switch
        {
            "playing" => now - (play / 2),
            "cooling" => now - play - (cooling / 2) - secondsPast,
            _ => now - play - cooling - secondsPast,
        };
        User.currentOrderPlayPreEndPreEndTime = -1;
        var period = User.currentOrderPlayStartTime;

        Game.Restart();
        Assert.Equal(atStart, Orders.CurrentOrderState);
        Assert.Equal(period + play, Orders.OrderEndTime);
        Assert.Equal(period + play + cooling, Orders.NextOrderRefreshTime);

        // The first tick, a second after the start, draws a new period only once the cooling is over.
        Game.Wait(1.2);
        Assert.Equal(stage == "over", User.currentOrderPlayStartTime != period);
        if (stage == "over")
        {
            Assert.Equal((CurrentOrderState.Playing, -1), (Orders.GetCurrentOrderPlayState(), User.currentOrderPlayPreEndPreEndTime));
            Assert.Equal(OrderRules.OrdersPerPeriod, Orders.CurrentOrders.Count);
        }
    }

    [Fact]
    public void AnEarlyEndHoldsOverARestartAndTheNextPeriodComesOneCoolingAfterIt()
    {
        Orders.OnPreEnd();
        var end = User.currentOrderPlayPreEndPreEndTime;
        Game.Away(TimeSpan.FromSeconds(30));
        Assert.Equal((end, end + Orders.OrderRefreshTime), (Orders.OrderEndTime, Orders.NextOrderRefreshTime));
        Assert.Equal(CurrentOrderState.WaitRefresh, Orders.CurrentOrderState);

        // Due in the first tick after the refresh time.
        Game.Sleep(TimeSpan.FromSeconds(end + Orders.OrderRefreshTime - Utils.GetTimeNow() - 1));
        Game.Wait(0.5);
        Assert.Equal(end, User.currentOrderPlayPreEndPreEndTime);
        Game.Wait(2.5);
        Assert.Equal(-1, User.currentOrderPlayPreEndPreEndTime);
        Assert.Equal(CurrentOrderState.Playing, Orders.GetCurrentOrderPlayState());
    }

    [Theory]
    [InlineData(7200, 20)]
    [InlineData(3500, 10)]
    [InlineData(3, 1)]
    public void TheSkipPriceCountsTheRestOfTheCoolingAndOneSecondMore(int secondsLeft, int price)
    {
        Orders.OnPreEnd();
        Game.Sleep(TimeSpan.FromSeconds(Orders.NextOrderRefreshTime - Utils.GetTimeNow() - secondsLeft));
        Game.Tap("MainForm/orderPlayBtn");
        Game.WaitForForm<OrderCoolingTipForm>();
        Assert.Equal(price.ToText(), Game.TextOf("OrderCoolingTipForm/ConfirmButton"));
    }
}
