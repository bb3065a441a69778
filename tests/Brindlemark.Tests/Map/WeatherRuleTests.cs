using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>The rain's countdown, its daily cap and the rains of rewards, held to their numbers.</summary>
public sealed class WeatherRuleTests : BoardTest
{
    private static DRWeather Shower => Tables.Weather.Rows[0];

    private static WeatherManager Weather => WeatherManager.Instance;

    private static int Unit => Tables.Config[ConfigId.RainSecondsPerUnit].DataInt;

    private static (int Min, int Max) FreshCountdown => CellText.Range(Shower.RefreshTime);

    /// <summary>Without a saved countdown the first rain comes its login delay after the weather is chosen, and sets a fresh one.</summary>
    [Fact]
    public void The_first_rain_waits_its_login_delay_and_sets_a_fresh_countdown()
    {
        OpenLandForRain();
        Game.Wait(Shower.LoginDelay - 1);
        Assert.False(Weather.IsRaining);

        // The rain is counted when it is decided on, before its delay.
        Assert.Equal(1, User.todayWeatherCount);
        Game.Wait(1.1);
        Assert.True(Weather.IsRaining);
        Assert.InRange(User.weatherCountdownTime, FreshCountdown.Min, FreshCountdown.Max);
        Assert.Equal(User.weatherCountdownTime, User.preWeatherCountdownTime);

        // The countdown starts only as the rain ends.
        var countdown = User.weatherCountdownTime;
        Game.Wait(Shower.Duration - 2);
        Assert.Equal(countdown, User.weatherCountdownTime);
        Game.Wait(4);
        Assert.False(Weather.IsRaining);
        Assert.True(User.weatherCountdownTime < countdown);
    }

    /// <summary>Each countdown set at a rain's start grows from the last by the row's percentage.</summary>
    [Theory]
    [InlineData(50, 200, 300)]
    [InlineData(20, 300, 360)]
    [InlineData(0, 250, 250)]
    public void Each_countdown_grows_from_the_last_by_the_rows_percentage(int refresh, float previous, float next)
    {
        Tables.Weather.Replace(Shower with { Refresh = refresh, ControlInfo = 1 });
        StartToday();
        User.weatherCountdownTime = 0.5f;
        User.preWeatherCountdownTime = previous;
        OpenLandForRain();
        Game.Wait(1);

        Assert.True(Weather.IsRaining);
        Assert.Equal((next, next), (User.weatherCountdownTime, User.preWeatherCountdownTime));
    }

    /// <summary>At the day's cap the countdown stands still; at local midnight the count goes back to 0 with a fresh countdown.</summary>
    [Fact]
    public void The_daily_cap_holds_the_countdown_until_midnight()
    {
        StartToday();
        User.weatherCountdownTime = 10;
        OpenLandForRain();
        Game.Wait(1);
        User.todayWeatherCount = Shower.OutputMax;
        var held = User.weatherCountdownTime;
        Game.FastForward(TimeSpan.FromSeconds(30));
        Assert.Equal(held, User.weatherCountdownTime);
        Assert.False(Weather.IsRaining);

        var midnight = User.weatherCountRefreshTime;
        Game.Sleep(TimeSpan.FromSeconds(midnight - Utils.GetLocalTimeNow()));
        Assert.Equal(0, User.todayWeatherCount);
        Assert.Equal(midnight + 86400, User.weatherCountRefreshTime);
        Assert.InRange(User.weatherCountdownTime, FreshCountdown.Min - 1, FreshCountdown.Max);
    }

