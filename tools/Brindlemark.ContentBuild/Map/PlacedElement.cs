namespace Brindlemark.ContentBuild;

/// <summary>An element that the map puts on the board. Its mark stands on the footprint's far corner.</summary>
public sealed record PlacedElement(ElementRow Row, int Area, GridMark Mark)
{
    public IEnumerable<Vector2Int> Cells =>
        from x in Enumerable.Range(0, Row.Footprint.Width)
        from y in Enumerable.Range(0, Row.Footprint.Height)
        select Mark.Cell - new Vector2Int(x, y);
}
