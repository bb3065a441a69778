/*
 * Plays one game unattended and turns the outcome into text and an exit code. The parsed options
 * start a driver, the driver goes to a play-through with the seed and the console, and its report
 * decides what is printed and returned. The driver is disposed when the run ends, also when the
 * play-through throws.
 */
using System.CommandLine;

namespace Brindlemark.Playtest;

/// <summary><c>bot</c>: plays a new record for some days, or to the end of the story, and reports how far it got.</summary>
internal static class BotCommand
{
    private static readonly Option<int> Days = new("--days") { Description = "The most days to play.", DefaultValueFactory = _ => 21 };

    private static readonly Option<bool> MustFinish = new("--must-finish") { Description = "Fails unless the game is finished by then." };

    private static readonly Option<bool> Trace = new("--trace") { Description = "Prints everything that the bot does." };

    private static readonly Option<bool> Chaos = new("--chaos")
    {
        Description = "Mixes in random clicks, drags, Escape, resizes, focus losses, clock jumps, restarts and kills.",
    };

    public static Command Create()
    {
        var command = new Command("bot", "Plays three visits of ten minutes a day with the pointer.") { Days, MustFinish, Trace, Chaos };
        command.SetAction(Run);
        return command;
    }

    private static int Run(ParseResult parsed)
    {
        // The tutorial is off by default in the driver's options, so it is turned on here for the
        // bot to begin as a new player does.
        var options = CommonOptions.Read(parsed) with { Tutorial = true };
        using var game = GameDriver.Start(options);
        var playThrough = new PlayThrough(game, options.Seed, Console.Out)
        {
            Traces = parsed.GetValue(Trace),
            Chaotic = parsed.GetValue(Chaos),
        };
        var report = playThrough.Play(parsed.GetValue(Days));
        if (report.Stuck || report.Errors > 0)
        {
            // The seed is printed because it may have come from the default. A run that only
            // failed to finish in time prints no such hint.
            Console.WriteLine($"To replay this run, give the same options with --seed {options.Seed} --trace.");
        }

        Console.WriteLine(report.ToJson());
        // A clean run of 21 days that does not reach the end returns 0, or 1 with --must-finish. A
        // stuck run or a logged error returns 1 either way.
        return report is { Stuck: false, Errors: 0 } && (report.FinishedOnDay is not null || !parsed.GetValue(MustFinish)) ? 0 : 1;
    }
}