    /// <summary>
    /// A clock set days ahead and back again leaves the day's end days ahead: the cap is held no later than the next local
    /// midnight that the clock shows, and that day's rains are not given again before it.
    /// </summary>
    [Theory]
    [InlineData(3 * 24)]
    [InlineData(400 * 24)]
    public void A_clock_set_ahead_and_back_holds_the_daily_cap_only_until_the_next_midnight(int hours)
    {
        StartToday();
        User.weatherCountdownTime = 10;
        OpenLandForRain();
        Game.Wait(1);
        var today = User.weatherCountRefreshTime;
        MoveClock(TimeSpan.FromHours(hours));
        Assert.Equal(today + (hours * 3600), User.weatherCountRefreshTime);
        User.todayWeatherCount = Shower.OutputMax;
        MoveClock(-TimeSpan.FromHours(hours));
        Assert.Equal(Shower.OutputMax, User.todayWeatherCount);

        var midnight = (Utils.GetLocalTimeNow() / 86400 * 86400) + 86400;
        Game.Sleep(TimeSpan.FromSeconds(midnight - Utils.GetLocalTimeNow()));
        Game.Step(2);
        Assert.Equal(0, User.todayWeatherCount);
        Assert.Equal(midnight + 86400, User.weatherCountRefreshTime);
    }

    /// <summary>A rain reward while the countdown runs rains its count of units at once, outside the day's count.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_rain_reward_rains_its_units_at_once_outside_the_days_count(int count)
    {
        User.weatherCountdownTime = 1000;
        OpenLandForRain();
        Game.Step();
        GameEntry.UtilityTools.GetReward(ItemType.Rain, 0, count);
        Game.Step(2);
        Assert.True(Weather.IsRaining);
        Game.Wait((count * Unit) - 1);
        Assert.True(Weather.IsRaining);
        Game.Wait(2);
        Assert.False(Weather.IsRaining);
        Assert.Equal(0, User.todayWeatherCount);
    }

    /// <summary>Two rain rewards during a rain each say that a rain waits; the two units follow as one rain, with no break.</summary>
    [Fact]
    public void Rain_rewards_during_a_rain_follow_it_as_one_rain()
    {
        User.weatherCountdownTime = 1000;
        OpenLandForRain();
        Game.Step();
        Weather.ForceEnterWeather(1);
        Game.Step(2);
        GameEntry.UtilityTools.GetReward(ItemType.Rain, 0, 1);
        Game.Wait(2.5);
        GameEntry.UtilityTools.GetReward(ItemType.Rain, 0, 1);
        Game.Wait(0.5);
        var queued = GameEntry.UtilityTools.ReadLanguageconfig(TextId.RainQueued);
        Assert.Equal(2, Game.Tips.Count(tip => tip == queued));

        var stopped = false;
        Game.EachFrame = () => stopped |= !Weather.IsRaining;
        Game.Wait(Unit + (2 * Unit) - 5);
        Game.EachFrame = null;
        Assert.False(stopped);
        Assert.True(Weather.IsRaining);
        Game.Wait(4);
        Assert.False(Weather.IsRaining);
    }

    /// <summary>A rain that ends gives off no more drops at once and is gone from the board 2 s later.</summary>
    [Fact]
    public void An_ended_rain_stops_at_once_and_is_gone_two_seconds_later()
    {
        User.weatherCountdownTime = 1000;
        OpenLandForRain();
        Game.Step();
        Weather.ForceEnterWeather(1);
        Game.Step(2);
        Node? Rain() => Map.Instance.Grid.Find("Rain(Clone)");
        Assert.True(Rain()?.GetAllInChildren<ParticleEmitter>().Exists(emitter => emitter.IsEmitting));

        Game.WaitUntil(() => !Weather.IsRaining, Unit + 5);
        var at = Time.Now;
        List<string> seen = [];
        foreach (var moment in new[] { 0.1, 1.9, 2.1 })
        {
            Game.Wait(moment - (Time.Now - at));
            seen.Add(Rain() is not { } rain ? "gone" : rain.GetAllInChildren<ParticleEmitter>().Exists(emitter => emitter.IsEmitting) ? "rains" : "clears");
        }

        Assert.Equal(["clears", "clears", "gone"], seen);
    }

