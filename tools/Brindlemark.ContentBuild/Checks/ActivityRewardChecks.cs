/*
 * Checks the reward tables of one activity, chosen by its type. ActivityChecks calls Run for
 * enabled activities only, so the tables of a disabled one may stay empty. Each branch first
 * requires the row ids that its activity needs and then checks the rows. The three pack tables
 * share CheckPacks and the two passes share CheckPass, and every reward cell goes through
 * CheckRewards.
 */
namespace Brindlemark.ContentBuild;

/// <summary>The tables that hold what an activity pays.</summary>
internal static class ActivityRewardChecks
{
    private const int MostRewardsADay = 2;

    /// <summary>The kinds that a tap, a reward form and the recovery after a quit all pay.</summary>
    private static readonly ItemType[] PaidEverywhere =
    [
        ItemType.Coin, ItemType.Diamond, ItemType.Life, ItemType.ElementItem, ItemType.ElementProp, ItemType.ElementBox,
        ItemType.ElementWonderItem, ItemType.ElementPlant, ItemType.ElementCrop, ItemType.ElementBuy,
    ];

    public static void Run(BuildContext context, ActivityType type)
    {
        switch (type)
        {
            case ActivityType.FreshManSale:
                CheckNewcomerPack(context);
                break;
            case ActivityType.DailyBonus:
                CheckDailyBonus(context);
                break;
            case ActivityType.SaleGift:
                CheckSaleGift(context);
                break;
            case ActivityType.SurpriseGift:
                CheckSurpriseGift(context);
                break;
            case ActivityType.EnergyPass:
                CheckPass<DREnergyPassLevel>(context);
                break;
            case ActivityType.MergePass:
                CheckPass<DRMergePassLevel>(context);
                break;
        }
    }

    private static void CheckNewcomerPack(BuildContext context)
    {
        // A filled table is asked for its own last id, which it has; an empty one is asked for row
        // 1, so that the emptiness is reported.
        RowCheck.Required<DRFreshmanProducts>(context, context.Tables.GetDataTable<DRFreshmanProducts>().LastOrDefault()?.Id ?? 1);
        CheckPacks<DRFreshmanProducts>(context);
    }

    private static void CheckDailyBonus(BuildContext context)
    {
        const int Weeks = DailyBonusActivity.LevelCount;
        // Range takes a start and a count, so the ids must run without a gap from 1 to the number
        // of weeks times the days in each.
        RowCheck.Required<DRDailyBonusRewards>(context, Enumerable.Range(1, Weeks * DailyBonusActivity.DaysPerLevel));
        RowCheck.Required<DRDailyBonusExtraRewards>(context, Enumerable.Range(1, Weeks));
        RowCheck.Each<DRDailyBonusRewards>(context, (row, check) => CheckRewards(check, row.Reward, nameof(row.Reward), MostRewardsADay));
        RowCheck.Each<DRDailyBonusExtraRewards>(context, (row, check) => CheckRewards(check, row.Reward, nameof(row.Reward), most: 1));
    }

    private static void CheckSaleGift(BuildContext context)
    {
        // Counting the rows turns a gap into a missing id: with ids 1, 2 and 4 the count is 3, so
        // row 3 is required and missed. The lower bound keeps an empty or short table from
        // passing.
        var tiers = Math.Max(SaleGiftActivity.FirstTier, context.Tables.GetDataTable<DRSaleGiftLevel>().Count);
        RowCheck.Required<DRSaleGiftLevel>(context, Enumerable.Range(1, tiers));
        RowCheck.Each<DRSaleGiftLevel>(context, (row, check) => check.Parse(nameof(row.Products), () =>
        {
            var packs = CellText.Ints(row.Products, ';');
            // Each pack id is looked up by itself, so one bad id does not hide another in the same
            // cell.
            Array.ForEach(packs, id => check.Row<DRSaleGiftProducts>(id, nameof(row.Products)));
            check.That(packs.Contains(row.DefaultId), nameof(row.DefaultId), "must be one of the tier's packs");
        }));
        CheckPacks<DRSaleGiftProducts>(context);
        RowCheck.Each<DRSaleGiftProducts>(context, (row, check) =>
        {
            check.Positive(row.Limit);
            check.Picture(row.Bg);
        });
    }

