namespace Brindlemark.Game;

/// <summary>The rules by which output entries become elements. A result maps each element key to a count.</summary>
public static class OutputRoll
{
    /// <summary>Ends a roll whose entries cannot reach its budget.</summary>
    public const int MaxDraws = 49;

    private const int PerMille = 1000;

    /// <summary>Draws by weight until the scores reach the budget.</summary>
    public static OrderedDictionary<string, int> ByWeight(IReadOnlyList<OutputEntry> entries, int budget)
    {
        OrderedDictionary<string, int> drawn = [];
        DrawByWeight(entries, budget, drawn);
        return drawn;
    }

    /// <summary>Draws each entry at most once, with equal chances, and goes on by weight only if the budget is still not reached.</summary>
    public static OrderedDictionary<string, int> EachOnceFirst(IReadOnlyList<OutputEntry> entries, int budget)
    {
        OrderedDictionary<string, int> drawn = [];
        var unused = entries.ToList();
        while (budget > 0 && unused.Count > 0)
        {
            var entry = Rng.Pick(unused);
            unused.Remove(entry);
            Add(drawn, entry, 1);
            budget -= entry.Score;
        }

        DrawByWeight(entries, budget, drawn);
        return drawn;
    }

    /// <summary>Each key's chance in one draw, per mille. The last entry takes what rounding leaves, so they add up to 1000.</summary>
    public static OrderedDictionary<string, int> Odds(IReadOnlyList<OutputEntry> entries)
    {
        OrderedDictionary<string, int> odds = [];
        float total = Math.Max(1, entries.Sum(entry => entry.Weight));
        var remaining = PerMille;
        foreach (var (index, entry) in entries.Index())
        {
            var chance = index == entries.Count - 1 ? remaining : (int)(entry.Weight / total * PerMille);
            Add(odds, entry, chance);
            remaining -= chance;
        }

        return odds;
    }

    private static void DrawByWeight(IReadOnlyList<OutputEntry> entries, int budget, OrderedDictionary<string, int> drawn)
    {
        var total = entries.Sum(entry => entry.Weight);
        for (var draws = 0; budget > 0 && draws < MaxDraws; draws++)
        {
            if (EntryAt(entries, Rng.Range(0, total)) is { } entry)
            {
                Add(drawn, entry, 1);
                budget -= entry.Score;
            }
        }

        if (budget > 0)
        {
            Log.Warning("没找到奖励数据");
        }
    }

    private static OutputEntry? EntryAt(IReadOnlyList<OutputEntry> entries, int ticket)
    {
        foreach (var entry in entries)
        {
            ticket -= entry.Weight;
            if (ticket < 0)
            {
                return entry;
            }
        }

        return null;
    }

    private static void Add(OrderedDictionary<string, int> counts, OutputEntry entry, int amount)
    {
        var key = entry.Key.ToString();
        counts[key] = counts.GetValueOrDefault(key) + amount;
    }
}
