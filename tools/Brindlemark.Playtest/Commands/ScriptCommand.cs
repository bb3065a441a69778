/*
 * Feeds a script to a running game and writes the player's output to the console. The text is read
 * whole, then the game starts, the script plays, the game quits, and the logged errors give the
 * exit code.
 */
using System.CommandLine;

namespace Brindlemark.Playtest;

/// <summary><c>script FILE</c>: starts the game, waits until it has loaded, and plays the file's lines.</summary>
internal static class ScriptCommand
{
    private const string StandardInput = "-";

    public static Command Create()
    {
        var file = new Argument<string>("FILE") { Description = $"The script, or {StandardInput} for standard input." };
        var skip = new Option<bool>("--skip-tutorial") { Description = "Starts a new player past the tutorial." };
        var command = new Command("script", $"Plays lines of: {ScriptPlayer.Usage}.") { file, skip };
        // The tutorial is on unless it is skipped, the reverse of the driver's own default.
        command.SetAction(parsed =>
            Run(parsed.GetRequiredValue(file), CommonOptions.Read(parsed) with { Tutorial = !parsed.GetValue(skip) }));
        return command;
    }

    private static int Run(string file, DriverOptions options)
    {
        // Reading comes before the start, so a missing file fails before a game is launched.
        var script = file == StandardInput ? Console.In.ReadToEnd() : File.ReadAllText(file);
        using var game = GameDriver.Start(options);
        new ScriptPlayer(game, Console.Out).Play(script);
        // Quitting before the errors are counted lets one that is logged on the way out fail the
        // run too.
        game.Quit();
        return game.Errors.Count == 0 ? 0 : 1;
    }
}
