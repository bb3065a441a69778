/*
 * Checks the tables that belong to the world and not to a shop or producer. Run first asks for the
 * rows that must exist, then sends the rows of each table through a check of its own. Most checks
 * stand alone, but a character's lock is compared with that of the first character, and a castle
 * step needs the island's castle position, so the map must have been read before. Two small
 * readers, IsThereFromTheStart and ExtraDrop, are public so that other checks can read those cells
 * in the same way.
 */
namespace Brindlemark.ContentBuild;

/// <summary>Levels, task rewards, characters, rain, castle steps and update letters.</summary>
internal static class WorldChecks
{
    /// <summary>How far, in world units, a castle effect may play from the castle.</summary>
    private const float CastleReach = 6;

    private static readonly Version AppVersion = typeof(GameEntry).Assembly.GetName().Version!;

    public static void Run(BuildContext context, Island island)
    {
        // Level ids must run from 1 without a gap: three rows with ids 1, 2 and 4 lead to an error
        // for 3. An empty table still has to have row 1.
        RowCheck.Required<DRLevel>(context, Enumerable.Range(1, Math.Max(context.Tables.GetDataTable<DRLevel>().Count, 1)));
        RowCheck.Required<DRVersion008>(context, 1);
        RowCheck.Each<DRLevel>(context, CheckLevel);
        RowCheck.Each<DRTask>(context, CheckTaskReward);
        RowCheck.Each<DRRole>(context, CheckRole);
        RowCheck.Each<DRWeather>(context, CheckRain);
        RowCheck.Each<DRCastleBuild>(context, (row, check) => CheckCastleStep(row, island, check));
        RowCheck.Each<DRVersion008>(context, (row, check) =>
        {
            check.Text(row.Text);
            check.Positive(row.DiamondRatio);
            check.Positive(row.CoinRatio);
            check.That(
                Version.TryParse(row.Version, out var version) && version.Build >= 0 && version <= AppVersion,
                nameof(row.Version),
                "must be three numbers, and not newer than the game");
        });
    }

    public static bool IsThereFromTheStart(DRRole role) => role.Type is 1 or 2;

    /// <summary>
    /// The cell is an element key, an underscore and a chance. A malformed key can throw, so
    /// CheckRain calls this inside Parse.
    /// </summary>
    public static ElementKey ExtraDrop(DRWeather row) => ElementKey.Parse(CellText.First(row.ExtraOutputItem, '_'));

    private static void CheckLevel(DRLevel row, RowCheck check)
    {
        check.Positive(row.Exp);
        check.Parse(nameof(row.Reward), () => check.That(
            RewardEntry.ParseCurrencies(row.Reward).All(entry => entry.Type is ItemType.Coin or ItemType.Diamond or ItemType.Life),
            nameof(row.Reward),
            "a level pays only coins (1), diamonds (2) and energy (3)"));
    }

    private static void CheckTaskReward(DRTask row, RowCheck check) => check.Parse(nameof(row.TaskReward), () => check.That(
        RewardEntry.ParseCurrencies(row.TaskReward).All(entry => entry.Type
            is ItemType.Exp or ItemType.Coin or ItemType.Diamond or ItemType.Life or ItemType.OrderScore or ItemType.WonderPoint),
        nameof(row.TaskReward),
        "a task pays only currencies: 0 to 3, 17 and 18"));

    private static void CheckRole(DRRole row, RowCheck check)
    {
        check.Text(row.Name);
        check.Picture(row.Profile);
        // Text order matches number order only at equal length: "1000" sorts before "999". The
        // first row sets the length, and it exists because this runs once per row.
        var width = check.Tables.GetDataTable<DRRole>().Rows[0].Lock.Length;
        var isTaskId = row.Lock.Length == width && row.Lock.All(char.IsAsciiDigit);
        check.That(isTaskId, nameof(row.Lock), "locks sort as text: use task ids of one length");
        // A Reward of -1 means that the character gives no keepsakes, and Cooling is then left
        // untested.
        if (row.Reward != -1)
        {
            check.Row<DRElementBox>(row.Reward);
            check.Countdown(row.Cooling);
        }
    }

    private static void CheckRain(DRWeather row, RowCheck check)
    {
        check.Row<DRArea>(row.UnlockArea);
        check.Range(row.RefreshTime);
        check.Range(row.OutputNumber);
        check.Range(row.OutputInterval);
        check.Parse(nameof(row.OutputItem), () => check.Element(ElementKey.Parse(row.OutputItem), nameof(row.OutputItem)));
        check.Parse(nameof(row.ExtraOutputItem), () =>
        {
            check.Element(ExtraDrop(row), nameof(row.ExtraOutputItem));
            check.That(CellText.IntAt(row.ExtraOutputItem, '_', 1) >= 0, nameof(row.ExtraOutputItem), "the chance cannot be negative");
        });
        check.Parse(nameof(row.BudItems), () =>
        {
            foreach (var key in CellText.Split(row.BudItems, ';').Select(ElementKey.Parse))
            {
                // An element that does not exist fails this pattern too, so it gets the same
                // message as one at its last level or a prop.
                var grows = check.Tables.FindElement(key.Kind, key.Id) is { IsLastLevel: false } and not DRElementProps;
                check.That(grows, nameof(row.BudItems), $"{key} is not an element that rain can grow");
            }
        });
    }

    /// <summary>
    /// The limit is inclusive. With the castle at 10|4, a step at 13|8 is 5 away and passes, while
    /// one at 16|8 is about 7.2 away and fails.
    /// </summary>
    private static void CheckCastleStep(DRCastleBuild row, Island island, RowCheck check) => check.Parse(nameof(row.Position), () =>
    {
        var distance = Vector2.Distance(CellText.Vector(row.Position, '|').AsVector2(), island.CastlePosition);
        // Invariant formatting keeps the decimal point on any machine and gives the position in
        // the cell's own "x|y" form.
        var castle = FormattableString.Invariant($"{island.CastlePosition.X:0.##}|{island.CastlePosition.Y:0.##}");
        check.That(distance <= CastleReach, nameof(row.Position), $"the effects would miss the castle, which stands at {castle}");
    });
}
