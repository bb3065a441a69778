/*
 * Checks each wonder row in four parts: its id, its outputs, its upgrade and its merge rewards.
 * The OutputType decides which output cells matter, so cells of a way to produce that the row does
 * not use go untested. The upgrade panel is tied to paid output from both sides: CheckOutputs
 * wants a known panel for a paid wonder, and CheckUpgrade wants paid output for panels 1 and 999.
 */
namespace Brindlemark.ContentBuild;

/// <summary>Wonders: their three ways to produce, their upgrades and their merge rewards.</summary>
internal static class WonderChecks
{
    private const int EnergyCapChain = 1;
    private const int UpgradePanel = 1;
    private const int TopLevelPanel = 999;
    private const int PlainPanel = -1;

    public static void Run(BuildContext context) => RowCheck.Each<DRElementWonderItem>(context, (row, check) =>
    {
        // The last two digits carry the level: id 1203 must have Level 3.
        check.That(row.Id % 100 == row.Level, nameof(row.Id), "a wonder's id ends in its Level");
        check.Rewards(row.ExtraCrystal, '|');
        CheckOutputs(row, check);
        CheckUpgrade(row, check);
        CheckMergeRewards(row, check);
        if (row.Type == EnergyCapChain)
        {
            // The picture's name is built from the cell, so the column has to be named by hand.
            check.Picture(row.UiShow + "_1", nameof(row.UiShow));
        }
    });

    private static void CheckOutputs(DRElementWonderItem row, RowCheck check)
    {
        ProducerChecks.CheckAutomaticOutput(row.VoluntaryCoolMin, row.VoluntaryCoolMax, row.VoluntaryOutput, check);
        if (row.OutputType == ProducerChecks.TapOutput)
        {
            check.Countdown(row.ClickCool);
            check.Positive(row.MaxNum);
            check.Output(row.ClickOutput);
        }
        else if (ProducerChecks.IsPaidOutput(row.OutputType))
        {
            var hasPanel = row.UpdateInfo is UpgradePanel or TopLevelPanel or PlainPanel;
            check.That(hasPanel, nameof(row.UpdateInfo), "only 1, 999 and -1 open a panel");
            check.Parse(nameof(row.EnergyOutput), () => CheckPaidOutput(row, check));
        }
    }

    /// <summary>
    /// The cell is a list of "id_percent", such as "31_100|32_20". The list is built in full before
    /// the first test, so a malformed entry gives one error about its form and no others.
    /// </summary>
    private static void CheckPaidOutput(DRElementWonderItem row, RowCheck check)
    {
        const string Column = nameof(row.EnergyOutput);
        var entries = row.EnergyOutput.Split('|')
            .Select(entry => (Id: CellText.IntAt(entry, '_', 0), Percent: CellText.IntAt(entry, '_', 1)))
            .ToList();
        entries.ForEach(entry => check.Output(entry.Id, Column));
        check.That(entries.DistinctBy(entry => entry.Id).Count() == entries.Count, Column, "an output is listed twice");
        check.That(entries.Exists(entry => entry.Percent >= 100), Column, "one output needs \"_100\", or energy can be spent for nothing");
    }

    private static void CheckUpgrade(DRElementWonderItem row, RowCheck check)
    {
        if (row.UpdateInfo is UpgradePanel or TopLevelPanel)
        {
            check.That(ProducerChecks.IsPaidOutput(row.OutputType), nameof(row.UpdateInfo), "this panel needs an OutputType of 3 or 4");
            check.Positive(row.UpgradeEXP);
        }

        // Either sign of an upgrade asks for the whole of it: panel 1 needs a target row, and a
        // target needs CollectExp even without that panel. A row with panel 999 and target -1
        // skips this.
        if (row.UpdateInfo == UpgradePanel || row.Upgradetarget != -1)
        {
            check.Row<DRElementWonderItem>(row.Upgradetarget);
            check.Positive(row.CollectExp);
        }
    }

    private static void CheckMergeRewards(DRElementWonderItem row, RowCheck check)
    {
        check.OptionalOutput(row.Points);
        check.OptionalOutput(row.MergeReward);
        check.That(row.Unlock != 1 || row.MergeReward <= 0, nameof(row.MergeReward), "a wonder that starts locked cannot hold a reward");
        // The second field of the cell is an output id; the first is not checked here.
        if (!CellText.IsNone(row.ProbabilityPoints))
        {
            const string Column = nameof(row.ProbabilityPoints);
            check.Parse(Column, () => check.Output(CellText.IntAt(row.ProbabilityPoints, '|', 1), Column));
        }
    }
}
