using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>An element's countdown on its own tick, on the clock and in a bubble, held to its seconds.</summary>
public sealed class CountdownRuleTests : BoardTest
{
    /// <summary>
    /// Ten seconds on the tick: the steps at 0 to 9 s take it down to 0, the step at 10 s ends it, and the record's end is always
    /// now and the whole seconds left.
    /// </summary>
    [Fact]
    public void TenSecondsOnTheTickEndAtTheTenthSecond()
    {
        var twig = Board.GetElement(LooseTwig)!;
        twig.StartCountDown(10, showTimerForm: false);
        List<(float Left, long EndsIn)> seen = [(twig.CountDownTime, twig.CellElementData.countDownTime - Utils.GetTimeNow())];
        for (var second = 1; second <= 9; second++)
        {
            Game.Wait(1);
            seen.Add((twig.CountDownTime, twig.CellElementData.countDownTime - Utils.GetTimeNow()));
        }

        Assert.Equal(Enumerable.Range(0, 10).Select(n => ((float)(9 - n), (long)(9 - n))), seen);
        Assert.Equal(0, twig.CountDownsEnded);
        Game.Wait(1);
        Assert.Equal(1, twig.CountDownsEnded);
    }

    /// <summary>
    /// On the panel a first countdown snaps to its whole seconds; the tick takes its first second off at once as well. One that
    /// has no time left ends at once, and no later tick ends it again.
    /// </summary>
    [Theory]
    [InlineData(59.9f, false, 58)]
    [InlineData(59.9f, true, 59)]
    [InlineData(0, false, 0)]
    [InlineData(-3, true, 0)]
    public void AFirstCountdownStandsAtWholeSeconds(float seconds, bool onThePanel, float left)
    {
        var twig = Board.GetElement(LooseTwig)!;
        twig.StartCountDown(seconds, onThePanel);
        Assert.Equal(left, twig.CountDownTime);
        Game.Wait(2.5);
        Assert.Equal(seconds <= 0 ? 1 : 0, twig.CountDownsEnded);
    }

    [Fact]
    public void AJumpOfTheClockIsCaughtUpAtOnce()
    {
        var twig = Board.GetElement(LooseTwig)!;
        twig.StartCountDown(300, showTimerForm: true);
        Game.Step();
        Game.SetFocus(false);
        Game.Sleep(TimeSpan.FromSeconds(100));
        Game.SetFocus(true);
        Game.Step(2);
        Assert.Equal(200, twig.CountDownTime, tolerance: 1);
    }

    /// <summary>
    /// An element listens for jumps of the clock from its first countdown on, and lets go of the handler when it is deleted, on
    /// its tick or on the panel, so that the pool does not keep it until the next jump.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADeletedElementNoLongerListensForJumpsOfTheClock(bool onThePanel)
    {
        var twig = Board.GetElement(LooseTwig)!;
        Game.Step();
        var before = GameEntry.Event.HeldHandlers<GameTimeUpdateEventArgs>();
        twig.StartCountDown(300, onThePanel);
        Game.Step();
        Assert.Equal(before + 1, GameEntry.Event.HeldHandlers<GameTimeUpdateEventArgs>());

        twig.Delete();
        Game.Step(2);

        Assert.False(twig.IsAlive);
        Assert.Equal(before, GameEntry.Event.HeldHandlers<GameTimeUpdateEventArgs>());
    }

    /// <summary>The video offer shows for a time left above two minutes and up to a quarter of an hour.</summary>
    [Theory]
    [InlineData(900, true)]
    [InlineData(901, false)]
    [InlineData(120, false)]
    [InlineData(121, true)]
    public void TheVideoOfferShowsInItsWindow(float seconds, bool shown)
    {
        var twig = Board.GetElement(LooseTwig)!;
        twig.StartCountDown(seconds, showTimerForm: true);
        Assert.Equal(shown && AdSpeedUpMgr.Instance.IsCanAdSpeedUp, twig.IsOnShowAdSpeedUp);
        twig.OnWatchSpeedUpElementAd();
        twig.CountDownTime = seconds;
        Assert.False(twig.IsOnShowAdSpeedUp);
    }
}
