using System.Collections.Concurrent;
using Brindlemark.Game;
using Brindlemark.Playtest;

namespace Brindlemark.Tests;

// Between the lessons nothing is handed out: the player plays, with the pointer alone.
public sealed partial class TutorialTests
{
    /// <summary>The last lesson comes with the first shortage of energy, some three quarters of an hour in.</summary>
    private static readonly TimeSpan LongestTutorial = TimeSpan.FromHours(2);

    private static bool IsTutorialDone => Tables.Guide.Rows.All(guide => Guides.GuideIsFinish(guide.Id))
        && Enum.GetValues<UnlockSystemType>().Cast<int>().All(User.unLockSystem!.Contains);

    private static string Moment => Guides.CurrentGuideStep is { } step ? $"step {step.Id}" : $"after guide {Guides.CurrentGuideId}";

    /// <summary>The unbroken run is the one that keeps the saves.</summary>
    [Fact]
    public void AStrangerWhoOnlyPlaysBetweenTheLessonsIsLedThroughAllOfThemWhereverTheyQuit()
    {
        List<string> passedOver = [];
        List<(string Name, int Guides, DriverOptions Options)> stops = [];
        using (var game = GameDriver.Start(new DriverOptions { Tutorial = true, LogSink = (_, line) => NotePassedOver(passedOver, line) }))
        {
            PlayFreely(game, () =>
            {
                if (!stops.Exists(stop => stop.Name == Moment))
                {
                    stops.Add((Moment, Guides.FinishGuiderCount, SaveAside(game, "played " + Moment)));
                }

                return IsTutorialDone;
            });

            Assert.Empty(passedOver);
            new TutorialPlayer(game).Play();
            AssertPlayerIsFree(game);
        }

        ConcurrentBag<string> failures = [];
        Parallel.ForEach(stops, stop =>
        {
            try
            {
                // Two more lessons, or the end of the tutorial, must come by play alone.
                using var game = GameDriver.Start(stop.Options);
                PlayFreely(game, () => IsTutorialDone || (Guides.FinishGuiderCount >= stop.Guides + 2 && !TutorialPlayer.IsGameLeading));
                new TutorialPlayer(game).Play();
                AssertPlayerIsFree(game);
                var tasks = TaskManager.Instance;
                Assert.Equal(tasks.FinishTaskIdList.Distinct(), tasks.FinishTaskIdList);
                Assert.Equal(Guides.FinishGuider.Distinct(), Guides.FinishGuider);
                Assert.Equal(User.unLockSystem!.Distinct(), User.unLockSystem);
                Assert.DoesNotContain(tasks.TaskList, task => tasks.IsFinishedTask(task.Id));
                Assert.Empty(User.unGetRewardItems);
            }
            catch (Exception error)
            {
                failures.Add($"{stop.Name}: {error.Message}");
            }
        });

        Assert.True(failures.IsEmpty, string.Join(Environment.NewLine, failures.Order()));
    }

    private static void NotePassedOver(List<string> lines, string line) => lines.AddRange(line.Contains("passed over") ? [line] : []);

    /// <summary>Follows the game where it leads, taps the arrows of hints, and otherwise plays as the bot does.</summary>
    private static void PlayFreely(GameDriver game, Func<bool> isFarEnough)
    {
        var (bot, hints) = (new BotPlayer(game, new Random(1)), new TutorialPlayer(game));
        var end = game.Clock.GetUtcNow() + LongestTutorial;
        while (!isFarEnough())
        {
            Assert.True(game.Clock.GetUtcNow() < end, $"Still at {Moment} after {LongestTutorial}: {string.Join(", ", game.OpenForms)}.");
            if (TutorialPlayer.IsGameLeading || !hints.FollowArrow())
            {
                bot.TakeTurn();
            }
        }
    }
}
