using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class BoardInputTests : BoardTest
{
    private const int Birch = 10102;
    private const int Haystack = 10402;

    private static Vector3 CameraPosition => BoardCamera.Main.Node.Position;

    private Element PutResource(int id, Vector2Int cell)
    {
        var element = ElementGenerator.Instance.GenerateElement($"{id},{(int)ItemType.ResourceElement}")!;
        Assert.True(Board.PutElementOnCell(element, Board.GetCell(cell)));
        Game.Step();
        return element;
    }

    [Fact]
    public void DraggingMergesThreeIntoOneAndFiveIntoTwo()
    {
        Game.DragCell(-1, 3, 0, 3);
        Game.Wait(2);
        Assert.Equal((2, 5), (CountOf(Pebbles), CountOf(Cairn)));

        var cairn = Board.BoardElements.Single(element => element is { ElementId: Cairn, Cell.CellPos.Y: 3 } and not ElementExtra);
        Game.DragCell(cairn.Cell!.CellPos, new(0, 4));
        Game.Wait(2);
        Assert.Equal((0, 2), (CountOf(Cairn), CountOf(Cairn + 1)));
        AssertBoardAgrees();
    }

    [Theory]
    [InlineData(-5, 0, true)]
    [InlineData(-8, 0, false)] // under a cloud
    [InlineData(1, 7, false)] // in the fog
    [InlineData(-7, 4, false)] // a tree
    [InlineData(4, 1, false)] // the castle's forecourt
    public void ADroppedElementStaysOnlyWhereItFits(int x, int y, bool fits)
    {
        var twig = Board.GetElement(LooseTwig)!;
        Game.DragCell(LooseTwig, new(x, y));
        Game.Wait(1);
        Assert.Equal(fits ? new(x, y) : LooseTwig, twig.Cell!.CellPos);
        Assert.Equal(twig.Cell.GetCellPos(), twig.Node.Position);
        AssertBoardAgrees();
    }

    [Fact]
    public void ATapSendsTheSelectionButAPanDoesNot()
    {
        Game.TapCell(LooseTwig);
        ElementPanels.TryDismissOpenOne();
        var before = CameraPosition;
        Game.Drag(Game.BringIntoView(Clearing), Game.PointOf(Clearing) + new Vector2(90, 0));
        Assert.NotEqual(before, CameraPosition);
        Assert.Equal(Twig, IdAt(LooseTwig));

        Game.TapCell(Clearing);
        Assert.Equal(Twig, IdAt(Clearing));
        Assert.Null(Board.SelectedElement);
    }

    [Fact]
    public void TheTopOfATallElementPicksItUp()
    {
        var hut = Put(Logs + 2, Clearing);

        // The tools that come with a first hut fly out of it and would be grabbed in its place.
        Board.BoardElements.Where(element => element.ElementId == ElementId.Tool).ToList().ForEach(tool => tool.Delete());
        Game.BringIntoView(Clearing);
        Game.Drag(Game.PointOf(hut.Node.Position + Vector3.UnitY * 1.1f), Game.PointOf(new Vector2Int(-4, -1)));
        Assert.Equal(new Vector2Int(-4, -1), hut.Cell!.CellPos);
    }

    /// <summary>
    /// A birch stands in front of a haystack, and its crown rises over the haystack's cell. Where the finger lands on that cell,
    /// the player means what is drawn on top there: the birch's leaves, or the haystack where it shows between the branches.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APressTakesWhatIsDrawnOnTopUnderTheFinger(bool onTheCrown)
    {
        var haystack = PutResource(Haystack, Clearing);
        var birch = PutResource(Birch, Clearing - new Vector2Int(1, 1));
        Game.BringIntoView(Clearing);
        var crown = birch.SpriteRenderer.Bounds;
        List<Vector3> points = [];
        for (var x = crown.X; x < crown.XMax; x += 0.05f)
        {
            for (var y = crown.Y; y < crown.YMax; y += 0.05f)
            {
                var point = new Vector3(x, y, 0);

                // Inside the ellipse that fits the birch's picture, which would count as the birch if taken for its body.
                var inBox = ((point.XY() - crown.Center) / (crown.Size / 2)).LengthSquared() <= 1;
                if (inBox && Map.ScreenPositionToCellPosition(Screen.WorldToScreen(point)) == Clearing
                    && IsDrawnAround(haystack, point, true) && IsDrawnAround(birch, point, onTheCrown))
                {
                    points.Add(point);
                }
            }
        }

        Assert.NotEmpty(points);
        Game.Press(Game.PointOf(points.MinBy(point => Vector2.Distance(point.XY(), crown.Center))));
        Assert.Same(onTheCrown ? birch : haystack, Board.SelectedElement);
        Game.Lift();

        // A finger's breadth around the point, so that the answer does not hang on the edge of a leaf.
        static bool IsDrawnAround(Element element, Vector3 point, bool drawn) =>
            new[] { Vector3.Zero, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY }
                .All(step => element.SpriteRenderer.IsDrawnAt(point + (step * 0.1f)) == drawn);
    }

    /// <summary>
    /// Over the whole view, with a haystack under a birch's crown and a hut of several cells among them, the element found at
    /// each point is the last in drawing order of those whose picture covers it, each counted once, with or without the one
    /// being carried.
    /// </summary>
    [Fact]
    public void TheElementFoundAtAPointIsTheFrontMostThatCoversIt()
    {
        PutResource(Haystack, Clearing);
        var birch = PutResource(Birch, Clearing - new Vector2Int(1, 1));
        Put(Logs + 2, Clearing + new Vector2Int(-2, 0));
        Game.BringIntoView(Clearing);
        var view = BoardCamera.Main.View;
        var (checkedPoints, covered) = (0, 0);
        for (var x = view.X; x < view.XMax; x += view.Width / 64)
        {
            for (var y = view.Y; y < view.YMax; y += view.Height / 36)
            {
                var point = new Vector3(x, y, 0);
                foreach (var except in new[] { null, birch })
                {
                    var expected = Board.BoardElements
                        .Where(element => element is { Cell.Cloud: null, Node.Active: true } && element != except)
                        .Where(element => PictureBody.Covers(element.SpriteRenderer, point))
                        .OrderBy(element => element.DrawingPlace)
                        .LastOrDefault();
                    Assert.Same(expected, Board.ElementDrawnAt(point, except));
                    (checkedPoints, covered) = (checkedPoints + 1, covered + (expected is null ? 0 : 1));
                }
            }
        }

        // Pictures cover a good part of a board seen from near, and leave ground between them.
        Assert.InRange(covered, checkedPoints / 10, checkedPoints - 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnInterruptedDragNeitherDropsNorMerges(bool byFocusLoss)
    {
        var twig = Board.GetElement(LooseTwig)!;
        var before = Picture();
        Game.HoldOver(LooseTwig, new(-1, 1));
        if (byFocusLoss)
        {
            Game.SetFocus(false);
        }
        else
        {
            GameEntry.Event.Fire(this, new TouchInputDisableEventArgs());
        }

        Game.Wait(1);
        Assert.False(Board.FingerDown);
        Assert.Equal(twig.Cell!.GetCellPos(), twig.Node.Position);
        Assert.Equal(!byFocusLoss, BoardCamera.Drag.LockCamera);
        Game.Lift();
        Game.Wait(1);
        Assert.Equal(before, Picture());
    }

    [Fact]
    public void ATapOnAFoggedElementExplainsAndSelectsNothing()
    {
        Game.TapCell(1, 7);
        Game.WaitUntil(() => Scene.Current.Root.GetAllInChildren<Label>().Exists(IsFogTip));
        Assert.Null(Board.SelectedElement);

        static bool IsFogTip(Label label) =>
            label.IsActiveAndEnabled && label.Text == GameEntry.UtilityTools.ReadLanguageconfig(TextId.ElementFogged);
    }

    [Fact]
    public void HoldingAnElementAtTheEdgeScrollsAsFarAsTheIslandGoes()
    {
        Game.Press(Game.BringIntoView(LooseTwig));
        Game.Glide(new Vector2(10, 10));
        Game.Wait(10);
        var toLand = Board.Cells.Keys.Min(cell => Vector2.Distance(BoardGrid.GroundCenter(cell).XY(), CameraPosition.XY()));
        Assert.Equal(IslandLeash.Length, toLand, tolerance: 0.01);
    }

    /// <summary>
    /// A hut's roof rises over the cell behind it. A hut dropped on that roof is dropped on the hut that the player sees there,
    /// and merges with it and its fellow, whether the cell behind is free (it used to move there) or taken (it used to swap).
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADropOnTheTopOfATallPictureMergesWithIt(bool behindIsTaken)
    {
        const int Hut = Logs + 2;
        var behind = Clearing + new Vector2Int(1, 1);
        var pebbles = behindIsTaken ? Put(Pebbles, behind) : null;
        var target = Put(Hut, Clearing);
        Put(Hut, Clearing + new Vector2Int(0, -1));
        var carried = Put(Hut, Clearing + new Vector2Int(-2, 0));
        Board.BoardElements.Where(element => element.ElementId == ElementId.Tool).ToList().ForEach(tool => tool.Delete());
        Game.Wait(1);
        Game.BringIntoView(Clearing);

        var bounds = target.SpriteRenderer.Bounds;
        List<Vector3> roof = [];
        for (var x = bounds.X; x < bounds.XMax; x += 0.05f)
        {
            for (var y = bounds.Y; y < bounds.YMax; y += 0.05f)
            {
                var point = new Vector3(x, y, 0);
                if (Map.ScreenPositionToCellPosition(Screen.WorldToScreen(point)) == behind && Board.ElementDrawnAt(point) == target)
                {
                    roof.Add(point);
                }
            }
        }

        Assert.NotEmpty(roof);
        var from = Game.TouchPointOf(carried.Cell!.CellPos);
        Game.Drag(from, Game.PointOf(roof.MinBy(point => Vector2.Distance(point.XY(), bounds.Center))));
        Game.Wait(2);
        Assert.Equal((0, 1), (CountOf(Hut), CountOf(Hut + 1)));
        Assert.Equal(behindIsTaken ? Pebbles : null, IdAt(behind));
        Assert.Same(pebbles, Board.GetElement(behind));
        AssertBoardAgrees();
    }

    /// <summary>
    /// Fills the free cells around the clearing, as on a mid-game island, so that nearly every point of the ground shows a
    /// picture; a haystack, a birch and a hut stand in the middle of it.
    /// </summary>
    private void Crowd()
    {
        PutResource(Haystack, Clearing);
        PutResource(Birch, Clearing + new Vector2Int(-1, -1));
        Put(Logs + 2, Clearing + new Vector2Int(1, 1));
        Board.BoardElements.Where(element => element.ElementId == ElementId.Tool).ToList().ForEach(tool => tool.Delete());
        int[] items = [Twig, Pebbles, Logs, Cairn];
        var n = 0;
        for (var x = -3; x <= 3; x++)
        {
            for (var y = -3; y <= 3; y++)
            {
                if (Board.GetUnlockCell(Clearing + new Vector2Int(x, y)) is { Element: null, Cloud: null } cell)
                {
                    Put(items[n++ % items.Length], cell.CellPos);
                }
            }
        }

        Game.Wait(1);
    }

    private static bool InfoBarIsUp => GameEntry.UI.IsOpenOrComing(UIFormId.ElementInfoForm);

    /// <summary>The right and the middle button move the view wherever they begin, and never pick up, tap or select.</summary>
    [Theory]
    [InlineData(PointerButton.Secondary)]
    [InlineData(PointerButton.Middle)]
    public void ADragWithTheOtherButtonsOnlyMovesTheView(PointerButton button)
    {
        Crowd();
        var from = Game.TouchPointOf(Clearing);
        var to = from + new Vector2(-240, 150);
        Assert.NotNull(Board.ElementDrawnAt(Game.WorldAt(from)));
        var before = Picture();
        var camera = CameraPosition;
        var pulled = Game.WorldAt(from) - Game.WorldAt(to);

        Game.Press(from, button);
        Assert.False(Board.FingerDown);
        Game.Glide(to);
        Assert.Null(Board.DraggedElement);
        Game.Lift(button);
        Game.Wait(1);

        Assert.Equal(pulled.X, CameraPosition.X - camera.X, tolerance: 0.15);
        Assert.Equal(pulled.Y, CameraPosition.Y - camera.Y, tolerance: 0.15);
        Assert.Equal(before, Picture());
        Assert.Null(Board.SelectedElement);
        Assert.False(InfoBarIsUp);
        Assert.False(CollectForm.Instance.IsOpen || SaleForm.Instance.IsOpen || MergeItemLevelUpForm.Instance.IsOpen);

        // A click with them is nothing either.
        Game.Press(Game.TouchPointOf(Clearing), button);
        Game.Lift(button);
        Assert.Null(Board.SelectedElement);
        Assert.False(InfoBarIsUp);
        Assert.Equal(before, Picture());
    }

    [Theory]
    [InlineData(PointerButton.Secondary)]
    [InlineData(PointerButton.Middle)]
    public void APopUpWaitsForAPanWithTheOtherButtonsToEnd(PointerButton button)
    {
        var task = Tables.Task.Rows.First(row => row.FinishCondition.Split(',') is ["2", _, var id, ..] && id == Tables.Evaluation.Rows[0].ComponentId.ToText());
        var from = Game.TouchPointOf(Clearing);
        Game.Press(from, button);
        Game.Glide(from + new Vector2(-120, 60));
        UIFormStateManger.Instance.PushState(UIFormStateType.RateUIFormState, new TaskInfo { task = task });
        Game.Wait(1);
        Assert.False(Game.IsOpen<RateForm>());

        Game.Lift(button);
        Game.Wait(1);
        Assert.True(Game.IsOpen<RateForm>());
    }

    /// <summary>
    /// With the left button a drag that begins on a picture carries it, or pans when it cannot be carried; either way its release
    /// is no tap, so the information bar that the press brought up goes again, and a pan leaves nothing selected.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheReleaseOfALeftDragOpensNoBar(bool carries)
    {
        Crowd();
        var birch = Board.GetElement(Clearing + new Vector2Int(-1, -1))!;
        var twig = Board.GetElement(LooseTwig)!;
        Assert.False(InfoBarIsUp);
        var camera = CameraPosition;
        if (carries)
        {
            Game.DragCell(LooseTwig, new(-6, -2));
            Assert.Equal(new Vector2Int(-6, -2), twig.Cell!.CellPos);
        }
        else
        {
            var from = Game.TouchPointOf(birch.Cell!.CellPos);
            Assert.Same(birch, Board.ElementDrawnAt(Game.WorldAt(from)));
            Game.Drag(from, from + new Vector2(200, -100));
            Assert.NotEqual(camera, CameraPosition);
        }

        Game.Wait(1);
        Assert.False(InfoBarIsUp);
        Assert.Null(Board.SelectedElement);

        // A click still selects and shows the bar.
        Game.TapCell(birch.Cell!.CellPos);
        Game.Wait(1);
        Assert.True(InfoBarIsUp);
    }

    /// <summary>
    /// Zoomed out as far as the wheel goes over the middle of the main island, the player sees at least half of the ground of
    /// nearly every one of its fifteen areas, in every window shape.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 14)]
    [InlineData(1000, 700, 13)]
    [InlineData(640, 480, 12)]
    public void TheFarthestZoomShowsNearlyTheWholeIsland(int width, int height, int least)
    {
        Game.Resize(width, height);
        var areas = TzMapData.MapAreaData.AreaDatas.Where(area => area.area is >= 1 and <= 15).ToList();
        var ground = areas.ToDictionary(area => area.area, area => area.GroundMapDatas.Select(tile => BoardGrid.GroundCenter(tile.ipos)).ToList());
        var all = ground.Values.SelectMany(tiles => tiles).ToList();
        var middle = new Vector3((all.Min(tile => tile.X) + all.Max(tile => tile.X)) / 2, (all.Min(tile => tile.Y) + all.Max(tile => tile.Y)) / 2, 0);
        BoardCamera.Main.Node.Position = middle with { Z = Camera3DManager.Depth };
        Game.Step();

        var point = Game.PointOf(middle);
        for (var turn = 0; turn < 8; turn++)
        {
            Game.Scroll(point, -5);
        }

        Game.Wait(2);
        Assert.Equal(BoardCamera.Main.Node.Require<CameraZoom>().FarthestSize, BoardCamera.Main.Size, tolerance: 0.01);
        var view = BoardCamera.Main.View;
        var shown = ground.Values.Count(tiles => tiles.Count(tile => view.Contains(tile.XY())) * 2 >= tiles.Count);
        Assert.True(shown >= least, $"{shown} of {areas.Count} areas are in view.");
    }

    [Theory]
    [InlineData(-5, 6.82f)]
    [InlineData(-30, 6)]
    [InlineData(30, 6)]
    public void TheViewComesBackAfterARestart(int notches, float restoredSize)
    {
        BoardCamera.Main.Size = Camera3DManager.StartSize;
        Game.Scroll(Game.BringIntoView(Clearing), notches);
        Game.Wait(2);
        Assert.InRange(BoardCamera.Main.Size, 3.6f, BoardCamera.Main.Node.Require<CameraZoom>().FarthestSize);
        var position = CameraPosition;
        Game.Restart();
        Game.Step();
        Assert.Equal(position, CameraPosition);
        Assert.Equal(restoredSize, BoardCamera.Main.Size, tolerance: 0.01);
    }
}
