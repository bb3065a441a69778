using System.CommandLine;
using Brindlemark.Game;

namespace Brindlemark.Playtest;

/// <summary><c>tutorial DIR</c>: plays the whole tutorial and takes a picture before each gesture.</summary>
internal static class TutorialCommand
{
    public static Command Create()
    {
        var directory = new Argument<string>("DIR");
        var command = new Command("tutorial", "Plays the tutorial and writes a picture of each of its moments.") { directory };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(directory), CommonOptions.Read(parsed)));
        return command;
    }

    private static int Run(string directory, DriverOptions options)
    {
        using var game = GameDriver.Start(options with { Tutorial = true });
        var tour = new TutorialTour(game);
        var pictures = 0;
        tour.Player.Following = Shoot;
        try
        {
            tour.Play();
        }
        finally
        {
            Shoot("end");
        }

        Console.WriteLine($"{pictures} pictures in {directory}. Guides: {string.Join(' ', NewUserGuideManager.Instance.FinishGuider)}.");
        return game.Errors.Count == 0 ? 0 : 1;

        void Shoot(string cue) =>
            game.Screenshot(Path.Combine(directory, $"{++pictures:000}-{cue}{NewUserGuideManager.Instance.CurrentGuideStep?.Id}.png"));
    }
}
