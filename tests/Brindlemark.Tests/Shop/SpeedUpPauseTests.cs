using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>When the video speed-up opens again after its pause, measured on the game's own clock.</summary>
public sealed class SpeedUpPauseTests : IDisposable
{
    private readonly GameDriver _game = GameDriver.Start();

    public void Dispose() => _game.Dispose();

    private static long Pause => Tables.Config[ConfigId.VideoSpeedUpSeconds].DataInt;

    private static AdSpeedUpMgr Offer => AdSpeedUpMgr.Instance;

    /// <summary>The clock's sub-second phase at the start must not move the moment: the pause counts from the watch.</summary>
    [Theory]
    [InlineData(0.0)]
    [InlineData(0.25)]
    [InlineData(0.5)]
    [InlineData(0.9)]
    public void AWatchedSpeedUpOpensAgainWhenItsPauseIsOver(double phase)
    {
        _game.Wait(phase);
        Assert.True(Offer.IsCanAdSpeedUp);

        Offer.WatchSpeedUpAd();
        var watched = Utils.GetLocalTimeNow();
        Assert.Equal((false, 1, watched), (Offer.IsCanAdSpeedUp, GameEntry.User.todaySpeedUpTimes, GameEntry.User.preAdSpeedUpTime));

        Assert.Equal(watched + Pause, OpensAt());
    }

    // Seconds of the pause left when the game is quit (loading takes a few seconds of its own); negative: over already.
    [Theory]
    [InlineData(10)]
    [InlineData(20)]
    [InlineData(-1)]
    public void ARestartDuringThePauseOpensWhenThePauseEnds(int left)
    {
        GameEntry.User.todaySpeedUpTimes = 1;
        GameEntry.User.preAdSpeedUpTime = Utils.GetLocalTimeNow() - Pause + left;

        _game.Restart();

        Assert.Equal(left < 0, Offer.IsCanAdSpeedUp);
        Assert.Equal(Math.Max(GameEntry.User.preAdSpeedUpTime + Pause, Utils.GetLocalTimeNow()), OpensAt());
    }

    /// <summary>
    /// Whatever a damaged record or a clock set back holds, nothing throws, the day's count starts from zero at the
    /// latest at the coming midnight, no pause outlasts its length, and a count below zero gives no extra speed-ups.
    /// </summary>
    [Theory]
    [InlineData("count below zero", -7L, 0L, 0L)]
    [InlineData("watched at the dawn of time", 1L, long.MinValue, 0L)]
    [InlineData("watched at the end of time", 1L, long.MaxValue, 0L)]
    [InlineData("watched ten days ahead", 1L, 10 * Utils.SecondsPerDay, 0L)]
    [InlineData("reset at the end of time", 5L, 0L, long.MaxValue)]
    [InlineData("reset ten days ahead", 5L, 0L, 10 * Utils.SecondsPerDay)]
    [InlineData("reset at the dawn of time", 5L, 0L, long.MinValue)]
    public void AStoredValueOutOfTheOrdinaryNeitherThrowsNorLocksTheOffer(string kind, long count, long watched, long reset)
    {
        var now = Utils.GetLocalTimeNow();
        GameEntry.User.todaySpeedUpTimes = (int)count;
        GameEntry.User.preAdSpeedUpTime = Far(watched, now);
        GameEntry.User.adSpeedUpRefreshTime = reset == 0 ? Utils.GetNextDayZeroTime() : Far(reset, now);

        _game.Restart();

        var midnight = Utils.GetNextDayZeroTime();
        Assert.True(GameEntry.User.adSpeedUpRefreshTime <= midnight, kind);
        Assert.InRange(GameEntry.User.todaySpeedUpTimes, 0, Tables.Config[ConfigId.VideoSpeedUpsPerDay].DataInt);
        Assert.True(Offer.GetCurrentSpeedUpId() >= Utils.GetLocalTimeNowDT().DayOfYear * 100, kind);
        if (count < Tables.Config[ConfigId.VideoSpeedUpsPerDay].DataInt)
        {
            Assert.InRange(OpensAt(), Utils.GetLocalTimeNow(), Utils.GetLocalTimeNow() + Pause);
        }
        else
        {
            _game.Sleep(TimeSpan.FromSeconds(midnight - Utils.GetLocalTimeNow() + 1));
            _game.Wait(1.1);
            Assert.True(Offer.IsCanAdSpeedUp, kind);
        }
    }

    /// <summary>The extremes as they are; anything else counted from now.</summary>
    private static long Far(long value, long now) => value is long.MinValue or long.MaxValue ? value : now + value;

    /// <summary>Steps frame by frame until the offer opens, and answers the local second it opened in.</summary>
    private long OpensAt()
    {
        _game.WaitUntil(() => Offer.IsCanAdSpeedUp, Pause + 5);
        return Utils.GetLocalTimeNow();
    }
}
