using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class FunctionBuildingTests : ProducerTest
{
    private const int Beam = 70101;
    private const int MasonsYard = 40207;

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

    // A building new to the board reports itself with the player's level, whether it comes locked from a merge or open; brought
    // back by a restart it reports nothing more.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_new_building_reports_itself_once_with_the_players_level(bool merged)
    {
        User.level = 7;
        Stand<Element>(Sawmill, building => building.IsCompouse = merged);
        Game.Step(2);
        string[] reported = [$$"""composite_element {"element_id":{{Sawmill}},"userlevel":7}"""];
        Assert.Equal(reported, Tracked.Lines(Game, "composite_element").Where(line => line.Contains($":{Sawmill},", StringComparison.Ordinal)));

        Game.Restart();
        Game.Wait(1);
        Assert.Equal(reported, Tracked.Lines(Game, "composite_element").Where(line => line.Contains($":{Sawmill},", StringComparison.Ordinal)));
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

    /// <summary>
    /// Each countdown of a workshop comes back after the game was closed, or the computer slept, with the time that is left,
    /// and moves on to its next state once its time has run out meanwhile. A resumed production takes no energy again.
    /// </summary>
    [Theory]
    [InlineData("producing", false, ElementState.Collecting, 90, ElementState.RewardNotGet)]
    [InlineData("producing", true, ElementState.Collecting, 90, ElementState.RewardNotGet)]
    [InlineData("cooling", false, ElementState.Cooling, 120, ElementState.None)]
    [InlineData("cooling", true, ElementState.Cooling, 120, ElementState.None)]
    [InlineData("unlocking", false, ElementState.UnLocking, 300, ElementState.None)]
    [InlineData("unlocking", true, ElementState.UnLocking, 300, ElementState.None)]
    public void EachCountdownOfAWorkshopResumesWithWhatIsLeftAndEndsWhileAway(
        string start, bool closed, ElementState state, int seconds, ElementState next)
    {
        var building = Stand<ElementFunctionBuliding>(Sawmill, building => building.IsCompouse = start == "unlocking");
        switch (start)
        {
            case "producing":
                building.Produce();
                break;
            case "cooling":
                building.Produce();
                PassHours(closed: false);
                Producer.GetReward();
                break;
            case "unlocking":
                building.Activate();
                break;
        }

        var energy = User.energy;
        Pass(TimeSpan.FromSeconds(30), closed);
        Assert.Equal((state, true, energy), (State, ShowsTimer, User.energy));
        // A start takes a few seconds of its own.
        Assert.InRange(Producer.CountDownTime, seconds - 38, seconds - 30);
        if (state == ElementState.Collecting)
        {
            Assert.NotEqual(0, Waiting);
        }

        Pass(TimeSpan.FromSeconds(seconds), closed);
        Assert.Equal((next, false), (State, ShowsTimer));
        Assert.Equal(next == ElementState.RewardNotGet, ShowsRewardMark);
        Assert.Equal(next == ElementState.None, ExploreForm.Instance.IsShown);
    }

    /// <summary>
    /// Two workshops that open in the same moment each have their milestone, one after the other, and each its own name; the
    /// second comes once the first has been closed.
    /// </summary>
    [Fact]
    public void TwoWorkshopsOpeningAtOnceShowTheirMilestonesOneAfterTheOther()
    {
        var sawmill = Stand<ElementFunctionBuliding>(Sawmill, building => building.IsCompouse = true);
        var yard = Put<ElementFunctionBuliding>(MasonsYard, Spot + new Vector2Int(-3, 0), building => building.IsCompouse = true);
        Game.Wait(1);
        sawmill.Activate();
        yard.Activate();
        Game.Sleep(TimeSpan.FromSeconds(301));
        Game.Wait(1);
        Assert.Equal((ElementState.None, ElementState.None), (sawmill.ElementState, yard.ElementState));

        List<string> shown = [];
        for (var milestone = 0; milestone < 3; milestone++)
        {
            Game.Wait(2);
            if (!Game.IsOpen<ItemMaxLevelCreatedForm>())
            {
                break;
            }

            Game.Wait(0.5);
            shown.Add(Game.TextOf("ItemMaxLevelCreatedForm/elementName"));
            Game.Tap("ItemMaxLevelCreatedForm/closeBtn");
        }

        string Name(Element building) => GameEntry.UtilityTools.ReadLanguageconfig(building.Row.NameId);
        Assert.Equal([Name(sawmill), Name(yard)], shown);
    }

    /// <summary>A locked workshop, and one whose output waits, come back as they were after a restart.</summary>
    [Fact]
    public void ALockedWorkshopAndWaitingOutputComeBackAsTheyWere()
    {
        Stand<Element>(Sawmill, building => building.IsCompouse = true);
        Game.Restart();
        Game.Wait(1);
        Assert.Equal((ElementState.Lock, 300f, SpriteFilter.Gray), (State, Producer.GetRemainLockTime(), Producer.SpriteRenderer.Filter));

        ((ElementFunctionBuliding)Producer).Activate();
        PassHours(closed: true);
        ((ElementFunctionBuliding)Producer).Produce();
        PassHours(closed: false);
        var waiting = Producer.CollectReward!.ToList();
        Game.Restart();
        Game.Wait(1);
        Assert.Equal((ElementState.RewardNotGet, true), (State, ShowsRewardMark));
        Assert.Equal(waiting, Producer.CollectReward!.ToList());
    }

    /// <summary>Without a cooling, a collected workshop is idle at once and offers its next production.</summary>
    [Fact]
    public void AWorkshopWithoutCoolingIsIdleAsSoonAsItIsCollected()
    {
        Tables.ElementFunctionBuliding.Replace(Tables.ElementFunctionBuliding[1] with { Cooling = 0 });
        Stand<ElementFunctionBuliding>(Sawmill).Produce();
        PassHours(closed: false);

        Producer.GetReward();
        Assert.Equal((ElementState.None, false), (State, ShowsTimer));
        Game.Step();
        Assert.True(ExploreForm.Instance.IsShown);
    }
}
