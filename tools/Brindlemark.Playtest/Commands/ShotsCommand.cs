using System.CommandLine;
using System.Diagnostics;
using Brindlemark.Desktop;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Brindlemark.Playtest;

/// <summary>
/// <c>shots DIR</c>: pictures of the benchmark's board in the real window at the nearest, a middle and the farthest zoom, on a
/// clock that stands still, so that two builds can be compared pixel for pixel. For each zoom it writes the first frame
/// after the view is set and the frame that the view settles on.
/// </summary>
internal static class ShotsCommand
{
    private const string Name = "shots";

    /// <summary>Frames for the board to finish coming up, on the game's clock.</summary>
    private const int OpeningFrames = 120;

    /// <summary>A view has settled when so many frames in a row show the same pixels.</summary>
    private const int SameFrames = 20;

    private const int MostFrames = 600;

    private const float MiddleSize = 8;

    private static readonly Option<bool> AsSaved = new("--as-saved") { Description = "Takes the pictures of the board in --data-dir as it is." };

    public static Command Create()
    {
        var directory = new Argument<string>("DIR");
        var command = new Command(Name, "Writes pictures of the full board in the real window at three zooms.") { directory, AsSaved };
        command.SetAction(parsed =>
        {
            var (folder, options) = (Path.GetFullPath(parsed.GetRequiredValue(directory)), CommonOptions.Read(parsed));
            return parsed.GetValue(AsSaved) ? Shoot(folder, options) : Stage(folder, options);
        });
        return command;
    }

    /// <summary>The pictures are taken by a new process, as the benchmark's measures are.</summary>
    private static int Stage(string folder, DriverOptions options)
    {
        using var game = GameDriver.Start(options with { ThrowOnError = true });
        BenchBoard.Stage(game);
        game.Quit();

        var host = Environment.ProcessPath!;
        string[] program = Path.GetFileNameWithoutExtension(host) == "dotnet" ? [typeof(ShotsCommand).Assembly.Location] : [];
        using var child = Process.Start(host, [.. program, Name, folder, AsSaved.Name, "--data-dir", game.DataDirectory, "--seed", $"{options.Seed}"]);
        child.WaitForExit();
        return child.ExitCode;
    }

    private static int Shoot(string folder, DriverOptions options)
    {
        var data = options.DataDirectory ?? throw new PlaytestException($"{AsSaved.Name} needs --data-dir.");
        var clock = new FakeTimeProvider(options.StartTime + BenchBoard.StagingTime);
        clock.SetLocalTimeZone(options.Zone);
        var errors = 0;
        var launch = new LaunchOptions(data, null, options.Seed) { Clock = clock, Realtime = () => TimeSpan.Zero };
        DesktopGame.Run(launch, loop =>
        {
            Log.Written += (level, _, _) => errors += level == LogLevel.Error ? 1 : 0;
            TakeAll(loop, folder);
        });
        return errors == 0 ? 0 : 1;
    }

    private static void TakeAll(GameLoop loop, string folder)
    {
        for (var frame = 0; !GameDriver.IsBoardUp || GameEntry.UI.HasUIForm(UIFormId.LoadingForm); frame++)
        {
            if (loop.IsOver || frame > 60 * MostFrames)
            {
                throw new PlaytestException("The board did not come up.");
            }

            loop.Advance(1);
            loop.Window.Draw();
        }

        loop.Window.StopWaitingForDisplay();
        for (var frame = 0; frame < OpeningFrames; frame++)
        {
            loop.Advance(1);
            loop.Window.Draw();
        }

        Directory.CreateDirectory(folder);
        var camera = BoardCamera.Main;
        foreach (var (name, size) in new[] { ("nearest", Camera3DManager.StartSize), ("middle", MiddleSize), ("farthest", camera.Node.Require<CameraZoom>().FarthestSize) })
        {
            camera.Size = size;
            loop.Advance(1);
            Take(loop, Path.Combine(folder, name));
        }
    }

    /// <summary>Draws the still scene until it stops changing, and writes the first and the last picture.</summary>
    private static void Take(GameLoop loop, string file)
    {
        using var first = loop.Window.DrawAndCapture();
        Save(first, $"{file}-first.png");
        var last = first.Copy();
        var (same, frames) = (0, 1);
        for (; same < SameFrames && frames < MostFrames; frames++)
        {
            var next = loop.Window.DrawAndCapture();
            same = next.GetPixelSpan().SequenceEqual(last.GetPixelSpan()) ? same + 1 : 0;
            last.Dispose();
            last = next;
        }

        Save(last, $"{file}.png");
        Console.WriteLine($"{file}.png after {frames - same} frames");
        last.Dispose();
    }

    private static void Save(SKBitmap bitmap, string file)
    {
        using var stream = File.Create(file);
        bitmap.Encode(stream, SKEncodedImageFormat.Png, quality: 100);
    }
}
