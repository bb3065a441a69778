/*
 * Checks which moments of a production send a quest message, and how often. The constructor
 * registers a listener that adds the name of each message to `heard`, and `Heard` counts one name
 * in that list. A test stands a producer, taps it, calls it or lets hours pass, and compares the
 * counts before and after. The listener is added once the base constructor has emptied the start
 * area, so messages from that clearing are not in the list.
 */
using Brindlemark.Engine;
using Brindlemark.Game;

namespace Brindlemark.Tests;

public sealed class ProducerQuestTests : ProducerTest
{
    private const int Bramble = 10501;
    private const int Fountain = 80901;
    private const int Diamond = 50201;
    private const int AppleTree = 90103;
    private const int Apple = 100101;
    private const int Pumpkin = 100301;
    private const int PumpkinPatch = 190202;
    private const string Collect = "CollectForm/CollectButton";

    private readonly List<string> heard = [];

    public ProducerQuestTests() => QuestMessageSystem.Current.AddListener(message => heard.Add(message.Name));

    [Theory]
    [InlineData(100, 1)]
    [InlineData(0, 0)]
    public void APressOfCollectCountsAsWorkEvenWhenTheProductionCannotStart(int energy, int collected)
    {
        Stand<Element>(Bramble);
        Game.SetEnergy(energy);
        TapAndPress(Collect);
        // The press alone counts as work, while the collect message waits for the end of the
        // production. With 0 energy none has started, so five hours later that count is still 0.
        Assert.Equal((1, 0), (Heard(QuestMessages.UseWorker), Heard(QuestMessages.ResourceCollect)));

        PassHours(closed: false);
        Assert.Equal((1, collected), (Heard(QuestMessages.UseWorker), Heard(QuestMessages.ResourceCollect)));
    }

    [Fact]
    public void ABuildingCountsOnceAtTheEndOfItsProduction()
    {
        Stand<ElementFunctionBuliding>(Sawmill).Produce();
        Assert.Equal(0, Heard(QuestMessages.FunctionBuildCollect));

        PassHours(closed: false);
        Assert.Equal(1, Heard(QuestMessages.FunctionBuildCollect));

        // Neither taking the reward nor the hours after it may raise the count past 1.
        Producer.GetReward();
        PassHours(closed: false);
        Assert.Equal(1, Heard(QuestMessages.FunctionBuildCollect));
    }

    [Fact]
    public void AWonderCountsAtTheEndOfItsProductionAndNotAgainWhenCollected()
    {
        Stand<ElementWonderItem>(Fountain).UpGradeDetailCallback();
        Assert.Equal(0, Heard(QuestMessages.WonderCollect));

        PassHours(closed: false);
        Assert.Equal(1, Heard(QuestMessages.WonderCollect));

        Producer.GetReward();
        Assert.Equal((0, 1), (Waiting, Heard(QuestMessages.WonderCollect)));
    }

    [Theory]
    [InlineData(AppleTree, QuestMessages.PlantCollect)]
    [InlineData(Pumpkin, QuestMessages.FruitCollect)]
    [InlineData(Diamond, QuestMessages.GetDiamond)]
    public void ATapThatCollectsCountsOnce(int id, string message)
    {
        Stand<Element>(id);
        Tap();
        Game.Wait(3);
        Assert.Equal(1, Heard(message));
    }

    [Fact]
    public void ApplesDoNotCountSoFruitIsAskedForOnlyOnceThereArePumpkins()
    {
        // `Single` throws unless exactly one row of the daily tasks has this message.
        var task = new DailyTaskTemplate(Tables.DailyTask.Single(row => row.Message == QuestMessages.FruitCollect));
        Stand<Element>(Apple);
        Tap();
        Assert.Equal((0, false), (Heard(QuestMessages.FruitCollect), task.CheckCanOffer()));

        // The patch only has to stand on the board; nothing is harvested from it before the same
        // task can be offered.
        Put<Element>(PumpkinPatch, Line(0));
        Assert.True(task.CheckCanOffer());
    }

    private int Heard(string message) => heard.Count(name => name == message);
}
