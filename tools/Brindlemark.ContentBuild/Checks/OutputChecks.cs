/*
 * Goes through every output row and checks each of its productions by index. For one production,
 * energy, experience, waiting time, Score and the list of elements are each read in a separate
 * Parse. The Score read first becomes the budget against which CheckEntries measures each element.
 */
namespace Brindlemark.ContentBuild;

/// <summary>Every production of every output row can be paid for, timed and rolled.</summary>
internal static class OutputChecks
{
    /// <summary>A roll gives up after this many draws.</summary>
    private const int MostDraws = 49;

    public static void Run(BuildContext context) => RowCheck.Each<DRElementOutput>(context, (row, check) =>
    {
        for (var production = 0; production < row.ProductionCount; production++)
        {
            CheckProduction(row, production, check);
        }

        if (row.RemoveReward > 0)
        {
            check.Row<DRElementBox>(row.RemoveReward);
        }
    });

    private static void CheckProduction(DRElementOutput row, int production, RowCheck check)
    {
        check.Parse(nameof(row.EnertyCost), () => check.That(row.EnergyAt(production) >= 0, nameof(row.EnertyCost), "cannot be negative"));
        check.Parse(nameof(row.UserExp), () => check.That(row.ExpAt(production) >= 0, nameof(row.UserExp), "cannot be negative"));
        check.Parse(nameof(row.ProduceTime), () =>
            check.Countdown(CellText.IntAt(row.ProduceTime, ';', production), nameof(row.ProduceTime)));

        // Set inside the Parse for Score and used by the next one, so their order matters. If
        // Score cannot be read, the budget stays 0 and no entry is blamed for failing to reach it.
        var budget = 0;
        check.Parse(nameof(row.Score), () => check.Positive(budget = row.BudgetAt(production), nameof(row.Score)));
        check.Parse(nameof(row.OutPut), () => CheckEntries(row.EntriesAt(production), budget, check));
    }

    private static void CheckEntries(OutputEntry[] entries, int budget, RowCheck check)
    {
        const string Column = nameof(DRElementOutput.OutPut);
        check.That(entries.Length > 0, Column, "there is nothing to draw");
        check.That(entries.DistinctBy(entry => entry.Key).Count() == entries.Length, Column, "an element is listed twice");
        foreach (var entry in entries)
        {
            check.Element(entry.Key, Column);
            if (check.That(entry is { Weight: > 0, Score: > 0 }, Column, $"{entry.Key} needs a weight and a score above 0"))
            {
                // Each element must be able to reach the budget by itself, in case every draw
                // picks it. With a Score of 10, 49 draws give 490, so a budget of 490 passes and
                // 491 fails.
                check.That(entry.Score * MostDraws >= budget, Column, $"{MostDraws} draws of {entry.Key} would not reach the Score");
            }
        }
    }
}
