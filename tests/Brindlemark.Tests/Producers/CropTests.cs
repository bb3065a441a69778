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

    [Fact]
    public void OnAFullBoardTheHarvestGoesIntoBubbles()
    {
        Stand<Element>(RipeWheat);
        Fill();
        var waiting = Waiting;
        Tap();
        Assert.Equal((waiting, ElementState.Cooling), (InBubbles, State));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(4, 1)]
    public void TheLastStarflowersCannotBeMerged(int owned, int left)
    {
        if (owned > 3)
        {
            Put<Element>(StarflowerBed, new Vector2Int(0, 3));
        }

        MergeGroup(StarflowerBed, 3);
        Assert.Equal(left, Count(StarflowerBed));
        AssertBoardAgrees();
    }
}
