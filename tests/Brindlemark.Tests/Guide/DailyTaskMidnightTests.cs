using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

public sealed class DailyTaskMidnightTests
{
    [Theory]
    [InlineData(9)]
    [InlineData(-5)]
    public void TheDayTurnsAtLocalMidnightAndClosesTheForm(int offsetHours)
    {
        var offset = TimeSpan.FromHours(offsetHours);
        using var game = GameDriver.Start(new DriverOptions
        {
            Zone = TimeZoneInfo.CreateCustomTimeZone("Test", offset, null, null),
            StartTime = new DateTimeOffset(2026, 6, 1, 23, 59, 0, offset).ToUniversalTime(),
        });
        var daily = DailyTaskManager.Instance;
        var yesterday = daily.TodayTasks.First();
        yesterday.SetCount(yesterday.Template.Target);
        game.Tap("MainForm/DailyTaskBtn");

        game.WaitUntil(() => Utils.GetLocalTimeNowDT().Second == 59, timeoutSeconds: 60);
        Assert.Equal((1, false), (daily.GetFinishTaskCount(), daily.isRefreshed));
        game.Wait(3);

        Assert.Equal((0, true), (daily.GetFinishTaskCount(), daily.isRefreshed));
        Assert.False(game.IsOpen<DailyTaskForm>());
        Assert.False(daily.Claim(yesterday, null));
    }
}
