namespace Brindlemark.Game;

/// <summary>The arithmetic of the order board.</summary>
public static class OrderRules
{
    public const int OrdersPerPeriod = 10;
    public const int SlotCount = 4;
    public const int ChestCount = 3;

    /// <summary>The most elements that one order asks for, unless it takes the rest of a special budget.</summary>
    public const int MaxCount = 3;

    /// <summary>How far a special budget may be missed, either way.</summary>
    public const float Tolerance = 5;

    /// <summary>The leftover of a split that ended early.</summary>
    public const float SplitEnded = -1000;

    private const int LoweringAttempts = 1000;

    private static readonly int[] SpecialPositions = [0, 4, 7, 9];

    /// <summary>Splits a budget into <paramref name="count"/> random worths within the given bounds.</summary>
    public static List<int> GetWorthList(int totalWorth, int count, int minWorthCount, int maxWorthCount)
    {
        if (count <= 0)
        {
            return [];
        }

        List<int> worths = [.. Enumerable.Range(0, count).Select(_ => (int)MathF.Round(Rng.Range((float)minWorthCount, maxWorthCount)))];
        var excess = worths.Sum() - Math.Clamp(totalWorth, count * minWorthCount, count * maxWorthCount);
        for (var attempt = 0; excess < 0 || (excess > 0 && attempt < LoweringAttempts); attempt++)
        {
            var (index, step) = (Rng.Range(0, count), -Math.Sign(excess));
            if (worths[index] + step >= minWorthCount && worths[index] + step <= maxWorthCount)
            {
                worths[index] += step;
                excess += step;
            }
        }

        return worths;
    }

    /// <summary>Draws by weight. The first entry has one share more than its weight, the last one less.</summary>
    public static OrderItemData? Draw(List<OrderItemData> candidates)
    {
        var total = candidates.Sum(entry => entry.weight);
        var roll = total > 0 ? Rng.Range(0, total) : 0;
        return candidates.Find(entry => (roll -= entry.weight) <= 0);
    }

    /// <summary>
    /// Splits a budget into at most <paramref name="orderCount"/> orders, each of another level, and answers what is left of it.
    /// </summary>
    /// <param name="difficulties">The worth of one element of each level, rising.</param>
    public static float randomOneTime(
        IEnumerable<float> difficulties, float totalCount, int orderCount, List<SpecialOrderItemLvCount> outItems)
    {
        List<SpecialOrderItemLvCount> levels =
            [.. difficulties.Select((difficulty, index) => new SpecialOrderItemLvCount(index + 1, 0, difficulty))];
        orderCount = Math.Min(orderCount, levels.Count);
        for (var order = 1; order <= orderCount; order++)
        {
            var isLast = order == orderCount;
            var (index, count) = isLast ? LevelForTheRest(levels, totalCount) : RandomLevel(levels, totalCount);
            totalCount -= levels[index].difficulty * count;
            if (!isLast && totalCount <= -Tolerance)
            {
                return SplitEnded;
            }

            // When the earlier orders have used the budget up, the last one would ask for nothing.
            if (count > 0)
            {
                outItems.Add(levels[index] with { count = count });
            }

            levels.RemoveAt(index);
        }

        return orderCount < 1 ? SplitEnded : totalCount;
    }

    /// <summary>Spreads the special orders among the common ones, and keeps the first ten.</summary>
    public static List<OrderItemData> Interleave(List<OrderItemData> orders)
    {
        Queue<OrderItemData> special = new(orders.Where(order => order.orderType == OrderType.Special));
        Queue<OrderItemData> common = new(orders.Where(order => order.orderType == OrderType.Common));
        List<OrderItemData> shown = [];
        while (shown.Count < Math.Min(orders.Count, OrdersPerPeriod))
        {
            var takesSpecial = SpecialPositions.Contains(shown.Count) ? special.Count > 0 : common.Count == 0;
            shown.Add((takesSpecial ? special : common).Dequeue());
        }

        return shown;
    }

    public static bool IsReachable(int chestPosition, int deleted) => deleted <= OrdersPerPeriod - chestPosition;

    public static int SkipPrice(long secondsLeft, long coolingSeconds, int highestPrice) =>
        Math.Min((int)MathF.Ceiling((float)secondsLeft / coolingSeconds * highestPrice), highestPrice);

    private static (int Index, int Count) RandomLevel(List<SpecialOrderItemLvCount> levels, float total)
    {
        for (var i = Rng.Range(0, levels.Count); i > 0; i--)
        {
            var difficulty = levels[i].difficulty;
            if (total > difficulty * MaxCount)
            {
                return (i, Rng.Range(1, MaxCount + 1));
            }

            if (total > difficulty)
            {
                var fits = (int)(total / difficulty);
                return (i, fits > 1 ? Math.Min(Rng.Range(1, fits), MaxCount) : 1);
            }
        }

        return (0, Math.Clamp((int)(total / levels[0].difficulty), 1, MaxCount));
    }

    private static (int Index, int Count) LevelForTheRest(List<SpecialOrderItemLvCount> levels, float total)
    {
        var index = levels.FindIndex(level => level.difficulty < total && total < level.difficulty * MaxCount);
        if (index < 0)
        {
            index = levels.FindLastIndex(level => level.difficulty <= total);
        }

        return index >= 0 ? (index, (int)(total / levels[index].difficulty)) : (0, (int)MathF.Ceiling(total / levels[0].difficulty));
    }
}
