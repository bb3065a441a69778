namespace Brindlemark.Game;

/// <summary>Finds the fixed element that the player should clear away to reach a fogged one.</summary>
public static class FogGateSearch
{
    private const int MaxRings = 50;

    private static readonly Vector2Int[] Directions = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];

    public static Element? FindNearest(Element fogged)
    {
        var ring = fogged.Cells;
        for (var i = 0; i < MaxRings; i++)
        {
            ring = NextRing(ring, fogged.Width);
            if (FindNearUnlockCantMoveElement(ring) is { } gate)
            {
                return gate;
            }
        }

        return null;
    }

    /// <summary>The cheapest fixed element that stands in the open on one of the cells.</summary>
    private static Element? FindNearUnlockCantMoveElement(IEnumerable<Cell> ring) =>
        ring.Where(cell => cell is { IsLock: false, Element.CanMove: false })
            .Select(cell => cell.Element!)
            .MinBy(element => element.GetCurrentUsePower());

    private static List<Cell> NextRing(IEnumerable<Cell> centers, int step) =>
    [
        .. centers.SelectMany(center => Directions.Select(direction => center.CellPos + direction * step))
            .Distinct()
            .Select(Map.Instance.GetCell)
            .OfType<Cell>(),
    ];
}
