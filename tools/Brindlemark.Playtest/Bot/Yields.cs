namespace Brindlemark.Playtest;

/// <summary>The chains for which a player goes to a producer.</summary>
internal static class Yields
{
    /// <summary>An entry of less weight is a stroke of luck.</summary>
    private const int LeastWeight = 10;

    private static readonly EngineLocal<Dictionary<int, int[]>> ByOutput = new(() => []);

    public static int[] Of(int outputId)
    {
        if (!ByOutput.Value.TryGetValue(outputId, out var chains))
        {
            var entries = Tables.ElementOutput[outputId].OutPut.Split('|', ';').Select(OutputEntry.Parse);
            ByOutput.Value[outputId] = chains = [.. entries.Where(entry => entry.Weight > LeastWeight).Select(entry => Needs.ChainOf(entry.Key.Id))];
        }

        return chains;
    }
}
