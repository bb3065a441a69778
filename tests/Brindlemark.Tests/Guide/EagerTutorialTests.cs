using System.Collections.Concurrent;
using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

/// <summary>
/// The tutorial played again by someone who remembers where each step points, and presses there as soon as the step has the
/// screen, or as soon as its words are answered. A mask that is still fading in, with neither its hole nor its words yet, takes
/// such a press and shows nothing for it.
/// </summary>
public sealed class EagerTutorialTests
{
    /// <summary>The seconds between a step's appearing and the press: a player who knows what to do, or has just been told.</summary>
    private static readonly double[] Reactions = [0.1, 0.2, 0.3];

    /// <summary>
    /// These open the guide form and have words, which such a step shows only with a mask that fades in. Until it is dark, a
    /// press is taken by the mask, and nothing beneath it gets the press.
    /// </summary>
    private static readonly int[] OpenWithWords =
        [106, 107, 112, 117, 121, 122, 125, 127, 129, 135, 139, 152, 153, 155, 157, 159, 171, 173, 182];

    private static NewUserGuideManager Guides => NewUserGuideManager.Instance;

    [Fact]
    public void APressSoonAfterAStepAppearsReachesItsHoleOrItsWords()
    {
        var remembered = Remember();
        Assert.Superset(OpenWithWords.ToHashSet(), remembered.Keys.ToHashSet());

        ConcurrentBag<string> failures = [];
        Parallel.ForEach(Reactions, reaction =>
        {
            try
            {
                var (outcomes, uncovered) = PlayEagerly(remembered, reaction);
                Assert.Equal(remembered.Keys.Order(), outcomes.Where(press => press.Moment == Moment.Appears).Select(press => press.Step).Order());
                Assert.DoesNotContain(outcomes, press => press.Late > 1 / 30.0);
                Assert.DoesNotContain(outcomes, press => press.Outcome is Outcome.Missed or Outcome.Stirred);
                Assert.DoesNotContain(outcomes, press => press.Moment == Moment.WordsAnswered && press.Outcome != Outcome.Taken);
                var lost = outcomes.Where(press => press.Outcome == Outcome.Lost).Select(press => press.Step).Order().ToList();
                Assert.True(lost.SequenceEqual(OpenWithWords.Order()), $"The mask took the press at steps {string.Join(", ", lost)}.");
                Assert.True(uncovered.Count == 0, $"Nothing covered the board at {string.Join(", ", uncovered)}.");
            }
            catch (Exception error)
            {
                failures.Add($"{reaction} s: {error.Message}");
            }
        });

        Assert.True(failures.IsEmpty, string.Join(Environment.NewLine, failures.Order()));
    }

    /// <summary>Plays the tutorial as the tests' stranger does, and notes where each step's hand, drag or words were followed.</summary>
    private static Dictionary<int, Gesture> Remember()
    {
        using var game = GameDriver.Start(new DriverOptions { Tutorial = true });
        var tour = new TutorialTour(game);
        Dictionary<int, Gesture> remembered = [];
        tour.Player.Following = name =>
        {
            if (Guides.CurrentGuideStep is not { } step)
            {
                return;
            }

            Gesture? gesture = name switch
            {
                "drag" => new(game.PointOf(game.Find("GuiderForm/Node1")!), game.PointOf(game.Find("GuiderForm/Node2")!)),
                "hand" => new(game.PointOf(game.Find("GuiderForm/Hand")!)),
                "prop" => new(tour.Player.PropInHole()!.Value),
                "words" when !remembered.ContainsKey(step.Id) => new(game.PointOf(game.Find("GuiderForm/Dialog")!)),
                _ => null,
            };
            if (gesture is not null)
            {
                remembered[step.Id] = gesture;
            }
        };
        tour.Play();
        Assert.Empty(tour.Player.Missed);
        return remembered;
    }

    private static (List<Press> Presses, List<string> Uncovered) PlayEagerly(Dictionary<int, Gesture> remembered, double reaction)
    {
        using var game = GameDriver.Start(new DriverOptions { Tutorial = true });
        var eager = new EagerHand(game, remembered, reaction);
        game.EachFrame = eager.Watch;
        var tour = new TutorialTour(game);
        tour.Play();
        Assert.Empty(tour.Player.Missed);
        return (eager.Presses, eager.Uncovered);
    }

    private enum Moment
    {
        Appears,
        WordsAnswered,
    }

    private enum Outcome
    {
        /// <summary>The press went through a hole, and the step moved on or made way.</summary>
        Taken,

        /// <summary>The words were shown and had the press.</summary>
        Words,

        /// <summary>The mask had the press: it showed neither a hole there nor its words.</summary>
        Lost,

        /// <summary>The press went through, but the step did not move on.</summary>
        Missed,

        /// <summary>The mask had the press, and yet something beneath it changed.</summary>
        Stirred,
    }

    /// <summary>A tap, or a drag to <see cref="To"/>, in window pixels.</summary>
    private sealed record Gesture(Vector2 From, Vector2? To = null);

    /// <param name="Late">How much later than meant the press was made, in seconds.</param>
    private sealed record Press(int Step, Moment Moment, Outcome Outcome, double Late);

