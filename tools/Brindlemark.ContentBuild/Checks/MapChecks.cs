/*
 * Compares the island read from the map files with the tables and with cells fixed in code. Run
 * checks pictures, then elements, then fog, and last the cells needed by the tutorial and the
 * castle. CheckElements collects the cells taken so far and asks FaultOf about each element in
 * turn, while CheckFog spreads open ground from the first area through the later ones. Nothing is
 * kept between runs, and each fault is reported without stopping the rest.
 */
namespace Brindlemark.ContentBuild;

/// <summary>The map's pictures exist, its elements fit, and the fog can lift from every cell.</summary>
internal static class MapChecks
{
    private const int FirstArea = 1;
    private const int CoinProp = 1;

    /// <summary>Where the first tools land.</summary>
    private static readonly Vector2Int ToolCell = new(-5, 0);

    /// <summary>The cells that the tutorial's code names.</summary>
    private static readonly Vector2Int[] TutorialCells = [new(0, 0), ToolCell, new(-6, 8), new(-5, -5), new(-4, -5), new(-4, -4)];

    private static readonly Vector2Int[] Sides = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    public static void Run(BuildContext context, Island island)
    {
        CheckPictures(context, island);
        CheckElements(context, island);
        CheckFog(context, island);
        foreach (var cell in TutorialCells.Where(cell => !island.Areas.ContainsKey(cell)))
        {
            context.Error(Island.AreasFile, $"the tutorial needs cell {cell}");
        }

        // A missing cell falls back to FirstArea here, because the loop above has already reported
        // it.
        if (island.Areas.GetValueOrDefault(ToolCell, FirstArea) != FirstArea)
        {
            context.Error(Island.AreasFile, $"cell {ToolCell} takes the first tools and must lie in the first area");
        }

        if (island.CastlePlot.Count == 0)
        {
            context.Error(Island.SceneryFile, "the castle has no plot");
        }
    }

    private static void CheckPictures(BuildContext context, Island island)
    {
        var uses = island.Ground.Values.Concat(island.Scenery).SelectMany(mark => mark.Meaning, (mark, name) => (mark, name));
        // Each missing name is reported once, at the first mark that uses it, however many marks
        // share it.
        foreach (var (mark, name) in uses.DistinctBy(use => use.name).Where(use => !context.Pictures.Contains(use.name)))
        {
            mark.Report(context, $"there is no picture named '{name}'");
        }
    }

    private static void CheckElements(BuildContext context, Island island)
    {
        HashSet<Vector2Int> taken = [];
        foreach (var element in island.Elements)
        {
            if (FaultOf(element, island, taken) is { } fault)
            {
                element.Mark.Report(context, $"{element.Row.BoardSprite} {fault}");
            }

            // The cells are added only after the element is judged, or it would overlap itself. A
            // faulty element still takes its cells, so a later one on top of it is reported too.
            taken.UnionWith(element.Cells);
        }
    }

    /// <summary>
    /// The arms are tried from the top and the first match wins, so an element gets one message
    /// even if several would fit. A cell that lies in no area reads as area 0.
    /// </summary>
    private static string? FaultOf(PlacedElement element, Island island, HashSet<Vector2Int> taken) => element switch
    {
        _ when element.Cells.Any(cell => island.Areas.GetValueOrDefault(cell) != element.Area) => "reaches out of its area",
        _ when element.Cells.Any(taken.Contains) => "overlaps another element",
        _ when element.Cells.Contains(ToolCell) => "stands where the tutorial's tools land",
        _ when IsSecondOfItsKind(element, island) => "may stand only once: a restart would destroy this one",
        { Row: DRElementProps { Type: CoinProp } } => "would not survive a restart",
        { Row: DRElements { IsFixed: true } and ({ IsUnlimited: true } or { Product: "" }) } => "can never be moved or cleared",
        _ => null,
    };

    /// <summary>
    /// The first placed element with this row is accepted and every later one is reported, so the
    /// order of island.Elements decides which one gets the message.
    /// </summary>
    private static bool IsSecondOfItsKind(PlacedElement element, Island island) =>
        MapAdapter.OnlyOneDrElementsId.Contains(element.Row.Id) && island.Elements.First(other => other.Row == element.Row) != element;

    /// <summary>Fog lifts only from an edge shared with open ground, so each area must be joined to the ones before it.</summary>
    private static void CheckFog(BuildContext context, Island island)
    {
        var open = island.Areas.Keys.Where(cell => island.Areas[cell] == FirstArea).ToHashSet();
        // False sorts before true, so areas of other types come before the Normal ones, and ids
        // decide within each group. The order matters because an area can only join ground opened
        // before it.
        var fogged = context.Tables.GetDataTable<DRArea>()
            .Where(area => area.Id != FirstArea && area.Type != AreaChecks.Activity && !AreaChecks.IsComingSoon(area))
            .OrderBy(area => area.Type == AreaChecks.Normal)
            .ThenBy(area => area.Id);
        foreach (var area in fogged)
        {
            var cells = island.Areas.Keys.Where(cell => island.Areas[cell] == area.Id).ToList();
            // Each pass opens the cells that touch open ground and takes them off the list, until
            // a pass reaches none. With (0, 0) open and an area of (1, 0), (2, 0) and (4, 0), two
            // passes open the first two cells, and (4, 0) is left to be reported. Opened cells
            // stay open for later areas, even if this one fails.
            while (cells.FindAll(cell => Sides.Any(side => open.Contains(cell + side))) is { Count: > 0 } reached)
            {
                open.UnionWith(reached);
                cells.RemoveAll(open.Contains);
            }

            if (cells.Count > 0)
            {
                context.Error(area, nameof(area.Id), $"the fog would never lift from cell {cells[0]}: it is not joined to earlier ground");
            }
        }
    }
}
