/*
 * Checks the text that the developer panel's two simulators print, one splitting a score over
 * orders and one drawing output until a budget is met. Each case enters its inputs through the
 * game driver and compares the whole text, where Lines builds the expected block of one repeated
 * result.
 */
namespace Brindlemark.Tests;

public sealed class GmSimulatorTests : IDisposable
{
    private readonly GameDriver game = GameDriver.Start();

    public GmSimulatorTests() => game.OpenDeveloperPanel();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("2", "1", "1,2    deviation:0")]
    [InlineData("50", "1", "5,1    deviation:10.9375")]
    [InlineData("0.5", "1", "1,1    deviation:-0.5")]
    [InlineData("200", "1", "5,5    deviation:4.6875")]
    [InlineData("9", "0", "deviation:-1000")]
    [InlineData("1", "5", "1,1    2,1    deviation:-1000")]
    public void A_score_with_one_possible_split_shows_it_a_hundred_times(string score, string orders, string line) =>
        Assert.Equal($"当前总分数：{score}\n" + Lines(line), game.SimulateOrders(score, orders));

    [Theory]
    [InlineData("50", "6")]
    [InlineData("many", "2")]
    public void Unusable_order_inputs_show_nothing(string score, string orders) => Assert.Empty(game.SimulateOrders(score, orders));

    [Fact]
    public void Splits_that_leave_too_much_over_are_drawn_again()
    {
        // The range skips the total's heading, and TrimEnd drops the last line break, which would
        // otherwise leave an empty entry without a deviation to parse.
        var lines = game.SimulateOrders("120", "3").TrimEnd().Split('\n')[1..];
        Assert.All(lines, line => Assert.True(CellText.Float(line.Split("deviation:")[1]) <= 5, line));
        Assert.True(lines.Distinct().Count() > 1);
    }

    /// <summary>
    /// With "a,1,10" and 25, three draws of 10 reach 30 and stop. A weight of 0 is never drawn, and
    /// b, which yields 0, ends at 49 draws. An empty line means a blank result for each run; null
    /// means no text at all, as for a missing field, a budget that is no number, or weights whose
    /// sum overflows an int.
    /// </summary>
    [Theory]
    [InlineData("a,1,10", "25", "id:a,count:3;")]
    [InlineData("a,0,10;b,2,0", "25", "id:b,count:49;")]
    [InlineData("a,1,10", "0", "")]
    [InlineData("a,0,10", "25", "")]
    [InlineData("a,1", "25", null)]
    [InlineData("a,1,10", "x", null)]
    [InlineData("a,2147483647,1;b,1,1", "1", null)]
    public void Output_is_drawn_until_the_budget_is_met(string list, string budget, string? line) =>
        Assert.Equal(line is null ? "" : Lines(line), game.SimulateOutput(list, budget));

    private static string Lines(string line) => string.Concat(Enumerable.Repeat(line + "\n", GmSimulator.Runs));
}
