/*
 * Clicks the daily tasks button of a running game two or three times at one spot and checks
 * whether the form it opens is still there. Each test reads the button's point once, before the
 * first click, and reuses it, so later clicks land on whatever then covers that point.
 */
using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>A form that a tap on its dimmed surround closes opens under the pointer that opened it.</summary>
public sealed class DimmedFormTests
{
    private const string DailyTasksButton = "MainForm/DailyTaskBtn";
    private const int OpenDailyTasksGuide = 36;
    private const int OpenDailyTasksStep = 158;

    private static NewUserGuideManager Guides => NewUserGuideManager.Instance;

    [Fact]
    public void ADoubleClickOnTheDailyTasksButtonLeavesTheirFormOpenAndALaterTapOnTheDimClosesIt()
    {
        using var game = GameDriver.Start();
        var button = game.PointOf(game.WaitFor(DailyTasksButton));

        game.Click(button);
        game.Click(button);
        game.Wait(1);
        Assert.True(game.IsOpen<DailyTaskForm>());

        // By now a second has passed since the double click, so this press at the unchanged point
        // counts as a new tap on the dim and closes the form.
        game.Click(button);
        game.Wait(1);
        Assert.False(game.IsOpen<DailyTaskForm>());
    }

    [Fact]
    public void TheLessonOnDailyTasksShowsThemAfterADoubleClick()
    {
        using var game = GameDriver.Start(new DriverOptions { Tutorial = true });
        new TutorialTour(game).PlayUntil(() => Guides.CurrentGuideStep?.Id == OpenDailyTasksStep && game.IsShown("GuiderForm/Hand"));
        var button = game.PointOf(game.Find(DailyTasksButton)!);

        game.Click(button);
        game.Click(button);
        game.Wait(1);

        Assert.True(Guides.GuideIsFinish(OpenDailyTasksGuide));
        Assert.True(game.IsOpen<DailyTaskForm>());
    }
}
