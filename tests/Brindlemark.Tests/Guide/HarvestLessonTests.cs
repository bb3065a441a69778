using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>The lesson on trees and rocks, as a player in the window meets it: straight after Charles's words about energy.</summary>
public sealed class HarvestLessonTests : IDisposable
{
    private const int WordsOnEnergy = 126;
    private const int TapThePine = 123;
    private const int ProduceArrow = 43;
    private const double ReadingSeconds = 1;
    private const string ProduceButton = "CollectForm/BG/content/btnsRoot/CollectButton";

    private GameDriver game = GameDriver.Start(new DriverOptions { Tutorial = true });

    private static NewUserGuideManager Guides => NewUserGuideManager.Instance;

    public void Dispose() => game.Dispose();

    /// <param name="waitsForHand">Whether the player waits for the hand, or taps the lit tree as soon as the words have gone.</param>
    /// <param name="quits">Whether the player quits at the step and comes back: the lesson is over, but not its arrow.</param>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void OneTapOnTheTreeOpensItsPanelAndTheProduceButtonIsPointedAt(bool waitsForHand, bool quits)
    {
        PlayUntil(TapThePine);
        if (quits)
        {
            game.Restart();
            game.Wait(3);
        }

        if (waitsForHand)
        {
            game.WaitFor("GuiderForm/Hand");
        }

        var pine = TreeInView();
        game.TapCell(pine.Cell!.CellPos);

        game.WaitUntil(() => CollectForm.Instance.IsShown && ArrowShown(), timeoutSeconds: 3, "the arrow on the produce button");
        Assert.False(Guides.IsProcessGuider);
        Assert.True(Guides.IsSoftGuide(ProduceArrow));

        game.Tap(ProduceButton);
        Assert.Equal(ElementState.Collecting, pine.ElementState);
        Assert.False(Guides.IsSoftGuide(ProduceArrow) || ArrowShown());
        Assert.True(Guides.GuideIsFinish(ProduceArrow));
    }

    /// <summary>
    /// What the lesson's pine gives lands where it can be seen: none of its picture reaches under the counters at the head of
    /// the screen, however large the window.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1000, 700)]
    [InlineData(640, 480)]
    [InlineData(1920, 1080)]
    public void WhatThePineGivesLandsClearOfTheCounters(int width, int height)
    {
        game.Dispose();
        game = GameDriver.Start(new DriverOptions { Tutorial = true, Size = new(width, height) });
        PlayUntil(TapThePine);
        var pine = TreeInView();
        game.TapCell(pine.Cell!.CellPos);
        game.WaitUntil(() => CollectForm.Instance.IsShown, timeoutSeconds: 3, "the pine's panel");
        game.Tap(ProduceButton);
        var before = game.Board.BoardElements.ToHashSet();
        game.WaitUntil(() => pine.ElementState != ElementState.Collecting, timeoutSeconds: 30, "the pine's produce");
        game.Wait(0.5);
        game.TapCell(pine.Cell!.CellPos);
        game.Wait(2);

        var given = game.Board.BoardElements.Where(element => !before.Contains(element)).ToList();
        Assert.NotEmpty(given);
        foreach (var element in given)
        {
            var world = element.SpriteRenderer.Bounds;
            var picture = Rect.FromCorners(Screen.WorldToScreen(world.Min.WithZ()), Screen.WorldToScreen(world.Max.WithZ()));
            Assert.False(HudCover.Overlaps(picture), $"{element.Node.Name} at {element.Cell?.CellPos} shows at {picture}, under the counters");
        }
    }

    private static bool ArrowShown() => ShownPath.Find(ProduceButton + "/SoftArrowNode") is { Children.Count: > 0 };

    /// <summary>Follows the tutorial up to the words that end the guide before, answers them, and waits for the step.</summary>
    private void PlayUntil(int stepId)
    {
        new TutorialTour(game).PlayUntil(
            () => Guides.CurrentGuideStep?.Id == WordsOnEnergy && game.IsShown("GuiderForm/Dialog"),
            () =>
            {
                game.Wait(ReadingSeconds);
                game.Tap("GuiderForm/Dialog");
            });
        game.WaitUntil(() => Guides.CurrentGuideStep?.Id == stepId && UIFormStateManger.Instance.CurrState is null, timeoutSeconds: 3);
    }

    private CollectElement TreeInView() => game.Board.BoardElements.OfType<CollectElement>()
        .MinBy(element => Vector2.Distance(game.PointOf(element.Node.Position), Screen.Size / 2))!;
}
