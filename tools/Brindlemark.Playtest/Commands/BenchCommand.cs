using System.CommandLine;
using System.Diagnostics;
using Brindlemark.Desktop;

namespace Brindlemark.Playtest;

/// <summary><c>bench</c>: measures the game in its real window, on the fullest board that it can have.</summary>
internal static class BenchCommand
{
    private const string Name = "bench";

    private static readonly Option<bool> AsSaved = new("--as-saved") { Description = "Measures the board in --data-dir as it is." };

    private static readonly Option<double?> FloorMs = new("--floor-ms")
    {
        Description = "The median frame of the bare loop on this machine, which the median frame is judged against.",
    };

    public static Command Create()
    {
        var command = new Command(Name, "Opens the window on a full board and measures start, frames, saves and memory.") { AsSaved, FloorMs };
        command.SetAction(parsed => parsed.GetValue(AsSaved)
            ? Measure(CommonOptions.Read(parsed), parsed.GetValue(FloorMs))
            : Stage(CommonOptions.Read(parsed), parsed.GetValue(FloorMs)));
        return command;
    }

    /// <summary>The board is measured by a new process, whose start and memory owe nothing to the staging.</summary>
    private static int Stage(DriverOptions options, double? floorMs)
    {
        using var game = GameDriver.Start(options with { StartTime = DateTimeOffset.UtcNow - BenchBoard.StagingTime, ThrowOnError = true });
        BenchBoard.Stage(game);
        game.Quit();

        var host = Environment.ProcessPath!;
        string[] program = Path.GetFileNameWithoutExtension(host) == "dotnet" ? [typeof(BenchCommand).Assembly.Location] : [];
        string[] floor = floorMs is { } ms ? [FloorMs.Name, ms.ToString(System.Globalization.CultureInfo.InvariantCulture)] : [];
        using var child = Process.Start(host, [.. program, Name, AsSaved.Name, "--data-dir", game.DataDirectory, "--seed", $"{options.Seed}", .. floor]);
        child.WaitForExit();
        return child.ExitCode;
    }

    /// <summary>Prints the report, and fails when the game logged an error or a figure is over its budget.</summary>
    private static int Measure(DriverOptions options, double? floorMs)
    {
        var folder = options.DataDirectory ?? throw new PlaytestException($"{AsSaved.Name} needs --data-dir.");
        BenchReport? report = null;
        DesktopGame.Run(new LaunchOptions(folder, null, options.Seed), loop => report = new Benchmark(loop).Run() with { FloorMs = floorMs });
        Console.WriteLine(report!.ToJson());
        return report.Missed.Count == 0 ? 0 : 1;
    }
}
