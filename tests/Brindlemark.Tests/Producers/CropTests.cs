using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class CropTests : ProducerTest
{
    private const int Seeds = 190101;
    private const int Shoots = 190102;
    private const int RipeWheat = 190103;
    private const int Stubble = 190104;
    private const int StarflowerBed = 190301;

    [Theory]
    [InlineData(60, Seeds, 60)]
    [InlineData(200, Shoots, 100)]
    [InlineData(18000, RipeWheat, 0)]
    public void WheatGrowsOnWhileTheGameIsClosed(int secondsAway, int stage, int secondsLeft)
    {
        Stand<Element>(Seeds);
        Pass(TimeSpan.FromSeconds(secondsAway), closed: true);
        Assert.Equal((stage, stage == RipeWheat), (Producer.ElementId, ShowsRewardMark));
        Assert.InRange(Producer.CountDownTime, secondsLeft - 15, secondsLeft);
        AssertBoardAgrees();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WheatRipensGivesThreeHarvestsAndIsSownAgain(bool closed)
    {
        Stand<Element>(Seeds);
        Game.FastForward(TimeSpan.FromSeconds(305));
        for (var harvest = 1; harvest <= 3; harvest++)
        {
            PassHours(closed);
            var (waiting, before) = (Waiting, InStartArea<ElementItem>().Count());
            Tap();
            Assert.NotEqual(0, waiting);
            Assert.Equal((before + waiting, harvest < 3), (InStartArea<ElementItem>().Count(), ShowsTimer));
        }

        PassHours(closed);
        Assert.Equal(Stubble, IdAt(Spot));
        TapAndPress("ExploreForm/Button");
        Game.Wait(2);
        Assert.Equal((1, 0), (Count(Seeds), Count(Stubble)));
    }

    /// <summary>
    /// Seeds that grow on the board give way to the shoots after half a second, which show only then; the last harvest of ripe
    /// wheat wilts it, and the stubble stands in its place 0.9 s later, a tenth of a second before the wheat goes.
    /// </summary>
    [Theory]
    [InlineData("grow", Seeds, Shoots, 0.5)]
    [InlineData("last harvest", RipeWheat, Stubble, 0.9)]
    public void A_crop_gives_way_to_its_next_stage_at_its_moment(string how, int id, int next, double after)
    {
        var crop = Stand<ElementCrop>(id);
        if (how == "grow")
        {
            Game.FastForward(TimeSpan.FromSeconds(crop.CountDownTime - 1));
            Game.WaitUntil(() => Count(next) > 0);
        }
        else
        {
            crop.CellElementData.clickRewardCount = 2;
            Game.TapCell(Spot);
            Game.WaitUntil(() => crop.ElementState != ElementState.RewardNotGet);
        }

        Element? Next() => InStartArea<Element>().FirstOrDefault(element => element.ElementId == next);
        var steps = 0;
        while (Next() is not { Node.ActiveInHierarchy: true })
        {
            Assert.True(crop.IsAlive, $"{how}: the crop went before its successor showed");
            Game.Step();
            steps++;
        }

        Assert.InRange(steps / 60.0, after - 0.05, after + 0.05);
        Assert.Equal(Spot, Next()!.Cell!.CellPos);
        Game.Wait(0.15);
        Assert.False(crop.IsAlive);
    }

    [Theory]
    [InlineData(2, RipeWheat)]
    [InlineData(3, Stubble)]
    public void Wheat_restored_with_all_its_harvests_taken_is_stubble_at_once(int harvests, int after)
    {
        var crop = Stand<ElementCrop>(RipeWheat);
        crop.ElementState = ElementState.None;
        crop.CellElementData.clickRewardCount = harvests;
        Game.Restart();
        Game.Step();
        Assert.Equal(after, IdAt(Spot));
    }

    [Fact]
    public void WheatThatGrowsWhileItIsDraggedStaysOnTheBoardOnce()
    {
        Stand<Element>(Seeds);
        Game.FastForward(TimeSpan.FromSeconds(115));
        Game.HoldOver(Spot, Hand);
        Game.Wait(6);
        Game.Lift();
        Game.Wait(1);
        Assert.Equal((0, 1), (Count(Seeds), Count(Shoots)));
        AssertBoardAgrees();
    }

    [Theory]
    [InlineData(31, true)]
    [InlineData(30, false)]
    public void ACoolingCropOffersTheSpeedUpOnlyWithMoreThanThirtySecondsLeft(float left, bool offered)
    {
        Stand<Element>(RipeWheat);
        Tap();
        Assert.Equal(ElementState.Cooling, State);
        Board.UnSelectElement();
        Producer.CountDownTime = left;

        Tap();

        Assert.Equal(offered, Game.IsOpen<SpeedForm>());
    }

    /// <summary>The bar tells of the selected wheat as it stands: cut by the harvest that the tap took, ripe when it has grown back.</summary>
    [Fact]
    public void TheInformationBarFollowsTheSelectedWheatFromRipeToCutAndBack()
    {
        Stand<Element>(RipeWheat);
        string Title() => Game.WaitFor("ElementInfoForm/titleText").Require<Label>().Text;
        var ripe = ElementInfo.Title(Producer);

        // The bar is up already, as it is once the player has looked at anything, and the tap on the wheat refills it.
        Put<Element>(Filler, Beside);
        Game.TapCell(Beside);
        Game.Wait(0.5);
        Assert.NotEqual(ripe, Title());
        Tap();
        Assert.Equal(ElementState.Cooling, State);
        Assert.True(Producer.Selected);
        Assert.NotEqual(ripe, ElementInfo.Title(Producer));
        Assert.Equal(ElementInfo.Title(Producer), Title());

        Game.FastForward(TimeSpan.FromSeconds(Producer.CountDownTime + 1));
        Game.Wait(0.5);
        Assert.Equal((ElementState.RewardNotGet, ripe), (State, Title()));
    }

    /// <summary>The harvest's mark is red only while the board has no cell for it, as before a restart so after it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RipeWheatIsMarkedFullOnlyOnAFullBoard(bool full)
    {
        Stand<Element>(RipeWheat);
        if (full)
        {
            Fill();
        }

        Game.Restart();
        Game.Wait(1);
        Assert.True(ShowsRewardMark);
        Assert.Equal(full, Producer.Node.Find($"{nameof(RewardForm)}/Bg/Full")!.Active);
    }

    [Fact]
    public void OnAFullBoardTheHarvestGoesIntoBubbles()
    {
        Stand<Element>(RipeWheat);
        Fill();
        var waiting = Waiting;
        Tap();
        Assert.Equal((waiting, ElementState.Cooling), (InBubbles, State));
    }

    /// <summary>A merge is refused, with its tip, while the board holds no more of the crop than its MinCount of 3; a fourth lets it go.</summary>
    [Theory]
    [InlineData(3, 3, true)]
    [InlineData(4, 1, false)]
    public void TheLastStarflowersCannotBeMerged(int owned, int left, bool refused)
    {
        Assert.Equal(3, Tables.ElementCrop[StarflowerBed].MinCount);
        if (owned > 3)
        {
            Put<Element>(StarflowerBed, new Vector2Int(0, 3));
        }

        var tips = Game.Tips.Count;
        MergeGroup(StarflowerBed, 3);
        Assert.Equal(left, Count(StarflowerBed));
        Assert.Equal(refused ? [GameEntry.UtilityTools.ReadLanguageconfig(114004)] : [], Game.Tips.Skip(tips));
        Assert.Equal(refused ? StarflowerBed : null, IdAt(Hand));
        AssertBoardAgrees();
    }
}
