using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>
/// The first merge asks for the loose twig to be dragged onto its two fellows. The hand that shows it has to say which way,
/// and a drag the other way, which merges nothing, has to be answered.
/// </summary>
public sealed class DragLessonTests : IDisposable
{
    private const int FirstMerge = 106;

    private readonly GameDriver game = GameDriver.Start(new DriverOptions { Tutorial = true, Size = new(1000, 700) });

    public DragLessonTests()
    {
        new TutorialTour(game).PlayUntil(() => NewUserGuideManager.Instance.CurrentGuideStep?.Id == FirstMerge);

        // The words come with the mask, which takes presses until it is dark.
        for (var glance = 0; !game.IsShown("GuiderForm/DragHand"); glance++)
        {
            Assert.True(glance < 20, "the hand should show once the words are answered");
            if (game.IsShown("GuiderForm/Dialog"))
            {
                game.Tap("GuiderForm/Dialog");
            }

            game.Wait(0.5);
        }
    }

    private Node Ghost => game.WaitFor("GuiderForm/DragHand/Ghost");

    private Element LooseTwig => game.Board.GetElement(new Vector2Int(-1, -1))!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_hand_carries_a_faint_copy_of_the_loose_twig_onto_the_others()
    {
        var twig = LooseTwig;
        var target = game.Board.GetElement(new Vector2Int(-1, 1))!;
        Assert.Same(twig.SpriteRenderer.Sprite, Ghost.Require<Image>().Sprite);

        // One loop of the hand, from where it rests on the twig to where it lets go.
        var seen = new List<(float Alpha, float ToTarget)>();
        for (var frame = 0; frame < 110; frame++)
        {
            game.Step();
            var at = Screen.BoundsOf(Ghost).Center;
            seen.Add((Ghost.Require<Image>().Alpha, Vector2.Distance(at, Screen.WorldToScreen(target.SpriteRenderer.Bounds.Center.WithZ(0)))));
        }

        // The first passage of the copy, from where it shows to where it is gone.
        var passage = seen.SkipWhile(each => each.Alpha == 0).TakeWhile(each => each.Alpha > 0).ToList();
        Assert.True(passage.Count(each => each.Alpha > 0.3f) > 20, "the copy should show while the hand slides");
        var start = Vector2.Distance(Screen.WorldToScreen(twig.SpriteRenderer.Bounds.Center.WithZ(0)), Screen.WorldToScreen(target.SpriteRenderer.Bounds.Center.WithZ(0)));
        Assert.True(passage[0].ToTarget > start * 0.8f, $"the copy should set out from the loose twig, {passage[0].ToTarget} from the target of {start}");
        Assert.True(passage[^1].ToTarget < start * 0.2f, $"the copy should arrive at the other twigs, {passage[^1].ToTarget} from them");
        Assert.All(passage.Zip(passage.Skip(1)), pair => Assert.True(pair.Second.ToTarget <= pair.First.ToTarget + 1, "the copy should only ever come nearer"));
    }

    [Fact]
    public void A_drag_of_a_twig_onto_the_loose_one_merges_nothing_and_the_loose_twig_nods_as_the_hand_comes_back()
    {
        var twig = LooseTwig;
        var other = game.Board.GetElement(new Vector2Int(-1, 1))!;
        game.Drag(game.PointOf(other.SpriteRenderer.Bounds.Center.WithZ(0)), game.PointOf(twig.SpriteRenderer.Bounds.Center.WithZ(0)));

        var scales = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            game.Step();
            scales.Add(twig.SpriteRenderer.Node.Scale);
        }

        Assert.Equal(FirstMerge, NewUserGuideManager.Instance.CurrentGuideStep?.Id);
        Vector2Int[] cells = [new(-1, -1), new(-1, 1), new(0, 1)];
        Assert.All(cells, cell => Assert.Equal(twig.ElementId, game.Board.GetElement(cell)?.ElementId));
        Assert.True(scales.Exists(scale => MathF.Abs(scale - 1) > 0.03f), $"the loose twig should nod; its scale stayed within {scales.Min()}..{scales.Max()}");
    }
}
