/*
 * Creates special orders from the player's workshops. RefreshSpecialOrder empties CurrentOrders,
 * picks workshops and lets AddSpecialOrders split a budget for each into levels and counts;
 * SortShowOrder arranges the list and hands out slots. ReadSpecialChains must have run before, or
 * no chain is found and no order is added.
 */
namespace Brindlemark.Game;

public sealed partial class OrderManager
{
    private const float Hundredths = 100;
    private const float DefaultOnlineModulus = 4;
    private const int SplitRetries = 501;
    private const int ShuffledPositions = 2;

    /// <summary>Each workshop beyond this many makes all special orders a tenth larger.</summary>
    private const int WorkshopsAtBaseSize = 3;
    private const float GrowthPerWorkshop = 0.1f;

    private Dictionary<int, OrderSpecialItemConfig[]> specialOrderConfig = [];

    /// <summary>Replaces the orders by special ones, for the products of a few of the player's workshops.</summary>
    public void RefreshSpecialOrder()
    {
        CurrentOrders.Clear();
        DRElementFunctionBuliding[] owned = [.. ElementFunctionBuliding.HasElementFunctionBuilding];
        if (owned.Length == 0)
        {
            return;
        }

        // Rng.Range leaves out its upper bound, hence the + 1.
        var wanted = Rng.Range(Setting(ConfigId.SpecialOrderMinBuildings), Setting(ConfigId.SpecialOrderMaxBuildings) + 1);
        // Only the first two places are drawn at random. With fewer workshops than wanted all are
        // taken, so no draw is needed.
        for (var i = 0; owned.Length >= wanted && i < Math.Min(ShuffledPositions, owned.Length); i++)
        {
            var other = Rng.Range(i, owned.Length);
            (owned[i], owned[other]) = (owned[other], owned[i]);
        }

        // Counts all workshops owned, not just the chosen: 5 give 1 + 0.1 * 2 = 1.2, and up to 3
        // give 1.
        var factor = 1 + GrowthPerWorkshop * Math.Max(0, owned.Length - WorkshopsAtBaseSize);
        foreach (var workshop in owned.Take(wanted))
        {
            AddSpecialOrders(workshop, factor);
        }
    }

    /// <summary>Puts the orders into display order and gives the first ones their slots.</summary>
    public void SortShowOrder()
    {
        var shown = OrderRules.Interleave(CurrentOrders);
        CurrentOrders.Clear();
        CurrentOrders.AddRange(shown);
        // Slots go by position in the list, so this follows the sort.
        InitShowingOrder();
    }

    internal static float OnlineModulus(DRElementOutput output)
    {
        var rows = Tables.OrderSpecialOnlineConfig.Rows;
        // Times past the last row use that row; a time between rows matches none and gets the
        // default. With rows at 30 and 60, 90 reads row 60 and 45 yields 4.
        var time = Math.Min((int)output.SecondsAt(), rows.Select(row => row.Time).DefaultIfEmpty().Max());
        return rows.FirstOrDefault(row => row.Time == time)?.Modulus / Hundredths ?? DefaultOnlineModulus;
    }

    private static float AreaModulus() => Tables.Area.Find(User.unlockedArea - 1)?.SpecialOrderModulus / Hundredths ?? 1;

    /// <summary>
    /// GroupBy keeps the sorted order, so each chain rises in difficulty and level n sits at index
    /// n - 1.
    /// </summary>
    private void ReadSpecialChains() => specialOrderConfig = Tables.OrderSpecialItems.Rows
        .Select(row => new OrderSpecialItemConfig(
            row.FunctionBulidingType, row.ItemId, ItemType.ElementCastleItem, row.MergeDifficulty / Hundredths, row.DiamondBuy))
        .OrderBy(level => level.mergeDifficulty)
        .GroupBy(level => level.functionType)
        .ToDictionary(chain => chain.Key, chain => chain.ToArray());

    private void AddSpecialOrders(DRElementFunctionBuliding workshop, float factor)
    {
        if (Tables.ElementOutput.Find(workshop.Product) is not { } output || !specialOrderConfig.TryGetValue(workshop.Type, out var chain))
        {
            return;
        }

        var budget = AreaModulus() * (factor * (OnlineModulus(output) * Setting(ConfigId.SpecialOrderBase))) * workshop.OutputCount;
        List<SpecialOrderItemLvCount> split = [];
        var leftover = float.MaxValue;
        // Tries until the split uses up the budget within Tolerance, at most 502 times, and then
        // keeps the last split with its remainder.
        for (var retry = 0; leftover > OrderRules.Tolerance && retry <= SplitRetries; retry++)
        {
            split.Clear();
            leftover = OrderRules.randomOneTime(chain.Select(level => level.mergeDifficulty), budget, workshop.OrderMaxNum, split);
        }

        foreach (var part in split)
        {
            var level = chain[part.lv - 1];
            CurrentOrders.Add(
                new OrderItemData(level.itemId, level.itemType, 0, 0, level.diamond, OrderType.Special) { count = part.count });
        }
    }
}
