/*
 * Drives real game instances through GameDriver and checks where a log call ends up: in the
 * LogSink callback, in the local file under NativeLogx.FileName, or in the analytics log in the
 * data directory's logs folder. The stage the game has reached decides the outcome, so a test
 * picks GameDriver.Start for a loaded game, or Launch and a wait for an earlier stage. Checks on a
 * file that grows count its lines first and then read just the added ones. Tests that log errors
 * on purpose switch ThrowOnError off.
 */
using Brindlemark.Services;

namespace Brindlemark.Tests;

public sealed class LoggingTests
{
    [Fact]
    public void Lines_carry_their_category_and_the_local_file_is_kept_only_before_the_main_scene()
    {
        List<(LogLevel Level, string Line)> lines = [];
        using var game = GameDriver.Start(new DriverOptions { ThrowOnError = false, LogSink = (level, line) => lines.Add((level, line)) });
        // The start has logged through the same sink, so its lines are dropped before the calls
        // under test.
        lines.Clear();

        DebugUtils.Log(DebugType.NetWork, "ping");
        DebugUtils.LogError(DebugType.NetWork, "lost");
        DebugUtils.Log(DebugType.Activity, "tick", sendToServer: true);
        NativeLogx.AddLog2Logx("written in the main scene");

        // Strings are compared exactly, spaces included: the plain line starts with a space and
        // the error line does not. The call with sendToServer gives two equal lines.
        Assert.Equal(
            [(LogLevel.Info, " NetWork : ping"), (LogLevel.Error, "NetWork : lost"), (LogLevel.Info, "Activity: tick"), (LogLevel.Info, "Activity: tick")],
            lines.Where(entry => entry.Line.EndsWith("ping") || entry.Line.EndsWith("lost") || entry.Line.EndsWith("tick")));
        var logx = Path.Combine(game.DataDirectory, NativeLogx.FileName);
        // The file may be missing altogether, and the short circuit then avoids reading it.
        Assert.False(File.Exists(logx) && File.ReadAllText(logx).Contains("written in the main scene"));
    }

