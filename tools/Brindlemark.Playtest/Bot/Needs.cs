namespace Brindlemark.Playtest;

/// <summary>What the tasks, the orders and the next area ask for, set against what stands on the board.</summary>
internal sealed class Needs
{
    private const int IdsPerChain = 100;

    private readonly Func<int, int> stock;
    private readonly Dictionary<int, int> reserved = [];
    private readonly HashSet<int> stepsToAGoal = [];
    private readonly HashSet<int> shortChains = [];
    private readonly HashSet<int> askedChains = [];

    /// <param name="stock">How many of an element id the player has.</param>
    public Needs(Func<int, int> stock)
    {
        this.stock = stock;
        var parts = TaskManager.Instance.TaskList.SelectMany(task => task.TaskDescs).ToLookup(part => part.TaskType);
        var orders = OpenOrders.ToList();
        parts[TaskType.ExpendElement].ToList().ForEach(part => Reserve(part.ItemId, part.TaskTarget));
        KeptForStory = new Dictionary<int, int>(reserved);
        orders.ForEach(order => Reserve(order.id, order.count));

        foreach (var part in parts[TaskType.ExpendElement].Concat(parts[TaskType.MergeElement]))
        {
            Want(Tables.Element(part.Type, part.ItemId)!, part.TaskTarget - part.TaskProgress);
        }

        orders.ForEach(order => Want(Tables.Element(order.type, order.id)!, Reserved(order.id) - stock(order.id)));
        MissingWorkshops.ToList().ForEach(workshop => Plan(workshop, 1));
        WantPickUps(PropType.Tool, parts[TaskType.ExpendTool].Sum(part => part.TaskTarget) - GameEntry.User.tool);
        WantPickUps(PropType.WonderPoint, PointsForNextArea - GameEntry.User.wonderPoint);
    }

    public static IEnumerable<OrderItemData> OpenOrders => OrderManager.Instance is { IsOrderUnlocked: true } orders
        ? orders.CurrentOrders.Where(order => order.showSlot != OrderItemData.NoSlot && orders.IsOpen(order))
        : [];

    /// <summary>How many of each element id the tasks will take.</summary>
    public IReadOnlyDictionary<int, int> KeptForStory { get; }

    private static IEnumerable<DRElementItem> MissingWorkshops => Tables.ElementItem.Rows
        .Where(row => row.IsLastLevel && !ElementFunctionBuliding.HasElementFunctionBuildingSameByElement(row.Wonder));

    private static int PointsForNextArea =>
        GameEntry.User.unlockedArea is var area && AreaLockManager.Instance.GetUserPointBuy(area) ? 0 : Tables.Area[area].Points;

    public static int ChainOf(int elementId) => elementId / IdsPerChain;

    /// <summary>The first level of a chain.</summary>
    public static int FirstOf(int chain) => (chain * IdsPerChain) + 1;

    public int Reserved(int elementId) => reserved.GetValueOrDefault(elementId);

    /// <summary>Whether merging this element, in threes if need be, leads to something that is asked for and within reach.</summary>
    public bool IsStepToAGoal(int elementId) => stepsToAGoal.Contains(elementId);

    /// <summary>Whether more of a chain is asked for than can be merged from what there is.</summary>
    public bool IsShortOf(int chain) => shortChains.Contains(chain);

    public bool IsAskedFor(int chain) => askedChains.Contains(chain);

    private void Reserve(int elementId, int count) => reserved[elementId] = Reserved(elementId) + count;

    private void Want(ElementRow row, int missing)
    {
        if (missing <= 0)
        {
            return;
        }

        askedChains.Add(ChainOf(row.Id));
        if (Plan(row, missing))
        {
            return;
        }

        shortChains.Add(ChainOf(row.Id));
        if (row is DRElementCastleItem product && MissingWorkshops.FirstOrDefault(item => item.Type == product.Type) is { } workshop)
        {
            Want(workshop, 1);
        }
    }

    private void WantPickUps(PropType type, int lacking)
    {
        if (lacking <= 0)
        {
            return;
        }

        var rows = Tables.ElementProps.Rows.Where(row => row.Type == (int)type).ToList();
        askedChains.Add(ChainOf(rows[0].Id));
        if (rows.Sum(row => row.Num * stock(row.Id)) < lacking)
        {
            shortChains.Add(ChainOf(rows[0].Id));
        }
    }

    /// <summary>Marks the fewest levels below a row whose merging makes enough of it; false when all of them do not.</summary>
    private bool Plan(ElementRow row, int missing)
    {
        for (var lowest = row.Id - 1; lowest >= FirstOf(ChainOf(row.Id)); lowest--)
        {
            var levels = Enumerable.Range(lowest, row.Id - lowest);
            if (levels.Aggregate(0, (made, id) => Results(made + stock(id) - Reserved(id))) >= missing)
            {
                stepsToAGoal.UnionWith(levels);
                return true;
            }
        }

        return false;

        static int Results(int pieces) => pieces < MergeSplit.SmallestGroup ? 0 : MergeSplit.Of(pieces, false).Results;
    }
}