    /// <summary>Watches every frame for a step that appears or has its words answered, and then presses where it points.</summary>
    private sealed class EagerHand(GameDriver game, Dictionary<int, Gesture> remembered, double reaction)
    {
        private const double ResponseSeconds = 3;

        private readonly Queue<(int Step, Moment Moment, DateTimeOffset At)> due = [];
        private readonly HashSet<(int, Moment)> seen = [];
        private DRGuideStep? step;
        private bool hadWords;
        private bool isPressing;

        public List<Press> Presses { get; } = [];

        /// <summary>
        /// The frames of a confining step in which a press beside its holes would have reached the board, each as "step id in
        /// frame n": the mask was not up, and no form lay over the board in its place.
        /// </summary>
        public List<string> Uncovered { get; } = [];

        private int frame;

        private DateTimeOffset Now => game.Clock.GetUtcNow();

        public void Watch()
        {
            frame++;
            if (Guides is { IsConstraintGuide: true, CurrentGuideStep: { HasMask: true } confining } && ReachesBoard())
            {
                Uncovered.Add($"{confining.Id} in frame {frame}");
            }

            var current = Guides.CurrentGuideStep;
            var words = game.IsShown("GuiderForm/Dialog");
            var isShown = FormManager.Current.OpenForms.OfType<GuiderForm>().Any(form => form is { IsClosing: false, HasStepShown: true });
            if (current is not null && remembered.ContainsKey(current.Id))
            {
                if (isShown && seen.Add((current.Id, Moment.Appears)))
                {
                    due.Enqueue((current.Id, Moment.Appears, Now));
                }
                else if (current == step && hadWords && !words && seen.Add((current.Id, Moment.WordsAnswered)))
                {
                    due.Enqueue((current.Id, Moment.WordsAnswered, Now));
                }
            }

            (step, hadWords) = (current, words);
            if (!isPressing)
            {
                isPressing = true;
                while (due.TryDequeue(out var moment))
                {
                    PressAfter(moment.Step, moment.Moment, moment.At);
                }

                isPressing = false;
            }
        }

        private void PressAfter(int stepId, Moment moment, DateTimeOffset at)
        {
            var meant = at + TimeSpan.FromSeconds(reaction);
            if (meant > Now)
            {
                game.Wait((meant - Now).TotalSeconds);
            }

            if (Guides.CurrentGuideStep?.Id != stepId)
            {
                return;
            }

            var gesture = remembered[stepId];
            var late = (Now - meant).TotalSeconds;
            var outcome = Reach(gesture.From);
            var before = Beneath();
            if (gesture.To is { } to)
            {
                game.Drag(gesture.From, to);
            }
            else
            {
                game.Click(gesture.From);
            }

            if (outcome == Outcome.Lost && Beneath() != before)
            {
                outcome = Outcome.Stirred;
            }

            if (outcome == Outcome.Taken)
            {
                var until = Now + TimeSpan.FromSeconds(ResponseSeconds);
                while (!HasResponded(stepId) && Now < until)
                {
                    game.Step();
                }

                outcome = HasResponded(stepId) ? Outcome.Taken : Outcome.Missed;
            }

            Presses.Add(new Press(stepId, moment, outcome, late));
        }

        /// <summary>What the mask covers: the board, what the player owns, the forms.</summary>
        private string Beneath()
        {
            var user = GameEntry.User;
            var elements = game.Board.BoardElements.Select(element => $"{element.Node.Name}@{element.Cell?.CellPos}:{element.ElementState}");
            return string.Join(';', [.. elements.Order(), $"{user.coin} {user.diamond} {user.energy} {user.tool} {user.exp}",
                game.Board.SelectedElement?.Node.Name ?? "", .. game.OpenForms]);
        }

        /// <summary>The step has moved on, or has made way for what the press began, such as a flight or the clouds' parting.</summary>
        private bool HasResponded(int stepId) => Guides.CurrentGuideStep?.Id != stepId || !game.IsOpen<GuiderForm>();

        /// <summary>Whether a press somewhere on a lattice over the screen, outside the holes of the mask, would reach the board.</summary>
        private bool ReachesBoard()
        {
            var mask = game.Find("GuiderForm/Mask")?.Get<CutoutOverlay>();
            for (var column = 1; column < 8; column++)
            {
                for (var row = 1; row < 5; row++)
                {
                    var point = Screen.Size * new Vector2(column / 8f, row / 5f);
                    var isInHole = mask is { Node.ActiveInHierarchy: true } && !mask.IsRaycastLocationValid(point);
                    if (Input.HitTest(point) is null && !isInHole)
                    {
                        return true;
                    }
                }
            }

            return false;
        }

        /// <summary>What a press at a window pixel lands on.</summary>
        private Outcome Reach(Vector2 point)
        {
            var hit = Input.HitTest(new Vector2(point.X, Screen.Height - point.Y));
            if (hit?.GetInParent<GuiderForm>() is null)
            {
                return Outcome.Taken;
            }

            return game.Find("GuiderForm/Dialog") is { } words && hit.IsWithin(words) ? Outcome.Words : Outcome.Lost;
        }
    }
}
