using System.Collections.Concurrent;

namespace Brindlemark.Game;

/// <summary>Sets of grid positions, each in the order in which the board's searches try them.</summary>
public static class CellShapes
{
    private static readonly Vector2Int[] AroundOffsets =
        [new(0, 1), new(0, -1), new(1, 0), new(-1, 0), new(-1, 1), new(-1, -1), new(1, 1), new(1, -1)];

    /// <summary>Kept by reach, since every automatic producer asks twice a second.</summary>
    private static readonly ConcurrentDictionary<int, Vector2Int[]> QuadrantOffsetsByReach = new();

    /// <summary>A footprint of <paramref name="size"/> from its anchor, column by column.</summary>
    public static IEnumerable<Vector2Int> Block(Vector2Int anchor, Vector2Int size) => Sweep(anchor, 0, size.X - 1, 0, size.Y - 1);

    /// <summary>The eight positions around one, those sharing an edge first.</summary>
    public static IEnumerable<Vector2Int> Around(Vector2Int center) => AroundOffsets.Select(offset => center + offset);

    /// <summary>The outline of the square that reaches <paramref name="r"/> out, from the middles of its sides to its corners.</summary>
    public static IEnumerable<Vector2Int> Ring(Vector2Int center, int r) =>
        Enumerable.Range(0, r + 1)
            .SelectMany(
                i => new Vector2Int[] { new(r, i), new(r, -i), new(-r, i), new(-r, -i), new(i, r), new(-i, r), new(i, -r), new(-i, -r) })
            .Distinct()
            .Select(offset => center + offset);

    /// <summary>The square that reaches <paramref name="n"/> out, without its centre, in four overlapping sweeps.</summary>
    public static IEnumerable<Vector2Int> Quadrants(Vector2Int center, int n) => QuadrantOffsets(n).Select(offset => center + offset);

    /// <summary>The offsets of <see cref="Quadrants"/> from the centre, in the same order.</summary>
    public static Vector2Int[] QuadrantOffsets(int n) => QuadrantOffsetsByReach.GetOrAdd(n, SweepQuadrants);

    /// <summary>Compiles the making of the offsets, generic code over the engine's types that the build cannot compile ahead.</summary>
    public static void WarmUp() => _ = SweepQuadrants(1).Length + QuadrantOffsetsByReach.GetOrAdd(0, SweepQuadrants).Length;

    private static Vector2Int[] SweepQuadrants(int n) => n <= 0
        ? []
        : [.. Sweep(default, 0, n, 0, n)
            .Concat(Sweep(default, 1, n, 1, -n))
            .Concat(Sweep(default, 0, -n, 0, -n))
            .Concat(Sweep(default, 1, -n, 1, n))
            .Where(offset => offset != default)];

    private static IEnumerable<Vector2Int> Sweep(Vector2Int origin, int fromX, int toX, int fromY, int toY) =>
        Steps(fromX, toX).SelectMany(x => Steps(fromY, toY).Select(y => origin + new Vector2Int(x, y)));

    private static IEnumerable<int> Steps(int from, int to) =>
        Enumerable.Range(0, Math.Abs(to - from) + 1).Select(step => from + step * Math.Sign(to - from));
}
