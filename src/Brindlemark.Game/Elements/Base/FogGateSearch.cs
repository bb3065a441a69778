namespace Brindlemark.Game;

/// <summary>Finds the fixed element that the player should clear away to reach a fogged one.</summary>
public static class FogGateSearch
{
    private const int MaxRings = 50;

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
        .. centers.Select(center => center.CellPos)
            .SelectMany(pos => new[] { Map.GetLeftCell(pos, step), Map.GetUpCell(pos, step), Map.GetRightCell(pos, step), Map.GetDownCell(pos, step) })
            .Distinct()
            .Select(Map.Instance.GetCell)
            .OfType<Cell>(),
    ];
}
