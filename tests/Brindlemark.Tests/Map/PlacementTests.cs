/*
 * Places elements through the board's different entry points and checks which cell each one gets,
 * and what becomes of an element that finds no room. The tests build on the starting board of
 * BoardTest and crowd or fog it until only one outcome is possible. Later tests turn to how
 * elements are counted and consumed, and to how fog opens. Several close with AssertBoardAgrees,
 * so a right answer that leaves the board's own records at odds still fails.
 */
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class PlacementTests : BoardTest
{
    [Fact]
    public void NearPositionsAreTakenInTheirOrder()
    {
        // Centre, right, left, up, down. Each twig stays where it lands, so the next one finds
        // that cell taken and moves one step along this list.
        Vector2Int[] expected = [new(-5, 0), new(-4, 0), new(-6, 0), new(-5, 1), new(-5, -1)];
        Assert.All(expected, cell =>
        {
            var twig = NewItem(Twig);
            Assert.True(Board.PutElementOnMap(twig, Clearing, putNearPos: true));
            Assert.Equal(cell, twig.Cell!.CellPos);
        });
    }

    [Fact]
    public void AnEqualNeighbourWinsOverANearerCell()
    {
        // Relies on the starting board already holding pebbles within reach of the search.
        var pebbles = NewItem(Pebbles);
        Board.PutElementOnMap(pebbles, Clearing, findSameCell: true);
        Assert.Contains(Board.GetEdgeNeighbours(pebbles.Cell!.CellPos), cell => cell.Element?.ElementId == Pebbles);
    }

    [Fact]
    public void AFarCentreFindsTheBoardAndAFullBoardRefuses()
    {
        var room = Board.UnlockEmptyCells.Count;
        // Two more twigs than free cells. The list is worked from its end, so the twigs at 1 and 0
        // are left over, and are refused in that order.
        var twigs = Enumerable.Range(0, room + 2).Select(_ => NewItem(Twig)).ToList();
        List<Element> refused = [];
        Board.PutSomeElementsOnMap(twigs, new Vector2Int(60, 60), failCallback: refused.Add);

        Assert.Equal([twigs[1], twigs[0]], refused);
        Assert.False(Board.HasEnoughSpace(Vector2Int.One));
        // A refused twig has no cell and matches neither pattern, so it passes here.
        Assert.DoesNotContain(twigs, twig => twig.Cell is { IsLock: true } or { Cloud: not null });
    }

    // A list placed in order stops at its first element without room, which says so; the rest are not tried, even where a
    // cell would still take them.
    [Fact]
    public void AListPlacedInOrderStopsAtTheFirstElementWithoutRoom()
    {
        Vector2Int spare = new(-5, 2);
        Game.FillBoard(Logs, Clearing);
        Board.GetElement(spare)!.Delete();
        // Only the clearing and the spare cell are free. The first twig takes the clearing, the
        // sawmill lacks its block of four, and the last twig is never tried, which leaves the
        // spare cell open.
        List<Element> list = [NewItem(Twig), NewItem(Sawmill), NewItem(Twig)];
        var tips = Game.Tips.Count;

        Assert.False(Board.PutElementsOnMap(list, Clearing));
        Assert.Equal([spare], Board.UnlockEmptyCells.Keys);
        Game.Wait(0.5);

        Assert.Equal([Clearing, null, null], list.Select(element => element.Cell?.CellPos));
        Assert.Equal([GameEntry.UtilityTools.ReadLanguageconfig(102009)], Game.Tips.Skip(tips));
    }

    // Placed from the last to the first, each element without room says so once and is handed to the callback.
    [Fact]
    public void AListPlacedFromItsEndHandsOverEachElementWithoutRoom()
    {
        Game.FillBoard(Logs, Clearing);
        List<Element> list = [NewItem(Twig), NewItem(Pebbles), NewItem(Cairn)];
        var tips = Game.Tips.Count;
        List<Element> failed = [];

        Board.PutSomeElementsOnMap(list, Clearing, failCallback: failed.Add);
        Game.Wait(0.5);

        Assert.Equal([null, null, Clearing], list.Select(element => element.Cell?.CellPos));
        Assert.Equal([list[1], list[0]], failed);
        Assert.Equal([GameEntry.UtilityTools.ReadLanguageconfig(102009)], Game.Tips.Skip(tips).Distinct());
    }

    [Fact]
    public void ADirectPlacementLeavesTheOccupantAlone()
    {
        var occupant = Put(Logs, Clearing);
        var newcomer = NewItem(Twig);
        // True does not mean placed: the cell is taken, so the newcomer ends as the reward of a
        // bubble.
        Assert.True(Board.PutElement2CellPos(newcomer, LooseTwig, Clearing));
        Game.Step();
        Assert.Same(occupant, Board.GetElement(Clearing));
        Assert.False(newcomer.IsAlive);
        Assert.Equal(Twig, Assert.Single(Assert.Single(User.shopedBubbles).RewardInfos).RewardId);
        AssertBoardAgrees();
    }

    [Fact]
    public void StoryTasksCountALargeElementByItsCellsButNoJarAndOrdersSkipTheFog()
    {
        var sawmill = Put(Sawmill, Clearing);
        sawmill.ElementState = ElementState.None;
        Assert.Equal(4, Board.FindElementCount(Tables.ElementItem[Sawmill].Show));

        var jar = ElementGenerator.Instance.GenerateJar(sawmill.Row);
        Board.PutElementOnMap(jar, Clearing);
        // Asking for 2 uses up the whole sawmill, though it counted as 4. The jar made from the
        // same row stays and counts as 0.
        Board.ExpendElement(sawmill.SpriteName, 2);
        Assert.Equal((true, false, 0), (sawmill.IsDeleted, jar.IsDeleted, Board.FindElementCount(jar.SpriteName)));

        var twigs = CountOf(Twig);
        Board.GetCell(LooseTwig)!.SetLockState(isLock: true, needAni: false);
        Assert.Equal(twigs, Board.FindElementCount(Tables.ElementItem[Twig].Show));
        // A request for more than the open cells hold must remove nothing, or the next one, for
        // one twig fewer, could not be met.
        Assert.False(Board.DeleteElements(ElementType.ElementItem, Twig, twigs));
        Assert.True(Board.DeleteElements(ElementType.ElementItem, Twig, twigs - 1));
        Assert.Equal((1, Twig), (CountOf(Twig), IdAt(LooseTwig)));
    }

    [Fact]
    public void FogLiftsUpToFixedElementsAndOnWhenOneIsCleared()
    {
        Cell bramble = Board.GetCell(new(1, 5))!, behind = Board.GetCell(new(1, 6))!;
        Assert.Equal((false, true), (bramble.IsLock, behind.IsLock));
        var room = Board.UnlockEmptyCells.Count;

        // This cell is open already; unlocking it by force carries the opening on into the fog
        // behind.
        bramble.Unlock(force: true, needAni: true);
        Assert.False(Board.GetCell(new(4, 8))!.IsLock);
        Assert.True(Board.UnlockEmptyCells.Count > room);
        AssertBoardAgrees();
    }
}
