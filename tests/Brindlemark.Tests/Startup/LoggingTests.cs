namespace Brindlemark.Tests;

public sealed class LoggingTests
{
    [Fact]
    public void Lines_carry_their_category_and_the_local_file_is_kept_only_before_the_main_scene()
    {
        List<(LogLevel Level, string Line)> lines = [];
        using var game = GameDriver.Start(new DriverOptions { ThrowOnError = false, LogSink = (level, line) => lines.Add((level, line)) });
        lines.Clear();

        DebugUtils.Log(DebugType.NetWork, "ping");
        DebugUtils.LogError(DebugType.NetWork, "lost");
        DebugUtils.Log(DebugType.Activity, "tick", sendToServer: true);
        NativeLogx.AddLog2Logx("written in the main scene");

        Assert.Equal(
            [(LogLevel.Info, " NetWork : ping"), (LogLevel.Error, "NetWork : lost"), (LogLevel.Info, "Activity: tick"), (LogLevel.Info, "Activity: tick")],
            lines.Where(entry => entry.Line.EndsWith("ping") || entry.Line.EndsWith("lost") || entry.Line.EndsWith("tick")));
        var logx = Path.Combine(game.DataDirectory, NativeLogx.FileName);
        Assert.False(File.Exists(logx) && File.ReadAllText(logx).Contains("written in the main scene"));
    }

    [Fact]
    public void Old_step_logs_are_deleted_up_to_the_first_gap()
    {
        var game = new GameDriver();
        using (game)
        {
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
