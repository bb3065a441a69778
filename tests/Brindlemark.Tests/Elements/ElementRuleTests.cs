/*
 * Checks three rules as plain calculations, without a board or a running game: how a merge group
 * splits into results, how much of a wait a watch takes off, and how a saved countdown runs on.
 * Each row is complete in itself.
 */
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class ElementRuleTests
{
    [Theory]
    [InlineData(3, 1, 0, 0)]
    [InlineData(4, 1, 1, 0)]
    [InlineData(5, 2, 0, 1)]
    [InlineData(6, 2, 0, 0)]
    [InlineData(7, 2, 1, 0)]
    [InlineData(8, 3, 0, 1)]
    [InlineData(9, 3, 0, 0)]
    [InlineData(10, 4, 0, 2)]
    [InlineData(11, 4, 0, 1)]
    [InlineData(12, 4, 1, 1)]
    public void Five_make_two_and_three_make_one(int members, int results, int kept, int fives) =>
        Assert.Equal(new MergeSplit(results, kept, fives), MergeSplit.Of(members));

    [Theory]
    [InlineData(1000, 3600, 0, 1000)]
    [InlineData(1000.5f, 600, 400, 600)]
    [InlineData(600.7f, 600.5f, 0, 600)]
    public void A_watch_takes_no_more_than_the_wait_and_gives_no_more_than_it_holds(float wait, float store, int left, float taken) =>
        Assert.Equal(new WatchCut((int)wait, left, taken), WatchCut.Of(wait, store));

    /// <summary>
    /// Resume clears the pause, and its length is added to the time left: an end 300 s ago with a
    /// pause begun 500 s ago leaves 200 s. Eight days come back as six hours.
    /// </summary>
    [Theory]
    [InlineData(3600, 0, 3600)]
    [InlineData(-100, 0, -100)]
    [InlineData(-300, 500, 200)]
    [InlineData(8 * 86400, 0, 6 * 3600)]
    public void A_saved_countdown_runs_on_unless_it_was_paused(long endsIn, long pausedFor, float left)
    {
        const long Now = 1_000_000;
        var record = new CellElementData { countDownTime = Now + endsIn, pauseTime = pausedFor > 0 ? Now - pausedFor : 0 };

        SavedCountdown.Resume(record, Now);

        Assert.Equal((left, 0), (SavedCountdown.SecondsLeft(record, Now), record.pauseTime));
    }
}
