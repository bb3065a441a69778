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
        GameEntry.Setting.SetString(nameof(DataStoreKey.FreeLifeGiftPackageCount), "[5]");
        GameEntry.Setting.SetInt(nameof(DataStoreKey.LifeBuyCount), 2);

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
            Time.Scale = 1;
        }

        game.Wait(1);
        Assert.True(ended);
    }
}
