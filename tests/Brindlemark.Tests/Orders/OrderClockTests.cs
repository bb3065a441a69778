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
    /// <summary>Play ends at its end second; the period expires only once its refresh second has passed.</summary>
    [Theory]
    [InlineData(-1, CurrentOrderState.Playing)]
    [InlineData(0, CurrentOrderState.WaitRefresh)]
    [InlineData(1, CurrentOrderState.WaitRefresh)]
    [InlineData(2, CurrentOrderState.Expired)]
    public void TheClocksBoundariesFallOnTheirSeconds(int step, CurrentOrderState state)
    {
        var now = Utils.GetTimeNow();
        var (play, cooling) = (Orders.OrderDuration, Orders.OrderRefreshTime);
        var secondsPast = step switch { -1 => -1, 0 => 0, 1 => cooling, _ => cooling + 1 };
        (User.currentOrderPlayStartTime, User.currentOrderPlayPreEndPreEndTime) = (now - play - secondsPast, -1);
        Orders.CheckRefresh();
        Assert.Equal(state, Orders.GetCurrentOrderPlayState());
    }

    [Fact]
    public void OnlyAChangedCountIsAnnounced()
    {
        Game.Wait(1.5);
        var counts = Heard.Events<OrderElementCountChangeEventArgs>();
        var states = Heard.Events<OrderStateChangeEventArgs>();
        Put<MergeElement>(Planks, Line(3));
        Game.Wait(1.5);
        Assert.Equal((0, 0), (counts.Count, states.Count));

        // A log fills every shown order at once: one count change, and one flip of the completable mark.
        Put<MergeElement>(Logs, Line(0));
        Game.Wait(1.5);
        Assert.Equal((1, 1, true), (counts.Count, states.Count, Orders.IsHaveCanCompleteOrder));
        Assert.All(Orders.GetShowingOrders(), order => Assert.Equal(1, order!.collectedCount));
    }
    [Fact]
    public void AReleasedBoardTicksNoMore()
    {
        // The old board's own clock says the period is long over, so a tick of it would draw a new one.
        User.currentOrderPlayStartTime = 0;
        Orders.CalculateCurrentOrderPlayTime();
        Orders.Release();
        Game.Wait(2.5);
        Assert.Equal(0, User.currentOrderPlayStartTime);

        // A board made anew waits for its start.
        OrderManager.Instance.Init();
        Game.Wait(1.5);
        Assert.NotEqual(0, User.currentOrderPlayStartTime);
    }
}