    // Before the main scene each call adds one line after the local time; an error logged for the file is there twice, as
    // the console's line and with its category, and an exception as what went wrong and then where.
    [Fact]
    public void Before_the_main_scene_the_local_file_takes_each_line_with_its_time()
    {
        using var game = new GameDriver(new DriverOptions { ThrowOnError = false });
        // Stopping here keeps the game short of the main scene, after which the file takes no more
        // such lines.
        game.Launch().WaitUntil(() => GameEntry.Procedure.CurrentProcedure is ProcedureLoadMainSceneData, 30);
        var logx = Path.Combine(game.DataDirectory, NativeLogx.FileName);
        var before = File.Exists(logx) ? File.ReadAllLines(logx).Length : 0;

        NativeLogx.AddLog2Logx("one line");
        DebugUtils.LogError(DebugType.NetWork, "lost", writeLocal: true);
        try
        {
            // The exception has to be thrown, not just constructed, because a stack trace is
            // filled in on throwing and the check on lines[4] reads it.
            throw new InvalidOperationException("boom");
        }
        catch (InvalidOperationException error)
        {
            Log.Error(error);
        }

        var lines = File.ReadAllLines(logx)[before..];
        Assert.All(lines, line => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d ", line));
        // The time takes 19 characters and the space after it one, so line[20..] is the bare text.
        Assert.Equal(
            ["one line", "NetWork : lost", " NetWork : lost", "System.InvalidOperationException: boom"],
            lines.Select(line => line[20..]).Take(4));
        Assert.Contains(nameof(Before_the_main_scene_the_local_file_takes_each_line_with_its_time), lines[4]);
        // One line for the plain call, two for the error, and two for the exception: its message
        // and a single stack frame, as it is caught in the method that throws it.
        Assert.Equal(5, lines.Length);
    }

    // The game's own error goes to the console as an error and as the server line, and to the crash reporter with the time,
    // the size of the player's files in whole kilobytes and the patch version, under "Error: " with the player and the time.
    [Fact]
    public void An_error_of_the_games_own_reaches_the_crash_reporter_with_its_context()
    {
        List<(LogLevel Level, string Line)> lines = [];
        using var game = GameDriver.Start(new DriverOptions { ThrowOnError = false, LogSink = (level, line) => lines.Add((level, line)) });
        game.Wait(1);
        // Summed right before the report, since a file growing in between could tip the count. The
        // division drops the rest: 5119 bytes give 4.
        var kilobytes = Directory.EnumerateFiles(game.DataDirectory, "*", SearchOption.AllDirectories).Sum(file => new FileInfo(file).Length) / 1024;

        DebugUtils.ReportCustomException("probe went wrong");

        Assert.Equal([(LogLevel.Error, "Analytics : probe went wrong"), (LogLevel.Info, " Analytics : probe went wrong")], lines.Where(entry => entry.Line.EndsWith("probe went wrong")));
        var report = File.ReadAllLines(Path.Combine(game.DataDirectory, "logs", AnalyticsLog.FileName)).Single(line => line.Contains(" app error ") && line.Contains("probe went wrong"));
        // The log line has text in front of the JSON, so parsing starts at the first brace.
        using var json = System.Text.Json.JsonDocument.Parse(report[report.IndexOf('{')..]);
        var keys = json.RootElement.GetProperty("Keys");
        Assert.Equal(("probe went wrong", "0.0.1", $"{kilobytes}KB"), (keys.GetProperty("message").GetString(), keys.GetProperty("ScriptsPatchVersion").GetString(), keys.GetProperty("DataLength").GetString()));
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d,\d{3}$", keys.GetProperty("Time").GetString());
        // The heading must repeat the very Time string stored among the keys, down to the
        // milliseconds.
        Assert.Equal($"Error: {GameEntry.User.uid}_{keys.GetProperty("Time").GetString()}", json.RootElement.GetProperty("Error").GetString());
        Assert.Equal(GameEntry.User.uid, json.RootElement.GetProperty("UserId").GetString());
    }

    // The size counts every file under the data folder, those of its subfolders and of other programs too; a key with
    // nothing in it is left out of the report.
    [Theory]
    [InlineData("probe went wrong", true)]
    [InlineData("", false)]
    public void The_crash_report_weighs_the_whole_data_folder_and_carries_only_keys_with_values(string message, bool hasMessage)
    {
        using var game = GameDriver.Start(new DriverOptions { ThrowOnError = false });
        game.Wait(1);
        Directory.CreateDirectory(Path.Combine(game.DataDirectory, "nested"));
        File.WriteAllBytes(Path.Combine(game.DataDirectory, "nested", "big.bin"), new byte[5000]);
        // Leaving out this file or the nested one would lower the result by at least 2 KB, so
        // neither can be missed unnoticed.
        File.WriteAllBytes(Path.Combine(game.DataDirectory, "not_ours.bin"), new byte[3000]);
        var log = Path.Combine(game.DataDirectory, "logs", AnalyticsLog.FileName);
        var before = File.Exists(log) ? File.ReadAllLines(log).Length : 0;
        var kilobytes = Directory.EnumerateFiles(game.DataDirectory, "*", SearchOption.AllDirectories).Sum(file => new FileInfo(file).Length) / 1024;

        DebugUtils.ReportCustomException(message);

        // With an empty message the report cannot be found by its text, so it is picked as the one
        // app error among the added lines.
        var report = File.ReadAllLines(log)[before..].Single(line => line.Contains(" app error "));
        using var json = System.Text.Json.JsonDocument.Parse(report[report.IndexOf('{')..]);
        var keys = json.RootElement.GetProperty("Keys");
        Assert.Equal($"{kilobytes}KB", keys.GetProperty("DataLength").GetString());
        Assert.Equal(hasMessage, keys.TryGetProperty("message", out _));
    }

    [Fact]
    public void Old_step_logs_are_deleted_up_to_the_first_gap()
    {
        var game = new GameDriver();
        using (game)
        {
            // Number 2 is left out on purpose: the deletion takes 1, finds no 2 and stops, so 3
            // survives. The files must exist before Launch, because the start does the deleting.
            foreach (var number in new[] { 1, 3 })
            {
                File.WriteAllText(Path.Combine(game.DataDirectory, $"game_logs._{number}.txt"), "steps");
            }

            game.Launch().WaitUntilLoaded();

            Assert.False(File.Exists(Path.Combine(game.DataDirectory, "game_logs._1.txt")));
            Assert.True(File.Exists(Path.Combine(game.DataDirectory, "game_logs._3.txt")));
        }
    }
}
