/*
 * Reads the four map grids in an order that matters: ground first, then areas, which must lie on
 * ground, then elements, which must lie in an area, and last scenery, which must stay off the
 * areas. The constructor does all the reading, and the Read methods sort the marks of a grid into
 * the collections that the properties expose. A mark that breaks a rule is reported to the context
 * and left out, so one build can name several faults.
 */
namespace Brindlemark.ContentBuild;

/// <summary>The four layers of the map, with their symbols resolved against the tables and each other.</summary>
public sealed class Island
{
    public const string AreasFile = "map/areas.txt";
    public const string ElementsFile = "map/elements.txt";
    public const string SceneryFile = "map/scenery.txt";

    private const string GroundFile = "map/ground.txt";

    private readonly BuildContext _context;

    public Island(BuildContext context)
    {
        _context = context;
        Ground = new GridFile(context, GroundFile).Marks;
        var areas = new GridFile(context, AreasFile);
        // A grid without an "id" or "version" setting leaves the property at 0.
        Id = areas.Settings.GetValueOrDefault("id");
        Version = areas.Settings.GetValueOrDefault("version");
        ReadAreas(areas);
        ReadElements(new GridFile(context, ElementsFile));
        ReadScenery(new GridFile(context, SceneryFile));
    }

    public int Id { get; }

    public int Version { get; }

    /// <summary>All land, playable or not.</summary>
    public OrderedDictionary<Vector2Int, GridMark> Ground { get; }

    /// <summary>The area of each cell of the board.</summary>
    public OrderedDictionary<Vector2Int, int> Areas { get; } = [];

    public List<PlacedElement> Elements { get; } = [];

    public List<GridMark> Signs { get; } = [];

    public List<GridMark> Scenery { get; } = [];

    /// <summary>
    /// Cells marked "castle" in the scenery grid. With none, CastlePosition divides a zero sum by 1
    /// and comes out as the origin.
    /// </summary>
    public List<Vector2Int> CastlePlot { get; } = [];

    /// <summary>The world point in the middle of the castle's plot.</summary>
    public Vector2 CastlePosition => CastlePlot.Aggregate(Vector2.Zero, (sum, cell) => sum + Center(cell)) / Math.Max(CastlePlot.Count, 1);

    public static Vector2 Center(Vector2Int cell) => BoardGrid.GroundCenter(cell).AsVector2();

    private void ReadAreas(GridFile file)
    {
        // Legend names are text, so the ids are compared as text too: "7" finds row 7, but "07"
        // does not.
        var known = _context.Tables.GetDataTable<DRArea>().ToDictionary(area => FormattableString.Invariant($"{area.Id}"), area => area.Id);
        foreach (var mark in file.Marks.Values)
        {
            if (!known.TryGetValue(mark.Name, out var area))
            {
                mark.Report(_context, $"the Area table has no row {mark.Name}");
            }
            else if (!Ground.ContainsKey(mark.Cell))
            {
                mark.Report(_context, $"cell {mark.Cell} has no ground");
            }
            else
            {
                Areas.Add(mark.Cell, area);
            }
        }
    }

    private void ReadElements(GridFile file)
    {
        // A lookup, because several rows may share a Show; the first in the order of Kinds wins,
        // and an unknown Show gives an empty group instead of throwing.
        var rows = ElementTables.Kinds.SelectMany(_context.Tables.ElementsOf).ToLookup(row => row.Show);
        foreach (var mark in file.Marks.Values.Where(mark => mark.Name != "footprint"))
        {
            // This comes before the test for signs because MapStep looks up the area of each
            // sign's cell without checking that there is one.
            if (!Areas.TryGetValue(mark.Cell, out var area))
            {
                mark.Report(_context, $"cell {mark.Cell} belongs to no area");
            }
            else if (mark.Name == "sign")
            {
                Signs.Add(mark);
            }
            else if (rows[mark.Name].FirstOrDefault() is { } row)
            {
                Elements.Add(new PlacedElement(row, area, mark));
            }
            else
            {
                mark.Report(_context, $"no element has the Show '{mark.Name}'");
            }
        }
    }

    private void ReadScenery(GridFile file)
    {
        foreach (var mark in file.Marks.Values)
        {
            // The test holds for castle cells too. Ground is not required, so scenery may stand in
            // the sea.
            if (Areas.ContainsKey(mark.Cell))
            {
                mark.Report(_context, $"scenery would hide cell {mark.Cell} of the board");
            }
            else if (mark.Name == "castle")
            {
                CastlePlot.Add(mark.Cell);
            }
            else
            {
                Scenery.Add(mark);
            }
        }
    }
}
