/*
 * Draws the water around a given set of land cells. On creation it measures each nearby cell's
 * distance from land, turns the distances into one coloured mesh, and scatters wave marks over the
 * cells farther out. The mesh is not touched again; each update only drifts and fades the marks
 * whose home is in view. The land set is read during creation alone, so later changes to it do not
 * alter the water.
 */
namespace Brindlemark.Game;

/// <summary>The water around the island: turquoise shallows that deepen away from the coast, with wave marks drifting over them.</summary>
internal sealed class Sea(HashSet<Vector2Int> land) : Component
{
    public static readonly Color Deep = Color.Hex(0x2497DA);

    /// <summary>How many cells out the water is still lighter than the deep.</summary>
    private const int ShallowsWidth = 4;

    /// <summary>How many cells out wave marks are found; the camera never sees much farther.</summary>
    private const int WaveReach = 16;

    private const float WaveChance = 0.13f;
    private const float WaveSeconds = 7;
    /// <summary>
    /// The whole way a mark travels in one cycle, half of it on either side of its home: from -0.45
    /// to 0.45.
    /// </summary>
    private const float WaveDrift = 0.9f;

    private static readonly Color Shallow = Color.Hex(0x6FDDEB);
    private static readonly string[] WavePictures = ["sea_wave_a", "sea_wave_b", "sea_wave_c"];
    /// <summary>
    /// Listed in order round the cell's outline, as the quad's vertices are made in this order.
    /// </summary>
    private static readonly Vector2Int[] Corners = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)];

    /// <summary>The water lies at the foot of the cliffs.</summary>
    private static readonly Vector3 WaterLine = new(0, -0.8f, 0);

    private readonly List<(SpriteRenderer Picture, Vector3 Home, float Phase)> waves = [];

    protected override void OnCreate()
    {
        var distances = DistancesFromLand();
        Node.Add(new MeshRenderer(Shallows(distances)) { Layer = SortingLayer.Background });
        // Leaves out land, at distance 0, and the cells straight beside it, at 1, so that no mark
        // starts against the coast.
        foreach (var (cell, distance) in distances.Where(entry => entry.Value > 1))
        {
            var random = TzTile.RandomAt(cell);
            if (random.Value < WaveChance)
            {
                var picture = BoardArt.Picture(Node, "Wave", random.Pick(WavePictures), SortingLayer.Background, order: 1);
                picture.Node.Scale = random.Range(0.8f, 1.3f);
                waves.Add((picture, BoardGrid.GroundCenter(cell) + WaterLine, random.Value));
            }
        }
    }

    protected override void Update()
    {
        // The margin of one cell width keeps a mark drawn while its home is just outside the view,
        // since the test uses the home and not the drifted place.
        var view = Camera.Main?.View.Inflate(BoardGrid.CellWidth) ?? default;
        foreach (var (picture, home, phase) in waves)
        {
            picture.Enabled = view.Contains(home.XY());
            if (picture.Enabled)
            {
                // Runs from 0 to 1 every 7 seconds, shifted by the mark's phase. At time 10.5 with
                // phase 0.25 it is 0.75, giving a drift of 0.225 and an alpha of about 0.71. The
                // alpha is zero at both ends, which hides the jump back to the start.
                var life = (float)((Time.Now / WaveSeconds + phase) % 1);
                picture.Node.LocalPosition = home + new Vector3((life - 0.5f) * WaveDrift, 0, 0);
                picture.Alpha = MathF.Sin(life * MathF.PI);
            }
        }
    }

    private Mesh Shallows(Dictionary<Vector2Int, float> distances)
    {
        var mesh = new Mesh();
        // The extra cell beyond the shallows is needed because a quad reaches to the next cell's
        // point: with land at (0, 0), cell (-4, -3) is 5 away, but its corner (-3, -2) only 3.6
        // and still lighter than the deep.
        foreach (var cell in distances.Keys.Where(cell => distances[cell] <= ShallowsWidth + 1 && !IsInland(cell)))
        {
            mesh.AddQuad([.. Corners.Select(corner => WaterAt(cell + corner))]);
        }

        return mesh;

        Vertex WaterAt(Vector2Int cell)
        {
            // A cell without an entry counts as 16 away and so gets the full deep colour. At
            // distance 2 the depth is 0.5, and the colour lies about 38% of the way from deep to
            // shallow.
            var depth = Maths.Clamp01(distances.GetValueOrDefault(cell, WaveReach) / ShallowsWidth);
            return new Vertex(
                (BoardGrid.GroundCenter(cell) + WaterLine).XY(), Vector2.Zero, Color.Lerp(Deep, Shallow, MathF.Pow(1 - depth, 1.4f)));
        }
    }

    /// <summary>
    /// The cell itself is tested too, so a single water cell enclosed by land still gets its water.
    /// </summary>
    private bool IsInland(Vector2Int cell) => CellShapes.Around(cell).All(land.Contains) && land.Contains(cell);

    /// <summary>The straight distance, in cells, to the nearest land, spread outward from the coast.</summary>
    private Dictionary<Vector2Int, float> DistancesFromLand()
    {
        var distances = land.ToDictionary(cell => cell, _ => 0f);
        // Each entry carries the shore cell it spread from, so distances are measured straight to
        // that cell and not summed step by step.
        var frontier = new Queue<(Vector2Int Cell, Vector2Int Shore)>(land.Where(cell => !IsInland(cell)).Select(cell => (cell, cell)));
        while (frontier.TryDequeue(out var from))
        {
            foreach (var next in CellShapes.Around(from.Cell))
            {
                var distance = Vector2Int.Distance(next, from.Shore);
                // Only a strictly shorter distance is stored and spread further, and unknown cells
                // start at 16; together these end the search and leave cells 16 or more away
                // without an entry. A cell may be queued again when a nearer shore reaches it.
                if (distance < distances.GetValueOrDefault(next, WaveReach))
                {
                    distances[next] = distance;
                    frontier.Enqueue((next, from.Shore));
                }
            }
        }

        return distances;
    }
}
