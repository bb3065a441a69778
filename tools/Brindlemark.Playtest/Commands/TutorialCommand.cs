/*
 * Drives a tutorial tour through a new game and numbers the pictures taken on the way. The tour's
 * player calls the local Shoot function through its Following hook, and the run ends at a guide,
 * at a step or with the tour itself. A last picture is taken in every case, and then the focus is
 * dropped to save and the finished guides are printed.
 */
using System.CommandLine;
using Brindlemark.Game;

namespace Brindlemark.Playtest;

/// <summary><c>tutorial DIR</c>: plays the whole tutorial and takes a picture before each gesture.</summary>
internal static class TutorialCommand
{
    public static Command Create()
    {
        var directory = new Argument<string>("DIR");
        var until = new Option<int?>("--until")
        {
            Description = "Stops once this guide is finished and the player is left alone, and saves, as a quit does.",
        };
        var at = new Option<int?>("--at") { Description = "Stops once this guide step is current, and saves, as a quit does." };
        var command = new Command("tutorial", "Plays the tutorial and writes a picture of each of its moments.") { directory, until, at };
        command.SetAction(parsed =>
            Run(parsed.GetRequiredValue(directory), parsed.GetValue(until), parsed.GetValue(at), CommonOptions.Read(parsed)));
        return command;
    }

    private static int Run(string directory, int? until, int? at, DriverOptions options)
    {
        using var game = GameDriver.Start(options with { Tutorial = true });
        var tour = new TutorialTour(game);
        var pictures = 0;
        // The hook has to be set before the tour plays, or the gestures would pass without
        // pictures.
        tour.Player.Following = Shoot;
        try
        {
            // When both are given, --at wins and --until is ignored. With neither, Play gets no
            // stop condition.
            if (at is { } step)
            {
                // Without a current step the left side is null, which equals no number, so the
                // tour plays on.
                tour.PlayUntil(() => NewUserGuideManager.Instance.CurrentGuideStep?.Id == step);
            }
            else
            {
                tour.Play(until is { } guide ? () => NewUserGuideManager.Instance.GuideIsFinish(guide) : null);
            }
        }
        finally
        {
            // This also runs when the tour throws, so the last picture shows where it got stuck.
            // The exception then goes on, past the save and the summary.
            Shoot("end");
        }

        // The record that a data folder keeps is the one a quit would leave.
        game.Engine.SetFocus(false);

        Console.WriteLine($"{pictures} pictures in {directory}. Guides: {string.Join(' ', NewUserGuideManager.Instance.FinishGuider)}.");
        return game.Errors.Count == 0 ? 0 : 1;

        // The counter rises before it is used, so names start at 001 and its final value is the
        // number of pictures. The current step's id follows the cue: step 7 gives "001-cue7.png",
        // and no step gives "001-cue.png".
        void Shoot(string cue) =>
            game.Screenshot(Path.Combine(directory, $"{++pictures:000}-{cue}{NewUserGuideManager.Instance.CurrentGuideStep?.Id}.png"));
    }
}
