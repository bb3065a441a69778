/*
 * Checks the settings and tables from which orders are made. Run requires the fallback prop, then
 * sends every DRConfig row to CheckSetting, which picks a rule by the row's id and passes over ids
 * it does not know. Workshops and special order items are checked from their own tables. Pool and
 * ChestContents read the same cells for Playthrough, so a change to the layout of an entry has to
 * be made here only.
 */
namespace Brindlemark.ContentBuild;

/// <summary>The order board's pool, its chests and the special orders of each workshop.</summary>
internal static class OrderChecks
{
    private const string Column = nameof(DRConfig.Data);
    private const int OrdersPerPeriod = 10;
    private const int HighestWorth = 10;

    /// <summary>The rainbow orb, which a chest holds when the player is building no wonder.</summary>
    private const int FallbackProp = 50303;

    /// <summary>What an order chest can hand out, and get back after a crash.</summary>
    private static readonly ItemType[] ChestKinds =
    [
        ItemType.Coin, ItemType.Diamond, ItemType.Life, ItemType.OrderScore, ItemType.ElementItem, ItemType.ElementProp,
        ItemType.ElementBox, ItemType.ElementWonderItem, ItemType.ElementPlant, ItemType.ElementCrop, ItemType.ElementBuy,
    ];

    public static void Run(BuildContext context)
    {
        RowCheck.Required<DRElementProps>(context, FallbackProp);
        RowCheck.Each<DRConfig>(context, (row, check) => check.Parse(Column, () => CheckSetting(row, check)));
        RowCheck.Each<DRElementFunctionBuliding>(context, CheckWorkshop);
        RowCheck.Each<DROrderSpecialItems>(context, (row, check) =>
        {
            check.Row<DRElementCastleItem>(row.ItemId);
            check.Positive(row.MergeDifficulty);
        });
    }

    /// <summary>The elements that common orders ask for.</summary>
    public static IEnumerable<ElementKey> Pool(DRConfig row) => row.Data.Split('|').Select(KeyOfPoolEntry);

    /// <summary>The fixed contents of an order chest; its landscaping entries depend on the board.</summary>
    public static IEnumerable<RewardEntry> ChestContents(DRConfig row) =>
        from entry in row.Data.Split('|')
        where !(Enum.TryParse<DropType>(CellText.First(entry, '_'), out var drop) && drop == DropType.Landscaping)
        select new RewardEntry((ItemType)CellText.IntAt(entry, '_', 2), CellText.IntAt(entry, '_', 1), CellText.IntAt(entry, '_', 4));

    private static ElementKey KeyOfPoolEntry(string entry) => new(CellText.IntAt(entry, '_', 0), (ItemType)CellText.IntAt(entry, '_', 1));

    private static void CheckSetting(DRConfig row, RowCheck check)
    {
        // Settings that must rise are compared with the row whose id is one lower, so the ids of
        // such a series must stay consecutive.
        var previous = check.Tables.GetDataTable<DRConfig>().Find(row.Id - 1);
        switch (row.Id)
        {
            case ConfigId.CommonOrderPool:
                Array.ForEach(row.Data.Split('|'), entry => CheckPoolEntry(entry, check));
                break;
            case >= ConfigId.FirstOrderChestPool and <= ConfigId.ThirdOrderChestPool:
                CheckChestPool(row, check);
                break;
            case >= ConfigId.FirstOrderChest and <= ConfigId.ThirdOrderChest:
                // The first chest is compared with 0, so its position must be at least 1.
                // Positions 3, 6, 10 pass; 3, 3, 10 fail at the second chest, and 11 is beyond the
                // limit. A cell without exactly three numbers fails before its position is
                // compared.
                var after = row.Id == ConfigId.FirstOrderChest || previous is null ? 0 : CellText.IntAt(previous.Data, '|', 0);
                var isInPlace = CellText.Ints(row.Data, '|') is [var position and <= OrdersPerPeriod, _, _] && position > after;
                check.That(isInPlace, Column, $"a chest is \"position|count|score\", with positions rising up to {OrdersPerPeriod}");
                break;
            case ConfigId.SpecialOrderMaxBuildings:
                // Without a previous row the comparison with null is false, so this is reported as
                // well.
                check.That(row.DataInt >= previous?.DataInt, nameof(row.DataInt), "must not be below the setting before it");
                break;
        }
    }

    private static void CheckPoolEntry(string entry, RowCheck check)
    {
        // The entry must have exactly five numbers. "501_3_10_4_2" passes, while a difficulty of 0
        // or 11, or a weight or diamond count of 0, fails. The id and kind may be anything here,
        // since the lookup that follows judges them.
        var isPlayable = CellText.Ints(entry, '_') is [_, _, > 0, > 0 and <= HighestWorth, > 0];
        check.That(isPlayable, Column, $"{entry} must be id_kind_weight_difficulty_diamonds, with a difficulty of 1 to {HighestWorth}");
        var element = check.Element(KeyOfPoolEntry(entry), Column);
        check.That(element is not (DRElementFruit or DRElementCrop), Column, $"{entry} would never be asked for: it has no book entry");
    }

    private static void CheckChestPool(DRConfig row, RowCheck check)
    {
        foreach (var entry in ChestContents(row))
        {
            check.That(ChestKinds.Contains(entry.Type), Column, $"an order chest cannot give kind {(int)entry.Type}");
            check.Reward(entry, Column);
        }
    }

    private static void CheckWorkshop(DRElementFunctionBuliding row, RowCheck check)
    {
        // A workshop without an output row is passed over here; ItemChecks runs its own check on
        // the same Product cell.
        if (check.Tables.GetDataTable<DRElementOutput>().Find(row.Product) is not { } output)
        {
            return;
        }

        // Rows are matched by type alone: an OrderMaxNum of 5 fails if only four items carry the
        // workshop's Type.
        var levels = check.Tables.GetDataTable<DROrderSpecialItems>().Count(item => item.FunctionBulidingType == row.Type);
        check.That(row.OrderMaxNum <= levels, nameof(row.OrderMaxNum), $"OrderSpecialItems lists only {levels} items for this Type");
        check.Parse(nameof(row.Product), () => check.That(
            check.Tables.GetDataTable<DROrderSpecialOnlineConfig>().Any(scale => scale.Time == CellText.Int(output.ProduceTime)),
            nameof(row.Product),
            $"OrderSpecialOnlineConfig has no row for {output.ProduceTime} seconds, so its orders would be four times as large"));
    }
}
