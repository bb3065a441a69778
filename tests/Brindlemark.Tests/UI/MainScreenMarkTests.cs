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
        Assert.Contains(Game.TextOf("orderPlayBtn/Time"), new[] { left, left + 1 }.Select(Utils.TimeSecondsFormatHms));
    }

    [Fact]
    public void TheDailyButtonCountsFinishedTasksAndMarksTheirRewards()
    {
        Game.Tap("MainForm/DailyTaskBtn");
        Game.WaitForForm<DailyTaskForm>();
        Game.DismissPopUps();
        Assert.Equal((false, "0/7"), (HasDot("DailyTaskBtn"), Game.TextOf("DailyTaskBtn/Count")));

        QuestMessages.Countable.ToList().ForEach(message => QuestMessages.Send(message, 999));
        Game.Wait(1);

        Assert.Equal((true, "7/7"), (HasDot("DailyTaskBtn"), Game.TextOf("DailyTaskBtn/Count")));
    }

    [Fact]
    public void TheEnergyButtonMarksTheFreeGiftWhenItFallsDue()
    {
        User.lastGetShopGiftTime = Utils.GetLocalTimeNow();
        Game.Restart();
        Game.Wait(1);
        Assert.False(HasDot("lifeBtn/addBtn"));

        Game.Sleep(TimeSpan.FromSeconds(EnergyTables.Gift!.DurationTime));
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
