/*
 * Tests the playtest tools themselves: the driver's error check and taps, the script player and
 * the label audit. Each test starts its own game and provokes a known result.
 */
namespace Brindlemark.Tests;

/// <summary>Every other test trusts the driver to notice errors and to click where it says.</summary>
public sealed class GameDriverTests
{
    [Fact]
    public void An_error_line_fails_its_frame_unless_it_was_expected()
    {
        using var game = GameDriver.Start();
        game.ExpectError("foreseen");
        Scheduler.After(0.1f, () => Log.Error("a foreseen fault"));
        Scheduler.After(0.5f, () => throw new InvalidOperationException("a surprise"));

        game.Wait(0.3);
        // The first wait ends at 0.3 s, past only the foreseen error at 0.1 s; this one runs to
        // 0.6 s and meets the exception at 0.5 s.
        var failure = Assert.Throws<PlaytestException>(() => game.Wait(0.3));

        Assert.Contains("a surprise", failure.Message);
        Assert.Single(game.ExpectedErrors);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(700, 900)]
    [InlineData(3840, 1600)]
    public void A_tap_lands_on_its_node_at_any_window_size(int width, int height)
    {
        using var game = GameDriver.Start();
        var clicks = 0;
        var button = new Node("Far button", new Node("Row", FrontCanvas())).At(500, -300).Sized(20, 20);
        button.Add(new Image());
        button.Add(new Button(() => clicks++));

        game.Resize(width, height);
        game.Tap("Front/Far button");

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_script_restarts_the_game_after_time_away_and_names_the_line_that_fails()
    {
        using var game = GameDriver.Start();
        var (engine, start) = (game.Engine, Time.UtcNow);
        var player = new ScriptPlayer(game, TextWriter.Null);

        var failure = Assert.Throws<PlaytestException>(() => player.Play("# a night\naway 36000\n\ntap No/Such node"));

        Assert.StartsWith("Line 4, 'tap No/Such node'", failure.Message);
        Assert.NotSame(engine, game.Engine);
        Assert.InRange((Time.UtcNow - start).TotalSeconds, 36000, 36100);
    }

    [Theory]
    [InlineData("Fine", null)]
    [InlineData("Far too many words for so small a label", "overflows")]
    [InlineData("\U0010FFFD", "lacks a glyph")]
    [InlineData("x{0}", "placeholder")]
    public void The_gallery_names_a_label_that_cannot_be_read(string text, string? fault)
    {
        using var game = new GameDriver().Launch();
        var canvas = FrontCanvas();
        new Node("Caption", canvas).Sized(70, 30).Add(new Label { Text = text });

        var faults = LabelAudit.Faults(canvas).ToList();

        Assert.Equal(fault is null ? 0 : 1, faults.Count);
        // For the readable label the list is empty, so this checks nothing and the null fault
        // never matters.
        Assert.All(faults, line => Assert.Matches($"^Front/Caption .*{fault}", line));
    }

    private static Node FrontCanvas()
    {
        var canvas = Canvas.CreateScreen("Front");
        // The highest order puts the canvas in front, so that the game's own forms do not take the
        // tap meant for the test's button.
        canvas.Order = int.MaxValue;
        return canvas.Node;
    }
}
