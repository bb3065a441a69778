/*
 * Finds neighbouring positions by coordinate arithmetic alone: left and right move along Y, up and
 * down along X. The static helpers never consult the board, so a result may have no cell;
 * GetEdgeNeighbours drops those, and FindNearestEmptyCell passes its first ring as the distance.
 */
namespace Brindlemark.Game;

public sealed partial class Map
{
    public static Vector2Int GetLeftCell(Vector2Int pos, int distance = 1) => new(pos.X, pos.Y + distance);

    public static Vector2Int GetRightCell(Vector2Int pos, int distance = 1) => new(pos.X, pos.Y - distance);

    public static Vector2Int GetUpCell(Vector2Int pos, int distance = 1) => new(pos.X + distance, pos.Y);

    public static Vector2Int GetDownCell(Vector2Int pos, int distance = 1) => new(pos.X - distance, pos.Y);

    /// <summary>
    /// The distance applies to both axes: (3, 5) at distance 2 gives (1, 7), a corner of the second
    /// ring.
    /// </summary>
    public static Vector2Int GetLeftDownCell(Vector2Int pos, int distance = 1) => new(pos.X - distance, pos.Y + distance);

    public static Vector2Int GetRightDownCell(Vector2Int pos, int distance = 1) => new(pos.X - distance, pos.Y - distance);

    public static Vector2Int GetRightUpCell(Vector2Int pos, int distance = 1) => new(pos.X + distance, pos.Y - distance);

    public static Vector2Int GetLeftUpCell(Vector2Int pos, int distance = 1) => new(pos.X + distance, pos.Y + distance);

    /// <summary>The cells that share an edge with a position, in the order left, right, up, down.</summary>
    public IEnumerable<Cell> GetEdgeNeighbours(Vector2Int pos) =>
        new[] { GetLeftCell(pos), GetRightCell(pos), GetUpCell(pos), GetDownCell(pos) }.Select(GetCell).OfType<Cell>();

    // The cloud tests name their sides in their own way, not as GetLeftCell and its sisters do.
    public bool RightCellHaveCloud(int x, int y) => HaveCloud(new(x - 1, y));

    /// <summary>
    /// Lowers Y, so this asks about the cell that GetRightCell returns.
    /// </summary>
    public bool BottomCellHaveCloud(int x, int y) => HaveCloud(new(x, y - 1));

    public bool LeftCellHaveCloud(int x, int y) => HaveCloud(new(x + 1, y));

    public bool TopCellHaveCloud(int x, int y) => HaveCloud(new(x, y + 1));

    public bool TopLefrCellHaveCloud(int x, int y) => HaveCloud(new(x + 1, y + 1));

    /// <summary>
    /// Stops at the first clouded edge neighbour; a cloud only on a diagonal, such as (x + 1, y +
    /// 1), does not count.
    /// </summary>
    public bool NearCellHaveCloud(int x, int y) =>
        RightCellHaveCloud(x, y) || BottomCellHaveCloud(x, y) || TopCellHaveCloud(x, y) || LeftCellHaveCloud(x, y);
}
