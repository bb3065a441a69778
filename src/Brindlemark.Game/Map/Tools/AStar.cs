namespace Brindlemark.Game;

/// <summary>Finds ways over a table of grid points.</summary>
public sealed class AStar(IReadOnlyDictionary<Vector2Int, Point> points) : Component
{
    private static readonly Vector2Int[] Straight = [new(0, -1), new(0, 1), new(-1, 0), new(1, 0)];
    private static readonly Vector2Int[] Diagonal = [new(-1, 1), new(-1, -1), new(1, 1), new(1, -1)];

    /// <summary>Searches the layout tool's points.</summary>
    public AStar()
        : this(TzMapData.map)
    {
    }

    /// <summary>Whether a way may go diagonally. It never cuts a blocked corner.</summary>
    public bool DirOfWalk8 { get; set; } = true;

    /// <summary>The last way found, start first; only the end itself when there was none.</summary>
    public List<Vector2Int> path { get; } = [];

    public void Move(Vector2Int start, Vector2Int end)
    {
        FindPath(points[start], points[end]);
        path.Clear();
        for (var point = points[end]; point is not null; point = point.Parent)
        {
            path.Insert(0, point.Position);
        }
    }

    public void FindPath(Point start, Point end)
    {
        // Parents left by an earlier search would lead the new way astray.
        start.Parent = end.Parent = null;
        start.G = 0;
        List<Point> openList = [start];
        HashSet<Point> closeList = [];
        while (!openList.Contains(end) && openList.MinBy(point => point.F) is { } current)
        {
            openList.Remove(current);
            closeList.Add(current);
            foreach (var next in Neighbours(current.Position).Except(closeList))
            {
                Reach(next, current, end, openList);
            }
        }
    }

    private static void Reach(Point next, Point from, Point end, List<Point> openList)
    {
        var cost = from.G + Vector2Int.Distance(from.Position, next.Position);
        if (!openList.Contains(next))
        {
            openList.Add(next);
            next.H = Math.Abs(end.X - next.X) + Math.Abs(end.Y - next.Y);
        }
        else if (cost >= next.G)
        {
            return;
        }

        next.Parent = from;
        next.G = cost;
    }

    private IEnumerable<Point> Neighbours(Vector2Int at) =>
        Straight
            .Concat(Diagonal.Where(step => DirOfWalk8 && IsWalkable(at + step with { X = 0 }) && IsWalkable(at + step with { Y = 0 })))
            .Where(step => IsWalkable(at + step))
            .Select(step => points[at + step]);

    private bool IsWalkable(Vector2Int at) => points.GetValueOrDefault(at)?.Walkable ?? false;
}
