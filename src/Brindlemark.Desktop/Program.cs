/*
 * Parses the command line, runs the game and turns failures into one line on the error stream and
 * an exit code.
 */
using System.CommandLine;
using Brindlemark.Desktop;

const int failedToStart = 1;
const int badUsage = 2;

var command = new RootCommand("Brindlemark, a cosy merge game.") { LaunchOptions.DataDir, LaunchOptions.Backend, LaunchOptions.RandomSeed };
command.SetAction(parsed =>
{
    try
    {
        return DesktopGame.Run(LaunchOptions.From(parsed));
    }
    catch (LaunchException error)
    {
        return Fail(error.Message, failedToStart);
    }
});

var result = command.Parse(args);
// Errors are checked before Invoke, so a faulty command line never starts the game; only the first
// is printed.
return result.Errors is [var fault, ..] ? Fail($"{fault.Message} See --help.", badUsage) : result.Invoke();

static int Fail(string message, int exitCode)
{
    Console.Error.WriteLine($"Brindlemark: {message}");
    return exitCode;
}