    /// <summary>
    /// The first drop comes the row's share of the rain's length after its start, the product taken in whole seconds; the drops
    /// of a batch follow each other by the row's interval, and the next batch waits its own interval after the last drop.
    /// </summary>
    [Theory]
    [InlineData(60, 25, 2, 3, 2, 5, new[] { 15.0, 18, 23, 26 })]
    [InlineData(30, 15, 1, 4, 3, 2, new[] { 4.5, 6.5, 8.5 })]
    [InlineData(20, 10, 3, 1, 1, 9, new[] { 2.0, 3, 4 })]
    public void The_drops_of_a_rain_come_at_the_rows_times(
        int duration, int passby, int perBatch, int interval, int batches, int batchInterval, double[] expected)
    {
        var dropped = Shower.OutputItem;
        Tables.Weather.Replace(Shower with
        {
            ControlInfo = 1,
            Duration = duration,
            TimePassby = passby,
            OutputNumber = $"{perBatch}",
            OutputInterval = $"{interval}",
            OutputTimes = batches,
            TimeInterval = batchInterval,
            ExtraOutputItem = $"{dropped}_0",
            BudItems = "",
        });
        User.isHaveShowWeatherSoftGuide = true;
        StartToday();
        User.weatherCountdownTime = 0.5f;
        var dropId = CellText.IntAt(dropped, ',', 0);
        int Drops() => Board.BoardElements.Count(element => element.ElementId == dropId);
        var (before, start) = (Drops(), (double?)null);
        List<double> times = [];
        Game.EachFrame = () =>
        {
            start ??= Weather.IsRaining ? Time.Now : null;
            if (Drops() > before + times.Count)
            {
                times.Add(Time.Now - start!.Value);
            }
        };

        OpenLandForRain();
        Game.Wait(duration + 2);
        Game.EachFrame = null;

        Assert.Equal(expected.Length, times.Count);
        Assert.All(expected.Zip(times), pair => Assert.Equal(pair.First, pair.Second, tolerance: 2.5 * Time.FrameSeconds));
    }

    /// <summary>
    /// The extra element comes once in a rain and on top of the batches' drops; with a chance of nothing, its roll leaves an
    /// ordinary drop. A drop that finds no free cell ends the rain's drops, the later batches' too.
    /// </summary>
    [Theory]
    [InlineData(100, true, 6, 1)]
    [InlineData(0, true, 6, 0)]
    [InlineData(100, false, 0, 0)]
    public void The_extra_element_comes_once_on_top_and_a_full_board_ends_the_drops(int chance, bool room, int drops, int extras)
    {
        var dropped = Shower.OutputItem;
        var extraId = CellText.IntAt(Tables.Weather.Rows[1].OutputItem, ',', 0);
        Tables.Weather.Replace(Shower with
        {
            ControlInfo = 1,
            Duration = 30,
            TimePassby = 10,
            OutputNumber = "3",
            OutputInterval = "1",
            OutputTimes = 2,
            TimeInterval = 5,
            ExtraOutputItem = $"{Tables.Weather.Rows[1].OutputItem}_{chance}",
            BudItems = "",
        });
        User.isHaveShowWeatherSoftGuide = true;
        StartToday();
        User.weatherCountdownTime = 0.5f;
        var dropId = CellText.IntAt(dropped, ',', 0);
        int Count(int id) => Board.BoardElements.Count(element => element.ElementId == id);
        var before = (Count(dropId), Count(extraId));
        var standing = Board.BoardElements.ToHashSet();
        if (!room)
        {
            Game.FillBoard(Twig);
            Game.Step();
        }

        var filler = Board.BoardElements.Where(element => !standing.Contains(element)).ToList();

        OpenLandForRain();
        Game.Wait(7);
        filler.ForEach(element => element.Delete());
        Game.Wait(25);

        Assert.False(Weather.IsRaining);
        Assert.Equal((before.Item1 + drops, before.Item2 + extras), (Count(dropId), Count(extraId)));
    }

    /// <summary>The day's count has been started, so that the first check keeps the countdown that the test sets.</summary>
    private static void StartToday() => User.weatherCountRefreshTime = (Utils.GetLocalTimeNow() / 86400 * 86400) + 86400;

    /// <summary>Sets the device clock, which the game's own backend serves as the time, and has the game ask for it.</summary>
    private void MoveClock(TimeSpan offset)
    {
        Game.ShiftClock(offset);
        Game.SetFocus(false);
        Game.SetFocus(true);
        Game.Step(3);
    }

    private static void OpenLandForRain()
    {
        User.unlockedArea = Shower.UnlockArea + 1;
        Weather.TriggerWeather();
    }
}
