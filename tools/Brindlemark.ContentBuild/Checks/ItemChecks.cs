/*
 * Checks the rows of six element tables, one after another, and then that four particular elements
 * exist. Each table has a check of its own that keeps no state, so their order does not matter.
 * What they mostly guard is agreement between cells: a level that ends its chain, a chest that
 * merges or a prop that can be collected needs other cells to match.
 */
namespace Brindlemark.ContentBuild;

/// <summary>Building chains and their workshops, props, keepsakes, chests and bought items.</summary>
internal static class ItemChecks
{
    private const int CoinProp = 1;
    private const int HammerProp = 3;
    /// <summary>
    /// Compared with DRElementRoleItem.Type, while the two constants above are compared with
    /// DRElementProps.Type, so the equal values of 1 do not clash.
    /// </summary>
    private const int PocketWatchChain = 1;

    public static void Run(BuildContext context)
    {
        RowCheck.Each<DRElementItem>(context, CheckItem);
        RowCheck.Each<DRElementFunctionBuliding>(context, (row, check) => check.OptionalOutput(row.Product));
        RowCheck.Each<DRElementProps>(context, CheckProp);
        RowCheck.Each<DRElementRoleItem>(context, CheckRoleItem);
        RowCheck.Each<DRElementBox>(context, CheckChest);
        RowCheck.Each<DRElementBuy>(context, CheckBoughtItem);
        RowCheck.Required<DRElementProps>(context, ElementId.Tool, ElementId.MagicHammer);
        RowCheck.Required<DRElementItem>(context, ElementId.VideoJarUnlock);
    }

    private static void CheckItem(DRElementItem row, RowCheck check)
    {
        check.Rewards(row.ExtraCrystal, '|');
        check.OptionalOutput(row.Compensation);
        // Only an item whose next level is the last of its chain needs both values. If the next
        // element is missing or has a further level, the first half is already true and the two
        // cells are not looked at.
        check.Parse(nameof(row.NextLevel), () => check.That(
            check.Tables.FindElement(row.Kind, row.NextId) is not { IsLastLevel: true } || row is { Compensation: > 0, Price: > 0 },
            nameof(row.Compensation),
            "once the workshop stands this item cannot merge, so it needs a Compensation and a Price"));
        // The workshop is looked up only for an item that ends its chain, because the test on
        // NextLevel comes first. If no row is found for Wonder, the two checks inside are skipped.
        if (CellText.IsNone(row.NextLevel) && check.Row<DRElementFunctionBuliding>(row.Wonder) is { } workshop)
        {
            check.That(workshop.Type == row.Type, nameof(row.Wonder), "the workshop must have the chain's Type");
            check.That(row.Price <= 0, nameof(row.Price), "a workshop with a price can be removed for good");
        }
    }

    private static void CheckProp(DRElementProps row, RowCheck check)
    {
        check.That(row.Type != CoinProp || row.IsCollectable, nameof(row.Unlock), "coins that cannot be collected are lost at a restart");
        if (row.IsCollectable)
        {
            check.Positive(row.Num);
        }

        // The rules on uses and level hold only for a hammer that ends its chain; a hammer with a
        // next level is left to the checks above.
        if (row.Type == HammerProp && CellText.IsNone(row.NextLevel))
        {
            check.That(row.Num >= 2, nameof(row.Num), "a hammer has at least two uses");
            check.That(row.Level > 1, nameof(row.Level), "a spent hammer turns into its chain's first level, so this one never wears out");
        }

        if (row.WonderPointsReward > 0)
        {
            check.Row<DRElementProps>(row.WonderPointsReward);
        }
    }

    private static void CheckRoleItem(DRElementRoleItem row, RowCheck check)
    {
        check.That(check.Tables.GetDataTable<DRRole>().Any(role => role.Element == row.Type), nameof(row.Type), "no Role has this Element");
        // A lower level of this chain may have no CanWorkTime; only the one without a next level
        // must have a positive value.
        if (row.Type == PocketWatchChain && CellText.IsNone(row.NextLevel))
        {
            check.Positive(row.CanWorkTime);
        }
    }

    private static void CheckChest(DRElementBox row, RowCheck check)
    {
        // An IsMerge of 0 satisfies this rule and the next. Otherwise both apply: MrergeBox 12
        // with RewardCount 0 passes, but MrergeBox 12 with RewardCount 1 fails the second.
        check.That(row.IsMerge == 0 || row.MrergeBox > 0, nameof(row.MrergeBox), "a chest that merges needs a result");
        check.That(row.IsMerge == 0 || row.RewardCount <= 0, nameof(row.RewardCount), "a chest that opens by itself can never be merged");
        check.Parse(nameof(row.AssuranceOutPut), () =>
            Array.ForEach(row.Guaranteed, entry => check.Element(entry.Key, nameof(row.AssuranceOutPut))));
        check.Parse(nameof(row.Product), () =>
        {
            // Each group is "text_output", so "310_42|311_43" checks text 310 with output 42, then
            // text 311 with output 43.
            foreach (var group in row.Product.Split('|'))
            {
                check.Text(CellText.IntAt(group, '_', 0), column: nameof(row.Product));
                // The output is looked up for every group, but its entries are searched only when
                // ElementUnlock is 1, and then only those of its first production, index 0.
                if (check.Output(CellText.IntAt(group, '_', 1), nameof(row.Product)) is { } output && row.ElementUnlock == 1)
                {
                    check.That(
                        !output.EntriesAt(0).Any(entry => entry.Key.Kind is ItemType.ElementFruit or ItemType.ElementCrop),
                        nameof(row.Product),
                        "fruit and crops never count as discovered, so ElementUnlock 1 would keep them in");
                }
            }
        });
    }

    private static void CheckBoughtItem(DRElementBuy row, RowCheck check)
    {
        check.Rewards(row.ExtraReward, ';');
        check.Rewards(row.ProductNum, ';');
        NamesEachItemOnce(check, row.ExtraReward, nameof(row.ExtraReward));
        NamesEachItemOnce(check, row.ProductNum, nameof(row.ProductNum));
        // An empty ProductNum hands out nothing over time, so ProductCD may then hold any value.
        if (row.ProductNum.Length > 0)
        {
            check.Countdown(row.ProductCD);
        }
    }

    /// <summary>A bought item's rewards wait under one key per item, so a list that names an item twice cannot be kept.</summary>
    private static void NamesEachItemOnce(RowCheck check, string rewards, string column) => check.Parse(column, () =>
    {
        // Entries are grouped by key, so a list of A, B, A yields the group for A with two
        // members. With no repeats the result is null, and as the message is built before the
        // check is made, it must allow for that.
        var twice = RewardEntry.ParseList(rewards, ';').GroupBy(entry => entry.Key).FirstOrDefault(group => group.Count() > 1);
        check.That(twice is null, column, $"names {twice?.Key} twice");
    });
}
