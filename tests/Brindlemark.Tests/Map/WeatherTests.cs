/*
 * Plays the first row of the weather table on a test board to check when rain starts, how long it
 * lasts, what it drops and how the next wait is set. Rain needs both a passed delay and enough
 * unlocked land, so the tests call OpenLandForRain before they expect any, then move the game's
 * clock just past the row's own times.
 */
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class WeatherTests : BoardTest
{
    private static DRWeather Shower => Tables.Weather.Rows[0];

    private static WeatherManager Weather => WeatherManager.Instance;

    private int Drops => CountOf(ElementKey.Parse(Shower.OutputItem).Id);

    [Fact]
    public void RainComesOnceEnoughLandIsOpenAndStopsAtTheDailyCap()
    {
        Game.FastForward(TimeSpan.FromSeconds(Shower.LoginDelay + 5));
        Assert.False(Weather.IsRaining);

        OpenLandForRain();
        Game.FastForward(TimeSpan.FromSeconds(Shower.LoginDelay + 1));
        Assert.True(Weather.IsRaining);
        Game.Wait(Shower.Duration + 1);
        Assert.False(Weather.IsRaining);
        Assert.InRange(Drops, 4, 6);
        Assert.True(User.isHaveShowWeatherSoftGuide);
        Assert.All(Board.BoardElements, element => Assert.True(element.Node.Active));
        AssertBoardAgrees();

        // At the cap the countdown stands still, so no further rain comes nearer; a day away sets
        // the count back to 0.
        User.todayWeatherCount = Shower.OutputMax;
        var countdown = User.weatherCountdownTime;
        Game.Wait(2);
        Assert.Equal(countdown, User.weatherCountdownTime);
        Game.Away(TimeSpan.FromDays(1));
        Game.Step();
        Assert.Equal(0, User.todayWeatherCount);
    }

    [Fact]
    public void RewardedRainStartsAtOnceAndQueuedRainKeepsItsWholeCount()
    {
        var unit = Tables.Config[ConfigId.RainSecondsPerUnit].DataInt;
        User.weatherCountdownTime = 1000;
        OpenLandForRain();
        Weather.ForceEnterWeather(1);
        Game.Step(2);
        Weather.ForceEnterWeather(2);

        // One running unit and two queued make three. The first check falls 2 s before that end
        // and the second 2 s after it.
        Game.FastForward(TimeSpan.FromSeconds(3 * unit - 2));
        Assert.True(Weather.IsRaining);
        Game.Wait(4);
        Assert.False(Weather.IsRaining);
        Assert.Equal(0, User.todayWeatherCount);
    }

    [Fact]
    public void EachCountdownToTheNextRainGrowsByTheRowsPercent()
    {
        // Land equal to UnlockArea is not enough: the delay passes dry until the area is above it.
        User.unlockedArea = Shower.UnlockArea;
        Weather.TriggerWeather();
        Game.FastForward(TimeSpan.FromSeconds(Shower.LoginDelay + 5));
        Assert.False(Weather.IsRaining);

        OpenLandForRain();
        List<float> countdowns = [];
        Game.FastForward(TimeSpan.FromSeconds(Shower.LoginDelay + 1));
        for (var spell = 0; spell < 3; spell++)
        {
            Assert.True(Weather.IsRaining);
            countdowns.Add(User.preWeatherCountdownTime);
            Game.FastForward(TimeSpan.FromSeconds(Shower.Duration + 1));
            Assert.False(Weather.IsRaining);
            Game.FastForward(TimeSpan.FromSeconds(countdowns[^1]));
        }

        var (least, most) = CellText.Range(Shower.RefreshTime);
        Assert.InRange(countdowns[0], least, most);
        var growth = 1 + (Shower.Refresh / 100f);
        // Growth compounds on the previous countdown: a Refresh of 10 would turn 100 s into 110 s
        // and then 121 s.
        Assert.Equal([countdowns[0], countdowns[0] * growth, countdowns[0] * growth * growth], countdowns, (a, b) => Math.Abs(a - b) < 0.01f);
    }

    private static void OpenLandForRain()
    {
        User.unlockedArea = Shower.UnlockArea + 1;
        Weather.TriggerWeather();
    }
}
