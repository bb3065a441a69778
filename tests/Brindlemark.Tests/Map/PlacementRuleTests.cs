using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>Which cell a placement and the searches beside a position choose, held to their orders and shapes.</summary>
public sealed class PlacementRuleTests : BoardTest
{
    /// <summary>The eight neighbours, those sharing an edge first.</summary>
    private static IEnumerable<Vector2Int> AroundOrder(Vector2Int p) =>
        new (int X, int Y)[] { (0, 1), (0, -1), (1, 0), (-1, 0), (-1, 1), (-1, -1), (1, 1), (1, -1) }
            .Select(step => p + new Vector2Int(step.X, step.Y));

    /// <summary>The four sweeps over the square of half-width n, written out as loops.</summary>
    private static IEnumerable<Vector2Int> SweepOrder(Vector2Int p, int n)
    {
        for (var i = 0; i <= n; i++)
        {
            for (var j = 0; j <= n; j++)
            {
                if (i != 0 || j != 0)
                {
                    yield return p + new Vector2Int(i, j);
                }
            }
        }

        for (var i = 1; i <= n; i++)
        {
            for (var j = 1; j >= -n; j--)
            {
                yield return p + new Vector2Int(i, j);
            }
        }

        for (var i = 0; i >= -n; i--)
        {
            for (var j = 0; j >= -n; j--)
            {
                if (i != 0 || j != 0)
                {
                    yield return p + new Vector2Int(i, j);
                }
            }
        }

        for (var i = 1; i >= -n; i--)
        {
            for (var j = 1; j <= n; j++)
            {
                yield return p + new Vector2Int(i, j);
            }
        }
    }

    private static int RingOf(Vector2Int center, Vector2Int pos) => Math.Max(Math.Abs(pos.X - center.X), Math.Abs(pos.Y - center.Y));

    /// <summary>
    /// Taking each answer in turn, the searches beside a position hand out the free cells in exactly their order, and none when
    /// none is left; a reach of 0 or less finds nothing.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheSearchesBesideAPositionGoInTheirOrder(int round)
    {
        var order = (round == -1 ? AroundOrder(Clearing) : SweepOrder(Clearing, round)).Distinct().ToList();
        while (true)
        {
            var found = round == -1 ? Board.GetAroundEmptyCell(Clearing) : Board.GetAroundEmptyCell(Clearing, round);
            var expected = order.Cast<Vector2Int?>().FirstOrDefault(pos => Board.UnlockEmptyCells.ContainsKey(pos!.Value));
            Assert.Equal(expected, found?.CellPos);
            if (found is null)
            {
                break;
            }

            Put(Twig, found.CellPos);
        }
    }

    [Fact]
    public void TheFirstSweepWinsOverANearerCell()
    {
        foreach (var pos in SweepOrder(Clearing, 1).Where(Board.UnlockEmptyCells.ContainsKey).ToList())
        {
            Put(Twig, pos);
        }

        Board.GetElement(Clearing + new Vector2Int(-1, 1))!.Delete();
        Board.GetElement(Clearing + new Vector2Int(1, 1))!.Delete();
        Game.Step();
        Assert.Equal(Clearing + new Vector2Int(1, 1), Board.GetAroundEmptyCell(Clearing, 1)!.CellPos);
    }

    /// <summary>A free centre is taken first; after it every element goes to the nearest square ring that still has room.</summary>
    [Fact]
    public void EachElementGoesToTheNearestRingWithRoom()
    {
        for (var n = 0; n < 30; n++)
        {
            var twig = NewItem(Twig);
            var nearest = Board.UnlockEmptyCells.Values
                .Where(cell => cell.Cloud is null && Board.CanPutDown(twig, cell))
                .Min(cell => RingOf(Clearing, cell.CellPos));
            Assert.True(Board.PutElementOnMap(twig, Clearing));
            Assert.Equal(nearest, RingOf(Clearing, twig.Cell!.CellPos));
            Game.Step();
        }
    }

    /// <summary>The centre taken and three free cells left in the first ring, a corner among them: each is as likely.</summary>
    [Fact]
    public void EveryCellOfTheRingIsAsLikely()
    {
        Put(Logs, Clearing);
        var ring = CellShapes.Ring(Clearing, 1).ToList();
        Vector2Int[] free = [Clearing + new Vector2Int(1, 0), Clearing + new Vector2Int(0, -1), Clearing + new Vector2Int(1, 1)];
        foreach (var pos in ring.Where(pos => !free.Contains(pos) && Board.UnlockEmptyCells.ContainsKey(pos)).ToList())
        {
            Put(Logs, pos);
        }

        Assert.All(free, pos => Assert.True(Board.UnlockEmptyCells.ContainsKey(pos)));
        var twig = NewItem(Twig);
        var counts = free.ToDictionary(pos => pos, _ => 0);
        for (var n = 0; n < 600; n++)
        {
            counts[Board.FindNearestEmptyCell(Clearing, 1, twig)!.CellPos]++;
        }

        Assert.All(counts.Values, count => Assert.InRange(count, 150, 250));
    }

