using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>
/// Where words are followed by a step that keeps their hole, the player acts as soon as the words are answered, and the first
/// gesture has to count: a mask that fades in again would take it and show nothing for it.
/// </summary>
public sealed class StepAfterWordsTests : IDisposable
{
    private const double ReadingSeconds = 1;
    private const double ReactionSeconds = 0.25;

    private readonly GameDriver game = GameDriver.Start(new DriverOptions { Tutorial = true });

    private static NewUserGuideManager Guides => NewUserGuideManager.Instance;

    public void Dispose() => game.Dispose();

    /// <param name="words">The step with words.</param>
    /// <param name="action">The step after it, which asks for what the words describe.</param>
    /// <param name="button">What the action taps; none for a drag through the hole of the words.</param>
    [Theory]
    [InlineData(155, 156, null)]
    [InlineData(173, 174, null)]
    [InlineData(157, 158, "MainForm/DailyTaskBtn")]
    public void TheFirstGestureAfterTheWordsIsTaken(int words, int action, string? button)
    {
        var (from, to) = AnswerWords(words);
        game.WaitUntil(() => Guides.CurrentGuideStep?.Id == action, timeoutSeconds: 3);
        game.Wait(ReactionSeconds);

        if (button is null)
        {
            game.Drag(from, to);
        }
        else
        {
            game.Tap(button);
        }

        game.WaitUntil(() => Guides.CurrentGuideStep?.Id != action, timeoutSeconds: 3, $"step {action} to take the gesture");
    }

    /// <summary>Follows the tutorial to the words and answers them; answers the drag that their hole shows, if any.</summary>
    private (Vector2 From, Vector2 To) AnswerWords(int words)
    {
        var drag = (Vector2.Zero, Vector2.Zero);
        new TutorialTour(game).PlayUntil(
            () => Guides.CurrentGuideStep?.Id == words && game.IsShown("GuiderForm/Dialog"),
            () =>
            {
                game.Wait(ReadingSeconds);
                if (game.Find("GuiderForm/Node1") is { } from && game.Find("GuiderForm/Node2") is { } to)
                {
                    drag = (game.PointOf(from), game.PointOf(to));
                }

                game.Tap("GuiderForm/Dialog");
            });
        return drag;
    }
}
