using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>An element claiming its cells: what stood there is pushed aside whole, and only the anchor is the main point.</summary>
public sealed class FootprintRuleTests : ElementTest
{
    [Fact]
    public void ALargeElementPushesTwoSmallOnesAsideAndMarksOnlyItsAnchor()
    {
        var small = new[] { Put<Element>(Planks, Clearing + new Vector2Int(1, 0)), Put<Element>(Hut, Clearing + new Vector2Int(1, 1)) };

        var sawmill = NewItem(Sawmill);
        Board.PutElementOnCell(sawmill, Board.GetCell(Clearing));
        Game.Wait(1);

        Assert.Equal(4, sawmill.Cells.Count);
        Assert.Equal([true, false, false, false], sawmill.Cells.Select(cell => cell.IsMainPoint));
        Assert.All(small, element => Assert.DoesNotContain(element.Cell, sawmill.Cells));
        Assert.All(small, element => Assert.Same(element, element.Cell!.Element));
        AssertBoardAgrees();
    }

    // A small element on one corner of a large one takes the large one off all its cells, not only the corner it claims.
    [Fact]
    public void ASmallElementOnACornerOfALargeOneEmptiesAllItsCells()
    {
        var sawmill = Put<Element>(Sawmill, Clearing);
        var old = sawmill.Cells.ToList();

        var planks = NewItem(Planks);
        planks.Cell = old[^1];
        Game.Wait(1);

        Assert.Same(planks, old[^1].Element);
        Assert.All(old.SkipLast(1), cell => Assert.NotSame(sawmill, cell.Element));
        Assert.False(sawmill.IsDeleted);
        Assert.Equal(4, sawmill.Cells.Count);
        AssertBoardAgrees();
    }
}