    /// <summary>
    /// With no equal element anywhere near, a placement that prefers one still lands in the first ring that had room, not farther.
    /// </summary>
    [Fact]
    public void WithoutAnEqualNeighbourTheFirstRingWithRoomIsKept()
    {
        var shown = Board.BoardElements.OfType<ElementItem>().Select(element => ((ChainRow)element.Row).Type).ToHashSet();
        var stranger = Tables.ElementItem.Rows.First(row => !shown.Contains(row.Type));
        Put(Logs, Clearing);
        for (var n = 0; n < 6; n++)
        {
            var element = NewItem(stranger.Id);
            Assert.True(Board.PutElementOnMap(element, Clearing, findSameCell: true));
            Assert.Equal(1, RingOf(Clearing, element.Cell!.CellPos));
            element.Delete();
            Game.Step();
        }
    }

    /// <summary>
    /// Only the first occupied edge neighbour, in the order left, right, up, down, decides whether a cell is beside an equal: an
    /// item of the twig's chain.
    /// </summary>
    [Theory]
    [InlineData(Pebbles, Twig, false)]
    [InlineData(Logs, Pebbles, true)]
    [InlineData(null, Twig, true)]
    [InlineData(null, null, false)]
    public void TheFirstOccupiedNeighbourDecides(int? left, int? right, bool same)
    {
        var cell = Board.GetCell(Clearing)!;
        foreach (var pos in new[] { Map.GetLeftCell(Clearing), Map.GetRightCell(Clearing), Map.GetUpCell(Clearing), Map.GetDownCell(Clearing) })
        {
            Board.GetElement(pos)?.Delete();
        }

        Game.Step();
        if (left is { } l)
        {
            Put(l, Map.GetLeftCell(Clearing));
        }

        if (right is { } r)
        {
            Put(r, Map.GetRightCell(Clearing));
        }

        Assert.Equal(same, Board.NearIsSameElement(NewItem(Twig), cell));
    }

    /// <summary>A free row and a free column from one corner are room enough for a block: the fourth cell of the L may be taken.</summary>
    [Theory]
    [InlineData(false, 2, 2, true)]
    [InlineData(true, 2, 2, false)]
    [InlineData(false, 3, 1, false)]
    [InlineData(false, 1, 2, true)]
    public void AnLIsRoomEnoughForABlock(bool columnTaken, int width, int height, bool room)
    {
        Vector2Int[] l = [Clearing, Clearing + new Vector2Int(1, 0), Clearing + new Vector2Int(0, 1)];
        foreach (var pos in Board.UnlockEmptyCells.Keys.Where(pos => !l.Contains(pos)).ToList())
        {
            Put(Twig, pos);
        }

        if (columnTaken)
        {
            Put(Twig, l[2]);
        }

        Assert.True(Board.GetElement(Clearing + new Vector2Int(1, 1)) is not null);
        Assert.Equal(room, Board.HasEnoughNearSpace(new(width, height)));
    }

    /// <summary>From far off the board the rings give up, and the fitting free cell nearest in the world is taken.</summary>
    [Fact]
    public void FromFarOffTheNearestCellInTheWorldIsTaken()
    {
        var far = new Vector2Int(40, -40);
        var twig = NewItem(Twig);
        var world = BoardGrid.CellToWorld(far);
        var nearest = Board.UnlockEmptyCells.Values
            .Where(cell => Board.CanPutDown(twig, cell))
            .MinBy(cell => Vector3.DistanceSquared(cell.WorldPos, world))!;
        Assert.True(Board.PutElementOnMap(twig, far));
        Assert.Equal(nearest.CellPos, twig.Cell!.CellPos);
    }

    /// <summary>A wide element never takes a single free cell; where its block is free, fog beyond its main cell does not matter.</summary>
    [Fact]
    public void AWideElementNeedsItsBlockButNotClearSkyOverItsFarCells()
    {
        var sawmill = ElementGenerator.Instance.GenerateElement($"{Sawmill},{(int)ItemType.ElementItem}")!;
        Vector2Int[] block = [Clearing, Clearing + new Vector2Int(1, 0), Clearing + new Vector2Int(0, 1), Clearing + new Vector2Int(1, 1)];
        foreach (var pos in Board.UnlockEmptyCells.Keys.Where(pos => !block.Contains(pos)).ToList())
        {
            Put(Twig, pos);
        }

        Put(Twig, block[3]);
        Assert.Null(Board.FindNearestEmptyCell(Clearing, 1, sawmill));

        Board.GetElement(block[3])!.Delete();
        Game.Step();
        Board.GetCell(block[3])!.SetLockState(isLock: true, needAni: false);
        Assert.Equal(Clearing, Board.FindNearestEmptyCell(Clearing, 1, sawmill)?.CellPos);
    }
}
