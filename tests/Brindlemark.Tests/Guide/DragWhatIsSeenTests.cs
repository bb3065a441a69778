using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>
/// The magic tools stand tall on their cells, and their pictures reach over the cells behind them. A player drags them by
/// what is seen, so a drag that starts on the picture has to take the tool, whatever stands on the cell underneath.
/// </summary>
public sealed class DragWhatIsSeenTests : IDisposable
{
    private const double ReadingSeconds = 1;
    private const float Sampling = 0.05f;

    private readonly GameDriver game = GameDriver.Start(new DriverOptions { Tutorial = true });

    private static NewUserGuideManager Guides => NewUserGuideManager.Instance;

    public void Dispose() => game.Dispose();

    /// <param name="words">Charles's words on the tool.</param>
    /// <param name="action">The step after them, which asks for the drag.</param>
    /// <param name="overAnother">Whether the picture lies over the cell of another element where the drag starts.</param>
    [Theory]
    [InlineData(173, 174, true)]
    [InlineData(155, 156, false)]
    public void ADragFromTheToolsPictureUsesIt(int words, int action, bool overAnother)
    {
        AnswerWords(words);
        game.WaitUntil(() => Guides.CurrentGuideStep?.Id == action && game.IsShown("GuiderForm/Node2"), timeoutSeconds: 5);
        var from = game.PointOf(game.Find("GuiderForm/Node1")!);
        var tool = game.Board.BoardElements.Where(element => element.Cell is not null)
            .MinBy(element => Vector2.Distance(game.PointOf(element.Cell!.CellPos), from))!;

        var grip = Grip(tool, overAnother);
        game.Drag(game.PointOf(grip), game.PointOf(game.Find("GuiderForm/Node2")!));

        game.WaitUntil(() => Guides.CurrentGuideStep?.Id != action, timeoutSeconds: 3, $"the drag from the picture to end step {action}");
    }

    /// <summary>The point of the tool's picture nearest its middle, over the cell of another element if asked for.</summary>
    private Vector3 Grip(Element tool, bool overAnother)
    {
        var bounds = tool.SpriteRenderer.Bounds;
        List<Vector3> points = [];
        for (var x = bounds.X; x < bounds.XMax; x += Sampling)
        {
            for (var y = bounds.Y; y < bounds.YMax; y += Sampling)
            {
                var point = new Vector3(x, y, 0);
                var under = game.Board.GetCell(Map.WorldPosToCellPos(point))?.Element;
                if (PictureBody.Covers(tool.SpriteRenderer, point)
                    && (overAnother ? under is { Node.Active: true } && under != tool : under is null || under == tool))
                {
                    points.Add(point);
                }
            }
        }

        Assert.NotEmpty(points);
        return points.MinBy(point => Vector2.Distance(point.XY(), bounds.Center))!;
    }

    private void AnswerWords(int words)
    {
        new TutorialTour(game).PlayUntil(
            () => Guides.CurrentGuideStep?.Id == words && game.IsShown("GuiderForm/Dialog"),
            () =>
            {
                game.Wait(ReadingSeconds);
                game.Tap("GuiderForm/Dialog");
            });
    }
}
