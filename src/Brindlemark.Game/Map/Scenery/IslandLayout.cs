/*
 * Builds the Environment template from the map layout: sea, coast and standing scenery, each under
 * a child where world positions can be used directly. The ground tiles of all areas are first
 * gathered into one set of land cells, which both the Sea component and the coast read, so the two
 * agree on where the shore runs. The coast is six tilemaps of edge tiles, four of which a looping
 * clip moves up and down.
 */
namespace Brindlemark.Game;

/// <summary>Everything around the board's grass: the sea, the coast and the layout's scenery.</summary>
internal static class IslandLayout
{
    public const string SceneryName = "Scenery";

    /// <summary>
    /// The sea's wave marks use order 1 in the same Background layer, so foam and shore at 2 and
    /// cliffs at 3 stack above them.
    /// </summary>
    private const int FoamOrder = 2;
    private const int CliffOrder = 3;

    /// <summary>The foam swells and sinks a little, as if waves were lapping.</summary>
    private static readonly Clip Lapping = new Clip("lapping", loop: true)
        .Y("FoamLeft", (0, 0.03f), (1.7f, -0.07f), (3.4f, 0.03f))
        .Y("FoamRight", (0, 0.03f), (1.7f, -0.07f), (3.4f, 0.03f))
        .Y("ShoreLeft", (0, -0.03f), (1.7f, 0.02f), (3.4f, -0.03f))
        .Y("ShoreRight", (0, -0.03f), (1.7f, 0.02f), (3.4f, -0.03f));

    /// <summary>A child of a scenery root in which local positions are world positions.</summary>
    public static Node WorldSpace(Node root, string name) => new(name, root) { LocalPosition = -Map.SceneryPosition };

    [Template("Environment", Label = "Environment")]
    private static Node BuildEnvironment()
    {
        var layout = TzMapData.MapAreaData;
        var land = layout.AreaDatas.SelectMany(area => area.GroundMapDatas).Select(tile => tile.ipos).ToHashSet();
        var root = new Node("Environment");
        WorldSpace(root, "Sea").Add(new Sea(land));
        BuildCoast(WorldSpace(root, "Coast"), land);

        var scenery = WorldSpace(root, SceneryName);
        foreach (var piece in layout.Scenery)
        {
            var at = piece.Position.WithZ(BoardGrid.DepthAt(piece.Position.Y - BoardGrid.StandHeight));
            BoardArt.Picture(scenery, piece.Sprite, piece.Sprite, SortingLayer.Cloud, at: at).Node.Scale = piece.Scale;
        }

        return root;
    }

    private static void BuildCoast(Node coast, HashSet<Vector2Int> land)
    {
        // The neighbour of cell (0, 0) is itself the step towards that side, so it can be added to
        // any cell.
        Edge("ShoreLeft", FoamOrder, Map.GetLeftCell(default), "shore_left");
        Edge("ShoreRight", FoamOrder, Map.GetUpCell(default), "shore_right");
        Edge("FoamLeft", FoamOrder, Map.GetDownCell(default), "cliff_foam_left");
        Edge("FoamRight", FoamOrder, Map.GetRightCell(default), "cliff_foam_right");
        Edge("CliffLeft", CliffOrder, Map.GetDownCell(default), "cliff_left", "cliff_left_b");
        Edge("CliffRight", CliffOrder, Map.GetRightCell(default), "cliff_right", "cliff_right_b");
        // The clip addresses its nodes by name: renaming one of the foam or shore edges above
        // means renaming it in Lapping too. The cliffs are not in the clip and stay still.
        coast.Add(Animator.Autoplay(Lapping));

        void Edge(string name, int order, Vector2Int towardsSea, params string[] pictures)
        {
            var map = MapTools.NewTilemap(coast, name, order, SortingLayer.Background);
            // A land cell gets a tile only where its neighbour on this side is not land. One
            // lacking its down neighbour gets both a FoamLeft and a CliffLeft tile, and a cell at
            // a corner takes part in several edges.
            foreach (var cell in land.Where(cell => !land.Contains(cell + towardsSea)))
            {
                map.SetTile(cell, BoardArt.SpriteNamed(TzTile.RandomAt(cell).Pick(pictures)));
            }
        }
    }
}
