/*
 * Plays the game through its driver and reads the dots, ticks and times on the main screen's
 * buttons before and after the system behind each one changes. Time is moved with Sleep, Away and
 * Restart, and a short Wait then lets the buttons catch up. Orders, the board and the driver come
 * from the OrderTest base.
 */
using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>The marks on the main screen's buttons follow the systems behind them.</summary>
public sealed class MainScreenMarkTests : OrderTest
{
    [Fact]
    public void TheOrderButtonTellsOfNewOrdersThenOfADeliveryThenOfNothing()
    {
        (bool New, bool Ready) Marks() => (HasDot("orderPlayBtn"), Game.IsShown("orderPlayBtn/Complete"));
        // The orders are both new and deliverable from here on, yet the dot alone shows at first:
        // news of new orders goes before a ready delivery until the board has been opened.
        Orders.IsRefreshed = true;
        Put<MergeElement>(Logs, Line(0));
        Game.Wait(2);
        Assert.Equal((true, false), Marks());

        OpenBoard();
        Game.Escape();
        Game.Wait(2);
        Assert.Equal((false, true), Marks());

        Game.Sleep(TimeSpan.FromSeconds(Orders.OrderEndTime - Utils.GetTimeNow()));
        Game.Wait(2.5);
        Assert.Equal((false, false), Marks());
        var left = Orders.NextOrderRefreshTime - Utils.GetTimeNow();
        // The label may have been written just before the clock passed a second, so one second
        // more than the time left is accepted too.
        Assert.Contains(Game.TextOf("orderPlayBtn/Time"), new[] { left, left + 1 }.Select(Utils.TimeSecondsFormatHms));
    }

    /// <summary>
    /// The order board's button opens the board before the period's last second and after the cooling's last second, and the
    /// cooling tip from the period's end up to and with the cooling's end: both comparisons are strict.
    /// </summary>
    [Theory]
    [InlineData(false, -1, "OrderForm")]
    [InlineData(false, 0, "OrderCoolingTipForm")]
    [InlineData(false, 60, "OrderCoolingTipForm")]
    [InlineData(true, 0, "OrderCoolingTipForm")]
    [InlineData(true, 1, "OrderForm")]
    public void TheOrderButtonOpensTheCoolingTipFromThePeriodsEndToTheCoolingsEnd(bool fromNext, int offset, string opens)
    {
        var (end, next) = (Orders.OrderEndTime, Orders.NextOrderRefreshTime);
        // The case 60 seconds after the period's end has to fall inside the cooling, so the
        // cooling must be longer than that.
        Assert.True(next - end > 60, $"a cooling of {next - end} s");
        // A twentieth of a second past the mark puts the clock just inside the wanted second; the
        // check after the tap confirms that it is still that second.
        var target = DateTimeOffset.FromUnixTimeSeconds((fromNext ? next : end) + offset).AddSeconds(0.05);
        Game.Sleep(target - Game.Clock.GetUtcNow());
        var opened = Heard.Events<FinishGuiderStepEventArgs>();

        Game.Tap("MainForm/orderPlayBtn");
        Assert.Equal((fromNext ? next : end) + offset, Utils.GetTimeNow());
        Game.WaitUntil(() => OrderForms().Any(), timeoutSeconds: 2, "a form of the order board");

        // Comparing the whole list also shows that the board and the tip did not open together.
        Assert.Equal([opens], OrderForms());
        Assert.Contains(opened, step => step is { Type: StepFinish.Action, Param: "SafeArea|orderPlayBtn" });

        List<string> OrderForms() => [.. Game.OpenForms.Where(form => form.StartsWith("Order", StringComparison.Ordinal))];
    }

    [Fact]
    public void TheDailyButtonCountsFinishedTasksAndMarksTheirRewards()
    {
        Game.Tap("MainForm/DailyTaskBtn");
        Game.WaitForForm<DailyTaskForm>();
        Game.DismissPopUps();
        Assert.Equal((false, "0/7"), (HasDot("DailyTaskBtn"), Game.TextOf("DailyTaskBtn/Count")));

        // A count of 999 in each countable message is meant to be enough for all seven tasks,
        // whatever they ask.
        QuestMessages.Countable.ToList().ForEach(message => QuestMessages.Send(message, 999));
        Game.Wait(1);

        Assert.Equal((true, "7/7"), (HasDot("DailyTaskBtn"), Game.TextOf("DailyTaskBtn/Count")));
    }

    [Fact]
    public void TheEnergyButtonMarksTheFreeGiftWhenItFallsDue()
    {
        // Marks the gift as just taken, so the dot has to stay away until the gift's full interval
        // has been slept through.
        User.lastGetShopGiftTime = Utils.GetLocalTimeNow();
        Game.Restart();
        Game.Wait(1);
        Assert.False(HasDot("lifeBtn/addBtn"));

        Game.Sleep(TimeSpan.FromSeconds(REnertyShopLogic.Gift!.DurationTime));
        Game.Wait(2);

        Assert.True(HasDot("lifeBtn/addBtn"));
    }

    [Fact]
    public void TheShopButtonMarksAFreeGoodBeforeTheShopIsEverOpened()
    {
        Game.Restart();
        Game.Wait(1);

        Assert.True(HasDot("marketBtn"));
    }

    [Theory]
    [InlineData(ActivityType.MergePass, "MergePassBtn")]
    [InlineData(ActivityType.EnergyPass, "EnergyPassBtn")]
    public void APassButtonShowsOnlyWhileItsPassRunsAlsoAfterARestart(ActivityType pass, string button)
    {
        Game.UnlockActivities();
        // Goes forward a day at a time until the pass runs, checking that its button is hidden on
        // each day before. If it has not begun after 14 days, the check after the loop fails.
        for (var day = 0; day < 14 && !ActivityButton.IsRunning(pass); day++)
        {
            Assert.False(Game.IsShown(button));
            Game.Away(TimeSpan.FromDays(1));
            Game.Wait(GameDriver.ActivitySettleSeconds);
        }

        Assert.True(Game.IsShown(button));

        Game.Restart();
        Game.Wait(GameDriver.ActivitySettleSeconds);
        Assert.NotEmpty(Game.TextOf($"{button}/Time"));
    }

    private bool HasDot(string button) => Game.IsShown($"MainForm/{button}/RedDot");
}
