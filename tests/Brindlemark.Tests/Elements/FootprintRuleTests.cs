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

    // The frame fits the footprint by its width over its height in whole numbers: the oblong frame, turned over when the
    // footprint runs along y, the square frame stretched when it is as wide as long, and the square frame as it is otherwise.
    [Theory]
    [InlineData(1, 2, "element_selected12", true, 1, 1)]
    [InlineData(2, 1, "element_selected12", false, 1, 1)]
    [InlineData(1, 1, "select_1x1", false, 1, 1)]
    [InlineData(2, 2, "select_1x1", false, 2, 2)]
    [InlineData(3, 1, "select_1x1", false, 1, 1)]
    public void TheSelectionFrameIsFittedToTheFootprint(int width, int height, string picture, bool flipped, float scaleX, float scaleY)
    {
        var element = NewItem(Planks);
        element.SetSize(width, height);
        Board.PutElementOnCell(element, Board.GetCell(new Vector2Int(-5, -2)));
        Game.Step();

        element.Select();
        var frame = element.Node.Child("SelectedSprite").Require<SpriteRenderer>();

        Assert.Equal((picture, flipped), (frame.Sprite?.Name, frame.FlipY));
        Assert.Equal(new Vector3(scaleX, scaleY, 1), frame.Node.LocalScale);
        Assert.Equal(1, frame.Order);
    }
}
