/*
 * Checks the settings of the floating objects, which are rows found by their FloatingSetting
 * number. Run requires a row for every setting and then lets CheckSetting choose the rule, as some
 * settings hold a number and others a list in text. Limits are compared with the setting just
 * before them, so the numbering of the enum is part of the rules.
 */
namespace Brindlemark.ContentBuild;

/// <summary>The timetables and rewards of the floating objects.</summary>
internal static class FloatingChecks
{
    private const string Text = nameof(DRFloatingObject.DataString);

    public static void Run(BuildContext context)
    {
        RowCheck.Required<DRFloatingObject>(context, Enum.GetValues<FloatingSetting>().Select(setting => (int)setting));
        RowCheck.Each<DRFloatingObject>(context, (row, check) => check.Parse(Text, () => CheckSetting(row, check)));
    }

    private static void CheckSetting(DRFloatingObject row, RowCheck check)
    {
        switch ((FloatingSetting)row.Id)
        {
            case FloatingSetting.FreeOutput:
                // Each possible entry must use up the whole budget by itself. With a budget of 10,
                // entries scoring 10 and 12 pass, while one scoring 4 would leave room for a
                // second element. If the output is not found, there is nothing more to test here.
                var isSingle = check.Output(row.DataInt) is not { } output
                    || output.EntriesAt().All(entry => entry.Score >= output.BudgetAt(0));
                check.That(isSingle, nameof(row.DataInt), "must yield one element, or a nearly full board lets a balloon pay twice");
                break;
            case FloatingSetting.FreeDelays or FloatingSetting.DiamondDelays or FloatingSetting.AdDelays:
                check.That(CellText.Ints(row.DataString, '|') is [_, ..] delays && delays.Min() > 0, Text, "needs delays above 0");
                break;
            case FloatingSetting.CommonPool or FloatingSetting.GoodPool:
                CheckPool(RewardEntry.ParseList(row.DataString), check);
                break;
            case FloatingSetting.FreeLargestBatch or FloatingSetting.MostDiamonds or FloatingSetting.AdLargestBatch:
                // The setting before is found by id, so renumbering the enum would compare the
                // wrong rows. If that row is missing, least is null and the comparison is false,
                // so this row is reported too.
                var least = check.Tables.GetDataTable<DRFloatingObject>().Find(row.Id - 1)?.DataInt;
                check.That(row.DataInt >= least, nameof(row.DataInt), "must not be below the setting before it");
                break;
            // Settings without a rule of their own are plain numbers above 0.
            default:
                check.Positive(row.DataInt);
                break;
        }
    }

    private static void CheckPool(RewardEntry[] pool, RowCheck check)
    {
        Array.ForEach(pool, entry => check.Element(entry.Key, Text));
        // Only entries offered whatever the player has discovered are counted, so that there are
        // enough choices even for a new player.
        check.That(
            pool.Count(AdFloatObjectManager.IsAlwaysOffered) >= AdFloatObjectManager.Choices,
            Text,
            $"needs {AdFloatObjectManager.Choices} pick-ups or plants, as other elements are offered only once discovered");
    }
}
