using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class ChestTests : ProducerTest
{
    private const int SpillingCrate = 60101;
    private const int TapChest = 60103;
    private const int WaitingChest = 65002;
    private const int TeaHelper = 200101;
    private const int PostHelper = 200301;

    [Theory]
    [InlineData(SpillingCrate, 1, false)]
    [InlineData(SpillingCrate, 1, true)]
    [InlineData(WaitingChest, 5, false)]
    [InlineData(WaitingChest, 5, true)]
    public void AChestOpenedFromItsFormGivesAllItRolledAndPaysOnce(int id, int expGain, bool closed)
    {
        // The record goes on naming the last guide, and this one keeps chests shut only while it runs.
        User.currentGuideId = GuideId.WonderPoints;
        Stand<Element>(id);
        Tap();
        Game.WaitForForm<ElementBoxRewardForm>();
        Game.Wait(0.5);
        Game.Tap("ElementBoxRewardForm/OpenButton");
        Game.WaitUntil(() => State == ElementState.Collecting);
        var (rolled, exp) = (Waiting, User.exp);

        PassHours(closed);
        if (id == WaitingChest)
        {
            PassHours(closed);
            var chest = Producer;
            Tap();
            chest.GetReward();
        }

        Assert.Equal((0, rolled, exp + expGain), (Count(id), Yield.Count, User.exp));
        AssertBoardAgrees();
    }

    [Fact]
    public void ATopChestOpensByItselfAndGivesThreeForEachTap()
    {
        Script(TapChest, Twig, ItemType.ElementItem, 6);
        Stand<Element>(TapChest);
        Game.Wait(2);
        Tap();
        Assert.Equal((3, false), (Count(Twig), ShowsRewardMark));
        PassHours(closed: true);
        Tap();
        Assert.Equal((6, 1), (Count(Twig), Count(TapChest)));
        Tap();
        Assert.Equal((7, 0), (Yield.Count, Count(TapChest)));
    }

    [Fact]
    public void OnAFullBoardAChestKeepsTheRestUnderItsMark()
    {
        Script(SpillingCrate, Twig, ItemType.ElementItem, 5);
        var chest = Stand<ElementBox>(SpillingCrate);
        Fill(Beside);
        chest.Produce();
        Game.Wait(2);
        Assert.Equal((1, 4, true), (Count(Twig), Waiting, ShowsRewardMark));

        PassHours(closed: true);
        MakeRoom();
        Tap();
        Assert.Equal((5, 0), (Count(Twig), Count(SpillingCrate)));
    }

    [Fact]
    public void AChestThatRolledNothingStillGoes()
    {
        var chest = Stand<ElementBox>(SpillingCrate);
        chest.Produce();
        chest.CollectReward!.Clear();
        Game.Wait(2);
        Assert.Null(IdAt(Spot));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHelperPaysItsGiftOnceAndThenOnItsTimer(bool closed)
    {
        Stand<Element>(TeaHelper);
        PassHours(closed);
        var energy = User.energy;
        Tap();
        Assert.Equal(energy + 30, User.energy);

        PassHours(closed);
        Tap();
        Assert.Equal((energy + 30, false), (User.energy, ShowsRewardMark));
        PassHours(closed);
        Tap();
        Assert.Equal(energy + 50, User.energy);
    }

    [Fact]
    public void OnAFullBoardAHelperPaysCurrenciesAndKeepsElements()
    {
        Tables.ElementBuy.Replace(Tables.ElementBuy[PostHelper] with { ExtraReward = $"4_{Twig}_2;2_0_5" });
        Stand<Element>(PostHelper);
        Fill(Beside);
        var diamonds = User.diamond;
        Tap();
        Assert.Equal((1, 1, diamonds + 5, true), (Count(Twig), Waiting, User.diamond, ShowsRewardMark));
    }

    [Fact]
    public void AHelperWithoutAGiftStartsItsTimerAtOnce()
    {
        Tables.ElementBuy.Replace(Tables.ElementBuy[TeaHelper] with { ExtraReward = "" });
        Stand<Element>(TeaHelper);
        Game.Restart();
        Game.Wait(1);
        Assert.Equal(ElementState.None, State);
        Pass(TimeSpan.FromHours(8), closed: false);
        Assert.Equal(20, Waiting);
    }
}
