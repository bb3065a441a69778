/*
 * Checks how OutputRoll turns weighted entries and a budget into a count of draws for each item.
 * An entry's text holds four numbers: the first and last form the key, the second is the weight
 * and the third is what one draw takes from the budget. Parse builds the entries from a blank row
 * and Describe sorts the counts into one string, so the order of drawing does not matter.
 */
namespace Brindlemark.Tests;

public sealed class OutputRollTests : IDisposable
{
    private readonly BareEngine engine = new();
    private int warnings;

    public OutputRollTests() => Log.Written += (level, _, _) => warnings += level == LogLevel.Warning ? 1 : 0;

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// With a cost of 2 and a budget of 5, the third draw reaches 6 and ends the roll. A cost of 0
    /// never uses the budget up, so the roll stops at 49 draws with a warning.
    /// </summary>
    [Theory]
    [InlineData("1,100,1,5", 0, "", 0)]
    [InlineData("1,100,2,5", 5, "1,5=3", 0)]
    [InlineData("1,0,1,5;2,10,1,4", 20, "2,4=20", 0)]
    [InlineData("1,5,1,5;1,5,1,5", 49, "1,5=49", 0)]
    [InlineData("1,5,0,5", 1, "1,5=49", 1)]
    [InlineData("", 1, "", 1)]
    public void ARollDrawsUntilItsBudgetOrItsLastDraw(string entries, int budget, string expected, int expectedWarnings)
    {
        Assert.Equal(expected, Describe(OutputRoll.ByWeight(Parse(entries), budget)));
        Assert.Equal(expectedWarnings, warnings);
    }

    [Fact]
    public void RollsInOneFrameAreIndependentAndFollowTheWeights()
    {
        var entries = Parse("1,1,1,4;2,3,1,4");

        // Weight 1 out of 4 gives about 1000 hits in 4000 rolls, and the band of 100 leaves room
        // for chance.
        var rare = Enumerable.Range(0, 4000).Count(_ => OutputRoll.ByWeight(entries, 1).ContainsKey("1,4"));

        Assert.InRange(rare, 900, 1100);
    }

    [Fact]
    public void TheUnlimitedRollRepeatsNothingUntilEveryEntryWasDrawn()
    {
        var entries = Parse("1,0,1,4;2,0,1,4;3,100,1,4");

        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal([1, 1], OutputRoll.EachOnceFirst(entries, 2).Values));
        // Three draws take each entry once, and the other three follow the weights to the third
        // entry: 1 + 3 = 4.
        Assert.Equal("1,4=1 2,4=1 3,4=4", Describe(OutputRoll.EachOnceFirst(entries, 6)));
    }

    /// <summary>
    /// The last key takes what rounding leaves over, and entries with the same key are added up:
    /// 250 + 250 = 500.
    /// </summary>
    [Theory]
    [InlineData("1,1,1,4;2,1,1,4;3,1,1,4", "1,4=333 2,4=333 3,4=334")]
    [InlineData("1,1,1,4;2,2,1,4;1,1,1,4", "1,4=500 2,4=500")]
    [InlineData("", "")]
    public void OddsAddUpToAThousand(string entries, string expected) => Assert.Equal(expected, Describe(OutputRoll.Odds(Parse(entries))));

    private static OutputEntry[] Parse(string entries) => (RowColumns.Blank<DRElementOutput>(1) with { OutPut = entries }).EntriesAt();

    private static string Describe(OrderedDictionary<string, int> counts) =>
        string.Join(' ', counts.Select(pair => $"{pair.Key}={pair.Value}").Order());
}
