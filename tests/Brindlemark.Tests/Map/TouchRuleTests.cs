using Brindlemark.Game;

namespace Brindlemark.Tests;

/// <summary>The left button's rules on the board, held to their numbers: the long press, the edge scroll and the taps.</summary>
public sealed class TouchRuleTests : BoardTest
{
    private static Vector3 CameraPosition => BoardCamera.Main.Node.Position;

    /// <summary>A press counts as long after half a second of real time, whatever the time scale.</summary>
    [Theory]
    [InlineData(1, 0.45, false)]
    [InlineData(1, 0.6, true)]
    [InlineData(2, 0.45, false)]
    [InlineData(2, 0.6, true)]
    [InlineData(0.5f, 0.6, true)]
    [InlineData(0.5f, 0.45, false)]
    public void APressIsLongAfterHalfASecondOfRealTime(float scale, double seconds, bool isLong)
    {
        Game.Press(Game.TouchPointOf(LooseTwig));
        Time.Scale = scale;
        Game.Wait(seconds);
        Assert.Equal(isLong, Board.IsLongPress());
        Time.Scale = 1;
        Game.Lift();
    }

    /// <summary>
    /// A drag that begins on an element that cannot move pans the view and ends as a press: the tree neither opens its panel, as
    /// a tap on it does, nor plays the sound of a move.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADragFromAnElementThatCannotMoveEndsAsAPress(bool drag)
    {
        Vector2Int tree = new(-7, 4);
        Assert.False(Board.GetElement(tree)!.CanMove);
        List<string> sounds = [];
        GameEntry.Sound.Started += sound => sounds.Add(sound.Address);
        var from = Game.BringIntoView(tree);

        if (drag)
        {
            Game.Drag(from, from + new Vector2(120, 40));
        }
        else
        {
            Game.Click(from);
        }

        Game.Wait(1);
        Assert.Equal(!drag, CollectForm.Instance.IsShown);
        Assert.DoesNotContain(sounds, address => address.Contains(Tables.UISound[UiSound.Move].AssetName, StringComparison.Ordinal));
    }

    /// <summary>
    /// A drag that begins on a movable element under the fog moves the view, as a drag on the ground does: the element cannot be
    /// carried, and fogged ground is much of the island.
    /// </summary>
    [Fact]
    public void ADragFromAFoggedElementMovesTheView()
    {
        var fogged = Board.Cells.Values.First(cell => cell is { IsLock: true, Cloud: null, Element.CanMove: true } && cell.IsMainPoint);
        var element = fogged.Element!;
        var from = Game.BringIntoView(fogged.CellPos);
        var before = CameraPosition;

        Game.Drag(from, from + new Vector2(120, 40));
        Game.Wait(0.5);

        Assert.NotEqual(before, CameraPosition);
        Assert.Same(element, fogged.Element);
        Assert.Null(Board.SelectedElement);
    }

    /// <summary>
    /// Held within a tenth of the window's width or height from its edge, a carried element scrolls the view ten world units a
    /// second that way, on both axes at once in a corner; a little farther in it does not.
    /// </summary>
    [Theory]
    [InlineData(0.95f, 0.5f, 1, 0)]
    [InlineData(0.05f, 0.5f, -1, 0)]
    [InlineData(0.5f, 0.05f, 0, 1)]
    [InlineData(0.5f, 0.95f, 0, -1)]
    [InlineData(0.95f, 0.05f, 1, 1)]
    [InlineData(0.05f, 0.95f, -1, -1)]
    [InlineData(0.88f, 0.5f, 0, 0)]
    [InlineData(0.5f, 0.12f, 0, 0)]
    public void HoldingNearTheEdgeScrollsTenUnitsASecond(float across, float down, int right, int up)
    {
        Game.Press(Game.TouchPointOf(LooseTwig));
        Game.Glide(new Vector2(Screen.Width * across, Screen.Height * down));
        var before = CameraPosition;
        Game.Wait(0.5);
        var moved = CameraPosition - before;
        Assert.Equal(right * 5, moved.X, tolerance: 0.2);
        Assert.Equal(up * 5, moved.Y, tolerance: 0.2);
        Game.Lift();
    }

    /// <summary>A tap on a free cell dismisses the first open panel of the selected element and leaves it where it is.</summary>
    [Theory]
    [InlineData("sale")]
    [InlineData("cooling")]
    [InlineData("none")]
    public void ATapBesideAnOpenPanelOnlyDeselects(string panel)
    {
        var twig = Board.GetElement(LooseTwig)!;
        Game.TapCell(LooseTwig);
        Assert.Same(twig, Board.SelectedElement);
        switch (panel)
        {
            case "sale":
                SaleForm.Instance.OpenForm(twig);
                break;
            case "cooling":
                CoolingForm.Instance.OpenForm(twig);
                break;
        }

        // A free cell in sight that no panel covers.
        var free = Board.UnlockEmptyCells.Keys.First(pos =>
            Game.PointOf(pos) is var point && point.X > 100 && point.Y > 100 && point.X < Screen.Width - 100
            && point.Y < Screen.Height - 100 && Input.HitTest(new Vector2(point.X, Screen.Height - point.Y)) is null);
        List<string> sounds = [];
        GameEntry.Sound.Started += sound => sounds.Add(sound.Address);
        Game.Click(Game.PointOf(free));
        Game.Wait(1);
        Assert.Null(Board.SelectedElement);
        Assert.Equal(panel == "none" ? free : LooseTwig, twig.Cell!.CellPos);
        Assert.Equal(panel == "none" ? 1 : 0, sounds.Count(address => address.Contains(Tables.UISound[UiSound.Move].AssetName, StringComparison.Ordinal)));
        Assert.False(SaleForm.Instance.IsOpen || CoolingForm.Instance.IsOpen);
    }

