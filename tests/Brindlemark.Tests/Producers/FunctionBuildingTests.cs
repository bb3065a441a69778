using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class FunctionBuildingTests : ProducerTest
{
    private const int Beam = 70101;

    private ElementFunctionBuliding Building => (ElementFunctionBuliding)Producer;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSawmillProducesWaitsAndCools(bool closed)
    {
        Stand<Element>(Sawmill);
        TapAndPress("ExploreForm/Button");
        Assert.Equal((ElementState.Collecting, 85, true), (State, User.energy, ShowsTimer));
        Pass(TimeSpan.FromSeconds(30), closed);
        Assert.InRange(Producer.CountDownTime, 45, 60);

        PassHours(closed);
        PassHours(closed);
        Assert.True(ShowsRewardMark);
        var (waiting, before, exp) = (Waiting, InStartArea<Element>().Count(), User.exp);
        Producer.GetReward();
        Assert.NotEqual(0, waiting);
        Assert.Equal((ElementState.Cooling, before + waiting, exp + 12), (State, InStartArea<Element>().Count(), User.exp));

        Pass(TimeSpan.FromSeconds(30), closed);
        Assert.Equal((ElementState.Cooling, true), (State, ShowsTimer));
        PassHours(closed);
        Assert.Equal((ElementState.None, false), (State, ShowsTimer));
    }

    /// <summary>At a start the board is plain, but for the panel that an idle workshop of 2 by 2 cells opens by itself.</summary>
    [Fact]
    public void AtAStartAnIdleSawmillOffersItsWorkWithNothingSelected()
    {
        Stand<Element>(Sawmill);
        Game.Restart();
        Game.Wait(1);
        Assert.Equal((true, null), (ExploreForm.Instance.IsShown, Board.SelectedElement));

        Game.TapCell(Beside);
        Game.Wait(0.5);
        Assert.Equal((false, null, ElementState.None), (ExploreForm.Instance.IsShown, Board.SelectedElement, State));
    }

    [Fact]
    public void ABuildingOutOfSightKeepsItsPanelOffTheScreen()
    {
        Stand<Element>(Sawmill);
        Tap();
        bool IsOnScreen() => Rect.FromCorners(Vector2.Zero, Screen.Size).Contains(Game.PointOf(Game.WaitFor("ExploreForm/Button")));
        Assert.True(IsOnScreen());

        BoardCamera.Main.Node.Position += new Vector3(20, 0, 0);
        Game.Step(2);

        Assert.False(IsOnScreen());
    }

    [Fact]
    public void OnAFullBoardTheOutputWaitsAndNoCoolingStarts()
    {
        Script(40101, Beam, ItemType.ElementCastleItem, 3);
        Stand<ElementFunctionBuliding>(Sawmill).Produce();
        PassHours(closed: false);
        Fill(Beside);
        Tap();
        Assert.Equal((1, 2, ElementState.RewardNotGet), (Count(Beam), Waiting, State));

        MakeRoom();
        Tap();
        Assert.Equal((3, ElementState.Cooling), (Count(Beam), State));
    }

    [Fact]
    public void AMergedBuildingIsOwnedWhileLockedAndOpensWithTheGameClosed()
    {
        Stand<Element>(Sawmill, building => building.IsCompouse = true);
        Assert.Equal(ElementState.Lock, State);
        Assert.True(ElementFunctionBuliding.HasElementFunctionBuildingSameByElement(Building.DrElementFunctionBuliding.Id));

        TapAndPress("ActivateForm/Button");
        Assert.Equal(ElementState.UnLocking, State);
        Pass(TimeSpan.FromDays(2), closed: true);
        Assert.Equal((ElementState.None, SpriteFilter.None), (State, Producer.SpriteRenderer.Filter));
    }
}
