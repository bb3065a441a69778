/*
 * Gathers the playtest commands under one root, runs the one asked for and returns its exit code.
 */
using System.CommandLine;
using Brindlemark.Desktop;
using Brindlemark.Playtest;

var root = new RootCommand("Plays Brindlemark without a window.")
{
    ScriptCommand.Create(), ArtCommand.Create(), FormsCommand.Create(), TutorialCommand.Create(), ScenesCommand.Create(), BotCommand.Create(),
    BenchCommand.Create(), ShotsCommand.Create(),
};
CommonOptions.AddTo(root);
try
{
    // The library's own handler is off so that exceptions reach the catch below, where expected
    // kinds become a short message and exit code 1.
    return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false, ProcessTerminationTimeout = null });
}
catch (Exception error) when (error is PlaytestException or LaunchException or IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