    private static void CheckSurpriseGift(BuildContext context)
    {
        // The ids are the numeric values of the enum, so a new pause needs a new row here.
        RowCheck.Required<DRSurpriseGift>(context, Enum.GetValues<SurpriseGiftPause>().Select(pause => (int)pause));
        RowCheck.Required<DRSurpriseGiftProducts>(context, SurpriseGiftActivity.FirstPack, SurpriseGiftActivity.LaterPack);
        RowCheck.Each<DRSurpriseGift>(context, (row, check) => check.Parse(nameof(row.Data), () =>
        {
            var days = CellText.Ints(row.Data, '|');
            // Accepts "3" and "3|5", but not "0|5" or three numbers.
            check.That(days is [> 0] or [> 0, > 0], nameof(row.Data), "is a number of days, or two joined by '|'");
            // Written as an implication: other rows pass at once, and only the AfterTaking row
            // must hold a single number.
            check.That(row.Id != (int)SurpriseGiftPause.AfterTaking || days.Length == 1, nameof(row.Data), "this row takes no range");
        }));
        CheckPacks<DRSurpriseGiftProducts>(context);
    }

    private static void CheckPacks<T>(BuildContext context)
        where T : PackRow => RowCheck.Each<T>(context, (row, check) =>
    {
        var tables = context.Tables;
        // The packs of all three tables are compared together, whether or not their activities are
        // enabled, because a product key must be unique across them.
        IEnumerable<PackRow> all =
            [.. tables.GetDataTable<DRFreshmanProducts>(), .. tables.GetDataTable<DRSaleGiftProducts>(), .. tables.GetDataTable<DRSurpriseGiftProducts>()];
        // The row finds itself in the list, so a count of 1 means that nobody else has the key. A
        // shared key is reported on each checked row that holds it.
        check.That(all.Count(pack => pack.ProductId == row.ProductId) == 1, nameof(row.ProductId), "another pack has this key");
        CheckRewards(check, row.Content, nameof(row.Content));
        // Empty pieces are dropped, so a pack without an icon is accepted.
        foreach (var icon in CellText.Split(row.Icon, ';').Where(icon => icon.Length > 0))
        {
            check.Picture(icon, nameof(row.Icon));
        }
    });

    private static void CheckPass<T>(BuildContext context)
        where T : PassLevelRow
    {
        var levels = context.Tables.GetDataTable<T>();
        // The id of the last row, the grand prize. With 30 rows the ids must be 1 to 30 and row 30
        // is special; with none or one, rows 1 and 2 are still required, so a pass has at least
        // one ordinary level before its prize.
        var special = Math.Max(2, levels.Count);
        RowCheck.Required<T>(context, Enumerable.Range(1, special));
        RowCheck.Each<T>(context, (row, check) =>
        {
            CheckRewards(check, row.VipRewards, nameof(row.VipRewards), allowsPlaceholders: true);
            // The VIP rewards above are checked for this row too. Returning here skips the score
            // and the free rewards, whose check would refuse the empty cell demanded here.
            if (row.Id == special)
            {
                check.That(row.Rewards.Length == 0, nameof(row.Rewards), "the last row is the grand prize, which has no free reward");
                return;
            }

            check.Positive(row.Score);
            CheckRewards(check, row.Rewards, nameof(row.Rewards), allowsPlaceholders: true);
        });
    }

    /// <summary>
    /// Reads a cell of entries joined by ';' and checks each one. The limit on entries is off
    /// unless the caller sets it, and placeholders, which stand for an element to be drawn later,
    /// are refused unless the caller allows them.
    /// </summary>
    private static void CheckRewards(RowCheck check, string cell, string column, int most = int.MaxValue, bool allowsPlaceholders = false) =>
        check.Parse(column, () =>
        {
            var entries = CellText.Split(cell, ';');
            check.That(entries.Length > 0, column, "gives nothing");
            check.That(entries.Length <= most, column, $"there is room for {most} entries");
            foreach (var text in entries)
            {
                // The placeholder form is tried first; null means that the text is an ordinary
                // reward entry and goes to the branch below.
                if (ChainPlaceholder.Parse(text) is { } placeholder)
                {
                    check.That(allowsPlaceholders, column, $"only a pass can draw an element for {text}");
                    // A count of zero or less fails before the element tables are searched.
                    check.That(placeholder.Count > 0 && HasCandidate(check, placeholder), column, $"no element fits {text}");
                }
                else if (RewardEntry.Parse(text) is var entry && check.That(PaidEverywhere.Contains(entry.Type), column, $"{text} cannot be paid"))
                {
                    check.Reward(entry, column);
                }
            }
        });

    /// <summary>
    /// The filter lets every element through, so this asks whether any row could ever fit, not what
    /// one player could draw. Kinds other than ElementItem are looked up among the wonder items.
    /// </summary>
    private static bool HasCandidate(RowCheck check, ChainPlaceholder placeholder) => placeholder.Candidates(
        placeholder.Kind == ItemType.ElementItem ? check.Tables.GetDataTable<DRElementItem>() : check.Tables.GetDataTable<DRElementWonderItem>(),
        (_, _) => true).Count > 0;
}
