namespace Brindlemark.Game;

public sealed partial class OrderManager
{
    /// <summary>What a chest holds in place of a wonder when the player is building none.</summary>
    private const int FallbackProp = 50303;
    private const int LandscapingWonder = 2;

    /// <summary>The pools as last drawn, which tell the next draw what chains to avoid.</summary>
    private readonly List<OrderChestContentItem>[] chestRewardPools = [[], [], []];

    /// <summary>The number of delivered orders that earns each chest.</summary>
    public int[] ChestRewardPos { get; } = new int[OrderRules.ChestCount];

    public int[] ChestRewardCount { get; } = new int[OrderRules.ChestCount];

    public int[] ChestRewardOrderScore { get; } = new int[OrderRules.ChestCount];

    public OrderedDictionary<string, List<OrderChestContentItem>> OrderChestsContent => User.orderChestsContent;

    public List<bool> IsOrderChestsGeted => User.isOrderChestsGeted;

    /// <summary>From the delivery that earns a chest until its form has closed; the order form's buttons rest meanwhile.</summary>
    public bool IsOnOpenChest { get; set; }

    /// <summary>Parses a chest's pool into <paramref name="chestRewardPool"/>, choosing a wonder for each landscaping entry.</summary>
    public static void GetChestContentItemPoolx(string chestRewardPoolStr, List<OrderChestContentItem> chestRewardPool)
    {
        var lastChains = chestRewardPool.Where(entry => entry.dropType == DropType.Landscaping)
            .Select(entry => Tables.ElementWonderItem[entry.id].Type).ToHashSet();
        chestRewardPool.Clear();
        foreach (var text in CellText.Split(chestRewardPoolStr, '|'))
        {
            int Field(int index) => CellText.IntAt(text, '_', index);

            var entry = new OrderChestContentItem { id = Field(1), type = Field(2), weight = Field(3), count = Field(4) };
            entry.dropType = Enum.TryParse<DropType>(CellText.First(text, '_'), out var dropType) ? dropType : default;
            if (entry.dropType != DropType.Landscaping || ChooseWonder(entry, Field(5), lastChains))
            {
                chestRewardPool.Add(entry);
            }
        }
    }

    public static void AllChestContent(List<OrderChestContentItem> itemPool, List<OrderChestContentItem> chestContent) =>
        chestContent.AddRange(itemPool.Select(entry =>
            new OrderChestContentItem { id = entry.id, type = entry.type, weight = entry.weight, count = entry.count }));

    /// <summary>Fills and shuts all three chests.</summary>
    public void RandomChestContent()
    {
        OrderChestsContent.Clear();
        IsOrderChestsGeted.Clear();
        foreach (var (chest, pool) in chestRewardPools.Index())
        {
            GetChestContentItemPoolx(Tables.Config[ConfigId.FirstOrderChestPool + chest].Data, pool);
            List<OrderChestContentItem> content = [new() { type = (int)ItemType.OrderScore, count = ChestRewardOrderScore[chest] }];
            AllChestContent(pool, content);
            OrderChestsContent[chest.ToText()] = content;
            IsOrderChestsGeted.Add(false);
        }

        IsRefreshed = true;
    }

    public RewardEntry[] ContentOf(int chest) =>
        OrderChestsContent.GetValueOrDefault(chest.ToText()) is { } content
            ? [.. content.Select(entry => new RewardEntry((ItemType)entry.type, entry.id, entry.count))]
            : [];

    /// <summary>The first chest that is earned and still shut.</summary>
    public int? DueChest()
    {
        var chest = IsOrderChestsGeted.IndexOf(false);
        return chest >= 0 && GetFinishOrderCount() >= ChestRewardPos[chest] ? chest : null;
    }

    /// <summary>Marks a chest as opened.</summary>
    public void GetChestReward(int solt) => IsOrderChestsGeted[solt] = true;

    /// <summary>Whether the best chest still within reach has been earned; false when none is within reach.</summary>
    public bool IsAllRewardChestGeted()
    {
        var best = Array.FindLastIndex(ChestRewardPos, position => OrderRules.IsReachable(position, GetDeleteOrderCount()));
        return best >= 0 && GetFinishOrderCount() >= ChestRewardPos[best];
    }

    /// <summary>Turns an entry into a wonder of a chain that the player is building. False when that chain lacks the level.</summary>
    private static bool ChooseWonder(OrderChestContentItem entry, int level, HashSet<int> lastChains)
    {
        var chains = ChainsInProgress();
        if (chains.Count == 0)
        {
            (entry.id, entry.type, entry.dropType) = (FallbackProp, (int)ItemType.ElementProp, DropType.Guaranteed);
            return true;
        }

        var others = chains.FindAll(chain => !lastChains.Contains(chain));
        var chosen = Rng.Pick(others.Count > 0 ? others : chains);
        var wonder = Tables.ElementWonderItem.Rows.FirstOrDefault(row => row.Type == chosen && row.Level == level);
        entry.id = wonder?.Id ?? entry.id;
        return wonder is not null;
    }

    /// <summary>The chain of each landscaping wonder on the board whose last level does not stand there yet.</summary>
    private static List<int> ChainsInProgress()
    {
        List<Element> elements = [];
        Map.Instance.GetElements(ElementType.ElementWonderItem, elements);
        var wonders = elements.Where(element => !element.IsLock).Select(element => element.Row).OfType<DRElementWonderItem>()
            .Where(row => row.LandscapeType == LandscapingWonder).ToList();
        var finished = wonders.Where(row => row.IsLastLevel).Select(row => row.Type).ToHashSet();
        return [.. wonders.Select(row => row.Type).Where(chain => !finished.Contains(chain))];
    }

    private void ReadChestSettings()
    {
        for (var chest = 0; chest < OrderRules.ChestCount; chest++)
        {
            var fields = CellText.Ints(Tables.Config[ConfigId.FirstOrderChest + chest].Data, '|');
            (ChestRewardPos[chest], ChestRewardCount[chest], ChestRewardOrderScore[chest]) = (fields[0], fields[1], fields[2]);
        }
    }
}
