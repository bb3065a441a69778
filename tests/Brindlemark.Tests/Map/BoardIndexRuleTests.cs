using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>The board's element index and its cell queries, held to their counts, folds and orders.</summary>
public sealed class BoardIndexRuleTests : ElementTest
{
    private const int Throne = 70104;

    [Fact]
    public void AStandPointRisesAboveTheCellAndComesNearerLowerDown()
    {
        var tile = TileInfo.At("ground", new(3, 4));
        tile.pos = new(1.28f, 0.739f, 5);
        var cell = new Cell(Board, tile, 100);

        var stand = cell.GetCellPos();

        Assert.Equal(1.28f, stand.X, 0.0001f);
        Assert.Equal(1.589f, stand.Y, 0.0001f);
        Assert.Equal(1.00739f, stand.Z, 0.00001f);
    }

    [Fact]
    public void TheCloudTestsNameTheirSidesApartFromTheNeighbours()
    {
        var clouded = Board.Cells.Values.First(cell => cell.Cloud is not null && !Board.HaveCloud(Map.GetRightCell(cell.CellPos)));
        var (x, y) = (clouded.CellPos.X + 1, clouded.CellPos.Y);

        Assert.True(Board.RightCellHaveCloud(x, y));
        Assert.Equal(new Vector2Int(3, 3), Map.GetRightCell(new(3, 4)));
    }

    // A castle item is filed under its own kind, and a question about the castle's kind is answered from there.
    [Theory]
    [InlineData(ElementType.ElementCastle)]
    [InlineData(ElementType.ElementCastleItem)]
    public void ACastleItemCountsUnderEitherCastleKind(ElementType asked)
    {
        Put<ElementCastleItem>(Throne, Line(0), item => item.StoreElementState = ElementState.None);
        Put<ElementCastleItem>(Throne, Line(1), item => item.StoreElementState = ElementState.None);

        Assert.Equal(2, Board.GetElementCount(asked, Throne));
        Assert.Equal(2, Board.GetElements(asked, Throne)!.Count);
    }

    // Only elements that could be handed in count: a fogged one, a locked one and an unlocking one do not.
    [Theory]
    [InlineData("", 3)]
    [InlineData("fog", 2)]
    [InlineData("lock", 2)]
    [InlineData("unlocking", 2)]
    [InlineData("cooling", 3)]
    public void GetElementCountLeavesOutWhatCannotBeHandedIn(string first, int counted)
    {
        var planks = Enumerable.Range(0, 3).Select(i => Put<Element>(Planks, Line(i))).ToList();
        switch (first)
        {
            case "fog":
                planks[0].Cell!.SetLockState(isLock: true, needAni: false);
                break;
            case "lock":
                planks[0].ElementState = ElementState.Lock;
                break;
            case "unlocking":
                planks[0].ElementState = ElementState.UnLocking;
                break;
            case "cooling":
                planks[0].ElementState = ElementState.Cooling;
                break;
        }

        Assert.Equal(counted, Board.GetElementCount(ElementType.ElementItem, Planks));
        Assert.Equal(3, Board.GetElements(ElementType.ElementItem, Planks)!.Count);
    }

    [Fact]
    public void DeleteElementsTakesTheLastCollectedFirst()
    {
        var planks = Enumerable.Range(0, 4).Select(i => Put<Element>(Planks, Line(i))).ToList();
        var order = new List<int>();
        using var deletions = GameEntry.Event.Subscribe<DeleteElementEventArgs>((sender, _) => order.Add(planks.IndexOf((Element)sender!)));

        Assert.True(Board.DeleteElements(ElementType.ElementItem, Planks, 3));
        Game.Step();

        Assert.Equal([2, 1, 0], order);
        Assert.False(planks[3].IsDeleted);
    }

    // Story tasks count a picture once for every cell it covers, and take away at least one element even when asked for none.
    [Fact]
    public void ElementsByPictureAreCountedByCellAndTakenByElement()
    {
        var sawmill = Put<Element>(Sawmill, Clearing);
        Put<Element>(Sawmill, new(-5, 3));
        Assert.Equal(8, Board.FindElementCount(sawmill.SpriteName));

        Board.ExpendElement(sawmill.SpriteName, 0);

        Assert.Equal(4, Board.FindElementCount(sawmill.SpriteName));
        Assert.Equal(1, Count(Sawmill));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AnOpeningCloudAtLoadingSightsNothing(bool init, bool sighted)
    {
        var cell = Board.Cells.Values.First(cell => cell.Cloud is not null);
        var element = NewItem(Hut);
        cell.Element = element;
        element.Cell = cell;
        Game.Step();
        var category = GameEntry.LGlobaData.CategoryOf(ItemType.ElementItem)!;
        category.Entries.Remove(Hut.ToString(System.Globalization.CultureInfo.InvariantCulture));

        cell.OpenCloud(isAni: false, init);
        Game.Step();

        Assert.Null(cell.Cloud);
        Assert.Equal(sighted, category.Entries.ContainsKey(Hut.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    // The fog's effect plays whenever a fogged cell is told to play it, even when it stays fogged, and stands where an
    // element on the cell would stand.
    [Fact]
    public void TheFogEffectPlaysOnAFoggedCellThatStaysFogged()
    {
        var cell = Board.GetCell(Clearing)!;
        cell.SetLockState(isLock: true, needAni: false);
        var before = Board.Node.Children.Count(node => node.Name.StartsWith("UnlockCellAni", StringComparison.Ordinal) && node.Active);

        cell.SetLockState(isLock: true, needAni: true);
        Game.Step();
        var effects = Board.Node.Children.Where(node => node.Name.StartsWith("UnlockCellAni", StringComparison.Ordinal) && node.Active).ToList();

        Assert.True(cell.IsLock);
        Assert.Equal(before + 1, effects.Count);
        Assert.Contains(effects, effect => effect.Position == cell.GetCellPos());
        Game.Wait(1.25);
        Assert.Equal(before + 1, Board.Node.Children.Count(node => node.Name.StartsWith("UnlockCellAni", StringComparison.Ordinal) && node.Active));
        Game.Wait(0.1);
        Assert.Equal(before, Board.Node.Children.Count(node => node.Name.StartsWith("UnlockCellAni", StringComparison.Ordinal) && node.Active));
    }

    // Releasing the drag lock notes the view for the next start in any case, but a confining guide keeps the board still.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ReleasingTheDragNotesTheViewAndAConfiningGuideKeepsItLocked(bool guided, bool stillLocked)
    {
        if (guided)
        {
            var guide = Tables.Guide[9];
            User.finishGuider.Remove(guide.Id);
            NewUserGuideManager.Instance.UnFinishGuider.Add(guide.Id);
            GameEntry.Event.Fire(this, new TriggerGuiderEventArgs(guide.TriggerType, guide.TriggerParameter));
            Game.WaitUntil(() => NewUserGuideManager.Instance.IsConstraintGuide);
        }

        Board.DisableMapDrag();
        User.cameraSavePositioin = Vector3.Zero;
        User.cameraSaveSize = 0;
        Board.EnableMapDrag();

        Assert.Equal(stillLocked, BoardCamera.Drag.LockCamera);
        Assert.Equal((BoardCamera.Main.Node.Position, BoardCamera.Main.Size), (User.cameraSavePositioin, User.cameraSaveSize));
    }
}
