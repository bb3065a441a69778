namespace Brindlemark.Game;

public sealed partial class OrderManager
{
    private const int MinWorth = 3;
    private const int MaxWorth = 10;

    /// <summary>A kind of element that this many orders ask for gives way to the other kinds.</summary>
    private const int OrdersPerKind = 3;

    private List<OrderItemData> commonOrderPool = [];

    /// <summary>The worth of a full period of common orders at the player's level.</summary>
    public static int CalculateTotalWorth() => Math.Min(
        Setting(ConfigId.OrderBaseWorth) + User.level * (Setting(ConfigId.OrderWorthTenthsPerLevel) / 10),
        Setting(ConfigId.OrderWorthCap));

    public int GetSomeTypeCountInCurrentOrders(ItemType type) => CurrentOrders.Count(order => order.type == type);

    /// <summary>Appends one order for each worth that some discovered element fits into.</summary>
    public void RandCommonOrders(List<int> worthList)
    {
        var pool = WantedPool();
        foreach (var worth in worthList)
        {
            var affordable = pool.FindAll(entry => entry.difficulty <= worth);
            var fresh = WithoutRepeats(affordable);
            if (OrderRules.Draw(fresh.Count > 0 ? fresh : affordable) is { } entry)
            {
                CurrentOrders.Add(new OrderItemData(entry.id, entry.type, entry.weight, entry.difficulty, entry.diamond, OrderType.Common)
                {
                    count = Math.Min(worth / entry.difficulty, OrderRules.MaxCount),
                });
            }
        }
    }

    /// <summary>An entry of the pool of common orders; none for one of another length.</summary>
    public static OrderItemData? ParsePoolEntry(string text) =>
        text.Count('_') == 4 && CellText.Ints(text, '_') is [var id, var type, var weight, var difficulty, var diamond]
            ? new OrderItemData(id, (ItemType)type, weight, Math.Max(1, difficulty), diamond, OrderType.Common)
            : null;

    private void TransConfigOrderPoolData()
    {
        var entries = CellText.Split(Tables.Config[ConfigId.CommonOrderPool].Data, '|');
        commonOrderPool = [.. entries.Select(ParsePoolEntry).OfType<OrderItemData>()];
        ReadSpecialChains();
    }

    private void AddCommonOrders()
    {
        var present = CurrentOrders.Count;
        var worth = (int)(CalculateTotalWorth() + Setting(ConfigId.OrderWorthDropHundredths) * -0.01f * present);
        RandCommonOrders(OrderRules.GetWorthList(worth, OrderRules.OrdersPerPeriod - present, MinWorth, MaxWorth));
    }

    /// <summary>The discovered entries, less the chains that the player is done with: workshops and completed wonders.</summary>
    private List<OrderItemData> WantedPool()
    {
        var workshops = ElementFunctionBuliding.HasElementFunctionBuilding.Select(building => building.Type).ToHashSet();
        Dictionary<int, (int Level, int Id)> wonderTops = [];
        Utils.GetAllWonderItemMaxLvId(wonderTops);
        return commonOrderPool.FindAll(entry => Utils.IsItemUnlocked(entry.type, entry.id, lowerLevel: true) && !IsOutgrown(entry));

        bool IsOutgrown(OrderItemData entry) => Tables.Element(entry.type, entry.id) switch
        {
            DRElementItem item => workshops.Contains(item.Type),
            DRElementWonderItem wonder => Utils.IsItemHasMaxLevel(ItemType.ElementWonderItem, wonderTops[wonder.Type].Id),
            _ => false,
        };
    }

    private List<OrderItemData> WithoutRepeats(List<OrderItemData> candidates)
    {
        var fresh = candidates.FindAll(entry => !CurrentOrders.Exists(order => order.id == entry.id && order.type == entry.type));
        for (var i = fresh.Count - 1; i >= 0 && fresh.Count > 1; i--)
        {
            if (GetSomeTypeCountInCurrentOrders(fresh[i].type) >= OrdersPerKind)
            {
                fresh.RemoveAt(i);
            }
        }

        return fresh;
    }
}
