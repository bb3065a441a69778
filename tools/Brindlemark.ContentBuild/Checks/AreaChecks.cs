/*
 * Checks the area table against itself and against the island's map. Run takes each row through
 * its place in the order, its opening conditions and its two camera positions, then compares it
 * with the cells and signs that the island gives it. The rules on ids matter most, since the game
 * finds the next area by adding one to the id.
 */
namespace Brindlemark.ContentBuild;

/// <summary>The areas open one after another, and each has the cells and the sign that it needs.</summary>
internal static class AreaChecks
{
    public const int Normal = 1;
    public const int OpenFromStart = 2;
    public const int Activity = 3;

    public static void Run(BuildContext context, Island island)
    {
        RowCheck.Required<DRArea>(context, 1, 2);
        RowCheck.Each<DRArea>(context, (row, check) =>
        {
            CheckOrder(row, check);
            CheckConditions(row, check);
            CheckCamera(row.CameraPosition, nameof(row.CameraPosition), check);
            CheckCamera(row.PointsCameraPosition, nameof(row.PointsCameraPosition), check);
            // Areas maps a cell to the id of its area, so one matching value is enough to show
            // that the area has a cell.
            check.That(island.Areas.ContainsValue(row.Id), nameof(row.Id), $"{Island.AreasFile} gives this area no cells");

            // A Normal area after the first needs exactly one sign; area 1 and the other types
            // must have none. Two signs are as wrong as a missing one.
            var signs = row is { Type: Normal, Id: > 1 } ? 1 : 0;
            var placed = island.Signs.Count(sign => island.Areas[sign.Cell] == row.Id);
            check.That(placed == signs, nameof(row.Id), $"{Island.ElementsFile} gives this area {placed} signs instead of {signs}");
        });
    }

    /// <summary>
    /// Area 1 is left out because it may ask for nothing without being the end of the list.
    /// </summary>
    public static bool IsComingSoon(DRArea row) => row is { Type: Normal, Id: > 1, UserLevel: <= 0, Points: <= 0 };

    /// <summary>The game steps from an area to the next by adding one, whatever that row's type is.</summary>
    private static void CheckOrder(DRArea row, RowCheck check)
    {
        var areas = check.Tables.GetDataTable<DRArea>();
        var next = areas.Find(row.Id + 1);
        // Goes by table order: the first row of a Type has no predecessor to look for.
        var isFirst = areas.First(area => area.Type == row.Type) == row;
        check.That(row.Type is Normal or OpenFromStart or Activity, nameof(row.Type), "must be 1, 2 or 3");
        check.That(row.UnlockOrder == row.Id, nameof(row.UnlockOrder), "must equal the Id");
        check.That(next is null || next.Type == row.Type, nameof(row.Id), "the next id belongs to an area of another Type: leave a gap");
        // With ids 10, 11 and 13 in one Type, 13 is refused because 12 is missing. Areas open from
        // the start are exempt, as is the first of each Type.
        check.That(row.Type == OpenFromStart || isFirst || areas.Has(row.Id - 1), nameof(row.Id), "ids of one Type have no gaps");
        if (row.Type == Normal)
        {
            // Comparing the two truths catches both mistakes: a last area that sets a price, and
            // an earlier one that sets none. Area 1 never counts as coming soon, so it needs a
            // successor.
            check.That(IsComingSoon(row) == (next is null), nameof(row.UserLevel), "the last area, and no other, asks for nothing");
        }
    }

    private static void CheckConditions(DRArea row, RowCheck check)
    {
        // Besides positive costs only -1 is accepted, so 0 and -5 are both refused.
        check.That(row.Points is -1 or > 0, nameof(row.Points), "write -1 for none: an area that costs 0 points never opens");
        check.That(row.Points <= 0 || row.UserLevel > 0, nameof(row.UserLevel), "an area that costs points needs a level too");
        check.That(row.UserLevel <= check.Tables.GetDataTable<DRLevel>().Count, nameof(row.UserLevel), "is above the top level");
        if (row.CastleStep > 0)
        {
            check.Row<DRTask>(row.CastleStep);
        }
    }

    /// <summary>
    /// Accepts "12.5_-3" or a lone -1; another single number or a third part is refused.
    /// </summary>
    private static void CheckCamera(string cell, string column, RowCheck check) =>
        check.Parse(column, () => check.That(CellText.Floats(cell, '_') is [-1] or [_, _], column, "a position is \"x_y\" or -1"));
}
