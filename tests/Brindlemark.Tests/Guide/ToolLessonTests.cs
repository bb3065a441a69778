using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>
/// The hut that the orchard's lesson has the player make leaves two tools beside it, and the lesson then looks elsewhere. The
/// castle task that wants them comes later; by then they must not lie forgotten off the screen.
/// </summary>
public sealed class ToolLessonTests
{
    private const int RaiseTheWalls = 3002;

    [Fact]
    public void TheHutsToolsArePickedUpBeforeTheLessonLooksAwayAndNoToolLiesOutOfSightWhenTheWallsAreAskedFor()
    {
        using var game = GameDriver.Start(new DriverOptions { Tutorial = true });
        var tour = new TutorialTour(game);

        tour.PlayUntil(() => NewUserGuideManager.Instance.CurrentGuideStep?.Id == GuideStepId.TapPlant);
        Assert.Empty(Tools(game));
        Assert.Equal(2, GameEntry.User.tool);

        tour.PlayUntil(() => TaskManager.Instance.TaskList.Any(task => task.Id == RaiseTheWalls) && !TutorialPlayer.IsGameLeading);
        var window = new Rect(Vector2.Zero, Screen.Size);
        Assert.All(Tools(game), tool => Assert.True(window.Contains(Screen.WorldToScreen(tool.GetWorldPos())), $"A tool lies out of sight at {tool.Cell!.CellPos}."));
        Assert.Empty(tour.Player.Missed);
    }

    private static List<Element> Tools(GameDriver game) => [.. game.Board.BoardElements.Where(element => element.ElementId == ElementId.Tool)];
}
