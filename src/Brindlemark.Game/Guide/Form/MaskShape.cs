namespace Brindlemark.Game;

/// <summary>A group of cells to light up, counted from the cell that is tapped or dropped on.</summary>
/// <param name="Others">The cells that belong to it besides.</param>
/// <param name="From">The cell whose element is to be dragged; none for a tap.</param>
public sealed record MaskShape(Vector2Int[] Others, Vector2Int? From = null)
{
    /// <summary>Form units for each world unit at the camera size 5, for which the shapes are drawn.</summary>
    public const float UnitsPerWorldUnit = Kit.UnitsPerWorldUnit;

    private static readonly Dictionary<string, MaskShape> ByName = new()
    {
        ["1"] = new([]),
        ["11"] = new([]) { TargetScale = 1.9f },
        ["21"] = new([new(1, 0)], From: new(0, -2)),
        ["31"] = new([new(0, 1)], From: new(2, 0)),
        ["3R"] = new([new(1, 0)], From: new(-1, 0)),
        ["3L"] = new([new(0, 1)], From: new(-1, 0)),
        ["5"] = new([new(-2, 0), new(-1, 0), new(1, 0)], From: new(0, -1)),
        ["2x"] = new([]) { TargetScale = 1.3f, Tool = () => ElementGenerator.Instance.QuickWorkers.FirstOrDefault() },
        ["maskPocketWatch"] = new([]) { TargetScale = 1.9f, Tool = () => ElementGenerator.Instance.GetTimeWatch() },
    };

    public float TargetScale { get; private init; } = 1;

    /// <summary>Finds what is to be dragged, where that has no fixed place.</summary>
    public Func<Element?>? Tool { get; private init; }

    public static MaskShape? Find(string name) => ByName.GetValueOrDefault(name);

    /// <summary>From the middle of the target to the middle of another cell, in the shape's units.</summary>
    public static Vector2 OffsetOf(Vector2Int cell) => BoardGrid.CellToWorld(cell).XY() * UnitsPerWorldUnit;
}
