/*
 * Plays the real tutorial up to the step that asks for the tap on the tree, then calls
 * GetClickReward twice and compares how many apples each call added.
 */
using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>While the lesson asks for the orchard's first tap, the tree gives exactly one fruit, whatever its row allows.</summary>
public sealed class PlantLessonTests
{
    private const int AppleTree = 90103;
    private const int Apple = 100101;

    [Fact]
    public void The_lessons_tap_on_a_tree_gives_one_fruit_and_a_later_tap_its_rows_count()
    {
        using var game = GameDriver.Start(new DriverOptions { Tutorial = true });
        Tables.ElementPlant.Replace(Tables.ElementPlant[AppleTree] with { FruitNum = "3|3" });
        new TutorialTour(game).PlayUntil(() => NewUserGuideManager.Instance.CurrentGuideStep?.Id == GuideStepId.TapPlant);
        var tree = game.Board.BoardElements.First(element => element.ElementId == AppleTree);
        // Bubbles count too, since fruit that finds no room on the board may end up there.
        int Apples() => game.Board.BoardElements.Count(element => element.ElementId == Apple)
            + GameEntry.User.shopedBubbles.SelectMany(bubble => bubble.RewardInfos).Count(reward => reward.RewardId == Apple);

        // Proves that the tree carries the changed row, so a single fruit comes from the lesson
        // and not from the table.
        Assert.Equal("3|3", ((ElementPlant)tree).DrElementPlant.FruitNum);
        var before = Apples();
        Assert.True(((ElementPlant)tree).GetClickReward());
        game.Wait(1);
        var lesson = Apples() - before;

        // The lesson's step must be over here, or the second tap would be limited as well.
        Assert.False(NewUserGuideManager.Instance.IsGuideStep125);
        before = Apples();
        ((ElementPlant)tree).GetClickReward();
        game.Wait(1);

        Assert.Equal((1, 3), (lesson, Apples() - before));
    }
}
