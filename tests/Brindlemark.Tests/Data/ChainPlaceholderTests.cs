/*
 * Checks that a placeholder entry is told from other entries and resolved to rows of wonder
 * chains, using a small table built in memory and a predicate for what is discovered, so no game
 * has to run.
 */
namespace Brindlemark.Tests;

public sealed class ChainPlaceholderTests
{
    /// <summary>Chains 1 to 3 are of wonder type 1 and chain 4 of type 2; each has the ids chain * 100 + level, up to level 3.</summary>
    private static readonly ChainRow[] Wonders =
    [
        .. from chain in Enumerable.Range(1, 4)
           from level in Enumerable.Range(1, 3)
           let id = (chain * 100) + level
           select RowColumns.Blank<DRElementWonderItem>(id) with
           {
               Type = chain,
               WonderType = chain < 4 ? 1 : 2,
               Level = level,
               NextLevel = level < 3 ? $"3|{id + 1}" : "-1",
           },
    ];

    [Theory]
    [InlineData("4_10101_2")]
    [InlineData("10090_3_1")]
    [InlineData("10040_3")]
    public void OtherEntriesAreNoPlaceholders(string entry) => Assert.Null(ChainPlaceholder.Parse(entry));

    /// <summary>
    /// With 101, 103 and 301 discovered, chain 1 already has its top level and drops out while
    /// chain 3 is started, so level 2 gives 302 alone. With nothing discovered the first chain
    /// gives 102, and level 4, which no chain reaches, gives no row.
    /// </summary>
    [Theory]
    [InlineData("10081_2_1", new[] { 101, 301 }, new[] { 102, 302 })]
    [InlineData("10081_2_1", new[] { 101, 103, 301 }, new[] { 302 })]
    [InlineData("10081_2_1", new int[0], new[] { 102 })]
    [InlineData("10081_2_1", new[] { 101, 103, 201, 203, 301, 303 }, new[] { 302 })]
    [InlineData("10082_2_1", new int[0], new[] { 402 })]
    [InlineData("10081_4_1", new[] { 101 }, new int[0])]
    public void StartedButUnfinishedChainsArePreferredAndTheLastIsKept(string entry, int[] discovered, int[] expected)
    {
        var candidates = ChainPlaceholder.Parse(entry)!.Value.Candidates(Wonders, (row, _) => discovered.Contains(row.Id));

        Assert.Equal(expected, candidates.Select(row => row.Id));
    }
}
