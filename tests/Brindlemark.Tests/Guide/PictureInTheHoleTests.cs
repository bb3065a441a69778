using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>
/// The lesson on the young pine follows the one on the apple tree, which stays selected and could be moved. The pine's crown
/// stands over a free cell, and a click on it, in the lesson's hole, has to mean the pine, as it looks.
/// </summary>
public sealed class PictureInTheHoleTests : IDisposable
{
    private const int PineWords = 126;
    private const int PineStep = 123;

    private readonly GameDriver game = GameDriver.Start(new DriverOptions { Tutorial = true, Size = new(640, 480) });

    private static NewUserGuideManager Guides => NewUserGuideManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_click_on_the_crown_in_the_hole_takes_the_tree_while_another_movable_element_is_selected()
    {
        new TutorialTour(game).PlayUntil(() => Guides.CurrentGuideStep?.Id == PineStep);
        game.Wait(1);
        var selected = game.Board.SelectedElement;
        Assert.True(selected?.CanMoveElement() == true, $"the apple tree should still be selected, not {selected?.SpriteName}");

        var (pine, crown) = CrownOverFreeCell();
        game.Click(crown);
        game.Wait(1);

        Assert.True(CollectForm.Instance.IsOpen, $"a click at {crown} on {pine.SpriteName} opened nothing; selected: {game.Board.SelectedElement?.SpriteName}");
        Assert.NotEqual(PineStep, Guides.CurrentGuideStep?.Id);
    }

    /// <summary>The apple tree's information bar would lie half under the speaker, and tell of a tree the lesson has left.</summary>
    [Fact]
    public void The_apple_trees_information_bar_is_down_once_the_lesson_has_turned_to_the_pine()
    {
        new TutorialTour(game).PlayUntil(() => Guides.CurrentGuideStep?.Id == PineWords && game.IsShown("GuiderForm/Dialog"));
        game.Wait(1);
        Assert.False(game.IsOpen<ElementInfoForm>());
    }

    /// <summary>A point in the hole where the pine is drawn over a cell that nothing stands on.</summary>
    private (Element Pine, Vector2 Window) CrownOverFreeCell()
    {
        foreach (var element in game.Board.BoardElements.OfType<CollectElement>())
        {
            var bounds = element.SpriteRenderer.Bounds;
            for (var y = bounds.YMax; y >= bounds.Y; y -= 0.05f)
            {
                var world = new Vector3(bounds.Center.X, y, 0);
                var screen = Screen.WorldToScreen(world);
                var isOverFreeCell = game.Board.GetCell(Map.ScreenPositionToCellPosition(screen)) is { Element: null, Cloud: null };
                if (isOverFreeCell && game.Board.ElementDrawnAt(world) == element && Input.HitTest(screen) is null)
                {
                    return (element, game.PointOf(world));
                }
            }
        }

        throw new InvalidOperationException("no producer in the hole is drawn over a free cell");
    }
}
