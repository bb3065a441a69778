using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class WonderTests : ProducerTest
{
    private const int Basin = 80901;
    private const int Fountain = 80902;
    private const int LastSmallFountain = 80903;
    private const int LargeFountain = 80904;
    private const int Mote = 50401;
    private const int Spring = 81001;
    private const int ColdVolcano = 81201;
    private const int Volcano = 81202;
    private const int Pool = 80203;
    private const int Glade = 80303;
    private const int GreatGlade = 80305;
    private const string Produce = "ElementUpgradeDetailForm/OutPutBtn";

    private ElementWonderItem Wonder => (ElementWonderItem)Producer;

    [Theory]
    [InlineData(Basin, false)]
    [InlineData(Basin, true)]
    [InlineData(Volcano, false)]
    [InlineData(Volcano, true)]
    public void APaidProductionWaitsForATapAndIsFollowedByTheCooling(int id, bool closed)
    {
        Stand<Element>(id);
        TapAndPress(Produce);
        Assert.Equal((ElementState.Collecting, 90, true), (State, User.energy, ShowsTimer));
        PassHours(closed);
        PassHours(closed);
        Assert.Equal((true, 10), (ShowsRewardMark, Wonder.CurCollectExp));

        var waiting = Waiting;
        Tap();
        Assert.NotEqual(0, waiting);
        Assert.Equal((waiting, ElementState.Cooling, false), (Yield.Count, State, ShowsRewardMark));
        PassHours(closed);
        Assert.Equal((ElementState.None, false, 10), (State, ShowsTimer, Wonder.CurCollectExp));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASpringCollectsByItselfAndShowsItsWholeCooling(bool closed)
    {
        Stand<Element>(Spring);
        TapAndPress(Produce);
        PassHours(closed);
        Assert.Equal((4, ElementState.Cooling, true), (Yield.Count, State, ShowsTimer));
        Pass(TimeSpan.FromSeconds(20), closed);
        Assert.InRange(Producer.CountDownTime, 25, 40);
        Game.FastForward(TimeSpan.FromSeconds(41));
        Assert.Equal(ElementState.None, State);
    }

    [Fact]
    public void OnAFullBoardPaidRewardsWaitAndNoCoolingStarts()
    {
        Stand<ElementWonderItem>(Basin).UpGradeDetailCallback();
        PassHours(closed: false);
        Fill(Beside);
        Tap();
        Assert.Equal((1, 2, ElementState.None), (Count(Mote), Waiting, State));

        PassHours(closed: true);
        MakeRoom();
        Tap();
        Assert.Equal((3, ElementState.Cooling), (Count(Mote), State));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheUpgradeHandsOutWhatWasPaidForAndTheSuccessorHoldsItsGiftOnce(bool closed)
    {
        Stand<ElementWonderItem>(Basin, basin => basin.CurCollectExp = 40).UpGradeDetailCallback();
        PassHours(closed);
        PassHours(closed);
        Assert.Equal((Fountain, 3, ElementState.RewardNotGet, 0), (Producer.ElementId, Count(Mote), State, Wonder.CurCollectExp));

        for (var left = 3; left > 0; left--)
        {
            Assert.Equal((left, true), (Waiting, Producer.IsSoftGuideShown));
            Tap();
        }

        PassHours(closed);
        Assert.Equal((ElementState.None, 0, false), (State, Waiting, Producer.IsSoftGuideShown));
    }

    [Fact]
    public void ASuccessorWithoutAGiftTakesOverThePaidRewards()
    {
        Stand<ElementWonderItem>(Volcano, volcano => volcano.CurCollectExp = 10).UpGradeDetailCallback();
        PassHours(closed: true);
        Assert.Equal((Volcano + 1, true), (Producer.ElementId, ShowsRewardMark));
    }

    [Theory]
    [InlineData("room")]
    [InlineData("blocked")]
    [InlineData("full")]
    public void ALargerSuccessorStandsInPlaceOrNearbyOrWaitsInABubble(string board)
    {
        var wonder = Stand<ElementWonderItem>(LastSmallFountain, fountain => fountain.CollectReward = []);
        Put<Element>(board == "blocked" ? 10101 : Twig, Spot + Vector2Int.One);
        if (board == "full")
        {
            Fill();
        }

        Assert.True(wonder.UpGrade());
        Assert.Equal(0, Count(LastSmallFountain));
        Game.Step();
        Game.Restart();
        Game.Wait(1);
        Assert.Equal((board == "full" ? 0 : 1, board == "full" ? 1 : 0), (Count(LargeFountain), InBubbles));
        Assert.Equal(board == "room", Board.GetElement(Spot) is { ElementId: LargeFountain } large && large.Cell!.CellPos == Spot);
        AssertBoardAgrees();
    }

    [Theory]
    [InlineData(Fountain, LastSmallFountain, "1x1")]
    [InlineData(LastSmallFountain, LargeFountain, "2x2")]
    public void TheUpgradeBurstIsMadeForTheSuccessorsFootprintAndStandsApartFromIt(int id, int successorId, string footprint)
    {
        var wonder = Stand<ElementWonderItem>(id, fountain => fountain.CollectReward = []);
        var layer = wonder.Node.Parent!;
        var name = $"vfx_element_activating_miracle_upgrade {footprint}(Clone)";
        Assert.True(wonder.UpGrade());
        var successor = Board.GetElement(Spot)!;
        Assert.Equal(successorId, successor.ElementId);

        Game.Wait(0.45);
        Assert.Null(layer.Find(name));
        Game.Wait(0.1);
        var burst = layer.Find(name);
        Assert.NotNull(burst);
        Assert.Equal(successor.GetWorldPos(), burst.Position);
        Game.Wait(2.35);
        Assert.NotNull(layer.Find(name));
        Game.Wait(0.1);
        Assert.Null(layer.Find(name));
    }

    [Theory]
    [InlineData(Volcano, 0, 0.31, -0.08, 0.35)]
    [InlineData(Volcano + 1, -0.19, 0.66, 0.2, 0.1)]
    [InlineData(Volcano + 2, 0, 0.88, -0.03, 0.92)]
    [InlineData(Volcano + 3, 0.469, 1.4, 0.47, 1.52)]
    [InlineData(Volcano + 4, 0.27, 1.52, 0.29, 1.52)]
    public void EachVolcanoEruptsAndThrowsFromItsOwnCrater(int id, double throwX, double throwY, double fireX, double fireY)
    {
        var volcano = Stand<ElementWonderItem>(id);
        volcano.UpGradeDetailCallback();
        PassHours(closed: false);
        Assert.True(Waiting > 0);

        const string fire = "vfx_element_idle_volcano_baofa(Clone)";
        volcano.ElementHealthOutputComponent!.GetReward();
        Game.Wait(0.35);
        Assert.Equal((false, 0), (volcano.Node.Find(fire) is { ActiveInHierarchy: true }, Yield.Count));
        while (Yield.Count == 0)
        {
            Game.Step();
        }

        // One frame of its flight has passed.
        var thrown = Yield[0].Node.Position - volcano.Node.Position;
        Assert.InRange(thrown.X, throwX - 0.1, throwX + 0.1);
        Assert.InRange(thrown.Y, throwY - 0.1, throwY + 0.2);
        Assert.Equal(new Vector3((float)fireX, (float)fireY, 0), volcano.Node.Child(fire).LocalPosition);
        Assert.True(volcano.Node.Child(fire).ActiveInHierarchy);

        Game.Wait(2.7);
        Assert.False(volcano.Node.Child(fire).ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AMergedVolcanoIsLockedUntilItIsActivated(bool closed)
    {
        MergeGroup(ColdVolcano, 3);
        PassHours(closed);
        var volcano = Only<ElementWonderItem>();
        Assert.Equal((Volcano, ElementState.Lock), (volcano.ElementId, volcano.ElementState));

        var exp = User.exp;
        volcano.Activate();
        Pass(TimeSpan.Zero, closed);
        Assert.Equal((ElementState.None, exp + 2), (Only<ElementWonderItem>().ElementState, User.exp));
    }

    [Fact]
    public void APoolKeepsItsChargeOnlyWhenNothingFits()
    {
        Stand<Element>(Pool);
        Fill();
        Tap();
        Assert.Equal(2, Wonder.ElementClickOutputComponent!.StorageRewardCount);

        Board.GetElement(Beside)!.Delete();
        Game.Wait(3);
        Tap();
        Game.Restart();
        Game.Wait(1);
        Assert.Equal((1, 1), (Yield.Count, Wonder.ElementClickOutputComponent!.StorageRewardCount));
        PassHours(closed: true);
        Assert.Equal(2, Wonder.ElementClickOutputComponent!.StorageRewardCount);
    }

    [Fact]
    public void AGladeSavedWithItsGiftStillDropsByItself()
    {
        Stand<Element>(GreatGlade);
        PassHours(closed: true);
        Assert.Equal((ElementState.RewardNotGet, 0), (State, Yield.Count));
        Game.FastForward(TimeSpan.FromSeconds(135));
        Assert.NotEmpty(Yield);
    }

    [Fact]
    public void ProducersThatAMergeConsumesStopAtOnce()
    {
        Tables.ElementWonderItem.Replace(Tables.ElementWonderItem[Glade] with { VoluntaryCoolMin = 1, VoluntaryCoolMax = 1 });
        Script(80331, Twig, ItemType.ElementItem, 1);
        MergeGroup(Glade, 3);
        var twigs = Count(Twig);
        Game.Wait(3);
        Assert.Equal((1, twigs), (Count(Glade + 1), Count(Twig)));
    }

    [Fact]
    public void AWonderThatAMergeLeavesOverGoesOnCooling()
    {
        Tables.ElementWonderItem.Replace(Tables.ElementWonderItem[Basin] with { EnergyCool = 100 });
        PutLine(Basin, 3);
        var leftOver = Put<ElementWonderItem>(Basin, Hand);
        leftOver.ElementHealthOutputComponent!.GetReward();
        DropOn(Line(0));
        Assert.Equal((1, ElementState.Cooling), (Count(Fountain), leftOver.ElementState));
    }

    [Fact]
    public void TheLastWonderOfAGroupCannotBeRemoved()
    {
        var basin = Stand<ElementWonderItem>(Basin);
        Board.BoardElements.Where(other => other != basin && other.ElementId == Basin).ToList().ForEach(other => other.Delete());
        Assert.False(basin.CouldDelete());
        Put<Element>(Fountain, Hand);
        Assert.True(basin.CouldDelete());
    }

    [Theory]
    [InlineData("10101_30|424242_100", 30)]
    [InlineData("10101", 1)]
    public void AnOutputYieldsUpToItsPercentIncluded(string text, int percent)
    {
        var chance = Assert.Single(OutputChance.ParseList(text));
        Assert.Equal((true, false), (chance.YieldsAt(percent), chance.YieldsAt(percent + 1)));
    }
}
