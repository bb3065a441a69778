using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>One cell's element, its fog and the spread of the fog's opening, held to their edge behaviour.</summary>
public sealed class CellRuleTests : ElementTest
{
    // A column of three cells in the start area, A over B over C, with an open cell above A.
    private static readonly Vector2Int A = new(-3, 1);
    private static readonly Vector2Int B = new(-3, 0);
    private static readonly Vector2Int C = new(-3, -1);
    private static readonly Vector2Int AboveA = new(-3, 2);

    [Fact]
    public void AnOccupiedCellTurnsANewcomerIntoABubbleAndFiresNothing()
    {
        var planks = Put<Element>(Planks, A);
        var cell = Board.GetCell(A)!;
        var free = Board.EmptyCells.Keys.ToList();
        var updates = Heard.Events<MapCellUpdateEventArgs>();

        var newcomer = ElementGenerator.Instance.GenerateElementWithElemntTypeWithId(ElementType.ElementItem, Hut)!;
        cell.Element = newcomer;
        Game.Step();

        Assert.Equal((planks, true), (cell.Element, newcomer.IsDeleted));
        Assert.Same(planks.CellElementData, cell.UserMapData.CellElementData);
        Assert.Equal(free, Board.EmptyCells.Keys);
        Assert.Empty(updates);

        cell.Element = planks;
        Game.Step();
        Assert.Single(updates);
        Assert.Equal(free, Board.EmptyCells.Keys);
    }

    // A fog lifted from an open neighbour runs on down the column, but stops beyond an element that cannot move; a cell whose
    // neighbours are all fogged or hold an element that cannot move keeps its fog.
    [Theory]
    [InlineData("", "open open open")]
    [InlineData("fixed B", "open open fogged")]
    [InlineData("A shut in", "fogged fogged fogged")]
    public void AFogLiftedFromAnOpenNeighbourSpreadsDownTheColumn(string setup, string states)
    {
        var column = new[] { A, B, C }.Select(pos => Board.GetCell(pos)!).ToList();
        Assert.All(column.Append(Board.GetCell(AboveA)!), cell => Assert.Equal((false, null), (cell.IsLock, cell.Element)));
        if (setup == "fixed B")
        {
            Put<Element>(Planks, B).CanMove = false;
        }

        if (setup == "A shut in")
        {
            Put<Element>(Planks, AboveA).CanMove = false;
            Board.GetEdgeNeighbours(A).Where(cell => cell.CellPos != AboveA).ToList().ForEach(cell => cell.SetLockState(true, false));
        }

        column.ForEach(cell => cell.SetLockState(isLock: true, needAni: false));

        column[0].InitLockState(force: false, needAni: false);

        Assert.Equal(states, string.Join(' ', column.Select(cell => cell.IsLock ? "fogged" : "open")));
    }

    // Forced, an open cell whose element cannot move still spreads the opening; unforced, an open cell does nothing.
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AForcedOpeningSpreadsFromAnOpenFixedCell(bool force, bool belowStaysFogged)
    {
        Put<Element>(Planks, A).CanMove = false;
        var below = Board.GetCell(B)!;
        below.SetLockState(isLock: true, needAni: false);

        Board.GetCell(A)!.Unlock(force, needAni: false);

        Assert.Equal(belowStaysFogged, below.IsLock);
    }

    // Coming out of the fog, a wonder item names its row's content type and id, a prop its kind number and id; other elements
    // and a fogging say nothing.
    [Theory]
    [InlineData(80101, "10 8_80101")]
    [InlineData(50101, "10 5_50101")]
    [InlineData(Planks, "")]
    public void AnElementOutOfTheFogTellsTheTutorialWhatItIs(int id, string heard)
    {
        Put<Element>(id, A);
        var cell = Board.GetCell(A)!;
        cell.SetLockState(isLock: true, needAni: false);
        var triggers = Heard.Events<TriggerGuiderEventArgs>();

        cell.SetLockState(isLock: false, needAni: false);
        cell.SetLockState(isLock: true, needAni: false);
        Game.Step();

        var told = triggers.Where(trigger => trigger.Type == GuideTrigger.ElementUncovered).ToList();
        Assert.Equal(heard, string.Join(";", told.Select(trigger => $"{trigger.Type} {trigger.Param}")));
        Assert.All(told, trigger => Assert.Equal(cell.WorldPos, trigger.GuideElementPos));
    }

    // A free cell under fog is no place to put anything; it becomes one the moment its fog lifts.
    [Fact]
    public void AFreeCellJoinsTheOpenFreeCellsWhenItsFogLifts()
    {
        var cell = Board.GetCell(A)!;
        Put<Element>(Planks, A);
        cell.SetLockState(isLock: true, needAni: false);
        cell.Element!.Delete();

        Assert.True(Board.EmptyCells.ContainsKey(A));
        Assert.False(Board.UnlockEmptyCells.ContainsKey(A));

        cell.SetLockState(isLock: false, needAni: false);
        Assert.True(Board.UnlockEmptyCells.ContainsKey(A));
    }
}
