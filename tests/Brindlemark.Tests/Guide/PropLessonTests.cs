using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>
/// The lesson on merging diamonds. A tap on a diamond collects it, and the three in the holes are the ones that the lesson
/// asks to merge: a tap there must not take one away, or the lesson is lost.
/// </summary>
public sealed class PropLessonTests : IDisposable
{
    private const int MergeDiamonds = 127;
    private const int DiamondChip = 50201;
    private const int Diamond = 50202;

    private readonly GameDriver game = GameDriver.Start(new DriverOptions { Tutorial = true });

    private static NewUserGuideManager Guides => NewUserGuideManager.Instance;

    public void Dispose() => game.Dispose();

    /// <param name="spot">The hole whose diamond is tapped: the one dropped on, the one dragged, or the third.</param>
    [Theory]
    [InlineData("Node2")]
    [InlineData("Node1")]
    [InlineData("Cell")]
    public void TappingADiamondInTheHolesKeepsItForTheMerge(string spot)
    {
        PlayUntilTheDiamondsAreLit();
        var chips = ChipsInHoles();
        var diamonds = GameEntry.User.diamond;

        var tapped = game.Board.GetCell(CellOf($"GuiderForm/{spot}"))!.Element!;
        game.Click(game.PointOf(tapped.Node.Position));
        game.Click(game.PointOf(tapped.Node.Position));
        game.Wait(6);

        Assert.Equal((MergeDiamonds, diamonds), (Guides.CurrentGuideStep?.Id, GameEntry.User.diamond));
        Assert.Equal(chips, ChipsInHoles());

        game.Drag(game.PointOf(game.Find("GuiderForm/Node1")!), game.PointOf(game.Find("GuiderForm/Node2")!));
        game.WaitUntil(() => Guides.CurrentGuideStep?.Id != MergeDiamonds, timeoutSeconds: 3, "the merge to end the step");
        Assert.Equal(Diamond, game.Board.GetCell(chips[0])!.Element?.ElementId);
    }

    private Vector2Int CellOf(string path) => Map.WorldPosToCellPos(Screen.FormToWorld(game.Find(path)!.Position.XY()));

    /// <summary>The cells of the lit holes that hold a diamond chip, the target first.</summary>
    private List<Vector2Int> ChipsInHoles() =>
    [
        .. new[] { "Node2", "Node1", "Cell" }.Select(spot => CellOf($"GuiderForm/{spot}"))
            .Where(cell => game.Board.GetCell(cell)?.Element?.ElementId == DiamondChip),
    ];

    private void PlayUntilTheDiamondsAreLit()
    {
        new TutorialTour(game).PlayUntil(() => Guides.CurrentGuideStep?.Id == MergeDiamonds && game.IsShown("GuiderForm/Node2"));
        game.Wait(1);
        Assert.Equal(3, ChipsInHoles().Count);
    }
}
