/*
 * Checks when the daily tasks turn over, using a game clock whose zone and time the tests control.
 * One test crosses local midnight in zones on either side of UTC with the form open; the other
 * moves the clock or the zone back and follows the game to the next midnight it then shows.
 */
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

        // Stops at 23:59:59, the last second in which yesterday's finished task still counts.
        game.WaitUntil(() => Utils.GetLocalTimeNowDT().Second == 59, timeoutSeconds: 60);
        Assert.Equal((1, false), (daily.GetFinishTaskCount(), daily.isRefreshed));
        game.Wait(3);

        Assert.Equal((0, true), (daily.GetFinishTaskCount(), daily.isRefreshed));
        Assert.False(game.IsOpen<DailyTaskForm>());
        // The quest was finished but belongs to the day that has closed, so it no longer pays.
        Assert.False(daily.Claim(yesterday, null));
    }

    /// <summary>
    /// A clock set back past midnight, or a move to a zone west of it, leaves the day's turn no further off than the next
    /// midnight that the clock shows: the tasks are not held for the days the clock lost, and the turn comes once.
    /// </summary>
    [Theory]
    [InlineData(-72, false)]
    [InlineData(-11, false)]
    [InlineData(-11, true)]
    public void A_clock_set_back_turns_the_day_at_the_next_midnight_it_shows(int hours, bool byZone)
    {
        using var game = GameDriver.Start();
        var daily = DailyTaskManager.Instance;
        var claimed = daily.TodayTasks.First();
        claimed.SetCount(claimed.Template.Target);
        Assert.True(daily.Claim(claimed, null));

        if (byZone)
        {
            game.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(hours), null, null));
        }
        else
        {
            game.ShiftClock(TimeSpan.FromHours(hours));
        }

        game.SetFocus(false);
        game.SetFocus(true);
        game.Wait(2);
        var turns = Heard.Events<RefreshDailyTaskEventArgs>();
        Assert.False(daily.Claim(claimed, null));

        var midnight = Utils.GetNextDayZeroTime();
        // Sleeps to about 3 s before midnight; the wait of 1.5 s ends still short of it, and the
        // next sleep of 4 s goes past.
        game.Sleep(TimeSpan.FromSeconds(midnight - Utils.GetLocalTimeNow() - 3));
        game.Wait(1.5);
        Assert.Empty(turns);
        game.Sleep(TimeSpan.FromSeconds(4));
        game.Wait(1.5);
        Assert.Single(turns);
        // The next turn is one day after this midnight, whatever number of days the clock lost.
        Assert.Equal(midnight + Utils.SecondsPerDay, GameEntry.User.dailyTaskRefreshTime);
    }
}
