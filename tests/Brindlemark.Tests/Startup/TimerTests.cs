/*
 * Runs the game's count-down timers and its daily change in a driven game, and checks in which
 * frame or at what game time their callbacks and events arrive. A test adds a timer through
 * GameEntry.Timer, moves the game on with Step, Wait, Sleep or FastForward, then reads what the
 * callbacks wrote into its local variables. xUnit builds a new instance per test case, so a case
 * starts its own GameDriver and Dispose ends it. Time.Scale is static and outlives that instance,
 * so a test that changes it has to put it back.
 */
namespace Brindlemark.Tests;

public sealed class TimerTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_timer_of_no_time_ends_at_its_first_update_after_the_frame_that_made_it()
    {
        List<int> ended = [];
        var made = Time.FrameCount;
        GameEntry.Timer.AddCountDownTimer("now", 0, end: () => ended.Add(Time.FrameCount));
        game.Step(3);

        // The frame after may run no fixed step; the one after that does.
        Assert.InRange(Assert.Single(ended), made + 1, made + 2);
        Assert.False(GameEntry.Timer.IsCountDownTimer("now"));
    }

    [Fact]
    public void A_second_day_timer_is_ignored_and_an_ended_timer_may_add_its_key_again()
    {
        var runs = 0;
        // The 100 marks a wrong end: if this second day timer ran, the sum would pass 100. The
        // expected 2 is one from the first "again" and one from the timer its end adds.
        GameEntry.Timer.AddCountDownTimer(nameof(TimerPlayType.dayTimer), 0.1f, end: () => runs += 100);
        GameEntry.Timer.AddCountDownTimer("again", 0.1f, end: () =>
        {
            runs++;
            GameEntry.Timer.AddCountDownTimer("again", 0.1f, end: () => runs++);
        });

        game.Wait(1);

        Assert.Equal(2, runs);
        Assert.True(GameEntry.Timer.IsCountDownTimer(nameof(TimerPlayType.dayTimer)));
    }

    // The day of the month is what counts: a month to the day later is no new day.
    [Theory]
    [InlineData(0.5, 0)]
    [InlineData(14.5, 1)]
    [InlineData(24 * 30, 0)]
    [InlineData(24 * 31, 1)]
    public void A_new_day_is_announced_once_when_the_day_of_the_month_changes(double hours, int announced)
    {
        var days = Heard.Events<UpdateNewDayEventArgs>();
        game.Wait(2);
        // Both settings are markers: a new day removes them, and without one they must still be
        // there.
        GameEntry.Setting.SetString(nameof(DataStoreKey.FreeLifeGiftPackageCount), "[5]");
        GameEntry.Setting.SetInt(nameof(DataStoreKey.LifeBuyCount), 2);

        // The rows fit a clock that starts between about 09:30 and 23:30 in a month of 30 days:
        // half an hour stays within the day, 14.5 hours pass midnight, 720 hours land on the same
        // day of the month and 744 on the next.
        game.Sleep(TimeSpan.FromHours(hours));
        game.Wait(3);

        Assert.Equal(announced, days.Count);
        Assert.Equal(announced == 0, GameEntry.Setting.HasSetting(nameof(DataStoreKey.FreeLifeGiftPackageCount)));
        Assert.Equal(announced == 0, GameEntry.Setting.HasSetting(nameof(DataStoreKey.LifeBuyCount)));
    }

    [Fact]
    public void Nothing_counts_down_while_time_stands_still()
    {
        var ticks = Heard.Events<CountDownEventArgs>();
        var ended = false;
        GameEntry.Timer.AddCountDownTimer("still", 0.5f, end: () => ended = true);
        Time.Scale = 0;
        try
        {
            game.Wait(2);
            Assert.False(ended);
            Assert.Empty(ticks);
        }
        finally
        {
            // Restored even when an assertion above throws; the wait below also needs time to run
            // again before the timer can end.
            Time.Scale = 1;
        }

        game.Wait(1);
        Assert.True(ended);
    }

    // A duration comes in the unit of its type; a negative one is no time at all and ends without a tick.
    [Theory]
    [InlineData(1, TimerType.Seconds, 1)]
    [InlineData(1, TimerType.Minute, 60)]
    [InlineData(2, TimerType.Hour, 7200)]
    [InlineData(0.5, TimerType.Day, 43200)]
    [InlineData(-3, TimerType.Seconds, 0)]
    public void A_duration_is_counted_in_the_unit_of_its_type(float duration, TimerType unit, float seconds)
    {
        List<float> ticks = [];
        var ended = false;
        GameEntry.Timer.AddCountDownTimer("unit", duration, ticks.Add, () => ended = true, unit);
        var added = Time.Now;

        // A duration of no time gives no tick to wait for, so its end has to stop the wait too.
        game.WaitUntil(() => ticks.Count > 0 || ended);

        Assert.Equal(seconds == 0, ended);
        if (seconds > 0)
        {
            // The first tick already lacks the time since the timer was added: for one minute, a
            // tick 0.02 s later must say 59.98.
            Assert.Equal(seconds - (Time.Now - added), Assert.Single(ticks), tolerance: 0.01);
        }
    }

    // The update that brings the time to 0 ticks 0; the next one ends the run, with the timer already gone from the manager.
    [Fact]
    public void The_last_tick_says_zero_and_the_next_update_ends_the_run()
    {
        List<(int Frame, float Left)> ticks = [];
        (int Frame, bool Present)? end = null;
        GameEntry.Timer.AddCountDownTimer(
            "ChangeScene",
            0.05f,
            left => ticks.Add((Time.FrameCount, left)),
            () => end = (Time.FrameCount, GameEntry.Timer.IsCountDownTimer("ChangeScene")));

        game.Wait(0.5);

        // Compared without a tolerance, so a last tick slightly below zero would fail.
        Assert.Equal(0, ticks[^1].Left);
        Assert.All(ticks.SkipLast(1), tick => Assert.True(tick.Left > 0));
        Assert.Equal(ticks.Select(tick => tick.Left).OrderDescending(), ticks.Select(tick => tick.Left));
        Assert.Equal((false, true), (end!.Value.Present, end.Value.Frame > ticks[^1].Frame));
        Assert.InRange(end.Value.Frame - ticks[^1].Frame, 1, 2);
    }

    // A timer whose end removes the one behind it, or itself, never makes the pass skip the next one.
    [Theory]
    [InlineData("none")]
    [InlineData("b")]
    [InlineData("a")]
    public void Timers_that_run_out_in_one_step_all_end_in_it(string removedByFirst)
    {
        Dictionary<string, int> ended = [];
        GameEntry.Timer.AddCountDownTimer("a", 0.1f, end: () =>
        {
            ended["a"] = Time.FrameCount;
            // "none" matches no timer and must change nothing, "a" is the timer now ending, and
            // "b" is due in this same pass but must not end once removed.
            GameEntry.Timer.RemoveCountDownTimer(removedByFirst);
        });
        foreach (var key in new[] { "b", "c", "d" })
        {
            GameEntry.Timer.AddCountDownTimer(key, 0.1f, end: () => ended[key] = Time.FrameCount);
        }

        game.Wait(1);

        string[] expected = removedByFirst == "b" ? ["a", "c", "d"] : ["a", "b", "c", "d"];
        Assert.Equal(expected, ended.Keys.Order());
        Assert.Single(ended.Values.Distinct());
    }

    // Paused time does not count; a long frame counts once, by all the game time since the last update.
    [Fact]
    public void A_paused_timer_keeps_its_time_left_and_a_long_frame_counts_once()
    {
        List<(double Now, float Left)> ticks = [];
        GameEntry.Timer.AddCountDownTimer("paused", 2, left => ticks.Add((Time.Now, left)));
        game.Wait(0.5);
        GameEntry.Timer.PauseCountDownTiemr("paused");
        var left = ticks[^1].Left;
        game.Wait(3);
        Assert.Equal(left, ticks[^1].Left);

        // This goes on from the time left and does not start over: a fresh 2 s would leave about
        // 1.9 less the long frame, above the last range's upper bound of 1.45 less it.
        GameEntry.Timer.ResetCountDownTimer("paused");
        game.Wait(0.1);
        var before = (ticks.Count, ticks[^1]);
        game.FastForward(TimeSpan.FromSeconds(Time.MaxDeltaTime));

        Assert.Equal(before.Count + 1, ticks.Count);
        Assert.InRange(ticks[^1].Now - before.Item2.Now, Time.MaxDeltaTime - 0.0001, Time.MaxDeltaTime + (2 * Time.FrameSeconds));
        // The time left must fall by just the game time between the two ticks, however long the
        // frame was.
        Assert.Equal(before.Item2.Left - (ticks[^1].Now - before.Item2.Now), ticks[^1].Left, tolerance: 0.0001);
        Assert.InRange(left, 1.4f, 1.55f);
        Assert.InRange(ticks[^1].Left, 1.4f - 0.1f - Time.MaxDeltaTime - 0.05f, 1.55f - 0.1f - Time.MaxDeltaTime);
    }

    [Fact]
    public void The_tick_event_comes_once_a_second_of_fixed_steps()
    {
        var ticks = Heard.Events<CountDownEventArgs>();
        game.Wait(10);

        Assert.InRange(ticks.Count, 9, 10);
        game.FastForward(TimeSpan.FromSeconds(3));
        // Three seconds passed in a fast-forward must add three events to the 9 or 10 before, so
        // long frames may not swallow any.
        Assert.InRange(ticks.Count, 12, 13);
    }
}
