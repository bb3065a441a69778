using System.CommandLine;
using System.Diagnostics;
using Brindlemark.Desktop;

namespace Brindlemark.Playtest;

/// <summary><c>bench</c>: measures the game in its real window, on the fullest board that it can have.</summary>
internal static class BenchCommand
{
    private const string Name = "bench";

    private static readonly Option<bool> AsSaved = new("--as-saved") { Description = "Measures the board in --data-dir as it is." };

    public static Command Create()
    {
        var command = new Command(Name, "Opens the window on a full board and measures start, frames, saves and memory.") { AsSaved };
        command.SetAction(parsed => parsed.GetValue(AsSaved) ? Measure(CommonOptions.Read(parsed)) : Stage(CommonOptions.Read(parsed)));
        return command;
    }

    /// <summary>The board is measured by a new process, whose start and memory owe nothing to the staging.</summary>
    private static int Stage(DriverOptions options)
    {
        using var game = GameDriver.Start(options with { StartTime = DateTimeOffset.UtcNow - BenchBoard.StagingTime, ThrowOnError = true });
        BenchBoard.Stage(game);
        game.Quit();

        var host = Environment.ProcessPath!;
        string[] program = Path.GetFileNameWithoutExtension(host) == "dotnet" ? [typeof(BenchCommand).Assembly.Location] : [];
        using var child = Process.Start(host, [.. program, Name, AsSaved.Name, "--data-dir", game.DataDirectory, "--seed", $"{options.Seed}"]);
        child.WaitForExit();
        return child.ExitCode;
    }

    private static int Measure(DriverOptions options)
    {
        var folder = options.DataDirectory ?? throw new PlaytestException($"{AsSaved.Name} needs --data-dir.");
        BenchReport? report = null;
        DesktopGame.Run(new LaunchOptions(folder, null, options.Seed), loop => report = new Benchmark(loop).Run());
        Console.WriteLine(report!.ToJson());
        return report.Errors == 0 ? 0 : 1;
    }
}
