/*
 * Checks the board's pure geometry without a running scene: pointer to cell, ring positions, path
 * finding and the area number in a tile name.
 */
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class BoardGeometryTests
{
    [Fact]
    public void APointerNearTheMiddleOfATilePicksItsCell()
    {
        // World-space offsets from the ground centre, each along one axis only; the reach is
        // greater sideways than up or down.
        Vector3[] offsets = [new(0, 0, 0), new(0.9f, 0, 0), new(-0.9f, 0, 0), new(0, 0.55f, 0), new(0, -0.55f, 0)];
        foreach (var cell in CellShapes.Quadrants(Vector2Int.Zero, 20))
        {
            Assert.All(offsets, offset => Assert.Equal(cell, Map.WorldPosToCellPos(BoardGrid.GroundCenter(cell) + offset)));
        }
    }

    /// <summary>
    /// A square ring at distance 3 has 8 * 3 = 24 positions, so one position repeated or missing
    /// changes the count.
    /// </summary>
    [Fact]
    public void ARingNamesEachOfItsPositionsOnce() =>
        Assert.Equal(8 * 3, CellShapes.Ring(new(4, -2), 3).Count(pos => Math.Max(Math.Abs(pos.X - 4), Math.Abs(pos.Y + 2)) == 3));

    [Fact]
    public void AWayDoesNotCutABlockedCorner()
    {
        var points = CellShapes.Block(Vector2Int.Zero, new(3, 3)).ToDictionary(pos => pos, pos => new Point(pos.X, pos.Y));
        // Blocks the straight way. The shorter 0,0 1,1 2,0 would pass diagonally beside this
        // point, so the path must take straight steps around it.
        points[new(1, 0)].Walkable = false;
        var search = new AStar(points);
        search.Move(new(0, 0), new(2, 0));
        Assert.Equal([new(0, 0), new(0, 1), new(1, 1), new(2, 1), new(2, 0)], search.path);
    }

    /// <summary>
    /// A number without the "area" part before it gives 0.
    /// </summary>
    [Theory]
    [InlineData("cloud_area_7", 7)]
    [InlineData("cloud_7", 0)]
    public void ACellTileNamesItsArea(string name, int area) => Assert.Equal(area, TileInfo.At(name, default).CloudArea);
}
