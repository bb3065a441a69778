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
        var parts = TaskManager.Instance.TaskList.SelectMany(task => task.TaskDescs).ToList();
        var orders = OpenOrders.ToList();
        foreach (var part in parts.Where(part => part.TaskType == TaskType.ExpendElement))
        {
            Reserve(part.ItemId, part.TaskTarget);
        }

        KeptForStory = new Dictionary<int, int>(reserved);
        orders.ForEach(order => Reserve(order.id, order.count));
        foreach (var part in parts.Where(part => part.TaskType != TaskType.ExpendTool && !part.HasFinished()))
        {
            Want(Tables.Element(part.Type, part.ItemId)!, part.TaskTarget - (part.TaskType == TaskType.MergeElement ? part.TaskProgress : stock(part.ItemId)));
        }

        orders.ForEach(order => Want(Tables.Element(order.type, order.id)!, Reserved(order.id) - stock(order.id)));
        foreach (var workshop in Tables.ElementItem.Rows.Where(row => row.IsLastLevel && !IsOwned(row)))
        {
            Plan(workshop, 1);
        }

        Tools = parts.Where(part => part.TaskType == TaskType.ExpendTool).Sum(part => part.TaskTarget) - GameEntry.User.tool;
        var area = GameEntry.User.unlockedArea;
        Points = AreaLockManager.Instance.GetUserPointBuy(area) ? 0 : Tables.Area[area].Points - GameEntry.User.wonderPoint;
    }

    public static IEnumerable<OrderItemData> OpenOrders => OrderManager.Instance is { IsOrderUnlocked: true } orders
        ? orders.CurrentOrders.Where(order => order.showSlot != OrderItemData.NoSlot && orders.IsOpen(order))
        : [];

    /// <summary>How many of each element id the tasks will take.</summary>
    public IReadOnlyDictionary<int, int> KeptForStory { get; }

    /// <summary>The tools that the tasks still lack.</summary>
    public int Tools { get; }

    /// <summary>The wonder points that the next area still lacks.</summary>
    public int Points { get; }

    public static int ChainOf(int elementId) => elementId / IdsPerChain;

    public int Reserved(int elementId) => reserved.GetValueOrDefault(elementId);

    /// <summary>Whether merging this element, in threes if need be, leads to something that is asked for and within reach.</summary>
    public bool IsStepToAGoal(int elementId) => stepsToAGoal.Contains(elementId);

    /// <summary>Whether more of a chain is asked for than can be merged from what there is.</summary>
    public bool IsShortOf(int chain) => shortChains.Contains(chain);

    public bool IsAskedFor(int chain) => askedChains.Contains(chain);

    private static bool IsOwned(DRElementItem workshop) => ElementFunctionBuliding.HasElementFunctionBuildingSameByElement(workshop.Wonder);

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
        if (row is DRElementCastleItem product
            && Tables.ElementItem.Rows.First(item => item.IsLastLevel && item.Type == product.Type) is var workshop && !IsOwned(workshop))
        {
            Want(workshop, 1);
        }
    }

    /// <summary>Marks the fewest levels below a row whose merging makes enough of it; false when all of them do not.</summary>
    private bool Plan(ElementRow row, int missing)
    {
        var first = (ChainOf(row.Id) * IdsPerChain) + 1;
        for (var lowest = row.Id - 1; lowest >= first; lowest--)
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
