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

    /// <summary>The step that asks for the tools beside the hut to be picked up.</summary>
    private const int PickUpTools = 184;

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

    /// <summary>
    /// The tools land where the search for free cells puts them, which depends on where the hut stands. One that lies beyond the
    /// lesson's rectangle must still show through the mask, and a click on it must take it.
    /// </summary>
    [Fact]
    public void A_tool_beyond_the_lesson_s_rectangle_shows_through_a_hole_of_its_own_and_a_click_takes_it()
    {
        using var game = GameDriver.Start(new DriverOptions { Tutorial = true, Size = new(1000, 700) });
        new TutorialTour(game).PlayUntil(() => NewUserGuideManager.Instance.CurrentGuideStep?.Id == PickUpTools);
        for (var glance = 0; game.IsShown("GuiderForm/Dialog") || !game.IsShown("GuiderForm/Mask"); glance++)
        {
            Assert.True(glance < 20, "the lesson's mask should come");
            if (game.IsShown("GuiderForm/Dialog"))
            {
                game.Tap("GuiderForm/Dialog");
            }

            game.Wait(0.5);
        }

        var tool = Tools(game)[0];
        var window = new Rect(Vector2.Zero, Screen.Size);
        var dark = game.Board.Cells.Values
            .Where(cell => cell is { Cloud: null, IsLock: false, Element: null })
            .Select(cell => (Cell: cell, Point: Screen.WorldToScreen(BoardGrid.GroundCenter(cell.CellPos))))
            .Where(each => Rect.Around(window.Center, window.Size * 0.7f).Contains(each.Point) && Input.HitTest(each.Point) is not null)
            .OrderBy(each => Vector2.Distance(each.Point, Screen.WorldToScreen(tool.GetWorldPos())))
            .First().Cell;
        var row = tool.Row;
        tool.Delete();
        var moved = ElementGenerator.Instance.GenerateElement(row)!;
        game.Board.PutElementOnCell(moved, dark);
        GameEntry.Event.Fire(this, new RefreshSafeAreaEventArgs());
        game.Wait(1.5);

        var point = Screen.WorldToScreen(moved.SpriteRenderer.Bounds.Center.WithZ(0));
        Assert.True(Input.HitTest(point) is null, $"the tool at {dark.CellPos} lies under the mask");
        var tools = GameEntry.User.tool;
        game.Click(game.PointOf(moved.SpriteRenderer.Bounds.Center.WithZ(0)));
        game.Wait(1.5);
        Assert.Equal(tools + 1, GameEntry.User.tool);
    }

    private static List<Element> Tools(GameDriver game) => [.. game.Board.BoardElements.Where(element => element.ElementId == ElementId.Tool)];
}
