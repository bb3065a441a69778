/*
 * Holds the named spots and shots of the stage file and checks that a straight walk stays on open
 * ground. The constructor works out the open cells before it reads the lines, because Read tests
 * each spot against them. After that nothing changes, so the scripts can share one Stage.
 */
namespace Brindlemark.ContentBuild;

/// <summary>The spots and shots that scripts name, and the ground that characters may tread.</summary>
internal sealed class Stage
{
    private const string File = "story/stage.txt";
    private const float Stride = 0.2f;

    private readonly Dictionary<string, Spot> spots = [];
    private readonly Dictionary<string, Shot> shots = [];
    private readonly HashSet<Vector2Int> openGround;

    public Stage(BuildContext context, Island island)
    {
        // Open ground is land without board, castle or scenery.
        var taken = island.Areas.Keys.Concat(island.CastlePlot).Concat(island.Scenery.Select(piece => piece.Cell));
        openGround = [.. island.Ground.Keys.Except(taken)];
        ScriptWords.ReadLines(context, File, Read);
    }

    /// <summary>"home" is the spot that bears the character's own name.</summary>
    public Spot SpotOf(RoleType character, string name) => ScriptWords.Named(spots, name == "home" ? character.ToString() : name, "spot");

    public Shot ShotOf(string name) => ScriptWords.Named(shots, name, "shot");

    public void RequireClearWay(Vector2 from, Vector2 to)
    {
        // Rounding up keeps the gaps no wider than a stride: a way of 0.5 gives 3 strides and
        // tests 4 points, both ends included. A way of length 0 still gives 1, which avoids a
        // division by zero.
        var strides = (int)(Vector2.Distance(from, to) / Stride) + 1;
        for (var i = 0; i <= strides; i++)
        {
            var cell = BoardGrid.WorldToCell((Vector2.Lerp(from, to, (float)i / strides) - BoardGrid.TileOffset).WithZ());
            if (!openGround.Contains(cell))
            {
                throw new FormatException($"cell {cell} is sea, castle, scenery or board, and nobody can stand there");
            }
        }
    }

    private static Vector2 PointOf(string x, string y)
    {
        // Spots are given in cells: the steps from cell (0, 0) to its two neighbours serve as
        // axes, so fractions reach points between cell centres.
        var origin = Island.Center(default);
        return origin
            + ((Island.Center(new Vector2Int(1, 0)) - origin) * ScriptWords.Number(x))
            + ((Island.Center(new Vector2Int(0, 1)) - origin) * ScriptWords.Number(y));
    }

    private void Read(string line)
    {
        switch (ScriptWords.Split(line))
        {
            case ["spot", var name, var x, var y, .. { Length: <= 1 } direction]:
                // The spot is stored before its ground is checked, so a blocked spot is reported
                // once here and stays known to later lookups. A repeated name replaces the earlier
                // spot.
                var spot = spots[name] = new Spot(PointOf(x, y), direction is [var word] ? ScriptWords.Heading(word) : null);
                RequireClearWay(spot.Point, spot.Point);
                break;
            case ["shot", var name, var x, var y, var zoom]:
                // Unlike a spot, a shot takes X and Y as they are and not in cells.
                shots[name] = new Shot(new Vector3(ScriptWords.Number(x), ScriptWords.Number(y), Camera3DManager.Depth), ScriptWords.Zoom(zoom));
                break;
            default:
                throw new FormatException("a line is 'spot NAME X Y [DIRECTION]' or 'shot NAME X Y ZOOM'");
        }
    }
}
