/*
 * Checks how the pocket-watch lesson starts, which spring it sets working and what ends its last
 * step. The test marks the lesson unfinished, places two warm springs and a watch, and fires the
 * trigger that opens the lesson. It then confirms the words and acts out one of three endings, of
 * which a tap elsewhere must leave the step standing.
 */
using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>
/// The pocket-watch lesson: its words, then a step that sets the first warm spring working for two minutes and ends when a
/// watch is used or any countdown runs out first.
/// </summary>
public sealed class WatchLessonTests : GuideTest
{
    private const int PocketWatch = 110104;
    private const int WatchedSeconds = 120;

    [Theory]
    [InlineData("watch used")]
    [InlineData("a countdown ran out")]
    [InlineData("a tap elsewhere")]
    public void TheWatchStepSetsOneSpringWorkingForTwoMinutesAndEndsWithTheWatchOrAnyCountdown(string ending)
    {
        // The lesson has to leave the finished list and join the unfinished one before the trigger
        // is fired.
        User.finishGuider.Remove(GuideId.PocketWatch);
        Guides.UnFinishGuider.Add(GuideId.PocketWatch);
        Game.ClearStartArea();
        var free = Board.UnlockEmptyCells.Keys.Where(cell => Board.GetCell(cell)!.Area == Map.StartArea).OrderBy(cell => cell.X).ThenBy(cell => cell.Y).ToList();
        // The first and last free cells keep the springs apart. The watch's cell is looked up
        // afterwards, so that it is one they have not taken.
        var springs = new[] { free[0], free[^1] }.Select(cell => Game.Place<ElementWonderItem>(ElementId.WarmSpring, cell)).ToList();
        var watch = Game.Place<ElementRoleItem>(PocketWatch, Board.UnlockEmptyCells.Keys.First(cell => Board.GetCell(cell)!.Area == Map.StartArea));

        GameEntry.Event.Fire(this, new TriggerGuiderEventArgs(GuideTrigger.ElementUncovered, "8_81001", springs[0].Cell!.WorldPos));
        Game.Wait(1);
        Assert.Equal((GuideId.PocketWatch, 0), (Guides.CurrentGuideId, Guides.CurrentStep));
        // While the words are showing neither spring may run, so the countdown found later comes
        // from the next step.
        Assert.All(springs, spring => Assert.False(spring.IsCountingDown));

        // The words' button sends an empty text, which every step of its kind takes.
        Report(StepFinish.Action, "");
        Assert.Equal(GuideStepId.UsePocketWatch, Guides.CurrentGuideStep?.Id);
        Assert.True(Guides.GuideIsFinish(GuideId.PocketWatch), "the last step is shown, so the lesson counts as done");
        var working = springs.Where(spring => spring.IsCountingDown).ToList();
        var first = Assert.Single(working);
        // The chosen spring is the first the board lists, which need not be the first one placed.
        Assert.Same(Board.GetElements(ElementType.ElementWonderItem, ElementId.WarmSpring)![0], first);
        Assert.Equal(ElementState.Collecting, first.ElementState);
        // Allows 118.5 to 120 seconds, as a little of the countdown may already have run.
        Assert.InRange(first.CountDownTime, WatchedSeconds - 1.5, WatchedSeconds);

        switch (ending)
        {
            case "watch used":
                watch.UsePocketWatch(first);
                break;
            case "a countdown ran out":
                // Ends the countdown directly instead of waiting out the two minutes.
                first.CountDownTimeOver();
                break;
            default:
                Report(StepFinish.Action, "SpeedForm|confirm");
                break;
        }

        Game.Wait(1);
        var ended = ending != "a tap elsewhere";
        Assert.Equal(!ended, Guides.IsProcessGuider);
        // Zero stands for no current step, so one comparison covers both outcomes.
        Assert.Equal(ended ? 0 : GuideStepId.UsePocketWatch, Guides.CurrentGuideStep?.Id ?? 0);
    }
}
