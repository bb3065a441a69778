namespace Brindlemark.Game;

/// <summary>
/// A reward entry that stands for some element of a given level: "10040_level_count" for merge items, and
/// "1008W_level_count" for wonder items of the wonder type W.
/// </summary>
public readonly record struct ChainPlaceholder(ItemType Kind, int WonderType, int Level, int Count)
{
    private const int FirstCode = 10000;

    /// <summary>The placeholder that a reward entry holds, or null when it holds none.</summary>
    public static ChainPlaceholder? Parse(string entry)
    {
        if (entry.Split('_') is not [var first, var level, var count, ..] || CellText.Int(first) is not (>= FirstCode and var code))
        {
            return null;
        }

        var kind = (ItemType)(code % FirstCode / 10);
        return kind is ItemType.ElementItem or ItemType.ElementWonderItem
            ? new ChainPlaceholder(kind, code % 10, CellText.Int(level), CellText.Int(count))
            : null;
    }

    /// <summary>
    /// The elements to choose from. Chains that the player has started and not yet completed are preferred, but the last
    /// candidate is never dropped.
    /// </summary>
    /// <param name="rows">The rows of the kind's table.</param>
    /// <param name="isDiscovered">Whether a row is discovered; with the flag set, a wonder item's first level stands in for it.</param>
    public List<ChainRow> Candidates(IEnumerable<ChainRow> rows, Func<ChainRow, bool, bool> isDiscovered)
    {
        OrderedDictionary<int, ChainRow> firsts = [], lasts = [], atLevel = [];
        foreach (var row in rows.Where(Accepts))
        {
            RememberIf(row.Level == 1, firsts, row);
            RememberIf(row.Level == Level, atLevel, row);
            RememberIf(row.IsLastLevel, lasts, row);
        }

        var candidates = atLevel.Values.ToList();
        var isMergeItem = Kind == ItemType.ElementItem;
        Drop(candidates, atLevel.Values.Reverse(), row => firsts.TryGetValue(row.Type, out var first) && !isDiscovered(first, true));
        Drop(candidates, atLevel.Values, row => lasts.TryGetValue(row.Type, out var last) && isDiscovered(last, isMergeItem));
        return candidates;
    }

    private static void RememberIf(bool condition, OrderedDictionary<int, ChainRow> byChain, ChainRow row)
    {
        if (condition)
        {
            byChain[row.Type] = row;
        }
    }

    private static void Drop(List<ChainRow> candidates, IEnumerable<ChainRow> inOrder, Func<ChainRow, bool> unwanted)
    {
        foreach (var row in inOrder.TakeWhile(_ => candidates.Count > 1).Where(unwanted))
        {
            candidates.Remove(row);
        }
    }

    private bool Accepts(ChainRow row) => row is not DRElementWonderItem wonder || wonder.WonderType == WonderType;
}
