using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>
/// A countdown against a device clock that moves, which the game's own backend serves as the time: set back, no countdown
/// waits longer than it was started with; set ahead and back again, it ends once.
/// </summary>
public sealed class ClockBackCountdownTests : ElementTest
{
    [Theory]
    [InlineData("while playing", -72)]
    [InlineData("while away", -72)]
    [InlineData("while playing on the device clock", -72)]
    [InlineData("while playing", -2)]
    [InlineData("while away", -400 * 24)]
    public void A_clock_set_back_leaves_no_countdown_longer_than_it_began(string when, int hours)
    {
        if (when.EndsWith("device clock", StringComparison.Ordinal))
        {
            Preferences.SetInt(TimerHelper.UseLocalTimeKey, 1);
            Game.Restart();
        }

        var lodge = PutLocked(Lodge, Clearing);
        lodge.Activate();
        Game.Step(3);
        var length = lodge.CountDownTime;
        Assert.InRange(length, 10, 3600);

        if (when.StartsWith("while playing", StringComparison.Ordinal))
        {
            Game.ShiftClock(TimeSpan.FromHours(hours));
            Game.SetFocus(false);
            Game.SetFocus(true);
            Game.Step(3);
        }
        else
        {
            Game.Quit();
            Game.ShiftClock(TimeSpan.FromHours(hours));
            Game.Launch().WaitUntilLoaded();
        }

        var unlocking = Board.GetElement(Clearing)!;
        Assert.True(unlocking.IsCountingDown);
        Assert.InRange(unlocking.CountDownTime, 0, length);
        Game.Wait(length + 2);
        Assert.False(unlocking.IsCountingDown);
        Assert.NotEqual(ElementState.UnLocking, unlocking.ElementState);
    }

    [Fact]
    public void A_clock_set_ahead_and_back_ends_a_countdown_once_and_pays_once()
    {
        var lodge = PutLocked(Lodge, Clearing);
        lodge.Activate();
        Game.Step(3);

        Game.Quit();
        Game.ShiftClock(TimeSpan.FromDays(1));
        Game.Launch().WaitUntilLoaded();
        Game.Wait(2);
        Assert.False(Board.GetElement(Clearing)!.IsCountingDown);

        // A start pays what the last one left pending; after it, nothing more is due.
        Game.Restart();
        Game.Wait(2);
        var ended = Board.GetElement(Clearing)!;
        var paid = (User.exp, User.level, User.coin, User.diamond);

        Game.Quit();
        Game.ShiftClock(-TimeSpan.FromDays(1));
        Game.Launch().WaitUntilLoaded();
        Game.Wait(2);

        var after = Board.GetElement(Clearing)!;
        Assert.False(after.IsCountingDown);
        Assert.Equal(ended.ElementState, after.ElementState);
        Assert.Equal(paid, (User.exp, User.level, User.coin, User.diamond));
    }
}