    /// <summary>
    /// A tap on the cloud of an area that is not ready opens nothing and plays nothing; the touch is the cloud's, so the
    /// selection is neither moved nor cleared.
    /// </summary>
    [Fact]
    public void ATapOnACloudThatCannotOpenLeavesTheSelectionAlone()
    {
        Vector2Int cloud = new(-8, 0);
        Assert.NotNull(Board.GetCell(cloud)!.Cloud);
        var twig = Board.GetElement(LooseTwig)!;
        Game.TapCell(LooseTwig);
        Assert.Same(twig, Board.SelectedElement);
        List<string> sounds = [];
        GameEntry.Sound.Started += sound => sounds.Add(sound.Address);

        Game.Click(Game.BringIntoView(cloud));
        Game.Wait(1);

        Assert.Same(twig, Board.SelectedElement);
        Assert.Equal(LooseTwig, twig.Cell!.CellPos);
        Assert.NotNull(Board.GetCell(cloud)!.Cloud);
        Assert.DoesNotContain(sounds, address => address.Contains(Tables.UISound[UiSound.Move].AssetName, StringComparison.Ordinal)
            || address.Contains(Tables.UISound[UiSound.AreaOpen].AssetName, StringComparison.Ordinal));
    }

    /// <summary>A wide element whose footprint under the finger would cover a cloud trails the finger instead of a cell.</summary>
    [Fact]
    public void AWideElementOverACloudTrailsTheFinger()
    {
        var sawmill = Put(Sawmill, Clearing);
        Board.BoardElements.Where(element => element.ElementId == ElementId.Tool).ToList().ForEach(tool => tool.Delete());
        var edge = Board.Cells.Values.First(cell =>
            cell is { IsLock: false, Cloud: null, Element: null, Area: 1 }
            && CellShapes.Block(cell.CellPos, new(2, 2)).Any(pos => Board.GetCell(pos) is { Cloud: not null }));
        Game.HoldOver(Clearing, edge.CellPos);
        Game.Glide(Game.PointerPosition + new Vector2(12, 6));
        Game.Wait(0.3);
        var standPoint = edge.WorldPos + new Vector3(0, BoardGrid.StandHeight, 0);
        Assert.True(Vector3.Distance(standPoint, sawmill.Node.Position) > 0.05f, "it snapped onto the cell");
        var finger = Game.WorldAt(Game.PointerPosition) with { Z = 0 };
        Assert.Equal(finger.X, sawmill.Node.Position.X, tolerance: 0.01);
        Assert.Equal(finger.Y, sawmill.Node.Position.Y, tolerance: 0.01);
        Game.Lift();
        Game.Wait(1);
        Assert.Equal(Clearing, sawmill.Cell!.CellPos);
    }

    /// <summary>A bubble held still, however long, is a tap: it lets out its first entry and keeps the next.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void ABubbleHeldStillIsATap(double seconds)
    {
        var bubble = BubbleManager.Instance.ShowBubbles(Screen.FormToWorld(Vector2.Zero), [new(ItemType.ElementItem, Twig, 2), new(ItemType.ElementItem, Logs, 1)])!;
        var twigs = CountOf(Twig);
        Game.Press(Game.PointOf(bubble.Node.Position));
        Game.Wait(seconds);
        Game.Lift();
        Game.Wait(0.6);
        Assert.Equal(twigs + 2, CountOf(Twig));
        Assert.Equal(Logs, Assert.Single(bubble.Info.RewardInfos).RewardId);
    }

    /// <summary>An element that turns into a bubble leaves it two units above its stand point, and is gone.</summary>
    [Fact]
    public void AnElementTurnedIntoABubbleFloatsTwoUnitsAboveItsCell()
    {
        var twig = Board.GetElement(LooseTwig)!;
        var stand = Board.GetCell(LooseTwig)!.GetCellPos();
        twig.ChangeBubble();
        Game.Step();
        var bubble = Assert.Single(BubbleData.BubbleDatas);
        Assert.Equal(stand.X, bubble.Node.Position.X, tolerance: 0.001);
        Assert.Equal(stand.Y + 2, bubble.Node.Position.Y, tolerance: 0.001);
        Assert.Equal(0, bubble.Node.Position.Z);
        Assert.False(twig.IsAlive && twig.Cell is not null);
        Assert.Null(Board.GetElement(LooseTwig));
    }
}
